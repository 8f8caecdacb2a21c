using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.Classics;

public sealed class Classics_WaitDeal(bool isNeedEffect) : WaitDeal
{
    /// <summary>True when the mode state starts the mode, false after a result; nothing depends on it.</summary>
    public bool isNeedEffect = isNeedEffect;

    public override IState NextState => new Classics_Deal();

    public override void GameEnter()
    {
        gameMachine!.gameInfo = new ClassicGameInfo(this.Screen().GetUIPlayers());
        InitWaitDealState(GameModel.Classics, isNeedEffect);
    }

    public override void ChangedNextChanged() => StartMatch();

    public override void FreeChangedNextCHanged()
    {
    }
}
