using DouDiZhu.Foundation.Config;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Tests.Boot;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Tests.Native;

/// <summary>
/// The stand-in servers started on a free loopback port with the shipped settings, their data and a game's data in
/// one temporary folder that goes when the fixture is disposed.
/// </summary>
public sealed class LoopbackServers : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly RunningServers servers;

    /// <param name="rankPlayers">Whether the rankings start with the stand-in players, as in the desktop game.</param>
    public LoopbackServers(string name, bool rankPlayers = false)
    {
        Folder = Directory.CreateTempSubdirectory(name + "-").FullName;
        var shipped = Path.Combine(TestGame.RepoRoot, "assets", "config", AppSettings.FileName);
        servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(Folder, "servers"), RankPlayers = rankPlayers })
            .GetAwaiter().GetResult();
    }

    public string Folder { get; }

    /// <summary>The data folder of the game under test.</summary>
    public string GameFolder => Path.Combine(Folder, "game");

    public string Address => servers.Address;

    public ServerStores Stores => servers.Services.GetRequiredService<ServerStores>();

    public void Dispose()
    {
        servers.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Runs the game's frames until <paramref name="done"/>, failing after a few seconds of real time.</summary>
    public static void WaitFor(BootedGame game, Func<bool> done)
    {
        var until = DateTime.UtcNow + Patience;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, "nothing came back from the servers");
            game.Headless.Step();
            Thread.Sleep(5);
        }
    }
}
