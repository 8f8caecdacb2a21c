using System.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// Halves pictures on the CPU, each pixel the mean of the two-by-two block above it, and builds a picture's whole
/// mipmap chain that way. The software renderer compiles its mipmap generation the first time each kind of texture
/// asks for it (100-150 ms), which the start paid twice before its first picture; a chain made here costs a few
/// milliseconds, can be made off the main thread and uploads with the texture.
/// </summary>
internal static unsafe class ImageMipmaps
{
    /// <summary>
    /// Replaces <paramref name="image"/> by itself followed by every smaller level down to one pixel, laid out as the
    /// texture upload reads them.
    /// </summary>
    public static void Add(ref Image image)
    {
        Debug.Assert(image.Mipmaps == 1, "the chain is made from a picture of one level");
        var bytes = BytesPerPixel(image.Format);
        var (width, height) = (image.Width, image.Height);
        var levels = 1;
        long total = (long)width * height * bytes;
        while (width > 1 || height > 1)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            total += (long)width * height * bytes;
            levels++;
        }
        var chain = (byte*)Rl.MemAlloc((uint)total);
        var level = (long)image.Width * image.Height * bytes;
        Buffer.MemoryCopy(image.Data, chain, total, level);
        var from = chain;
        var to = chain + level;
        (width, height) = (image.Width, image.Height);
        while (width > 1 || height > 1)
        {
            var (next, nextHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            Halve(from, width, height, to, next, nextHeight, bytes);
            from = to;
            to += (long)next * nextHeight * bytes;
            (width, height) = (next, nextHeight);
        }
        Rl.MemFree(image.Data);
        image = image with { Data = chain, Mipmaps = levels };
    }

    /// <summary>Replaces <paramref name="image"/> (RGBA, even sides) with one of half its sides.</summary>
    public static void Halve(ref Image image)
    {
        Debug.Assert(image.Format == PixelFormat.UncompressedR8G8B8A8 && image.Width % 2 == 0 && image.Height % 2 == 0 && image.Mipmaps == 1,
            "a supersampled sprite is read back as RGBA at twice its recipe's whole size");
        var (width, height) = (image.Width / 2, image.Height / 2);
        var halved = (byte*)Rl.MemAlloc((uint)(width * height * 4));
        Halve((byte*)image.Data, image.Width, image.Height, halved, width, height, 4);
        Rl.MemFree(image.Data);
        image = image with { Data = halved, Width = width, Height = height };
    }

    /// <summary>
    /// Writes the <paramref name="width"/> by <paramref name="height"/> level below <paramref name="source"/> (sides
    /// halved and rounded down, as the renderer's own levels are); a side of one pixel is read twice.
    /// </summary>
    private static void Halve(byte* source, int sourceWidth, int sourceHeight, byte* to, int width, int height, int bytes)
    {
        var stride = sourceWidth * bytes;
        var right = sourceWidth > 1 ? bytes : 0;
        var below = sourceHeight > 1 ? stride : 0;
        for (var y = 0; y < height; y++)
        {
            var top = source + (2L * y * stride);
            var bottom = top + below;
            var row = to + ((long)y * width * bytes);
            for (var x = 0; x < width * bytes; x += bytes)
            {
                var at = 2 * x;
                for (var c = 0; c < bytes; c++)
                {
                    row[x + c] = (byte)((top[at + c] + top[at + right + c] + bottom[at + c] + bottom[at + right + c] + 2) >> 2);
                }
            }
        }
    }

    private static int BytesPerPixel(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedR8G8B8A8 => 4,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedGrayscale => 1,
        _ => throw new ArgumentException($"no mipmaps are made for pictures of {format}", nameof(format)),
    };
}
