using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;
using DouDiZhu.Tests.Players;
using DouDiZhu.Tests.Wildcards.Analysis;
using DouDiZhu.Wildcards.Analysis;
using DouDiZhu.Wildcards.Players;

namespace DouDiZhu.Tests.Wildcards.Players;

public class LZAIPlayerTests
{
    /// <summary>A random source that answers every float and every integer draw with the values given.</summary>
    private sealed class FixedRandom(float value, int range) : IRandomSource
    {
        public float Value() => value;

        public int Range(int minInclusive, int maxExclusive) => Math.Clamp(range, minInclusive, maxExclusive - 1);
    }

    /// <summary>Seat 1 of three, with the landlord at <paramref name="landlord"/> and the other hands given.</summary>
    private static (LZAIPlayer Seat, FakeTable Table) Seat(string hand, string previous = "3 3 4 4 5", string next = "6 6 7 7 8",
        int landlord = 1, IRandomSource? random = null)
    {
        var table = new FakeTable { gameModel = DouDiZhu.App.Data.GameModel.LZ, disCardsInfo = new DisCardsInfo { dzID = landlord } };
        PlayerInfo[] infos = { new() { id = 0 }, new() { id = 1 }, new() { id = 2 } };
        infos[1].tilesHand.AddRange(WildHand.Of(hand));
        infos[0].tilesHand.AddRange(WildHand.Of(previous));
        infos[2].tilesHand.AddRange(WildHand.Of(next));
        var seat = new LZAIPlayer(random ?? new SeededRandom(1), () => LeadProfile.Default);
        seat.Init(1, null, new LZPokerRule(), table);
        seat.SetPlayeInfo(infos);
        return (seat, table);
    }

    private static DisCardsInfo Played(string cards, int by = 0, int landlord = 1)
    {
        List<int> ids = WildHand.Of(cards);
        return new DisCardsInfo
        {
            dzID = landlord,
            disCards = ids,
            disCardPokerType = new LZPokerRule().GetCurrentCardType(ids),
            disCardPlayerID = by,
        };
    }

    [Theory]
    [InlineData("2 2", "2 2 w2", 4)] // a wild card adds 4 and no big-card points, even as a 2
    [InlineData("2 2", "2 2 W W", 8)]
    [InlineData("2 2", "2 2 2", 3)] // two 2s cost 4 points, three cost nothing: 6 points, halved
    [InlineData("2 2 2 2", "2 2 2 2 W", 4)]
    [InlineData("S B", "S B W", 4)]
    public void Each_wild_card_adds_four_to_the_bid_score(string hand, string more, int difference) =>
        Assert.Equal(difference, Seat(more).Seat.HandScore(0) - Seat(hand).Seat.HandScore(0));

    /// <summary>Bombs x 5 + big-card points / 2 + 100 / (hands + 1) + wild cards x 4, over two-group hands (33 for the hands).</summary>
    [Theory]
    [InlineData("K K 3", 34)] // 2 points
    [InlineData("2 2 3", 33)] // 4 points less 4 for two 2s
    [InlineData("2 2 2 3", 53)] // 6 points kept; the triple takes the 3 as kicker: one hand
    [InlineData("2 2 2 2 3", 38)] // a bomb; 8 points less 8 for four 2s
    [InlineData("S B 3", 40)] // the rocket is a bomb and its 4 points stay
    [InlineData("2 2 w2 3", 37)] // the wild card is 4, not a third 2
    [InlineData("A A A A 3", 38)] // four As cost their 4 points
    public void The_bid_score_counts_bombs_big_cards_hands_and_wild_cards(string hand, int score) =>
        Assert.Equal(score, Seat(hand).Seat.HandScore(0));

    [Theory]
    [InlineData("2 2 2 2 S B 3", 3)] // high band
    [InlineData("3 5 7 9 J", 2)] // five singles score 16: the middle band draws from 0 to 2 under 0.5
    [InlineData("3 5 7 9 J K", 0)] // six singles score 14: the low band passes under 0.7
    public void The_bid_follows_the_score_band(string hand, int bid)
    {
        // 0.3 passes only in the low band; the integer draw takes the top of its range.
        var (seat, _) = Seat(hand, random: new FixedRandom(0.3f, 99));
        int answer = -1;
        seat.Thebe(0, b => answer = b);
        Assert.Equal(bid, answer);
    }
}
