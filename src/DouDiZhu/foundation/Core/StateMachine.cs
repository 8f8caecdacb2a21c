using DouDiZhu.Engine.Diagnostics;

namespace DouDiZhu.Foundation.Core;

/// <summary>
/// Runs one chain of states. A state asks to be left with itself as the argument, and only the current state is
/// heard, so a callback of a state already left changes nothing.
/// </summary>
public class StateMachine
{
    /// <summary>The state now running; null until the machine is started.</summary>
    protected IState? currentState;

    /// <summary>The machine's switch: the per-frame step reaches the current state only while it is on.</summary>
    public bool isUpdate = true;

    /// <summary>
    /// Unguarded start: the given state becomes current without the previous one being exited. A missing state is
    /// an error, so a mode without a state for this step fails loudly instead of stopping.
    /// </summary>
    public void StartStateMachine(IState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        currentState = state;
        state.StartState(this);
    }

    /// <summary>Whether <paramref name="state"/> is the one running, so that its callbacks still count.</summary>
    public bool IsCurrent(IState state) => ReferenceEquals(state, currentState);

    /// <summary>The guarded transition, asked for by the current state with itself.</summary>
    public void ChangeState(IState state)
    {
        if (!ReferenceEquals(state, currentState))
        {
            EngineLog.Log(string.Format("不切换:由{0}切换到{1}", currentState, state));
            return;
        }
        var next = state.NextState;
        currentState?.ExitState();
        if (next == null)
        {
            return;
        }
        // Current before entry, so the successor may itself ask to be left from inside its entry.
        currentState = next;
        next.StartState(this);
    }

    /// <summary>Moves to the successor of <paramref name="state"/> without the guard and without exiting anything.</summary>
    public void ConstraintChangedState(IState state)
    {
        var next = state.NextState;
        if (next == null)
        {
            return;
        }
        currentState = next;
        next.StartState(this);
    }

    /// <summary>The per-frame step.</summary>
    public void UpdateState()
    {
        if (currentState != null && isUpdate)
        {
            currentState.UpdateState();
        }
    }
}
