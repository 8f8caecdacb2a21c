using DouDiZhu.App.Core;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_CallDZ(int callDZStartID) : CallDZ(callDZStartID)
{
    private IState? next;

    public override IState? NextState => next;

    public override void GameEnter() => InitStateInfo();

    public override void AgainSendPoker() => Go(new LZ_Deal());

    public override void NextPlayerCallDZ(int nextID) => Go(new LZ_CallDZ(nextID));

    public override void StateOver(int callDZMaxMarkID) => Go(new LZ_DZDeal(callDZMaxMarkID));

    private void Go(IState state)
    {
        next = state;
        machine!.ChangeState(this);
    }
}
