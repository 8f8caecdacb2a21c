using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.GameScreen.Art;

public static partial class TableArt
{
    private static void RegisterWidgets(AssetStore store)
    {
        store.RegisterSprite(TableSprites.Clock, Clock);
        store.RegisterSprite(TableSprites.Warning, Warning);
        store.RegisterSprite(TableSprites.CardCount, CardCount);
        store.RegisterSprite(TableSprites.HeadGlow, () => new SpriteRecipe(220, 220,
        [
            new CircleShape(new Vector2(110, 110), 106, TableColours.Gold.WithAlpha(0.25f)),
            new CircleShape(new Vector2(110, 110), 96, Color.Clear, TableColours.Gold, 8),
        ]));
        store.RegisterSprite(TableSprites.HintSign, () => new SpriteRecipe(40, 40,
            [new PolygonShape(ArtPolygons.Star(new Vector2(20, 20), 19, 8), TableColours.Gold)]));
        store.RegisterSprite(TableSprites.MarkGlow, () => new SpriteRecipe(400, 400,
        [
            new CircleShape(new Vector2(200, 200), 196, TableColours.Gold.WithAlpha(0.15f)),
            new CircleShape(new Vector2(200, 200), 150, TableColours.Gold.WithAlpha(0.2f)),
            new PolygonShape(ArtPolygons.Star(new Vector2(200, 200), 190, 90), TableColours.Cream.WithAlpha(0.35f)),
        ]));
        store.RegisterSprite(TableSprites.DoubleBadge, () => new SpriteRecipe(300, 300,
        [
            new CircleShape(new Vector2(150, 150), 146, TableColours.Red, TableColours.Gold, 10),
            new TextShape("x2", new RectF(0, 0, 300, 300), 150, TableColours.Gold, TextAlign.MiddleCenter, Bold: true),
        ]));
        store.RegisterSprite(TableSprites.Coin, () => new SpriteRecipe(56, 56,
        [
            new CircleShape(new Vector2(28, 28), 26, TableColours.Gold, TableColours.DeepGold, 4),
            new TextShape("金", new RectF(0, 0, 56, 56), 30, TableColours.DeepGold, TextAlign.MiddleCenter, Bold: true),
        ]));
        store.RegisterSprite(TableSprites.Battery, () => new SpriteRecipe(60, 30,
        [
            new RoundedRectShape(new RectF(0, 0, 54, 30), 5, Color.Clear, null, TableColours.Cream, 3),
            new RoundedRectShape(new RectF(54, 9, 6, 12), 2, TableColours.Cream),
        ]));
        store.RegisterSprite(TableSprites.BatteryFill, () => Plate(46, 22, 3, Color.FromBytes(0x7C, 0xE0, 0x6A), Color.FromBytes(0x3C, 0xA0, 0x3A),
            Color.Clear, 0));
        store.RegisterSprite(TableSprites.Charge, () => new SpriteRecipe(24, 30,
            [new PolygonShape([new(14, 0), new(2, 17), new(11, 17), new(8, 30), new(22, 11), new(13, 11)], TableColours.Gold)]));
        store.RegisterSprite(TableSprites.RedDot, () => new SpriteRecipe(24, 24,
            [new CircleShape(new Vector2(12, 12), 11, TableColours.Red, Color.White, 2)]));
        store.RegisterSprite(TableSprites.ExpBar, () => Plate(200, 22, 11, Color.FromBytes(0x00, 0x00, 0x00, 0x90),
            Color.FromBytes(0x00, 0x00, 0x00, 0x90), TableColours.PanelEdge, 2));
        store.RegisterSprite(TableSprites.ExpFill, () => Plate(200, 22, 11, Color.FromBytes(0x6E, 0xD0, 0xFF),
            Color.FromBytes(0x2A, 0x7C, 0xD8), Color.Clear, 0));
    }

    private static SpriteRecipe Clock()
    {
        var c = new Vector2(50, 54);
        return new SpriteRecipe(100, 100,
        [
            new CircleShape(new Vector2(24, 18), 14, TableColours.Red),
            new CircleShape(new Vector2(76, 18), 14, TableColours.Red),
            new CircleShape(c, 42, TableColours.Cream, TableColours.Red, 7),
            new LineShape(c, c + new Vector2(0, -26), 6, TableColours.Ink),
            new LineShape(c, c + new Vector2(18, 8), 6, TableColours.Ink),
            new CircleShape(c, 6, TableColours.Red),
        ]);
    }

    private static SpriteRecipe Warning() => new(90, 90,
    [
        new CircleShape(new Vector2(45, 45), 42, TableColours.Red.WithAlpha(0.35f)),
        new PolygonShape([new(45, 8), new(84, 78), new(6, 78)], TableColours.Red),
        new PolygonShape([new(45, 20), new(74, 72), new(16, 72)], TableColours.Gold),
        new TextShape("!", new RectF(0, 26, 90, 48), 44, TableColours.Red, TextAlign.MiddleCenter, Bold: true),
    ]);

    private static SpriteRecipe CardCount() => new(70, 94,
    [
        new RoundedRectShape(new RectF(0, 0, 70, 94), 8, Color.White, null, TableColours.DeepGold, 2),
        new RoundedRectShape(new RectF(5, 5, 60, 84), 6, Color.FromBytes(0xC6, 0x28, 0x28), Color.FromBytes(0x7A, 0x10, 0x10),
            TableColours.Gold, 2),
    ]);
}
