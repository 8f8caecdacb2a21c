using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Match;

/// <summary>
/// The level selection, the mode's entry state: level lists brought up to the server's counts, a new game
/// information, and the level to offer after a result (the same one after a loss, the next one after a win).
/// </summary>
public sealed class Mess_SelectLevelState(bool isAutoNext) : IGameState
{
    public IState? next;
    public MessLevelInfo? info;
    public readonly bool isAutoNext = isAutoNext;
    public int id;
    public int level;

    public override IState? NextState => next;

    public override void GameEnter()
    {
        var mess = this.Mess();
        MatchServices.Current.soundManager.StopQuickMusic();
        MatchServices.Current.Ads.AnalyticsEnterScene("选择房间难度");
        SynchronizeLevels(mess);
        mess.IsPlaying = false;
        var screen = mess.uI_MessGame;
        screen.ShowSelectEffect(true, AgainGameStartAction);
        screen.isButtonCorresponding = true;
        screen.backToLobbyAction = BackLobby;
        screen.gameStartAction = GameStartAction;
        mess.gameInfo = new MessGameInfo(screen.GetMessPlayers(), () => mess.messManager);
        screen.InitClearnGame();
        if (mess.messData.IsFirstMessEnter)
        {
            mess.messData.IsFirstMessEnter = false;
            if (mess.messData.GetLastMessLevelInfo(MessLevelType.Simple) is { } first)
            {
                var prefetched = mess.messManager.firstMessInfo;
                first.awardGoldNum = prefetched.awardGoldNum;
                first.awardHintNum = prefetched.awardHintNum;
                first.awardStrengthNum = prefetched.awardStrengthNum;
                mess.messData.DecStrengthData();
                GameStartAction(first);
            }
        }
    }

    public void GameStartAction(MessLevelInfo chosen)
    {
        var mess = this.Mess();
        info = chosen;
        id = chosen.id;
        level = chosen.level;
        mess.MessInfo.messLevelInfo = chosen;
        mess.gameData.messLevelInfo = chosen;
        next = new Mess_Deal();
        machine!.ChangeState(this);
        MessStates.Report(1, -1, -1);
    }

    /// <summary>After a result: offers the same level after a loss, else the next one, else the next difficulty's.</summary>
    public void AgainGameStartAction()
    {
        var mess = this.Mess();
        if (!isAutoNext || mess.gameData.messLevelInfo is not { } last)
        {
            return;
        }
        if (!mess.gameData.messLastMessState)
        {
            mess.uI_MessGame.ShowAgainGame(last);
            return;
        }
        if (mess.messData.GetCurrentNextLevelInfo((MessLevelType)last.level, last.id) is { } following)
        {
            mess.uI_MessGame.ShowAgainGame(following);
            return;
        }
        for (var difficulty = last.level + 1; difficulty <= (int)MessLevelType.Experts; difficulty++)
        {
            if (mess.messData.GetLastMessLevelInfo((MessLevelType)difficulty) is not { } candidate)
            {
                return;
            }
            if (!candidate.isWin)
            {
                mess.uI_MessGame.ShowAgainGame(candidate);
                return;
            }
        }
    }

    /// <summary>Back: during a game it asks first; otherwise the selection slides out to the lobby.</summary>
    public void BackLobby()
    {
        var mess = this.Mess();
        if (mess.IsPlaying)
        {
            mess.uI_MessGame.ShowExitToSelectLevel(OnBtnExitClick);
            return;
        }
        mess.uI_MessGame.ShowSelectEffect(false, mess.uI_MessGame.BackToLobby);
    }

    /// <summary>
    /// The give-up: the pending requests of the abandoned game are cancelled, as a restart does, so none of its
    /// replies reaches the next game; then a fresh selection replaces whatever state is running.
    /// </summary>
    public void OnBtnExitClick()
    {
        var mess = this.Mess();
        MatchServices.Current.Ads.ShowBackLobbyAD();
        mess.messManager.CancelAllIEnumerator();
        mess.ClearMessPlayer();
        next = new Mess_SelectLevelState(false);
        machine!.ConstraintChangedState(this);
        MessStates.Report(2, id, level);
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }

    private static void SynchronizeLevels(MessGameMachine mess)
    {
        if (mess.messManager.LevelSwtich is not { Count: > 0 } counts)
        {
            return;
        }
        var held = 0;
        for (var difficulty = MessLevelType.Simple; difficulty <= MessLevelType.Experts; difficulty++)
        {
            held += mess.messData.GetCurrentMessLevlInfoList(difficulty).Count;
        }
        var isMore = counts.Sum() > held;
        for (var difficulty = 0; difficulty < counts.Count && difficulty <= (int)MessLevelType.Experts; difficulty++)
        {
            mess.messData.SynchronousLevelData((MessLevelType)difficulty, counts[difficulty]);
        }
        if (isMore)
        {
            MatchServices.Current.Reports.StartUploadExtralnfoInfo();
        }
    }
}
