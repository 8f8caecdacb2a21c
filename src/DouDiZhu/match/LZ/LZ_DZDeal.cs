/*
 * Runs the landlord-card step with heaven wild cards converted, then leads to the earth reveal.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_DZDeal(int dzID) : DZDeal(dzID)
{
    public override IState NextState => new LZ_MakeSureLZ(LZModel.DiLZ);

    public override void GameEnter()
    {
        InitStateInfo();
        // Hands and landlord cards must both carry heaven wild ids before ShowUI runs.
        gameMachine!.TilesHandToLZ(LZModel.TianLZ);
        gameMachine.PokersToLZ(landlordPokers, LZModel.TianLZ);
        ShowUI();
    }

    public override void ThreeLandlordPokersMoveFinish() => ShowSmallCardsAndMoveOn();
}
