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
/// in-process servers' address, starts them and does the half of the boot that needs no window, all on a worker;
/// <see cref="Finish"/> boots the game on that address without waiting for the servers, as nothing asks them
/// anything before the loading scene's first request. Disposing waits for their start to end and stops them.
/// </summary>
public sealed class DesktopStart : IDisposable
{
    private readonly StartupLog? startup;
    private readonly Task<Prepared> preparing;
    private bool isDisposed;

    private DesktopStart(DataFolder folder, GameHost host, StartupLog? startup)
    {
        this.startup = startup;
        // Entered here, on the flow that goes on to run the host's frames; the worker inherits it.
        var context = GameBoot.EnterContext(host);
        preparing = Task.Run(() =>
        {
            var shippedSettings = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
            var userSettings = folder.FileFor(AppSettings.FileName);
            var (settings, standIns, settingsFiles) = StartupFiles.LoadSettings(shippedSettings, userSettings);
            var (address, servers) = InProcessServers.StartUnlessConfigured(settings, settingsFiles, folder.Path);
            var boot = GameBoot.Prepare(context, new BootOptions { Settings = settings, StandIns = standIns, DataFolder = folder.Path });
            return new Prepared(boot, address, servers);
        });
    }

    /// <summary>The servers' root address the game talks to, null when it has none; known once <see cref="Finish"/> has run.</summary>
    public string? ServerAddress => preparing.Result.Address;

    /// <summary>
    /// Starts the game's start for <paramref name="host"/> (a fresh one) on a data folder: the settings (the shipped
    /// ones under the user's), the servers unless an address is configured, and the boot's half that needs no window.
    /// </summary>
    public static DesktopStart Begin(DataFolder folder, GameHost host, StartupLog? startup = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(host);
        return new DesktopStart(folder, host, startup);
    }

    /// <summary>
    /// Boots the game on the host for <paramref name="window"/>; a settings file or a game file that stops the start
    /// is thrown here (<see cref="StartupFailure"/>). Once the servers' start ends, the game hears of a store they set
    /// aside, and a start that stops the game closes the window (<see cref="ThrowIfServersStopTheGame"/> then throws it).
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
        var prepared = preparing.GetAwaiter().GetResult();
        startup?.Mark("preparation");
        host.Browser = new DesktopBrowser();
        var game = prepared.Boot.Finish(prepared.Address);
        host.AddSystem(FramePhase.Input, new ServersStartWatch(prepared.Servers, game, window));
        host.AddSystem(FramePhase.Render, new LobbySpriteWarming(window));
        startup?.Mark("game");
        if (invite != null)
        {
            // The invitation arrives as the link's native message would, on the first frame.
            host.Bridge.SendMessage(GameBoot.SdkObjectName, nameof(ShareManagerSDK.DeepLink_UserId), invite);
        }
    }

    /// <summary>Waits for the servers' start to end and throws the <see cref="StartupFailure"/> it ended in, if any.</summary>
    public void ThrowIfServersStopTheGame() => preparing.Result.Servers.GetAwaiter().GetResult();

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }
        isDisposed = true;
        try
        {
            preparing.GetAwaiter().GetResult().Servers.GetAwaiter().GetResult()?.Dispose();
        }
        catch (StartupFailure)
        {
            // The start stopped before those servers ran, so there is nothing to stop.
        }
    }

    private sealed record Prepared(GameBoot.Preparation Boot, string? Address, Task<RunningServers?> Servers);
}
