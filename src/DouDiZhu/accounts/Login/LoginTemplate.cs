/*
 * Builds the account screen's object tree in code and returns its root. Build lays out the frame,
 * then creates each panel through Panel, which attaches the behaviour and hides it, and passes the
 * result to the method that fills it. UI_Login is attached last and from then on finds the parts
 * by path and shows, slides and hides them. Sibling order decides what covers what, so the order
 * of the calls in Build matters as much as the coordinates. The small helpers at the end fix the
 * shared look of titles, buttons and fields.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// The account screen's template: the frame "Mask/BackGround" with its title and buttons, the panels side by side in
/// a clipped area, the help page over them, the bind-reward marker and the busy overlay on top.
/// </summary>
public static partial class LoginTemplate
{
    /// <summary>
    /// Shared by the clipped area and each panel in it, and equal to the size at which
    /// LoginArt.Sheet is drawn.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1160f, 700f);
    private static readonly Vector2 FieldSize = new(720f, 96f);

    public static SceneObject Build()
    {
        var root = UiBuild.Fill("UILogin", null);
        // The shade takes taps across the whole screen, so they do not fall through beside the
        // frame.
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var mask = UiBuild.Fill("Mask", root);
        var frame = UiBuild.Box("BackGround", mask, Vector2.Zero, new Vector2(1300f, 860f));
        UiBuild.Picture(frame, LoginArt.Frame, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", frame, new Vector2(0f, 420f), new Vector2(620f, 150f)), LoginArt.Title);
        UiBuild.Picture(UiBuild.Box("Btn_Close", frame, new Vector2(610f, 400f), new Vector2(96f, 96f)), LoginArt.Close, raycast: true);
        Pill("Btn_Back", frame, new Vector2(-520f, 340f), new Vector2(200f, 80f), LoginArt.SmallButton, "返回", 36f);
        // Stands exactly on the back button; UI_Login.SetBackButtonState shows one and hides the
        // other.
        Pill("Btn_Help", frame, new Vector2(-520f, 340f), new Vector2(200f, 80f), LoginArt.SmallButton, "帮助", 36f);
        // The area sits 60 below the frame's centre, and things placed directly in "Mask" must
        // repeat that shift: the marker's y is the phone row's 30 - 60 = -30, and the help page is
        // given -60.
        var panels = UiBuild.Box("Panels", frame, new Vector2(0f, -60f), PanelSize);
        // Clips the panels to this area, so one sliding in or out does not draw over the frame or
        // beyond it.
        panels.GameObject.AddComponent<RectMask>();
        AccountPage(Panel<UI_Login_ChangedAccount>(panels, UI_Login_ChangedAccount.ObjectName));
        ChangedInfo(Panel<UI_Login_ChangedInfo>(panels, "ChangedInfo"));
        MainLogin(Panel<UI_Login_MainLogin>(panels, "MainLogin"));
        PhonePanel(Panel<UI_Login_BindingPhone>(panels, "BindingPhone"), null);
        PhonePanel(Panel<UI_Login_NewPhone>(panels, "NewPhone"), "绑定新手机");
        OneKeyPanel(Panel<UI_Login_OneKeyPhone>(panels, "OneKeyPhone"));
        ResetAccount(Panel<UI_Login_InputResetAccount>(panels, "InputResetAccount"));
        ResetPassWorld(Panel<UI_Login_ResetPassWorld>(panels, "ResetPassWorld"));
        // The marker stands over the account page's phone row; the help page comes over both.
        UiBuild.Picture(UiBuild.Box("sign", mask, new Vector2(300f, -30f), new Vector2(240f, 60f)), LoginArt.Sign).GameObject.SetActive(false);
        // Parented to "Mask" instead of "Panels", so it lies outside the clipped area and above
        // the marker, while UI_Login still collects it with the other panels.
        Help(Panel<UI_Login_Help>(mask, UI_Login_Help.ObjectName, new Vector2(0f, -60f)));
        Busy(root);
        // Its Awake looks up the buttons, the overlay and the panels without a fallback, so the
        // tree has to be complete first.
        root.GameObject.AddComponent<UI_Login>();
        return root.GameObject;
    }

    /// <summary>A hidden panel on its parchment sheet with its behaviour.</summary>
    private static RectTransform Panel<T>(RectTransform parent, string name, Vector2? at = null)
        where T : UI_LoginBase, new()
    {
        var panel = UiBuild.Box(name, parent, at ?? Vector2.Zero, PanelSize);
        UiBuild.Picture(panel, LoginArt.Sheet, raycast: true);
        // The behaviour is attached while the panel is still empty; the caller adds the contents
        // afterwards, so child paths cannot be resolved at this moment.
        panel.GameObject.AddComponent<T>();
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Added to the root after "Mask", so its dimmed picture covers the whole screen and takes the
    /// taps while UI_Login.SetLoadingActive shows it.
    /// </summary>
    private static void Busy(RectTransform root)
    {
        var busy = UiBuild.Fill("Loading", root);
        UiBuild.Picture(busy, null, Palette.Dim, raycast: true);
        var box = UiBuild.Box("Box", busy, Vector2.Zero, new Vector2(520f, 200f));
        UiBuild.Picture(box, LoginArt.Busy);
        UiBuild.Label(UiBuild.Fill("Text", box), "请稍候…", 48f, Palette.PaleGold, bold: true);
        busy.GameObject.SetActive(false);
    }

    private static void Help(RectTransform help)
    {
        PanelTitle(help, "帮助");
        UiBuild.Label(UiBuild.Box("Text", help, new Vector2(0f, 20f), new Vector2(1000f, 420f)), HelpText, 36f, Palette.Umber, TextAlign.MiddleLeft);
        // Shares its name with the frame's close button; the parent in the path tells them apart.
        Pill("Btn_Close", help, new Vector2(0f, -265f), new Vector2(420f, 110f), LoginArt.MainButton, "知道了", 44f);
    }

    /// <summary>
    /// Lines are broken by hand, and two leading spaces align a continuation with the text after
    /// the bullet.
    /// </summary>
    private const string HelpText =
        "· 绑定手机号：用短信验证码绑定，首次绑定奖励100金币，\n" +
        "  绑定后可在其他设备上用手机号登录。\n" +
        "· 登录账号：只能设置一次，6-16位字母或数字，不可为纯数字。\n" +
        "· 修改密码：需先输入原密码；忘记密码时，\n" +
        "  可用已绑定的手机号重置。\n" +
        "· 切换账号：用登录账号和密码或手机验证码登录，\n" +
        "  登录后会下载该账号的游戏进度。";

    /// <summary>
    /// Spans y 240 to 330 on a sheet whose top edge is at 350, so panel contents should stay below
    /// 240.
    /// </summary>
    private static void PanelTitle(RectTransform panel, string text) =>
        UiBuild.Label(UiBuild.Box("Title", panel, new Vector2(0f, 285f), new Vector2(900f, 90f)), text, 56f, Palette.Chestnut, bold: true);

    private static void Pill(string name, RectTransform parent, Vector2 at, Vector2 size, string sprite, string caption, float fontSize) =>
        UiBuild.Button(name, parent, at, size, sprite, caption, fontSize, Color.White);

    /// <summary>A label at the left of a form line.</summary>
    private static void FormLabel(RectTransform panel, string name, float y, string text) =>
        UiBuild.Label(UiBuild.Box(name, panel, new Vector2(-420f, y), new Vector2(240f, 96f)), text, 40f, Palette.Chestnut, TextAlign.MiddleRight,
            bold: true);

    /// <summary>An input field: its plate, "Text" (asterisks for a password) and the "Placeholder" shown while it is empty.</summary>
    private static InputField Field(string name, RectTransform parent, Vector2 at, string placeholder, bool password = false, float width = 0f)
    {
        // A width of zero or less means the default 720; a width of 440 gives a field of 440 by
        // 96.
        var rect = UiBuild.Box(name, parent, at, width > 0f ? FieldSize with { X = width } : FieldSize);
        UiBuild.Picture(rect, LoginArt.Field, raycast: true);
        var field = rect.GameObject.AddComponent<InputField>();
        // Leaves 30 at each side, so a 720 field has 660 for its text and placeholder.
        var inner = rect.SizeDelta - new Vector2(60f, 0f);
        field.TextComponent = UiBuild.Label(UiBuild.Box("Text", rect, Vector2.Zero, inner), "", 40f, Palette.Umber, TextAlign.MiddleLeft);
        // Typed markup is shown as the characters entered instead of being applied as formatting.
        field.TextComponent.SupportRichText = false;
        field.Placeholder = UiBuild.Label(UiBuild.Box("Placeholder", rect, Vector2.Zero, inner), placeholder, 36f, Palette.Taupe, TextAlign.MiddleLeft);
        field.ContentType = password ? InputContentType.Password : InputContentType.Standard;
        field.CharacterLimit = 32;
        return field;
    }
}
