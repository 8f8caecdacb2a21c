/*
 * Builds the object tree of the share card, used both for the rendered picture and for the scaled
 * preview in the pop-up. Build lays a background, adds one full-size panel per card type and ends
 * with the QR panel; Panel with Headline makes the plain cards, LevelUp adds a badge to that pair,
 * and Hand makes the two cards with a starting hand. The card panels and the QR panel start
 * hidden, and Show in the other half of the class switches one card on. Object names are a
 * contract: Awake finds its fields by these paths, so a rename here must be matched there.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Native.Share;

public sealed partial class UI_ShareRoot
{
    /// <summary>Horizontal step of the hand cards: 14 cards fill a row of about 1400 units.</summary>
    private const float HandCardSpacing = -55f;

    public static SceneObject Build()
    {
        var root = UiBuild.Fill(TemplateStr.UIShareRoot, null);
        var bg = UiBuild.Fill("ShareBG", root);
        UiBuild.Picture(bg, ShareArt.Background);
        Headline(Panel(bg, "FiveWin", ShareArt.StreakFive), "五连胜", "连赢五局, 手气正旺, 谁来一战?");
        LevelUp(bg);
        Headline(Panel(bg, "TenWin", ShareArt.StreakTen), "十连胜", "连赢十局, 无人能挡!");
        Hand(bg, "Spring", ShareArt.Blossom, "春天");
        Headline(Panel(bg, "Nomal", ShareArt.CardFan), "斗地主", "快来和我一起斗地主");
        Hand(bg, "HighBei", ShareArt.Flame, "超高倍数");
        Headline(Panel(bg, "WinNomal", ShareArt.Crown), "我赢了!", "一人对战两位电脑, 快来挑战我");
        UiBuild.Label(UiBuild.Box("Foot", bg, new Vector2(0f, -470f), new Vector2(1600f, 60f)), "桌面斗地主 · 一人对战两位电脑", 36f, Palette.PaleGold);
        // Built last, so the QR panel is drawn in front of the card panels it shares the
        // background with.
        Code(bg);
        // Added once the tree is complete, because Awake looks up the panels, texts and rows by
        // path.
        root.GameObject.AddComponent<UI_ShareRoot>();
        return root.GameObject;
    }

    /// <summary>A card panel with its emblem on a glow above the middle; hidden until it is shown.</summary>
    private static RectTransform Panel(RectTransform bg, string name, string emblem, Vector2? emblemSize = null)
    {
        var panel = UiBuild.Fill(name, bg);
        UiBuild.Picture(UiBuild.Box("Glow", panel, new Vector2(0f, 180f), new Vector2(640f, 640f)), ShareArt.Glow);
        UiBuild.Picture(UiBuild.Box("Emblem", panel, new Vector2(0f, 200f), emblemSize ?? new Vector2(320f, 320f)), emblem);
        panel.GameObject.SetActive(false);
        return panel;
    }

    private static void Headline(RectTransform panel, string title, string line)
    {
        UiBuild.Label(UiBuild.Box("Title", panel, new Vector2(0f, -90f), new Vector2(1600f, 200f)), title, 160f, Palette.Gold, bold: true, outline: Palette.Umber);
        UiBuild.Label(UiBuild.Box("Line", panel, new Vector2(0f, -250f), new Vector2(1600f, 90f)), line, 60f, Palette.Cream, bold: true);
    }

    private static void LevelUp(RectTransform bg)
    {
        var panel = Panel(bg, "LevelUp", ShareArt.LevelFrame, new Vector2(460f, 320f));
        // Repeats the panel's name because Awake looks for "LevelUp/levelBG" below the panel;
        // position and size equal the emblem's, which centres the badge on it.
        var frame = UiBuild.Box("LevelUp", panel, new Vector2(0f, 200f), new Vector2(460f, 320f));
        // The level's badge is square and its name fits inside it, as on the result screen.
        var levelBG = UiBuild.Box("levelBG", frame, Vector2.Zero, new Vector2(260f, 260f));
        // Both badge pictures start without a sprite; ShowLevelUpShare sets them from the level.
        UiBuild.Picture(levelBG, null);
        UiBuild.Picture(UiBuild.Box("level", levelBG, Vector2.Zero, new Vector2(170f, 128f)), null);
        Headline(panel, "恭喜升级", "我的段位又提升了, 快来一决高下");
    }

    /// <summary>A hand card: title, the multiple and score on a plate, and two rows for the starting hand.</summary>
    private static void Hand(RectTransform bg, string name, string emblem, string title)
    {
        // Does not go through Panel, since the emblem flanks the title here instead of sitting on
        // a glow, so this method must hide its panel itself.
        var panel = UiBuild.Fill(name, bg);
        UiBuild.Picture(UiBuild.Box("Emblem", panel, new Vector2(-560f, 360f), new Vector2(200f, 200f)), emblem);
        UiBuild.Picture(UiBuild.Box("Emblem2", panel, new Vector2(560f, 360f), new Vector2(200f, 200f)), emblem);
        UiBuild.Label(UiBuild.Box("Title", panel, new Vector2(0f, 370f), new Vector2(900f, 200f)), title, 150f, Palette.Gold, bold: true, outline: Palette.Umber);
        var info = UiBuild.Box("Info", panel, new Vector2(0f, 200f), new Vector2(1000f, 110f));
        var plate = UiBuild.Fill("InfoBG", info);
        UiBuild.Picture(plate, ShareArt.InfoPlate);
        // Both texts stay empty until SetFigures writes the multiple and the score. Centres 460
        // apart and widths of 440 leave 20 units between them.
        UiBuild.Label(UiBuild.Box("TextBei", plate, new Vector2(-230f, 0f), new Vector2(440f, 100f)), "", 56f, Palette.Cream, bold: true);
        UiBuild.Label(UiBuild.Box("TextFen", plate, new Vector2(230f, 0f), new Vector2(440f, 100f)), "", 56f, Palette.Cream, bold: true);
        Row(panel, "PokerRoot01", 10f);
        // Row centres lie 210 apart and rows are 200 high, which leaves 10 units between them.
        Row(panel, "PokerRoot02", -200f);
        UiBuild.Label(UiBuild.Box("Caption", panel, new Vector2(0f, -370f), new Vector2(1200f, 70f)), "我的起手牌", 44f, Palette.PaleGold);
        panel.GameObject.SetActive(false);
    }

    private static void Row(RectTransform panel, string name, float y)
    {
        var row = UiBuild.Box(name, panel, new Vector2(0f, y), new Vector2(1500f, 200f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Negative spacing overlaps the cards: 14 cards have 13 gaps, so the row is 715 units
        // shorter than their summed widths.
        layout.Spacing = HandCardSpacing;
        layout.ChildAlignment = TextAlign.MiddleCenter;
    }

    /// <summary>The QR-code panel at the lower right, shown only while the picture is drawn.</summary>
    private static void Code(RectTransform bg)
    {
        var code = UiBuild.Box("Code", bg, new Vector2(720f, -300f), new Vector2(320f, 380f));
        UiBuild.Picture(code, ShareArt.CodePlate);
        var plate = UiBuild.Box("CodeBG", code, new Vector2(0f, 30f), new Vector2(270f, 270f));
        UiBuild.Picture(plate, null, Color.White);
        // This picture remains when Show receives no code, as it then keeps the current sprite
        // path.
        UiBuild.Picture(UiBuild.Box("Code", plate, Vector2.Zero, new Vector2(260f, 260f)), ServerDownlandSDK.ShareCodeSpriteFolder + "mr.png");
        UiBuild.Label(UiBuild.Box("Caption", code, new Vector2(0f, -150f), new Vector2(300f, 60f)), "扫码一起斗地主", 32f, Palette.Umber, bold: true);
        code.GameObject.SetActive(false);
    }
}
