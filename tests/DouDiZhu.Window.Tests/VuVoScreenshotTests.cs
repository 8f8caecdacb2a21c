/*
 * Opens three lobby screens in turn against an account server hosted in the test's own process,
 * and one of them again with no server at all. LobbySteps.Run takes pairs of a screenshot name and
 * an action; each action closes the screen before it and opens the next. The first also seeds the
 * server's stores directly, so the screens have friends, cards and experience to show.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby;
using DouDiZhu.Lobby.VuVo;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Stores;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Window.Tests;

/// <summary>The blessing-card, money-tree and invitation screens in the window with the stand-in account server's state, kept as screenshot artifacts.</summary>
[Collection(OwnWindowCollection.Name)]
public sealed class VuVoScreenshotTests
{
    private static readonly string Artifacts = Path.Combine(AppContext.BaseDirectory, "artifacts", "lobby");

    /// <summary>
    /// The number of entries is also the number of rows expected in the money tree.
    /// </summary>
    private static readonly (string Id, string Name, int Gender)[] Friends = [("3101", "牌技一流", 0), ("3102", "春天来了", 1), ("3103", "小农民", 0)];

    [DisplayFact]
    public void The_three_screens_show_the_stand_ins_state()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"doudizhu-vuvo-{Guid.NewGuid():N}");
        var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        var servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(folder, "servers") })
            .GetAwaiter().GetResult();
        try
        {
            var stores = servers.Services.GetRequiredService<ServerStores>();
            var treeRows = -1;
            var run = LobbySteps.Run(Artifacts, servers.Address,
                ("vuvo-money-tree", () =>
                {
                    // Seeding waits for this step because the rows are keyed by the player's id,
                    // which exists only after login. It precedes the opening, so the screen loads
                    // the seeded state.
                    Seed(stores, GameData.Instance.playerInfoData.UserID);
                    Screens().OpenUI(LobbyScreens.UIMoneyTree, true);
                }),
                ("vuvo-cards", () =>
                {
                    // The rows are counted one step after the screen opened, which gives its
                    // request time to return, and before the screen is closed.
                    treeRows = ((UI_MoneyTree)Screens().GetUI(LobbyScreens.UIMoneyTree)).Rows.Count;
                    Screens().CloseUI(LobbyScreens.UIMoneyTree);
                    Screens().OpenUI(LobbyScreens.UIVuvo, true);
                }),
                ("vuvo-invitation", () =>
                {
                    Screens().CloseUI(LobbyScreens.UIVuvo);
                    Screens().OpenUI(LobbyScreens.UIVuvoShare, true);
                }));

            Assert.True(run.Finished, run.Failure);
            TimedSteps.AssertShots(Artifacts, ["vuvo-money-tree", "vuvo-cards", "vuvo-invitation"]);
            Assert.Equal(Friends.Length, treeRows);
        }
        finally
        {
            servers.Dispose();
            // Pooled SQLite connections keep their database files open after the server is
            // disposed. They are released before the folder goes, since Windows refuses to delete
            // open files.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayFact]
    public void Without_a_server_the_money_tree_says_so_in_place_of_its_contents()
    {
        // No server address is passed here, unlike in the test above.
        var run = LobbySteps.Run(Artifacts, ("vuvo-money-tree-offline", static () => Screens().OpenUI(LobbyScreens.UIMoneyTree, true)));

        Assert.True(run.Finished, run.Failure);
        TimedSteps.AssertShots(Artifacts, ["vuvo-money-tree-offline"]);
    }

    private static UIManager Screens() => UIManager.GetInstance();

    /// <summary>Three friends who accepted the player's invitation, one of them awarded, and some cards and tree experience.</summary>
    private static void Seed(ServerStores stores, string userId)
    {
        // The silent login at start has made the player's account by the time the lobby is up.
        Assert.NotEmpty(userId);
        foreach (var (id, name, gender) in Friends)
        {
            stores.Accounts.Save(new Account(id, "", "", "", "", name, "", gender));
            stores.VuVo.AddInvitation(MoneyTreeRoutes.Kind, userId, id);
            stores.VuVo.AddInvitation(VuVoRoutes.InvitationKind, userId, id);
        }
        // Only the first friend is marked, and only for the money tree, so its list holds both
        // awarded and unawarded rows.
        stores.VuVo.MarkAwarded(MoneyTreeRoutes.Kind, userId, [Friends[0].Id]);
        stores.VuVo.SetCounter(userId, MoneyTreeRoutes.Experience, 240);
        stores.VuVo.SetCounter(userId, MoneyTreeRoutes.BlessCards, 1);
        stores.VuVo.SetCounter(userId, MoneyTreeRoutes.InviteWater, 3);
        stores.VuVo.SetCounter(userId, VuVoRoutes.Cards, 7);
    }
}
