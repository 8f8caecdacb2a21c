/*
 * Decodes a PNG into an immutable block of RGBA bytes that tests can sample by pixel. Load checks
 * the signature, walks the chunks, takes the size and format from IHDR and joins the IDAT data,
 * then inflates it. Unfilter then undoes the row filters and widens RGB to RGBA, so the indexer
 * and Count can rely on four bytes per pixel whatever the source had. The constructor is private,
 * so an instance comes only from a successful Load; a format outside the supported ones ends in
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// Reads the PNG files the window writes (8-bit RGB or RGBA, not interlaced) into RGBA pixels, so tests can look at
/// a screenshot without a window.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Rows are stored top to bottom without padding, so in a picture 10 wide the pixel (3,
            // 2) starts at byte (2 * 10 + 3) * 4 = 92. Callers keep x below Width: a larger x
            // lands in a following row.
            var i = ((y * Width) + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
    }

    /// <summary>How many pixels of the <paramref name="width"/> x <paramref name="height"/> block at (<paramref name="x"/>, <paramref name="y"/>) match.</summary>
    public int Count(int x, int y, int width, int height, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        var n = 0;
        for (var py = y; py < y + height; py++)
        {
            for (var px = x; px < x + width; px++)
            {
                if (match(this[px, py]))
                {
                    n++;
                }
            }
        }
        return n;
    }

    public static PngImage Load(string path)
    {
        var file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file");
        }
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte checksum,
        // hence the step of 12 + length. Other chunk types are stepped over.
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // The channel count sets how far back the row filters look, so it must be right
                // before any pixel is decoded.
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"colour type {data[9]} is not read here"),
                };
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("only 8-bit, non-interlaced PNG files are read here");
                }
            }
            else if (type == "IDAT")
            {
                // The encoder may cut its one zlib stream into several IDAT chunks at any byte, so
                // the pieces are joined in file order before anything is inflated.
                compressed.Write(data);
            }
            at += 12 + length;
        }
        // The writes left the position at the end; without the rewind the decompressor would find
        // no data.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row is one filter byte followed by stride bytes. Two RGB pixels per
            // row give a stride of 6, so the filter bytes sit at 0, 7 and 14.
            var filter = raw[y * (stride + 1)];
            var src = (y * (stride + 1)) + 1;
            for (var x = 0; x < stride; x++)
            {
                // The neighbours come from the decoded output, not from raw, so rows and bytes
                // must be handled in ascending order. Left means the same channel one whole pixel
                // back, and a neighbour outside the picture counts as 0.
                var left = x >= channels ? pixels[(y * stride) + x - channels] : 0;
                var up = y > 0 ? pixels[((y - 1) * stride) + x] : 0;
                var upLeft = x >= channels && y > 0 ? pixels[((y - 1) * stride) + x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
                // The sum is meant to wrap at 256: a stored 250 with a prediction of 10 gives 260,
                // kept as 4.
                pixels[(y * stride) + x] = (byte)(raw[src + x] + predicted);
            }
        }
        if (channels == 4)
        {
            return pixels;
        }
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = pixels[i * 3];
            rgba[(i * 4) + 1] = pixels[(i * 3) + 1];
            rgba[(i * 4) + 2] = pixels[(i * 3) + 2];
            rgba[(i * 4) + 3] = 255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks whichever of left (a), up (b) and upper left (c) lies closest to a + b - c, with ties
    /// going to a, then b. For 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and
    /// the result is 20. Changing the tie order would decode wrong colours.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
