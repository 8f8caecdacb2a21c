using System.Buffers.Binary;

namespace DouDiZhu.Tests.Lobby;

/// <summary>What the head checks read of a picture: the PNG signature and a header chunk of a given size.</summary>
public static class PngHeader
{
    /// <summary>The signature and a header chunk of <paramref name="width"/> x <paramref name="height"/>, then <paramref name="padding"/> bytes.</summary>
    public static byte[] Of(int width, int height, int padding = 16)
    {
        var bytes = new byte[24 + padding];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
