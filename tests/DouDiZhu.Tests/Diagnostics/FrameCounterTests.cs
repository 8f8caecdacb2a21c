/*
 * Checks the on-screen frame counter in a game booted to the lobby on the headless host. Each test
 * builds its game through Boot, passes the object found by ParameterHandler to
 * FPSTools.ShowFPSTools, and steps the host before it looks for the label and the warning under
 * the debug console object. The fixed frame time given to Boot decides the rate that the counter
 * should show.
 */
using System.Globalization;
using DouDiZhu.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Diagnostics;

public sealed class FrameCounterTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Asking_twice_adds_one_counter_and_only_with_the_developer_setting(bool developerSetting, int counters)
    {
        using var game = Boot(developerSetting, HeadlessHost.DefaultFrameTime);
        var handler = ParameterHandler(game);

        // The second call must add nothing: with the setting on the count stays at 1, and with it
        // off both calls leave it at 0.
        FPSTools.ShowFPSTools(handler);
        FPSTools.ShowFPSTools(handler);
        game.Headless.Step();

        Assert.Equal(counters, handler.Components.OfType<FPS>().Count());
        Assert.Equal(counters == 1, game.Host.Find(DebugConsole.ObjectName + "/" + FPS.LabelName) != null);
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(30, true)]
    public void The_counter_shows_the_rate_and_warns_below_45(int framesPerSecond, bool warns)
    {
        // The frame time is the inverse of the rate, so 30 frames per second makes each step about
        // 0.033 s long.
        using var game = Boot(true, 1f / framesPerSecond);
        FPSTools.ShowFPSTools(ParameterHandler(game));

        game.Headless.Step(10);

        var overlay = game.Host.Find(DebugConsole.ObjectName)!;
        var shown = overlay.Find(FPS.LabelName)!.GetComponent<Text>()!.Value;
        Assert.StartsWith("FPS: ", shown);
        // The number after the prefix may differ by half a frame, so 30 accepts 29.5 to 30.5; the
        // invariant culture keeps the parse independent of the machine's decimal separator.
        Assert.InRange(float.Parse(shown["FPS: ".Length..], CultureInfo.InvariantCulture), framesPerSecond - 0.5f, framesPerSecond + 0.5f);
        Assert.Equal(warns, overlay.Find(FPS.WarningName)!.ActiveSelf);
    }

    private static BootedGame Boot(bool developerSetting, float frameTime)
    {
        var game = new BootedGame(standIns: new StandInSettings { DeveloperKeys = developerSetting }, frameTime: frameTime);
        game.BootToLobby();
        return game;
    }

    // The remote parameters arrive on the ad stand-in's object, which shows the counter on itself.
    private static SceneObject ParameterHandler(BootedGame game) => game.Boot.Root.Find("ADSDK")!;
}
