using System.Globalization;
using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Sound;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.GameScreen.Effects.Art;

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

    private static readonly Color WinTop = Color.FromBytes(0x8E, 0x2A, 0x14, 0xF0);
    private static readonly Color WinBottom = Color.FromBytes(0x4A, 0x10, 0x08, 0xF4);
    private static readonly Color FailTop = Color.FromBytes(0x2A, 0x3A, 0x5A, 0xF0);
    private static readonly Color FailBottom = Color.FromBytes(0x10, 0x18, 0x2E, 0xF4);
    private static readonly Color Orange = Color.FromBytes(0xFF, 0xA7, 0x26);
    private static readonly Color DeepOrange = Color.FromBytes(0xE6, 0x5C, 0x00);
    private static readonly Color Green = Color.FromBytes(0x66, 0xCC, 0x66);
    private static readonly Color DeepGreen = Color.FromBytes(0x1E, 0x8A, 0x3A);
    private static readonly Color Steel = Color.FromBytes(0x8F, 0xA8, 0xC8);
    private static readonly Color[] LevelBackgrounds =
    [
        Color.FromBytes(0x8D, 0x6E, 0x63), Color.FromBytes(0x90, 0xA4, 0xAE), Color.FromBytes(0xFF, 0xC1, 0x07),
        Color.FromBytes(0x26, 0xC6, 0xDA), Color.FromBytes(0xAB, 0x47, 0xBC),
    ];

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(WinPanel, () => ArtShapes.Plate(1200, 640, 44, WinTop, WinBottom, ArtShapes.Gold, 6));
        store.RegisterSprite(FailPanel, () => ArtShapes.Plate(1200, 640, 44, FailTop, FailBottom, Steel, 6));
        store.RegisterSprite(WinTitle, () => ArtShapes.Title("胜利", 560, 200, 140, ArtShapes.Gold, ArtShapes.DeepRed));
        store.RegisterSprite(FailTitle, () => ArtShapes.Title("失败", 560, 200, 140, Color.FromBytes(0xC8, 0xD8, 0xF0), Color.FromBytes(0x1A, 0x24, 0x40)));
        store.RegisterSprite(Cell, () => ArtShapes.Plate(230, 120, 20, Color.FromBytes(0x00, 0x00, 0x00, 0x50), Color.FromBytes(0x00, 0x00, 0x00, 0x70),
            Color.FromBytes(0xFF, 0xFF, 0xFF, 0x40), 2));
        store.RegisterSprite(ExpBack, () => ArtShapes.Plate(520, 36, 18, Color.FromBytes(0x10, 0x08, 0x04, 0xC0), Color.FromBytes(0x20, 0x10, 0x08, 0xC0),
            Color.FromBytes(0xFF, 0xFF, 0xFF, 0x50), 2));
        store.RegisterSprite(ExpFill, () => ArtShapes.Plate(520, 36, 18, Color.FromBytes(0xFF, 0xE0, 0x4A), Color.FromBytes(0xF0, 0x9A, 0x10), Color.Clear, 0));
        store.RegisterSprite(Again, () => ArtShapes.Label("下一局", 300, 110, 50, Orange, DeepOrange, ArtShapes.Cream, Color.White));
        store.RegisterSprite(DoubleScore, () => ArtShapes.Label("积分翻倍", 300, 110, 46, Green, DeepGreen, ArtShapes.Cream, Color.White));
        store.RegisterSprite(KeepScore, () => ArtShapes.Label("积分免扣", 300, 110, 46, Green, DeepGreen, ArtShapes.Cream, Color.White));
        store.RegisterSprite(Sign, () => ArtShapes.Label("推荐", 90, 44, 28, ArtShapes.Red, ArtShapes.DeepRed, ArtShapes.Cream, Color.White));
        store.RegisterSprite(DoubleBadge, () => new SpriteRecipe(150, 150,
        [
            new PolygonShape(ArtPolygons.Star(new Vector2(75), 74, 58, 12), ArtShapes.Red),
            new CircleShape(new Vector2(75), 54, ArtShapes.DeepRed, ArtShapes.Gold, 4),
            new TextShape("×2", new RectF(0, 0, 150, 150), 60, ArtShapes.Gold, TextAlign.MiddleCenter, true),
        ]));
        store.RegisterSprite(Done, () => ArtShapes.Label("已领取", 300, 110, 46, Color.FromBytes(0x80, 0x80, 0x80), Color.FromBytes(0x50, 0x50, 0x50),
            ArtShapes.Cream, Color.White));
        store.RegisterSprite(TitleGlow, () => ArtShapes.Glow(640, ArtShapes.Gold));
        store.RegisterSprite(TitleOutline, () => ArtShapes.Title("胜利", 560, 200, 140, Color.White.WithAlpha(0.7f), Color.Clear));
        store.RegisterSprite(Coin, () => new SpriteRecipe(64, 64,
            [new CircleShape(new Vector2(32), 31, ArtShapes.Gold, ArtShapes.DeepGold, 5), new TextShape("¥", new RectF(0, 0, 64, 64), 40, ArtShapes.DeepGold, TextAlign.MiddleCenter, true)]));
        store.RegisterSprite(AdBlock, () => ArtShapes.Plate(300, 200, 20, Color.FromBytes(0x00, 0x00, 0x00, 0x60), Color.FromBytes(0x00, 0x00, 0x00, 0x60), ArtShapes.Cream, 2));
        store.RegisterSprite(FilePath.shareBtnYouLi, () => ArtShapes.Label("分享有礼", 260, 96, 40, Orange, DeepOrange, ArtShapes.Cream, Color.White));
        store.RegisterSprite(FilePath.shareBtn, () => ArtShapes.Label("分享", 260, 96, 44, Orange, DeepOrange, ArtShapes.Cream, Color.White));
        for (var background = 0; background < LevelBackgrounds.Length; background++)
        {
            var colour = LevelBackgrounds[background];
            store.RegisterSprite(FilePath.levelInfoBGRoot + Digits(background) + ".png", () => new SpriteRecipe(120, 120,
                [new PolygonShape(ArtPolygons.Star(new Vector2(60), 58, 46, 8), colour), new CircleShape(new Vector2(60), 42, colour, ArtShapes.Cream, 4)]));
        }
        for (var level = 1; level <= MaxLevel; level++)
        {
            var caption = Digits(level);
            store.RegisterSprite(FilePath.GetLevelInfo(level), () => new SpriteRecipe(80, 60,
                [new TextShape(caption, new RectF(0, 0, 80, 60), 46, Color.White, TextAlign.MiddleCenter, true)]));
        }
    }

    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}
