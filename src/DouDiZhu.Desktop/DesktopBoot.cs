using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.Desktop;

/// <summary>
/// Boots the game on a host for the desktop window: the shipped settings under the user's, the data in the given
/// folder, the stand-in servers in-process unless an address is configured.
/// </summary>
public static class DesktopBoot
{
    /// <summary>
    /// Boots the game before its window opens; the start, which stops the servers it started, is the caller's to
    /// dispose once the window has closed.
    /// </summary>
    public static DesktopStart Start(GameHost host, RaylibWindow window, DataFolder folder, string? invite = null)
    {
        var start = DesktopStart.Begin(folder, host);
        try
        {
            start.Finish(host, window, invite);
        }
        catch
        {
            start.Dispose();
            throw;
        }
        return start;
    }
}
