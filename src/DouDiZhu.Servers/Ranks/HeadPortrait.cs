using System.Buffers.Binary;
using System.IO.Compression;

namespace DouDiZhu.Servers.Ranks;

/// <summary>
/// Small PNG portraits for the stand-in players of the rankings: a head and shoulders in the player's colours on a
/// plain ground, drawn pixel by pixel, so the servers ship no picture files.
/// </summary>
public static class HeadPortrait
{
    public const int Side = 96;

    private const int Skin = 0xF2C9A0;
    private const int Eyes = 0x2B2118;
    private const int Mouth = 0xC0504D;

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>A portrait with <paramref name="ground"/>, <paramref name="hair"/> and <paramref name="coat"/> as 0xRRGGBB colours.</summary>
    public static byte[] Png(int ground, int hair, int coat)
    {
        // One filter byte (0, none) before each row of RGB pixels.
        var raw = new byte[Side * ((Side * 3) + 1)];
        for (var y = 0; y < Side; y++)
        {
            var row = y * ((Side * 3) + 1);
            for (var x = 0; x < Side; x++)
            {
                var colour = Within(x, y, 48, 104, 36, 34) ? coat
                    : !Within(x, y, 48, 42, 22, 24) ? ground
                    : y < 34 || x < 30 || x > 66 ? hair
                    : Within(x, y, 40, 44, 3, 3) || Within(x, y, 56, 44, 3, 3) ? Eyes
                    : Within(x, y, 48, 54, 6, 2) ? Mouth
                    : Skin;
                raw[row + 1 + (x * 3)] = (byte)(colour >> 16);
                raw[row + 2 + (x * 3)] = (byte)(colour >> 8);
                raw[row + 3 + (x * 3)] = (byte)colour;
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Side);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Side);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        Chunk(png, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            {
                zlib.Write(raw);
            }
            Chunk(png, "IDAT", packed.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static bool Within(int x, int y, int centreX, int centreY, int radiusX, int radiusY)
    {
        var dx = (x - centreX) / (double)radiusX;
        var dy = (y - centreY) / (double)radiusY;
        return (dx * dx) + (dy * dy) <= 1.0;
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        png.Write(number);
    }

    /// <summary>The CRC-32 (polynomial 0xEDB88320) every PNG chunk ends with, over its type and data.</summary>
    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
