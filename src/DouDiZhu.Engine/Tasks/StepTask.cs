using System.Collections;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Tasks;

/// <summary>
/// A running step-wise task: an enumerator advanced on the main thread, one step per resume, owned by a component.
/// It ends when its enumerator ends, throws, is stopped, or its owner is deactivated or destroyed.
/// Yielding a task waits until it has ended.
/// </summary>
public sealed class StepTask : IWaitable
{
    private readonly List<IEnumerator> stack = new(2);

    internal StepTask(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Add(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public bool IsDone => !IsRunning;

    internal StepWaitKind WaitKind { get; set; }

    internal double Deadline { get; set; }

    internal IWaitable? Awaited { get; set; }

    internal long LastStepFrame { get; set; }

    internal List<IEnumerator> Stack => stack;

    /// <summary>Stops the task; it will not resume.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        Awaited = null;
        stack.Clear();
        Owner.RunningTaskCount--;
    }
}
