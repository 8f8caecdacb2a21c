using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_InGamePlay(bool isHaveUnfinishGame) : InGamePlay(isHaveUnfinishGame)
{
    public override IState NextState => new LZ_Result();

    // A resumed hand whose landlord has played continues with the Classics think state in every mode.
    public override void CreateNextState() => StartFirstTurn(() => new Classics.Classics_ThinkDeeply());

    protected override IState NewOutCards(int playerID) => new LZ_OutCards(playerID);
}
