using System.Numerics;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Presentation.Art;

/// <summary>Picture builders every screen shares: ribbons, plates, pills, labels, titles, tags, glows and coins.</summary>
public static class ArtShapes
{
    /// <summary>A ribbon banner with folded tails and a caption, the look of the card-type titles.</summary>
    public static SpriteRecipe Ribbon(string caption, int width, int height, Color top, Color bottom, Color ink)
    {
        var tail = height * 0.45f;
        var shapes = new List<SpriteShape>
        {
            new PolygonShape([new(0, height * 0.25f), new(tail * 1.6f, height * 0.25f), new(tail * 1.6f, height * 0.95f), new(0, height * 0.95f),
                new(tail * 0.6f, height * 0.6f)], bottom),
            new PolygonShape([new(width - (tail * 1.6f), height * 0.25f), new(width, height * 0.25f), new(width - (tail * 0.6f), height * 0.6f),
                new(width, height * 0.95f), new(width - (tail * 1.6f), height * 0.95f)], bottom),
            new RoundedRectShape(new RectF(tail, 0, width - (2 * tail), height * 0.8f), height * 0.18f, top, bottom, Palette.Cream, 4f),
            new TextShape(caption, new RectF(tail, 0, width - (2 * tail), height * 0.8f), height * 0.5f, ink, TextAlign.MiddleCenter, true),
        };
        return new SpriteRecipe(width, height, shapes);
    }

    /// <summary>The red title ribbon of the pop-up screens.</summary>
    public static SpriteRecipe TitleRibbon(string caption, int width, int height) =>
        Ribbon(caption, width, height, Palette.Red, Palette.DeepRed, Palette.Gold);

    /// <summary>The mahogany panel with a gold edge that the pop-up screens stand on.</summary>
    public static SpriteRecipe PopUpPanel(int width, int height) =>
        Plate(width, height, 44, Palette.Mahogany, Palette.DarkMahogany, Palette.Gold, 6);

    /// <summary>A rounded plate with a vertical gradient (flat when <paramref name="bottom"/> is null) and an edge.</summary>
    public static SpriteRecipe Plate(int width, int height, float radius, Color top, Color? bottom, Color edge, float edgeWidth = 4f) =>
        new(width, height, [new RoundedRectShape(new RectF(0, 0, width, height), radius, top, bottom, edge, edgeWidth)]);

    /// <summary>A plate with round ends, the look of the pop-up buttons.</summary>
    public static SpriteRecipe Pill(int width, int height, Color top, Color bottom, Color edge) =>
        new(width, height, [PillShape(width, height, top, bottom, edge)]);

    /// <summary>A pill with a caption on it.</summary>
    public static SpriteRecipe Label(string caption, int width, int height, float fontSize, Color top, Color bottom, Color edge, Color ink) =>
        new(width, height,
        [
            PillShape(width, height, top, bottom, edge),
            new TextShape(caption, new RectF(0, 0, width, height), fontSize, ink, TextAlign.MiddleCenter, true),
        ]);

    /// <summary>A word drawn alone in bold, centred in its box.</summary>
    public static SpriteRecipe Caption(string text, int width, int height, float fontSize, Color colour) => new(width, height,
    [
        new TextShape(text, new RectF(0, 0, width, height), fontSize, colour, TextAlign.MiddleCenter, true),
    ]);

    /// <summary>A small name tag: a gradient plate with a white rim and its word.</summary>
    public static SpriteRecipe Tag(string text, int width, int height, Color top, Color bottom, Color ink) => new(width, height,
    [
        new RoundedRectShape(new RectF(0, 0, width, height), height / 3f, top, bottom, Color.White.WithAlpha(0.9f), 2),
        new TextShape(text, new RectF(0, 0, width, height), height * 0.62f, ink, TextAlign.MiddleCenter, true),
    ]);

    /// <summary>A gold coin of <paramref name="size"/> pixels with <paramref name="glyph"/> struck on it.</summary>
    public static SpriteRecipe Coin(int size, string glyph, float fontSize) => new(size, size,
    [
        new CircleShape(new Vector2(size / 2f), (size / 2f) - 1, Palette.Gold, Palette.DeepGold, size < 60 ? 4 : 5),
        new TextShape(glyph, new RectF(0, 0, size, size), fontSize, Palette.DeepGold, TextAlign.MiddleCenter, true),
    ]);

    /// <summary>Big outlined title letters: a dark copy a little below and the bright letters on it.</summary>
    public static SpriteRecipe Title(string caption, int width, int height, float fontSize, Color face, Color shadow) =>
        new(width, height,
        [
            new TextShape(caption, new RectF(4, 6, width, height), fontSize, shadow, TextAlign.MiddleCenter, true),
            new TextShape(caption, new RectF(0, 0, width, height), fontSize, face, TextAlign.MiddleCenter, true),
        ]);

    /// <summary>A soft round glow: rings fading outwards.</summary>
    public static SpriteRecipe Glow(int size, Color colour)
    {
        var shapes = new List<SpriteShape>();
        var c = new Vector2(size / 2f);
        for (var i = 6; i >= 1; i--)
        {
            shapes.Add(new CircleShape(c, size / 2f * i / 6f, colour.WithAlpha(colour.A * 0.22f)));
        }
        return new SpriteRecipe(size, size, shapes);
    }

    private static RoundedRectShape PillShape(int width, int height, Color top, Color bottom, Color edge) =>
        new(new RectF(0, 0, width, height), height / 2f, top, bottom, edge, 4f);

    /// <summary>A table felt: a vertical gradient with a soft lighter oval in the middle and a thin gold frame.</summary>
    public static SpriteRecipe Felt(Color top, Color bottom) => new(1920, 1080,
    [
        new RoundedRectShape(new RectF(0f, 0f, 1920f, 1080f), 0f, top, bottom),
        new CircleShape(new Vector2(960f, 560f), 620f, Color.White.WithAlpha(0.06f)),
        new CircleShape(new Vector2(960f, 560f), 420f, Color.White.WithAlpha(0.05f)),
        new RoundedRectShape(new RectF(24f, 24f, 1872f, 1032f), 30f, Color.Clear, null, Palette.PaleGold.WithAlpha(0.5f), 4f),
    ]);
}
