/*
 * Builds the object tree of the settings screen and supplies the window, switch row and button
 * pieces that the puzzle settings reuse. Build makes the window first, fills its panel, adds the
 * notice page beside the panel and attaches UI_Setting last. The screen classes find these objects
 * by path, such as "BG/PlayerInfo/Mask/Head", so names and nesting here must change together with
 * the lookups in Awake and FindBase. Texts that depend on the player start empty and are filled
 * when the screen is shown.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Settings;

/// <summary>The settings screen's template: a shade that closes it, the panel "BG" with the player block, four switch rows, the buttons and the sign-out notice.</summary>
public static class SettingTemplate
{
    /// <summary>
    /// The order sets the place in the two-column grid that Build lays out. The row names are the
    /// paths that FindBase receives, so they keep their spelling.
    /// </summary>
    private static readonly (string Row, string Caption)[] Switches =
    [
        ("BGMSwith", "音乐"), ("SoundSwith", "音效"), ("ShakeSwith", "震动"), ("Collocation", "自动托管"),
    ];

    /// <summary>The settings screen whose policy links open pages of <paramref name="webSite"/> (none when null).</summary>
    public static SceneObject Build(string? webSite)
    {
        var (root, bg) = Window(UIManager.NameOf<UI_Setting>(), new Vector2(1100f, 760f));
        var info = UiBuild.Box("PlayerInfo", bg, new Vector2(0f, 215f), new Vector2(960f, 150f));
        UiBuild.Picture(info, SettingArt.Strip);
        var mask = UiBuild.Box("Mask", info, new Vector2(-390f, 0f), new Vector2(120f, 120f));
        UiBuild.Picture(mask, SettingArt.HeadFrame);
        // The 108-unit head leaves 6 units of the 120-unit frame visible on each side. This
        // portrait only stands in until the screen shows the one for the player's sex or a
        // downloaded head.
        UiBuild.Picture(UiBuild.Box("Head", mask, Vector2.Zero, new Vector2(108f, 108f)), Profile.ProfileArt.DefaultHeadNan);
        // The left edge lies at -60 - 260 = -320, which is 10 units right of the head frame's edge
        // at -330.
        UiBuild.Label(UiBuild.Box("Name", info, new Vector2(-60f, 28f), new Vector2(520f, 56f)), "", 40f, Palette.Cream, TextAlign.MiddleLeft, bold: true);
        UiBuild.Label(UiBuild.Box("ID", info, new Vector2(-60f, -32f), new Vector2(520f, 48f)), "", 32f, Palette.Straw, TextAlign.MiddleLeft);
        // Sits over the strip but belongs to the panel, because the screen looks it up as
        // "BG/Btn_Back".
        UiBuild.Button("Btn_Back", bg, new Vector2(350f, 215f), new Vector2(220f, 84f), SettingArt.SmallButton, "个人信息", 34f, Color.White);
        for (var i = 0; i < Switches.Length; i++)
        {
            var (row, caption) = Switches[i];
            // Even indexes go left and odd ones right, two to a line: index 2, the vibration row,
            // lands at (-250, -60). A fifth entry would land on that same spot, so the formula
            // needs another line first.
            SwitchRow(bg, row, caption, new Vector2(i % 2 == 0 ? -250f : 250f, i < 2 ? 60f : -60f));
        }
        FeedBackAndSync(bg, new Vector2(-330f, -200f), new Vector2(0f, -200f));
        UiBuild.Button("Btn_SignOut", bg, new Vector2(330f, -200f), new Vector2(260f, 96f), SettingArt.Button, "注销账号", 38f, Color.White);
        var policy = UiBuild.Box("Sz_Policy_Bg", bg, new Vector2(0f, -320f), new Vector2(700f, 60f));
        // The links are their own labels, so they take the taps.
        UiBuild.Label(UiBuild.Box("Btn_SZ_Service", policy, new Vector2(-170f, 0f), new Vector2(300f, 56f)), "《服务协议》", 32f, Palette.Sky)
            .RaycastTarget = true;
        UiBuild.Label(UiBuild.Box("Btn_SZ_policy", policy, new Vector2(170f, 0f), new Vector2(300f, 56f)), "《隐私政策》", 32f, Palette.Sky)
            .RaycastTarget = true;
        BuildNotice(root);
        // Attached after the whole tree exists, since Awake looks the children up. The address may
        // follow later because it is read only when a policy link is tapped.
        root.GameObject.AddComponent<UI_Setting>().WebSiteAddress = webSite;
        return root.GameObject;
    }

    /// <summary>A settings window: a shade that takes the hits and the panel "BG" of <paramref name="size"/> with its title and "Btn_Close".</summary>
    public static (RectTransform Root, RectTransform Bg) Window(string name, Vector2 size)
    {
        var root = UiBuild.Fill(name, null);
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, size);
        // The panel takes hits itself, so a tap between its controls lands on it and not on the
        // shade, whose click closes the screen.
        UiBuild.Picture(bg, SettingArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Title", bg, new Vector2(0f, (size.Y / 2f) - 5f), new Vector2(520f, 130f)), SettingArt.Title);
        // Title and close button are placed from the panel's size: 1100 by 760 puts the button at
        // (520, 350), and 1000 by 640 puts it at (470, 290).
        UiBuild.Button("Btn_Close", bg, new Vector2((size.X / 2f) - 30f, (size.Y / 2f) - 30f), new Vector2(96f, 96f), PopUps.PopUpArt.Close, "", 10f,
            Color.White);
        return (root, bg);
    }

    /// <summary>A switch row: its caption "Text" and the "On" and "Off" faces, each the button that leaves its state.</summary>
    public static void SwitchRow(RectTransform bg, string row, string caption, Vector2 at)
    {
        var rect = UiBuild.Box(row, bg, at, new Vector2(440f, 100f));
        UiBuild.Label(UiBuild.Box("Text", rect, new Vector2(-110f, 0f), new Vector2(220f, 80f)), caption, 40f, Palette.Cream, TextAlign.MiddleLeft,
            bold: true);
        // Both faces share one place, and ShowPair in UI_SettingBase activates one and hides the
        // other. Tapping "On" stores false and tapping "Off" stores true.
        UiBuild.Picture(UiBuild.Box("On", rect, new Vector2(120f, 0f), new Vector2(170f, 76f)), SettingArt.SwitchOn, raycast: true);
        UiBuild.Picture(UiBuild.Box("Off", rect, new Vector2(120f, 0f), new Vector2(170f, 76f)), SettingArt.SwitchOff, raycast: true);
    }

    /// <summary>The feedback button with its red point "Sign" and the data-sync button with its cool-down "Time" and "Asyn".</summary>
    public static void FeedBackAndSync(RectTransform bg, Vector2 feedBackAt, Vector2 syncAt)
    {
        var feedBack = UiBuild.Button("Btn_FeedBack", bg, feedBackAt, new Vector2(260f, 96f), SettingArt.Button, "意见反馈", 38f, Color.White);
        // The centre lies 10 units in and 8 down from the button's upper right corner at (130,
        // 48). InitBase hides the point when the screen starts.
        UiBuild.Picture(UiBuild.Box("Sign", RectTransform.Of(feedBack.GameObject), new Vector2(120f, 40f), new Vector2(36f, 36f)), SettingArt.RedPoint);
        var sync = UiBuild.Button("Btn_Asyn", bg, syncAt, new Vector2(260f, 96f), SettingArt.Button, "同步数据", 38f, Color.White);
        var syncRect = RectTransform.Of(sync.GameObject);
        // Both labels occupy the same place just below the button, so only one may be active:
        // "Time" while the cool-down counts, "Asyn" once a sync may start.
        UiBuild.Label(UiBuild.Box("Time", syncRect, new Vector2(0f, -72f), new Vector2(260f, 44f)), "", 32f, Palette.PaleGold, bold: true);
        UiBuild.Label(UiBuild.Box("Asyn", syncRect, new Vector2(0f, -72f), new Vector2(260f, 44f)), "可同步", 30f, Palette.Straw);
    }

    /// <summary>
    /// Adds the page as a child of the root, not of the panel, so its shade fills the whole screen.
    /// It is built visible; InitBase hides it, the sign-out button shows it, and "Btn_yes" or
    /// closing the screen hides it again.
    /// </summary>
    private static void BuildNotice(RectTransform root)
    {
        var page = UiBuild.Fill("LogoutBG", root);
        UiBuild.Picture(page, null, Palette.PopUpShade, raycast: true);
        var panel = UiBuild.Box("Panel", page, Vector2.Zero, new Vector2(900f, 480f));
        UiBuild.Picture(panel, SettingArt.Panel, raycast: true);
        UiBuild.Label(UiBuild.Box("Text", panel, new Vector2(0f, 60f), new Vector2(780f, 220f)),
            "注销账号需联系客服处理，注销后游戏数据将无法恢复。", 40f, Palette.Cream);
        // Child of the page, matching the path "LogoutBG/Btn_yes". Page and panel share a centre,
        // so its lower edge at -198 stays inside the panel, which ends at -240.
        UiBuild.Button("Btn_yes", RectTransform.Of(page.GameObject), new Vector2(0f, -150f), new Vector2(260f, 96f), SettingArt.Button, "知道了",
            38f, Color.White);
    }
}
