using System.Data.Common;
using DouDiZhu.App.Config;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Desktop;

/// <summary>
/// The desktop program's own servers: unless the settings name a server, the stand-in servers start inside the
/// program on a free loopback port, read the same settings files and keep their data in "servers" below the game's
/// data folder, so the game works offline with no configuration. Servers that cannot start (a malformed server
/// setting, an unreadable database) leave the game running without them.
/// </summary>
internal static class InProcessServers
{
    public const string DataFolderName = "servers";

    /// <summary>The running host, or null when <paramref name="settings"/> name a server to use instead or the host failed to start.</summary>
    public static RunningServers? StartUnlessConfigured(AppSettings settings, IReadOnlyList<string> settingsFiles, string dataFolder)
    {
        if (settings.ServerAddress != null)
        {
            EngineLog.Log("servers: using " + settings.ServerAddress);
            return null;
        }
        try
        {
            var servers = ServerHost.StartAsync(new ServerOptions
            {
                SettingsFiles = settingsFiles,
                DataFolder = Path.Combine(dataFolder, DataFolderName),
                RankPlayers = true,
            }).GetAwaiter().GetResult();
            EngineLog.Log("servers: started in-process at " + servers.Address);
            return servers;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or DbException or InvalidOperationException)
        {
            // The messages name settings and files, never their secret values.
            EngineLog.Warning("servers: could not start, the game goes on without them: " + e.Message);
            return null;
        }
    }
}
