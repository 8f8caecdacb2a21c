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
/// A start of the game in two halves around the window's opening: <see cref="Begin"/> reads the settings, takes the
/// in-process servers' address and starts them on a worker; <see cref="Finish"/> boots the game on that address
/// without waiting for them, as nothing asks them anything before the loading scene's first request. Disposing
/// waits for their start to end and stops them.
/// </summary>
public sealed class DesktopStart : IDisposable
{
    private readonly DataFolder folder;
    private readonly AppSettings settings;
    private readonly StandInSettings standIns;
    private readonly StartupLog? startup;
    private readonly Task<RunningServers?> servers;
    private bool isDisposed;

    private DesktopStart(DataFolder folder, StartupLog? startup)
    {
        this.folder = folder;
        this.startup = startup;
        var shippedSettings = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        var userSettings = folder.FileFor(AppSettings.FileName);
        (settings, standIns, var settingsFiles) = StartupFiles.LoadSettings(shippedSettings, userSettings);
        startup?.Mark("settings");
        (ServerAddress, servers) = InProcessServers.StartUnlessConfigured(settings, settingsFiles, folder.Path);
    }

    /// <summary>The servers' root address the game talks to; null when it has none.</summary>
    public string? ServerAddress { get; }

    /// <summary>Reads the settings (the shipped ones under the user's) and starts the servers unless an address is configured.</summary>
    public static DesktopStart Begin(DataFolder folder, StartupLog? startup = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        return new DesktopStart(folder, startup);
    }

    /// <summary>
    /// Boots the game on <paramref name="host"/> for <paramref name="window"/>; once the servers' start ends, the
    /// game hears of a store they set aside, and a start that stops the game closes the window
    /// (<see cref="ThrowIfServersStopTheGame"/> then throws it).
    /// </summary>
    public void Finish(GameHost host, RaylibWindow window, string? invite = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(window);
        // The loading picture's sprites, drawn here instead of in its first frame (the boot registers the same
        // drawings again).
        window.UseSprites(host.Assets);
        StartupArt.Register(host.Assets);
        window.Warm(StartupArt.LoadingPicture);
        startup?.Mark("sprites");
        host.Browser = new DesktopBrowser();
        var game = GameBoot.Start(host, new BootOptions
        {
            Settings = settings,
            StandIns = standIns,
            DataFolder = folder.Path,
            ServerAddress = ServerAddress,
        });
        host.AddSystem(FramePhase.Input, new ServersStartWatch(servers, game, window));
        host.AddSystem(FramePhase.Render, new LobbySpriteWarming(window));
        startup?.Mark("game");
        if (invite != null)
        {
            // The invitation arrives as the link's native message would, on the first frame.
            host.Bridge.SendMessage(GameBoot.SdkObjectName, nameof(ShareManagerSDK.DeepLink_UserId), invite);
        }
    }

    /// <summary>Waits for the servers' start to end and throws the <see cref="StartupFailure"/> it ended in, if any.</summary>
    public void ThrowIfServersStopTheGame() => servers.GetAwaiter().GetResult();

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }
        isDisposed = true;
        try
        {
            servers.GetAwaiter().GetResult()?.Dispose();
        }
        catch (StartupFailure)
        {
            // Those servers never ran, so there is nothing to stop.
        }
    }
}
