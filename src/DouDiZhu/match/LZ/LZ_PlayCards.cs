/*
 * Carries the player's chosen play through the shared step, then returns to thinking.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_PlayCards(int playerID, Play play) : PlayCards(playerID, play)
{
    public override IState NextState => new LZ_ThinkDeeply();
}
