namespace DouDiZhu.Servers.Storage;

/// <summary>
/// The servers' data folder and files are created readable by their user only: they hold accounts, password hashes
/// and the phone codes. On Windows the profile folder's own access rules already do this.
/// </summary>
public static class UserOnlyData
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder (and its parents) when missing, the user's only; an existing folder is left as it is.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>Creates <paramref name="path"/> empty, the user's only, when it is missing; an existing file is left as it is.</summary>
    public static void CreateFileIfMissing(string path)
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.OpenOrCreate, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }
        new FileStream(path, options).Dispose();
    }
}
