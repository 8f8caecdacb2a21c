/*
 * Paints a recipe's suit shapes into the render target that Rasterize has open, reached through
 * Draw. Proportions are fractions of the square's side, measured from its centre, and the
 * supersampling scale is already on the matrix stack, so coordinates stay in recipe units.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

internal static partial class SpriteRasterizer
{
    /// <summary>The suit symbol in the largest square centred in its box, built from circles and triangles.</summary>
    private static void DrawSuit(SuitShape suit)
    {
        var s = MathF.Min(suit.Box.Width, suit.Box.Height);
        var c = new Vector2(suit.Box.X + (suit.Box.Width * 0.5f), suit.Box.Y + (suit.Box.Height * 0.5f));
        var colour = RaylibColors.Straight(suit.Color);
        // Offsets stay within -0.5 to 0.5, y downwards: a 40 by 60 box gives s = 40, so P(0f,
        // 0.46f) lies 18.4 below the centre.
        Vector2 P(float x, float y) => c + new Vector2(x * s, y * s);
        void Disc(float x, float y, float r) => Rl.DrawCircleSector(P(x, y), r * s, 0f, 360f, CircleSegments, colour);
        void Stem() => Rl.DrawTriangle(P(0f, 0.1f), P(-0.2f, 0.48f), P(0.2f, 0.48f), colour);
        switch (suit.Suit)
        {
            case Suit.Heart:
                Disc(-0.235f, -0.17f, 0.26f);
                Disc(0.235f, -0.17f, 0.26f);
                // Wound clockwise, unlike the other triangles, so it relies on Rasterize having
                // turned backface culling off.
                Rl.DrawTriangle(P(-0.475f, -0.08f), P(0.475f, -0.08f), P(0f, 0.46f), colour);
                break;
            case Suit.Spade:
                Disc(-0.235f, 0.08f, 0.24f);
                Disc(0.235f, 0.08f, 0.24f);
                Rl.DrawTriangle(P(-0.455f, 0.0f), P(0.455f, 0.0f), P(0f, -0.48f), colour);
                Stem();
                break;
            case Suit.Club:
                Disc(0f, -0.22f, 0.2f);
                Disc(-0.23f, 0.08f, 0.2f);
                Disc(0.23f, 0.08f, 0.2f);
                // The centre is 0.22 or more from each lobe's middle, beyond their 0.2 radius;
                // this disc closes that gap.
                Disc(0f, 0f, 0.12f);
                Stem();
                break;
            // Any other suit value becomes a diamond: two triangles sharing the horizontal middle
            // edge.
            default:
                Rl.DrawTriangle(P(0f, -0.48f), P(-0.36f, 0f), P(0.36f, 0f), colour);
                Rl.DrawTriangle(P(-0.36f, 0f), P(0f, 0.48f), P(0.36f, 0f), colour);
                break;
        }
    }
}
