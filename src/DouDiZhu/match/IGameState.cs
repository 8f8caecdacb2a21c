using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Match;

/// <summary>Base of the states of a match; it works only on a <see cref="GameMachine"/>.</summary>
public abstract class IGameState : IState
{
    /// <summary>The machine as a <see cref="GameMachine"/>; null when started on another kind.</summary>
    public GameMachine? gameMachine;

    public override void EnterState()
    {
        gameMachine = machine as GameMachine;
        GameEnter();
    }

    public abstract void GameEnter();
}
