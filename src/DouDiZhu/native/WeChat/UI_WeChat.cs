using System.Collections;
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Home;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native.WeChat;

/// <summary>
/// The official-account screen "UIWeChat": the account's name and QR picture, a field for the week's exchange code
/// with its claim (the week's gold once per week), and a button that copies the name and opens the account.
/// </summary>
public sealed class UI_WeChat : UIBase, IWeChatScreen
{
    public const string Page = "公众号";
    public const string WeChatAddress = "weixin://";
    public const string WrongCode = "兑换码输入错误";
    public const string AlreadyClaimed = "您已领取过本次奖励";

    /// <summary>Run each time the screen is hidden; set by the opener.</summary>
    public Action? CloseAction;

    public string pathDB = "";

    /// <summary>This week's code; null when it could not be read, so no input matches.</summary>
    public string? currentCode;

    public string playerInputCode = "";

    private InputField inputField = null!;
    private RectTransform bg = null!;

    protected override void Awake()
    {
        bg = FindAndGetComponent<RectTransform>("BG");
        inputField = FindAndGetComponent<InputField>("BG/InputField");
        inputField.OnValueChanged.AddListener(OnInputChanged);
        inputField.OnEndEdit.AddListener(_ => OnInputEdit());
        AddListenerOnClick(FindChild("BG/InputField")!, _ => OnBtnInputEnter());
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => OnBtnCloseClick());
        AddListenerOnClick(FindChild("BG/Btn_WeChat")!, _ => OnBtnOpenWeChat());
        AddListenerOnClick(FindChild("BG/Btn_GetAward")!, _ => OnBtnGetAwardClick());
        SetText(FindAndGetComponent<Text>("BG/WeChatCode"), DataCfg.wechatName);
        SetText(FindAndGetComponent<Text>("BG/Reward"), "输入本周兑换码, 领取 " + DataCfg.weekReward.ToString(CultureInfo.InvariantCulture) + " 金币");
        var downloads = ServerDownlandSDK.Instance;
        pathDB = downloads?.GetWeChatDataPath() ?? "";
        GetCurrentCode(gameData.weChatData.GetWeekendNum());
        FindAndGetComponent<Image>("BG/WeChatQRCode").SpritePath = downloads?.GetWeChatCodeTexture() ?? ServerDownlandSDK.WeChatCodeSprite;
    }

    protected override void OnEnable()
    {
        TweenOpenUI();
        inputField.Text = "";
        playerInputCode = "";
        AnalyticsEnterScene(Page);
    }

    protected override void OnDisable()
    {
        CloseKillTween();
        CloseAction?.Invoke();
        AnalyticsEndScene(Page);
    }

    /// <summary>Reads the code of week <paramref name="index"/>; a failed lookup leaves no code.</summary>
    public void GetCurrentCode(int index) =>
        currentCode = SQLite.TryReadWeekCode(pathDB, index, out var code) ? code : null;

    public void OnInputChanged(string text) => playerInputCode = text;

    /// <summary>The panel rises out of the keyboard's way while the code is typed.</summary>
    public void OnBtnInputEnter() => SlideTo(200f);

    /// <summary>
    /// A press on the panel ends the typing; the panel waits for that press's release before it slides back, so the
    /// button pressed is still under the pointer when it is let go.
    /// </summary>
    public void OnInputEdit() => StartTask(SlideBackAfterRelease());

    private IEnumerator SlideBackAfterRelease()
    {
        var pointer = RunningHost.Ui.Pointer;
        yield return Wait.Until(() => !pointer.IsPressed);
        SlideTo(0f);
    }

    public void OnBtnGetAwardClick()
    {
        var natives = ProtogenesisSDK.Instance;
        if (playerInputCode.Length == 0 || playerInputCode != currentCode)
        {
            natives?.ShowMessage(WrongCode, "确定");
            return;
        }
        var weChat = gameData.weChatData;
        if (weChat.IsGetWeChatAward)
        {
            natives?.ShowMessage(AlreadyClaimed, "确定");
            return;
        }
        // Claimed before the gold is shown, so nothing that follows can pay the week twice.
        weChat.IsGetWeChatAward = true;
        gameData.playerInfoData.AddGold(DataCfg.weekReward);
        uIMgr.Open<UI_Congratulate>().ShowGold(DataCfg.weekReward, false, false);
        uIMgr.Close<UI_WeChat>();
        if (uIMgr.IsExist<IMatchLobby>())
        {
            uIMgr.Get<UI_Lobby>().CloseWeChatSign();
        }
    }

    /// <summary>Copies the account's name and opens the account's application.</summary>
    public void OnBtnOpenWeChat()
    {
        RunningHost.Clipboard.SetText(DataCfg.wechatName);
        RunningHost.Browser.Open(WeChatAddress);
    }

    public void OnBtnCloseClick() => uIMgr.Close<UI_WeChat>();

    private void SlideTo(float y) =>
        RunningHost.Tweens.To(bg, () => bg.AnchoredPosition.Y, value => bg.AnchoredPosition = bg.AnchoredPosition with { Y = value }, y, 0.1f);

    public static SceneObject Build()
    {
        var root = UiBuild.Fill(UIManager.NameOf<UI_WeChat>(), null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1100f, 680f));
        UiBuild.Picture(bg, WeChatArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, 340f), new Vector2(600f, 140f)), WeChatArt.Title);
        UiBuild.Picture(UiBuild.Box("Btn_Close", bg, new Vector2(520f, 310f), new Vector2(96f, 96f)), WeChatArt.Close, raycast: true);
        UiBuild.Picture(UiBuild.Box("CodeFrame", bg, new Vector2(-300f, 20f), new Vector2(340f, 340f)), WeChatArt.CodeFrame);
        UiBuild.Picture(UiBuild.Box("WeChatQRCode", bg, new Vector2(-300f, 20f), new Vector2(280f, 280f)), ServerDownlandSDK.WeChatCodeSprite);
        UiBuild.Label(UiBuild.Box("ScanHint", bg, new Vector2(-300f, -200f), new Vector2(400f, 60f)), "扫码关注公众号", 34f, Palette.Cream);
        UiBuild.Label(UiBuild.Box("NameCaption", bg, new Vector2(180f, 190f), new Vector2(560f, 60f)), "公众号名称", 34f, Palette.Cream, TextAlign.MiddleLeft);
        UiBuild.Label(UiBuild.Box("WeChatCode", bg, new Vector2(180f, 120f), new Vector2(560f, 80f)), "", 52f, Palette.Gold, TextAlign.MiddleLeft, bold: true, outline: Palette.Umber);
        UiBuild.Label(UiBuild.Box("Reward", bg, new Vector2(180f, 40f), new Vector2(560f, 60f)), "", 34f, Palette.Cream, TextAlign.MiddleLeft);
        var field = UiBuild.Box("InputField", bg, new Vector2(180f, -60f), new Vector2(560f, 100f));
        UiBuild.Picture(field, WeChatArt.Field, raycast: true);
        var input = field.GameObject.AddComponent<InputField>();
        input.TextComponent = UiBuild.Label(UiBuild.Box("Text", field, Vector2.Zero, new Vector2(520f, 100f)), "", 44f, Palette.Umber);
        input.TextComponent.SupportRichText = false;
        input.Placeholder = UiBuild.Label(UiBuild.Box("Placeholder", field, Vector2.Zero, new Vector2(520f, 100f)), "请输入兑换码", 40f, Palette.Bronze);
        input.CharacterLimit = 16;
        UiBuild.Button("Btn_WeChat", bg, new Vector2(30f, -210f), new Vector2(300f, 110f), WeChatArt.OpenButton, "复制并打开", 40f, Color.White);
        UiBuild.Button("Btn_GetAward", bg, new Vector2(340f, -210f), new Vector2(300f, 110f), WeChatArt.ClaimButton, "领取奖励", 40f, Color.White);
        root.GameObject.AddComponent<UI_WeChat>();
        return root.GameObject;
    }
}
