/*
 * Binds the effect sprite paths to code that draws them. Register hands the asset store one
 * builder per path in EffectSprites; simple pictures are inline lambdas or ArtShapes calls, and
 * the layered ones have their own methods below. Shapes are listed back to front, so a later shape
 * covers an earlier one, and y grows downwards from the top of the picture.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.GameScreen.Effects.Art;

/// <summary>The drawings of the card-type, spring, win and wild-card effects; particles are small pictures moved by the effect components.</summary>
public static class EffectArt
{
    /// <summary>
    /// Passes builders, not finished recipes, so no recipe is made here; each one is made when its
    /// builder is called. A new path in EffectSprites needs its own line here to get a picture.
    /// </summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(EffectSprites.Bomb, Bomb);
        store.RegisterSprite(EffectSprites.Blast, Blast);
        store.RegisterSprite(EffectSprites.BombTitle, () => ArtShapes.Title("炸弹", 360, 150, 120, Palette.Yellow, Palette.DeepRed));
        store.RegisterSprite(EffectSprites.Spark, () => new SpriteRecipe(32, 32,
            [new CircleShape(new Vector2(16), 16, Palette.Fire.WithAlpha(0.5f)), new CircleShape(new Vector2(16), 9, Palette.Yellow)]));
        // Glow stacks six circles with radii 48, 40, 32, 24, 16 and 8, each at 0.22 of the
        // colour's alpha, so the middle, where all six overlap, is the densest.
        store.RegisterSprite(EffectSprites.Smoke, () => ArtShapes.Glow(96, Palette.Smoke));
        store.RegisterSprite(EffectSprites.Rocket, Rocket);
        store.RegisterSprite(EffectSprites.RocketFlame, Flame);
        store.RegisterSprite(EffectSprites.RocketTitle, () => ArtShapes.Title("王炸", 420, 170, 136, Palette.Yellow, Palette.DeepRed));
        store.RegisterSprite(EffectSprites.Plane, Plane);
        // Ribbon derives its parts from the size: at 380 x 130 the tail inset is 58.5, which
        // leaves a caption plate 263 wide and 104 high with 65-high text.
        store.RegisterSprite(EffectSprites.PlaneTitle, () => ArtShapes.Ribbon("飞机", 380, 130, Palette.Sky, Palette.DeepSky, Color.White));
        store.RegisterSprite(EffectSprites.ShunZiTitle, () => ArtShapes.Ribbon("顺子", 380, 130, Palette.Yellow, Palette.Fire, Palette.Umber));
        store.RegisterSprite(EffectSprites.LianDuiTitle, () => ArtShapes.Ribbon("连对", 380, 130, Palette.Green, Palette.DeepGreen, Color.White));
        store.RegisterSprite(EffectSprites.SpringTitle, () => ArtShapes.Title("春天", 560, 220, 180, Palette.Pink, Palette.DeepRed));
        store.RegisterSprite(EffectSprites.Glow, () => ArtShapes.Glow(256, Palette.Yellow));
        store.RegisterSprite(EffectSprites.Petal, () => new SpriteRecipe(36, 24, [new PolygonShape(ArtPolygons.Ellipse(new Vector2(18, 12), 17, 10), Palette.Pink)]));
        store.RegisterSprite(EffectSprites.Confetti, () => new SpriteRecipe(14, 26, [new RoundedRectShape(new RectF(0, 0, 14, 26), 3, Color.White)]));
        store.RegisterSprite(EffectSprites.Star, () => new SpriteRecipe(64, 64, [new PolygonShape(ArtPolygons.Star(new Vector2(32), 31, 13), Palette.Yellow)]));
        // The radius is half the height, which gives round ends; the two alphas make the streak
        // fainter at its top edge than at its bottom edge.
        store.RegisterSprite(EffectSprites.Streak, () => new SpriteRecipe(120, 12,
            [new RoundedRectShape(new RectF(0, 0, 120, 12), 6, Color.White.WithAlpha(0.1f), Color.White.WithAlpha(0.7f))]));
        store.RegisterSprite(EffectSprites.TianLai, () => ArtShapes.Label("天癞子", 300, 100, 56, Palette.Yellow, Palette.Fire, Palette.Cream, Palette.DeepRed));
        store.RegisterSprite(EffectSprites.DiLai, () => ArtShapes.Label("地癞子", 300, 100, 56, Palette.Sky, Palette.DeepSky, Palette.Cream, Color.White));
    }

    /// <summary>
    /// The order hides the joins: the neck covers the lower end of the fuse, and the body, whose
    /// top is at y 38, covers the lower part of the neck, which reaches down to y 56.
    /// </summary>
    private static SpriteRecipe Bomb() => new(140, 150,
    [
        new LineShape(new Vector2(92, 40), new Vector2(112, 14), 7, Palette.Wood),
        new PolygonShape(ArtPolygons.Star(new Vector2(116, 12), 14, 6, 8), Palette.Yellow),
        new RoundedRectShape(new RectF(72, 30, 34, 26), 6, Palette.Gunmetal),
        new CircleShape(new Vector2(66, 92), 54, Palette.Coal, Palette.Gunmetal, 4),
        new CircleShape(new Vector2(48, 74), 14, Color.White.WithAlpha(0.35f)),
    ]);

    /// <summary>
    /// Everything is centred on (210, 210), so the picture can grow or turn about its middle
    /// without drifting. The layers shrink towards the white core of radius 80, which must stay
    /// last to be seen.
    /// </summary>
    private static SpriteRecipe Blast() => new(420, 420,
    [
        new PolygonShape(ArtPolygons.Star(new Vector2(210), 208, 120, 14), Palette.Fire.WithAlpha(0.85f)),
        new PolygonShape(ArtPolygons.Star(new Vector2(210), 160, 96, 11, 12), Palette.Yellow),
        new CircleShape(new Vector2(210), 80, Color.White.WithAlpha(0.9f)),
    ]);

    /// <summary>
    /// The fins come first and reach x 30 and x 80, 4 units under the hull's sides at 26 and 84, so
    /// no gap shows. The red nose reuses the hull's top three points and must follow the hull to
    /// recolour its tip.
    /// </summary>
    private static SpriteRecipe Rocket() => new(110, 300,
    [
        new PolygonShape([new(0, 250), new(30, 190), new(30, 262)], Palette.DeepRed),
        new PolygonShape([new(110, 250), new(80, 262), new(80, 190)], Palette.DeepRed),
        new PolygonShape([new(55, 0), new(84, 60), new(84, 262), new(26, 262), new(26, 60)], Palette.Snow),
        new PolygonShape([new(55, 0), new(84, 60), new(26, 60)], Palette.Red),
        new CircleShape(new Vector2(55, 120), 17, Palette.Sky, Palette.Gunmetal, 4),
        new RoundedRectShape(new RectF(26, 250, 58, 24), 4, Palette.Gunmetal),
    ]);

    /// <summary>
    /// The wide end is at the top and the tip points down; both triangles share the centre line x
    /// 40, with the shorter yellow one inside the other.
    /// </summary>
    private static SpriteRecipe Flame() => new(80, 160,
    [
        new PolygonShape([new(0, 0), new(80, 0), new(40, 160)], Palette.Fire.WithAlpha(0.85f)),
        new PolygonShape([new(16, 0), new(64, 0), new(40, 100)], Palette.Yellow),
    ]);

    /// <summary>
    /// The wings and tail fin are drawn before the body so that it covers their roots. The body is
    /// 56 high with radius 28, so its ends are half circles.
    /// </summary>
    private static SpriteRecipe Plane() => new(360, 170,
    [
        new PolygonShape([new(150, 60), new(210, 60), new(120, 0), new(90, 0)], Palette.DeepSky),
        new PolygonShape([new(150, 110), new(90, 170), new(120, 170), new(210, 110)], Palette.DeepSky),
        new PolygonShape([new(300, 70), new(340, 20), new(360, 20), new(345, 80)], Palette.DeepSky),
        new RoundedRectShape(new RectF(10, 58, 340, 56), 28, Palette.Snow, Palette.Mist, Palette.DeepSky, 3),
        new CircleShape(new Vector2(60, 80), 14, Palette.Sky),
        new RoundedRectShape(new RectF(100, 74, 170, 14), 7, Palette.Sky),
    ]);
}
