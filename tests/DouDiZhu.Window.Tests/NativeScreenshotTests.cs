using System.Numerics;
using DouDiZhu.App.Config;
using DouDiZhu.App.Data;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Lobby.Home;
using DouDiZhu.Native;

namespace DouDiZhu.Window.Tests;

/// <summary>The native services' screens over a table in the window: the card-counter offer, the video overlay and the rating prompt.</summary>
[Collection(OwnWindowCollection.Name)]
public sealed class NativeScreenshotTests
{
    private static readonly string Artifacts = Path.Combine(AppContext.BaseDirectory, "artifacts", "native");

    [DisplayFact]
    public void The_offer_the_video_overlay_and_the_rating_prompt_are_drawn_over_a_table()
    {
        Directory.CreateDirectory(Artifacts);
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-native-{Guid.NewGuid():N}");
        try
        {
            var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
            using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
            var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
            GameBoot.Start(host, new BootOptions
            {
                Settings = AppSettings.Load(shipped, null),
                DataFolder = data,
                StandIns = new StandInSettings { VideoSeconds = 20f },
            });
            window.Recipes = host.Assets.GetRecipe;
            var shots = new[] { "no-ad-offer", "video-overlay", "video-way-out", "rating-prompt" };
            var steps = new List<(double At, Action Step)>
            {
                (2.5, () => host.Find("Canvas/UILobby")!.GetComponent<UI_Lobby>()!.EnterGame(GameModel.Classics)),
                (3.5, () => UIManager.GetInstance().OpenUI(TemplateStr.UINoADPopUp, true)),
                (4.4, () => window.TakeScreenshot(Path.Combine(Artifacts, shots[0] + ".png"))),
                (4.5, () => UIManager.GetInstance().CloseUI(TemplateStr.UINoADPopUp)),
                (4.6, () => ADSDK.instance!.ShowVideo(null, null)),
                (5.5, () => window.TakeScreenshot(Path.Combine(Artifacts, shots[1] + ".png"))),
                (10.5, () => window.TakeScreenshot(Path.Combine(Artifacts, shots[2] + ".png"))),
                (10.6, () => ADSDK.instance!.VideoFailedCallBack("")),
                (10.8, () => UIManager.GetInstance().OpenUI(TemplateStr.UIComment, true)),
                (11.7, () => window.TakeScreenshot(Path.Combine(Artifacts, shots[3] + ".png"))),
                (11.8, window.RequestClose),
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
            foreach (var name in shots)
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
