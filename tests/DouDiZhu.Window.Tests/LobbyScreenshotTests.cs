/*
 * Drives one booted game through a single timed run, in which nearly every picture depends on the
 * state the previous step left behind. The local function Shoot turns a name, an opening action
 * and a screen to close into three scheduled steps and moves a shared clock on by a second. All
 * steps are queued before the window runs, so the test body only resumes once the last one has
 * asked the window to close. The checks that follow look at leftover steps and at the pictures
 * collected by name. Game data and server data share one temporary folder, which is removed at the
 * end.
 */
using System.Numerics;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Announcements;
using DouDiZhu.Lobby.Home;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Lobby.Props;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Lobby.Settings;
using DouDiZhu.Lobby.Shop;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The real game in the window: the lobby and the screens around it, then a table with the card-counter offer, the
/// video overlay and the rating prompt over it, each opened by name and kept as a screenshot artifact.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class LobbyScreenshotTests
{
    private static readonly string Artifacts = Path.Combine(AppContext.BaseDirectory, "artifacts", "lobby");

    [DisplayFact]
    public void The_lobby_and_its_screens_are_drawn_in_the_window()
    {
        Directory.CreateDirectory(Artifacts);
        // The Guid gives each run its own empty data folder, so no save from an earlier run can
        // change what the screens show.
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-lobby-{Guid.NewGuid():N}");
        try
        {
            var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
            using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
            var shipped = Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName);
            // The announcement pop-up reads its page from the stand-in servers, as the desktop program's game does.
            using var servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(data, "servers") })
                .GetAwaiter().GetResult();
            // The video lasts 20 seconds so that it is still playing when its way out is shot,
            // about 5.8 seconds after it starts.
            GameBoot.Start(host, new BootOptions
            {
                Settings = AppSettings.Load(shipped, null),
                DataFolder = data,
                ServerAddress = servers.Address,
                StandIns = new StandInSettings { VideoSeconds = 20f },
            });
            ReturningPlayer.Join(host);
            // Sprite recipes come from the booted game's assets, so this follows the boot and
            // precedes the run that draws with them.
            window.Recipes = host.Assets.GetRecipe;
            var shots = new List<string>();
            var at = 2.5;
            var steps = new TimedSteps();
            // Each call takes one second of the clock: open at the start, shoot 0.8 later, close
            // at 0.9. The first call therefore opens at 2.5, shoots at 3.3 and closes at 3.4, and
            // the second opens at 3.5. The value of the clock is read while the step is being
            // added, so moving it later does not shift steps already queued.
            void Shoot(string name, Action? open, string? close)
            {
                steps.Add(at, () => open?.Invoke());
                steps.Add(at + 0.8, () => window.TakeScreenshot(Path.Combine(Artifacts, name + ".png")));
                steps.Add(at + 0.9, () =>
                {
                    // Without a name to close, whatever is showing stays up for the next step,
                    // which is how the table and the video overlay remain in place.
                    if (close != null)
                    {
                        UIManager.GetInstance().CloseUI(close);
                    }
                });
                shots.Add(name);
                at += 1.0;
            }
            Shoot("lobby", null, null);
            Shoot("settings", () => UIManager.GetInstance().Open<UI_Setting>(), UIManager.NameOf<UI_Setting>());
            Shoot("reward-gold", () =>
            {
                // The screen has to be open before it can be looked up by name and filled, so both
                // calls stay in this order within one step.
                UIManager.GetInstance().Open<UI_Congratulate>();
                ((UI_Congratulate)UIManager.GetInstance().GetUI(UIManager.NameOf<UI_Congratulate>())).ShowGold(20, false, true);
            }, UIManager.NameOf<UI_Congratulate>());
            Shoot("reward-pack", () =>
            {
                UIManager.GetInstance().Open<UI_Congratulate>();
                ((UI_Congratulate)UIManager.GetInstance().GetUI(UIManager.NameOf<UI_Congratulate>())).ShowCongratulateShop(1400);
            }, UIManager.NameOf<UI_Congratulate>());
            Shoot("announcements", () => UIManager.GetInstance().Open<UI_GongGao>(), UI_GongGao.ScreenName);
            Shoot("compensation", () =>
            {
                // The amount is put into the player data first because opening the screen passes
                // none.
                GameData.Instance.playerInfoData.RecoverGold = 35;
                UIManager.GetInstance().Open<UI_ReceiveCompensation>();
            }, UI_ReceiveCompensation.ScreenName);
            Shoot("shop", () => UIManager.GetInstance().Open<UI_Shop>(), UIManager.NameOf<UI_Shop>());
            Shoot("props", () => UIManager.GetInstance().Open<UI_Prop>(), UIManager.NameOf<UI_Prop>());
            Shoot("entry-fee", () =>
            {
                UIManager.GetInstance().Open<UI_PopUp_EntranceGame>();
                ((UI_PopUp_EntranceGame)UIManager.GetInstance().GetUI(UIManager.NameOf<UI_PopUp_EntranceGame>())).ShowLZ();
            }, UIManager.NameOf<UI_PopUp_EntranceGame>());
            Shoot("account", () =>
            {
                UIManager.GetInstance().Open<UI_PopUp_Account>();
                (UIManager.GetInstance().Get<UI_PopUp_Account>()).ShowNetNoNet();
            }, UI_PopUp_Account.ScreenName);
            // Entering the table closes nothing afterwards, so the later pop-ups are drawn over
            // it.
            Shoot("table-prop-bar", () => host.Find("Canvas/UILobby")!.GetComponent<UI_Lobby>()!.EnterGame(GameModel.Classics), null);
            Shoot("no-ad-offer", () => UIManager.GetInstance().OpenUI(TemplateStr.UINoADPopUp, true), TemplateStr.UINoADPopUp);
            Shoot("video-overlay", () => ADSDK.instance!.ShowVideo(null, null), null);
            // The overlay's way out appears five seconds into the video.
            at += UI_ADGameLoading.OpenSeconds - 1.0;
            Shoot("video-way-out", null, null);
            // Ends the video before the rating prompt. The step shares its time with the prompt's
            // opening and is added ahead of it.
            steps.Add(at, () => ADSDK.instance!.VideoFailedCallBack(""));
            Shoot("rating-prompt", () => UIManager.GetInstance().OpenUI(TemplateStr.UIComment, true), TemplateStr.UIComment);
            // Added last, at the clock's final value, so the window closes only after the rating
            // prompt has been shot and closed.
            steps.Add(at, window.RequestClose);
            steps.Install(host);

            window.Run(host);

            // Steps left over would mean that the window closed before the schedule was through.
            Assert.Equal(0, steps.Left);
            TimedSteps.AssertShots(Artifacts, shots);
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
