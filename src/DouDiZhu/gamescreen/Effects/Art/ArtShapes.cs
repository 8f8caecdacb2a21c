using System.Numerics;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.GameScreen.Effects.Art;

/// <summary>Shape builders shared by the effect, toast and result drawings: ellipses, ribbons, plates and captions.</summary>
public static class ArtShapes
{
    public static readonly Color Gold = Color.FromBytes(0xFF, 0xD2, 0x3F);
    public static readonly Color DeepGold = Color.FromBytes(0xC2, 0x7A, 0x0A);
    public static readonly Color Cream = Color.FromBytes(0xFF, 0xF6, 0xDC);
    public static readonly Color Ink = Color.FromBytes(0x3A, 0x1E, 0x05);
    public static readonly Color Red = Color.FromBytes(0xE0, 0x33, 0x2B);
    public static readonly Color DeepRed = Color.FromBytes(0x8E, 0x14, 0x10);

    /// <summary>A regular polygon (an ellipse when the radii differ) of <paramref name="sides"/> sides.</summary>
    public static Vector2[] Ellipse(Vector2 centre, float rx, float ry, int sides = 24)
    {
        var result = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = i * 2f * MathF.PI / sides;
            result[i] = centre + new Vector2(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry);
        }
        return result;
    }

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
            new RoundedRectShape(new RectF(tail, 0, width - (2 * tail), height * 0.8f), height * 0.18f, top, bottom, Cream, 4f),
            new TextShape(caption, new RectF(tail, 0, width - (2 * tail), height * 0.8f), height * 0.5f, ink, TextAlign.MiddleCenter, true),
        };
        return new SpriteRecipe(width, height, shapes);
    }

    /// <summary>A rounded plate with a vertical gradient and an edge.</summary>
    public static SpriteRecipe Plate(int width, int height, float radius, Color top, Color bottom, Color edge, float edgeWidth = 4f) =>
        new(width, height, [new RoundedRectShape(new RectF(0, 0, width, height), radius, top, bottom, edge, edgeWidth)]);

    /// <summary>A plate with a caption on it.</summary>
    public static SpriteRecipe Label(string caption, int width, int height, float fontSize, Color top, Color bottom, Color edge, Color ink) =>
        new(width, height,
        [
            new RoundedRectShape(new RectF(0, 0, width, height), height / 2f, top, bottom, edge, 4f),
            new TextShape(caption, new RectF(0, 0, width, height), fontSize, ink, TextAlign.MiddleCenter, true),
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
}
