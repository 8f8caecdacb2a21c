/*
 * Pairs the loading and unloading of a render target with one entry each in the texture ledger,
 * with a flag that makes repeated Dispose calls harmless.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>Owns one off-screen render target (frame buffer and colour texture); Dispose unloads it.</summary>
internal sealed class OwnedRenderTexture : IDisposable
{
    private bool disposed;

    public OwnedRenderTexture(int width, int height)
    {
        Target = Rl.LoadRenderTexture(width, height);
        if (Target.Id == 0)
        {
            throw new InvalidOperationException($"a {width} x {height} render texture could not be created");
        }
        // Entered only after the id check, so a failed creation throws without leaving an entry
        // that no Dispose would take back.
        TextureLedger.Target(Target, +1);
        Width = width;
        Height = height;
    }

    public RenderTexture2D Target { get; }

    public int Width { get; }

    public int Height { get; }

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            Rl.UnloadRenderTexture(Target);
            TextureLedger.Target(Target, -1);
        }
    }
}
