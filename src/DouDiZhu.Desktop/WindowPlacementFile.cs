using System.Text.Json;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.Desktop;

/// <summary>
/// The desktop host's own settings file "window.json" in the data folder: the window's place and size when it last
/// closed, so the next start opens it there. A file that cannot be read leaves the window at its default.
/// </summary>
public static class WindowPlacementFile
{
    public const string FileName = "window.json";

    /// <summary>The kept placement; null when there is none or it cannot be used.</summary>
    public static WindowPlacement? Load(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = folder.FileFor(FileName);
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            var kept = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path));
            if (kept.HasUsableSize)
            {
                return kept;
            }
            EngineLog.Warning($"The window's kept size in {path} is not usable; the window opens at its default.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning($"The window's kept place in {path} cannot be read ({e.Message}); the window opens at its default.");
        }
        return null;
    }

    /// <summary>Keeps <paramref name="placement"/>, replacing the file whole so a cut-off write leaves the old one.</summary>
    public static void Save(DataFolder folder, WindowPlacement placement)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = folder.FileFor(FileName);
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(placement), UserOnlyFiles.CreateOptions());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The window's place could not be kept in {path} ({e.Message}).");
        }
    }
}
