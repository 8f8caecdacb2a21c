namespace DouDiZhu.Foundation.Core;

/// <summary>A state of a <see cref="StateMachine"/>.</summary>
public abstract class IState
{
    /// <summary>The machine that started this state.</summary>
    public StateMachine? machine;

    /// <summary>The successor the machine moves to when this state asks to be left; read once per transition.</summary>
    public abstract IState? NextState { get; }

    public abstract void EnterState();

    /// <summary>The per-frame step while this state is current and its machine's switch is on.</summary>
    public abstract void UpdateState();

    /// <summary>Called when the state is left through the guarded transition.</summary>
    public abstract void ExitState();

    public void StartState(StateMachine stateMachine)
    {
        machine = stateMachine;
        EnterState();
    }

    /// <summary>The successor picked by <see cref="LeaveFor"/>; null until one is picked.</summary>
    protected IState? ChosenNext { get; private set; }

    /// <summary>Picks the successor and asks the machine to leave this state for it (heard only while current).</summary>
    protected void LeaveFor(IState next)
    {
        ChosenNext = next;
        machine!.ChangeState(this);
    }
}
