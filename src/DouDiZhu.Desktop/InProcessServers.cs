using System.Data.Common;
using System.Net;
using System.Net.Sockets;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Stores;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Desktop;

/// <summary>
/// The desktop program's own servers: unless the settings name a server, the stand-in servers start inside the
/// program on a free loopback port, read the same settings files and keep their data in "servers" below the game's
/// data folder, so the game works offline with no configuration. Servers that cannot start (a malformed server
/// setting, a database that cannot be opened) leave the game running without them; a file that comes with the game
/// and is missing or damaged stops the start, as reinstalling is the only mend.
/// </summary>
internal static class InProcessServers
{
    public const string DataFolderName = "servers";

    /// <summary>Where the servers moved their damaged database aside on start; null when it opened as it was.</summary>
    public static string? SetAsideFile(RunningServers servers) => servers.Services.GetRequiredService<ServerStores>().SetAsideFile;

    /// <summary>
    /// The servers' root address at once, and their start on a worker: the running host, or null when
    /// <paramref name="settings"/> name a server to use instead or the host failed to start. The address is null only
    /// when there are no servers at all.
    /// </summary>
    public static (string? Address, Task<RunningServers?> Running) StartUnlessConfigured(AppSettings settings,
        IReadOnlyList<string> settingsFiles, string dataFolder)
    {
        if (settings.ServerAddress != null)
        {
            EngineLog.Log("servers: using " + settings.ServerAddress);
            return (settings.ServerAddress, Task.FromResult<RunningServers?>(null));
        }
        // Listening before the host is built takes the port at once, and the game's first requests wait in the
        // socket's backlog until the host accepts them.
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listener.Listen();
        }
        catch (SocketException e)
        {
            listener.Dispose();
            EngineLog.Warning("servers: could not start, the game goes on without them: " + e.Message);
            return (null, Task.FromResult<RunningServers?>(null));
        }
        var address = "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndPoint!).Port;
        return (address, Task.Run(() => Start(settingsFiles, dataFolder, listener)));
    }

    private static RunningServers? Start(IReadOnlyList<string> settingsFiles, string dataFolder, Socket listener)
    {
        try
        {
            var servers = ServerHost.StartAsync(new ServerOptions
            {
                SettingsFiles = settingsFiles,
                DataFolder = Path.Combine(dataFolder, DataFolderName),
                Listener = listener,
                RankPlayers = true,
            }).GetAwaiter().GetResult();
            EngineLog.Log("servers: started in-process at " + servers.Address);
            return servers;
        }
        catch (ShippedFileException e)
        {
            listener.Dispose();
            throw new StartupFailure($"The file {e.File} that comes with the game cannot be used ({e.Reason}). Reinstall the game.",
                StartupFailure.GameFilesUnusable, e);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or DbException or InvalidOperationException)
        {
            // Closed, so the game's requests are refused at once instead of waiting for a host that never comes.
            listener.Dispose();
            // The messages name settings and files, never their secret values.
            EngineLog.Warning("servers: could not start, the game goes on without them: " + e.Message);
            return null;
        }
    }
}
