/*
 * Checks how the ordinary analyser divides a hand into bombs, runs, triples, pairs and singles,
 * and what it derives from that split. Natural ids run four to a face from 0, so id / 4 + 3 gives
 * the face up to the 2s at 48-51, followed by the jokers 52 and 53. Most tests load a hand through
 * one of the SetPoker calls, then read the group lists or a count built on them. Splits are
 * compared as exact text or nested lists, so the order of groups and of ids inside a group counts
 * as behaviour.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.Tests.Cards;

public class OrdinaryAnalyzePokerSplitTests
{
    /// <summary>Exposes the loaded hand, which the analyser keeps to itself.</summary>
    private sealed class Probe : OrdinaryAnalyzePoker
    {
        public List<int> Hand => handPokers;
    }

    // Split orders: -1 default, 0-3 the alternative orders, 10 + t the split aimed at type t, 20 pairs and singles only.
    public static TheoryData<int[], int, string> Splits => new()
    {
        { [0, 1, 2, 3, 4, 5, 6, 8, 9, 10], -1, "zhadan [3,2,1,0] sanshun [10,9,8,6,5,4]" }, // 3333-444-555
        { [0, 4, 8, 12, 16, 20], -1, "danshun [20,16,12,8,4,0]" }, // 3-8
        { [0, 4, 8, 12], -1, "danpai [12] [8] [4] [0]" }, // 3-6: no straight
        { [0, 4, 8, 12, 13, 16], -1, "danshun [16,13,8,4,0] danpai [12]" }, // 3-7 and a second 6
        { [0, 1, 4, 5, 8, 9], -1, "shuangshun [9,8,5,4,1,0]" },
        { [0, 1, 2, 4, 5, 6, 8, 9, 10], -1, "sanshun [10,9,8,6,5,4,2,1,0]" },
        { [0, 1, 2, 4, 5, 6, 8, 9, 10], 0, "sanshun [10,9,8,6,5,4,2,1,0]" },
        { [0, 1, 2, 4, 5, 6, 8, 9, 10], 1, "shuangshun [10,9,6,5,2,1] danpai [8] [4] [0]" },
        { [0, 1, 2, 4, 5, 6, 8, 9, 10], 2, "shuangshun [10,9,6,5,2,1] danpai [8] [4] [0]" },
        { [0, 1, 2, 4, 5, 6, 8, 9, 10], 3, "shuangshun [10,9,6,5,2,1] danpai [8] [4] [0]" },
        { [48, 49, 52, 53, 0], -1, "zhadan [53,52] duipai [49,48] danpai [0]" }, // 2s and jokers come last
        // 3-4-5-6 and 7-7-7: the straight takes the highest 7, the pair the two highest, the lowest is a single.
        { [0, 4, 8, 12, 16, 17, 18], -1, "danshun [18,12,8,4,0] duipai [18,17] danpai [16]" },
        // A pair of 2s is taken first when aiming at pairs, then again by the 2s' own step.
        { [8, 9, 48, 49], 12, "duipai [9,8] [49,48] [49,48]" },
        { [0, 1, 2, 3, 4, 8, 12, 16], 15, "danshun [16,12,8,4,3] sanzhang [3,2,1] danpai [0]" }, // the straight breaks the four 3s
        { [0, 1, 2, 4, 5, 6, 8, 9, 10], 20, "duipai [2,1] [6,5] [10,9] danpai [8] [4] [0]" },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void A_hand_splits_into_the_groups_of_its_order(int[] ids, int order, string expected)
    {
        var analyzer = new OrdinaryAnalyzePoker();
        List<int> hand = [.. ids];
        // Each range of order picks a different way to load the hand. 20 has its own case ahead of
        // the 10-and-up range, which would otherwise read it as type 10. An order of 12 aims at
        // type 2, pairs, and 15 at type 5, straights.
        switch (order)
        {
            case -1:
                analyzer.SetPoker(hand);
                break;
            case 20:
                analyzer.SetPoker(hand, true);
                break;
            case >= 10:
                analyzer.SetPoker(hand, (PokerType)(order - 10), true);
                break;
            default:
                analyzer.SetPoker(hand);
                // The hand has already been split once in the default order. Loading it again
                // highest first and running AnalyzeNew must replace those groups: for order 1 the
                // expected text holds a pair run and singles, with no trace of the default triple
                // run.
                analyzer.InitAnalyze([.. ids.OrderDescending()]);
                analyzer.AnalyzeNew(order);
                break;
        }
        Assert.Equal(expected, SplitText.Of(analyzer));
        // The caller's list must come back with the same ids in the same order, so the analyser
        // may not sort or drain it in place.
        Assert.Equal(ids, hand);
    }

    [Fact]
    public void The_best_split_keeps_the_order_of_highest_power()
    {
        var analyzer = new OrdinaryAnalyzePoker();
        analyzer.SetPokerOutself([0, 1, 2, 4, 5, 6, 8, 9, 10]);
        Assert.Equal("sanshun [10,9,8,6,5,4,2,1,0]", SplitText.Of(analyzer)); // 2.5 against 0.27 for the pair run
    }

    [Fact]
    public void A_new_analyser_reads_as_empty()
    {
        var analyzer = new OrdinaryAnalyzePoker();
        Assert.Empty(analyzer.GetCard_zhadan);
        // The twelve counters stand for the faces 3 to A, with index 0 for the 3s. The 2s and the
        // jokers have counters of their own.
        Assert.Equal(new int[12], analyzer.GetCardValueCount);
        Assert.Equal(0, analyzer.GetPokerTwoCount);
        Assert.Equal(0, analyzer.GetPokerWangCount);
    }

    [Fact]
    public void Counting_only_fills_the_counts_and_keeps_no_hand()
    {
        var analyzer = new Probe();
        analyzer.SetPokerForCount([48, 49, 0]); // 2-2-3
        // Id 0 is a 3 and lands in slot 0, while 48 and 49 are 2s and show up only in the separate
        // count.
        Assert.Equal(1, analyzer.GetCardValueCount[0]);
        Assert.Equal(2, analyzer.GetPokerTwoCount);
        Assert.Empty(analyzer.Hand);
    }

    [Fact]
    public void A_second_split_of_one_analyser_matches_a_fresh_analyser()
    {
        // The second split reuses the first split's groups; none of the first hand's cards may survive in them.
        var reused = new OrdinaryAnalyzePoker();
        // A rich first hand fills many kinds of group before reuse: four 3s, three 4s, single 5 to
        // 9, a pair of aces, a 2 and both jokers.
        reused.SetPokerOutself([0, 1, 2, 3, 4, 5, 6, 8, 12, 16, 20, 24, 44, 45, 48, 52, 53]);
        // The fixed seed deals the same 200 hands on each run, so a failing round can be repeated.
        var random = new Random(7);
        for (int round = 0; round < 200; round++)
        {
            // Taking from a shuffled deck gives 1 to 20 distinct ids, since the upper bound of
            // Next is exclusive.
            List<int> hand = [.. Enumerable.Range(0, 54).OrderBy(_ => random.Next()).Take(random.Next(1, 21))];
            var fresh = new OrdinaryAnalyzePoker();
            // Even rounds use the best-split load and odd rounds the load that answers a last
            // play, here one single of value 3. Alternating them on one analyser makes each load
            // start from what the other left behind.
            if (round % 2 == 0)
            {
                reused.SetPokerOutself(hand);
                fresh.SetPokerOutself(hand);
            }
            else
            {
                reused.SetPoker(hand, PokerType.DanPai, 1, 3, false);
                fresh.SetPoker(hand, PokerType.DanPai, 1, 3, false);
            }
            Assert.Equal(Groups(fresh), Groups(reused));
        }
    }

    private static List<List<List<int>>> Groups(OrdinaryAnalyzePoker a) =>
        [a.GetCard_zhadan, a.GetCard_sanshun, a.GetCard_shuangshun, a.GetCard_sanzhang, a.GetCard_danshun, a.GetCard_duipai, a.GetCard_danpai];

    /// <summary>
    /// The test holds when the whole hand is a single group of the asked type, meaning one play
    /// would empty it. 9-9 passes as one pair, but 9-9-3 splits into a pair and a single and fails.
    /// </summary>
    [Theory]
    [InlineData(new[] { 24, 25 }, 2, true)] // 9-9
    [InlineData(new[] { 24, 25, 0 }, 2, false)] // 9-9-3
    [InlineData(new[] { 24 }, 1, true)]
    [InlineData(new[] { 24, 25, 26 }, 3, true)]
    [InlineData(new[] { 24, 25, 26, 0 }, 4, false)] // never for a triple with one
    public void The_last_group_test_needs_one_group_of_that_kind(int[] ids, int type, bool expected)
    {
        var analyzer = new OrdinaryAnalyzePoker();
        analyzer.SetPoker([.. ids]);
        Assert.Equal(expected, analyzer.LastCardTypeEq(type));
    }

    [Fact]
    public void Removing_a_play_takes_each_id_once_and_ignores_unknown_ids()
    {
        var analyzer = new OrdinaryAnalyzePoker();
        List<int> hand = [30, 25, 20];
        // Only 25 is in the hand, so 12 and -1 have no effect. The result is a new list in the
        // hand's order, and the hand itself still holds all three ids.
        Assert.Equal([30, 20], analyzer.AfterSendCard(hand, [25, 12, -1]));
        Assert.Equal([30, 25, 20], hand);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 4 }, 2, 1)] // triple and single: one turn with the kicker
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 24, 32 }, 3, 1)] // triple run and two singles
    [InlineData(new[] { 0, 8, 16, 24, 32 }, 5, 5)] // five singles
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 8, 9, 10, 16, 17, 18, 24 }, 3, 2)] // run 3-5, triple 7, single 9
    public void Turns_count_triples_carrying_kickers(int[] ids, int groups, int turns)
    {
        var analyzer = new OrdinaryAnalyzePoker();
        analyzer.SetPoker([.. ids]);
        // RemainCount gives the number of groups, while RemainCountNew lets triples carry singles
        // away. In the last row the run 3-5, the triple 7 and the single 9 are three groups, but
        // the 9 rides on a triple, which leaves two turns.
        Assert.Equal(groups, analyzer.RemainCount());
        Assert.Equal(turns, analyzer.RemainCountNew());
    }

    [Fact]
    public void A_deep_copy_shares_no_group()
    {
        var analyzer = new OrdinaryAnalyzePoker();
        List<List<int>> groups = [[1, 0], [5]];
        List<List<int>> copy = analyzer.CloneList(groups);
        // Changing an inner list tells a deep copy from a shallow one: with shared groups the
        // source would read [1,0,9].
        copy[0].Add(9);
        Assert.Equal([[1, 0], [5]], groups);
    }
}
