using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Match;

/// <summary>Base of the state of one run of a mode; it works only on a <see cref="PlayerMachine"/>.</summary>
public abstract class IPlayerState : IState
{
    /// <summary>The machine as a <see cref="PlayerMachine"/>; null when started on another kind.</summary>
    public PlayerMachine? playerMachine;

    public override void EnterState()
    {
        playerMachine = machine as PlayerMachine;
        GameStart();
    }

    public abstract void GameStart();
}
