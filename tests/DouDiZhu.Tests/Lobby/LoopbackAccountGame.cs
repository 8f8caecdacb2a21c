using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Tests.Boot;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Tests.Lobby;

/// <summary>
/// The booted game against the stand-in servers on loopback, with accounts made on the server beforehand that a test
/// signs in as. Tests using it belong to the loopback collection.
/// </summary>
public sealed class LoopbackAccountGame : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string folder = Directory.CreateTempSubdirectory("vuvo-").FullName;
    private readonly RunningServers servers;

    public LoopbackAccountGame(params (string Id, string Name, int Gender)[] accounts)
    {
        var shipped = Path.Combine(TestGame.RepoRoot, "assets", "config", AppSettings.FileName);
        servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(folder, "servers") })
            .GetAwaiter().GetResult();
        foreach (var (id, name, gender) in accounts)
        {
            Stores.Accounts.Save(new Account(id, "", "", "", SecretDigest.Of("token-" + id), name, "", gender));
        }
        Game = new BootedGame(serverAddress: servers.Address);
        Game.BootToLobby();
        // The silent login at start gets this device an account of its own; the tests sign in over it afterwards.
        WaitFor(() => DouDiZhu.Accounts.AccountsSystem.Instance!.accountsActivate!.IsAccountsActiveFinish);
    }

    public BootedGame Game { get; }

    /// <summary>The base address of the stand-in servers.</summary>
    public string Address => servers.Address;

    public ServerStores Stores => servers.Services.GetRequiredService<ServerStores>();

    /// <summary>The session token the account client would keep after a login of <paramref name="userId"/>.</summary>
    public void SignIn(string userId)
    {
        AccountsTools.Token = "token-" + userId;
        Game.Data.playerInfoData.UserID = userId;
    }

    public void WaitFor(Func<bool> done) => Assert.True(Game.Headless.StepUntil(done, Patience), "nothing came back from the servers");

    public void Dispose()
    {
        Game.Dispose();
        servers.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
