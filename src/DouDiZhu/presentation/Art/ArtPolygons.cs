using System.Numerics;

namespace DouDiZhu.Presentation.Art;

/// <summary>Outlines for polygon shapes that the drawings share: stars, ellipses and hexagons.</summary>
public static class ArtPolygons
{
    /// <summary>
    /// A star of <paramref name="points"/> points around <paramref name="centre"/>, point up and listed clockwise on screen
    /// (y grows downwards), turned by <paramref name="turnDegrees"/>.
    /// </summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int points = 5, float turnDegrees = 0f)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var angle = (turnDegrees * MathF.PI / 180f) - (MathF.PI / 2f) + (i * MathF.PI / points);
            var radius = i % 2 == 0 ? outer : inner;
            result[i] = centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return result;
    }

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

    /// <summary>A hexagon standing on a point, its top corner straight above <paramref name="centre"/>.</summary>
    public static Vector2[] Hexagon(Vector2 centre, float radius)
    {
        var points = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            var angle = (MathF.PI / 3f * i) - (MathF.PI / 2f);
            points[i] = centre + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        return points;
    }
}
