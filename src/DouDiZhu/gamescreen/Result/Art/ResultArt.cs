/*
 * Names the result screen's pictures by asset path and registers a drawing recipe for each with
 * the asset store. ResultTemplate.Register calls Register before it registers its own template,
 * and then refers to the pictures by the path constants. Recipes are passed as functions, so the
 * registering statement draws nothing itself. Two loops at the end add the numbered level badges
 * and the level captions, whose paths come from FilePath rather than from Folder.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.GameScreen.Result.Art;

/// <summary>The result screen's pictures: panels, titles, badges, buttons and the level pictures.</summary>
public static class ResultArt
{
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/Result/";
    public const string WinPanel = Folder + "panel_win.png";
    public const string FailPanel = Folder + "panel_fail.png";
    public const string WinTitle = Folder + "title_win.png";
    public const string FailTitle = Folder + "title_fail.png";
    public const string Cell = Folder + "cell.png";
    public const string ExpBack = Folder + "exp_back.png";
    public const string ExpFill = Folder + "exp_fill.png";
    public const string Again = Folder + "btn_again.png";
    public const string DoubleScore = Folder + "btn_double.png";
    public const string KeepScore = Folder + "btn_keep.png";
    public const string Sign = Folder + "sign.png";
    public const string DoubleBadge = Folder + "badge_double.png";
    public const string Done = Folder + "done.png";
    public const string TitleGlow = Folder + "title_glow.png";
    public const string TitleOutline = Folder + "title_outline.png";
    public const string Coin = Folder + "coin.png";
    public const string AdBlock = Folder + "ad_block.png";

    /// <summary>Level-name pictures exist for levels 1 to this.</summary>
    public const int MaxLevel = 60;
    /// <summary>
    /// The position in this array becomes the digit in the badge's file name, 0 to 4. Reordering
    /// the colours therefore changes which badge shows which colour, and a further colour adds one
    /// more file name.
    /// </summary>
    private static readonly Color[] LevelBackgrounds =
    [
        Palette.Taupe, Palette.Slate, Palette.Amber,
        Palette.Turquoise, Palette.Violet,
    ];

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(WinPanel, () => ArtShapes.Plate(1200, 640, 44, Palette.DeepRed.WithAlpha(0.94f), Palette.Oxblood.WithAlpha(0.96f), Palette.Gold, 6));
        store.RegisterSprite(FailPanel, () => ArtShapes.Plate(1200, 640, 44, Palette.Navy.WithAlpha(0.94f), Palette.DeepNavy.WithAlpha(0.96f), Palette.Slate, 6));
        store.RegisterSprite(WinTitle, () => ArtShapes.Title("胜利", 560, 200, 140, Palette.Gold, Palette.DeepRed));
        store.RegisterSprite(FailTitle, () => ArtShapes.Title("失败", 560, 200, 140, Palette.Mist, Palette.DeepNavy));
        store.RegisterSprite(Cell, () => ArtShapes.Plate(230, 120, 20, Color.Black.WithAlpha(0.31f), Color.Black.WithAlpha(0.44f),
            Color.White.WithAlpha(0.25f), 2));
        store.RegisterSprite(ExpBack, () => ArtShapes.Plate(520, 36, 18, Palette.Soot.WithAlpha(0.75f), Palette.Soot.WithAlpha(0.75f),
            Color.White.WithAlpha(0.31f), 2));
        // ExpFill repeats the 520 by 36 size and the 18 of ExpBack, because the template stretches
        // the fill over the whole bar and the two outlines have to match.
        store.RegisterSprite(ExpFill, () => ArtShapes.Plate(520, 36, 18, Palette.Yellow, Palette.DeepYellow, Color.Clear, 0));
        store.RegisterSprite(Again, () => ArtShapes.Label("下一局", 300, 110, 50, Palette.Orange, Palette.DeepOrange, Palette.Cream, Color.White));
        // DoubleScore, KeepScore and Done share the size 300 by 110: the template puts the claimed
        // mark in the award button's exact place, so one can stand in for the other.
        store.RegisterSprite(DoubleScore, () => ArtShapes.Label("积分翻倍", 300, 110, 46, Palette.Green, Palette.DeepGreen, Palette.Cream, Color.White));
        store.RegisterSprite(KeepScore, () => ArtShapes.Label("积分免扣", 300, 110, 46, Palette.Green, Palette.DeepGreen, Palette.Cream, Color.White));
        store.RegisterSprite(Sign, () => ArtShapes.Label("推荐", 90, 44, 28, Palette.Red, Palette.DeepRed, Palette.Cream, Color.White));
        // Vector2(75) sets both coordinates, which is the middle of the 150 by 150 picture. The
        // star's 74 stays one unit inside the edge, and the disc's 54 stays inside the star's 58.
        store.RegisterSprite(DoubleBadge, () => new SpriteRecipe(150, 150,
        [
            new PolygonShape(ArtPolygons.Star(new Vector2(75), 74, 58, 12), Palette.Red),
            new CircleShape(new Vector2(75), 54, Palette.DeepRed, Palette.Gold, 4),
            new TextShape("×2", new RectF(0, 0, 150, 150), 60, Palette.Gold, TextAlign.MiddleCenter, true),
        ]));
        store.RegisterSprite(Done, () => ArtShapes.Label("已领取", 300, 110, 46, Palette.Grey, Palette.DarkGrey,
            Palette.Cream, Color.White));
        store.RegisterSprite(TitleGlow, () => ArtShapes.Glow(640, Palette.Gold));
        // Same word and measurements as WinTitle, in translucent white with a clear second colour,
        // so the letters match the title's own.
        store.RegisterSprite(TitleOutline, () => ArtShapes.Title("胜利", 560, 200, 140, Color.White.WithAlpha(0.7f), Color.Clear));
        store.RegisterSprite(Coin, () => ArtShapes.Coin(64, "¥", 40));
        store.RegisterSprite(AdBlock, () => ArtShapes.Plate(300, 200, 20, Color.Black.WithAlpha(0.38f), Color.Black.WithAlpha(0.38f), Palette.Cream, 2));
        store.RegisterSprite(FilePath.shareBtnYouLi, () => ArtShapes.Label("分享有礼", 260, 96, 40, Palette.Orange, Palette.DeepOrange, Palette.Cream, Color.White));
        store.RegisterSprite(FilePath.shareBtn, () => ArtShapes.Label("分享", 260, 96, 44, Palette.Orange, Palette.DeepOrange, Palette.Cream, Color.White));
        for (var background = 0; background < LevelBackgrounds.Length; background++)
        {
            // The colour is copied into a variable of this pass because the recipe may run after
            // the loop has ended. A recipe reading the loop counter itself would then see its
            // final value, 5, which is past the end of the array. The path is built at once, so it
            // can use the counter directly.
            var colour = LevelBackgrounds[background];
            store.RegisterSprite(FilePath.levelInfoBGRoot + Digits(background) + ".png", () => new SpriteRecipe(120, 120,
                [new PolygonShape(ArtPolygons.Star(new Vector2(60), 58, 46, 8), colour), new CircleShape(new Vector2(60), 42, colour, Palette.Cream, 4)]));
        }
        for (var level = 1; level <= MaxLevel; level++)
        {
            // A copy for this pass, for the same reason: a recipe that read level later would
            // print 61 on all the pictures. The bound is inclusive, so captions run from 1 to 60,
            // and a higher level has no picture from here.
            var caption = Digits(level);
            store.RegisterSprite(FilePath.GetLevelInfo(level), () => new SpriteRecipe(80, 60,
                [new TextShape(caption, new RectF(0, 0, 80, 60), 46, Color.White, TextAlign.MiddleCenter, true)]));
        }
    }

    /// <summary>
    /// The invariant culture keeps file names and captions the same under any regional setting.
    /// </summary>
    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}
