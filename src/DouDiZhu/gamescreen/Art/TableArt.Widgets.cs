/*
 * Registers the table's small signs, panels, bars and badges as sprites drawn from code.
 * RegisterWidgets pairs each TableSprites name with a factory and builds no recipe itself, so the
 * drawing waits until a factory is called. Longer drawings have their own methods, and the rest
 * are written inline. Each recipe states its canvas size first and places its shapes in that
 * canvas's own coordinates, back to front, so a resize means moving the shapes too.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.GameScreen.Art;

public static partial class TableArt
{
    private static void RegisterWidgets(AssetStore store)
    {
        store.RegisterSprite(TableSprites.Clock, Clock);
        store.RegisterSprite(TableSprites.Warning, Warning);
        store.RegisterSprite(TableSprites.CardCount, CardCount);
        // A faint filled disc with a stronger ring over it; the ring's clear fill lets the disc
        // show through.
        store.RegisterSprite(TableSprites.HeadGlow, () => new SpriteRecipe(220, 220,
        [
            new CircleShape(new Vector2(110, 110), 106, Palette.Gold.WithAlpha(0.25f)),
            new CircleShape(new Vector2(110, 110), 96, Color.Clear, Palette.Gold, 8),
        ]));
        store.RegisterSprite(TableSprites.HintSign, () => new SpriteRecipe(40, 40,
            [new PolygonShape(ArtPolygons.Star(new Vector2(20, 20), 19, 8), Palette.Gold)]));
        store.RegisterSprite(TableSprites.ReadingsPanel, () => ArtShapes.Plate(440, 240, 26, Palette.Forest.WithAlpha(0.94f),
            Palette.DeepForest.WithAlpha(0.96f), Palette.Gold, 4));
        store.RegisterSprite(TableSprites.ReadingRow, () => ArtShapes.Plate(180, 82, 10, Palette.Cream.WithAlpha(0.16f),
            Palette.Cream.WithAlpha(0.06f), Palette.PaleGold.WithAlpha(0.5f), 2));
        store.RegisterSprite(TableSprites.BombSign, () => ArtShapes.Tag("炸", 34, 34, Palette.Red, Palette.DeepRed, Color.White));
        // The corner value 5 is half the width of 10, which rounds the ends fully; the experience
        // bars do the same with 11 on a height of 22.
        store.RegisterSprite(TableSprites.ScrollBar, () => ArtShapes.Plate(10, 120, 5, Palette.PaleGold.WithAlpha(0.55f), null,
            Color.Clear, 0));
        // The translucent layers build up: the smaller disc lies over the larger one, so the gold
        // is denser towards the middle, under the star.
        store.RegisterSprite(TableSprites.MarkGlow, () => new SpriteRecipe(400, 400,
        [
            new CircleShape(new Vector2(200, 200), 196, Palette.Gold.WithAlpha(0.15f)),
            new CircleShape(new Vector2(200, 200), 150, Palette.Gold.WithAlpha(0.2f)),
            new PolygonShape(ArtPolygons.Star(new Vector2(200, 200), 190, 90), Palette.Cream.WithAlpha(0.35f)),
        ]));
        // The text box is the whole canvas, so centring the text also centres it on the disc.
        store.RegisterSprite(TableSprites.DoubleBadge, () => new SpriteRecipe(300, 300,
        [
            new CircleShape(new Vector2(150, 150), 146, Palette.Red, Palette.Gold, 10),
            new TextShape("x2", new RectF(0, 0, 300, 300), 150, Palette.Gold, TextAlign.MiddleCenter, Bold: true),
        ]));
        store.RegisterSprite(TableSprites.Coin, () => ArtShapes.Coin(56, "金", 30));
        // The body takes the first 54 of the 60 units and the terminal the last 6, centred in
        // height (9 + 12 + 9 = 30).
        store.RegisterSprite(TableSprites.Battery, () => new SpriteRecipe(60, 30,
        [
            new RoundedRectShape(new RectF(0, 0, 54, 30), 5, Color.Clear, null, Palette.Cream, 3),
            new RoundedRectShape(new RectF(54, 9, 6, 12), 2, Palette.Cream),
        ]));
        // Sized to fit inside the battery's body: 46 by 22 in 54 by 30 leaves 4 on each side,
        // enough to clear the 3-unit outline. Change both together.
        store.RegisterSprite(TableSprites.BatteryFill, () => ArtShapes.Plate(46, 22, 3, Palette.LeafGreen, Palette.Moss,
            Color.Clear, 0));
        store.RegisterSprite(TableSprites.Charge, () => new SpriteRecipe(24, 30,
            [new PolygonShape([new(14, 0), new(2, 17), new(11, 17), new(8, 30), new(22, 11), new(13, 11)], Palette.Gold)]));
        store.RegisterSprite(TableSprites.RedDot, () => new SpriteRecipe(24, 24,
            [new CircleShape(new Vector2(12, 12), 11, Palette.Red, Color.White, 2)]));
        store.RegisterSprite(TableSprites.ExpBar, () => ArtShapes.Plate(200, 22, 11, Color.Black.WithAlpha(0.56f),
            Color.Black.WithAlpha(0.56f), Palette.PanelEdge, 2));
        // Same size and corners as ExpBar, so a full bar covers its track exactly.
        store.RegisterSprite(TableSprites.ExpFill, () => ArtShapes.Plate(200, 22, 11, Palette.Ice,
            Palette.Azure, Color.Clear, 0));
    }

    // An alarm clock whose plain face carries the seconds left, written over it by the countdowns.
    private static SpriteRecipe Clock() => new(100, 100,
    [
        new CircleShape(new Vector2(24, 18), 14, Palette.Red),
        new CircleShape(new Vector2(76, 18), 14, Palette.Red),
        new CircleShape(new Vector2(50, 54), 42, Palette.Cream, Palette.Red, 7),
    ]);

    /// <summary>
    /// The gold triangle lies inside the red one, leaving a red border. The mark's box is centred
    /// at y 50, below the canvas middle of 45, because a triangle is widest near its base.
    /// </summary>
    private static SpriteRecipe Warning() => new(90, 90,
    [
        new CircleShape(new Vector2(45, 45), 42, Palette.Red.WithAlpha(0.35f)),
        new PolygonShape([new(45, 8), new(84, 78), new(6, 78)], Palette.Red),
        new PolygonShape([new(45, 20), new(74, 72), new(16, 72)], Palette.Gold),
        new TextShape("!", new RectF(0, 26, 90, 48), 44, Palette.Red, TextAlign.MiddleCenter, Bold: true),
    ]);

    /// <summary>
    /// The inner panel is inset by 5 on all sides (70 - 60 and 94 - 84 are both 10), which leaves
    /// an even white margin like a card's.
    /// </summary>
    private static SpriteRecipe CardCount() => new(70, 94,
    [
        new RoundedRectShape(new RectF(0, 0, 70, 94), 8, Color.White, null, Palette.DeepGold, 2),
        new RoundedRectShape(new RectF(5, 5, 60, 84), 6, Palette.Crimson, Palette.DeepRed,
            Palette.Gold, 2),
    ]);
}
