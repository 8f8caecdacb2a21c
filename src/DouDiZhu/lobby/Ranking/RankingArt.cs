/*
 * Supplies the ranking screen's pictures as recipes made of shapes and text, keyed by asset path.
 * Register ties the paths, some declared here and some in FilePath, to functions that build the
 * recipes, with Medal, Sex and Titled covering the pictures that differ only in caption and
 * colour. RankingTemplate then refers to the pictures by path alone. Many sizes here equal the
 * boxes in that template, so a change of size has to be made in both places.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Ranking;

/// <summary>The ranking screen's pictures: panel, tabs, statistic toggles, rows, medals, sex marks and the statistic titles.</summary>
public static class RankingArt
{
    /// <summary>
    /// The paths below serve as keys in the asset store: Register binds them to recipes drawn in
    /// code.
    /// </summary>
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/ranking/";
    public const string Panel = Folder + "panel.png";
    public const string Title = Folder + "title.png";
    public const string TabOn = Folder + "tab_on.png";
    public const string TabOff = Folder + "tab_off.png";
    public const string ToggleOff = Folder + "toggle_off.png";
    public const string ToggleOn = Folder + "toggle_on.png";
    public const string ListFrame = Folder + "list_frame.png";
    public const string Row = Folder + "row.png";
    public const string OwnRow = Folder + "own_row.png";
    public const string HeadFrame = Folder + "head_frame.png";
    public const string WinRatePlate = Folder + "win_rate.png";
    public const string Loading = Folder + "loading.png";

    /// <summary>
    /// Row width and height are shared by the two row plates and by the row boxes in
    /// RankingTemplate, so plate and box stay the same size.
    /// </summary>
    public const int RowWidth = 1120;
    public const int RowHeight = 120;

    /// <summary>
    /// Recipes are handed over as functions, so registering a path does not itself build its
    /// picture. A null store throws before anything is registered.
    /// </summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1500, 900));
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("排行榜", 560, 140));
        // Both tab looks are 240 by 130, so switching between them does not move or resize the
        // tab.
        store.RegisterSprite(TabOn, () => ArtShapes.Plate(240, 130, 26, Palette.Orange, Palette.DeepOrange, Palette.Cream, 4));
        store.RegisterSprite(TabOff, () => ArtShapes.Plate(240, 130, 26, Palette.Chestnut, Palette.DarkMahogany, Palette.DarkStraw, 3));
        store.RegisterSprite(ToggleOff, () => ArtShapes.Pill(300, 80, Palette.Chestnut, Palette.DarkMahogany, Palette.DarkStraw));
        // Has the size of the off pill, because the template lays this one over it to mark the
        // chosen statistic.
        store.RegisterSprite(ToggleOn, () => ArtShapes.Pill(300, 80, Palette.Red, Palette.DeepRed, Palette.Gold));
        // The frame is 40 wider than a row, which leaves 20 on either side of it.
        store.RegisterSprite(ListFrame, () => ArtShapes.Plate(1160, 580, 24, Color.Black.WithAlpha(0.28f), null, Palette.DarkStraw, 3));
        store.RegisterSprite(Row, () => ArtShapes.Plate(RowWidth, RowHeight, 22, Palette.Cream, Palette.Parchment, Palette.Straw, 3));
        store.RegisterSprite(OwnRow, () => ArtShapes.Plate(RowWidth, RowHeight, 22, Palette.PaleGold, Palette.Straw, Palette.Gold, 5));
        store.RegisterSprite(HeadFrame, () => ArtShapes.Plate(100, 100, 18, Palette.Gold, Palette.DeepGold, Palette.Cream, 4));
        store.RegisterSprite(WinRatePlate, () => Titled("胜率", Palette.Teal, Palette.DeepTeal));
        store.RegisterSprite(Loading, () => ArtShapes.Label("正在加载排行榜…", 620, 120, 44, Color.Black.WithAlpha(0.7f), Color.Black.WithAlpha(0.7f),
            Palette.PaleGold, Color.White));
        // The three statistic plates share one layout and differ in caption and colours, so a row
        // can swap one for another without moving its value label.
        store.RegisterSprite(FilePath.RankIntegral, () => Titled("积分", Palette.Orange, Palette.DeepOrange));
        store.RegisterSprite(FilePath.RankWinNum, () => Titled("胜局", Palette.Azure, Palette.DeepSky));
        store.RegisterSprite(FilePath.RankWinningStreak, () => Titled("连胜", Palette.Red, Palette.DeepRed));
        // The plate is 70 high and starts at 10 in a picture 90 high, leaving 10 free above and
        // below.
        store.RegisterSprite(FilePath.NotRankIn, () => new SpriteRecipe(110, 90,
        [
            new RoundedRectShape(new RectF(0, 10, 110, 70), 20, Palette.Grey, Palette.DarkGrey, Palette.LightGrey, 3),
            new TextShape("未上榜", new RectF(0, 10, 110, 70), 28, Color.White, TextAlign.MiddleCenter, true),
        ]));
        Medal(store, 1, Palette.Gold, Palette.DeepGold);
        Medal(store, 2, Palette.LightGrey, Palette.Slate);
        Medal(store, 3, Palette.Orange, Palette.Bronze);
        store.RegisterSprite(FilePath.RankSexMan, () => Sex("男", Palette.Sky, Palette.DeepSky));
        store.RegisterSprite(FilePath.RankSexWoMan, () => Sex("女", Palette.Pink, Palette.Lip));
        // The default heads are the table's smiling portraits.
        store.RegisterSprite(FilePath.RankHeadDefaulNan, () => store.GetRecipe(TableSprites.Portrait("dizhuxiao"))!);
        // The portrait's recipe is looked up when this function runs, not during Register. The
        // table's portraits therefore have to be registered before a default head is built, but
        // not before this method is called.
        store.RegisterSprite(FilePath.RankHeadDefaulNv, () => store.GetRecipe(TableSprites.Portrait("fu_xiao"))!);
    }

    /// <summary>The medal of places 1 to 3: a star-rimmed disc with the place on it.</summary>
    private static void Medal(AssetStore store, int place, Color face, Color rim)
    {
        // The same text is the caption and part of the key: place 2 is registered as RankNoTopRoot
        // followed by "2.png".
        var caption = place.ToString(CultureInfo.InvariantCulture);
        // The shapes build up from the back: star, disc, number. With radius 36 around 48 the disc
        // spans 12 to 84 of the 96, which leaves the star visible around it.
        store.RegisterSprite(FilePath.RankNoTopRoot + caption + ".png", () => new SpriteRecipe(96, 96,
        [
            new PolygonShape(ArtPolygons.Star(new Vector2(48), 47, 38, 12), rim),
            new CircleShape(new Vector2(48), 36, face, rim, 4),
            new TextShape(caption, new RectF(0, 0, 96, 96), 48, Palette.Chestnut, TextAlign.MiddleCenter, true),
        ]));
    }

    /// <summary>
    /// The disc spans 1 to 39 of a 40 by 40 picture, the size of the Sex box in a row.
    /// </summary>
    private static SpriteRecipe Sex(string glyph, Color top, Color bottom) => new(40, 40,
    [
        new CircleShape(new Vector2(20), 19, top, bottom, 2),
        new TextShape(glyph, new RectF(0, 0, 40, 40), 26, Color.White, TextAlign.MiddleCenter, true),
    ]);

    /// <summary>A statistic's column: a plate with its caption on top, the value written below it.</summary>
    private static SpriteRecipe Titled(string caption, Color top, Color bottom) => new(190, 96,
    [
        new RoundedRectShape(new RectF(0, 0, 190, 96), 20, Color.Black.WithAlpha(0.08f), null, bottom, 3),
        new RoundedRectShape(new RectF(35, 0, 120, 36), 14, top, bottom, Palette.Cream, 2),
        new TextShape(caption, new RectF(35, 0, 120, 36), 26, Color.White, TextAlign.MiddleCenter, true),
    ]);
}
