/*
 * Boots the game into a temporary data folder, enters a Classics table and lays three native
 * screens over it on a fixed timetable. The times are written out by hand, so moving one step
 * means checking its neighbours: a screen needs time to appear before its shot and must be gone
 * before the next one opens. The final step closes the window, which lets the run return and the
 * checks begin.
 */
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
            // The 20-second video outlasts the whole timetable: started at 4.6, it would end at
            // 24.6, while the window closes at 11.8.
            GameBoot.Start(host, new BootOptions
            {
                Settings = AppSettings.Load(shipped, null),
                DataFolder = data,
                StandIns = new StandInSettings { VideoSeconds = 20f },
            });
            window.Recipes = host.Assets.GetRecipe;
            // The timetable picks these names by index and the final check takes the whole array,
            // so a new name needs a shot of its own.
            var shots = new[] { "no-ad-offer", "video-overlay", "video-way-out", "rating-prompt" };
            // Builds an action for later. Nothing is captured until the timetable runs it.
            var shot = (string name) => (Action)(() => window.TakeScreenshot(Path.Combine(Artifacts, name + ".png")));
            var steps = new TimedSteps();
            // The table comes first and gets a second to appear, since the other screens are drawn
            // over it.
            steps.Add(2.5, () => host.Find("Canvas/UILobby")!.GetComponent<UI_Lobby>()!.EnterGame(GameModel.Classics));
            steps.Add(3.5, () => UIManager.GetInstance().OpenUI(TemplateStr.UINoADPopUp, true));
            steps.Add(4.4, shot(shots[0]));
            steps.Add(4.5, () => UIManager.GetInstance().CloseUI(TemplateStr.UINoADPopUp));
            // Starts 0.1 after the offer closes. The second overlay picture, at 10.5, falls 5.9
            // into the video and so after its way out has appeared.
            steps.Add(4.6, () => ADSDK.instance!.ShowVideo(null, null));
            steps.Add(5.5, shot(shots[1]));
            // The way out appears five seconds into the video.
            steps.Add(10.5, shot(shots[2]));
            // Ends the video by reporting a failure, 0.2 before the rating prompt opens.
            steps.Add(10.6, () => ADSDK.instance!.VideoFailedCallBack(""));
            steps.Add(10.8, () => UIManager.GetInstance().OpenUI(TemplateStr.UIComment, true));
            steps.Add(11.7, shot(shots[3]));
            steps.Add(11.8, window.RequestClose);
            steps.Install(host);

            window.Run(host);

            // Zero shows that the run reached its last step and was not cut short by an early
            // close.
            Assert.Equal(0, steps.Left);
            TimedSteps.AssertShots(Artifacts, shots);
        }
        finally
        {
            // The folder may not exist if the start failed early, and deleting a missing one would
            // throw and hide the first error.
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
