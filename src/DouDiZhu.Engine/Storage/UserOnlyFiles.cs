namespace DouDiZhu.Engine.Storage;

/// <summary>
/// Files and folders of the user's data are created readable by the user only: they hold progress and the
/// credential key. On Windows the profile folder's own access rules already do this.
/// </summary>
public static class UserOnlyFiles
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder (and its parents) when missing; a folder this call creates is the user's only.</summary>
    public static void CreateDirectory(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>Narrows an existing folder to the user only (an older install made it readable by all).</summary>
    public static void Restrict(string folder)
    {
        if (!OperatingSystem.IsWindows() && Directory.Exists(folder))
        {
            File.SetUnixFileMode(folder, FolderMode);
        }
    }

    /// <summary>Options that create (or truncate) a file for writing, new files readable by the user only.</summary>
    public static FileStreamOptions CreateOptions()
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }
        return options;
    }
}
