using DouDiZhu.App.Config;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Tests.Boot;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Tests.Native;

/// <summary>
/// The stand-in servers of one test on a free loopback port, on the shipped settings, with their data (and room for
/// the game's) in a temporary folder removed at the end; waiting for their answers steps the booted game.
/// </summary>
public sealed class LoopbackServers : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public LoopbackServers(string name)
    {
        Folder = Directory.CreateTempSubdirectory(name + "-").FullName;
        var shipped = Path.Combine(TestGame.RepoRoot, "assets", "config", AppSettings.FileName);
        Servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(Folder, "servers") })
            .GetAwaiter().GetResult();
    }

    /// <summary>The temporary folder; the servers keep their data in its "servers".</summary>
    public string Folder { get; }

    public RunningServers Servers { get; }

    public string Address => Servers.Address;

    public ServerStores Stores => Servers.Services.GetRequiredService<ServerStores>();

    /// <summary>Steps <paramref name="game"/> until <paramref name="done"/>, failing with <paramref name="failure"/> after <see cref="Patience"/>.</summary>
    public static void WaitFor(BootedGame game, Func<bool> done, string failure)
    {
        var until = DateTime.UtcNow + Patience;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, failure);
            game.Headless.Step();
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        Servers.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, recursive: true);
    }
}
