namespace DouDiZhu.Window.Tests;

/// <summary>
/// A copy of the built program in a temporary folder, whose shipped files (fonts, level pack, parameters) a test may
/// damage without touching the program the other tests run. Deleted on dispose.
/// </summary>
internal sealed class ProgramCopy : IDisposable
{
    public ProgramCopy()
    {
        Folder = Directory.CreateTempSubdirectory("doudizhu-program-").FullName;
        var source = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        foreach (var directory in Directory.EnumerateDirectories(source, "*", SearchOption.AllDirectories).Where(IsProgram))
        {
            Directory.CreateDirectory(Path.Combine(Folder, Path.GetRelativePath(source, directory)));
        }
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Where(IsProgram))
        {
            System.IO.File.Copy(file, Path.Combine(Folder, Path.GetRelativePath(source, file)));
        }

        // Other tests write their screenshots there while this one copies.
        bool IsProgram(string path) => !Path.GetRelativePath(source, path).StartsWith("artifacts", StringComparison.Ordinal);
    }

    public string Folder { get; }

    /// <summary>The copy's path of a shipped file, e.g. "assets/fonts/DroidSansFallbackFull.ttf".</summary>
    public string File(string relative) => Path.Combine(Folder, relative);

    /// <summary>Keeps the first half of the file: a download or copy cut short.</summary>
    public void Truncate(string relative)
    {
        var bytes = System.IO.File.ReadAllBytes(File(relative));
        System.IO.File.WriteAllBytes(File(relative), bytes[..(bytes.Length / 2)]);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
