using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Native;

namespace DouDiZhu.Desktop;

/// <summary>
/// Boots the game on a host for the desktop window: the shipped settings under the user's, the data in the given
/// folder, the stand-in servers in-process unless an address is configured.
/// </summary>
public static class DesktopBoot
{
    /// <summary>
    /// Boots the game; the servers it started, if any, are the caller's to dispose once the window has closed. Each
    /// phase is marked on <paramref name="startup"/> as it ends.
    /// </summary>
    public static IDisposable? Start(GameHost host, RaylibWindow window, DataFolder folder, string? invite = null, StartupLog? startup = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(folder);
        var shippedSettings = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        var userSettings = folder.FileFor(AppSettings.FileName);
        var (settings, standIns, settingsFiles) = StartupFiles.LoadSettings(shippedSettings, userSettings);
        host.Browser = new DesktopBrowser();
        startup?.Mark("settings");
        var servers = InProcessServers.StartUnlessConfigured(settings, settingsFiles, folder.Path);
        startup?.Mark("servers");
        GameBoot.Start(host, new BootOptions
        {
            Settings = settings,
            StandIns = standIns,
            DataFolder = folder.Path,
            ServerAddress = servers?.Address ?? settings.ServerAddress,
            ServerDataSetAside = servers != null && InProcessServers.SetAsideFile(servers) != null,
        });
        window.UseSprites(host.Assets);
        startup?.Mark("game");
        if (invite != null)
        {
            // The invitation arrives as the link's native message would, on the first frame.
            host.Bridge.SendMessage(GameBoot.SdkObjectName, nameof(ShareManagerSDK.DeepLink_UserId), invite);
        }
        return servers;
    }
}
