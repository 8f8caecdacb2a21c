namespace DouDiZhu.Engine.Storage;

/// <summary>
/// The folder of the user's data: the preference files, the share picture, downloads. By default the OS convention
/// (local application data, "DouDiZhu"); the environment variable <see cref="EnvironmentVariable"/> or code
/// (tests pass a temporary folder) can put it elsewhere.
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "DOUDIZHU_DATA_DIR";

    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    public string PreferencesFile => FileFor("preferences.json");

    public string HostActivityFile => FileFor("host-activity.json");

    /// <summary>The folder named by <see cref="EnvironmentVariable"/> when set, else the OS convention.</summary>
    public static DataFolder FromEnvironment()
    {
        var overridden = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return new DataFolder(overridden);
        }
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // Without a home folder there is no convention to follow; the temporary folder keeps the game playable.
        return new DataFolder(System.IO.Path.Combine(string.IsNullOrEmpty(local) ? System.IO.Path.GetTempPath() : local, "DouDiZhu"));
    }

    /// <summary>The path of <paramref name="fileName"/> inside this folder.</summary>
    public string FileFor(string fileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        if (System.IO.Path.GetFileName(fileName) != fileName)
        {
            throw new ArgumentException("a plain file name is expected", nameof(fileName));
        }
        return System.IO.Path.Combine(Path, fileName);
    }
}
