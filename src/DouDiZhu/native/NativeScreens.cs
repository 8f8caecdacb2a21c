/*
 * Builds two screens in code as trees of named boxes, pictures and labels, and registers each
 * builder as the template for its screen type. Each builder starts from a root that fills the
 * screen, adds the children and puts the screen's component on last. The card-counter screen has
 * two offers of the same layout, so both come from one helper. The pictures are given by name, so
 * their art has to be registered with the store as well.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Lobby.Props;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native;

/// <summary>The templates of the native services' own screens: the card-counter offer and the video overlay.</summary>
public static class NativeScreens
{
    public static void Register(AssetStore assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_NoADPopUp>(), BuildNoADPopUp);
        assets.RegisterTemplate(UIManager.TemplatePath<UI_ADGameLoading>(), BuildVideoOverlay);
    }

    public static SceneObject BuildNoADPopUp()
    {
        var root = UiBuild.Fill(UIManager.NameOf<UI_NoADPopUp>(), null);
        // The shade has no picture of its own but takes the pointer, so presses beside the panel
        // do not reach the screen below.
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1100f, 700f));
        UiBuild.Picture(bg, PropArt.SmallPanel, raycast: true);
        UiBuild.Label(UiBuild.Box("Title", bg, new Vector2(0f, 280f), new Vector2(800f, 100f)), "记牌器", 64f, Palette.Gold, bold: true,
            outline: Palette.Umber);
        UiBuild.Picture(UiBuild.Box("Btn_Close", bg, new Vector2(510f, 310f), new Vector2(96f, 96f)), PopUpArt.Close, raycast: true);
        var gold = UiBuild.Box("GlodBG", bg, new Vector2(0f, 180f), new Vector2(360f, 80f));
        UiBuild.Picture(gold, PropArt.GoldBar, raycast: true);
        // Left empty here; the template fixes only the place and style of the amount. The unit 万
        // is a separate child, so setting the amount's text leaves it alone.
        var amount = UiBuild.Box("Glod", gold, new Vector2(10f, 0f), new Vector2(240f, 70f));
        UiBuild.Label(amount, "", 44f, Palette.PaleGold, bold: true);
        UiBuild.Label(UiBuild.Box("W", amount, new Vector2(130f, 0f), new Vector2(60f, 70f)), "万", 40f, Palette.PaleGold, bold: true);
        // The offers' centres are 500 apart and each card is 420 wide, which leaves a gap of 80.
        // Duration and price are captions only: nothing in this builder grants or charges by them.
        Offer(bg, "TenMinutes", -250f, "10分钟", "看视频免费使用", PopUpArt.VideoButton, "看视频");
        Offer(bg, "TwoDays", 250f, "1天", "300金币", PropArt.Button, "购买");
        // Added when the whole tree stands, so the component can find its children however early
        // it looks.
        root.GameObject.AddComponent<UI_NoADPopUp>();
        return root.GameObject;
    }

    public static SceneObject BuildVideoOverlay()
    {
        var root = UiBuild.Fill(UI_ADGameLoading.ScreenName, null);
        // The copy changes only the opacity; the shared palette colour keeps its own.
        UiBuild.Picture(root, null, Palette.Dim with { A = 0.85f }, raycast: true);
        var frame = UiBuild.Box("Frame", root, new Vector2(0f, 40f), new Vector2(960f, 540f));
        UiBuild.Picture(frame, NativeArt.VideoFrame);
        UiBuild.Label(UiBuild.Box("Title", frame, new Vector2(0f, 200f), new Vector2(900f, 80f)), "奖励视频", 44f, Palette.Cream, bold: true);
        UiBuild.Label(UiBuild.Box("Countdown", frame, new Vector2(0f, -200f), new Vector2(900f, 70f)), "", 36f, Palette.Cream);
        var bg = UiBuild.Box("BG", root, new Vector2(0f, -330f), new Vector2(320f, 110f));
        // Two plain layers lie between the outer box and the button, whose path is
        // BG/PanelBG/BG/Btn_Close; both BG nodes share a name, so a lookup should use the path.
        var panel = UiBuild.Fill("BG", UiBuild.Fill("PanelBG", bg));
        var close = UiBuild.Box("Btn_Close", panel, Vector2.Zero, new Vector2(280f, 96f));
        UiBuild.Picture(close, NativeArt.Button, raycast: true);
        UiBuild.Label(UiBuild.Fill("Text", close), "关闭", 40f, Color.White, bold: true);
        root.GameObject.AddComponent<UI_ADGameLoading>().isCanClose = true;
        return root.GameObject;
    }

    private static void Offer(RectTransform bg, string name, float x, string duration, string price, string button, string caption)
    {
        // Taking positions as centres, the rows clear each other: icon 175 to 45, time 42 to -22,
        // price -30 to -80, button -95 to -185, inside the card's 200 to -200.
        var node = UiBuild.Box(name, bg, new Vector2(x, -80f), new Vector2(420f, 400f));
        UiBuild.Picture(node, PropArt.Card);
        UiBuild.Picture(UiBuild.Box("Icon", node, new Vector2(0f, 110f), new Vector2(130f, 130f)), PropArt.Icon(1));
        UiBuild.Label(UiBuild.Box("Time", node, new Vector2(0f, 10f), new Vector2(380f, 64f)), duration, 50f, Palette.Chestnut, bold: true);
        UiBuild.Label(UiBuild.Box("Price", node, new Vector2(0f, -55f), new Vector2(380f, 50f)), price, 34f, Palette.Wood);
        // Both offers use this same name, so only the parent node tells their buttons apart.
        var buy = UiBuild.Box("Btn_Buy", node, new Vector2(0f, -140f), new Vector2(260f, 90f));
        UiBuild.Picture(buy, button, raycast: true);
        UiBuild.Label(UiBuild.Fill("Text", buy), caption, 40f, Color.White, bold: true);
    }
}
