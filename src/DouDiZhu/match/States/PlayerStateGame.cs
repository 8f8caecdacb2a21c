using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Match.States;

/// <summary>One run of a table mode: owns the run's match machine, its first state and the screen's callbacks.</summary>
public sealed partial class PlayerStateGame : IPlayerState
{
    public IMatchTable? uI_Game;
    public GameModel gameModel;
    public GameMachine? gameMachine;
    public bool _isHaveUnfinishGame;

    public PlayerStateGame(GameModel model, bool isHaveUnfinishGame)
    {
        gameModel = model;
        _isHaveUnfinishGame = isHaveUnfinishGame;
    }

    public override IState NextState => new StateLobby();

    /// <summary>The registration of this run's mode; an unregistered mode throws.</summary>
    private MatchMode Mode => MatchModes.Current.Of(gameModel);

    public override void GameStart()
    {
        var mode = Mode;
        Debuger.Log("开始调用");
        uI_Game = MatchServices.Current.uIManager.GetUI<IMatchTable>(mode.ScreenName);
        uI_Game.BackLobbyAction = BackLobby;
        gameMachine = new GameMachine { BackLoobyToClassic = BackLobbyToClassic, uI_Game = uI_Game, BackLooby = BackLobby };
        uI_Game.AgainSendPokerAction = () => gameMachine.StartStateMachine(mode.NewAgainDeal());
        if (_isHaveUnfinishGame && RecoverGameData())
        {
            return;
        }
        gameMachine.StartStateMachine(mode.NewWaitDeal());
    }

    public override void UpdateState() => gameMachine?.UpdateState();

    public override void ExitState()
    {
    }

    /// <summary>Leaves the mode for the lobby; a running match freezes until the mode is picked again.</summary>
    public void BackLobby()
    {
        var services = MatchServices.Current;
        services.soundManager.StopQuickMusic();
        services.Ads.AnalyticsExitScene("");
        var mode = gameMachine?.gameInfo?._gameModel ?? gameModel;
        if (services.gameData.GetCurrentGameModelSchedule(mode).isPlaying && playerMachine != null)
        {
            playerMachine.isUpdate = false;
        }
        services.uIManager.Destroy<IPropBar>();
        services.uIManager.Open<IMatchLobby>();
        services.uIManager.Get<IMatchLobby>().ShowOpenEffect(null);
        services.Reports.StartReportLocalInfo(MatchContext.ReportView(mode), 2, -1, -1);
    }

    /// <summary>Leaves for the lobby and, once its entry animation has played, starts Classics.</summary>
    public void BackLobbyToClassic()
    {
        var services = MatchServices.Current;
        services.uIManager.Close<IPropBar>();
        services.uIManager.Open<IMatchLobby>();
        var machine = playerMachine;
        services.uIManager.Get<IMatchLobby>().ShowOpenEffect(() => machine?.BackToClassics?.Invoke());
    }
}
