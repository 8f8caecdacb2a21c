using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Native;

namespace DouDiZhu.Boot;

/// <summary>
/// The files the game needs before it boots: the data folder and the settings. What cannot be used either falls back
/// (a broken user settings file gives way to the shipped one) or stops the start with a <see cref="StartupFailure"/>
/// that names the file and says what to do.
/// </summary>
public static class StartupFiles
{
    /// <summary>Creates the data folder when missing (user-only) and checks it is a folder.</summary>
    public static DataFolder OpenDataFolder(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (File.Exists(folder.Path))
        {
            throw new StartupFailure(
                $"The data folder {folder.Path} is a file. Move that file away, or set {DataFolder.EnvironmentVariable} to another folder.",
                StartupFailure.DataFolderUnusable);
        }
        try
        {
            UserOnlyFiles.CreateDirectory(folder.Path);
            UserOnlyFiles.Restrict(folder.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!Directory.Exists(folder.Path))
            {
                throw new StartupFailure(
                    $"The data folder {folder.Path} cannot be created ({e.Message}). Set {DataFolder.EnvironmentVariable} to a folder you can write.",
                    StartupFailure.DataFolderUnusable, e);
            }
            EngineLog.Warning($"The data folder {folder.Path} could not be made private to the user ({e.Message}).");
        }
        return folder;
    }

    /// <summary>
    /// The game's and the stand-ins' settings: the shipped file, with the user's file on top. A user file that cannot
    /// be used is left out with a warning; a shipped file that cannot be used stops the start. <c>Files</c> are the
    /// files the settings came from, for whatever else reads them (the in-process servers) to read the same.
    /// </summary>
    public static (AppSettings Game, StandInSettings StandIns, IReadOnlyList<string> Files) LoadSettings(string shippedFile, string userFile)
    {
        ArgumentNullException.ThrowIfNull(shippedFile);
        ArgumentNullException.ThrowIfNull(userFile);
        (AppSettings, StandInSettings, IReadOnlyList<string>) shipped;
        try
        {
            shipped = (AppSettings.Load(shippedFile, null), StandInSettings.Load(shippedFile, null), [shippedFile]);
        }
        catch (Exception e) when (IsUnusable(e))
        {
            throw new StartupFailure(
                $"The settings file {shippedFile} that comes with the game cannot be used ({Reason(e)}). Reinstall the game.",
                StartupFailure.SettingsUnusable, e);
        }
        if (Directory.Exists(userFile))
        {
            EngineLog.Warning($"Your settings file {userFile} is a folder; the game's own settings are used. Move the folder away.");
            return shipped;
        }
        if (!File.Exists(userFile))
        {
            return shipped;
        }
        try
        {
            return (AppSettings.Load(shippedFile, userFile), StandInSettings.Load(shippedFile, userFile), [shippedFile, userFile]);
        }
        catch (Exception e) when (IsUnusable(e))
        {
            EngineLog.Warning($"Your settings file {userFile} cannot be used ({Reason(e)}); the game's own settings are used. Correct or delete the file.");
            return shipped;
        }
    }

    private static bool IsUnusable(Exception e) =>
        e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException;

    private static string Reason(Exception e) => e switch
    {
        FileNotFoundException or DirectoryNotFoundException => "it is missing",
        UnauthorizedAccessException => "it cannot be read",
        System.Text.Json.JsonException => "it is not valid JSON",
        _ => e.Message,
    };
}
