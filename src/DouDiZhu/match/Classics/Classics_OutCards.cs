/*
 * Returns the turn to a new Classics_ThinkDeeply after the inherited OutCarcds stage.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_OutCards(int playerID) : OutCarcds(playerID)
{
    public override IState NextState => new Classics_ThinkDeeply();
}
