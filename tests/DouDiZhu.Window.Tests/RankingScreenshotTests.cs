using System.Globalization;
using System.Numerics;
using DouDiZhu.Accounts.Ranks;
using DouDiZhu.App.Config;
using DouDiZhu.App.Data;
using DouDiZhu.App.Screens;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Lobby.Ranking;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Stores;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Window.Tests;

/// <summary>The ranking screen in the window with rows from the stand-in rank service, kept as a screenshot artifact.</summary>
[Collection(OwnWindowCollection.Name)]
public sealed class RankingScreenshotTests
{
    private static readonly string Artifacts = Path.Combine(AppContext.BaseDirectory, "artifacts", "lobby");

    private static readonly string[] Names = ["雀神小王", "牌技一流", "lucky7", "春天来了", "炸弹人", "顺子王", "地主克星", "小农民"];

    [DisplayFact]
    public void The_ranking_screen_shows_the_stand_ins_rows()
    {
        Directory.CreateDirectory(Artifacts);
        var folder = Path.Combine(Path.GetTempPath(), $"doudizhu-ranking-{Guid.NewGuid():N}");
        var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        var servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(folder, "servers") })
            .GetAwaiter().GetResult();
        try
        {
            var now = DateTime.Now;
            var ranks = servers.Services.GetRequiredService<ServerStores>().Ranks;
            for (var i = 0; i < Names.Length; i++)
            {
                ranks.Upload(Entry(now.Month, i, Names[i], 2600 - (i * 280)));
            }
            var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
            using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
            GameBoot.Start(host, new BootOptions
            {
                Settings = AppSettings.Load(shipped, null),
                DataFolder = Path.Combine(folder, "game"),
                ServerAddress = servers.Address,
            });
            ReturningPlayer.Join(host);
            window.Recipes = host.Assets.GetRecipe;
            var shot = Path.Combine(Artifacts, "ranking.png");
            var steps = new TimedSteps();
            steps.Add(2.5, () =>
            {
                var player = GameData.Instance.playerInfoData;
                (player.PlayerName, player.UserID) = ("我是玩家", "9001");
                for (var game = 0; game < 5; game++)
                {
                    GameData.Instance.rankListData.SaveRankAtPresentInfo(300, game % 2 == 0);
                }
                UIManager.GetInstance().OpenUI(UI_RankingListNew.ScreenName, true);
            });
            steps.Add(5.0, () => window.TakeScreenshot(shot));
            steps.Add(5.2, window.RequestClose);
            steps.Install(host);

            window.Run(host);

            Assert.Equal(0, steps.Left);
            TimedSteps.AssertShots(Artifacts, ["ranking"]);
            var screen = host.Find("CanvasPopUp/" + UI_RankingListNew.ScreenName)!.GetComponent<UI_RankingListNew>()!;
            Assert.Equal(5, screen.Rows.Count);
            Assert.Equal(Names[0], screen.Rows[0].Entry!.nickname);
        }
        finally
        {
            servers.Dispose();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static RankEntry Entry(int month, int index, string name, int score) => new(month, "20" + index.ToString("D2", CultureInfo.InvariantCulture), 4,
        new Dictionary<string, string>
        {
            ["gender"] = (index % 3 == 1 ? 1 : 0).ToString(CultureInfo.InvariantCulture),
            ["nickname"] = RankUrlEncoding.Encode(RankUrlEncoding.Encode(name)),
            ["headimg"] = RankUrlEncoding.Encode(RankUrlEncoding.Encode(RankingListSDK.NoHead)),
            ["ddzscore"] = score.ToString(CultureInfo.InvariantCulture),
            ["maxwin"] = (9 - index).ToString(CultureInfo.InvariantCulture),
            ["winrate"] = (60 - (index * 5)).ToString(CultureInfo.InvariantCulture),
            ["winprobability"] = (72 - (index * 3)).ToString(CultureInfo.InvariantCulture),
            ["lv"] = (12 - index).ToString(CultureInfo.InvariantCulture),
        });
}
