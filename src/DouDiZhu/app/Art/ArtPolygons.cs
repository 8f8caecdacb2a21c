using System.Numerics;

namespace DouDiZhu.App.Art;

/// <summary>Outlines for polygon shapes that the card, table and effect drawings share.</summary>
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
}
