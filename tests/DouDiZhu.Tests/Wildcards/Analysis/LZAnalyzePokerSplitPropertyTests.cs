using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Tests.Wildcards.Analysis;

public class LZAnalyzePokerSplitPropertyTests
{
    private const int Rounds = 1500;

    private static readonly PokerType[] PlayKinds =
        [PokerType.DanPai, PokerType.DuiPai, PokerType.SanZhang, PokerType.DanShun, PokerType.ShuangShun, PokerType.SanShun, PokerType.ZhaDan];

    private static IEnumerable<List<int>> AllGroups(LZAnalyzePoker a) =>
        new[] { a.GetCard_zhadan, a.GetCard_sanshun, a.GetCard_shuangshun, a.GetCard_sanzhang, a.GetCard_danshun, a.GetCard_duipai, a.GetCard_danpai }
            .SelectMany(g => g);

    /// <summary>
    /// A split is a plan by counts: the tail lists the natural 2s again with wild cards, so ids may repeat, but each
    /// natural card of the faces 3 to A is spent exactly once and no more wild cards than the hand holds.
    /// </summary>
    [Fact]
    public void Every_split_order_spends_each_natural_card_once_and_only_the_hands_wild_cards()
    {
        var random = new SeededRandom(19);
        for (int round = 0; round < Rounds; round++)
        {
            List<int> hand = WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 5));
            var split = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
            split.SetPokerForAll(hand);
            for (int order = 0; order < 5; order++)
            {
                split.AnalyzeNew(order);
                var perFace = new int[12];
                int wildSpent = 0;
                foreach (List<int> group in AllGroups(split).Where(g => !g.Exists(id => id is >= 48 and <= 53)))
                {
                    Assert.All(group, id => Assert.Contains(id, hand));
                    foreach (int id in group.Where(id => id < 48))
                    {
                        perFace[id / 4]++;
                    }
                    wildSpent += group.Count(id => id > 53);
                }
                string context = $"order {order} of {string.Join(",", hand)}";
                for (int f = 0; f < 12; f++)
                {
                    Assert.True(perFace[f] == hand.Count(id => id < 48 && id / 4 == f), $"face {f + 3}, {context}");
                }
                Assert.True(wildSpent <= hand.Count(id => id > 53) + (hand.Count(id => id > 53) >= 4 ? 4 : 0), context);
            }
        }
    }

    /// <summary>
    /// The power search weighs the split orders without building their groups; what it reports must be what the
    /// orders' built groups score, and the lead split it builds must be the order it weighed highest (the first on
    /// equal power; the search starts from -1, so a hand no order lifts above it reports -1, no plays and order 0).
    /// One analyser, lent as a seat lends it, weighs every hand in turn, so nothing of one hand may stay for the next.
    /// </summary>
    [Fact]
    public void The_power_search_reports_the_strongest_built_order_and_the_lead_split_is_that_order()
    {
        var random = new SeededRandom(23);
        LZAnalyzePoker search = LentAnalyser();
        for (int round = 0; round < Rounds; round++)
        {
            List<int> hand = WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 5));
            float power = search.PowerOfLeadSplit(hand, out int plays);

            (float Power, int Plays)[] orders = BuiltOrders(hand);
            int kept = KeptOrder(orders);
            (float Power, int Plays) expected = orders[kept].Power > -1 ? orders[kept] : (-1, 0);
            var lead = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
            lead.SetPokerAI(hand, new DisCardsInfo());

            string context = string.Join(",", hand);
            Assert.True(expected == (power, plays), $"searched {power}/{plays}, built {expected}: {context}");
            Assert.True(orders[kept] == (lead.CalculateHandsPokePower(null), lead.RemainCountNew()), $"lead split: {context}");
        }
    }

    /// <summary>
    /// A set holding a third wild id counts it as a card of its face, so a face may be left as a single or a pair of
    /// no natural card: the power search adds the faces left by their counts and must weigh them as the built groups
    /// read.
    /// </summary>
    [Theory]
    [InlineData("w7 wQ w9 w9 5 5 K")] // the wild 7 is left as a single of no natural card
    [InlineData("w7 w7 wQ w9 3 3 4 4 8 8 8 8")] // the two wild 7s as a pair, beside a natural bomb
    public void The_power_search_weighs_faces_counted_from_a_third_wild_id_as_built(string cards)
    {
        List<int> hand = WildHand.Of(cards);
        LZAnalyzePoker search = LentAnalyser();

        float power = search.PowerOfLeadSplit(hand, out int plays);

        (float Power, int Plays)[] orders = BuiltOrders(hand);
        (float Power, int Plays) kept = orders[KeptOrder(orders)];
        Assert.Equal(kept.Power > -1 ? kept : (-1, 0), (power, plays));
    }

    /// <summary>
    /// The lead split gets the kept order's groups from the record of its weighing: group for group and kind by kind
    /// they must be what splitting the hand in that order builds, with the same face counts left, also in one lent
    /// analyser that weighed other hands in between.
    /// </summary>
    [Fact]
    public void A_lead_split_holds_the_groups_its_kept_order_builds()
    {
        var random = new SeededRandom(29);
        LZAnalyzePoker lent = LentAnalyser();
        for (int round = 0; round < Rounds; round++)
        {
            List<int> hand = WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 5));
            lent.PowerOfLeadSplit(WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 5)), out _);
            lent.SetPokerAI(hand, new DisCardsInfo());

            int kept = KeptOrder(BuiltOrders(hand));
            var built = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
            built.SetPokerForAll(hand);
            built.AnalyzeNew(kept);

            string context = $"order {kept} of {string.Join(",", hand)}";
            Assert.True(Describe(built) == Describe(lent), $"groups {Describe(lent)}, {context}");
            Assert.True(built.GetCardValueCount.SequenceEqual(lent.GetCardValueCount), "face counts left, " + context);
        }
    }

    /// <summary>
    /// The power search reads each group from how the split tells it (natural ids and a number of wild cards), never
    /// from ids: that reading must be what the value, size and wild count of the ids built from it read, for every
    /// kind of group, with wild cards of either face and of both in one group, in every split order.
    /// </summary>
    [Fact]
    public void A_group_read_from_its_cards_reads_as_its_built_ids()
    {
        var random = new SeededRandom(37);
        LZAnalyzePoker lent = LentAnalyser();
        var reader = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
        var seen = new HashSet<(PokerType, bool)>();
        bool bothWildFaces = false, allWildBomb = false;
        // Short hands of four wild cards, the only ones that make the bomb of wild cards alone, come first.
        List<int>[] fourWild = [[58, 58, 58, 58], [60, 60, 58, 58, 0], [60, 60, 60, 58, 49, 48], [58, 58, 58, 58, 53, 52]];
        IEnumerable<List<int>> hands = fourWild.Concat(Enumerable.Range(0, Rounds)
            .Select(_ => WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 5))));
        foreach (List<int> hand in hands)
        {
            for (int order = 0; order < 5; order++)
            {
                foreach ((PokerType type, int value, int size, int wild, List<int> ids) in lent.GroupsOfOrder(hand, order))
                {
                    string context = $"{type} {string.Join(",", ids)}, order {order} of {string.Join(",", hand)}";
                    Assert.True((reader.GetPokeTypeValue(ids, (int)type), ids.Count, reader.GetLaiziCount(ids)) == (value, size, wild),
                        $"read {value}/{size}/{wild}: {context}");
                    seen.Add((type, ids.Exists(id => id > 53)));
                    allWildBomb |= type == PokerType.ZhaDan && ids.TrueForAll(id => id > 53);
                    bothWildFaces |= ids.Where(id => id > 53).Distinct().Count() == 2;
                }
            }
        }
        PokerType[] wildKinds = [PokerType.DuiPai, PokerType.SanZhang, PokerType.DanShun, PokerType.ShuangShun, PokerType.SanShun, PokerType.ZhaDan];
        Assert.All(PlayKinds, type => Assert.Contains((type, false), seen));
        Assert.All(wildKinds, type => Assert.Contains((type, true), seen));
        Assert.True(bothWildFaces, "no group held wild cards of both faces");
        Assert.True(allWildBomb, "no bomb of wild cards alone");
    }

    /// <summary>
    /// The split steps find their runs from masks of the faces by count and take a run's cards by face. What they
    /// take must stay what the plain face-by-face scans took, quirks included: every order's groups, the face counts
    /// it leaves and the power search of the hand, over seeded hands of up to eight wild cards, read as one digest
    /// taken from those scans. A change to what a split takes changes the digest.
    /// </summary>
    [Fact]
    public void Every_split_order_takes_what_the_face_by_face_scans_took()
    {
        var random = new SeededRandom(41);
        LZAnalyzePoker search = LentAnalyser();
        var log = new StringBuilder();
        for (int round = 0; round < 4 * Rounds; round++)
        {
            List<int> hand = WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 9));
            float power = search.PowerOfLeadSplit(hand, out int plays);
            log.AppendJoin(",", hand).Append(": ").Append(power.ToString("R", CultureInfo.InvariantCulture)).Append('/').Append(plays);
            for (int order = 0; order < 5; order++)
            {
                var built = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
                built.SetPokerForAll(hand);
                built.AnalyzeNew(order);
                log.Append(" | ").Append(Describe(built)).Append(" left ").AppendJoin(",", built.GetCardValueCount);
            }
            log.AppendLine();
        }
        Assert.Equal("38293d219e2051516d3570db91c8657ea4dee96eba0e14d9c5c28ff463f1b068", Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(log.ToString()))));
    }

    /// <summary>An analyser lent as a seat lends it, in the wild-card mode.</summary>
    private static LZAnalyzePoker LentAnalyser()
    {
        var analyser = new LZAnalyzePoker();
        analyser.Forget();
        analyser.RunningMode = () => GameModel.LZ;
        return analyser;
    }

    /// <summary>The order a lead split keeps: the first of highest power, or the first when none rises above -1.</summary>
    private static int KeptOrder((float Power, int Plays)[] orders)
    {
        int strongest = Array.FindIndex(orders, o => o.Power == orders.Max(p => p.Power));
        return orders[strongest].Power > -1 ? strongest : 0;
    }

    /// <summary>The power and play count of each split order's built groups.</summary>
    private static (float Power, int Plays)[] BuiltOrders(List<int> hand)
    {
        var orders = new (float Power, int Plays)[5];
        for (int order = 0; order < 5; order++)
        {
            var built = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
            built.SetPokerForAll(hand);
            built.AnalyzeNew(order);
            orders[order] = (built.CalculateHandsPokePower(null), built.RemainCountNew());
        }
        return orders;
    }

    private static string Describe(LZAnalyzePoker a) =>
        string.Join(" | ", new[] { a.GetCard_zhadan, a.GetCard_sanshun, a.GetCard_shuangshun, a.GetCard_sanzhang, a.GetCard_danshun, a.GetCard_duipai, a.GetCard_danpai }
            .Select(kind => string.Join(" ", kind.Select(g => string.Join(",", g)))));

    /// <summary>
    /// What a long hand's lead reads of the full split, whether it has bombs and the first, comes out the same from
    /// its bombs made only as far as they decide the first. The hands written out make a bomb first that a later
    /// one sorts before: three 2s with a wild card after a pair with two, or after a natural four, and a natural
    /// four after a single with three.
    /// </summary>
    [Fact]
    public void The_first_bomb_made_alone_is_the_full_splits_first_bomb()
    {
        var random = new SeededRandom(31);
        var lent = new LZAnalyzePoker();
        lent.Forget();
        IEnumerable<List<int>> hands = new[] { "W W 9 9 2 2 2 K 5 7", "W 9 9 9 9 2 2 2 K", "W W W 5 9 9 9 9 K" }
            .Select(WildHand.Of)
            .Concat(Enumerable.Range(0, Rounds).Select(_ => WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 5))));
        foreach (List<int> hand in hands)
        {
            var full = new LZAnalyzePoker();
            full.SetPoker(hand);
            lent.SetPokerForFirstBomb(hand);
            List<List<int>> bombs = lent.GetCard_zhadan;
            Assert.Equal(full.GetCard_zhadan.Count > 0, bombs.Count > 0);
            if (bombs.Count > 0)
            {
                Assert.Equal(full.GetCard_zhadan[0], bombs[0]);
            }
        }
    }

    [Fact]
    public void Every_hint_candidate_beats_the_last_play_and_uses_only_hand_cards()
    {
        var random = new SeededRandom(20);
        var rule = new LZPokerRule();
        for (int round = 0; round < Rounds; round++)
        {
            List<int> hand = WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 5));
            List<int> other = WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 5));
            var source = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
            source.SetPoker(other);
            List<List<int>> plays = [.. AllGroups(source).Where(g => rule.GetCurrentCardType(g) is var t && PlayKinds.Contains(t))];
            if (plays.Count == 0)
            {
                continue;
            }
            List<int> play = plays[random.Range(0, plays.Count)];
            PokerType type = rule.GetCurrentCardType(play);
            var last = new DisCardsInfo { disCards = play, disCardPokerType = type };
            var hint = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
            hint.SetPokerAI(hand, last);
            List<List<int>> candidates = type switch
            {
                PokerType.DanPai => hint.GetCard_danpai,
                PokerType.DuiPai => hint.GetCard_duipai,
                PokerType.SanZhang => hint.GetCard_sanzhang,
                PokerType.DanShun => hint.GetCard_danshun,
                PokerType.ShuangShun => hint.GetCard_shuangshun,
                PokerType.SanShun => hint.GetCard_sanshun,
                _ => new List<List<int>>(),
            };
            foreach (List<int> candidate in candidates.Concat(hint.GetCard_zhadan))
            {
                string what = $"{string.Join(",", candidate)} from {string.Join(",", hand)} against {string.Join(",", play)} ({type})";
                Assert.True(UsesHandCards(hand, candidate), "cards of " + what);
                Assert.True(rule.IsGreaterThanLastPokers(candidate, last), "beats: " + what);
            }
        }
    }

    private static bool UsesHandCards(List<int> hand, List<int> candidate)
    {
        var left = new List<int>(hand);
        return candidate.All(left.Remove);
    }

    /// <summary>
    /// Asked whether the full split makes more than a number of groups, an analyser may stop after the bombs: its
    /// answer must be the full split's, and a split it finished must be the full split, group for group.
    /// </summary>
    [Fact]
    public void Whether_a_hand_splits_in_more_than_n_groups_is_the_full_splits_answer()
    {
        var random = new SeededRandom(29);
        int stopped = 0;
        for (int round = 0; round < Rounds; round++)
        {
            List<int> hand = WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 5));
            int groups = random.Range(0, 7);
            var full = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
            full.SetPoker(hand);
            var asked = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };

            bool more = asked.SplitsInMoreThan(hand, groups, out bool finished);

            string context = $"{groups} groups of {string.Join(",", hand)}";
            Assert.True(more == full.RemainCount() > groups, context);
            if (finished)
            {
                Assert.True(Ids(full) == Ids(asked), context);
            }
            stopped += finished ? 0 : 1;
        }
        Assert.True(stopped >= 100, $"stopped after the bombs only {stopped} times");
    }

    /// <summary>
    /// The bombs counted from the cards alone are the ones the split's bomb step makes: from two groups on (the bombs
    /// of wild cards alone are two at most) the count says exactly when the split stops after its bombs, and below
    /// that a count above the groups still means the split makes more.
    /// </summary>
    [Fact]
    public void The_bombs_counted_from_the_cards_are_those_the_split_stops_after()
    {
        var random = new SeededRandom(31);
        int counted = 0;
        for (int round = 0; round < Rounds; round++)
        {
            List<int> hand = WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 9));
            counted += CountAgreesWithTheSplit(hand, random.Range(0, 5)) ? 1 : 0;
        }
        Assert.True(counted >= 100, $"the count answered only {counted} times");
    }

    [Theory]
    [InlineData("9 9 9 9 w5 3 4 6")] // a natural four and its five with the wild card: two
    [InlineData("9 9 9 9 w5 7 7 7 3")] // and a four of the triple: three
    [InlineData("9 9 9 w5 w5 3 3 4")] // the triple's four and five, the pair's four: three
    [InlineData("9 9 w5 w5 w5 w5 3")] // the pair's four and five, the single's four and five: four
    [InlineData("9 9 9 9 8 8 8 8 7 7 7 7")] // three natural fours without a wild card
    public void The_bombs_counted_from_the_cards_stop_the_split_at_the_same_count(string hand)
    {
        for (int groups = 2; groups <= 4; groups++)
        {
            CountAgreesWithTheSplit(WildHand.Of(hand), groups);
        }
    }

    /// <summary>Checks the count against the split's own answer; returns whether the count answered.</summary>
    private static bool CountAgreesWithTheSplit(List<int> hand, int groups)
    {
        var asked = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
        bool more = asked.SplitsInMoreThan(hand, groups, out bool finished);
        ulong naturals = hand.Where(id => id < 54).Aggregate(0UL, (bits, id) => bits | 1UL << id);
        List<int> wild = hand.Where(id => id > 53).ToList();
        bool bombs = LZAnalyzePoker.MakesMoreBombsThan(naturals, wild.Count, wild.Distinct().Count(), groups);
        string context = $"{groups} groups of {string.Join(",", hand)}";
        Assert.True(!bombs || more && !finished, context);
        Assert.True(groups < 2 || bombs == !finished, context);
        return bombs;
    }

    private static string Ids(LZAnalyzePoker split) => string.Join(" | ", AllGroups(split).Select(g => string.Join(",", g)));
}
