/*
 * Drives WatchVarsMgr by hand against a booted game's debug console, choosing both the frame
 * number and the frame length, and reads the figures back from the console's WatchVars.
 */
using DouDiZhu.Diagnostics;
using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Diagnostics;

public sealed class WatchVarsMgrTests
{
    [Fact]
    public void The_figures_refresh_on_every_tenth_frame_and_a_zero_length_frame_keeps_the_rate()
    {
        using var game = new BootedGame(standIns: new StandInSettings { DeveloperKeys = true });
        game.BootToLobby();
        var console = DebugConsole.Instance!;
        var watched = new WatchVarsMgr(console, game.Host.Time);
        var fps = (WatchInt)console.WatchVars["FPS"];
        // Moves on to the next multiple of ten: frame 23 needs 7 steps, and frame 30 needs a full
        // 10.
        game.Headless.Step((int)(10 - (game.Host.Time.FrameCount % 10)));

        watched.Refresh(0.5f);
        var afterOne = fps.Value;
        watched.Refresh(0f);
        game.Headless.Step();
        // One step past the multiple of ten, so this very short frame must change neither the
        // shown rate nor time.
        watched.Refresh(0.001f);

        // 0 + (0.5 - 0) * 0.1 = 0.05 s smoothed frame time, so 1 / 0.05 = 20 frames per second.
        Assert.Equal(20, afterOne);
        Assert.Equal(20, fps.Value);
        Assert.Equal(0.5f, watched.time);
        Assert.Matches(@"^\d{1,3}(,\d{3})*\.\d\d$", (string)console.WatchVars["TotalMemory"].GetValue()!);
        Assert.Throws<ArgumentException>(() => new WatchVarsMgr(console, game.Host.Time));
    }
}
