using System.Collections;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Engine.Tasks;

/// <summary>
/// Runs the step-wise tasks of one host. <see cref="Start"/> runs the first step inside the call; later steps run in
/// the host's task phase, once per frame at most, when the awaited wait is over. An exception ends its task and is
/// reported to the engine log; the other tasks go on.
/// </summary>
public sealed class StepTaskRunner
{
    private readonly List<StepTask> tasks = [];
    private readonly FrameClock clock;

    internal StepTaskRunner(FrameClock clock) => this.clock = clock;

    /// <summary>Tasks that have not ended yet.</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < tasks.Count; i++)
            {
                n += tasks[i].IsRunning ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>Starts <paramref name="routine"/> owned by <paramref name="owner"/>, running its first step now.</summary>
    public StepTask Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        var task = new StepTask(owner, routine);
        owner.RunningTaskCount++;
        owner.TaskRunner = this;
        if (!CanRun(owner))
        {
            EngineLog.Error($"Task not started: '{owner.GameObject.Name}' is inactive or destroyed");
            task.Stop();
            return task;
        }
        tasks.Add(task);
        Advance(task);
        return task;
    }

    /// <summary>Stops every task that <paramref name="owner"/> owns.</summary>
    public void StopAll(Component owner)
    {
        if (owner.RunningTaskCount == 0)
        {
            return;
        }
        for (var i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].Owner == owner)
            {
                tasks[i].Stop();
            }
        }
    }

    /// <summary>Resumes every task whose wait is over; the host's task phase.</summary>
    internal void RunFrame()
    {
        var count = tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = tasks[i];
            if (!task.IsRunning || task.LastStepFrame == clock.FrameCount)
            {
                continue;
            }
            if (!CanRun(task.Owner))
            {
                task.Stop();
                continue;
            }
            if (IsReady(task))
            {
                Advance(task);
            }
        }
        RemoveEnded();
    }

    /// <summary>
    /// The earliest deadlines of the tasks that wait for seconds (scaled and unscaled, infinity when none); true when
    /// a task waits for the next frame or for something it polls, which needs every frame.
    /// </summary>
    internal bool NeedsEveryFrame(out double scaledDeadline, out double unscaledDeadline)
    {
        scaledDeadline = double.PositiveInfinity;
        unscaledDeadline = double.PositiveInfinity;
        var everyFrame = false;
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            if (!task.IsRunning)
            {
                continue;
            }
            switch (task.WaitKind)
            {
                case StepWaitKind.ScaledSeconds:
                    scaledDeadline = Math.Min(scaledDeadline, task.Deadline);
                    break;
                case StepWaitKind.UnscaledSeconds:
                    unscaledDeadline = Math.Min(unscaledDeadline, task.Deadline);
                    break;
                case StepWaitKind.Waitable when task.Awaited is IPostedWaitable { IsDone: false }:
                    break;
                default:
                    everyFrame = true;
                    break;
            }
        }
        return everyFrame;
    }

    private static bool CanRun(Component owner) =>
        !owner.IsDestroyed && owner.GameObject is { ActiveInHierarchy: true, IsLive: true };

    private bool IsReady(StepTask task)
    {
        try
        {
            return task.WaitKind switch
            {
                StepWaitKind.ScaledSeconds => clock.Time >= task.Deadline,
                StepWaitKind.UnscaledSeconds => clock.UnscaledTime >= task.Deadline,
                StepWaitKind.Waitable => task.Awaited!.IsDone,
                _ => true,
            };
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            task.Stop();
            return false;
        }
    }

    private void Advance(StepTask task)
    {
        task.LastStepFrame = clock.FrameCount;
        var stack = task.Stack;
        while (task.IsRunning)
        {
            var top = stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                task.Stop();
                return;
            }
            if (!task.IsRunning)
            {
                return;
            }
            if (!moved)
            {
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    task.Stop();
                    return;
                }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                stack.Add(nested);
                continue;
            }
            SetWait(task, top.Current);
            return;
        }
    }

    private void SetWait(StepTask task, object? yielded)
    {
        task.Awaited = null;
        switch (yielded)
        {
            case WaitSeconds { IsUnscaled: true } w:
                task.WaitKind = StepWaitKind.UnscaledSeconds;
                task.Deadline = clock.UnscaledTime + w.Seconds;
                break;
            case WaitSeconds w:
                task.WaitKind = StepWaitKind.ScaledSeconds;
                task.Deadline = clock.Time + w.Seconds;
                break;
            case IWaitable waitable:
                task.WaitKind = StepWaitKind.Waitable;
                task.Awaited = waitable;
                break;
            default:
                task.WaitKind = StepWaitKind.Frame;
                break;
        }
    }

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].IsRunning)
            {
                tasks[kept++] = tasks[i];
            }
        }
        tasks.RemoveRange(kept, tasks.Count - kept);
    }
}
