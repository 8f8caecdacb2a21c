using System.Text;

namespace DouDiZhu.Engine.Storage;

/// <summary>
/// A log file that never grows past its cap: when a line would take it over, the file becomes the one older copy
/// (name + ".1", replacing the previous one) and a fresh file begins. New files are the user's only.
/// </summary>
public sealed class RotatingLogFile
{
    /// <summary>The default cap: plenty for weeks of events, small beside the rest of the data folder.</summary>
    public const long DefaultCap = 1024 * 1024;

    public RotatingLogFile(string path, long cap = DefaultCap)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(cap, 1);
        Path = path;
        Cap = cap;
    }

    public string Path { get; }

    public long Cap { get; }

    public string OlderPath => Path + ".1";

    /// <summary>Appends <paramref name="line"/> and a line break; IO failures reach the caller.</summary>
    public void Append(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        var info = new FileInfo(Path);
        if (info.Exists && info.Length + bytes.Length > Cap)
        {
            File.Move(Path, OlderPath, overwrite: true);
        }
        var options = UserOnlyFiles.CreateOptions();
        options.Mode = FileMode.Append;
        using var stream = new FileStream(Path, options);
        stream.Write(bytes);
    }
}
