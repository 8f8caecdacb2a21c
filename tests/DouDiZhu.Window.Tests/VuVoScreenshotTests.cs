using System.Numerics;
using DouDiZhu.App.Config;
using DouDiZhu.App.Data;
using DouDiZhu.App.Screens;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Lobby;
using DouDiZhu.Lobby.VuVo;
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

    private static readonly (string Id, string Name, int Gender)[] Friends = [("3101", "牌技一流", 0), ("3102", "春天来了", 1), ("3103", "小农民", 0)];

    [DisplayFact]
    public void The_three_screens_show_the_stand_ins_state()
    {
        Directory.CreateDirectory(Artifacts);
        var folder = Path.Combine(Path.GetTempPath(), $"doudizhu-vuvo-{Guid.NewGuid():N}");
        var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        var servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(folder, "servers") })
            .GetAwaiter().GetResult();
        try
        {
            var stores = servers.Services.GetRequiredService<ServerStores>();
            var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
            using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
            GameBoot.Start(host, new BootOptions
            {
                Settings = AppSettings.Load(shipped, null),
                DataFolder = Path.Combine(folder, "game"),
                ServerAddress = servers.Address,
            });
            window.Recipes = host.Assets.GetRecipe;
            var shots = new[] { "vuvo-money-tree", "vuvo-cards", "vuvo-invitation" };
            var screens = new[] { LobbyScreens.UIMoneyTree, LobbyScreens.UIVuvo, LobbyScreens.UIVuvoShare };
            var steps = new TimedSteps();
            steps.Add(3.0, () => Seed(stores, GameData.Instance.playerInfoData.UserID));
            var treeRows = -1;
            // The idle window may sleep half a second between frames: steps a frame apart need more than that between them.
            for (var i = 0; i < screens.Length; i++)
            {
                var (screen, shot, at) = (screens[i], Path.Combine(Artifacts, shots[i] + ".png"), 3.8 + (i * 3.0));
                steps.Add(at, () => UIManager.GetInstance().OpenUI(screen, true));
                steps.Add(at + 1.6, () => window.TakeScreenshot(shot));
                if (screen == LobbyScreens.UIMoneyTree)
                {
                    steps.Add(at + 1.7, () => treeRows = host.Find("CanvasPopUp/" + screen)!.GetComponent<UI_MoneyTree>()!.Rows.Count);
                }
                steps.Add(at + 2.4, () => UIManager.GetInstance().CloseUI(screen));
            }
            steps.Add(13.0, window.RequestClose);
            steps.Install(host);

            window.Run(host);

            Assert.Equal(0, steps.Left);
            TimedSteps.AssertShots(Artifacts, shots);
            Assert.Equal(Friends.Length, treeRows);
        }
        finally
        {
            servers.Dispose();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Three friends who accepted the player's invitation, one of them awarded, and some cards and tree experience.</summary>
    private static void Seed(ServerStores stores, string userId)
    {
        Assert.NotEmpty(userId);
        foreach (var (id, name, gender) in Friends)
        {
            stores.Accounts.Save(new Account(id, "", "", "", "token-" + id, name, "", gender));
            stores.VuVo.AddInvitation(MoneyTreeRoutes.Kind, userId, id);
            stores.VuVo.AddInvitation(VuVoRoutes.InvitationKind, userId, id);
        }
        stores.VuVo.MarkAwarded(MoneyTreeRoutes.Kind, userId, [Friends[0].Id]);
        stores.VuVo.SetCounter(userId, MoneyTreeRoutes.Experience, 240);
        stores.VuVo.SetCounter(userId, MoneyTreeRoutes.BlessCards, 1);
        stores.VuVo.SetCounter(userId, MoneyTreeRoutes.InviteWater, 3);
        stores.VuVo.SetCounter(userId, VuVoRoutes.Cards, 7);
    }
}
