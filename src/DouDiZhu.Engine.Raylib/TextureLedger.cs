using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>What the window's live textures take: how many and their bytes, by what made them.</summary>
public readonly record struct TextureTally(int Sprites, long SpriteBytes, int Targets, long TargetBytes, int Atlases, long AtlasBytes)
{
    public long TotalBytes => SpriteBytes + TargetBytes + AtlasBytes;

    public override string ToString() =>
        $"{Sprites} sprites {SpriteBytes >> 20} MB, {Targets} render targets {TargetBytes >> 20} MB, {Atlases} font atlases {AtlasBytes >> 20} MB";
}

/// <summary>
/// Counts the textures the backend holds as they are made and unloaded, so a footprint that grows can be told apart
/// from one that is merely large. Textures live on the window's thread only.
/// </summary>
internal static class TextureLedger
{
    private static TextureTally tally;

    public static TextureTally Tally => tally;

    public static long Bytes(Texture2D texture)
    {
        long level = Rl.GetPixelDataSize(texture.Width, texture.Height, texture.Format);
        // A full mip chain adds a third.
        return texture.Mipmaps > 1 ? level * 4 / 3 : level;
    }

    public static void Sprite(Texture2D texture, int sign) =>
        tally = tally with { Sprites = tally.Sprites + sign, SpriteBytes = tally.SpriteBytes + (sign * Bytes(texture)) };

    public static void Target(RenderTexture2D target, int sign) =>
        tally = tally with { Targets = tally.Targets + sign, TargetBytes = tally.TargetBytes + (sign * (Bytes(target.Texture) + DepthBytes(target))) };

    public static void Atlas(Texture2D texture, int sign) =>
        tally = tally with { Atlases = tally.Atlases + sign, AtlasBytes = tally.AtlasBytes + (sign * Bytes(texture)) };

    // The depth buffer raylib attaches to each target: 24 bits, stored in 32.
    private static long DepthBytes(RenderTexture2D target) => (long)target.Texture.Width * target.Texture.Height * 4;
}
