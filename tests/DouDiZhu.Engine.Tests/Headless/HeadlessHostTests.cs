using System.Numerics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Tests.Headless;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly InputProbe probe = new();

    public HeadlessHostTests() => headless.Host.AddSystem(FramePhase.Input, probe);

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Injected_pointer_events_reach_the_next_frame_in_order_and_only_that_frame()
    {
        headless.PointerDown(new Vector2(10, 20));
        headless.PointerMove(new Vector2(30, 40));
        headless.Step();
        Assert.Equal(["Down(10, 20)", "Move(30, 40)"], probe.Seen);
        Assert.True(headless.Host.Input.IsPointerHeld);

        probe.Seen.Clear();
        headless.Step();
        Assert.Empty(probe.Seen);

        headless.PointerUp(new Vector2(30, 40));
        headless.Step();
        Assert.Equal(["Up(30, 40)"], probe.Seen);
        Assert.False(headless.Host.Input.IsPointerHeld);
        Assert.Equal(new Vector2(30, 40), headless.Host.Input.PointerPosition);
    }

    [Fact]
    public void A_click_and_a_key_press_each_run_the_frame_that_sees_them()
    {
        headless.Click(new Vector2(5, 5));
        Assert.Equal(["Down(5, 5)", "Up(5, 5)"], probe.Seen);

        headless.PressKey(Key.Escape);
        Assert.True(probe.EscapeSeen);
        headless.Step();
        Assert.False(headless.Host.Input.WasPressed(Key.Escape));
    }

    [Fact]
    public void Advancing_seconds_runs_whole_fixed_frames_and_real_time_follows_them()
    {
        headless.Advance(1f);

        Assert.Equal(60, headless.Host.Time.FrameCount);
        Assert.Equal(1.0, headless.Host.Time.UnscaledTime, 4);
        Assert.Equal(1.0, headless.Host.Time.RealtimeSinceStartup, 4);
    }

    [Theory]
    [InlineData("ab", 10f, 12f)]
    [InlineData("地主", 10f, 20f)]
    [InlineData("a地\nabcd", 10f, 24f)]
    public void The_crude_measurer_gives_latin_six_tenths_and_cjk_a_full_font_size(string text, float size, float width)
    {
        var measured = CrudeTextMeasurer.Instance.Measure(text, size);
        Assert.Equal(width, measured.X, 3);
    }

    private sealed class InputProbe : IFrameSystem
    {
        public List<string> Seen { get; } = [];

        public bool EscapeSeen { get; private set; }

        public void RunFrame(GameHost host)
        {
            foreach (var e in host.Input.PointerEvents)
            {
                Seen.Add($"{e.Kind}({e.Position.X}, {e.Position.Y})");
            }
            EscapeSeen = host.Input.WasPressed(Key.Escape);
        }
    }
}
