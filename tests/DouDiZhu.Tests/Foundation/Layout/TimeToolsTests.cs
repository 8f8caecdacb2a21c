/*
 * Checks two time-driven components on a headless host, where time passes just by stepping frames.
 * Frame counts therefore stand for exact durations, and the callbacks are counted to see when they
 * ran.
 */
using DouDiZhu.Engine.Headless;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Tests.Foundation.Layout;

public class TimeToolsTests
{
    [Fact]
    public void The_timer_ticks_about_once_a_second_and_a_restart_counts_from_zero()
    {
        using var headless = new HeadlessHost(frameTime: 0.25f);
        new GameContext(headless.Host).Enter();
        var timer = headless.Host.CreateObject("Timer").AddComponent<TimeTools>();
        var ticks = 0;
        timer.StartUpdate();
        // Three frames make 0.75 s. The callback is set after the start and still gets the first
        // tick, which falls within the next two frames.
        headless.Step(3);
        timer.actionFinish = () => ticks++;
        headless.Step(2);
        Assert.Equal(1, ticks);

        // These frames leave part of a second on the timer. If the restart kept it, the three
        // frames after it would be enough for a tick; counted from zero, the tick needs the
        // fourth.
        headless.Step(2);
        timer.StopUpdate();
        timer.StartUpdate();
        headless.Step(3);

        Assert.Equal(1, ticks);
        headless.Step();
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void An_enable_callback_runs_when_first_shown_and_each_time_shown_again()
    {
        using var headless = new HeadlessHost();
        var go = headless.Host.CreateObject("Panel");
        var runs = 0;
        EnableAfterStartTool.Set(go, () => runs++);
        headless.Step();
        Assert.Equal(1, runs);

        go.SetActive(false);
        // No frame is stepped here: showing the object again runs the callback at once, whereas
        // the first run is checked after a step.
        go.SetActive(true);

        Assert.Equal(2, runs);
    }
}
