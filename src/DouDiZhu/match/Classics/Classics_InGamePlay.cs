/*
 * Starts play by giving StartFirstTurn a factory for Classics_ThinkDeeply, supplies the card-out
 * state for a given seat, and names Classics_Result as the end.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_InGamePlay(bool isHaveUnfinishGame) : InGamePlay(isHaveUnfinishGame)
{
    public override IState NextState => new Classics_Result();

    public override void CreateNextState() => StartFirstTurn(() => new Classics_ThinkDeeply());

    protected override IState NewOutCards(int playerID) => new Classics_OutCards(playerID);
}
