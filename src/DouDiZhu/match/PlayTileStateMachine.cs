using DouDiZhu.App.Core;

namespace DouDiZhu.Match;

/// <summary>The machine of the turn-loop states of one hand.</summary>
public class PlayTileStateMachine : StateMachine
{
    public Action? finish;
    public GameInfo? gameInfo;
    public IGameScreen? uI_Game;
}
