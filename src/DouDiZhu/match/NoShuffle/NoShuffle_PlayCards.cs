/*
 * After a seat's play is done, the turn loop continues in a fresh NoShuffle_ThinkDeeply.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_PlayCards(int playerID, Play play) : PlayCards(playerID, play)
{
    public override IState NextState => new NoShuffle_ThinkDeeply();
}
