using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Match.States;

/// <summary>The empty table with the start button; the match begins when the player starts it.</summary>
public abstract class WaitDeal : IGameState
{
    /// <summary>The free start from the entrance pop-up's video, as counted by the analytics.</summary>
    private const int FreeStartVideoEvent = 7;

    public override void UpdateState()
    {
    }

    public override void ExitState() => this.Screen().ShowPlayerHead();

    /// <summary>The start button was pressed.</summary>
    public abstract void ChangedNextChanged();

    /// <summary>The screen's free start was paid for with a video.</summary>
    public abstract void FreeChangedNextCHanged();

    public void InitWaitDealState(GameModel gameModel, bool isNeedEffect)
    {
        var services = MatchContext.Services;
        var screen = this.Screen();
        services.Ads.AnalyticsEnterScene(DataCfg.u_waitPlay);
        MatchContext.Data.SetCurrentGameModelGameSessionState(gameModel, GameSessionState.Wait);
        gameMachine!.StartState();
        screen.ClearnNoADInfo();
        screen.SetIsButtonCorresponding(true);
        MatchContext.Data.SetCurrentGameModelGameInfo(gameModel, this.Info());
        services.uIManager.Open<IPropBar>();
        screen.GetUIPlayers();
        screen.NewGameBureau(gameModel, this.Info().playerInfos);
        screen.SetGameStartButton(true, (int)gameModel);
        screen.GameStartAction = isFree =>
        {
            if (this.IsLeft())
            {
                return;
            }
            if (isFree)
            {
                FreeChangedNextCHanged();
            }
            else
            {
                ChangedNextChanged();
            }
            services.Reports.StartReportLocalInfo(MatchContext.ReportView(gameModel), 1, -1, -1);
        };
    }

    /// <summary>The closing steps of every start that goes through.</summary>
    protected void StartMatch()
    {
        var mode = this.Info()._gameModel;
        this.Screen().SetGameStartButton(false, -1);
        MatchContext.Services.uIManager.Destroy<IPropBar>();
        this.Table().detailGameInfo.SetGameModel(MatchModes.Current.Of(mode));
        machine!.ChangeState(this);
    }

    /// <summary>The start of a free game from the screen's own video button: nothing was paid.</summary>
    protected void StartFree()
    {
        MatchContext.Data.SetCurrentGameModelPayGold(this.Info()._gameModel, 0);
        StartMatch();
    }

    /// <summary>Takes the entry fee and starts, or offers the entrance pop-up when the gold does not reach it.</summary>
    protected void StartForFee(int fee, Action<Screens.IMatchEntrancePopUp> showMode)
    {
        var mode = this.Info()._gameModel;
        var player = MatchContext.Data.playerInfoData;
        if (player.PlayerGold >= fee)
        {
            // Hidden before anything else so that one press takes one fee.
            this.Screen().SetGameStartButton(false, -1);
            player.AddGold(-fee);
            MatchContext.Data.SetCurrentGameModelPayGold(mode, fee);
            StartMatch();
            return;
        }
        var services = MatchContext.Services;
        services.uIManager.Open<IMatchEntrancePopUp>();
        var popUp = services.uIManager.Get<Screens.IMatchEntrancePopUp>();
        showMode(popUp);
        popUp.freeGameAction = () => services.Ads.ShowVideo(
            () =>
            {
                services.uIManager.Close<IMatchEntrancePopUp>();
                services.Ads.AnalyticsUseVideoEvent(FreeStartVideoEvent);
                StartMatch();
            },
            () => services.uIManager.Close<IMatchEntrancePopUp>());
        popUp.classicGameAction = () =>
        {
            services.uIManager.Close<IMatchEntrancePopUp>();
            gameMachine?.BackLoobyToClassic?.Invoke();
        };
    }
}
