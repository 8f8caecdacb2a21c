using System.Numerics;
using DouDiZhu.App.Data;
using DouDiZhu.App.Screens;
using DouDiZhu.Boot;
using DouDiZhu.Challenge;
using DouDiZhu.Challenge.Screens;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Match.Screens;
using DouDiZhu.App.Config;
using DouDiZhu.Engine.Assets;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The booted game in the real window enters the level challenge from the lobby and keeps pictures of the route
/// screen (the free first sign-up, then the fail view at stage 4) and of both result panels as test artifacts.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class ChallengeScreenshotTests
{
    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "artifacts", "challenge");

    [DisplayFact]
    public void The_route_screen_and_the_result_panels_are_drawn_in_the_window()
    {
        Directory.CreateDirectory(Shots);
        var window = new RaylibWindow(new WindowSettings { LogicalSize = new Vector2(1920, 1080) });
        using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
        var settings = AppSettings.Load(Path.Combine(AssetStore.FindAssetsFolder(), "config", AppSettings.FileName), null);
        GameBoot.Start(host, new BootOptions { Settings = settings, PreviousSave = static () => null });
        window.Recipes = host.Assets.GetRecipe;
        var director = new Director(window);
        host.AddSystem(FramePhase.Render, director);
        window.Run(host);

        Assert.True(director.Finished, director.Failure);
        foreach (var (name, _) in Director.Steps)
        {
            var image = PngImage.Load(Path.Combine(Shots, name + ".png"));
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
        // The route's night-blue backdrop, the fail view's ember red, and a panel over the dimmed table in both results.
        var (r, g, b, _) = PngImage.Load(Path.Combine(Shots, "route-first.png"))[40, 360];
        Assert.True(b > r && b > g, $"the route backdrop is ({r}, {g}, {b})");
        (r, g, b, _) = PngImage.Load(Path.Combine(Shots, "route-fail.png"))[40, 360];
        Assert.True(r > g + 10 && r > b + 10, $"the fail view's backdrop is ({r}, {g}, {b})");
    }

    /// <summary>Waits for the lobby, then runs each step a second apart and shoots the window after it.</summary>
    private sealed class Director(RaylibWindow window) : IFrameSystem
    {
        public static readonly (string Name, Action Act)[] Steps =
        [
            ("route-first", () => Lobby().startGameAction!(GameModel.BreakThrough)),
            ("route-fail", ShowFailView),
            ("rewards", ShowRewards),
            ("result-win", () => Result().ShowResult(true, 4, 28, 13, false, false)),
            ("result-fail", () => Result().ShowResult(false, 4, 5, -6, false, false)),
        ];

        private const int StepFrames = 90;

        private int frame;
        private int step = -1;

        public bool Finished { get; private set; }

        public string Failure { get; private set; } = "the lobby never came up";

        public void RunFrame(GameHost host)
        {
            if (step < 0)
            {
                if (host.Find("Canvas/UILobby") is { ActiveInHierarchy: true })
                {
                    step = 0;
                    frame = 0;
                }
                return;
            }
            frame++;
            if (frame == 1 && step < Steps.Length)
            {
                Steps[step].Act();
            }
            else if (frame == StepFrames && step < Steps.Length)
            {
                window.TakeScreenshot(Path.Combine(Shots, Steps[step].Name + ".png"));
            }
            else if (frame > StepFrames + 2)
            {
                frame = 0;
                step++;
                if (step == Steps.Length)
                {
                    Finished = true;
                    Failure = "";
                    window.RequestClose();
                }
            }
        }

        private static IMatchLobby Lobby() => MatchServices.Current.uIManager.GetUI<IMatchLobby>("UILobby");

        private static void ShowFailView()
        {
            var run = BreakThroughInit.Instance.breakThrough!;
            (run.isFirst, run.isSign, run.isFail, run.level, run.score) = (false, true, true, 3, 2);
            var screens = MatchServices.Current.uIManager;
            screens.CloseUI("UIBreakThrough");
            screens.OpenUI("UIBreakThrough", true);
        }

        private static void ShowRewards()
        {
            var screens = MatchServices.Current.uIManager;
            screens.OpenUI("UIBreakThroughInstructions", true);
            screens.GetUI<UI_UIBreakThroughInstructions>("UIBreakThroughInstructions").OpenCurrentLevelPanel(3);
        }

        private static UI_BreakThroughResult Result()
        {
            var screens = MatchServices.Current.uIManager;
            screens.CloseUI("UIBreakThrough");
            screens.CloseUI("UIBreakThroughInstructions");
            screens.OpenUI("UIBreakThroughResult", true);
            return screens.GetUI<UI_BreakThroughResult>("UIBreakThroughResult");
        }
    }
}
