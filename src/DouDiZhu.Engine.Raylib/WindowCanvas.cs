using System.Numerics;
using System.Runtime.InteropServices;
using DouDiZhu.Engine.Drawing;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// The off-screen picture of the logical canvas, kept at the size it has in the window: the draw calls are replayed
/// into it scaled, and each shown frame copies it pixel for pixel into the window. A copy costs a software renderer a
/// fraction of a scaled, filtered draw of the whole canvas, and the replayed text and sprites are sampled only once.
/// </summary>
internal sealed partial class WindowCanvas(Vector2 logical) : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private OwnedRenderTexture? target;

    /// <summary>Window pixels per logical unit, across and down.</summary>
    public Vector2 Scale => target == null ? Vector2.One : new Vector2(target.Width / logical.X, target.Height / logical.Y);

    /// <summary>
    /// Sizes the picture for <paramref name="letterbox"/> (a window without area keeps the last size); true when the
    /// picture was made anew and must be drawn whole.
    /// </summary>
    public bool Fit(Letterbox letterbox, Vector2 window)
    {
        if (target != null && (window.X <= 0f || window.Y <= 0f))
        {
            return false;
        }
        var (_, _, destinationWidth, destinationHeight) = letterbox.Destination(logical);
        var width = Math.Max(1, (int)MathF.Round(destinationWidth));
        var height = Math.Max(1, (int)MathF.Round(destinationHeight));
        if (target != null && target.Width == width && target.Height == height)
        {
            return false;
        }
        target?.Dispose();
        target = new OwnedRenderTexture(width, height);
        return true;
    }

    /// <summary>Draws <paramref name="area"/> (logical units) of the surface's recorded frame into the picture.</summary>
    public void Draw(RaylibDrawSurface surface, RectF area)
    {
        var picture = Target;
        surface.Prepare();
        Rl.BeginTextureMode(picture.Target);
        surface.Replay(Scale, area);
        Rl.EndTextureMode();
    }

    /// <summary>Copies the picture into the window's back buffer at the letterbox offset; bars, if any, are black.</summary>
    public void Present(Letterbox letterbox, Vector2 window)
    {
        var picture = Target;
        var (left, top, _, _) = letterbox.Destination(logical);
        var x = (int)MathF.Round(left);
        var y = (int)MathF.Round(top);
        if (x > 0 || y > 0 || picture.Width < window.X || picture.Height < window.Y)
        {
            Rl.ClearBackground(Raylib_cs.Color.Black);
        }
        Rlgl.DrawRenderBatchActive();
        // The back buffer counts rows from its bottom, as the picture does, so the copy keeps it upright.
        var bottom = (int)window.Y - y - picture.Height;
        Rlgl.BindFramebuffer(ReadFramebuffer, picture.Target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, picture.Width, picture.Height, x, bottom, x + picture.Width, bottom + picture.Height, ColorBufferBit);
        // Screenshots read the back buffer.
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    public void Dispose()
    {
        target?.Dispose();
        target = null;
    }

    private OwnedRenderTexture Target => target ?? throw new InvalidOperationException("the canvas is drawn before it was fitted to the window");

    // The binding's own declaration of this call takes no arguments; the native call takes the two rectangles' corners.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}
