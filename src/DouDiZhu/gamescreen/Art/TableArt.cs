/*
 * Fills an asset store with drawing recipes for the table's pictures. Register pairs each path
 * from TableSprites with a function, so at start-up only paths and functions are stored, and the
 * shapes are put together when the store calls the function. Plain plates, captions and tags come
 * from ArtShapes, while the private methods here compose the felt, buttons, medals, banners and
 * level tiles from lists of shapes ordered back to front. Register ends by passing the same store
 * to RegisterWidgets and RegisterPortraits.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.GameScreen.Art;

/// <summary>
/// The drawings of the match screen: the felt, panels, buttons, bubbles, marks, badges and portraits. Each recipe is
/// registered under the path the screen pieces load and is built only when first asked for.
/// </summary>
public static partial class TableArt
{
    /// <summary>Level pictures exist for levels 0 to this.</summary>
    public const int MaxLevelTile = 60;

    /// <summary>
    /// The index is the bid in points: 0 is the refusal, 3 the highest bid. Register uses the same
    /// index for the path, so reordering the labels would put a wrong text under a path.
    /// </summary>
    private static readonly string[] BidLabels = ["不叫", "1分", "2分", "3分"];

    /// <summary>Registers every table picture with <paramref name="store"/>.</summary>
    public static void Register(AssetStore store)
    {
        // Checked first, so a null store fails before anything is registered.
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(TableSprites.Felt, Felt);
        store.RegisterSprite(TableSprites.Panel, () => ArtShapes.Plate(200, 80, 18, Palette.Panel, Palette.Panel, Palette.PanelEdge, 3));
        store.RegisterSprite(TableSprites.SeatPanel, () => ArtShapes.Plate(220, 300, 26, Palette.Forest.WithAlpha(0.85f),
            Palette.DeepForest.WithAlpha(0.88f), Palette.PanelEdge, 4));
        store.RegisterSprite(TableSprites.Bubble, () => ArtShapes.Plate(220, 100, 40, Palette.Cream, Palette.Parchment,
            Palette.DeepGold, 4));
        // The four large buttons share one shape and size and differ only in their top and bottom
        // colours.
        store.RegisterSprite(TableSprites.ButtonOrange, () => Button(Palette.Orange, Palette.DeepOrange));
        store.RegisterSprite(TableSprites.ButtonBlue, () => Button(Palette.Sky, Palette.DeepSky));
        store.RegisterSprite(TableSprites.ButtonGreen, () => Button(Palette.Green, Palette.DeepGreen));
        store.RegisterSprite(TableSprites.ButtonYellow, () => Button(Palette.Yellow, Palette.DeepYellow));
        store.RegisterSprite(TableSprites.ButtonSmall, () => ArtShapes.Plate(150, 64, 32, Palette.PanelGreen.WithAlpha(0.88f),
            Palette.DeepForest.WithAlpha(0.88f), Palette.PanelEdge, 3));
        store.RegisterSprite(TableSprites.ButtonRound, RoundButton);
        // Four labels give eight pictures: a caption and a medal for each bid from 0 to 3.
        for (var num = 0; num < BidLabels.Length; num++)
        {
            // The functions run after the loop has ended, and a for loop has a single counter that
            // closures share. Reading BidLabels[num] inside them would then use num = 4, past the
            // end of the array, so each pass captures its own label.
            var label = BidLabels[num];
            store.RegisterSprite(TableSprites.GetCallDZFont(num), () => ArtShapes.Caption(label, 150, 64, 48, Palette.DeepGold));
            store.RegisterSprite(TableSprites.GetCallDZMark(num), () => Medal(label));
        }
        // Same size and font size as the bid captions above; only the text and colour differ.
        store.RegisterSprite(TableSprites.PassBubble, () => ArtShapes.Caption("不出", 150, 64, 48, Palette.DeepSky));
        store.RegisterSprite(TableSprites.DoubleMark, () => Medal("加倍"));
        store.RegisterSprite(TableSprites.CannotBeat, () => Banner("没有牌大过上家", 640, 90));
        store.RegisterSprite(TableSprites.WinRibbon, () => Banner("胜利", 300, 100));
        store.RegisterSprite(TableSprites.LandlordSign, () => ArtShapes.Tag("地主", 90, 44, Palette.Gold, Palette.DeepGold, Palette.Ink));
        store.RegisterSprite(TableSprites.FarmerSign, () => ArtShapes.Tag("农民", 90, 44, Palette.LeafGreen,
            Palette.Moss, Palette.Ink));
        store.RegisterSprite(TableSprites.LandlordTag, () => ArtShapes.Tag("地主", 52, 30, Palette.Red, Palette.DeepRed,
            Color.White));
        store.RegisterSprite(TableSprites.Wan, () => ArtShapes.Caption("万", 40, 40, 34, Palette.Gold));
        store.RegisterSprite(TableSprites.Yi, () => ArtShapes.Caption("亿", 40, 40, 34, Palette.Gold));
        // The upper bound is inclusive, so levels 0 to 60 give 61 tiles.
        for (var level = 0; level <= MaxLevelTile; level++)
        {
            // A copy per pass, for the same reason as the bid label: capturing level itself would
            // make all the tiles show 61.
            var shown = level;
            store.RegisterSprite(TableSprites.GetLevelTile(level), () => LevelTile(shown));
        }
        RegisterWidgets(store);
        RegisterPortraits(store);
    }

    /// <summary>
    /// The circles share a centre at (960, 496.8), a little above the middle of the canvas. The
    /// translucent discs of radius 620 and 430 overlap, which strengthens the shine in the middle,
    /// and the thin ring at 520 runs between their edges.
    /// </summary>
    private static SpriteRecipe Felt()
    {
        const int w = 1920, h = 1080;
        return new SpriteRecipe(w, h,
        [
            new RoundedRectShape(new RectF(0, 0, w, h), 0, Palette.Felt, Palette.FeltDeep),
            new CircleShape(new Vector2(w / 2f, h * 0.46f), 620, Palette.FeltShine.WithAlpha(0.19f)),
            new CircleShape(new Vector2(w / 2f, h * 0.46f), 430, Palette.FeltShine.WithAlpha(0.17f)),
            new CircleShape(new Vector2(w / 2f, h * 0.46f), 520, Color.Clear, Palette.PaleGold.WithAlpha(0.25f), 4),
            new RoundedRectShape(new RectF(10, 10, w - 20, h - 20), 40, Color.Clear, null, Palette.DeepForest.WithAlpha(0.56f), 14),
        ]);
    }

    /// <summary>
    /// Two plates 90 high are offset by 6, so the lower one shows as a 6-unit lip beneath the
    /// 96-high button. The last shape is a pale gloss strip, and its radius of 15 is half its
    /// height, which rounds its ends fully.
    /// </summary>
    private static SpriteRecipe Button(Color top, Color bottom)
    {
        const int w = 240, h = 96;
        return new SpriteRecipe(w, h,
        [
            new RoundedRectShape(new RectF(0, 6, w, h - 6), 44, bottom.WithAlpha(0.6f)),
            new RoundedRectShape(new RectF(0, 0, w, h - 6), 44, top, bottom, Color.White.WithAlpha(0.85f), 3),
            new RoundedRectShape(new RectF(14, 6, w - 28, 30), 15, Color.White.WithAlpha(0.28f)),
        ]);
    }

    private static SpriteRecipe RoundButton() => new(96, 96,
    [
        new CircleShape(new Vector2(48, 48), 45, Palette.PanelGreen.WithAlpha(0.91f), Palette.PanelEdge, 3),
    ]);

    /// <summary>The big round mark that flies into the base-score counter.</summary>
    private static SpriteRecipe Medal(string text) => new(200, 200,
    [
        new CircleShape(new Vector2(100, 100), 96, Palette.DeepGold),
        new CircleShape(new Vector2(100, 100), 86, Palette.Gold, Color.White.WithAlpha(0.8f), 4),
        new TextShape(text, new RectF(0, 0, 200, 200), 60, Palette.Red, TextAlign.MiddleCenter, Bold: true),
    ]);

    /// <summary>
    /// Radius and font size follow the height, so the ends stay half circles at any size: a 90-high
    /// banner gets radius 45 and 45-unit text.
    /// </summary>
    private static SpriteRecipe Banner(string text, int w, int h) => new(w, h,
    [
        new RoundedRectShape(new RectF(0, 0, w, h), h / 2f, Color.Black.WithAlpha(0.66f), null, Palette.PanelEdge, 3),
        new TextShape(text, new RectF(0, 0, w, h), h * 0.5f, Palette.Cream, TextAlign.MiddleCenter, Bold: true),
    ]);

    /// <summary>
    /// The gold hexagon of radius 40 shows around the purple one of radius 34 as a rim. "Lv" has
    /// the band from 10 to 34 and the number the band from 32 to 72.
    /// </summary>
    private static SpriteRecipe LevelTile(int level) => new(84, 84,
    [
        new PolygonShape(ArtPolygons.Hexagon(new Vector2(42, 42), 40), Palette.DeepGold),
        new PolygonShape(ArtPolygons.Hexagon(new Vector2(42, 42), 34), Palette.Purple),
        new TextShape("Lv", new RectF(0, 10, 84, 24), 20, Palette.Cream, TextAlign.MiddleCenter, Bold: true),
        new TextShape(level.ToString(System.Globalization.CultureInfo.InvariantCulture), new RectF(0, 32, 84, 40), 34, Color.White,
            TextAlign.MiddleCenter, Bold: true),
    ]);
}
