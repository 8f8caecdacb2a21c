/*
 * Brings a saved match back onto the table and resumes it in the phase it was saved in.
 * RecoverGameData builds the match from the stored record, then RunPhaseStep picks the redraw for
 * the saved phase. The redraws are layered: playing builds on doubling, doubling on the chosen
 * landlord, and that on the dealt hands. Each takes an action that starts the next state, or null
 * when its caller starts it. They read the match through the machine, so gameInfo must be set and
 * filled before any of them runs.
 */
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.LZ;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.Snapshot;
using DouDiZhu.Players;

namespace DouDiZhu.Match.States;

public sealed partial class PlayerStateGame
{
    /// <summary>
    /// Length of a complete saved counter. A list of any other length, an empty one for example,
    /// makes SendPokerFinish count again from the hands of seats 1 and 2.
    /// </summary>
    private const int CounterFaces = 15;

    /// <summary>
    /// Throws until RecoverGameData has given the machine its gameInfo, so the redraw methods
    /// cannot run ahead of it.
    /// </summary>
    private GameInfo Info => gameMachine?.gameInfo ?? throw new InvalidOperationException("No match is being restored.");

    private IMatchTable Screen => uI_Game ?? throw new InvalidOperationException("The mode has no game screen.");

    private GameData Data => MatchServices.Current.gameData;

    /// <summary>
    /// Rebuilds the mode's saved match and continues it in the state of its saved phase. False, with nothing
    /// changed, when no usable snapshot is stored.
    /// </summary>
    public bool RecoverGameData()
    {
        var record = Data.recoverData.GetGamblingPartyInfo(gameModel);
        if (record == null)
        {
            return false;
        }
        var info = Mode.NewGameInfo(Screen.GetUIPlayers(), record.playerInfos!);
        gameMachine!.gameInfo = info;
        // Fills the new match before the machine starts and before the phase step, which reads the
        // landlord, the wild faces and the counter from the table.
        PutBack(record, info);
        gameMachine.StartState();
        Data.SetCurrentGameModelGameInfo(gameModel, info);
        // Has to precede the phase step: MarkHeavenFace reads these counts back from the mode's
        // schedule.
        Data.SetCurrentGameModelScheduleNoAdData(gameModel, record.noADData);
        Screen.NewGameBureau(gameModel, info.playerInfos);
        Mode.Resumed(Screen);
        Screen.RefreshShowNoAD(record.noADData);
        RunPhaseStep(record);
        Screen.ShowLogo((int)gameModel);
        Data.SetCurrentGameModelScheduleIsPlaying(gameModel, true);
        return true;
    }

    /// <summary>
    /// Lists such as landlordsPokers are assigned, not copied here, so the record and the table
    /// refer to the same ones afterwards.
    /// </summary>
    private static void PutBack(GamblingPartyInfo record, GameInfo info)
    {
        var table = info.gameTable;
        info._gameModel = record._gameModel;
        table.detailGameInfo = record.detailGameInfo;
        table.disCardsInfo = record.disCardsInfo;
        table.shareInfo = record.shareInfo;
        table.pokerList = record.pokerList;
        table.landlordsPokers = record.landlordsPokers;
        table.noADPokers = record.noADPokers;
        table.lzTian = record.lzTian;
        table.lzDi = record.lzDi;
        table.callDZLowestMark = record.callDZLowestMark;
        table.callDZMaxMarkID = record.callDZMaxMarkID;
        table.currentInquiryPlayer = record.currentInquiryPlayer;
        table.betNum = record.betNum;
        table.lowestMark = record.lowestMark;
        table.isSpringLandlord = record.isSpringLandlord;
        table.isSpringFamer = record.isSpringFamer;
        table.landlordOutCardNum = record.landlordOutCardNum;
        table.dzID = record.dzID;
        // Comes after disCardsInfo has been replaced, as it writes into the restored object.
        // OutCarcds takes the landlord from there, while InGamePlay takes it from the table.
        table.disCardsInfo.dzID = record.dzID;
        // A negative dzID means no landlord is saved; the seats' flags then stay as they are.
        if (record.dzID >= 0)
        {
            // The saved landlord seat decides the flag, so a record with a stale flag cannot make two landlords.
            foreach (var seat in info.playerInfos)
            {
                seat.isLandlord = seat.id == record.dzID;
            }
        }
    }

