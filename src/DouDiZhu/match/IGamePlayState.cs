using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Match;

/// <summary>Base of the states of the turn loop of one hand; it works only on a <see cref="PlayTileStateMachine"/>.</summary>
public abstract class IGamePlayState : IState
{
    /// <summary>The machine as a <see cref="PlayTileStateMachine"/>; null when started on another kind.</summary>
    public PlayTileStateMachine? playStateMachine;

    public override void EnterState()
    {
        playStateMachine = machine as PlayTileStateMachine;
        GamePlayEnter();
    }

    public abstract void GamePlayEnter();
}
