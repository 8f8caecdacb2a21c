using DouDiZhu.App.Core;
using DouDiZhu.App.Data;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_CallDZ(int callDZStartID) : CallDZ(callDZStartID)
{
    private IState? next;

    public override IState? NextState => next;

    public override void GameEnter()
    {
        this.Screen().SetIsButtonCorresponding(true);
        MatchContext.Data.SetCurrentGameModelScheduleIsPlaying(GameModel.NoShuffle, true);
        InitStateInfo();
    }

    public override void AgainSendPoker() => Go(new NoShuffle_Deal());

    public override void NextPlayerCallDZ(int nextID) => Go(new NoShuffle_CallDZ(nextID));

    public override void StateOver(int callDZMaxMarkID) => Go(new NoShuffle_DZDeal(callDZMaxMarkID));

    private void Go(IState state)
    {
        next = state;
        machine!.ChangeState(this);
    }
}