    private void RunPhaseStep(GamblingPartyInfo record)
    {
        switch (record._GameSession)
        {
            case GameSessionState.MakeSureLZTian:
                RecoverMakeSureLZTian();
                break;
            case GameSessionState.Deal:
                RecoverDeal(() => RecoverDealNext(Data.gameTableData.CallDZStartID));
                break;
            case GameSessionState.CallDZ:
                RecoverCallDZ(record);
                break;
            case GameSessionState.MakeSureLZDi:
                // The earth face is already applied by this redraw, so play goes straight to the
                // doubling instead of through NewAfterLandlordCards.
                RecoverMakeSureDiLZ(record, () => gameMachine!.StartStateMachine(Mode.NewBeDoubled()));
                break;
            case GameSessionState.CallDZFinish:
                RecoverCallDZFinish(record, () => RecoverCallDZFinishNext(isEarthRevealed: false));
                break;
            case GameSessionState.DoubleBe:
                RecoverBeDouble(record, () => RecoverCallDZFinishNext(isEarthRevealed: true));
                break;
            case GameSessionState.Playing:
                RecoverPlaying(record);
                break;
        }
    }

    public void RecoverMakeSureLZTian()
    {
        Data.SetCurrentGameModelGameSessionState(gameModel, GameSessionState.MakeSureLZTian);
        Screen.ShowPlayerHead();
        gameMachine!.StartStateMachine(Mode.NewWildReveal(LZModel.TianLZ));
    }

    /// <summary>Redraws the dealt hands and the card counter; <paramref name="action"/> follows seat 0's re-sort.</summary>
    public void RecoverDeal(Action? action)
    {
        var info = Info;
        Data.SetCurrentGameModelGameSessionState(gameModel, GameSessionState.Deal);
        Screen.ShowPokers(0, info.playerInfos[0].tilesHand);
        for (var seat = 1; seat < 3; seat++)
        {
            // One call per held card, so a hand of 17 makes 17 calls; the card itself is not
            // passed on.
            foreach (var _ in info.playerInfos[seat].tilesHand)
            {
                Screen.ShowPlayerPoker(seat, 0);
            }
        }
        if (gameModel == GameModel.LZ)
        {
            // Converted before SendPokerFinish sorts, so the order follows the converted hand.
            gameMachine!.TilesHandToLZ(LZModel.TianLZ);
            Screen.ShowTianLZImage(info.gameTable.lzTian + 51);
        }
        SendPokerFinish(action);
        Screen.ShowPlayerHead();
        Screen.OpenNoAD(!Data.gamePropData.IsOverTimeNoAD() && Data.gameTableData.IsHaveLastNoAD);
        // The dealt table shows its card-change button, as after a deal.
        Screen.OpenBtnProp();
    }

    public void SendPokerFinish(Action? action)
    {
        var info = Info;
        var table = info.gameTable;
        MatchServices.Current.soundManager.PlayDealFinish();
        Debuger.Log("发牌完成");
        foreach (var seat in info.playerInfos)
        {
            // Sorts the seat's own list in place, highest id first: 5, 40, 12 becomes 40, 12, 5.
            seat.tilesHand.Sort((a, b) => b.CompareTo(a));
            // Every seat gets the same callback, and it does not check whose it is, so action runs
            // as often as the screen calls back.
            Screen.ShowSortPlayerPoker(seat.id, seat.tilesHand, () =>
            {
                Screen.SetThreePokers(table.landlordsPokers);
                Data.SetCurrentGameModelIsSendPokerFinish(gameModel, true);
                action?.Invoke();
            });
        }
        // The saved counter already reflects the landlord cards and the plays; recounting it from the hands would
        // count a computer landlord's cards twice and forget what was played.
        if (table.noADPokers.Count != CounterFaces)
        {
            Screen.RefreshShowNoAD(table.TablePokerToNoAD(info.playerInfos[1].tilesHand, info.playerInfos[2].tilesHand));
        }
    }

    public void RecoverCallDZ(GamblingPartyInfo gamblingPartyInfo)
    {
        var info = Info;
        // Found from the saved marks before anything is redrawn; -1 makes RecoverDealNext deal
        // again.
        var first = NextUnansweredBidder(info.playerInfos, gamblingPartyInfo.currentInquiryPlayer);
        RecoverDeal(() => RecoverDealNext(first));
        // Neither -1 (not answered) nor 0 gets a bubble.
        foreach (var seat in info.playerInfos.Where(seat => seat.callDZMark > 0))
        {
            Screen.ShowBubbleMark(seat.id, seat.callDZMark);
        }
        if (gameModel == GameModel.LZ)
        {
            MarkHeavenFace();
        }
    }

