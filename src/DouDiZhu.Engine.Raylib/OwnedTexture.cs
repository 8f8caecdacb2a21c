/*
 * Takes over a texture the caller has already loaded, enters it in the texture ledger, and on the
 * first Dispose unloads it and takes the entry back.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>Owns one GPU texture; Dispose unloads it.</summary>
internal sealed class OwnedTexture : IDisposable
{
    private bool disposed;

    public OwnedTexture(Texture2D texture)
    {
        Texture = texture;
        TextureLedger.Sprite(texture, +1);
    }

    public Texture2D Texture { get; }

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            Rl.UnloadTexture(Texture);
            TextureLedger.Sprite(Texture, -1);
        }
    }
}
