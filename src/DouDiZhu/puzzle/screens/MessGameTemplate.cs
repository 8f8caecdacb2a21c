/*
 * Builds the object tree of the puzzle's game screen in code and returns its root, with one method
 * for each area of the screen. Areas hang on small boxes anchored to an edge or corner, and their
 * parts are placed by offsets from there, with y growing upwards. The behaviours added here are
 * given no references, so the tree with its object names is the only link to their parts: renaming
 * or moving an object must be matched in the code that looks it up. Texts and numbers such as
 * "0/0" are starting values, and parts that are shown only at times start inactive.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Hand;
using DouDiZhu.Presentation.Art;
using static DouDiZhu.GameScreen.Template.TableBuild;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The puzzle screen "UIMessGame": table, both seats, top bar, corner buttons, level panel, selection and start effect.</summary>
internal static class MessGameTemplate
{
    /// <summary>
    /// Height of a card row and of its grid cells before scaling. With the scales used below, a
    /// card stands 200 high in the user's hand, 150 in the computer's and 140 when played.
    /// </summary>
    public const float CardHeight = 200f;

    /// <summary>
    /// Anchor at the left edge, halfway up.
    /// </summary>
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    public static SceneObject Build()
    {
        // Takes its name from the screen class, so the two cannot drift apart. The null parent
        // makes it the top of the tree.
        var root = UiBuild.Fill(UI_MessGame.ScreenName, null);
        // Made first because it fills the whole screen and the later areas have to lie over it.
        UiBuild.Picture(UiBuild.Fill("BG", root), MessArt.Backdrop, raycast: true);
        ComputerSeat(root);
        UserSeat(root);
        Corners(root);
        LevelInfo(root);
        Hint(root);
        // An anchor halfway up the right edge, which is why its child needs a negative x to be on
        // the screen.
        var right = Box("Right", root, 0f, 0f, 10f, 10f, new Vector2(1f, 0.5f));
        Group("TimeVideo", right, -90f, 120f).GameObject.SetActive(false);
        StartEffect(root);
        SelectLevel(root);
        TopBar(root);
        // Added last, when the whole tree stands, so that anything the behaviour looks up on being
        // added is already there. The areas with their own behaviour follow the same order.
        root.GameObject.AddComponent<UI_MessGame>();
        return root.GameObject;
    }

    /// <summary>A row of face-up cards laid out by a one-row grid whose step the seat sets.</summary>
    public static RectTransform CardRow(string name, RectTransform parent, float x, float y, float width, float step, float scale)
    {
        var row = Box(name, parent, x, y, width, CardHeight);
        // The scale applies to everything in the row, steps included: the computer's hand with
        // width 1300, step 50 and scale 0.75 takes up at most 975 units, with 37.5 between cards.
        row.LocalScale = new Vector3(scale, scale, 1f);
        var grid = row.GameObject.AddComponent<GridLayoutGroup>();
        // The cells have no width, so the spacing alone is the distance from card to card, and a
        // step smaller than a card makes them overlap. Ten cards at step 50 span 9 * 50 = 450 from
        // first to last, centred in the row.
        grid.CellSize = new Vector2(0f, CardHeight);
        grid.Spacing = new Vector2(step, 0f);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ChildAlignment = TextAlign.MiddleCenter;
        return row;
    }

    private static void TopBar(RectTransform root)
    {
        // The offset of -55 is half the height of 110, which puts the bar flush against the top
        // edge.
        var top = Box("Top", root, 0f, -55f, 1920f, 110f, TopMiddle);
        UiBuild.Picture(top, MessArt.TopPlate);
        // The count groups are about 300 apart because a pill with its icon and plus reaches from
        // -150 to 142. Gold therefore ends at -378 and Hint begins at -370; a wider pill would
        // make them collide.
        var gold = Group("Gold", top, -520f, 0f);
        CountBox(gold, "GlodBG", MessArt.Coin, "Glod", plus: true);
        var hint = Group("Hint", top, -220f, 0f);
        CountBox(hint, "HintBG", MessArt.HintCard, "Hint", plus: true);
        var strength = Group("Strength", top, 100f, 0f);
        var box = CountBox(strength, "StrengthBG", MessArt.Heart, "Strength", plus: true);
        // CountBox calls every icon "Icon", and this one needs a name of its own. The lookup
        // relies on CountBox having just made that child; under another name there, this line
        // would fail with a null reference.
        box.GameObject.Find("Icon")!.Name = "StrengthIcon";
        // Starts at 220 - 75 = 145, just right of the plus, which ends at 142. Hidden at first.
        var clock = PictureBox("TimeBG", strength, MessArt.ClockPlate, 220f, 0f, 150f, 48f);
        LabelBox("Text", clock, "20:00", 30f, Palette.Cream, 0f, 0f, 150f, 48f, bold: true);
        clock.GameObject.SetActive(false);
        var info = Group("SystemInfo", top, 760f, 0f);
        var battery = PictureBox("ElectricQuantityBG", info, MessArt.Battery, -110f, 0f, 60f, 30f);
        var fill = PictureBox("ElectricQuantity", battery, MessArt.BatteryFill, 0f, 0f, 52f, 22f);
        // Starts as a full battery, in line with the "100%" label. Relies on PictureBox having put
        // an Image on the object.
        fill.GameObject.GetComponent<Image>()!.FillAmount = 1f;
        LabelBox("num", battery, "100%", 24f, Palette.Cream, -80f, 0f, 90f, 40f);
        PictureBox("Charge", info, MessArt.Plus, -60f, 0f, 30f, 30f).GameObject.SetActive(false);
        LabelBox("time", info, "0:00", 34f, Palette.Cream, 40f, 0f, 120f, 50f, bold: true);
    }

    /// <summary>A count pill "name" with an icon "Icon" at its left, the count label and a plus at its right.</summary>
    private static RectTransform CountBox(RectTransform parent, string name, string icon, string label, bool plus)
    {
        // The icon and the plus are centred 118 from the middle, near the pill's ends at 130, so
        // they stick out by 20 and 12 units. The label argument is the name of the label object,
        // not its text.
        var box = Box(name, parent, 0f, 0f, 260f, 72f);
        UiBuild.Picture(box, MessArt.CountBox, raycast: true);
        PictureBox("Icon", box, icon, -118f, 0f, 64f, 64f);
        UiBuild.Label(Box(label, box, 0f, 0f, 160f, 60f), "0", 36f, Palette.Gold, bold: true, outline: MessArt.Edge);
        if (plus)
        {
            PictureBox("Plus", box, MessArt.Plus, 118f, 0f, 48f, 48f);
        }
        return box;
    }

    private static void Corners(RectTransform root)
    {
        // The 10 by 10 box serves as a corner point. A button of 120 centred at (90, 90) keeps 30
        // units from both edges, and the next one at 230 leaves a gap of 20. The right corner
        // mirrors this with negative x.
        var leftBottom = Box("LeftBottom", root, 0f, 0f, 10f, 10f, BottomLeft);
        RoundButton(leftBottom, "btn_Back", "返回", 90f, 90f);
        var help = RoundButton(leftBottom, "btn_Help", "求助", 230f, 90f);
        var sign = PictureBox("sign", help, MessArt.SignMark, 40f, 50f, 70f, 70f);
        sign.GameObject.SetActive(false);
        var rightBottom = Box("RightBottom", root, 0f, 0f, 10f, 10f, BottomRight);
        var setting = RoundButton(rightBottom, "btn_Setting", "设置", -90f, 90f);
        // Named "Sign" with a capital, unlike "sign" on the help button; the two names are not
        // interchangeable in a case-sensitive lookup.
        PictureBox("Sign", setting, MessArt.Badge, 40f, 40f, 30f, 30f).GameObject.SetActive(false);
        RoundButton(rightBottom, "btn_Again", "重玩", -230f, 90f);
    }

    /// <summary>
    /// Returns the button so that the caller can hang a badge on it, placed from the button's
    /// centre.
    /// </summary>
    private static RectTransform RoundButton(RectTransform parent, string name, string caption, float x, float y)
    {
        var button = Box(name, parent, x, y, 120f, 120f);
        UiBuild.Picture(button, MessArt.RoundButton, raycast: true);
        UiBuild.Label(UiBuild.Fill("Caption", button), caption, 34f, Palette.Cream, bold: true, outline: MessArt.Edge);
        return button;
    }

    private static void LevelInfo(RectTransform root)
    {
        var leftTop = Box("LeftTop", root, 0f, 0f, 10f, 10f, TopLeft);
        // Begins 30 units from the left edge and 130 below the top, which clears the 110 high top
        // bar by 20.
        var panel = PictureBox("LevelInfo", leftTop, MessArt.InfoPlate, 240f, -230f, 420f, 200f);
        var level = PictureBox("Level", panel, MessArt.LevelSimple, -110f, 45f, 150f, 60f);
        // The number, the broker box and the maximum are nested in the level tag, so their offsets
        // add up: -110 + 170 = 60 for the number and 160 for the maximum. Right and left alignment
        // make the two texts meet at x 110, so "1" and "/20" read as one however many digits the
        // number has.
        var current = LabelBox("CurrentText", level, "1", 60f, Palette.Gold, 170f, 0f, 100f, 80f, TextAlign.MiddleRight, bold: true,
            outline: MessArt.Edge);
        var broker = Box("broker", RectTransform.Of(current.GameObject), 100f, -4f, 100f, 70f);
        UiBuild.Label(Box("MaxText", broker, 0f, 0f, 100f, 70f), "/20", 40f, Palette.Cream, TextAlign.MiddleLeft, bold: true);
        var num = Group("Num", panel, 0f, -50f);
        LabelBox("Caption", num, "挑战次数", 34f, Palette.Cream, -40f, 0f, 180f, 60f, TextAlign.MiddleRight);
        LabelBox("NumText", num, "0", 40f, Palette.Gold, 100f, 0f, 100f, 60f, TextAlign.MiddleLeft, bold: true);
        panel.GameObject.AddComponent<UI_MessGame_LevelInfo>();
        // Hidden only after the behaviour has been added, so that is done on an active object.
        panel.GameObject.SetActive(false);
    }

    private static void Hint(RectTransform root)
    {
        var left = Box("Left", root, 0f, 0f, 10f, 10f, LeftMiddle);
        var hit = RoundButton(left, "Hit", "提示", 200f, 40f);
        var badge = PictureBox("NumBG", hit, MessArt.Badge, 45f, 45f, 60f, 44f);
        badge.GameObject.SetActive(false);
        // The count is a sibling of its badge and not a child, so each of them has to be shown and
        // hidden separately.
        LabelBox("Text", hit, "0", 30f, Palette.Cream, 45f, 45f, 60f, 44f, bold: true).GameObject.SetActive(false);
        hit.GameObject.AddComponent<UI_MessGame_PlayerHint>();
        // Hangs on the root and not on the hint button, so it appears near the middle of the
        // screen.
        var sign = Group("HintPass", root, 0f, -20f);
        PictureBox("Image", sign, MessArt.HintPass, 0f, 0f, 620f, 90f);
        sign.GameObject.SetActive(false);
    }

    private static void ComputerSeat(RectTransform root)
    {
        var seat = Group("Player1", root, 0f, 250f);
        var head = PictureBox("Head", seat, MessArt.Seat, 780f, 40f, 200f, 220f);
        PictureBox("Face", head, MessArt.Face, 0f, 20f, 140f, 140f);
        LabelBox("Name", head, "电脑", 30f, Palette.Cream, 0f, -80f, 180f, 44f, bold: true);
        CardRow("HandRoot", seat, 0f, 60f, 1300f, 50f, 0.75f);
        // An empty marker at the same point as the row of played cards below. Move the two
        // together.
        Box("OutCardPos", seat, 0f, -150f, 10f, 10f);
        CardRow("OutCardRoot", seat, 0f, -150f, 1200f, 45f, 0.7f);
        // The computer's head is near the top bar: its caption goes below the head.
        Seat(seat, head, -1f, captionAbove: false);
        seat.GameObject.AddComponent<UI_MessAiSeat>();
    }

    private static void UserSeat(RectTransform root)
    {
        var bottom = Box("Bottom", root, 0f, 0f, 1920f, 10f, BottomMiddle);
        // The step comes from the hand's own MaxSpacing, so the layout here follows that constant
        // if it changes.
        var hand = CardRow("PlayerPoker", bottom, 0f, 150f, 1760f, UI_Player_PokerRootBase.MaxSpacing, 1f);
        hand.GameObject.AddComponent<UI_MessPokerRoot>();
        // Marks the middle of the hand row, at the same (0, 150); move it along with the row.
        Box("SendPokerStart", bottom, 0f, 150f, 10f, 10f);
        CardRow("OutCardRoot", bottom, 0f, 430f, 1200f, 45f, 0.7f);
        var head = PictureBox("Head", bottom, MessArt.Seat, -760f, 390f, 200f, 220f);
        // The user's head opens the profile.
        head.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        PictureBox("Face", head, MessArt.Face, 0f, 20f, 140f, 140f);
        LabelBox("Name", head, "我", 30f, Palette.Cream, 0f, -80f, 180f, 44f, bold: true);
        var buttons = Group("Buttons", bottom, 0f, 330f);
        Button("Btn_Pass", buttons, MessArt.QuietButton, "不出", -220f, 0f, 300f, 100f);
        Button("Btn_Play", buttons, MessArt.GoldButton, "出牌", 220f, 0f, 300f, 100f);
        // Covers -150 to 150 and so overlaps the other two, which end at -70 and begin at 70. It
        // is placed to be shown instead of them, not beside them. The group as a whole starts
        // hidden.
        Button("Btn_CannotBeat", buttons, MessArt.BlueButton, "要不起", 0f, 0f, 300f, 100f);
        buttons.GameObject.SetActive(false);
        Seat(bottom, head, 1f, captionAbove: true);
        bottom.GameObject.AddComponent<UI_MessUserSeat>();
    }

    /// <summary>The parts both seats share around their head, on its <paramref name="side"/>: bubble, warning, think tag, win caption.</summary>
    private static void Seat(RectTransform seat, RectTransform head, float side, bool captionAbove)
    {
        // The parts are placed in the head's coordinates, which works because the head and the
        // parts are children of the same seat.
        var place = head.AnchoredPosition;
        // The side is 1 or -1 and points from the head towards the middle of the table. The user's
        // bubble lies at -760 + 230 = -530, the computer's at 780 - 230 = 550. Only x is mirrored;
        // the heights are the same for both seats.
        var bubble = PictureBox("Dialogue", seat, MessArt.Bubble, place.X + (side * 230f), place.Y + 40f, 200f, 90f);
        LabelBox("font", bubble, "不出", 40f, Palette.Chestnut, 0f, 0f, 180f, 80f, bold: true);
        bubble.GameObject.SetActive(false);
        PictureBox("warrning", seat, MessArt.Warning, place.X + (side * 90f), place.Y + 100f, 70f, 70f).GameObject.SetActive(false);
        PictureBox("Think", seat, MessArt.Think, place.X + (side * 230f), place.Y - 40f, 160f, 56f).GameObject.SetActive(false);
        var win = Box("WinEffect", seat, place.X, place.Y + (captionAbove ? 150f : -165f), 300f, 90f);
        UiBuild.Label(win, "胜利", 64f, Palette.Gold, bold: true, outline: MessArt.Edge);
        win.GameObject.SetActive(false);
    }

    private static void StartEffect(RectTransform root)
    {
        var effect = Group("canjukaishi", root, 0f, 40f);
        var ribbon = PictureBox("Ribbon", effect, MessArt.StartRibbon, 0f, 0f, 900f, 220f);
        LabelBox("Caption", ribbon, "残局开始", 72f, Palette.Gold, 0f, 30f, 800f, 90f, bold: true, outline: MessArt.Edge);
        LabelBox("Num", ribbon, "1", 48f, Palette.Cream, 0f, -50f, 600f, 70f, bold: true);
        effect.GameObject.AddComponent<UI_MessGame_StartEffect>();
        // Hidden after its behaviour is in place; the ribbon's "1" is a starting value.
        effect.GameObject.SetActive(false);
    }

    private static void SelectLevel(RectTransform root)
    {
        var select = Box("SelectLevel", root, 0f, -30f, 1500f, 640f);
        // The order sets the place from left to right. The first text names the entry's object,
        // the second is shown to the player.
        var entries = new[] { ("Simple", "普通", MessArt.LevelSimple), ("Difficult", "困难", MessArt.LevelDifficult), ("Experts", "专家", MessArt.LevelExperts) };
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, title, picture) = entries[i];
            // Centres the three around the middle one: -490, 0 and 490. Cards of 440 leave gaps of
            // 50, and the 1420 in all fits the 1500 wide box; a fourth entry would need both
            // numbers worked out again.
            var entry = Box(name, select, (i - 1) * 490f, 0f, 440f, 560f);
            var card = PictureBox("Root", entry, MessArt.Card, 0f, 0f, 440f, 560f);
            PictureBox("Level", card, picture, 0f, 200f, 150f, 60f);
            LabelBox("Title", card, title + "残局", 64f, Palette.Gold, 0f, 100f, 400f, 90f, bold: true, outline: MessArt.Edge);
            LabelBox("Progress", card, "0/0", 56f, Palette.Cream, 0f, -10f, 400f, 80f, bold: true);
            var flag = PictureBox("Flag", card, MessArt.FlagNew, 130f, 240f, 150f, 54f);
            flag.GameObject.SetActive(false);
            Button("Button", card, MessArt.GoldButton, "开始", 0f, -140f, 300f, 100f, 44f);
            // Here "Sign" is the button for the level list, not a marker like the signs on the
            // corner buttons.
            Button("Sign", card, MessArt.QuietButton, "关卡列表", 0f, -240f, 240f, 70f, 30f);
        }
        // Added after the loop, so all three entries exist by then.
        select.GameObject.AddComponent<UI_MessGame_SelectLevel>();
    }
}
