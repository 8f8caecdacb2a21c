using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>Writes pictures read back from the GPU to PNG files.</summary>
internal static class PngFile
{
    /// <summary>Writes <paramref name="image"/> to <paramref name="path"/>, creating its folder; false when the file could not be written.</summary>
    public static bool Write(Image image, string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        return Rl.ExportImage(image, path);
    }
}
