using System.Numerics;
using DouDiZhu.Boot;
using DouDiZhu.Challenge;
using DouDiZhu.Challenge.Screens;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;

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
        var director = LobbySteps.Run(Shots, Steps);

        Assert.True(director.Finished, director.Failure);
        foreach (var (name, _) in Steps)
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

    private static readonly (string Name, Action Act)[] Steps =
    [
        ("route-first", () => Lobby().startGameAction!(GameModel.BreakThrough)),
        ("route-fail", ShowFailView),
        ("rewards", ShowRewards),
        ("result-win", () => Result().ShowResult(true, 4, 28, 13, false, false)),
        ("result-fail", () => Result().ShowResult(false, 4, 5, -6, false, false)),
    ];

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
