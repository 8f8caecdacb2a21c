/*
 * Redirects the inherited start of play to challenge states, with BreakThrough_Result as the next
 * state.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.States;

namespace DouDiZhu.Challenge.States;

public sealed class BreakThrough_InGamePlay(bool isHaveUnfinishGame) : InGamePlay(isHaveUnfinishGame)
{
    public override IState NextState => new BreakThrough_Result();

    /// <summary>
    /// Passed as a factory, so StartFirstTurn decides if and when the state is created.
    /// </summary>
    public override void CreateNextState() => StartFirstTurn(() => new BreakThrough_ThinkDeeply());

    protected override IState NewOutCards(int playerID) => new BreakThrough_OutCards(playerID);
}
