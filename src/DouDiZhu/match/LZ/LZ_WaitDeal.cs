using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;

namespace DouDiZhu.Match.LZ;

public sealed class LZ_WaitDeal(bool isNeedEffect) : WaitDeal
{
    /// <summary>True when the mode state starts the mode, false after a result; nothing depends on it.</summary>
    public bool isNeedEffect = isNeedEffect;

    public override IState NextState => new LZ_MakeSureLZ(LZModel.TianLZ);

    public override void GameEnter()
    {
        gameMachine!.gameInfo = new LZGameInfo(this.Screen().GetUIPlayers());
        InitWaitDealState(GameModel.LZ, isNeedEffect);
    }

    public override void ChangedNextChanged() => StartForFee(DataCfg.LZPriceOfAdmission, popUp => popUp.ShowLZ());

    public override void FreeChangedNextCHanged() => StartFree();
}
