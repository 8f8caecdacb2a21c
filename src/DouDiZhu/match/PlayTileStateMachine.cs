using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.Screens;

namespace DouDiZhu.Match;

/// <summary>The machine of the turn-loop states of one hand.</summary>
public class PlayTileStateMachine : StateMachine
{
    public Action? finish;
    public GameInfo? gameInfo;
    public IMatchTable? uI_Game;
}
