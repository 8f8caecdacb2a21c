/*
 * Shows one message panel out of several stacked at the same place. Build creates a hidden panel
 * for each entry of the Panels table, Awake finds them again by name, and Start connects their
 * buttons to the shared close handler. A caller first gets the instance from Open and then calls
 * one of the Show methods, which turns its panel on and the others off. Until that second call
 * only the shade is visible on a freshly built pop-up.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.PopUps;

/// <summary>
/// The account pop-up "UIAccountPopUp": one of five panels tells how an account operation ended (network time-out,
/// no network, account error, account system closed, a reply that could not be read). Every button closes it.
/// </summary>
public sealed class UI_PopUp_Account : UIBase, IScreen
{
    public static string ScreenName => TemplateStr.UIAccountPopUp;

    /// <summary>
    /// The names are looked up again in Awake. A new entry also needs a field, a lookup there, a
    /// place in the arrays of Start and Show, and a public method to select it.
    /// </summary>
    private static readonly (string Panel, string Text)[] Panels =
    [
        ("NetErrorTimeOut", "网络连接超时，请稍后再试"),
        ("AccountError", "账号异常，请重新登录"),
        ("NetErrorNoNet", "网络连接失败，请检查网络后再试"),
        ("CloseAccount", "账号系统暂未开放"),
        ("ReplyUnreadable", ReplyUnreadableText),
    ];

    /// <summary>
    /// Being a constant, it can be used by the Panels initializer above, whatever the order of the
    /// declarations.
    /// </summary>
    public const string ReplyUnreadableText = "服务器的回复无法读取，请稍后再试";

    private SceneObject mNetTimeOut = null!;
    private SceneObject mAccountError = null!;
    private SceneObject mNetNoNet = null!;
    private SceneObject mCloseAccount = null!;
    private SceneObject mReplyUnreadable = null!;

    protected override void Awake()
    {
        // The panels are direct children of the root, so the bare name is the whole path.
        mNetTimeOut = FindChild("NetErrorTimeOut")!;
        mAccountError = FindChild("AccountError")!;
        mNetNoNet = FindChild("NetErrorNoNet")!;
        mCloseAccount = FindChild("CloseAccount")!;
        mReplyUnreadable = FindChild("ReplyUnreadable")!;
    }

    protected override void Start()
    {
        foreach (var panel in new[] { mNetTimeOut, mAccountError, mNetNoNet, mCloseAccount, mReplyUnreadable })
        {
            AddListenerOnClick(FindChild(panel, "Close")!, _ => OnBtnCloseClick());
            // "AccountError" is built with "ButtonLeft" and "ButtonRight" instead of "Button", so
            // it skips this step and its left button is connected after the loop.
            if (FindChild(panel, "Button") is { } button)
            {
                AddListenerOnClick(button, _ => OnBtnCloseClick());
            }
        }
        var left = FindChild(mAccountError, "ButtonLeft")!;
        AddListenerOnClick(left, _ => OnBtnCloseClick());
        // The login screen is not reachable from here: one centred button that closes.
        SetActive(FindChild(mAccountError, "ButtonRight"), false);
        // Build puts the left button at X = -210 to make room for its neighbour; with that one
        // hidden, X = 0 centres it and Y keeps its -170.
        var rect = Engine.Ui.RectTransform.Of(left);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = 0f };
    }

    /// <summary>Opens the pop-up through the screen registry and answers it, for the caller to pick its panel.</summary>
    public static UI_PopUp_Account Open(UIManager screens)
    {
        // No panel is chosen here, so the caller has to follow up with a Show method.
        return screens.Open<UI_PopUp_Account>();
    }

    public void ShowNetTimeOut() => Show(mNetTimeOut);

    public void ShowAccountError() => Show(mAccountError);

    public void ShowNetNoNet() => Show(mNetNoNet);

    public void ShowCloseAccount() => Show(mCloseAccount);

    public void ShowReplyUnreadable() => Show(mReplyUnreadable);

    private void Show(SceneObject panel)
    {
        // Goes through the full set rather than just switching one on, so a second call replaces
        // the earlier message instead of drawing over it.
        foreach (var each in new[] { mNetTimeOut, mAccountError, mNetNoNet, mCloseAccount, mReplyUnreadable })
        {
            each.SetActive(each == panel);
        }
    }

    private void OnBtnCloseClick()
    {
        uIMgr.Close<UI_PopUp_Account>();
        // Sent after the close request, and from this handler only: a close made elsewhere through
        // the screen registry does not pass here.
        UsageAnalytics.Sink.Event("账号管理关闭", "");
    }

    public static SceneObject Build()
    {
        var root = UiBuild.Fill(ScreenName, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        foreach (var (name, text) in Panels)
        {
            var panel = UiBuild.Box(name, root, Vector2.Zero, new Vector2(1000f, 560f));
            UiBuild.Picture(panel, PopUpArt.Panel, raycast: true);
            UiBuild.Picture(UiBuild.Box("Title", panel, new Vector2(0f, 280f), new Vector2(560f, 140f)), PopUpArt.AccountTitle);
            UiBuild.Label(UiBuild.Box("Text", panel, new Vector2(0f, 40f), new Vector2(900f, 160f)), text, 48f, Palette.Cream, bold: true);
            UiBuild.Picture(UiBuild.Box("Close", panel, new Vector2(480f, 260f), new Vector2(96f, 96f)), PopUpArt.Close, raycast: true);
            // The only panel with two buttons; Start relies on these names and later reduces the
            // pair to one.
            if (name == "AccountError")
            {
                UiBuild.Button("ButtonLeft", panel, new Vector2(-210f, -170f), new Vector2(340f, 110f), PopUpArt.Button, "知道了", 44f, Color.White);
                UiBuild.Button("ButtonRight", panel, new Vector2(210f, -170f), new Vector2(340f, 110f), PopUpArt.VideoButton, "重新登录", 44f, Color.White);
            }
            else
            {
                UiBuild.Button("Button", panel, new Vector2(0f, -170f), new Vector2(340f, 110f), PopUpArt.Button, "知道了", 44f, Color.White);
            }
            // Each panel starts hidden, since they share one position and would otherwise cover
            // each other.
            panel.GameObject.SetActive(false);
        }
        root.GameObject.AddComponent<UI_PopUp_Account>();
        return root.GameObject;
    }
}
