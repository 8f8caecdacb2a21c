/*
 * Tests the computer seat at three scales: whole seeded matches refereed by AiMatchDriver, rates
 * counted over many seeds, and single decisions from fixed hands. For the last two, Seat puts the
 * computer in seat 1 with a given hand; a test may then change the other hands, asks for a bid or
 * a play, and reads the answer from a callback or a RecordingOutCard. Two card counter tests and
 * the straight search test call the seat's search methods directly. Seeds are fixed, so even the
 * rate tests give the same result on each run.
 */
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;

namespace DouDiZhu.Tests.Players;

public partial class OrdinaryAIPlayerTests
{
    private static readonly LeadProfile Strong = LeadProfile.Default with { CanOpenHigherAI = true, CanOpenAI_3_0 = true, PlayerRowWinNum = 99 };

    /// <summary>
    /// Each case plays 60 matches of three hands, on seeds 1000 to 1059 or 2000 to 2059. Legality
    /// is asserted inside the driver, so this body only has to play the hands and read the fallback
    /// counters.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void SeededComputerMatchesPlayOnlyLegalBeatingPlaysAndAlwaysEnd(int seedBase, bool strong)
    {
        // The driver keeps its seats to itself, so the factory collects them here for the counter
        // check at the end.
        var ais = new List<OrdinaryAIPlayer>();
        for (int seed = seedBase * 1000; seed < seedBase * 1000 + 60; seed++)
        {
            var driver = new AiMatchDriver(seed, (_, random) =>
            {
                var ai = new OrdinaryAIPlayer(random, () => strong ? Strong : LeadProfile.Default);
                ais.Add(ai);
                return ai;
            });
            // The driver sets its seats up once, so the second and third hands also test a seat
            // that has already played.
            for (int hand = 0; hand < 3; hand++)
            {
                driver.PlayHand();
            }
        }
        Assert.All(ais, ai => Assert.Equal(0, ai.GuardFallbackCount));
    }

    /// <summary>
    /// Despite its name, lowest is the highest bid so far, with -1 for none. At 2 only 0 or 3 is
    /// accepted; the starting -9 fails in each case, so a missing callback shows up.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ABidIsNoBidOrAboveTheHighestBidAndAtMostThree(int lowest)
    {
        for (int seed = 0; seed < 200; seed++)
        {
            var (ai, _) = Seat(seed, StrongHand);
            int bid = -9;
            ai.Thebe(lowest, b => bid = b);
            Assert.True(bid == 0 || (bid > lowest && bid <= 3), $"seed {seed}: {bid}");
        }
    }

    // Both jokers, four 2s and two As: big 2 + 2 + 8 + 2 = 14, two bombs: the high band.
    private static readonly int[] StrongHand = { 53, 52, 51, 50, 49, 48, 47, 46, 0, 4, 8, 12, 16, 21, 25, 29, 33 };

    // Eight loose singles 3 4 5 7 8 9 J Q and no high card: score 0 + 100 / 8 = 12, the low band.
    private static readonly int[] WeakHand = { 0, 4, 8, 16, 20, 24, 32, 36 };

    /// <summary>
    /// The second number is the share left after the outright passes, not a maximum, and only the
    /// weak case reads it. Strong expects 0.1, give or take 0.03; weak expects 0.7 + 0.3 / 4 =
    /// 0.775, give or take 0.04. Over 2000 draws the standard error is below 0.01, so both margins
    /// are wider than four of them.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1, 0.9)]
    [InlineData(false, 0.7, 0.3)]
    public void TheBidBandsDrawNoBidAtTheirRate(bool strong, double noBidAtLeast, double noBidAtMost)
    {
        int noBid = 0;
        const int draws = 2000;
        for (int seed = 0; seed < draws; seed++)
        {
            var (ai, _) = Seat(seed, strong ? StrongHand : WeakHand);
            int bid = -9;
            ai.Thebe(-1, b => bid = b);
            if (strong)
            {
                Assert.True(bid is 0 or 2 or 3);
            }
            noBid += bid == 0 ? 1 : 0;
        }
        double rate = (double)noBid / draws;
        // Strong: only the 10% outright pass. Weak: 70% outright plus a quarter of the rest drawing 0.
        if (strong)
        {
            Assert.InRange(rate, noBidAtLeast - 0.03, noBidAtLeast + 0.03);
        }
        else
        {
            Assert.InRange(rate, noBidAtLeast + noBidAtMost / 4 - 0.04, noBidAtLeast + noBidAtMost / 4 + 0.04);
        }
    }

