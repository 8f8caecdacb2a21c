/*
 * Decides the winner from the hands, shows each seat's face and reports the outcome on entry.
 * OnEffectFinish then opens the result panel, and either of its buttons leads through
 * OnNextCallBack to the level selection.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;

namespace DouDiZhu.Puzzle.Match;

/// <summary>The result of one game: won exactly when the user's hand emptied first.</summary>
public sealed class Mess_Result : IGameState
{
    /// <summary>
    /// Copied on entry because OnNextCallBack reports them after ChangeState, when the selection
    /// may already have replaced the game information.
    /// </summary>
    public int _messId;
    public int _messLevel;
    public bool _isWin;

    private IState? next;

    public override IState? NextState => next;

    public override void GameEnter()
    {
        var mess = this.Mess();
        var info = mess.MessInfo;
        mess.uI_MessGame.CloseAllPopUpToResult();
        // FindIndex gives the first seat with no cards: hands of 0 and 4 cards give 0, a win; 3
        // and 0 give 1, a loss.
        var winner = Array.FindIndex(info.playerInfos, static seat => seat.tilesHand.Count == 0);
        _isWin = winner == 0;
        _messId = info.messLevelInfo!.id;
        _messLevel = info.messLevelInfo.level;
        info.messPlayers[0].ShowResultFace(_isWin, OnEffectFinish);
        info.messPlayers[1].ShowResultFace(!_isWin, OnEffectFinish);
        MessStates.Report(_isWin ? 3 : 4, _messId, _messLevel);
    }

    public void OnEffectFinish()
    {
        var mess = this.Mess();
        MatchServices.Current.soundManager.StopQuickMusic();
        mess.uI_MessGame.ShowGameResult(_isWin, mess.MessInfo.messLevelInfo!, OnNextCallBack, OnNextCallBack);
    }

    /// <summary>Next and again both go back to the selection, which offers the level the result calls for.</summary>
    public void OnNextCallBack()
    {
        this.Mess().ClearMessPlayer();
        next = new Mess_SelectLevelState(true);
        machine!.ChangeState(this);
        MessStates.Report(5, _messId, _messLevel);
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }
}
