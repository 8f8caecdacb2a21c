using DouDiZhu.App.Core;
using DouDiZhu.App.Data;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_CallDZ(int callDZStartID) : CallDZ(callDZStartID)
{
    private IState? next;

    public override IState? NextState => next;

    public override void GameEnter()
    {
        this.Screen().SetIsButtonCorresponding(true);
        MatchContext.Data.SetCurrentGameModelScheduleIsPlaying(GameModel.Classics, true);
        InitStateInfo();
    }

    public override void AgainSendPoker() => Go(new Classics_Deal());

    public override void NextPlayerCallDZ(int nextID) => Go(new Classics_CallDZ(nextID));

    public override void StateOver(int callDZMaxMarkID) => Go(new Classics_DZDeal(callDZMaxMarkID));

    private void Go(IState state)
    {
        next = state;
        machine!.ChangeState(this);
    }
}
