/*
 * Draws the share feature's pictures in code: Register ties each sprite path to a delegate that
 * returns a SpriteRecipe, so the .png paths serve as lookup keys for shapes described here. Simple
 * plates, pills, labels and ribbons come from ArtShapes, while the medals, crown, card fan,
 * blossom, flame, background and platform icons are composed here from shape lists. In those lists
 * x runs right and y runs down from the top left corner, and later shapes are meant to lie over
 * earlier ones. Other code, such as ShareCard, asks for a picture by its path constant, so
 * Register has to run on the store first.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Native.Share;

/// <summary>The pictures of the share cards and the share screens.</summary>
public static class ShareArt
{
    /// <summary>
    /// Prefix of the path constants below and of the PlatformIcons paths; changing it changes the
    /// key of each sprite at once, which is harmless only to callers that use these constants
    /// instead of literal paths.
    /// </summary>
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/Share/";
    public const string Background = Folder + "share_bg.png";
    public const string CodePlate = Folder + "code_plate.png";
    public const string InfoPlate = Folder + "info_plate.png";
    public const string Glow = Folder + "glow.png";
    public const string StreakFive = Folder + "streak_5.png";
    public const string StreakTen = Folder + "streak_10.png";
    public const string Crown = Folder + "crown.png";
    public const string CardFan = Folder + "card_fan.png";
    public const string Blossom = Folder + "blossom.png";
    public const string Flame = Folder + "flame.png";
    public const string LevelFrame = Folder + "level_frame.png";
    public const string Panel = Folder + "popup_panel.png";
    public const string PreviewFrame = Folder + "preview_frame.png";
    public const string Sheet = Folder + "sheet.png";
    public const string Button = Folder + "share_button.png";
    public const string Close = Folder + "close.png";
    public const string RewardMark = Folder + "reward_mark.png";
    public const string PopUpTitle = Folder + "title_popup.png";
    public const string SheetTitle = Folder + "title_sheet.png";

    /// <summary>
    /// Hands the store a delegate per path, so the shapes are put together when a delegate is
    /// invoked, not in this method. A new path constant needs a registration here as well, or its
    /// path has no recipe from this class.
    /// </summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Background, BackgroundRecipe);
        store.RegisterSprite(CodePlate, () => ArtShapes.Plate(320, 380, 28, Palette.Cream, Palette.Parchment, Palette.Gold, 6));
        // Both colours carry the same 0.85 alpha, so what lies behind the plate shows through
        // evenly from one colour to the other.
        store.RegisterSprite(InfoPlate, () => ArtShapes.Pill(1000, 110, Palette.Maroon.WithAlpha(0.85f), Palette.Oxblood.WithAlpha(0.85f), Palette.Gold));
        store.RegisterSprite(Glow, () => ArtShapes.Glow(640, Palette.PaleGold.WithAlpha(0.9f)));
        // Medal picks the text size from the length of the count: "5" is set at 120, while "10"
        // drops to 96 so that two digits stay on the star.
        store.RegisterSprite(StreakFive, () => Medal("5"));
        store.RegisterSprite(StreakTen, () => Medal("10"));
        store.RegisterSprite(Crown, CrownRecipe);
        store.RegisterSprite(CardFan, CardFanRecipe);
        store.RegisterSprite(Blossom, BlossomRecipe);
        store.RegisterSprite(Flame, FlameRecipe);
        store.RegisterSprite(LevelFrame, () => ArtShapes.Plate(460, 320, 36, Palette.Mahogany, Palette.DarkMahogany, Palette.Gold, 6));
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1180, 820));
        store.RegisterSprite(PreviewFrame, () => ArtShapes.Plate(1088, 616, 18, Palette.Gold, Palette.DeepGold, Palette.Cream, 4));
        store.RegisterSprite(Sheet, () => ArtShapes.Plate(1920, 420, 48, Palette.Cream, Palette.Parchment, Palette.Gold, 6));
        store.RegisterSprite(Button, () => ArtShapes.Pill(340, 110, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(Close, () => ArtShapes.Label("×", 96, 96, 64, Palette.Coral, Palette.DarkCrimson, Palette.Cream, Color.White));
        store.RegisterSprite(PopUpTitle, () => ArtShapes.TitleRibbon("炫耀一下", 600, 140));
        store.RegisterSprite(SheetTitle, () => ArtShapes.TitleRibbon("分享到", 520, 130));
        // The loop variables are new in each pass, so each delegate keeps its own glyph and
        // colours even when it runs after the loop has ended. An entry added to PlatformIcons is
        // registered without a change here.
        foreach (var (sprite, glyph, top, bottom) in PlatformIcons)
        {
            store.RegisterSprite(sprite, () => Icon(glyph, top, bottom));
        }
        store.RegisterSprite(RewardMark, () => ArtShapes.Tag("+20金币", 180, 56, Palette.Yellow, Palette.DeepYellow, Palette.DarkRed));
    }

    /// <summary>The platform icons in the order of the share sheet: WeChat, Moments, QQ, QQ Zone, Weibo, Facebook.</summary>
    public static readonly (string Sprite, string Glyph, Color Top, Color Bottom)[] PlatformIcons =
    [
        (Folder + "icon_wechat.png", "微", Palette.Green, Palette.DeepGreen),
        (Folder + "icon_moments.png", "圈", Palette.Teal, Palette.DeepTeal),
        (Folder + "icon_qq.png", "Q", Palette.Azure, Palette.Navy),
        (Folder + "icon_qzone.png", "空", Palette.Yellow, Palette.DeepYellow),
        (Folder + "icon_weibo.png", "博", Palette.Red, Palette.DeepRed),
        (Folder + "icon_facebook.png", "f", Palette.DeepSky, Palette.DeepNavy),
    ];

    /// <summary>
    /// The corner radius of 90 is half of the 180 side, which turns the rounded square into a full
    /// disc; a new size needs a radius of half that size to stay round. The glyph's box equals the
    /// whole picture, which centres it.
    /// </summary>
    private static SpriteRecipe Icon(string glyph, Color top, Color bottom) => new(180, 180,
    [
        new RoundedRectShape(new RectF(0, 0, 180, 180), 90, top, bottom, Palette.Cream, 6),
        new TextShape(glyph, new RectF(0, 0, 180, 180), 88f, Color.White, TextAlign.MiddleCenter, true),
    ]);

    /// <summary>
    /// The first rectangle has radius 0 and covers the full 1920 by 1080, leaving no transparent
    /// corner. The two faint circles share a centre, so their alphas add up towards the middle:
    /// 0.06 outside, about 0.12 where both lie. The frames are inset evenly, 40 and 62 from each
    /// edge (1920 - 2 * 40 = 1840, 1920 - 2 * 62 = 1796), and have a clear fill so that the picture
    /// shows inside them.
    /// </summary>
    private static SpriteRecipe BackgroundRecipe() => new(1920, 1080,
    [
        new RoundedRectShape(new RectF(0, 0, 1920, 1080), 0, Palette.DarkCrimson, Palette.Oxblood),
        new CircleShape(new Vector2(960f, 420f), 700f, Palette.PaleGold.WithAlpha(0.06f)),
        new CircleShape(new Vector2(960f, 420f), 460f, Palette.PaleGold.WithAlpha(0.06f)),
        new PolygonShape(ArtPolygons.Star(new Vector2(170f, 170f), 60f, 26f), Palette.Gold.WithAlpha(0.35f)),
        new PolygonShape(ArtPolygons.Star(new Vector2(1750f, 160f), 44f, 19f, turnDegrees: 18f), Palette.Gold.WithAlpha(0.3f)),
        new PolygonShape(ArtPolygons.Star(new Vector2(260f, 900f), 36f, 15f, turnDegrees: 9f), Palette.Gold.WithAlpha(0.25f)),
        new RoundedRectShape(new RectF(40, 40, 1840, 1000), 40, Color.Clear, null, Palette.Gold, 8),
        new RoundedRectShape(new RectF(62, 62, 1796, 956), 30, Color.Clear, null, Palette.PaleGold.WithAlpha(0.45f), 3),
    ]);

    /// <summary>A round gold medal with the streak's count on a star.</summary>
    private static SpriteRecipe Medal(string count) => new(360, 360,
    [
        new PolygonShape(ArtPolygons.Star(new Vector2(180f, 180f), 178f, 140f, points: 16), Palette.DeepGold),
        new CircleShape(new Vector2(180f, 180f), 140f, Palette.Gold, Palette.Cream, 6f),
        new PolygonShape(ArtPolygons.Star(new Vector2(180f, 180f), 120f, 52f), Palette.Red),
        new TextShape(count, new RectF(0, 0, 360, 360), count.Length > 1 ? 96f : 120f, Color.White, TextAlign.MiddleCenter, true),
    ]);

    /// <summary>
    /// The three red jewels sit exactly on the polygon's tips at (20, 70), (180, 20) and (340, 70),
    /// so moving a tip means moving its circle too. The band spans the same x range, 20 to 340, and
    /// ends at y 250, hiding the polygon's lower edge at 240.
    /// </summary>
    private static SpriteRecipe CrownRecipe() => new(360, 260,
    [
        new PolygonShape([new(20f, 240f), new(20f, 70f), new(105f, 150f), new(180f, 20f), new(255f, 150f), new(340f, 70f), new(340f, 240f)], Palette.Gold),
        new RoundedRectShape(new RectF(20f, 200f, 320f, 50f), 10f, Palette.DeepGold, null, Palette.Cream, 3f),
        new CircleShape(new Vector2(180f, 20f), 18f, Palette.Red),
        new CircleShape(new Vector2(20f, 70f), 14f, Palette.Red),
        new CircleShape(new Vector2(340f, 70f), 14f, Palette.Red),
        new CircleShape(new Vector2(180f, 150f), 24f, Palette.Azure, Palette.Cream, 3f),
    ]);

    /// <summary>Three cards fanned out: a joker between two aces.</summary>
    private static SpriteRecipe CardFanRecipe()
    {
        var shapes = new List<SpriteShape>();
        // The joker comes last so that it covers both aces: it spans x 145 to 315 and overlaps the
        // left card (40 to 210) and the right one (250 to 420) by 65 each. Its y of 20 instead of
        // 60 lifts it above them.
        foreach (var (x, y, label, ink) in new[] { (40f, 60f, "A", Palette.Ink), (250f, 60f, "A", Palette.Red), (145f, 20f, "王", Palette.Red) })
        {
            // Card and label are added as a pair in the same rectangle, so a later card also hides
            // the label part it overlaps.
            shapes.Add(new RoundedRectShape(new RectF(x, y, 170f, 230f), 16f, Palette.Snow, Palette.Paper, Palette.Bronze, 4f));
            shapes.Add(new TextShape(label, new RectF(x, y, 170f, 230f), 96f, ink, TextAlign.MiddleCenter, true));
        }
        return new SpriteRecipe(460, 300, shapes);
    }

    private static SpriteRecipe BlossomRecipe()
    {
        var shapes = new List<SpriteShape>();
        var centre = new Vector2(160f, 160f);
        for (var i = 0; i < 5; i++)
        {
            // Petals stand 72 degrees apart, and the quarter turn subtracted puts the first one
            // straight up: i = 0 gives -90 degrees and a petal centre of (160, 80).
            var angle = (MathF.PI * 2f * i / 5f) - (MathF.PI / 2f);
            // Distance 80 plus radius 70 reaches 150 from the centre, which leaves 10 to the edge
            // of the 320 square; a larger sum than 160 would be cut off.
            shapes.Add(new CircleShape(centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 80f), 70f, Palette.Blossom, Palette.Rose, 4f));
        }
        // Added after the petals, as it covers the spot where they meet: they stop 10 short of the
        // centre, and this disc has radius 50.
        shapes.Add(new CircleShape(centre, 50f, Palette.Yellow, Palette.DeepYellow, 4f));
        return new SpriteRecipe(320, 320, shapes);
    }

    /// <summary>
    /// The yellow inner flame lies wholly within the outer one, from y 110 to 320 against 0 to 340.
    /// The text box covers y 170 to 340, which centres the character in the wide lower part, not in
    /// the whole picture.
    /// </summary>
    private static SpriteRecipe FlameRecipe() => new(300, 360,
    [
        new PolygonShape([new(150f, 0f), new(250f, 150f), new(270f, 260f), new(220f, 340f), new(80f, 340f), new(30f, 260f), new(60f, 150f), new(110f, 190f)], Palette.Fire),
        new PolygonShape([new(150f, 110f), new(210f, 220f), new(200f, 320f), new(100f, 320f), new(90f, 230f), new(120f, 250f)], Palette.Yellow),
        new TextShape("倍", new RectF(0, 170, 300, 170), 90f, Palette.DarkRed, TextAlign.MiddleCenter, true),
    ]);
}
