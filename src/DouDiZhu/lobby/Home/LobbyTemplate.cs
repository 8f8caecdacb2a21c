/*
 * Builds the lobby's scene tree in code and returns its root object. Build creates the root,
 * attaches the UI_Lobby component, lets the private helpers add the top bar, farmer, left and
 * right panels, and binds the component last. The helpers return nothing to Build; they attach
 * their children to the parent they are given. SideButton and ModeCard are the two reusable
 * pieces, while the mode cards' texts and places come from the ModeCards table. Child names are
 * part of the result, since they are how a node can be found afterwards.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.Home;

/// <summary>
/// The lobby's template: the background, the top bar with the player's head and gold and the three side buttons,
/// the title, the left panel (announcement and official-account buttons), the farmer figure, the right panel with
/// the five mode cards and the placeholders of the two switchable modes, the closed-mode notice and the version line.
/// </summary>
public static class LobbyTemplate
{
    /// <summary>The mode cards: child name, card index in <see cref="LobbyArt"/>, caption, note, place, size.</summary>
    private static readonly (string Name, int Card, string Caption, string Note, Vector2 At, Vector2 Size)[] ModeCards =
    [
        ("btn_Classics", 0, "经典模式", "标准斗地主", new(-370f, 150f), new(340f, 460f)),
        ("btn_NoShuffle", 1, "不洗牌模式", "炸弹更多", new(0f, 150f), new(340f, 460f)),
        ("btn_LZ", 2, "癞子模式", "天地癞子", new(370f, 150f), new(340f, 460f)),
        ("btn_BreakThrough", 3, "闯关模式", "七关挑战", new(-270f, -235f), new(520f, 200f)),
        ("btn_Mess", 4, "残局模式", "残局破解", new(270f, -235f), new(520f, 200f)),
    ];

    /// <summary>
    /// The gold and version labels start with empty text, and the notice and the two placeholders
    /// start inactive; the returned tree shows none of them until other code fills or activates
    /// them.
    /// </summary>
    public static SceneObject Build()
    {
        var root = UiBuild.Fill("UILobby", null);
        // Added before there are children, so nothing in the tree can be looked up yet; that is
        // left to Bind at the end.
        var screen = root.GameObject.AddComponent<UI_Lobby>();
        UiBuild.Picture(UiBuild.Fill("BG", UiBuild.Fill("GameObject", root)), LobbyArt.Background);
        BuildTopBar(root);
        var title = UiBuild.Box("Title", root, new Vector2(-560f, 330f), new Vector2(620f, 170f));
        UiBuild.Picture(title, LobbyArt.TitlePlate, raycast: true);
        UiBuild.Label(UiBuild.Fill("Text", title), "斗地主", 110f, Palette.PaleGold, bold: true, outline: Palette.Chestnut);
        BuildFarmer(root);
        BuildLeft(root);
        BuildRight(root);
        var notice = UiBuild.Box("Notice", root, new Vector2(0f, 0f), new Vector2(900f, 110f));
        UiBuild.Picture(notice, LobbyArt.NoticePlate);
        UiBuild.Label(UiBuild.Fill("Text", notice), UI_Lobby.ClosedModeNotice, 48f, Color.White, bold: true);
        // The text is fixed here and only visibility changes later, for instance through
        // TimedNotice.Show, which activates the notice it is given and hides it after its
        // interval.
        notice.GameObject.SetActive(false);
        // The last vector anchors the label to the bottom right corner. Its centre is 240 to the
        // left and half its width is 210, so 30 stays free at the right edge whatever the screen's
        // width.
        UiBuild.Label(UiBuild.Box("BuildVersion", root, new Vector2(-240f, 30f), new Vector2(420f, 40f), new Vector2(1f, 0f)),
            "", 26f, Palette.Cream.WithAlpha(0.7f), TextAlign.MiddleRight);
        // Must stay after the building steps above: a child added later would not exist yet when
        // the component binds.
        screen.Bind();
        return root.GameObject;
    }

    private static void BuildTopBar(RectTransform root)
    {
        // Anchored to the top centre; the offset of -55 is half the height of 110, which puts the
        // bar's upper edge on the screen's.
        var bar = UiBuild.Box("TopBar", root, new Vector2(0f, -55f), new Vector2(1920f, 110f), new Vector2(0.5f, 1f));
        UiBuild.Picture(bar, LobbyArt.TopBar);
        var head = UiBuild.Box("Head", bar, new Vector2(-880f, 0f), new Vector2(96f, 96f));
        UiBuild.Picture(head, LobbyArt.HeadFrame);
        UiBuild.Picture(UiBuild.Box("Face", head, Vector2.Zero, new Vector2(86f, 86f)), TableSprites.SmilingPortrait(HeadSex.Nan));
        var badge = UiBuild.Box("Gold", bar, new Vector2(-640f, 0f), new Vector2(320f, 90f));
        UiBuild.Picture(badge, LobbyArt.GoldBadge, raycast: true);
        // Shifted 30 to the right of the badge's centre to leave room for the coin drawn at its
        // left end.
        UiBuild.Label(UiBuild.Box("Text", badge, new Vector2(30f, 0f), new Vector2(240f, 90f)), "", 40f, Color.White, bold: true);
        // The buttons hang under their own full-size node, not under the bar, so their places
        // count from the screen's centre. Steps of 150 between buttons 130 wide leave gaps of 20.
        var top = UiBuild.Fill("Top", root);
        SideButton(top, "YaoQing", "邀请", "友", new Vector2(880f, 470f), Palette.Coral);
        SideButton(top, "YaoQianShu", "摇钱树", "¥", new Vector2(730f, 470f), Palette.Teal);
        SideButton(top, "VuVo", "福卡", "福", new Vector2(580f, 470f), Palette.Violet);
        SideButton(top, "Btn_Setting", "设置", "设", new Vector2(430f, 470f), Palette.Slate);
    }

    private static void BuildFarmer(RectTransform root)
    {
        // The shadow, figure and spark are placed relative to this box, so moving it moves them as
        // a group. The figure's lower edge is at -170 and the shadow's centre at -175, so the
        // shadow lies at the feet.
        var farmer = UiBuild.Box("Farmer", UiBuild.Fill("EffectRoot", root), new Vector2(-560f, -130f), new Vector2(360f, 360f));
        UiBuild.Picture(UiBuild.Box("Shadow", farmer, new Vector2(0f, -175f), new Vector2(360f, 80f)), LobbyArt.Shadow);
        UiBuild.Picture(UiBuild.Box("Figure", farmer, Vector2.Zero, new Vector2(340f, 340f)), TableSprites.Portrait("nongminkaixin"));
        var sparks = UiBuild.Box("zhandan", farmer, new Vector2(130f, 130f), new Vector2(120f, 120f));
        UiBuild.Picture(sparks, LobbyArt.Spark);
    }

    private static void BuildLeft(RectTransform root)
    {
        // Both panels rest at anchored x 0: the entry and exit slides move them from and to that point.
        var left = UiBuild.Fill("Left", root);
        // The last argument becomes the name of the sign's child node. It is spelled "sign" here
        // and "Sign" on the next button, so a lookup by name has to use the spelling of the button
        // it wants.
        SideButton(left, "Btn_GongGao", "公告", "告", new Vector2(-870f, 70f), Palette.Sky, "sign");
        SideButton(left, "Btn_WeChat", "公众号", "微", new Vector2(-870f, -130f), Palette.Pine, "Sign");
    }

    private static void BuildRight(RectTransform root)
    {
        // The cards' places count from this box's centre. The tall row spans -80 to 380 in height
        // and the wide row -335 to -135, which leaves 55 between them.
        var buttons = UiBuild.Box("Btn_Root", UiBuild.Fill("Right", root), new Vector2(330f, -70f), new Vector2(1120f, 860f));
        foreach (var (name, card, caption, note, at, size) in ModeCards)
        {
            var button = ModeCard(buttons, name, LobbyArt.ModeCard(card), caption, note, at, size);
            if (name == "btn_Mess")
            {
                // Centred 26 inside the card's corner: for the 520 by 200 card that is (234, 74).
                // Working from the size keeps it in the corner if the table's size changes.
                var sign = UiBuild.Box("Sign", button, new Vector2(size.X / 2f - 26f, size.Y / 2f - 26f), new Vector2(60f, 60f));
                UiBuild.Picture(sign, LobbyArt.Sign);
                UiBuild.Label(UiBuild.Fill("Text", sign), "新", 30f, Color.White, bold: true);
            }
        }
        // Placeholders take place and size from the live card's row, so they cover the same spot;
        // a switch between the two has to hide one and show the other.
        foreach (var (name, placeOf, caption) in new[] { ("btn_BreakThroughClock", 3, "闯关模式"), ("btn_MessClock", 4, "残局模式") })
        {
            // The number is a row of this class's table, not the card index stored in that row,
            // though the two are equal now. Reordering the rows needs these numbers changed too.
            var (_, _, _, _, at, size) = ModeCards[placeOf];
            ModeCard(buttons, name, LobbyArt.WideLocked, caption, "敬请期待", at, size).GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Builds live cards and placeholders alike and returns the card's transform, which lets the
    /// caller add a sign or deactivate it.
    /// </summary>
    private static RectTransform ModeCard(RectTransform parent, string name, string sprite, string caption, string note, Vector2 at, Vector2 size)
    {
        var card = UiBuild.Box(name, parent, at, size);
        UiBuild.Picture(card, sprite, raycast: true);
        // The layout follows from the size alone: 520 by 200 is wide, 340 by 460 is not. On a wide
        // card the circle's centre is 160 left of the middle, so the texts move 70 to the right;
        // on a tall one they stay centred and go lower.
        var isWide = size.X > size.Y;
        var captionAt = isWide ? new Vector2(70f, 30f) : new Vector2(0f, -80f);
        var noteAt = isWide ? new Vector2(70f, -40f) : new Vector2(0f, -160f);
        UiBuild.Label(UiBuild.Box("Text", card, captionAt, new Vector2(330f, 70f)), caption, 52f, Color.White, bold: true,
            outline: Palette.Chestnut);
        UiBuild.Label(UiBuild.Box("Note", card, noteAt, new Vector2(330f, 50f)), note, 34f, Palette.Cream);
        return card;
    }

    /// <summary>
    /// The caller's tint colours only the disc, while the ring around it is the same sprite for
    /// each button. With a null sign no sign node is created at all, so there is nothing to switch
    /// on later.
    /// </summary>
    private static void SideButton(RectTransform parent, string name, string caption, string glyph, Vector2 at, Color tint,
        string? sign = null)
    {
        var button = UiBuild.Box(name, parent, at, new Vector2(130f, 130f));
        UiBuild.Picture(button, LobbyArt.RoundButton, raycast: true);
        var disc = UiBuild.Box("Tint", button, new Vector2(0f, 4f), new Vector2(96f, 96f));
        UiBuild.Picture(disc, LobbyArt.Disc, tint);
        UiBuild.Label(UiBuild.Fill("Glyph", disc), glyph, 52f, Color.White, bold: true, outline: Palette.Chestnut);
        UiBuild.Label(UiBuild.Box("Text", button, new Vector2(0f, -80f), new Vector2(180f, 44f)), caption, 32f, Palette.Cream, bold: true,
            outline: Palette.Chestnut);
        if (sign != null)
        {
            // Centred at (50, 50) with a size of 40, it reaches 70 while the button ends at 65, so
            // it juts 5 past the corner.
            UiBuild.Picture(UiBuild.Box(sign, button, new Vector2(50f, 50f), new Vector2(40f, 40f)), LobbyArt.Sign);
        }
    }
}
