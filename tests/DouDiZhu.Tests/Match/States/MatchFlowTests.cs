using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.Snapshot;
using DouDiZhu.Match.States;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Match.States;

public sealed class MatchFlowTests
{
    [Theory]
    [InlineData(GameModel.Classics)]
    [InlineData(GameModel.NoShuffle)]
    [InlineData(GameModel.LZ)]
    public void A_match_runs_from_the_wait_to_the_result_screen_with_a_scripted_human(GameModel mode)
    {
        var match = new MatchHarness(7, 3);
        match.Data.playerInfoData.PlayerGold = 1000;
        match.startGameAction!(mode);
        match.Step();
        match.Screen(mode).GameStartAction!(false);
        match.StepUntil(() => match.Results == 1);
        var table = match.Info(mode).gameTable;
        var hands = match.Info(mode).playerInfos.Sum(seat => seat.tilesHand.Count);
        Assert.Equal(GameSessionState.Over, match.Data.GetCurrentGameModelSchedule(mode).gameSessionState);
        Assert.Empty(match.Info(mode).playerInfos[table.winerID].tilesHand);
        Assert.Equal(1 << match.Bombs.Count << table.springNum, table.betNum);
        Assert.True(hands < 54);
        if (mode == GameModel.NoShuffle)
        {
            Assert.True(table.playerGold <= 40);
        }
    }

    [Fact]
    public void Picking_a_table_mode_without_a_registration_fails_with_its_name_and_leaves_the_lobby_open()
    {
        var match = new MatchHarness();
        // Every mode of the game is registered once the game has booted, so the test picks a model no mode has.
        const GameModel unknown = (GameModel)99;
        var error = Assert.Throws<InvalidOperationException>(() => match.startGameAction!(unknown));
        Assert.Contains("No table mode is registered for 99", error.Message);
        Assert.True(match.IsOpen(UIManager.NameOf<IMatchLobby>()));
        Assert.Null(match.Lobby.playerMachine);
    }

    [Fact]
    public void A_first_bid_of_three_ends_the_bidding_at_once()
    {
        var match = new MatchHarness(3, 3);
        match.Data.gameTableData.CallDZStartID = 0;
        match.startGameAction!(GameModel.Classics);
        match.Step();
        match.Screen(GameModel.Classics).GameStartAction!(false);
        match.StepUntil(() => match.Info(GameModel.Classics).gameTable.dzID != -1, seconds: 1f / 60f);
        var table = match.Info(GameModel.Classics).gameTable;
        Assert.Equal(0, table.dzID);
        Assert.Equal(3, table.lowestMark);
        Assert.Equal("0,3;1,0;2,0;", table.detailGameInfo.score);
        Assert.Equal(20, match.Info(GameModel.Classics).playerInfos[0].tilesHand.Count);
    }

    [Fact]
    public void Leaving_during_play_freezes_the_match_and_picking_the_mode_again_resumes_it()
    {
        var match = new MatchHarness(5, 3);
        match.startGameAction!(GameModel.Classics);
        match.Step();
        match.Screen(GameModel.Classics).GameStartAction!(false);
        match.StepUntil(() => match.Data.GetCurrentGameModelSchedule(GameModel.Classics).gameSessionState == GameSessionState.Playing);
        var machine = match.Data.GetCurrentGameModelSchedule(GameModel.Classics).machine;
        var info = match.Info(GameModel.Classics);
        var cards = info.playerInfos.Sum(seat => seat.tilesHand.Count);
        match.Screen(GameModel.Classics).BackLobbyAction!();
        for (var i = 0; i < 400; i++)
        {
            match.Step(0.25f);
        }
        Assert.Equal(cards, info.playerInfos.Sum(seat => seat.tilesHand.Count));
        match.startGameAction!(GameModel.Classics);
        Assert.Same(machine, match.Data.GetCurrentGameModelSchedule(GameModel.Classics).machine);
        Assert.Same(info, match.Info(GameModel.Classics));
        match.StepUntil(() => match.Results == 1);
    }

