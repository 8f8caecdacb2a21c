/*
 * Leads the turn back to the wild-card think state after the shared step.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_OutCards(int playerID) : OutCarcds(playerID)
{
    public override IState NextState => new LZ_ThinkDeeply();
}
