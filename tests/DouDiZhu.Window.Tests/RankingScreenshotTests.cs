/*
 * Runs the game against a local server with rank players and checks the ranking screen both as
 * objects and as pixels. The server starts first because the game boots with its address; timed
 * steps then submit results, open the screen, take the picture and close the window. Run blocks
 * until that close, after which the rows, their picture paths and the saved screenshot are
 * examined. Server and game keep their data under one temporary folder, removed at the end.
 */
using System.Numerics;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Lobby.Ranking;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Window.Tests;

/// <summary>The ranking screen in the window with rows from the stand-in rank service, kept as a screenshot artifact.</summary>
[Collection(OwnWindowCollection.Name)]
public sealed class RankingScreenshotTests
{
    private static readonly string Artifacts = Path.Combine(AppContext.BaseDirectory, "artifacts", "lobby");

    [DisplayFact]
    public void The_ranking_screen_shows_the_stand_ins_rows_with_their_head_pictures()
    {
        Directory.CreateDirectory(Artifacts);
        // The fresh GUID keeps runs apart, so no ranking or account from an earlier run can change
        // the expected rows.
        var folder = Path.Combine(Path.GetTempPath(), $"doudizhu-ranking-{Guid.NewGuid():N}");
        var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
        var servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(folder, "servers"), RankPlayers = true })
            .GetAwaiter().GetResult();
        try
        {
            var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
            using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
            GameBoot.Start(host, new BootOptions
            {
                Settings = AppSettings.Load(shipped, null),
                DataFolder = Path.Combine(folder, "game"),
                ServerAddress = servers.Address,
            });
            ReturningPlayer.Join(host);
            window.UseSprites(host.Assets);
            var shot = Path.Combine(Artifacts, "ranking.png");
            var steps = new TimedSteps();
            steps.Add(2.5, () =>
            {
                // The own entry goes up under the account the start logged in to, with its token.
                GameData.Instance.playerInfoData.PlayerName = "我是玩家";
                // Five results of 300 are saved, with the flag true for games 0, 2 and 4 and false
                // for 1 and 3.
                for (var game = 0; game < 5; game++)
                {
                    GameData.Instance.rankListData.SaveRankAtPresentInfo(300, game % 2 == 0);
                }
                UIManager.GetInstance().Open<UI_RankingListNew>();
            });
            // The gap after the 2.5 step gives the rows and head pictures time to arrive; the
            // close follows later still, so the shot is taken first.
            steps.Add(5.0, () => window.TakeScreenshot(shot));
            steps.Add(5.2, window.RequestClose);
            steps.Install(host);

            window.Run(host);

            // A remaining step would mean the window closed before the script was through, making
            // the checks below meaningless.
            Assert.Equal(0, steps.Left);
            TimedSteps.AssertShots(Artifacts, ["ranking"]);
            var screen = host.Find("CanvasPopUp/" + UIManager.NameOf<UI_RankingListNew>())!.GetComponent<UI_RankingListNew>()!;
            Assert.Equal(5, screen.Rows.Count);
            Assert.Equal("雀神小王", screen.Rows[0].Entry!.nickname);
            var heads = screen.Rows.Select(row => row.GameObject.Find("BG/HeadBG/HeadPortrait")!.GetComponent<Image>()!.SpritePath ?? "");
            // Four of the five rows must show a picture from the download folder. A missing path
            // counts as an empty string, so it fails the count instead of throwing.
            Assert.Equal(4, heads.Count(head => head.StartsWith(HeadPicture.DownloadedFolder, StringComparison.Ordinal)));
            // A downloaded picture once came out black: its texture was freed before the drawing reached the sprite.
            var image = PngImage.Load(shot);
            // UI units become picture pixels: a 1920-wide UI in a 1280-wide picture gives a scale
            // of 2/3.
            var scale = image.Width / host.Ui.LogicalSize.X;
            var bounds = RectTransform.Of(screen.Rows[0].GameObject.Find("BG/HeadBG/HeadPortrait")!).WorldBounds;
            // UI y grows upwards and picture y downwards, so the top edge comes from Max.Y. With a
            // UI 1080 high and that scale, an edge at 900 lands on pixel row 120.
            var (left, top) = ((int)(bounds.Min.X * scale), (int)((host.Ui.LogicalSize.Y - bounds.Max.Y) * scale));
            var (width, height) = ((int)((bounds.Max.X - bounds.Min.X) * scale), (int)((bounds.Max.Y - bounds.Min.Y) * scale));
            // Up to a quarter of the box may be near black, which leaves room for dark parts of a
            // proper picture.
            Assert.True(image.Count(left, top, width, height, static pixel => pixel.R < 40 && pixel.G < 40 && pixel.B < 40) < width * height / 4,
                "the first row's downloaded head is drawn black");
        }
        finally
        {
            // The order matters: the server stops first, then the pooled SQLite connections are
            // dropped, because a database file still held open can make the folder's deletion
            // fail.
            servers.Dispose();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
