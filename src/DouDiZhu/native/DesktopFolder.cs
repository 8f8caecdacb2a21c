using System.Diagnostics;
using DouDiZhu.App;

namespace DouDiZhu.Native;

/// <summary>Shows a folder of the game's data in the system's file manager.</summary>
public static class DesktopFolder
{
    /// <summary>Opens <paramref name="folder"/>; false (with a warning) when no file manager could be started.</summary>
    public static bool Open(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        // The folder goes as one argument, never through a shell.
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(Path.GetFullPath(folder));
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debuger.LogWarning($"The folder could not be shown ({e.Message}).");
            return false;
        }
    }
}
