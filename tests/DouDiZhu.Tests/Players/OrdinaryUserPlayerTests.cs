using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Tests.Cards;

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
    public void AnAirplaneWithATripleAsWingsIsValuedByItsHighestTripleSoALowerAirplaneIsNoHint()
    {
        // Last: 3-3-3-4-4-4-5-5-5 with A-A-A as wings, worth 14. Hand: 6-6-6-7-7-7-8-8-8 with 9, 10, J, worth 8.
        var f = new UserSeatFixture(new List<int> { 12, 13, 14, 16, 17, 18, 20, 21, 22, 24, 28, 32 },
            lastPlay: new List<int> { 0, 1, 2, 4, 5, 6, 8, 9, 10, 44, 45, 46 });
        Assert.Equal(PokerType.FeiJi, f.Table.disCardsInfo.disCardPokerType);

        Assert.Equal(14, f.Seat.GetPokeTypeValue(f.Table.disCardsInfo.disCards, PokerType.FeiJi));
        Assert.Empty(f.Seat.PlayerHint(f.Table.disCardsInfo, f.Infos[0].tilesHand));
        Assert.True(f.Seat.IsCapacityDoNotCards(f.Table.disCardsInfo, f.Infos[0].tilesHand));
    }

    [Fact]
    public void EveryHintAgainstAPlayOfAnyKindIsAPlayTheRuleAccepts()
    {
        var random = new SeededRandom(20240602);
        var rule = new OrdinaryPokerRule();
        var kinds = new HashSet<PokerType>();
        for (int round = 0; round < 600; round++)
        {
            var deck = Enumerable.Range(0, 54).OrderBy(_ => random.Value()).ToList();
            List<int> hand = deck.GetRange(0, random.Range(1, 21));
            List<int> last = PlaysToBeat.From(deck.GetRange(hand.Count, 20), random);
            var f = new UserSeatFixture(hand, lastPlay: last);
            kinds.Add(f.Table.disCardsInfo.disCardPokerType);
            List<int> hint = f.Seat.PlayerHint(f.Table.disCardsInfo, f.Infos[0].tilesHand);
            string context = $"round {round}: hand [{string.Join(",", hand)}], last [{string.Join(",", last)}], hint [{string.Join(",", hint)}]";
            if (hint.Count > 0)
            {
                Assert.True(hint.All(hand.Contains), context);
                Assert.True(rule.IsGreaterThanLastPokers(hint, f.Table.disCardsInfo), context);
            }
            Assert.Equal(hint.Count == 0, f.Seat.IsCapacityDoNotCards(f.Table.disCardsInfo, f.Infos[0].tilesHand));
        }
        Assert.True(kinds.Contains(PokerType.FeiJi), string.Join(",", kinds));
        Assert.True(kinds.Contains(PokerType.FeiJiChiBang), string.Join(",", kinds));
        Assert.Contains(PokerType.SanDaiYi, kinds);
        Assert.Contains(PokerType.SiDaiEr, kinds);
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

    [Theory]
    // Following a pair: a tapped 8 takes its partner.
    [InlineData(new[] { 20, 21, 30 }, new[] { 4, 5 }, 21, new[] { 21, 20 })]
    // Following a pair, an 8 held once: nothing.
    [InlineData(new[] { 20, 30 }, new[] { 4, 5 }, 20, new int[0])]
    // Following a triple: a tapped 7 of which the hand holds three raises all three.
    [InlineData(new[] { 16, 17, 18, 24, 25 }, new[] { 4, 5, 6 }, 17, new[] { 18, 17, 16 })]
    // Following a triple, a 9 held twice: nothing.
    [InlineData(new[] { 16, 17, 18, 24, 25 }, new[] { 4, 5, 6 }, 24, new int[0])]
    // Following a triple with a pair, the same 9: its two cards.
    [InlineData(new[] { 16, 17, 18, 24, 25, 40 }, new[] { 4, 5, 6, 0, 1 }, 24, new[] { 25, 24 })]
    // Following a triple with a single, the same 9: nothing.
    [InlineData(new[] { 16, 17, 18, 24, 25, 40 }, new[] { 4, 5, 6, 0 }, 24, new int[0])]
    // A tapped card of a face held four times raises the bomb whatever the play.
    [InlineData(new[] { 24, 25, 26, 27, 40 }, new[] { 4, 5, 6 }, 26, new[] { 27, 26, 25, 24 })]
    // Following a three-pair run, a tapped 7 with 7-7, 8-8-8, 9-9: the lowest two cards of each face upward.
    [InlineData(new[] { 16, 17, 20, 21, 22, 24, 25, 40 }, new[] { 0, 1, 4, 5, 8, 9 }, 17, new[] { 25, 24, 21, 20, 17, 16 })]
    // The run breaks off at a face held once: nothing.
    [InlineData(new[] { 16, 17, 20, 24, 25, 28, 29 }, new[] { 0, 1, 4, 5, 8, 9 }, 16, new int[0])]
    // A run may not go past the ace: K-K, A-A and 2-2 give nothing.
    [InlineData(new[] { 40, 41, 44, 45, 48, 49 }, new[] { 0, 1, 4, 5, 8, 9 }, 40, new int[0])]
    public void TappingOneCardWhileFollowingCompletesThePairTriplePairRunOrBombAroundIt(int[] hand, int[] last, int tapped, int[] expected)
    {
        var f = new UserSeatFixture(hand.ToList(), lastPlay: last.ToList());
        Assert.Equal(expected, f.View.Tap!(new List<int> { tapped }));
    }

    // Hand: 5-5 (8, 9), 6-6-6 (12, 13, 14), 7-7 (17, 18), 8-8 (20, 21), K (40).
    private static readonly int[] PairRunHand = { 8, 9, 12, 13, 14, 17, 18, 20, 21, 40 };

    [Theory]
    // Leading, raised 6, 6 and 7 inside the run 5-5-6-6-7-7-8-8: faces 5 to 7, the raised 6s kept (14 for 12).
    [InlineData(new[] { 14, 13, 17 }, new[] { 18, 17, 14, 13, 9, 8 })]
    // Leading, raised 6, 7 and 8 (three faces): no pair run and never a straight.
    [InlineData(new[] { 12, 17, 20 }, new int[0])]
    // Leading, three 6s: not a pair and one other card.
    [InlineData(new[] { 12, 13, 14 }, new int[0])]
    public void TappingThreeCardsWhileLeadingCompletesAPairRunAroundAPairAndOneCard(int[] raised, int[] expected)
    {
        var f = new UserSeatFixture(PairRunHand.ToList());
        Assert.Equal(expected, f.View.Tap!(raised.ToList()));
    }

    [Theory]
    // Following 3-3-4-4-5-5 (value 5), raised 6 and 7: the run's three pairs from the 6s up.
    [InlineData(new[] { 0, 1, 4, 5, 10, 11 }, new[] { 13, 17 }, new[] { 21, 20, 18, 17, 14, 13 })]
    // Raised 7 and 8: the run holds only four cards from the 7s up, too few for six.
    [InlineData(new[] { 0, 1, 4, 5, 10, 11 }, new[] { 17, 20 }, new int[0])]
    // Following 7-7-8-8-9-9 (value 9): raised 6 and 7 lie too low under it.
    [InlineData(new[] { 16, 19, 22, 23, 26, 27 }, new[] { 13, 17 }, new int[0])]
    // A straight on the table: a pair-run tap gives nothing.
    [InlineData(new[] { 0, 4, 8, 12, 16 }, new[] { 13, 17, 20 }, new int[0])]
    public void TappingWhileFollowingAPairRunTakesAWindowOfTheRunThatBeatsIt(int[] last, int[] raised, int[] expected)
    {
        var f = new UserSeatFixture(PairRunHand.ToList(), lastPlay: last.ToList());
        Assert.Equal(expected, f.View.Tap!(raised.ToList()));
    }

    [Theory]
    // Swept cards that are one play go up whole.
    [InlineData(new[] { 0, 4, 8, 12, 16, 40 }, new[] { 16, 12, 8, 4, 0 }, new[] { 16, 12, 8, 4, 0 })]
    // Swept 3-3-3-4-4-4 with 7-7, 9-9 and a K: the plane takes the two pairs as wings.
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 16, 17, 24, 25, 40, 44 }, new[] { 0, 1, 2, 4, 5, 6, 16, 17, 24, 25, 40 }, new[] { 25, 24, 17, 16, 6, 5, 4, 2, 1, 0 })]
    // With one pair and one single beside it, two wings of either kind are missing: the plane goes alone.
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 16, 17, 40, 44 }, new[] { 0, 1, 2, 4, 5, 6, 16, 17, 40 }, new[] { 6, 5, 4, 2, 1, 0 })]
    // Swept bomb of 9s with a 3 and a 5: the bomb with the two singles.
    [InlineData(new[] { 24, 25, 26, 27, 0, 8, 40, 44 }, new[] { 24, 25, 26, 27, 0, 8, 40 }, new[] { 40, 27, 26, 25, 24, 8 })]
    public void ASlideWhileLeadingRaisesTheLeadWithinTheSweptCards(int[] hand, int[] swept, int[] expected)
    {
        var f = new UserSeatFixture(hand.ToList());
        Assert.Equal(expected, f.View.Slide!(swept.ToList()));
    }
}
