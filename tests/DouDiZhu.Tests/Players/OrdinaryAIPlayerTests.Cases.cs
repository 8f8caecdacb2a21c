using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;

namespace DouDiZhu.Tests.Players;

public partial class OrdinaryAIPlayerTests
{
    // Faces by id: 3 = 0-3, 4 = 4-7, 5 = 8-11, 6 = 12-15, 7 = 16-19, 8 = 20-23, 9 = 24-27, 10 = 28-31, J = 32-35,
    // Q = 36-39, K = 40-43, A = 44-47, 2 = 48-51, jokers 52 and 53. The seat under test is 1; 0 plays before it, 2 after.
    private static readonly int[] SevenLow = { 41, 37, 33, 29, 25, 17, 13 };

    [Theory]
    // Triple proposals. 3-3-3, a single 9 and a pair of As: the pair is K or higher, so the single goes.
    [InlineData(new[] { 0, 1, 2, 24, 44, 45 }, 1, 7, new[] { 24, 2, 1, 0 })]
    // 3-3-3, singles 9 and 10, a pair of 8s: the low pair goes.
    [InlineData(new[] { 0, 1, 2, 24, 28, 20, 21 }, 1, 7, new[] { 21, 20, 2, 1, 0 })]
    // Same hand, the landlord next holds one card: a single is wanted, the pair kept.
    [InlineData(new[] { 0, 1, 2, 24, 28, 20, 21 }, 2, 1, new[] { 24, 2, 1, 0 })]
    // 3-3-3 and K-K-K are 40 ids apart (wide) with two pairs, no single wanted: the lowest pair.
    [InlineData(new[] { 0, 1, 2, 40, 41, 42, 24, 28, 8, 9, 12, 13 }, 1, 7, new[] { 9, 8, 2, 1, 0 })]
    // Wide with only one pair: the lowest single.
    [InlineData(new[] { 0, 1, 2, 40, 41, 42, 24, 28, 8, 9 }, 1, 7, new[] { 24, 2, 1, 0 })]
    // Triple-run proposals (3-3-3-4-4-4, two wings). Pairs of 7s and 8s, the first at most a Q: pair wings.
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 16, 17, 20, 21, 24, 28 }, 1, 7, new[] { 21, 20, 17, 16, 6, 5, 4, 2, 1, 0 })]
    // The split's first pair is K: single wings, the two lowest loose cards (the 9 and a K).
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 40, 41, 44, 45, 24 }, 1, 7, new[] { 40, 24, 6, 5, 4, 2, 1, 0 })]
    // 3-3-3-4-4-4-5-5-5 with pairs of 8s and 9s only: three single wings break the pair of 9s.
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 8, 9, 10, 20, 21, 24, 25 }, 1, 7, new[] { 24, 21, 20, 10, 9, 8, 6, 5, 4, 2, 1, 0 })]
    // One loose 9 and a triple of Js: the missing wing comes from the Js, leaving a pair.
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 24, 32, 33, 34 }, 1, 7, new[] { 34, 24, 6, 5, 4, 2, 1, 0 })]
    // Only triples of 10s and Qs beside the run: each wing set leaves two groups, no fewer than now, so the run goes alone.
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 28, 29, 30, 36, 37, 38 }, 1, 7, new[] { 6, 5, 4, 2, 1, 0 })]
    // Three wings wanted from triples of 8s and Js: the 8s give two cards, the Js one; that leaves an 8 and a pair
    // of Js (two groups, not fewer than now), and the Js alone cannot fill the gap, so the run goes alone.
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 8, 9, 10, 20, 21, 22, 32, 33, 34 }, 1, 7, new[] { 10, 9, 8, 6, 5, 4, 2, 1, 0 })]
    public void ALeadAddsTheKickersAndWingsTheSplitAllows(int[] hand, int landlord, int landlordCards, int[] expected)
    {
        var (ai, infos) = Table(hand, landlord, SevenLow.Take(landlord == 0 ? landlordCards : 7), SevenLow.Select(id => id - 1).Take(landlord == 2 ? landlordCards : 7));
        var sink = new RecordingOutCard();
        ai.OutCard(infos[1].tilesHand, sink);
        Assert.Equal(expected, sink.Shown);
        Assert.Equal(0, ai.GuardFallbackCount);
    }

    [Theory]
    // Partner next with 7 and Q can take the landlord's 5 with a 7, lower than my 9: I leave it to him.
    [InlineData(true, new[] { 16, 36 }, new int[0])]
    // The switch off: I beat it myself.
    [InlineData(false, new[] { 16, 36 }, new[] { 24 })]
    // The partner holds nothing above the 5: I beat it.
    [InlineData(true, new[] { 4, 5 }, new[] { 24 })]
    // The partner holds three cards: the rule waits for two or fewer.
    [InlineData(true, new[] { 16, 36, 37 }, new[] { 24 })]
    public void AFarmerAfterTheLandlordLeavesASingleToAPartnerAboutToGoOut(bool partnerRule, int[] partner, int[] expected)
    {
        LeadProfile profile = LeadProfile.Default with { CanOpenAI_3_0 = partnerRule };
        var (ai, infos) = Table(new[] { 24, 40, 0, 4, 12, 13 }, 0, SevenLow.Concat(new[] { 1, 5, 9 }), partner, profile);
        var last = Play(0, 0, PokerType.DanPai, 8);
        Assert.Equal(expected, Answer(ai, infos, last));
    }

    [Theory]
    // Partner (next, 3 cards) led a 5: the 9 goes when a pair of 10s is all that is left.
    [InlineData(new[] { 24, 28, 29 }, new[] { 24 })]
    // With a pair of Ks too, two groups would be left: pass.
    [InlineData(new[] { 24, 28, 29, 40, 41 }, new int[0])]
    public void AFarmerAfterItsPartnerNextTakesTheTrickOnlyToAlmostFinish(int[] hand, int[] expected)
    {
        var (ai, infos) = Table(hand, 0, SevenLow.Concat(new[] { 1, 5, 9 }), new[] { 36, 37, 38 });
        var last = Play(0, 2, PokerType.DanPai, 8);
        Assert.Equal(expected, Answer(ai, infos, last));
    }

    [Theory]
    // Landlord next on one card (a Q) after my partner's 5: my highest single, a K, stops it.
    [InlineData(new[] { 16, 24, 40, 12, 13 }, new[] { 40 })]
    // The split's singles 7 and 9 are below the Q: the search above the J breaks the pair of As.
    [InlineData(new[] { 16, 24, 44, 45 }, new[] { 45 })]
    public void AFarmerBeforeTheLandlordOnOneCardPlaysASingleTheLandlordCannotTop(int[] hand, int[] expected)
    {
        var (ai, infos) = Table(hand, 2, SevenLow.Concat(new[] { 1, 5, 9 }), new[] { 36 });
        var last = Play(2, 0, PokerType.DanPai, 8);
        Assert.Equal(expected, Answer(ai, infos, last));
    }

    [Theory]
    // An 8 bomb, the rocket and a 5 against the landlord's 3: r = 1 of B = 2 with a rocket, the first bomb goes.
    [InlineData(new[] { 53, 52, 20, 21, 22, 23, 8 }, new[] { 23, 22, 21, 20 })]
    // Bombs of 8s and 9s and a 5: r = B - 1 without a rocket, so the role rules answer with the 5.
    [InlineData(new[] { 24, 25, 26, 27, 20, 21, 22, 23, 8 }, new[] { 8 })]
    public void ABombRichFarmerSpendsItsBombOnlyWithTheRocketInHand(int[] hand, int[] expected)
    {
        var (ai, infos) = Table(hand, 0, SevenLow.Concat(new[] { 1, 5, 9 }), SevenLow.Select(id => id - 1));
        var last = Play(0, 0, PokerType.DanPai, 0);
        Assert.Equal(expected, Answer(ai, infos, last));
    }

    [Fact]
    public void ALandlordWithFourGroupsBreaksTheRocketForTheBigJokerAgainstASingle()
    {
        // Rocket, 3, 4 and a pair of 5s against a farmer's 2; the farmer holds 3 cards (must 99).
        var (ai, infos) = Table(new[] { 53, 52, 0, 4, 8, 9 }, 1, new[] { 16, 17, 18 }, SevenLow);
        var last = Play(1, 0, PokerType.DanPai, 48);
        Assert.Equal(new[] { 53 }, Answer(ai, infos, last));
    }

    private static DisCardsInfo Play(int dz, int player, PokerType type, params int[] cards) =>
        new() { dzID = dz, disCards = cards.ToList(), disCardPokerType = type, disCardPlayerID = player };

    private static List<int> Answer(OrdinaryAIPlayer ai, PlayerInfo[] infos, DisCardsInfo last)
    {
        var sink = new RecordingOutCard();
        ai.IsAskForCard(1, last, infos, sink);
        Assert.Equal(0, ai.GuardFallbackCount);
        return sink.Shown!;
    }

    [Fact]
    public void APlaneTakesOneWingPerTripleWhenTheRestFreesMoreLooseCards()
    {
        // 3-3-3-4-4-4 with too few loose cards in the hand's split; split again without the run, the rest frees more
        // loose cards than the two wings the run takes: the lowest two go (it once offered them all, a refused play).
        LeadProfile strong = LeadProfile.Default with { CanOpenHigherAI = true, CanOpenAI_3_0 = true, PlayerRowWinNum = 99 };
        int[] hand = { 45, 46, 12, 5, 13, 3, 44, 8, 0, 34, 37, 25, 14, 4, 2, 16, 29, 7, 42, 21 };
        var (ai, infos) = Table(hand, 1, SevenLow, SevenLow.Select(id => id - 1), strong);
        var sink = new RecordingOutCard();
        ai.OutCard(infos[1].tilesHand, sink);
        Assert.Equal(new[] { 13, 12, 7, 5, 4, 3, 2, 0 }, sink.Shown);
        Assert.Equal(0, ai.GuardFallbackCount);
    }

    private static (OrdinaryAIPlayer, PlayerInfo[]) Table(IEnumerable<int> hand, int landlord, IEnumerable<int> before,
        IEnumerable<int> after, LeadProfile? profile = null)
    {
        var infos = new[] { new PlayerInfo { id = 0 }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 } };
        infos[0].tilesHand.AddRange(before);
        infos[1].tilesHand.AddRange(hand);
        infos[2].tilesHand.AddRange(after);
        infos[landlord].isLandlord = true;
        var ai = new OrdinaryAIPlayer(new SeededRandom(3), () => profile ?? LeadProfile.Default);
        ai.Init(1, null, new OrdinaryPokerRule(), new FakeTable { disCardsInfo = new DisCardsInfo { dzID = landlord } });
        ai.SetPlayeInfo(infos);
        return (ai, infos);
    }
}
