using DouDiZhu.Cards;

namespace DouDiZhu.Tests.Players;

public class OrdinaryUserPlayerTests
{
    [Fact]
    public void HintPressesCycleThroughThePairsThenTheBombThenBackToTheFirstPair()
    {
        // Against a pair of 4s: pairs 6-6 and 9-9, a bomb of Js, loose 3 and K.
        var f = new UserSeatFixture(new List<int> { 12, 13, 24, 25, 32, 33, 34, 35, 0, 40 }, lastPlay: new List<int> { 4, 5 });
        f.Seat.IsAskForCard(0, f.Table.disCardsInfo, f.Infos, new RecordingOutCard());
        var presses = Enumerable.Range(0, 4).Select(_ => f.View.Hint!(true)).ToList();
        Assert.Equal(new[] { 13, 12 }, presses[0]);
        Assert.Equal(new[] { 25, 24 }, presses[1]);
        Assert.Equal(new[] { 35, 34, 33, 32 }, presses[2]);
        Assert.Equal(new[] { 13, 12 }, presses[3]);
    }

    [Fact]
    public void ARocketOnTheTableLeavesNoHint()
    {
        var f = new UserSeatFixture(new List<int> { 0, 1, 2, 3, 40 }, lastPlay: new List<int> { 53, 52 });
        Assert.Empty(f.View.Hint!(true));
        Assert.True(f.Seat.IsCapacityDoNotCards(f.Table.disCardsInfo, f.Infos[0].tilesHand));
    }

    [Fact]
    public void TheSeatsOwnRocketIsNoReasonForTheCannotBeatMark()
    {
        var f = new UserSeatFixture(new List<int> { 0, 40 }, lastPlay: new List<int> { 53, 52 }, lastPlayer: 0);
        Assert.False(f.Seat.IsCapacityDoNotCards(f.Table.disCardsInfo, f.Infos[0].tilesHand));
    }

    [Fact]
    public void TappingAFiveAndASevenWhileLeadingRaisesTheStraightFiveToNineWithTheTappedIds()
    {
        // Hand: 5 (9, 10), 6 (12), 7 (17, 18), 8 (20), 9 (24), K (40).
        var f = new UserSeatFixture(new List<int> { 9, 10, 12, 17, 18, 20, 24, 40 });
        Assert.Equal(new[] { 24, 20, 18, 12, 10 }, f.View.Tap!(new List<int> { 10, 18 }));
    }

    [Theory]
    [InlineData(new[] { 8, 12, 16, 20, 24, 28 }, new[] { 8, 28 }, new[] { 28, 24, 20, 16, 12, 8 })] // 5 and 10: 5 to 10
    [InlineData(new[] { 8, 12, 20, 24, 28 }, new[] { 8, 28 }, new int[0])] // the 7 is missing
    [InlineData(new[] { 8, 12, 16, 20, 24 }, new[] { 8 }, new int[0])] // one tapped card while leading
    public void TapCompletionWhileLeading(int[] hand, int[] tapped, int[] expected)
    {
        var f = new UserSeatFixture(hand.ToList());
        Assert.Equal(expected, f.View.Tap!(tapped.ToList()));
    }

    [Theory]
    [InlineData(new[] { 20, 21, 30 }, new[] { 4, 5 }, 21, new[] { 21, 20 })]
    [InlineData(new[] { 20, 30 }, new[] { 4, 5 }, 20, new int[0])]
    public void TappingOneCardWhileFollowingAPairTakesItsPartner(int[] hand, int[] last, int tapped, int[] expected)
    {
        var f = new UserSeatFixture(hand.ToList(), lastPlay: last.ToList());
        Assert.Equal(expected, f.View.Tap!(new List<int> { tapped }));
    }

    [Fact]
    public void ASlideWhileFollowingRaisesTheBeatingPlayWithinTheSweptCards()
    {
        var f = new UserSeatFixture(new List<int> { 0, 4, 28, 29, 44 }, lastPlay: new List<int> { 8, 9 });
        Assert.Equal(new[] { 29, 28 }, f.View.Slide!(new List<int> { 0, 4, 28, 29 }));
        Assert.Empty(f.View.Slide!(new List<int> { 0, 4, 44 }));
    }

    [Fact]
    public void TheLeadCheckRefusesAnEmptyOrIllegalSelectionAndPassesALegalOne()
    {
        var f = new UserSeatFixture(new List<int> { 0, 4, 9, 40 });
        var sink = new RecordingOutCard();
        f.Seat.OutCard(f.Infos[0].tilesHand, sink);
        Assert.False(f.View.Check!(new List<int>()));
        Assert.False(f.View.Check!(new List<int> { 0, 4, 40 }));
        Assert.Equal(0, sink.Calls);
        Assert.True(f.View.Check!(new List<int> { 40 }));
        Assert.Equal(PokerType.DanPai, sink.Type);
    }

    [Fact]
    public void TheFollowCheckPassesOnAnEmptySelectionAndRefusesAPlayOfAnotherType()
    {
        var f = new UserSeatFixture(new List<int> { 12, 13, 14, 40 }, lastPlay: new List<int> { 4, 5 });
        var sink = new RecordingOutCard();
        f.Seat.IsAskForCard(0, f.Table.disCardsInfo, f.Infos, sink);
        Assert.False(f.View.Check!(new List<int> { 14, 13, 12 }));
        Assert.Equal(0, sink.Calls);
        Assert.False(f.View.Check!(new List<int>()));
        Assert.Equal(1, sink.Calls);
        Assert.Empty(sink.Shown!);
    }
}