    /// <summary>
    /// The seat to ask next: in turn from the seat that opened the bidding, the first that has not answered (-1).
    /// -1 when every seat has answered.
    /// </summary>
    public static int NextUnansweredBidder(PlayerInfo[] seats, int firstBidder)
    {
        for (var k = 0; k < 3; k++)
        {
            // Wraps round the table. With firstBidder 2 and marks -1, 1, 0, seat 2 has answered,
            // so seat 0 is returned. firstBidder must not be negative, or the index would be too.
            var seat = (firstBidder + k) % 3;
            if (seats[seat].callDZMark == -1)
            {
                return seat;
            }
        }
        return -1;
    }

    public void RecoverCallDZFinish(GamblingPartyInfo gamblingPartyInfo, Action? action)
    {
        var info = Info;
        var table = info.gameTable;
        // No action is passed, because the rest of this method must be drawn first; action is
        // invoked directly at the end, without waiting for the sort callback.
        RecoverDeal(null);
        if (gameModel == GameModel.LZ)
        {
            gameMachine!.PokersToLZ(table.landlordsPokers, LZModel.TianLZ);
            MarkHeavenFace();
        }
        Screen.ShowSmallThreeCard(table.landlordsPokers);
        Screen.ShowLowextMark(table.lowestMark);
        // Used as an index below, so the record must hold a landlord seat from 0 to 2.
        var landlord = gamblingPartyInfo.dzID;
        for (var i = 0; i < 3; i++)
        {
            Screen.SetLandlordHeadNoEffect(i, i == landlord);
        }
        Screen.RefreshTilesHand(landlord, info.playerInfos[landlord].tilesHand);
        action?.Invoke();
    }

    public void RecoverMakeSureDiLZ(GamblingPartyInfo gamblingPartyInfo, Action? action)
    {
        var table = Info.gameTable;
        // The cards and hands take the earth face before RecoverCallDZFinish, which redraws them.
        gameMachine!.PokersToLZ(table.landlordsPokers);
        gameMachine.TilesHandToLZ(LZModel.DiLZ);
        Screen.ShowDiLZImage(table.lzDi + 51);
        RecoverCallDZFinish(gamblingPartyInfo, action);
        // By now action has run inside RecoverCallDZFinish, so the doubling state has already been
        // started. An lzDi of 7 passes 4 here and 58 to the image above.
        Screen.ShowNoADLZ(table.lzDi - 3, false);
    }

    public void RecoverBeDouble(GamblingPartyInfo gamblingPartyInfo, Action? action)
    {
        var table = Info.gameTable;
        if (gameModel == GameModel.LZ)
        {
            Screen.ShowDiLZImage(table.lzDi + 51);
            MarkHeavenFace();
            Screen.ShowNoADLZ(table.lzDi - 3, false);
        }
        RecoverCallDZFinish(gamblingPartyInfo, action);
        Screen.ShowBetNum(table.betNum);
    }

    public void RecoverPlaying(GamblingPartyInfo gamblingPartyInfo)
    {
        // Null keeps the doubling from starting again; the resumed play is started below, once the
        // buttons are closed. The played rows are left to InGamePlay.RecoverTableOutCard.
        RecoverBeDouble(gamblingPartyInfo, null);
        Screen.CloseAllBeDoubleButton();
        RecoverPlayingNext();
    }

    /// <summary>Continues the bidding with <paramref name="inquriyPlayer"/>; with nobody left to ask the cards are dealt again.</summary>
    public void RecoverDealNext(int inquriyPlayer) =>
        gameMachine!.StartStateMachine(inquriyPlayer >= 0 ? Mode.NewCallDZ(inquriyPlayer) : Mode.NewDeal());

    /// <summary>The doubling; in LZ the earth reveal first, replayed without a second record entry when it had been made.</summary>
    public void RecoverCallDZFinishNext(bool isEarthRevealed)
    {
        var next = Mode.NewAfterLandlordCards();
        // Only the reveal state carries the replay flag, and it is set before the state starts.
        // For a mode that returns another state, isEarthRevealed has no effect.
        if (next is LZ_MakeSureLZ reveal)
        {
            reveal.isReplay = isEarthRevealed;
        }
        gameMachine!.StartStateMachine(next);
    }

    public void RecoverPlayingNext() => gameMachine!.StartStateMachine(Mode.NewResumedPlay());

    /// <summary>The heaven-face mark clears the counter's rows, as before a deal; the saved counts go back on after it.</summary>
    private void MarkHeavenFace()
    {
        Screen.ShowNoADLZ(Info.gameTable.lzTian - 3, true);
        Screen.RefreshShowNoAD(Data.GetCurrentGameModelSchedule(gameModel).noADData);
    }
}
