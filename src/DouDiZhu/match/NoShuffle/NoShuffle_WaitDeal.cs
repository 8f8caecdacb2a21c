using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.NoShuffle;

public sealed class NoShuffle_WaitDeal(bool isNeedEffect) : WaitDeal
{
    /// <summary>True when the mode state starts the mode, false after a result; nothing depends on it.</summary>
    public bool isNeedEffect = isNeedEffect;

    public override IState NextState => new NoShuffle_Deal();

    public override void GameEnter()
    {
        gameMachine!.gameInfo = new NoShuffleGameInfo(this.Screen().GetUIPlayers());
        InitWaitDealState(GameModel.NoShuffle, isNeedEffect);
    }

    public override void ChangedNextChanged() => StartForFee(DataCfg.NoShufflePriceOfAdmission, popUp => popUp.ShowNoShuffle());

    public override void FreeChangedNextCHanged() => StartFree();
}
