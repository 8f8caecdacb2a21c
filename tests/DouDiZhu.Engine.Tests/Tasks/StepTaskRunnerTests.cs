/*
 * Checks how step tasks run: routines written as iterators that yield what they wait for and are
 * resumed by the host's frames. Tasks are started through an Owner component, whose object decides
 * how long they live, and the iterators at the end of the class supply the workloads. Tests run
 * frames with Step, or pass time with Advance, and then read the task's state and the journal that
 * the routines write.
 */
using System.Collections;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tasks;
using static DouDiZhu.Engine.Tests.Headless.Threads;

namespace DouDiZhu.Engine.Tests.Tasks;

public sealed class StepTaskRunnerTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly List<string> journal = [];
    private readonly Owner owner;

    public StepTaskRunnerTests()
    {
        owner = headless.Host.CreateObject("Owner").AddComponent<Owner>();
        // Runs the owner's first frame here, so the tests start with an owner that is already
        // live.
        headless.Step();
    }

    public void Dispose() => headless.Dispose();

    [Fact]
    public void The_first_step_runs_inside_the_starting_call_and_the_next_one_frame_later()
    {
        var task = owner.StartTask(Steps(Wait.Frame, Wait.Frame));
        // Checked before a frame runs, so "step 0" must have been written inside StartTask itself.
        Assert.Equal(["step 0"], journal);

        headless.Step();
        Assert.Equal(["step 0", "step 1"], journal);
        headless.Step();
        Assert.Equal(["step 0", "step 1", "step 2"], journal);
        Assert.True(task.IsDone);
    }

    [Fact]
    public void A_scaled_wait_stands_still_while_the_time_scale_is_0_and_an_unscaled_wait_runs_on()
    {
        var scaled = owner.StartTask(Steps(Wait.Seconds(2f)));
        var unscaled = owner.StartTask(Steps(Wait.UnscaledSeconds(2f)));
        // Set after both waits have begun, so the scale has to be applied as time passes and not
        // once when a wait is made.
        headless.Host.Time.TimeScale = 0f;

        headless.Advance(3f);
        Assert.True(unscaled.IsDone);
        Assert.True(scaled.IsRunning);

        headless.Host.Time.TimeScale = 1f;
        // The 3 s spent at scale 0 must not count, so the full 2 s are still due: 1.9 s is too
        // little and 0.2 s more is enough.
        headless.Advance(1.9f);
        Assert.True(scaled.IsRunning);
        headless.Advance(0.2f);
        Assert.True(scaled.IsDone);
    }

    [Fact]
    public void A_task_waits_until_a_request_is_done_and_for_a_nested_routine_to_end()
    {
        var gate = new Gate();
        var task = owner.StartTask(Outer(gate));
        // Three frames with the gate shut must not resume the nested routine or let the outer one
        // pass it.
        headless.Step(3);
        Assert.Equal(["nested 0"], journal);

        gate.IsDone = true;
        headless.Step();
        // The nested routine's last step and the outer one's continuation fall in the same frame,
        // so ending a nested routine costs no extra frame.
        Assert.Equal(["nested 0", "nested 1", "after"], journal);
        Assert.True(task.IsDone);
    }

    [Fact]
    public void Stopping_all_tasks_of_an_owner_leaves_the_tasks_of_other_owners_running()
    {
        var other = headless.Host.CreateObject("Other").AddComponent<Owner>();
        var mine = owner.StartTask(Forever());
        var theirs = other.StartTask(Forever());

        owner.StopAllTasks();
        headless.Step();

        Assert.True(mine.IsDone);
        Assert.True(theirs.IsRunning);
        // Counts the tasks of the whole host, so the stopped one has to be gone from the runner as
        // well as marked done.
        Assert.Equal(1, headless.Host.Tasks.RunningCount);
    }

    [Fact]
    public void Tasks_stop_for_good_when_their_object_is_hidden_and_when_it_is_destroyed()
    {
        var task = owner.StartTask(Forever());
        // Hidden and shown again with no frame between: hiding alone ends the task, and showing
        // the object does not bring it back.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        headless.Step();
        Assert.True(task.IsDone);

        var second = owner.StartTask(Forever());
        owner.GameObject.Destroy();
        headless.Step();
        Assert.True(second.IsDone);
        Assert.Equal(0, headless.Host.Tasks.RunningCount);
    }

    [Fact]
    public void Disabling_the_component_alone_keeps_its_tasks_running()
    {
        var task = owner.StartTask(Forever());
        // Unlike hiding the object, this stops the component's own updates but not its tasks.
        owner.Enabled = false;
        headless.Step(2);
        Assert.True(task.IsRunning);
    }

    [Fact]
    public void An_exception_in_a_step_ends_that_task_only_and_is_logged_as_an_exception()
    {
        using var log = new LogCapture();
        var failing = owner.StartTask(Failing());
        // Started after the failing task, so it would show if the exception ended the runner's
        // pass over the tasks.
        var healthy = owner.StartTask(Forever());

        headless.Step();

        Assert.True(failing.IsDone);
        Assert.True(healthy.IsRunning);
        Assert.Contains(log.Of(LogType.Exception), m => m.Contains("task fails"));
    }

    [Fact]
    public void Starting_a_task_on_a_hidden_object_logs_an_error_and_runs_nothing()
    {
        using var log = new LogCapture();
        owner.GameObject.SetActive(false);

        // Called without waits, Steps would still write "step 0" if it were advanced once. The
        // empty journal thus proves that not even the first step ran, and the caller still gets a
        // finished task.
        var task = owner.StartTask(Steps());

        Assert.True(task.IsDone);
        Assert.Empty(journal);
        Assert.Single(log.Of(LogType.Error));
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_frame_thread_at_the_next_frame()
    {
        // The test calls Step itself, so its own thread is the frame thread.
        var frameThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        OnOtherThread(() => headless.Host.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        // Posting only queues the work; nothing has run yet.
        Assert.Equal(-1, ranOn);

        headless.Step();

        Assert.Equal(frameThread, ranOn);
    }

    private IEnumerator Steps(params object?[] waits)
    {
        // Runs one step more than there are waits, as a step comes before, between and after them:
        // two waits give steps 0, 1 and 2.
        for (var i = 0; i <= waits.Length; i++)
        {
            journal.Add($"step {i}");
            if (i < waits.Length)
            {
                yield return waits[i];
            }
        }
    }

    private IEnumerator Outer(Gate gate)
    {
        // Yielding another iterator makes the runner finish that one before this routine goes on.
        yield return Nested(gate);
        journal.Add("after");
    }

    private IEnumerator Nested(Gate gate)
    {
        journal.Add("nested 0");
        yield return gate;
        journal.Add("nested 1");
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator Failing()
    {
        // Yields first, so the exception is thrown during a frame and not inside StartTask.
        yield return null;
        throw new InvalidOperationException("task fails");
    }

    /// <summary>
    /// Adds nothing to Component; it exists so that tests have something to start tasks on.
    /// </summary>
    public sealed class Owner : Component
    {
    }

    /// <summary>
    /// A wait that the test ends by hand, by setting IsDone, which the runner looks at on later
    /// frames.
    /// </summary>
    private sealed class Gate : IWaitable
    {
        public bool IsDone { get; set; }
    }
}
