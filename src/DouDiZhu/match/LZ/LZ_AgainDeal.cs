/*
 * Redeals by way of the heaven reveal, so that face is fixed again before dealing.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_AgainDeal : AgainDeal
{
    public override IState NextState => new LZ_MakeSureLZ(LZModel.TianLZ);

    public override void GameEnter() => InitState();
}
