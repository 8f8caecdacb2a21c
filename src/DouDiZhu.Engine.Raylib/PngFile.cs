using DouDiZhu.Engine.Storage;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>Writes pictures read back from the GPU to PNG files.</summary>
internal static class PngFile
{
    /// <summary>
    /// Writes <paramref name="image"/> to <paramref name="path"/> whole or not at all, creating its folder; null when
    /// written, else why not, in a few words for the log.
    /// </summary>
    public static string? Write(Image image, string path)
    {
        // Encoded in memory first: the native file writer reports a short file on a full disk as written.
        var png = Encode(image);
        if (png == null)
        {
            return "the picture could not be encoded";
        }
        try
        {
            AtomicFile.Write(path, png);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static unsafe byte[]? Encode(Image image)
    {
        sbyte* fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        var size = 0;
        var data = Rl.ExportImageToMemory(image, fileType, &size);
        if (data == null)
        {
            return null;
        }
        try
        {
            return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
        }
        finally
        {
            Rl.MemFree(data);
        }
    }
}
