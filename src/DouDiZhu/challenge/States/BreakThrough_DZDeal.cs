/*
 * Sets up the table state and UI on entry; once the three landlord cards have moved, play goes on
 * to BreakThrough_BeDoubled.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.States;

namespace DouDiZhu.Challenge.States;

public sealed class BreakThrough_DZDeal(int dzID) : DZDeal(dzID)
{
    public override IState NextState => new BreakThrough_BeDoubled();

    public override void GameEnter()
    {
        InitStateInfo();
        ShowUI();
    }

    public override void ThreeLandlordPokersMoveFinish() => ShowSmallCardsAndMoveOn();
}
