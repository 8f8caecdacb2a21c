using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.Snapshot;

namespace DouDiZhu.Match.States;

/// <summary>The root machine's one state: opens the lobby and starts or resumes a table mode when one is picked.</summary>
public sealed class StateLobby : IState
{
    /// <summary>The machine of the table mode started or resumed last.</summary>
    public PlayerMachine? playerMachine;

    /// <summary>The puzzle mode's machine, once started.</summary>
    public GameMachine? gameMachine;

    public override IState? NextState => null;

    public override void EnterState()
    {
        var services = MatchServices.Current;
        services.uIManager.SetCanvasDefault();
        services.gameData.gameTableData.RefreshSaveNoShuffleOriginalValue();
        services.soundManager.StartPlayBGM();
        services.uIManager.Get<IMatchLobby>().startGameAction = StartGame;
    }

    public override void UpdateState()
    {
        playerMachine?.UpdateState();
        gameMachine?.UpdateState();
    }

    public override void ExitState()
    {
    }

    public void GoToClassics() => StartGame(GameModel.Classics);

    /// <summary>Starts a table mode, or resumes it when its match is running.</summary>
    public void StartGame(GameModel model)
    {
        var services = MatchServices.Current;
        var data = services.gameData;
        var modes = MatchModes.Current;
        if (modes.HasOwnMachine(model))
        {
            // The puzzle mode runs its own machine, which its subsystem builds on its own screen; the lobby ticks it.
            services.uIManager.Close<IMatchLobby>();
            data._gameModel = model;
            gameMachine = modes.StartOwnMachine(model);
            data.SetCurrentGameModelScheduleMachine(model, gameMachine);
            return;
        }
        var screenName = modes.Of(model).ScreenName;
        services.uIManager.Close<IMatchLobby>();
        data._gameModel = model;
        var isScreenMade = services.uIManager.IsExist(screenName);
        services.uIManager.OpenUI(screenName, true);
        if (data.GetCurrentGameModelSchedule(model).isPlaying)
        {
            RestoreLifeGameData(model);
            return;
        }
        playerMachine = new PlayerMachine { BackToClassics = GoToClassics };
        data.SetCurrentGameModelScheduleMachine(model, playerMachine);
        var hasSnapshot = !isScreenMade && services.gameData.recoverData.HasSnapshot(model);
        playerMachine.StartStateMachine(new PlayerStateGame(model, hasSnapshot));
    }

    /// <summary>Resumes the mode's frozen match where it stood.</summary>
    public void RestoreLifeGameData(GameModel model)
    {
        var services = MatchServices.Current;
        var record = services.gameData.GetCurrentGameModelSchedule(model);
        services.Ads.AnalyticsEnterScene(DataCfg.u_PlayGameing);
        if (record.machine is PlayerMachine machine)
        {
            machine.isUpdate = true;
            playerMachine = machine;
        }
        var info = record.gameInfo as GameInfo;
        if (info == null)
        {
            return;
        }
        if (info.playerInfos.Any(seat => seat.tilesHand.Count is 1 or 2))
        {
            services.soundManager.PlayQuickMusic();
        }
        var sex = services.gameData.playerInfoData.PlayerSex;
        info.playerInfos[0].headSex = sex;
        info.uIPlayers[0]?.SetHeadSex(sex);
    }
}
