/*
 * Runs the landlord-card step and leads straight to doubling; with no wild ids to convert, setup
 * is followed at once by ShowUI.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_DZDeal(int dzID) : DZDeal(dzID)
{
    public override IState NextState => new NoShuffle_BeDoubled();

    public override void GameEnter()
    {
        InitStateInfo();
        ShowUI();
    }

    public override void ThreeLandlordPokersMoveFinish() => ShowSmallCardsAndMoveOn();
}
