using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>Owns one GPU texture; Dispose unloads it.</summary>
internal sealed class OwnedTexture(Texture2D texture) : IDisposable
{
    private bool disposed;

    public Texture2D Texture { get; } = texture;

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            Rl.UnloadTexture(Texture);
        }
    }
}
