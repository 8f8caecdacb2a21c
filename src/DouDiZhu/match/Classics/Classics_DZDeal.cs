/*
 * Prepares the landlord's deal before showing its UI, then waits for the three cards to finish
 * moving before going on towards Classics_BeDoubled.
 */
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_DZDeal(int dzID) : DZDeal(dzID)
{
    public override IState NextState => new Classics_BeDoubled();

    public override void GameEnter()
    {
        InitStateInfo();
        ShowUI();
    }

    public override void ThreeLandlordPokersMoveFinish()
    {
        Debuger.Log("切状态");
        ShowSmallCardsAndMoveOn();
    }
}
