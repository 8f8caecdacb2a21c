/*
 * Builds the table's widgets around the seats: gold, level and score at the top left, counters and
 * system state at the top right, landlord cards at the top middle, the card counter, and the
 * corner and side buttons. Positions are plain numbers measured from an anchor box at an edge or
 * corner, so each cluster stays with its edge. Pieces that depend on the game's state are mostly
 * created hidden or with placeholder text. Components are attached once their children exist.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.GameScreen.Panels;
using DouDiZhu.GameScreen.Table;
using DouDiZhu.Presentation.Art;
using static DouDiZhu.GameScreen.Template.TableBuild;

namespace DouDiZhu.GameScreen.Template;

internal static partial class UIGameTemplate
{
    /// <summary>Faces 3 to the big joker, as the card counter's rows list them from the big joker down.</summary>
    private static readonly string[] CounterFaces = ["大王", "小王", "2", "A", "K", "Q", "J", "10", "9", "8", "7", "6", "5", "4", "3"];

    private static void TopWidgets(RectTransform root)
    {
        var leftTop = Box("LeftTop", root, 0f, -90f, 10f, 10f, TopLeft);
        // 230 wide (x 30 to 260): the level badge comes to x 268 when LZ moves it to 350.
        var goldBg = Button("GlodBG", leftTop, TableSprites.Panel, "", 145f, 30f, 230f, 76f);
        PictureBox("Coin", goldBg, TableSprites.Coin, -84f, 0f, 56f, 56f);
        var gold = LabelBox("Glod", goldBg, "0", 40f, Palette.Gold, -4f, 0f, 130f, 70f, bold: true);
        // Both unit pictures occupy the same spot to the right of the number, so only one can be
        // read at a time, and both start hidden. As children of the label they move with it.
        PictureBox("W", gold.RectTransform, TableSprites.Wan, 84f, 0f, 40f, 40f).GameObject.SetActive(false);
        PictureBox("Y", gold.RectTransform, TableSprites.Yi, 84f, 0f, 40f, 40f).GameObject.SetActive(false);
        goldBg.GameObject.AddComponent<UI_Game_Gold>();
        LevelBadge(leftTop);
        var level = PictureBox("LevelBG", leftTop, TableSprites.Panel, 190f, -60f, 260f, 64f);
        LabelBox("Level", level, "0", 34f, Palette.Gold, 40f, 0f, 120f, 64f, bold: true);
        LabelBox("Title", level, "关卡", 30f, Palette.Cream, -60f, 0f, 100f, 64f);
        var score = PictureBox("ScoreBG", leftTop, TableSprites.Panel, 470f, -60f, 260f, 64f);
        LabelBox("Score", score, "0", 34f, Palette.Gold, 40f, 0f, 120f, 64f, bold: true);
        LabelBox("Title", score, "积分", 30f, Palette.Cream, -60f, 0f, 100f, 64f);

        var rightTop = Box("RightTop", root, 0f, -90f, 10f, 10f, TopRight);
        // This box reaches from -478.91 to -338.91, which leaves a gap of 78.91 before the
        // multiple's left edge at -260.
        Counter(rightTop, "LowestMark", "底分", "0", -408.91f);
        // 140-wide boxes: the base box moves to x -345.5 in LZ, which leaves -275.5 to -120 for the multiple, clear of the clock.
        Counter(rightTop, "Multiple", "倍数", "1", -190f);
        // The time label is 110 wide around -60, so it starts at -115, 5 to the right of the
        // multiple's box.
        var system = Group("SystemInfo", rightTop, -60f, 26f);
        LabelBox("time", system, "", 30f, Palette.Cream, 0f, 22f, 110f, 40f, bold: true);
        var batteryBg = PictureBox("ElectricQuantityBG", system, TableSprites.Battery, -10f, -20f, 60f, 30f);
        PictureBox("ElectricQuantity", batteryBg, TableSprites.BatteryFill, -4f, 0f, 46f, 22f);
        LabelBox("num", batteryBg, "", 18f, Palette.Cream, 0f, -26f, 80f, 24f);
        PictureBox("Charge", system, TableSprites.Charge, 34f, -20f, 24f, 30f).GameObject.SetActive(false);
        Button("btn_Prop", rightTop, TableSprites.ButtonSmall, "换牌", -408f, -70f, 150f, 64f, 30f).GameObject.SetActive(false);

        LandlordCards(root);
    }

    /// <summary>
    /// A titled number box, 140 wide: the title fills the left half and the number the right.
    /// </summary>
    private static void Counter(RectTransform parent, string name, string title, string value, float x)
    {
        var box = PictureBox(name, parent, TableSprites.Panel, x, 26f, 140f, 70f);
        LabelBox("Title", box, title, 30f, Palette.Cream, -34f, 0f, 64f, 70f);
        LabelBox("num", box, value, 40f, Palette.Gold, 34f, 0f, 68f, 70f, bold: true);
        // A white copy lying exactly over "num", hidden at first. Keep the place, size and font of
        // the two equal, or the number will seem to jump when the copy is shown.
        LabelBox("numEffect", box, value, 40f, Color.White, 34f, 0f, 68f, 70f, bold: true).GameObject.SetActive(false);
    }

    private static void LevelBadge(RectTransform leftTop)
    {
        // The badge picture's left edge is 388 - 40 - 42 = 306 here, 46 past the gold panel's end
        // at 260. At x 350 the gap shrinks to 8.
        var badge = Group("lvRoot", leftTop, 388f, 27.2f);
        PictureBox("LvNum", badge, null, -40f, 0f, 84f, 84f);
        var bar = PictureBox("lvBG", badge, TableSprites.ExpBar, 100f, -14f, 180f, 22f);
        var fill = PictureBox("lv", bar, TableSprites.ExpFill, 0f, 0f, 180f, 22f);
        // The bar starts empty, in line with the "0/0" label.
        fill.GameObject.GetComponent<Image>()!.FillAmount = 0f;
        LabelBox("num", bar, "0/0", 20f, Palette.Cream, 0f, 26f, 180f, 28f);
        // An undrawn image lying exactly over the level picture, which takes no pointer hits
        // itself.
        Box("Btn_Level", badge, -40f, 0f, 84f, 84f).GameObject.AddComponent<Image>().Color = Color.Clear;
        // This dot is left visible, unlike the one on the settings button.
        PictureBox("Sign", badge, TableSprites.RedDot, -6f, 34f, 24f, 24f);
        badge.GameObject.AddComponent<UI_Game_Lv>();
    }

    /// <summary>
    /// Builds the three landlord cards twice, as small pictures at the top edge and as large
    /// flipping cards 320 below, together with the pieces for the wild cards.
    /// </summary>
    private static void LandlordCards(RectTransform root)
    {
        var top = Box("Top", root, 0f, -70f, 10f, 10f, TopMiddle);
        var small = Group("ThreeCard", top, 0f, 0f);
        for (var i = 0; i < 3; i++)
        {
            // The small cards are centred on the group at x -70, 0 and 70.
            PictureBox("card" + (i + 1), small, null, -70f + (70f * i), 0f, CardArt.SmallCardWidth, CardArt.SmallCardHeight);
        }
        var extra = Group("ExtraPokerRoot", top, 0f, -320f);
        var big = Group("LandlordPokers", extra, 0f, 0f);
        for (var i = 0; i < 3; i++)
        {
            // These three can move as well as turn. The "LZ" card below is made by the same helper
            // but gets no UIAutoMove.
            FlippingCard(big, "Poker" + (i + 1)).GameObject.AddComponent<UIAutoMove>();
        }
        Button("Free", extra, TableSprites.ButtonGreen, "看底牌", 0f, -110f, 200f, 72f, 32f).GameObject.SetActive(false);
        var lz = Group("LZ", extra, 0f, 0f);
        PictureBox("EffectBG", lz, TableSprites.MarkGlow, 0f, 0f, 500f, 500f);
        // This "LZRoot" lies inside "LZ", and another one hangs directly under "Top"; a lookup
        // needs the path to tell them apart.
        FlippingCard(Group("LZRoot", lz, 0f, 0f), "LZ");
        foreach (var name in new[] { "LZRate", "LZFinish", "LZStart" })
        {
            var animation = Group(name, lz, 0f, 0f);
            animation.GameObject.AddComponent<TableAnimation>();
            // The child's name is the one to pass to TableAnimation.Play, the same for all three
            // groups.
            PictureBox("animation", animation, TableSprites.MarkGlow, 0f, 0f, 300f, 300f);
            animation.GameObject.SetActive(false);
        }
        // Hides the glow, the card and the three animations together. The animation groups are
        // also off by themselves, so showing this parent does not reveal them.
        lz.GameObject.SetActive(false);
        // The two wild cards lie at -260 and -180 from the top middle, left of the small landlord
        // cards, whose first is at -70.
        var wild = Group("LZRoot", top, -220f, 0f);
        PictureBox("TianLZ", wild, null, -40f, 0f, CardArt.SmallCardWidth, CardArt.SmallCardHeight).GameObject.SetActive(false);
        PictureBox("DiLZ", wild, null, 40f, 0f, CardArt.SmallCardWidth, CardArt.SmallCardHeight).GameObject.SetActive(false);
        top.GameObject.AddComponent<UI_Game_ThreeCards>();
    }

    /// <summary>
    /// Makes a card lying face down: the usual face with its background swapped for the back and
    /// both front groups off. To turn it up, the sprite and one of the groups must be changed
    /// again.
    /// </summary>
    private static RectTransform FlippingCard(RectTransform parent, string name)
    {
        var face = CardTemplates.Face(parent, raycast: false, name);
        face.GameObject.GetComponent<Image>()!.SpritePath = CardSpriteNames.CardBack;
        face.GameObject.Find("W")!.SetActive(false);
        face.GameObject.Find("N")!.SetActive(false);
        face.GameObject.AddComponent<PokerAutoRote>();
        return face;
    }

    private static void CardCounter(RectTransform root)
    {
        var panel = PictureBox("NoAD", root, TableSprites.Panel, 0f, 300f, 1000f, 110f);
        // Panel and row group are both called "NoAD", so a row's path from the root is
        // "NoAD/NoAD/Row0".
        var rows = Group("NoAD", panel, 0f, 0f);
        for (var r = 0; r < CounterFaces.Length; r++)
        {
            // Fifteen rows of 64 run from -448 to 448. With half a row on each side they cover
            // -480 to 480 and stay inside the 1000-wide panel.
            var row = Group("Row" + r, rows, -448f + (64f * r), 0f);
            // The first two faces are the jokers, whose two-character names get smaller type to
            // fit the 64-wide row.
            LabelBox("Face", row, CounterFaces[r], r < 2 ? 22f : 30f, Palette.Cream, 0f, 22f, 64f, 40f, bold: true);
            LabelBox("num", row, "0", 32f, Palette.Gold, 0f, -22f, 64f, 40f, bold: true);
            // The two marks sit on opposite sides of the face, at 22 and -22, so a row can carry
            // both.
            LabelBox("TianLZ", row, "天", 20f, Palette.Red, 22f, 40f, 30f, 26f, bold: true).GameObject.SetActive(false);
            LabelBox("DiLZ", row, "地", 20f, Palette.Red, -22f, 40f, 30f, 26f, bold: true).GameObject.SetActive(false);
        }
        // Centred 20 beyond the panel's right edge at 500, so it covers x 492 to 548 and overlaps
        // the corner.
        Button("Btn_Close", panel, TableSprites.ButtonRound, "×", 520f, 40f, 56f, 56f, 34f);
        panel.GameObject.AddComponent<UI_Game_NoAD>();
        // Hangs under the root and not under the panel, so hiding the panel does not hide it. Only
        // the inner button is switched off; its "Btn_NoAD" box stays active.
        Button("btn_NoAd", Box("Btn_NoAD", root, 330f, -70f, 10f, 10f, TopMiddle), TableSprites.ButtonSmall, "记牌器", 0f, 0f, 150f, 64f, 30f)
            .GameObject.SetActive(false);
    }

    private static void Corners(RectTransform root)
    {
        var leftBottom = Box("LeftBottom", root, 0f, 0f, 10f, 10f, BottomLeft);
        Button("btn_Back", leftBottom, TableSprites.ButtonSmall, "返回", 90f, 150f, 150f, 64f, 30f);
        Button("btn_Rank", leftBottom, TableSprites.ButtonSmall, "排行", 90f, 60f, 150f, 64f, 30f);
        // Has the same place and size as "btn_Rank", so while both are active one covers the
        // other.
        Button("btn_PlayerInfo", leftBottom, TableSprites.ButtonSmall, "个人", 90f, 60f, 150f, 64f, 30f);
        var rightBottom = Box("RightBottom", root, 0f, 0f, 10f, 10f, BottomRight);
        Button("btn_Shop", rightBottom, TableSprites.ButtonSmall, "道具", -90f, 60f, 150f, 64f, 30f);
        var setting = Button("btn_Setting", rightBottom, TableSprites.ButtonSmall, "设置", -90f, 150f, 150f, 64f, 30f);
        PictureBox("Sign", setting, TableSprites.RedDot, 66f, 24f, 24f, 24f).GameObject.SetActive(false);
        Button("btn_howtoplay", rightBottom, TableSprites.ButtonSmall, "玩法", -90f, 240f, 150f, 64f, 30f).GameObject.SetActive(false);
        var right = Box("Right", root, -110f, -170f, 10f, 10f, new Vector2(1f, 0.5f));
        var video = Group("TimeVideo", right, 0f, 0f);
        Button("Btn_GetVideo", video, TableSprites.ButtonGreen, "免费金币", 0f, 0f, 190f, 76f, 30f);
        var cooling = Group("FreeVideoTime", video, 0f, 0f);
        // PictureBox makes pictures that take no hits, so raycast is switched on by hand. This
        // panel lies over the video button at the same size and catches its clicks while the
        // cooling group is shown.
        PictureBox("FreeVideoBG", cooling, TableSprites.Panel, 0f, 0f, 190f, 76f).GameObject.GetComponent<Image>()!.RaycastTarget = true;
        LabelBox("Time", cooling, "00:00", 34f, Palette.Cream, 0f, 0f, 190f, 76f, bold: true);
        // The bubble is 240 wide, more than the button, and its shift of -10 puts its right edge
        // exactly on the screen edge: -110 - 10 + 120 = 0.
        var sign = PictureBox("Sign", video, TableSprites.Bubble, -10f, 90f, 240f, 80f);
        LabelBox("Text", sign, "看视频领金币", 28f, Palette.DeepGold, 0f, 0f, 240f, 80f, bold: true);
        video.GameObject.AddComponent<UI_Game_TimeVideo>();
        Button("Btn_NoAdv", right, TableSprites.ButtonSmall, "去广告", 0f, -100f, 150f, 64f, 30f).GameObject.SetActive(false);
        var promo = Group("QvAD", right, 0f, 100f);
        // Created without a sprite, and raycast is switched on so that the picture takes pointer
        // hits.
        PictureBox("RawImage", promo, null, 0f, 0f, 160f, 90f).GameObject.GetComponent<Image>()!.RaycastTarget = true;
        promo.GameObject.AddComponent<UI_Game_QvAD>();
    }
}
