using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Native;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Desktop;

/// <summary>
/// A start of the game in two halves, so the in-process servers start while the window opens: <see cref="Begin"/>
/// reads the settings and starts the servers on a worker; <see cref="Finish"/> waits for them and boots the game,
/// whose parts need their address. Disposing stops the servers unless <see cref="Finish"/> handed them out.
/// </summary>
public sealed class DesktopStart : IDisposable
{
    private readonly DataFolder folder;
    private readonly AppSettings settings;
    private readonly StandInSettings standIns;
    private readonly StartupLog? startup;
    private readonly Task<RunningServers?> servers;
    private bool isHandedOut;

    private DesktopStart(DataFolder folder, StartupLog? startup)
    {
        this.folder = folder;
        this.startup = startup;
        var shippedSettings = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        var userSettings = folder.FileFor(AppSettings.FileName);
        (settings, standIns, var settingsFiles) = StartupFiles.LoadSettings(shippedSettings, userSettings);
        startup?.Mark("settings");
        servers = Task.Run(() => InProcessServers.StartUnlessConfigured(settings, settingsFiles, folder.Path));
    }

    /// <summary>Reads the settings (the shipped ones under the user's) and starts the servers unless an address is configured.</summary>
    public static DesktopStart Begin(DataFolder folder, StartupLog? startup = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        return new DesktopStart(folder, startup);
    }

    /// <summary>
    /// Boots the game on <paramref name="host"/> for <paramref name="window"/> once the servers are up; the servers it
    /// started, if any, are the caller's to dispose once the window has closed. A servers' start that stops the
    /// game (<see cref="StartupFailure"/>) is thrown here.
    /// </summary>
    public IDisposable? Finish(GameHost host, RaylibWindow window, string? invite = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(window);
        // While the servers finish starting: the loading picture's sprites, drawn here instead of in its first
        // frame (the boot registers the same drawings again), and the half of the boot that needs no server.
        window.UseSprites(host.Assets);
        StartupArt.Register(host.Assets);
        window.Warm(StartupArt.LoadingPicture);
        host.Browser = new DesktopBrowser();
        var boot = GameBoot.Prepare(host, new BootOptions { Settings = settings, StandIns = standIns, DataFolder = folder.Path });
        var running = servers.GetAwaiter().GetResult();
        isHandedOut = true;
        startup?.Mark("servers");
        boot.Finish(running?.Address ?? settings.ServerAddress, running != null && InProcessServers.SetAsideFile(running) != null);
        host.AddSystem(FramePhase.Render, new LobbySpriteWarming(window));
        startup?.Mark("game");
        if (invite != null)
        {
            // The invitation arrives as the link's native message would, on the first frame.
            host.Bridge.SendMessage(GameBoot.SdkObjectName, nameof(ShareManagerSDK.DeepLink_UserId), invite);
        }
        return running;
    }

    public void Dispose()
    {
        if (isHandedOut)
        {
            return;
        }
        isHandedOut = true;
        try
        {
            servers.GetAwaiter().GetResult()?.Dispose();
        }
        catch (StartupFailure)
        {
            // The game never booted, so nothing reached the servers that failed to start.
        }
    }
}
