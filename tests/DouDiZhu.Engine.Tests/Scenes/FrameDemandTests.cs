/*
 * Checks the two values an idling backend reads after a frame: IsAnimating, which asks for the
 * next frame at once, and SecondsUntilWake, which gives the real time until one is due. Tests set
 * up a source of demand, run a frame and read both through the Host property. Infinity together
 * with a false IsAnimating means nothing is scheduled. The Ticker component owns the tasks and can
 * itself ask for frames.
 */
using System.Collections;
using System.Numerics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tasks;

namespace DouDiZhu.Engine.Tests.Scenes;

/// <summary>What the host tells an idling backend after each frame: whether the next frame is needed, else when.</summary>
public sealed class FrameDemandTests : IDisposable
{
    /// <summary>
    /// A quarter second per frame is exact in binary and large enough to show in the expected
    /// waits: 2 s less one frame leaves 1.75 s.
    /// </summary>
    private readonly HeadlessHost headless = new(frameTime: 0.25f);
    private readonly Ticker ticker;

    public FrameDemandTests()
    {
        ticker = headless.Host.CreateObject("Ticker").AddComponent<Ticker>();
        // Runs the ticker's first frame here, so its start-up is over before a test measures
        // demand.
        headless.Step();
    }

    private GameHost Host => headless.Host;

    public void Dispose() => headless.Dispose();

    [Fact]
    public void A_still_host_needs_no_frame_and_no_wake()
    {
        headless.Step();

        Assert.False(Host.IsAnimating);
        Assert.Equal(double.PositiveInfinity, Host.SecondsUntilWake);
    }

    [Theory]
    [InlineData(1f, false, 1.75)] // 2 s scaled, 0.25 s of it gone in the frame
    [InlineData(0.5f, false, 3.75)] // (2 - 0.25 x 0.5) / 0.5: half speed takes twice the real time
    [InlineData(0f, false, double.PositiveInfinity)] // scaled time stands still behind a video
    [InlineData(0f, true, 1.75)] // unscaled time runs on
    public void A_task_waiting_seconds_wakes_the_host_when_due_in_real_time(float timeScale, bool unscaled, double expected)
    {
        Host.Time.TimeScale = timeScale;
        // Starting the task runs it up to its yield, so the wait is already pending when the frame
        // passes and that frame's time counts against it.
        ticker.StartTask(Waits(unscaled ? Wait.UnscaledSeconds(2f) : Wait.Seconds(2f)));
        headless.Step();

        Assert.False(Host.IsAnimating);
        Assert.Equal(expected, Host.SecondsUntilWake, 3);
    }

    [Fact]
    public void Frame_waits_polling_waits_tweens_input_requests_and_animating_components_each_need_the_next_frame()
    {
        // The starts are kept as delegates so that one source of demand is live at a time.
        var cases = new (string What, Action Start)[]
        {
            ("frame waits", () => ticker.StartTask(EveryFrame())),
            ("a polling wait", () => ticker.StartTask(Waits(Wait.Until(() => false)))),
            ("a tween", () => Host.Tweens.To(ticker, () => 0f, _ => { }, 1f, 2f)),
            ("a pointer move", () => headless.PointerMove(new Vector2(10, 10))),
            ("a request", Host.RequestFrame),
            ("an animating component", () => ticker.IsCounting = true),
        };
        foreach (var (what, start) in cases)
        {
            // Clears what the previous case left behind. The endless tasks, the 2 s tween and the
            // counting flag would go on asking for frames, and the two frames after them use up
            // one-off demands such as a request or a pointer move.
            Host.Tweens.KillAll();
            Host.Tasks.StopAll(ticker);
            ticker.IsCounting = false;
            headless.Step(2);
            Assert.False(Host.IsAnimating, $"before {what}: still animating");
            start();
            headless.Step();
            Assert.True(Host.IsAnimating, $"{what}: the host did not ask for the next frame");
        }
    }

    [Fact]
    public void A_request_and_a_clock_wake_count_for_one_frame_only()
    {
        Host.RequestFrame();
        Host.Time.WakeAfter(1.5f);
        headless.Step();
        Assert.True(Host.IsAnimating);
        // 1.5 s asked for, less the 0.25 s frame, leaves 1.25 s.
        Assert.Equal(1.25, Host.SecondsUntilWake, 3);

        headless.Step();
        Assert.False(Host.IsAnimating);
        // The wake is dropped rather than counted down to 1 s, so code that still needs it must
        // call WakeAfter again in the next frame.
        Assert.Equal(double.PositiveInfinity, Host.SecondsUntilWake);
    }

    [Fact]
    public void A_task_waiting_on_a_request_needs_no_frame_until_its_answer_is_posted()
    {
        // A server that takes the connection and never answers keeps the request pending.
        var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Listening is enough for the client to connect, as the system completes the connection
        // from the backlog without an accept.
        silent.Start();
        var port = ((System.Net.IPEndPoint)silent.LocalEndpoint).Port;
        var resumed = false;
        ticker.StartTask(AfterWaiting(Host.Http.Get($"http://127.0.0.1:{port}/", TimeSpan.FromSeconds(30)), () => resumed = true));
        headless.Step(2);
        Assert.False(Host.IsAnimating, "a pending request kept the host drawing");

        // Ends the pending request by dropping its connection. The loop below gives up after 10 s,
        // well before the request's own 30 s timeout could end it.
        silent.Stop();
        var until = DateTime.UtcNow.AddSeconds(10);
        // Watches the queue without running frames, because the answer arrives from another thread
        // and must be seen waiting there first.
        while (Host.MainThread.PendingCount == 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }
        // One frame has to be enough both to take the posted answer and to resume the task that
        // waits on it.
        headless.Step();
        Assert.True(resumed, "the answer was not taken on the frame it woke");
    }

    /// <summary>
    /// Runs the action once the wait has ended, whatever its outcome, so a failed request counts as
    /// an answer too.
    /// </summary>
    private static IEnumerator AfterWaiting(object wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator Waits(object? wait)
    {
        yield return wait;
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Ticker : Component
    {
        public bool IsCounting { get; set; }

        /// <summary>
        /// Passes the test's switch to the host, which reads this property to learn whether a
        /// component needs the next frame.
        /// </summary>
        protected override bool IsAnimating => IsCounting;
    }
}
