using DouDiZhu.App.Config;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native;

/// <summary>The stand-in servers started on a free loopback port with the shipped settings, in a temporary folder removed afterwards.</summary>
public sealed class LoopbackServers : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public LoopbackServers(string name)
    {
        Folder = Directory.CreateTempSubdirectory(name + "-").FullName;
        var shipped = Path.Combine(TestGame.RepoRoot, "assets", "config", AppSettings.FileName);
        Servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(Folder, "servers") })
            .GetAwaiter().GetResult();
    }

    /// <summary>The temporary folder; the servers keep their data in its "servers" folder.</summary>
    public string Folder { get; }

    public RunningServers Servers { get; }

    /// <summary>Runs the game's frames until <paramref name="done"/> holds; the servers answer on their own threads.</summary>
    public static void WaitFor(BootedGame game, Func<bool> done)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(done);
        var until = DateTime.UtcNow + Patience;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, "nothing came back from the servers");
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
