/*
 * Triangulate takes the winding from SignedArea, then repeatedly emits a corner that IsEar accepts
 * and drops its middle point from the ring until three points remain. The orientation tests are
 * all relative to that winding, so either point order works.
 */
using System.Numerics;

namespace DouDiZhu.Engine.Raylib;

/// <summary>Splits a simple polygon (convex or not, either winding) into triangles by clipping ears.</summary>
internal static class PolygonTriangulator
{
    /// <summary>Index triples into <paramref name="points"/>; empty for fewer than three points or no area.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> points)
    {
        var result = new List<int>();
        if (points.Count < 3)
        {
            return result;
        }
        var ring = Enumerable.Range(0, points.Count).ToList();
        var orientation = MathF.Sign(SignedArea(points));
        if (orientation == 0)
        {
            return result;
        }
        // A pass that finds no ear leaves the ring unchanged, so this bound ends the loop; the
        // triangles found so far are still returned.
        var guard = 0;
        while (ring.Count > 3 && guard++ < points.Count * points.Count)
        {
            for (var i = 0; i < ring.Count; i++)
            {
                var a = ring[(i + ring.Count - 1) % ring.Count];
                var b = ring[i];
                var c = ring[(i + 1) % ring.Count];
                if (IsEar(points, ring, a, b, c, orientation))
                {
                    result.AddRange([a, b, c]);
                    ring.RemoveAt(i);
                    break;
                }
            }
        }
        if (ring.Count == 3)
        {
            result.AddRange(ring);
        }
        return result;
    }

    private static float SignedArea(IReadOnlyList<Vector2> p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var q = p[(i + 1) % p.Count];
            sum += (p[i].X * q.Y) - (q.X * p[i].Y);
        }
        // The square (0,0), (1,0), (1,1), (0,1) sums to 2, giving 1; in reverse order it gives -1.
        return sum * 0.5f;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> ring, int a, int b, int c, int orientation)
    {
        // A corner turning against the winding is reflex and a zero cross product is a flat one;
        // neither can be clipped.
        if (MathF.Sign(Cross(p[a], p[b], p[c])) != orientation)
        {
            return false;
        }
        foreach (var k in ring)
        {
            if (k != a && k != b && k != c && Inside(p[k], p[a], p[b], p[c], orientation))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Zero counts as inside, so another ring point merely touching the triangle's edge also rules
    /// the ear out.
    /// </summary>
    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c, int orientation) =>
        Cross(a, b, q) * orientation >= 0f && Cross(b, c, q) * orientation >= 0f && Cross(c, a, q) * orientation >= 0f;
}
