/*
 * Checks PolygonTriangulator by counting and measuring its output instead of expecting particular
 * triangles. Each sample shape is triangulated in both corner orders, and the triangles must have
 * the right number and add up to the polygon's own area. A separate case feeds points on a line,
 * which enclose nothing.
 */
using System.Numerics;
using DouDiZhu.Engine.Raylib;

namespace DouDiZhu.Window.Tests;

public class PolygonTriangulatorTests
{
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "square", [new(0, 0), new(10, 0), new(10, 10), new(0, 10)] },
        { "L shape", [new(0, 0), new(10, 0), new(10, 4), new(4, 4), new(4, 10), new(0, 10)] },
        { "arrow head", [new(0, 0), new(10, 5), new(0, 10), new(3, 5)] },
        { "star", Star() },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Triangles_cover_the_polygon_exactly_in_either_winding(string name, Vector2[] points)
    {
        foreach (var ring in new[] { points, points.Reverse().ToArray() })
        {
            var triangles = PolygonTriangulator.Triangulate(ring);

            // A simple polygon with n corners splits into n - 2 triangles of three indices each:
            // the L shape's 6 corners give 4 triangles and 12 indices.
            Assert.True(triangles.Count == (ring.Length - 2) * 3, $"{name}: {triangles.Count / 3} triangles");
            var covered = 0f;
            for (var i = 0; i < triangles.Count; i += 3)
            {
                // The indices refer to the ring passed in, so the reversed ring must be looked up
                // in itself, not in points.
                covered += MathF.Abs(Area([ring[triangles[i]], ring[triangles[i + 1]], ring[triangles[i + 2]]]));
            }
            Assert.Equal(MathF.Abs(Area(ring)), covered, 2);
        }
    }

    [Fact]
    public void Points_on_one_line_give_no_triangles() =>
        Assert.Empty(PolygonTriangulator.Triangulate([new(0, 0), new(5, 5), new(10, 10)]));

    /// <summary>
    /// Shoelace formula: the sign follows the winding, which is why callers take the absolute
    /// value. The 10 x 10 square sums to 200 and yields 100.
    /// </summary>
    private static float Area(Vector2[] p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var q = p[(i + 1) % p.Length];
            sum += (p[i].X * q.Y) - (q.X * p[i].Y);
        }
        return sum * 0.5f;
    }

    /// <summary>
    /// Ten corners 36 degrees apart, alternating between radius 10 and 4, so every second corner is
    /// concave.
    /// </summary>
    private static Vector2[] Star() =>
        Enumerable.Range(0, 10)
            .Select(i => (Angle: i * MathF.PI / 5f, Radius: i % 2 == 0 ? 10f : 4f))
            .Select(v => new Vector2(v.Radius * MathF.Cos(v.Angle), v.Radius * MathF.Sin(v.Angle)))
            .ToArray();
}
