using System.Buffers.Binary;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// Checks a font file before the native loader sees it: a missing, truncated or foreign file would crash the
/// loader instead of failing. The file must be a TrueType or OpenType font whose table directory lies inside it.
/// </summary>
public static class FontFile
{
    private const int HeaderLength = 12;
    private const int TableRecordLength = 16;

    /// <summary>Null when <paramref name="path"/> holds a usable font, else why not, in a few words.</summary>
    public static string? Problem(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path))
        {
            return "it is missing";
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read ({e.Message})";
        }
        return TableProblem(bytes);
    }

    private static string? TableProblem(ReadOnlySpan<byte> font)
    {
        if (font.Length < HeaderLength)
        {
            return "it is too short to be a font";
        }
        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        // 1.0 and "true" are TrueType outlines, "OTTO" is OpenType with CFF outlines.
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F))
        {
            return "it is not a TrueType or OpenType font";
        }
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || font.Length < HeaderLength + (tables * TableRecordLength))
        {
            return "its table directory is cut short";
        }
        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(HeaderLength + (i * TableRecordLength), TableRecordLength);
            var offset = (long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (long)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length)
            {
                return "it is cut short";
            }
        }
        return null;
    }
}
