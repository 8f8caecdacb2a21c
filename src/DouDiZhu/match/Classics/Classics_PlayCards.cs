/*
 * Carries one seat's Play through the inherited stage, then returns to Classics_ThinkDeeply.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_PlayCards(int playerID, Play play) : PlayCards(playerID, play)
{
    public override IState NextState => new Classics_ThinkDeeply();
}
