/*
 * Handles a redeal by running the inherited InitState on entry and naming a new Classics_Deal as
 * the state to follow.
 */
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_AgainDeal : AgainDeal
{
    public override IState NextState => new Classics_Deal();

    public override void GameEnter()
    {
        Debuger.Log("进入重新发牌z状态");
        InitState();
    }

    public override void ChangedState()
    {
        Debuger.Log("切");
        base.ChangedState();
    }
}
