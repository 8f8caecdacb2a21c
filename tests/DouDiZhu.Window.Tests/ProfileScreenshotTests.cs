using System.Numerics;
using DouDiZhu.App.Config;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.GameScreen.Result;

namespace DouDiZhu.Window.Tests;

/// <summary>The real game in the window: the profile, the level list and the level-up screen, each kept as a screenshot artifact.</summary>
[Collection(OwnWindowCollection.Name)]
public sealed class ProfileScreenshotTests
{
    private static readonly string Artifacts = Path.Combine(AppContext.BaseDirectory, "artifacts", "profile");

    [DisplayFact]
    public void The_profile_the_level_list_and_the_level_up_screen_are_drawn_in_the_window()
    {
        Directory.CreateDirectory(Artifacts);
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-profile-{Guid.NewGuid():N}");
        try
        {
            var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
            using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
            var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
            var boot = GameBoot.Start(host, new BootOptions { Settings = AppSettings.Load(shipped, null), DataFolder = data });
            window.Recipes = host.Assets.GetRecipe;
            var player = boot.Data.playerInfoData;
            var levels = player.resourceLoad;
            var steps = new List<(double At, Action Step)>
            {
                (2.5, () =>
                {
                    player.PlayerIntegral = levels.GetUpdateStatus(6).exp + 40;
                    player.PlayerWinNum = 23;
                    player.PlayerFailedNum = 17;
                    player.PlayerMaxRowWinNum = 6;
                    player.PlayerName = "牌友小明";
                    boot.Data.gamePropData.GoodLuckShuffle = true;
                    boot.Data.gamePropData.IntegralDoubleTime = DateTime.Now.AddHours(5);
                    UIManager.GetInstance().OpenUI(TemplateStr.UIPlayerInfo, true);
                }),
                (3.5, () => window.TakeScreenshot(Path.Combine(Artifacts, "profile.png"))),
                (3.6, () => UIManager.GetInstance().OpenUI(TemplateStr.UIInfoParticulars, true)),
                (4.5, () => window.TakeScreenshot(Path.Combine(Artifacts, "level-list.png"))),
                (4.6, () =>
                {
                    UIManager.GetInstance().CloseUI(TemplateStr.UIInfoParticulars);
                    UIManager.GetInstance().CloseUI(TemplateStr.UIPlayerInfo);
                    var before = levels.GetUpdateStatus(7).exp - 30;
                    player.PlayerIntegral = before;
                    player.PlayerMaxLevel = player.CurrentLv();
                    player.PlayerIntegral = levels.GetUpdateStatus(8).exp + 60;
                    player.LevelSpan(out var histroyLv, out _);
                    UIManager.GetInstance().OpenUI(TemplateStr.UILevelUp, true);
                    ((ILevelUpScreen)UIManager.GetInstance().GetUI(TemplateStr.UILevelUp)).ShowInfo(before, levels.GetUpdateStatus(histroyLv).exp,
                        histroyLv, levels.GetUpdateStatus(7).reward + levels.GetUpdateStatus(8).reward);
                }),
                (5.3, () => window.TakeScreenshot(Path.Combine(Artifacts, "level-up-running.png"))),
                (9.0, () => window.TakeScreenshot(Path.Combine(Artifacts, "level-up.png"))),
                (9.2, window.RequestClose),
            };
            host.AddSystem(FramePhase.Input, new FrameStep(h =>
            {
                while (steps.Count > 0 && h.Time.UnscaledTime >= steps[0].At)
                {
                    steps[0].Step();
                    steps.RemoveAt(0);
                }
            }));

            window.Run(host);

            Assert.Empty(steps);
            foreach (var name in new[] { "profile", "level-list", "level-up-running", "level-up" })
            {
                var image = PngImage.Load(Path.Combine(Artifacts, name + ".png"));
                Assert.Equal((1280, 720), (image.Width, image.Height));
            }
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
