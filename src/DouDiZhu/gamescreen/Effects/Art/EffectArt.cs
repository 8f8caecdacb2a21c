using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.GameScreen.Effects.Art;

/// <summary>The drawings of the card-type, spring, win and wild-card effects; particles are small pictures moved by the effect components.</summary>
public static class EffectArt
{
    private static readonly Color Orange = Color.FromBytes(0xFF, 0x8A, 0x1E);
    private static readonly Color Yellow = Color.FromBytes(0xFF, 0xE0, 0x4A);
    private static readonly Color Coal = Color.FromBytes(0x26, 0x26, 0x2E);
    private static readonly Color Steel = Color.FromBytes(0x5A, 0x5E, 0x6E);
    private static readonly Color Sky = Color.FromBytes(0x4F, 0xA3, 0xF7);
    private static readonly Color DeepSky = Color.FromBytes(0x15, 0x5F, 0xC0);
    private static readonly Color Pink = Color.FromBytes(0xFF, 0x8F, 0xB8);
    private static readonly Color Green = Color.FromBytes(0x5C, 0xC8, 0x5C);
    private static readonly Color DeepGreen = Color.FromBytes(0x1E, 0x7A, 0x34);

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(EffectSprites.Bomb, Bomb);
        store.RegisterSprite(EffectSprites.Blast, Blast);
        store.RegisterSprite(EffectSprites.BombTitle, () => ArtShapes.Title("炸弹", 360, 150, 120, Yellow, ArtShapes.DeepRed));
        store.RegisterSprite(EffectSprites.Spark, () => new SpriteRecipe(32, 32,
            [new CircleShape(new Vector2(16), 16, Orange.WithAlpha(0.5f)), new CircleShape(new Vector2(16), 9, Yellow)]));
        store.RegisterSprite(EffectSprites.Smoke, () => ArtShapes.Glow(96, Color.FromBytes(0x70, 0x70, 0x78)));
        store.RegisterSprite(EffectSprites.Rocket, Rocket);
        store.RegisterSprite(EffectSprites.RocketFlame, Flame);
        store.RegisterSprite(EffectSprites.RocketTitle, () => ArtShapes.Title("王炸", 420, 170, 136, Yellow, ArtShapes.DeepRed));
        store.RegisterSprite(EffectSprites.Plane, Plane);
        store.RegisterSprite(EffectSprites.PlaneTitle, () => ArtShapes.Ribbon("飞机", 380, 130, Sky, DeepSky, Color.White));
        store.RegisterSprite(EffectSprites.ShunZiTitle, () => ArtShapes.Ribbon("顺子", 380, 130, Yellow, Orange, ArtShapes.Ink));
        store.RegisterSprite(EffectSprites.LianDuiTitle, () => ArtShapes.Ribbon("连对", 380, 130, Green, DeepGreen, Color.White));
        store.RegisterSprite(EffectSprites.SpringTitle, () => ArtShapes.Title("春天", 560, 220, 180, Pink, ArtShapes.DeepRed));
        store.RegisterSprite(EffectSprites.Glow, () => ArtShapes.Glow(256, Yellow));
        store.RegisterSprite(EffectSprites.Petal, () => new SpriteRecipe(36, 24, [new PolygonShape(ArtShapes.Ellipse(new Vector2(18, 12), 17, 10), Pink)]));
        store.RegisterSprite(EffectSprites.Confetti, () => new SpriteRecipe(14, 26, [new RoundedRectShape(new RectF(0, 0, 14, 26), 3, Color.White)]));
        store.RegisterSprite(EffectSprites.Star, () => new SpriteRecipe(64, 64, [new PolygonShape(ArtPolygons.Star(new Vector2(32), 31, 13), Yellow)]));
        store.RegisterSprite(EffectSprites.Streak, () => new SpriteRecipe(120, 12,
            [new RoundedRectShape(new RectF(0, 0, 120, 12), 6, Color.White.WithAlpha(0.1f), Color.White.WithAlpha(0.7f))]));
        store.RegisterSprite(EffectSprites.TianLai, () => ArtShapes.Label("天癞子", 300, 100, 56, Yellow, Orange, ArtShapes.Cream, ArtShapes.DeepRed));
        store.RegisterSprite(EffectSprites.DiLai, () => ArtShapes.Label("地癞子", 300, 100, 56, Sky, DeepSky, ArtShapes.Cream, Color.White));
    }

    private static SpriteRecipe Bomb() => new(140, 150,
    [
        new LineShape(new Vector2(92, 40), new Vector2(112, 14), 7, Color.FromBytes(0x8B, 0x5A, 0x2B)),
        new PolygonShape(ArtPolygons.Star(new Vector2(116, 12), 14, 6, 8), Yellow),
        new RoundedRectShape(new RectF(72, 30, 34, 26), 6, Steel),
        new CircleShape(new Vector2(66, 92), 54, Coal, Steel, 4),
        new CircleShape(new Vector2(48, 74), 14, Color.White.WithAlpha(0.35f)),
    ]);

    private static SpriteRecipe Blast() => new(420, 420,
    [
        new PolygonShape(ArtPolygons.Star(new Vector2(210), 208, 120, 14), Orange.WithAlpha(0.85f)),
        new PolygonShape(ArtPolygons.Star(new Vector2(210), 160, 96, 11, 12), Yellow),
        new CircleShape(new Vector2(210), 80, Color.White.WithAlpha(0.9f)),
    ]);

    private static SpriteRecipe Rocket() => new(110, 300,
    [
        new PolygonShape([new(0, 250), new(30, 190), new(30, 262)], ArtShapes.DeepRed),
        new PolygonShape([new(110, 250), new(80, 262), new(80, 190)], ArtShapes.DeepRed),
        new PolygonShape([new(55, 0), new(84, 60), new(84, 262), new(26, 262), new(26, 60)], Color.FromBytes(0xF2, 0xF2, 0xF6)),
        new PolygonShape([new(55, 0), new(84, 60), new(26, 60)], ArtShapes.Red),
        new CircleShape(new Vector2(55, 120), 17, Sky, Steel, 4),
        new RoundedRectShape(new RectF(26, 250, 58, 24), 4, Steel),
    ]);

    private static SpriteRecipe Flame() => new(80, 160,
    [
        new PolygonShape([new(0, 0), new(80, 0), new(40, 160)], Orange.WithAlpha(0.85f)),
        new PolygonShape([new(16, 0), new(64, 0), new(40, 100)], Yellow),
    ]);

    private static SpriteRecipe Plane() => new(360, 170,
    [
        new PolygonShape([new(150, 60), new(210, 60), new(120, 0), new(90, 0)], DeepSky),
        new PolygonShape([new(150, 110), new(90, 170), new(120, 170), new(210, 110)], DeepSky),
        new PolygonShape([new(300, 70), new(340, 20), new(360, 20), new(345, 80)], DeepSky),
        new RoundedRectShape(new RectF(10, 58, 340, 56), 28, Color.FromBytes(0xF4, 0xF7, 0xFF), Color.FromBytes(0xB8, 0xC8, 0xE6), DeepSky, 3),
        new CircleShape(new Vector2(60, 80), 14, Sky),
        new RoundedRectShape(new RectF(100, 74, 170, 14), 7, Sky),
    ]);
}
