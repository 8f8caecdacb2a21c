/*
 * Saves a running match at a chosen moment, restores the text into a second match, and compares
 * the two. The live match is stepped in sixtieths of a second to the wanted moment, then told it
 * has lost focus, which writes the snapshot. The second match gets that text before its mode is
 * entered, since entering is what restores it. Two of the tests then play the restored match to
 * its end and count the cards, which shows lost or repeated plays that a comparison at the restore
 * could miss.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Snapshot;

namespace DouDiZhu.Tests.Match.States;

public sealed class SnapshotPhaseTests
{
    /// <summary>The human opens with 1 and the seats after it bid 2 and 3, so the bidding passes every seat.</summary>
    private static readonly int[][] Bids = [[], [2], [3]];

    public static TheoryData<GameModel, GameSessionState> Phases => new()
    {
        { GameModel.Classics, GameSessionState.Deal },
        { GameModel.Classics, GameSessionState.CallDZ },
        { GameModel.Classics, GameSessionState.CallDZFinish },
        { GameModel.Classics, GameSessionState.DoubleBe },
        { GameModel.Classics, GameSessionState.Playing },
        { GameModel.NoShuffle, GameSessionState.CallDZ },
        { GameModel.NoShuffle, GameSessionState.DoubleBe },
        { GameModel.NoShuffle, GameSessionState.Playing },
        { GameModel.LZ, GameSessionState.MakeSureLZTian },
        { GameModel.LZ, GameSessionState.Deal },
        { GameModel.LZ, GameSessionState.CallDZ },
        { GameModel.LZ, GameSessionState.CallDZFinish },
        { GameModel.LZ, GameSessionState.MakeSureLZDi },
        { GameModel.LZ, GameSessionState.DoubleBe },
        { GameModel.LZ, GameSessionState.Playing },
    };

    [Theory]
    [MemberData(nameof(Phases))]
    public void A_snapshot_of_each_phase_restores_hands_bids_stake_turn_landlord_and_counter(GameModel mode, GameSessionState phase)
    {
        var match = new MatchHarness(13, 1);
        // NoShuffle and LZ charge a price of admission when the game starts, so the player needs
        // gold.
        match.Data.playerInfoData.PlayerGold = 1000;
        match.Data.gameTableData.CallDZStartID = 0;
        match.startGameAction!(mode);
        match.Step();
        // The seats exist only once the mode has been entered and stepped, and their bids must be
        // scripted before the start button sets the match going.
        match.Watch(mode, false, Bids);
        match.Screen(mode).GameStartAction!(false);
        var live = match.Info(mode);
        // Small steps matter here: a coarse one could run through a short phase without stopping
        // in it.
        match.StepUntil(() => match.Phase(mode) == phase && IsInteresting(phase, live), seconds: 1f / 60f);
        match.Data.OnApplicationFocusFunc(false);
        var saved = match.Data.recoverData.GetGamblingPartyInfo(mode);
        Assert.NotNull(saved);
        // Kept as text now, because the live match is stepped on below and may write newer
        // snapshots.
        var json = RecoverDataSnapshots.ToJson(saved);
        // A deal saved before its end has no counter yet; the restore counts it from the hands as the deal's end would.
        match.StepUntil(() => match.Phase(mode) != GameSessionState.Deal, seconds: 1f / 60f);
        var counter = phase == GameSessionState.Deal ? new List<int>(live.gameTable.noADPokers) : saved.noADPokers;

        var restored = new MatchHarness(13, 1);
        restored.Data.recoverData.SaveStringData(RecoverData.Key(mode), json);
        restored.startGameAction!(mode);
        var info = restored.Info(mode);
        var table = info.gameTable;

        for (var seat = 0; seat < 3; seat++)
        {
            Assert.Equal(Faces(mode, saved.playerInfos![seat]!.tilesHand), Faces(mode, info.playerInfos[seat].tilesHand));
            Assert.Equal(saved.playerInfos[seat]!.callDZMark, info.playerInfos[seat].callDZMark);
            // Before the bidding is settled dzID is -1, which equals no seat, so no seat may carry
            // the flag.
            Assert.Equal(seat == saved.dzID, info.playerInfos[seat].isLandlord);
        }
        Assert.Equal(saved.lowestMark, table.lowestMark);
        Assert.Equal(saved.betNum, table.betNum);
        Assert.Equal(saved.callDZLowestMark, table.callDZLowestMark);
        // Once the landlord is known the next state may already have handed the turn to the landlord.
        Assert.Contains(table.currentInquiryPlayer, (int[])(phase == GameSessionState.CallDZFinish ? [saved.currentInquiryPlayer, saved.dzID] : [saved.currentInquiryPlayer]));
        Assert.Equal(saved.dzID, table.dzID);
        // The landlord is held both on the table and in the last play's record, and a restore has
        // to fill in both.
        Assert.Equal(saved.dzID, table.disCardsInfo.dzID);
        Assert.Equal(counter, table.noADPokers);
        Assert.Equal(saved.noADData, restored.Data.GetCurrentGameModelSchedule(mode).noADData);
        Assert.True(restored.Data.GetCurrentGameModelSchedule(mode).isPlaying);
        restored.StepUntil(() => restored.Results == 1);
        // Cards still held and cards in the play record must make up the deck of 54. The record
        // includes plays made before the snapshot, so a card dropped or counted twice by the
        // restore shows here.
        Assert.Equal(54, info.playerInfos.Sum(s => s.tilesHand.Count) + CountPlayed(table.detailGameInfo.play));
    }

    [Theory]
    [InlineData(GameModel.Classics)]
    [InlineData(GameModel.LZ)]
    public void A_snapshot_taken_while_a_lead_waits_out_its_delay_restores_without_recording_the_lead_twice(GameModel mode)
    {
        var match = new MatchHarness(13, 1);
        match.Data.playerInfoData.PlayerGold = 1000;
        match.Data.gameTableData.CallDZStartID = 0;
        match.startGameAction!(mode);
        match.Step();
        // The ledger counts a play when the seat answers, before the cards leave the hand. With
        // full hands and a lead of 3 cards it holds 3 while 54 - 54 = 0 have left, and that gap
        // marks the delay.
        var ledger = match.Watch(mode, false, Bids);
        match.Screen(mode).GameStartAction!(false);
        var live = match.Info(mode);
        // A seat has answered a lead whose cards have not left its hand yet: the lead's delay is running.
        match.StepUntil(() => ledger.Played.Count > 54 - live.playerInfos.Sum(seat => seat.tilesHand.Count), seconds: 1f / 60f);
        match.Data.OnApplicationFocusFunc(false);
        var json = RecoverDataSnapshots.ToJson(match.Data.recoverData.GetGamblingPartyInfo(mode)!);

        var restored = new MatchHarness(13, 1);
        restored.Data.recoverData.SaveStringData(RecoverData.Key(mode), json);
        restored.startGameAction!(mode);
        var info = restored.Info(mode);
        var table = info.gameTable;
        restored.StepUntil(() => restored.Results == 1);

        var plays = table.detailGameInfo.play.Split(';', StringSplitOptions.RemoveEmptyEntries);
        // A lead recorded both before the save and again after the restore would push this sum
        // above 54.
        Assert.Equal(54, info.playerInfos.Sum(s => s.tilesHand.Count) + CountPlayed(table.detailGameInfo.play));
        // The landlord's counter goes up once a play, whatever its number of cards, and not for a
        // pass. The expected number is therefore the landlord's entries in the record, less those
        // whose cards are "0".
        Assert.Equal(plays.Count(p => p.StartsWith($"{table.dzID},", StringComparison.Ordinal) && !p.EndsWith(",0", StringComparison.Ordinal)), table.landlordOutCardNum);
    }

    [Fact]
    public void Resumed_bidding_asks_the_seat_after_the_last_answer_and_never_the_human_who_passed()
    {
        var match = new MatchHarness(13, 0);
        match.Data.gameTableData.CallDZStartID = 0;
        match.startGameAction!(GameModel.Classics);
        match.Step();
        match.Screen(GameModel.Classics).GameStartAction!(false);
        var live = match.Info(GameModel.Classics);
        // A mark of -1 means the seat has not answered and 0 that it passed, so this stops right
        // after the human's pass.
        match.StepUntil(() => live.playerInfos[0].callDZMark == 0, seconds: 1f / 60f);
        match.Data.OnApplicationFocusFunc(false);
        var json = RecoverDataSnapshots.ToJson(match.Data.recoverData.GetGamblingPartyInfo(GameModel.Classics)!);

        // The human's script now answers 3, unlike the pass that was saved, so asking again would
        // leave a different mark as well as raise the count of asks.
        var restored = new MatchHarness(13, 3);
        restored.Data.recoverData.SaveStringData(RecoverData.Key(GameModel.Classics), json);
        restored.startGameAction!(GameModel.Classics);
        var info = restored.Info(GameModel.Classics);
        // Also ends on a new deal, in case the bidding closes without a landlord.
        restored.StepUntil(() => info.gameTable.dzID != -1 || restored.Screen(GameModel.Classics).Deals > 0, seconds: 1f / 60f);

        Assert.Equal(0, restored.Script.Asks);
        Assert.Equal(0, info.playerInfos[0].callDZMark);
        // Seat 1 follows the human, so a mark other than -1 shows that the bidding went on from
        // there.
        Assert.NotEqual(-1, info.playerInfos[1].callDZMark);
    }

    /// <summary>Bidding is saved once a computer seat has answered, play once a card has left a hand.</summary>
    private static bool IsInteresting(GameSessionState phase, DouDiZhu.Match.GameInfo info) => phase switch
    {
        GameSessionState.CallDZ => info.playerInfos[1].callDZMark > 0,
        GameSessionState.Playing => info.playerInfos.Sum(s => s.tilesHand.Count) < 54,
        _ => true,
    };

    /// <summary>Wild cards change id but not face when a restore applies a wild face again.</summary>
    private static List<int> Faces(GameModel mode, List<int> hand) =>
        mode == GameModel.LZ ? hand.Select(PokerTools.IdToFaceValue).Order().ToList() : hand.Order().ToList();

    /// <summary>Cards in the match record's plays: "seat,faces;" with one letter a card, "0" for a pass.</summary>
    private static int CountPlayed(string play) =>
        play.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p[(p.IndexOf(',') + 1)..]).Where(f => f != "0").Sum(f => f.Length);
}