    [Fact]
    public void A_snapshot_saved_in_play_restores_hands_bids_stake_turn_and_landlord()
    {
        var match = new MatchHarness(11, 2);
        match.startGameAction!(GameModel.Classics);
        match.Step();
        match.Screen(GameModel.Classics).GameStartAction!(false);
        match.StepUntil(() => match.Data.GetCurrentGameModelSchedule(GameModel.Classics).gameSessionState == GameSessionState.Playing);
        match.Step(2.5f);
        match.Data.OnApplicationFocusFunc(false);
        var saved = match.Info(GameModel.Classics);
        var json = RecoverDataSnapshots.ToJson(match.Data.recoverData.GetGamblingPartyInfo(GameModel.Classics)!);

        var restored = new MatchHarness(11);
        restored.Data.recoverData.SaveStringData(RecoverData.Key(GameModel.Classics), json);
        restored.startGameAction!(GameModel.Classics);
        var info = restored.Info(GameModel.Classics);
        Assert.Equal(saved.playerInfos.Select(s => s.tilesHand), info.playerInfos.Select(s => s.tilesHand));
        Assert.Equal(saved.playerInfos.Select(s => s.callDZMark), info.playerInfos.Select(s => s.callDZMark));
        Assert.Equal(saved.gameTable.betNum, info.gameTable.betNum);
        Assert.Equal(saved.gameTable.lowestMark, info.gameTable.lowestMark);
        Assert.Equal(saved.gameTable.dzID, info.gameTable.dzID);
        Assert.True(info.playerInfos[info.gameTable.dzID].isLandlord);
        Assert.Equal(saved.gameTable.noADPokers, info.gameTable.noADPokers);
        Assert.StartsWith("{\"_gameModel\":0,", json);
        restored.StepUntil(() => restored.Results == 1);
    }

    [Fact]
    public void An_invalid_snapshot_is_discarded_and_the_mode_starts_fresh()
    {
        var match = new MatchHarness(2);
        var key = RecoverData.Key(GameModel.Classics);
        match.Data.recoverData.SaveStringData(key, "{\"_gameModel\":0,\"_GameSession\":8,\"playerInfos\":[null,null,null]}");
        match.startGameAction!(GameModel.Classics);
        Assert.False(match.Data.recoverData.HasSnapshot(GameModel.Classics));
        Assert.Equal(GameSessionState.Wait, match.Data.GetCurrentGameModelSchedule(GameModel.Classics).gameSessionState);
    }

    [Fact]
    public void Resumed_bidding_asks_the_next_unanswered_seat_after_the_first_bidder()
    {
        var seats = Enumerable.Range(0, 3).Select(i => new DouDiZhu.Players.PlayerInfo { id = i }).ToArray();
        seats[0].callDZMark = -1;
        seats[1].callDZMark = 0;
        seats[2].callDZMark = 1;
        Assert.Equal(0, DouDiZhu.Match.States.PlayerStateGame.NextUnansweredBidder(seats, 1));
        seats[0].callDZMark = 0;
        Assert.Equal(-1, DouDiZhu.Match.States.PlayerStateGame.NextUnansweredBidder(seats, 1));
    }

    [Fact]
    public void The_doubling_offer_is_closed_by_its_first_answer()
    {
        var match = new MatchHarness(4, 3);
        match.startGameAction!(GameModel.Classics);
        match.Step();
        var screen = match.Screen(GameModel.Classics);
        screen.IsAnsweringDoubling = false;
        screen.GameStartAction!(false);
        match.StepUntil(() => screen.DoublingOffer != null, seconds: 1f / 60f);
        var table = match.Info(GameModel.Classics).gameTable;
        var stake = table.lowestMark;
        screen.DoublingOffer!.Value.No();
        screen.DoublingOffer!.Value.Double();
        screen.DoublingOffer!.Value.Be();
        Assert.Equal(stake, table.lowestMark);
        Assert.Equal("0;0;0;", table.detailGameInfo.mul);
    }
}
