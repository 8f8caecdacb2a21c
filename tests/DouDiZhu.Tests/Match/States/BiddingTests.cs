using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Match.States;

public sealed class BiddingTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(GameModel.Classics, 0)]
    [InlineData(GameModel.NoShuffle, 1)]
    [InlineData(GameModel.LZ, 2)]
    public void Three_passes_deal_again_after_the_interval_with_the_same_first_bidder_and_the_table_kept(GameModel mode, int firstBidder)
    {
        var match = new MatchHarness(6, 0, 0);
        match.Data.playerInfoData.PlayerGold = 1000;
        match.Data.gameTableData.CallDZStartID = firstBidder;
        match.startGameAction!(mode);
        match.Step();
        match.Watch(mode, false, [], [0], [0]);
        match.Screen(mode).GameStartAction!(false);
        var info = match.Info(mode);
        var table = info.gameTable;
        var screen = match.Screen(mode);
        match.StepUntil(() => info.playerInfos.All(seat => seat.callDZMark == 0), seconds: Frame);
        var lastAnswer = match.Elapsed;
        var record = table.detailGameInfo;
        var firstCards = record.card;
        var firstBids = record.score;
        var lzTian = table.lzTian;
        Assert.Equal(1, screen.Deals);

        match.StepUntil(() => screen.Deals == 2, seconds: Frame);

        Assert.InRange(match.Elapsed - lastAnswer, DataCfg.AiInterval - Frame, DataCfg.AiInterval + 2 * Frame);
        Assert.Same(table, match.Info(mode).gameTable);
        Assert.Same(record, table.detailGameInfo);
        Assert.Equal(firstBidder, table.currentInquiryPlayer);
        Assert.Equal(0, table.callDZLowestMark);
        Assert.Equal(lzTian, table.lzTian);
        Assert.Equal("0,0;1,0;2,0;", string.Concat(firstBids.Split(';', StringSplitOptions.RemoveEmptyEntries).Order().Select(b => b + ";")));
        Assert.StartsWith(firstBids, record.score);
        Assert.StartsWith(firstCards, record.card);
        Assert.True(record.card.Length > firstCards.Length);
        match.StepUntil(() => match.Data.gameTableData.CallDZStartID != firstBidder || table.dzID != -1, seconds: 0.25f);
    }
}
