/*
 * Supplies the puzzle screens with pictures that are computed as shapes instead of loaded from
 * image files. The constants are keys: screens set a picture by key, and Register binds every key
 * to a function that builds its recipe. Register is the one entry point and passes the store on to
 * RegisterPictures and RegisterSharePictures, so a key resolves to its picture only after Register
 * has run on that store. Glyph, Petals and CodePattern build the shapes that ArtShapes is not used
 * for. The class keeps no changing state, and its recipes depend on nothing but constants and the
 * palette.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The puzzle screens' pictures, drawn as vector recipes under the paths the screens set them by.</summary>
public static class MessArt
{
    /// <summary>
    /// A shared beginning for some of the keys. Nothing in this class opens a folder or file under
    /// it; the text only has to be the same where a picture is registered and where it is set.
    /// </summary>
    private const string Texture = "Assets/Editor/Res/MyRes/Texture/";

    /// <summary>
    /// The .png ending is part of the key and says nothing about the source, which is a recipe.
    /// Being const, the values are copied into the code that uses them at compile time, so another
    /// assembly keeps the old key until it is rebuilt.
    /// </summary>
    public const string LevelSimple = Texture + "level_simple.png";
    public const string LevelDifficult = Texture + "level_difficulty.png";
    public const string LevelExperts = Texture + "level_experts.png";
    public const string FlagSolved = Texture + "Mess/mess_haveCustoms.png";
    public const string FlagNew = Texture + "Mess/mess_newCustoms.png";
    public const string HintPass = Texture + "Mess/mess_hint_pass.png";
    public const string HintNoCard = Texture + "Mess/mess_hint_nocard.png";
    public const string RowWon = Texture + "Level_ShengLi.png";
    public const string RowUntried = Texture + "Level_WeiTiaoZhan.png";
    public const string RowFailed = Texture + "Level_ShiBai.png";
    public const string ResultExperts = Texture + "Mess/mess_ZhuanJia.png";
    public const string ResultDifficult = Texture + "Mess/mess_KunNan.png";
    public const string ResultSimple = Texture + "Mess/mess_PuTong.png";
    public const string TitleHint = Texture + "Mess/mess_zi_hint.png";
    public const string TitleStrength = Texture + "Mess/mess_zi_strength.png";
    public const string IconHint = Texture + "Mess/mess_tishi.png";
    public const string IconStrength = Texture + "Mess/mess_tili.png";
    public const string TitleExit = Texture + "Mess/mess_zi_exit.png";
    public const string TitleAgain = Texture + "Mess/mess_zi_again.png";

    /// <summary>
    /// These keys have no folder or extension but go through the same RegisterSprite call as the
    /// path-like ones above. Values must stay distinct across both groups, because two constants
    /// with the same text would name one and the same picture.
    /// </summary>
    public const string Backdrop = "Mess/Backdrop";
    public const string TopPlate = "Mess/TopPlate";
    public const string CountBox = "Mess/CountBox";
    public const string Coin = "Mess/Coin";
    public const string HintCard = "Mess/HintCard";
    public const string Heart = "Mess/Heart";
    public const string ClockPlate = "Mess/ClockPlate";
    public const string Plus = "Mess/Plus";
    public const string Battery = "Mess/Battery";
    public const string BatteryFill = "Mess/BatteryFill";
    public const string InfoPlate = "Mess/InfoPlate";
    public const string RoundButton = "Mess/RoundButton";
    public const string GoldButton = "Mess/GoldButton";
    public const string GreenButton = "Mess/GreenButton";
    public const string QuietButton = "Mess/QuietButton";
    public const string BlueButton = "Mess/BlueButton";
    public const string CloseButton = "Mess/CloseButton";
    public const string Badge = "Mess/Badge";
    public const string Panel = "Mess/Panel";
    public const string WidePanel = "Mess/WidePanel";
    public const string Row = "Mess/Row";
    public const string Tab = "Mess/Tab";
    public const string TabOn = "Mess/TabOn";
    public const string Card = "Mess/DifficultyCard";
    public const string StartRibbon = "Mess/StartRibbon";
    public const string Seat = "Mess/Seat";
    public const string Face = "Mess/Face";
    public const string Bubble = "Mess/Bubble";
    public const string Warning = "Mess/Warning";
    public const string Think = "Mess/Think";
    public const string Rays = "Mess/Rays";
    public const string Star = "Mess/Star";
    public const string Flower = "Mess/Flower";
    public const string AwardPlate = "Mess/AwardPlate";
    public const string Stamp = "Mess/Stamp";
    public const string SignMark = "Mess/SignMark";
    public const string ProgressTitle = "Mess/ProgressTitle";
    public const string StartTitle = "Mess/StartTitle";
    public const string ResultWinTitle = "Mess/ResultWinTitle";
    public const string ResultFailTitle = "Mess/ResultFailTitle";
    public const string AwardTitle = "Mess/AwardTitle";
    public const string RulesTitle = "Mess/RulesTitle";
    public const string NoNetTitle = "Mess/NoNetTitle";
    public const string TimeOutTitle = "Mess/TimeOutTitle";
    public const string FreeAgainTitle = "Mess/FreeAgainTitle";
    public const string StrengthAgainTitle = "Mess/StrengthAgainTitle";
    public const string ShareBackdrop = "Mess/ShareBackdrop";
    public const string TitleHelp = "Mess/TitleHelp";
    public const string ShareCode = "Mess/ShareCode";
    public const string ShareWinSimple = Texture + "Mess/share_putong.png";
    public const string ShareWinDifficult = Texture + "Mess/share_kunna.png";
    public const string ShareWinExperts = Texture + "Mess/share_zhuanjia.png";
    /// <summary>
    /// The spelling of these endings is part of the key, so it may only change here, in the
    /// constant, where registration and use change together.
    /// </summary>
    public const string ShareHelpSimple = Texture + "Mess/mess_shareJiandan.png";
    public const string ShareHelpDifficult = Texture + "Mess/mess_shareZhongdeng.png";
    public const string ShareHelpExperts = Texture + "Mess/mess_shareKunnna.png";

    /// <summary>
    /// A light tone for text, not to be confused with Palette.Ink, which this class uses for the
    /// dark cells of the share code and the eyes of the face.
    /// </summary>
    public static readonly Color Ink = Palette.Cream;
    /// <summary>
    /// The outline colour that the game template passes to its bold labels, so they stay readable
    /// over coloured plates.
    /// </summary>
    public static readonly Color Edge = Palette.DarkMahogany;

    /// <summary>
    /// Binds the keys to their recipes and throws ArgumentNullException before any registration if
    /// the store is null. Each recipe is wrapped in a lambda, so this method builds no shapes
    /// itself; the store runs the lambda when it wants the picture. A new key needs a constant
    /// above and a registration here or in one of the two helpers.
    /// </summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Backdrop, () => ArtShapes.Felt(Palette.Teal, Palette.DeepTeal));
        // Both fill colours are at 85 % opacity, so the table shows faintly through the bar. The
        // size of 1920 by 110 equals the box the game template gives it, so the picture is not
        // stretched there.
        store.RegisterSprite(TopPlate, () => ArtShapes.Plate(1920, 110, 0, Palette.DeepForest.WithAlpha(0.85f), Palette.Forest.WithAlpha(0.85f),
            Palette.PanelEdge, 3));
        store.RegisterSprite(CountBox, () => ArtShapes.Pill(260, 72, Palette.Soot.WithAlpha(0.7f), Palette.Umber.WithAlpha(0.7f), Palette.Straw));
        store.RegisterSprite(Coin, () => ArtShapes.Coin(64, "金", 34));
        store.RegisterSprite(HintCard, () => Glyph(64, "提", Palette.Sky, Palette.DeepSky));
        store.RegisterSprite(Heart, () => Glyph(64, "力", Palette.Coral, Palette.DarkCrimson));
        store.RegisterSprite(ClockPlate, () => ArtShapes.Pill(150, 48, Palette.DeepRed, Palette.Maroon, Palette.Gold));
        // The smallest token made by Glyph, and the only one under its limit of 60: the disc has
        // radius 48 / 2 - 2 = 22 and the last circle argument is 3, where the larger tokens get 5.
        // The character is 48 * 0.55 = 26.4 high.
        store.RegisterSprite(Plus, () => Glyph(48, "+", Palette.Green, Palette.DeepGreen));
        // The frame has a clear middle so that the separate BatteryFill can show as the charge.
        // The fill of 52 by 22 inside 60 by 30 leaves 4 units on each side, one more than the
        // frame's line of 3; change the two sizes together.
        store.RegisterSprite(Battery, () => ArtShapes.Plate(60, 30, 6, Color.Clear, null, Palette.Cream, 3));
        store.RegisterSprite(BatteryFill, () => ArtShapes.Plate(52, 22, 4, Palette.Green, Palette.DeepGreen, Palette.DeepGreen, 1));
        store.RegisterSprite(InfoPlate, () => ArtShapes.Plate(420, 200, 26, Palette.Panel, null, Palette.PanelEdge, 4));
        // The disc of radius 56 around 60 stops 4 units short of each side of the square, which
        // leaves room for its edge.
        store.RegisterSprite(RoundButton, () => new SpriteRecipe(120, 120,
            [new CircleShape(new Vector2(60f), 56f, Palette.Orange, Palette.DeepOrange, 5f)]));
        // The four pill buttons share one size, so a button can change its colour by key without
        // changing its shape. The game template shows them mostly at 300 by 100, the same 3 to 1
        // ratio, which keeps the round ends round.
        store.RegisterSprite(GoldButton, () => ArtShapes.Pill(360, 120, Palette.Yellow, Palette.DeepYellow, Palette.Bronze));
        store.RegisterSprite(GreenButton, () => ArtShapes.Pill(360, 120, Palette.Green, Palette.DeepGreen, Palette.Moss));
        store.RegisterSprite(QuietButton, () => ArtShapes.Pill(360, 120, Palette.Slate, Palette.Gunmetal, Palette.Charcoal));
        store.RegisterSprite(BlueButton, () => ArtShapes.Pill(360, 120, Palette.Sky, Palette.DeepSky, Palette.Navy));
        // The cross comes after the disc because later shapes lie over earlier ones. Its text box
        // is the full square with middle-centre alignment, so it shares its centre (50, 50) with
        // the disc.
        store.RegisterSprite(CloseButton, () => new SpriteRecipe(100, 100,
        [
            new CircleShape(new Vector2(50f), 46f, Palette.Red, Palette.Gold, 5f),
            new TextShape("×", new RectF(0f, 0f, 100f, 100f), 64f, Palette.Cream, TextAlign.MiddleCenter, true),
        ]));
        store.RegisterSprite(Badge, () => ArtShapes.Pill(60, 44, Palette.Red, Palette.DarkCrimson, Palette.Cream));
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1000, 640));
        store.RegisterSprite(WidePanel, () => ArtShapes.PopUpPanel(1400, 900));
        store.RegisterSprite(Row, () => ArtShapes.Plate(1160, 150, 28, Palette.Parchment, Palette.Straw, Palette.DarkStraw, 4));
        // Tab and TabOn have the same size and corner radius, so selecting a tab by swapping the
        // key changes the colours and the line but does not move its outline.
        store.RegisterSprite(Tab, () => ArtShapes.Plate(300, 100, 26, Palette.Chestnut, Palette.DarkMahogany, Palette.DarkStraw, 3));
        store.RegisterSprite(TabOn, () => ArtShapes.Plate(300, 100, 26, Palette.Yellow, Palette.DeepYellow, Palette.Cream, 4));
        store.RegisterSprite(Card, () => ArtShapes.Plate(440, 560, 40, Palette.Mahogany, Palette.DarkMahogany, Palette.Gold, 6));
        store.RegisterSprite(StartRibbon, () => ArtShapes.TitleRibbon("", 900, 220));
        store.RegisterSprite(Seat, () => ArtShapes.Plate(200, 220, 30, Palette.Panel, null, Palette.PanelEdge, 4));
        // Recipe coordinates start at the top left with y growing downwards, so the eyes at y 60
        // are above the mouth at y 92. The eyes sit 22 units either side of the centre 70, and the
        // mouth runs from x 48 to 92, ending right below them. Its radius of 5 is half its height
        // of 10, which rounds both ends.
        store.RegisterSprite(Face, () => new SpriteRecipe(140, 140,
        [
            new CircleShape(new Vector2(70f), 66f, Palette.Skin, Palette.SkinEdge, 4f),
            new CircleShape(new Vector2(48f, 60f), 8f, Palette.Ink),
            new CircleShape(new Vector2(92f, 60f), 8f, Palette.Ink),
            new RoundedRectShape(new RectF(48f, 92f, 44f, 10f), 5f, Palette.Lip),
        ]));
        store.RegisterSprite(Bubble, () => ArtShapes.Plate(200, 90, 40, Palette.Paper, Palette.PaperShade, Palette.DarkStraw, 3));
        store.RegisterSprite(Warning, () => Glyph(70, "!", Palette.Amber, Palette.Red));
        store.RegisterSprite(Think, () => ArtShapes.Tag("思考中", 160, 56, Palette.Sky, Palette.DeepSky, Palette.Cream));
        store.RegisterSprite(Rays, () => ArtShapes.Glow(700, Palette.PaleGold.WithAlpha(0.6f)));
        store.RegisterSprite(Star, () => ArtShapes.Glow(120, Palette.Yellow));
        store.RegisterSprite(Flower, () => Petals(200));
        store.RegisterSprite(AwardPlate, () => ArtShapes.Plate(760, 200, 30, Palette.DarkMahogany.WithAlpha(0.8f), null, Palette.DarkStraw, 3));
        store.RegisterSprite(Stamp, () => ArtShapes.Tag("已领取", 220, 80, Palette.Grey, Palette.DarkGrey, Palette.Cream));
        store.RegisterSprite(SignMark, () => Glyph(70, "?", Palette.Gold, Palette.DeepGold));
        store.RegisterSprite(ProgressTitle, () => ArtShapes.TitleRibbon("关卡进度", 600, 130));
        store.RegisterSprite(StartTitle, () => ArtShapes.TitleRibbon("", 600, 130));
        store.RegisterSprite(ResultWinTitle, () => ArtShapes.TitleRibbon("挑战成功", 700, 150));
        // Uses Ribbon with explicit colours where the other headings use TitleRibbon, so that a
        // loss looks grey beside a win. The size is that of ResultWinTitle, so either fits the
        // same box.
        store.RegisterSprite(ResultFailTitle, () => ArtShapes.Ribbon("挑战失败", 700, 150, Palette.Slate, Palette.Gunmetal, Palette.Cream));
        store.RegisterSprite(AwardTitle, () => ArtShapes.Caption("首次通关奖励", 400, 60, 40, Palette.PaleGold));
        store.RegisterSprite(RulesTitle, () => ArtShapes.TitleRibbon("玩法说明", 600, 130));
        store.RegisterSprite(NoNetTitle, () => ArtShapes.TitleRibbon("网络未连接", 600, 130));
        store.RegisterSprite(TimeOutTitle, () => ArtShapes.TitleRibbon("网络超时", 600, 130));
        store.RegisterSprite(FreeAgainTitle, () => ArtShapes.TitleRibbon("免费重玩", 600, 130));
        store.RegisterSprite(StrengthAgainTitle, () => ArtShapes.TitleRibbon("重新挑战", 600, 130));
        store.RegisterSprite(ShareBackdrop, () => ArtShapes.Felt(Palette.Teal, Palette.DeepTeal));
        store.RegisterSprite(ShareCode, () => CodePattern(220));
        store.RegisterSprite(TitleHelp, () => ArtShapes.TitleRibbon("好友求助", 600, 130));
        RegisterPictures(store);
        RegisterSharePictures(store);
    }

    /// <summary>
    /// Level tags for the shared pictures. The colour marks the level in both groups: green for
    /// simple, orange for difficult, violet for experts. The words do not: 困难 stands for difficult
    /// in the win tags but for experts in the help tags, so go by the constant and not by the
    /// caption.
    /// </summary>
    private static void RegisterSharePictures(AssetStore store)
    {
        store.RegisterSprite(ShareWinSimple, () => ArtShapes.Tag("普通残局", 200, 60, Palette.Green, Palette.DeepGreen, Palette.Cream));
        store.RegisterSprite(ShareWinDifficult, () => ArtShapes.Tag("困难残局", 200, 60, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(ShareWinExperts, () => ArtShapes.Tag("专家残局", 200, 60, Palette.Violet, Palette.DeepViolet, Palette.Cream));
        store.RegisterSprite(ShareHelpSimple, () => ArtShapes.Tag("简单", 120, 50, Palette.Green, Palette.DeepGreen, Palette.Cream));
        store.RegisterSprite(ShareHelpDifficult, () => ArtShapes.Tag("中等", 120, 50, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(ShareHelpExperts, () => ArtShapes.Tag("困难", 120, 50, Palette.Violet, Palette.DeepViolet, Palette.Cream));
    }

    /// <summary>The built-in share code: a square of dark and light cells with the three corner marks of a scan code.</summary>
    private static SpriteRecipe CodePattern(int size)
    {
        // The corner marks are 7 cells wide, so 21 cells leave a 7-cell gap between two marks on a
        // side. The % 14 below also relies on this number, as the far marks start at 21 - 7 = 14.
        const int cells = 21;
        // The cast avoids integer division: 220 / 21 would give 10 and leave 10 units bare at the
        // right and bottom, while the float result of about 10.48 fills the square.
        var cell = size / (float)cells;
        // The light background is one sheet laid down first, so only dark cells need a shape of
        // their own.
        var shapes = new List<SpriteShape> { new RoundedRectShape(new RectF(0f, 0f, size, size), 8f, Palette.Paper) };
        for (var y = 0; y < cells; y++)
        {
            for (var x = 0; x < cells; x++)
            {
                // True in the top left, top right and bottom left blocks of 7 by 7 cells. The
                // bottom right corner is left to the ordinary pattern, as in a scan code.
                var isMark = (x < 7 && y < 7) || (x >= cells - 7 && y < 7) || (x < 7 && y >= cells - 7);
                // In a mark, % 14 maps columns or rows 14 to 20 onto 0 to 6, and the larger
                // distance from the middle cell 3 names the ring: 0 and 1 form the dark core, 2 is
                // the light ring, 3 the dark border. Cell (15, 3) gives 1 - 3, distance 2, so
                // light; cell (14, 0) gives 3, so dark. Elsewhere a fixed sum decides: (7, 1)
                // gives 49 + 13 + 7 = 69, divisible by 3, so dark. The pattern uses positions
                // alone, so it is the same every time and carries no data.
                var dark = isMark ? Math.Max(Math.Abs((x % 14) - 3), Math.Abs((y % 14) - 3)) is not 2 : ((x * 7) + (y * 13) + (x * y)) % 3 == 0;
                if (dark)
                {
                    shapes.Add(new RoundedRectShape(new RectF(x * cell, y * cell, cell, cell), 0f, Palette.Ink));
                }
            }
        }
        return new SpriteRecipe(size, size, shapes);
    }

    /// <summary>
    /// Registers the pictures under path-like keys other than the share tags. It is called from
    /// Register, which has already checked the store for null.
    /// </summary>
    private static void RegisterPictures(AssetStore store)
    {
        store.RegisterSprite(LevelSimple, () => ArtShapes.Tag("普通", 150, 60, Palette.Green, Palette.DeepGreen, Palette.Cream));
        store.RegisterSprite(LevelDifficult, () => ArtShapes.Tag("困难", 150, 60, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(LevelExperts, () => ArtShapes.Tag("专家", 150, 60, Palette.Violet, Palette.DeepViolet, Palette.Cream));
        // The result tags repeat the three level tags above under keys of their own. A change to
        // the look of a level has to be made in both sets to keep them alike.
        store.RegisterSprite(ResultSimple, () => ArtShapes.Tag("普通", 150, 60, Palette.Green, Palette.DeepGreen, Palette.Cream));
        store.RegisterSprite(ResultDifficult, () => ArtShapes.Tag("困难", 150, 60, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(ResultExperts, () => ArtShapes.Tag("专家", 150, 60, Palette.Violet, Palette.DeepViolet, Palette.Cream));
        // Both flags are 150 by 54, the size of the flag box on a level card, so one can replace
        // the other without a new layout.
        store.RegisterSprite(FlagSolved, () => ArtShapes.Tag("已通关", 150, 54, Palette.Gold, Palette.DeepGold, Palette.DarkMahogany));
        store.RegisterSprite(FlagNew, () => ArtShapes.Tag("新关卡", 150, 54, Palette.Red, Palette.DarkCrimson, Palette.Cream));
        // The width follows the length of the sentence, at text size 36. The game template shows
        // this picture in a box of the same 620 by 90, so a longer text needs both widths changed.
        store.RegisterSprite(HintPass, () => ArtShapes.Label("提示：这一手要不起，点“不出”", 620, 90, 36, Palette.Paper, Palette.PaperShade,
            Palette.DarkStraw, Palette.Chestnut));
        store.RegisterSprite(HintNoCard, () => ArtShapes.Label("提示：没有牌能大过对手", 560, 90, 36, Palette.Paper, Palette.PaperShade,
            Palette.DarkStraw, Palette.Chestnut));
        store.RegisterSprite(RowWon, () => ArtShapes.Tag("胜利", 150, 60, Palette.Gold, Palette.DeepGold, Palette.DarkMahogany));
        store.RegisterSprite(RowUntried, () => ArtShapes.Tag("未挑战", 150, 60, Palette.Sky, Palette.DeepSky, Palette.Cream));
        store.RegisterSprite(RowFailed, () => ArtShapes.Tag("失败", 150, 60, Palette.Grey, Palette.DarkGrey, Palette.Cream));
        store.RegisterSprite(TitleHint, () => ArtShapes.TitleRibbon("获得提示卡", 600, 130));
        store.RegisterSprite(TitleStrength, () => ArtShapes.TitleRibbon("获得体力", 600, 130));
        store.RegisterSprite(TitleExit, () => ArtShapes.TitleRibbon("放弃本关", 600, 130));
        store.RegisterSprite(TitleAgain, () => ArtShapes.TitleRibbon("重新挑战", 600, 130));
        store.RegisterSprite(IconHint, () => Glyph(160, "提", Palette.Sky, Palette.DeepSky));
        store.RegisterSprite(IconStrength, () => Glyph(160, "力", Palette.Coral, Palette.DarkCrimson));
    }

    /// <summary>A five-petal blossom of the win effect.</summary>
    private static SpriteRecipe Petals(int size)
    {
        // The single-value constructor sets x and y alike, which gives the middle of the square.
        var c = new Vector2(size / 2f);
        var shapes = new List<SpriteShape>();
        for (var i = 0; i < 5; i++)
        {
            // Five steps of 72 degrees, turned back by 90 so that the first petal points straight
            // up: -90 degrees gives (0, -1), and y grows downwards.
            var angle = (i * MathF.Tau / 5f) - (MathF.PI / 2f);
            // Scaled by size: at 200 the petals have radius 40 and sit 44 from the middle, so the
            // top one reaches up to y 100 - 44 - 40 = 16 and stays inside the square. Neighbouring
            // centres are about 52 apart, less than two radii, so the petals overlap into one
            // flower.
            shapes.Add(new CircleShape(c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * 0.22f), size * 0.2f, Palette.Pink,
                Palette.Rose, 3f));
        }
        // Added last so that it covers the place where the petals meet.
        shapes.Add(new CircleShape(c, size * 0.14f, Palette.Yellow, Palette.DeepYellow, 3f));
        return new SpriteRecipe(size, size, shapes);
    }

    /// <summary>A round token with one bold character on it.</summary>
    private static SpriteRecipe Glyph(int size, string glyph, Color top, Color bottom) => new(size, size,
    [
        new CircleShape(new Vector2(size / 2f), (size / 2f) - 2f, top, bottom, size < 60 ? 3f : 5f),
        new TextShape(glyph, new RectF(0f, 0f, size, size), size * 0.55f, Palette.Cream, TextAlign.MiddleCenter, true),
    ]);
}