    /// <summary>
    /// The hand holds a bomb of 2s and jokers of its own, so the pass comes from the rocket on the
    /// table and not from a lack of strong cards.
    /// </summary>
    [Fact]
    public void AnyRocketIsPassedAtOnce()
    {
        var (ai, infos) = Seat(1, StrongHand);
        var last = new DisCardsInfo { dzID = 2, disCards = { 53, 52 }, disCardPokerType = PokerType.HuoJian, disCardPlayerID = 2 };
        var sink = new RecordingOutCard();
        ai.IsAskForCard(1, last, infos, sink);
        Assert.Empty(sink.Shown!);
    }

    [Fact]
    public void AHandThatIsOneCombinationWithoutABombIsLedWhole()
    {
        int[] straight = { 0, 4, 8, 12, 16, 20 };
        var (ai, infos) = Seat(1, straight);
        var sink = new RecordingOutCard();
        ai.OutCard(infos[1].tilesHand, sink);
        // The order counts too: the answer has to run from the highest id to the lowest.
        Assert.Equal(straight.OrderByDescending(x => x), sink.Shown);
        Assert.Equal(PokerType.DanShun, sink.Type);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, PokerType.ZhaDan)]
    [InlineData(new[] { 53, 52 }, PokerType.HuoJian)]
    public void AHandThatIsExactlyOneBombIsLedWhole(int[] hand, PokerType type)
    {
        var (ai, infos) = Seat(1, hand);
        var sink = new RecordingOutCard();
        ai.OutCard(infos[1].tilesHand, sink);
        // Count and type are enough here: a play as long as the hand has to be the whole hand.
        Assert.Equal(hand.Length, sink.Shown!.Count);
        Assert.Equal(type, sink.Type);
    }

    /// <summary>
    /// Nothing beats a rocket, so it wins the trick and the pair of 3s can then go out as the last
    /// lead.
    /// </summary>
    [Fact]
    public void ALandlordWithTwoGroupsAndTheRocketAnswersWithTheRocket()
    {
        // Landlord seat 1 holds the rocket and a pair of 3s; seat 0 played a single K.
        var (ai, infos) = Seat(1, new[] { 53, 52, 0, 1 }, landlord: 1);
        var last = new DisCardsInfo { dzID = 1, disCards = { 40 }, disCardPokerType = PokerType.DanPai, disCardPlayerID = 0 };
        var sink = new RecordingOutCard();
        ai.IsAskForCard(1, last, infos, sink);
        Assert.Equal(new List<int> { 53, 52 }, sink.Shown);
    }

    [Theory]
    [InlineData(9, 55)]
    [InlineData(8, 99)]
    [InlineData(2, 100)]
    public void AFarmerAfterTheLandlordSpendsABombWithTheWillingnessOfTheLandlordsCount(int landlordCards, int expectedMust)
    {
        // A farmer holding only a bomb and low singles against the landlord's pair: the bomb goes out with probability must/100.
        int bombs = 0;
        const int trials = 400;
        for (int seed = 0; seed < trials; seed++)
        {
            var (ai, infos) = Seat(seed, new[] { 20, 21, 22, 23, 0, 5 }, landlord: 0);
            infos[0].tilesHand.Clear();
            // Only the number of cards matters here: 9 gives ids 24 to 32, none of them in the
            // farmer's hand or on the table.
            infos[0].tilesHand.AddRange(Enumerable.Range(24, landlordCards));
            var last = new DisCardsInfo { dzID = 0, disCards = { 45, 44 }, disCardPokerType = PokerType.DuiPai, disCardPlayerID = 0 };
            var sink = new RecordingOutCard();
            ai.IsAskForCard(1, last, infos, sink);
            // The hand is four 8s, a 3 and a 4 with no pair to follow with, so an answer of four
            // cards is the bomb and the alternative is a pass.
            bombs += sink.Shown!.Count == 4 ? 1 : 0;
        }
        // At 99 and 100 the bomb has to fall in all 400 trials; at 55 the count may lie from 180
        // to 260.
        if (expectedMust >= 90)
        {
            Assert.Equal(trials, bombs);
        }
        else
        {
            Assert.InRange(bombs, trials * (expectedMust - 10) / 100, trials * (expectedMust + 10) / 100);
        }
    }

    /// <summary>
    /// The K beats the J on the table and wins the trick, after which the pair of 5s empties the
    /// hand.
    /// </summary>
    [Fact]
    public void TheCardCounterFinishesAThreeCardHandWithTheCardNobodyTops()
    {
        // Me (seat 1, farmer, counter on): pair of 5s and a K; the others hold nothing above a Q.
        var (ai, infos) = Seat(1, new[] { 8, 9, 40 }, landlord: 2, profile: Strong);
        infos[0].tilesHand.AddRange(new[] { 2, 3 });
        // The filler from Seat has to go, so that the seat counts just the cards chosen here.
        infos[2].tilesHand.Clear();
        infos[2].tilesHand.AddRange(new[] { 36, 28, 24, 1 });
        var last = new DisCardsInfo { dzID = 2, disCards = { 32 }, disCardPokerType = PokerType.DanPai, disCardPlayerID = 2 };
        Assert.Equal(new List<int> { 40 }, ai.CheckSendForJPQ(last, new List<int> { 40, 9, 8 }));
    }

    /// <summary>
    /// Same hand and same J on the table as in the test above, but four 9s at seat 2 could top the
    /// K, so there is no sure finish to offer.
    /// </summary>
    [Fact]
    public void TheCardCounterReturnsNothingWhenTheOthersHoldABomb()
    {
        var (ai, infos) = Seat(1, new[] { 8, 9, 40 }, landlord: 2, profile: Strong);
        infos[2].tilesHand.Clear();
        infos[2].tilesHand.AddRange(new[] { 24, 25, 26, 27, 1 });
        var last = new DisCardsInfo { dzID = 2, disCards = { 32 }, disCardPokerType = PokerType.DanPai, disCardPlayerID = 2 };
        Assert.Empty(ai.CheckSendForJPQ(last, new List<int> { 40, 9, 8 }));
    }

    /// <summary>
    /// First case: 5 to J is seven cards against six, one too long, so the 5 is cut and 6 to J
    /// beats 5 to 10. Second case: 3 to 10 is eight cards against five, three too long, so nothing
    /// is returned.
    /// </summary>
    [Theory]
    [InlineData(new[] { 35, 31, 27, 23, 19, 15, 11 }, new[] { 28, 24, 20, 16, 12, 8 }, new[] { 35, 31, 27, 23, 19, 15 })]
    [InlineData(new[] { 31, 27, 23, 19, 15, 11, 7, 3 }, new[] { 24, 20, 16, 12, 8 }, new int[0])]
    public void TheStraightSearchCutsOnlyStraightsOneOrTwoCardsTooLong(int[] hand, int[] toBeat, int[] expected)
    {
        var (ai, _) = Seat(1, hand);
        var last = new DisCardsInfo { dzID = 0, disCards = toBeat.ToList(), disCardPokerType = PokerType.DanShun, disCardPlayerID = 0 };
        List<int> found = ai.FindBigThanCardSimple2(last, hand.ToList(), 50);
        Assert.Equal(expected, found);
    }

    /// <summary>
    /// Builds seat 1 with the given hand and marks the landlord both in infos and on the table,
    /// which have to agree. Tests may change the other hands in the returned infos before asking
    /// for a play.
    /// </summary>
    private static (OrdinaryAIPlayer, PlayerInfo[]) Seat(int seed, int[] hand, int landlord = 1, LeadProfile? profile = null)
    {
        var infos = new[] { new PlayerInfo { id = 0 }, new PlayerInfo { id = 1 }, new PlayerInfo { id = 2 } };
        infos[1].tilesHand.AddRange(hand);
        infos[landlord].isLandlord = true;
        // In effect this fills seat 2 only. Seat 0 stays empty, so a test that depends on its
        // cards has to add them.
        foreach (PlayerInfo other in infos.Where(i => i.id != 1 && i.tilesHand.Count == 0 && i.id != 0))
        {
            other.tilesHand.AddRange(new[] { 41, 37, 33, 29, 25, 17, 13 });
        }
        var ai = new OrdinaryAIPlayer(new SeededRandom(seed), () => profile ?? LeadProfile.Default);
        var table = new FakeTable { disCardsInfo = new DisCardsInfo { dzID = landlord } };
        ai.Init(1, null, new OrdinaryPokerRule(), table);
        ai.SetPlayeInfo(infos);
        return (ai, infos);
    }
}
