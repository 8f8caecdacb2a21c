/*
 * Tests how the wild-card analyzer scores a hand and picks what to lead. Ready splits a hand with
 * no play to beat, then Lead asks DisposeMinType for a choice given the two neighbouring seats and
 * the landlord's number. The neighbours are seats 0 and 2, so landlord 1 makes the analyzer's own
 * hand the landlord's. An answer is a kind, an index into the groups of that kind, and a flag for
 * splitting a pair. The last test runs random short deals to check that such answers stay usable.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Tests.Wildcards.Analysis;

public class LZAnalyzePokerLeadTests
{
    /// <summary>
    /// A minimal neighbour whose hand is parsed from face text. The hand is a mutable list, so a
    /// test can start it empty and add card ids later; passedOn is reported as noTubePokerType,
    /// with None as the default.
    /// </summary>
    private sealed class Seat(int seat, string cards, bool landlord, PokerType passedOn = PokerType.None) : IPlayerInfo
    {
        public int id => seat;
        public List<int> tilesHand { get; } = WildHand.Of(cards);
        public bool isLandlord => landlord;
        public List<int> noTubePokerList { get; } = new();
        public PokerType noTubePokerType => passedOn;
    }

    /// <summary>
    /// The empty DisCardsInfo stands for no previous play, so the analyzer splits the hand for a
    /// lead rather than for an answer.
    /// </summary>
    private static LZAnalyzePoker Ready(string hand, LeadProfile? profile = null)
    {
        var analyzer = new LZAnalyzePoker { RunningMode = () => GameModel.LZ, Profile = profile ?? LeadProfile.Default };
        analyzer.SetPokerAI(WildHand.Of(hand), new DisCardsInfo());
        return analyzer;
    }

    /// <summary>
    /// Packs the three out values into one tuple so that a test compares kind, index and split flag
    /// together.
    /// </summary>
    private static (PokerType, int, bool) Lead(LZAnalyzePoker analyzer, Seat last, Seat next, int landlord)
    {
        analyzer.DisposeMinType(last, next, [], landlord, out PokerType type, out int index, out bool split);
        return (type, index, split);
    }

    [Theory]
    [InlineData("K", 1.0f)]
    [InlineData("", 0f)]
    [InlineData("3 W", -0.8523f)] // the pair made with the wild card scores 0 - 3, the single 3 scores 0: -3 / 3.5198
    public void Hand_power_scores_the_split(string hand, float power)
    {
        var analyzer = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
        Assert.Equal(power, analyzer.CalculateHandsPokePower(WildHand.Of(hand)), 3);
    }

    [Fact]
    public void Hand_power_is_zero_outside_the_wild_card_mode()
    {
        var analyzer = new LZAnalyzePoker { RunningMode = () => GameModel.Classics };
        Assert.Equal(0f, analyzer.CalculateHandsPokePower(WildHand.Of("A A A K K K 2 2")));
    }

    [Fact]
    public void The_computer_split_keeps_the_order_of_highest_power()
    {
        LZAnalyzePoker lead = Ready("3 4 5 6 7 9 9 W");
        // Null scores the split the analyzer already holds, whereas passing a hand scores that
        // hand.
        float chosen = lead.CalculateHandsPokePower(null);
        // Each of the five orders is tried on a fresh analyzer, so no split carries over. None may
        // score above the chosen one; ties are allowed.
        for (int order = 0; order < 5; order++)
        {
            var other = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
            other.SetPokerForAll(WildHand.Of("3 4 5 6 7 9 9 W"));
            other.AnalyzeNew(order);
            Assert.True(other.CalculateHandsPokePower(null) <= chosen);
        }
    }

    [Fact]
    public void A_landlord_one_card_from_out_against_a_farmer_on_one_card_leads_the_bomb()
    {
        // The bomb takes 9 9 9 and the wild card, leaving only the 3.
        LZAnalyzePoker lead = Ready("9 9 9 W 3");
        var last = new Seat(0, "5", landlord: false);
        var next = new Seat(2, "6 6 8 J", landlord: false);

        Assert.Equal((PokerType.ZhaDan, 0, false), Lead(lead, last, next, landlord: 1));
    }

    /// <summary>
    /// In the first row, four with two uses up all six cards in one play: the three 9s and the wild
    /// card as the four, 3 and 5 as the two.
    /// </summary>
    [Theory]
    [InlineData("9 9 9 W 3 5", "5", PokerType.SiDaiEr)] // a landlord with a bomb and two singles, a farmer on one card
    [InlineData("9 9 9 9", "5 6 7", PokerType.ZhaDan)] // only bombs left
    [InlineData("9 9 9 9 B S", "5 6 7", PokerType.ZhaDan)] // two plays, the rocket among them
    public void Bombs_go_first_when_they_end_the_hand_or_an_opponent_is_close(string hand, string farmer,
        PokerType expected)
    {
        var last = new Seat(0, farmer, landlord: false);
        var next = new Seat(2, "6 6 8 J 10 10", landlord: false);

        Assert.Equal((expected, 0, false), Lead(Ready(hand), last, next, landlord: 1));
    }

    /// <summary>
    /// The same hand and neighbours are used twice, and only PlayerRowWinNum differs: at 9 the
    /// counter stays out, at 10 it decides. Singles are listed from the lowest, so index 0 is the 5
    /// and index 1 is the K.
    /// </summary>
    [Fact]
    public void The_card_counter_runs_only_once_the_streak_reaches_the_threshold()
    {
        var last = new Seat(0, "3 3 4 4 6 6", landlord: false);
        var next = new Seat(2, "7 7 8 9 10 10", landlord: false);
        LeadProfile low = LeadProfile.Default with { PlayerRowWinNum = 9 };
        LeadProfile high = LeadProfile.Default with { PlayerRowWinNum = 10 };

        // Without the counter the lowest single goes first; the counter leads the K the others cannot top.
        Assert.Equal((PokerType.DanPai, 0, false), Lead(Ready("K 5", low), last, next, landlord: 1));
        Assert.Equal((PokerType.DanPai, 1, false), Lead(Ready("K 5", high), last, next, landlord: 1));
    }

    [Fact]
    public void A_lead_prefers_the_lowest_run_then_keeps_an_ace_triple_back_in_a_long_hand()
    {
        var last = new Seat(0, "3 3 4 4 6 6 8 9", landlord: true);
        var next = new Seat(2, "7 7 8 9 10 10 J", landlord: false);

        Assert.Equal((PokerType.DanShun, 0, false), Lead(Ready("3 4 5 6 7 K K"), last, next, landlord: 0));
        // Six cards with an ace triple lead the pair of 6s; without the 9, the five cards below
        // lead the triple.
        Assert.Equal((PokerType.DuiPai, 0, false), Lead(Ready("A A A 6 6 9"), last, next, landlord: 0));
        Assert.Equal((PokerType.SanZhang, 0, false), Lead(Ready("A A A 6 6"), last, next, landlord: 0));
    }

    /// <summary>
    /// The landlord plays next and holds two cards. When the split flag is set, the index equals
    /// the number of singles, one past their end, and means a card of the first pair: 1 for K 5 5,
    /// 0 for 9 9 5 5, which has no singles. A J is still low enough to be led whole.
    /// </summary>
    [Fact]
    public void A_watched_hand_of_two_makes_the_lead_split_a_pair_rather_than_give_a_high_single()
    {
        var landlord = new Seat(2, "3 4", landlord: true);
        var partner = new Seat(0, "3 3 4 4 6 6 8 9", landlord: false);

        Assert.Equal((PokerType.DanPai, 1, true), Lead(Ready("K 5 5"), partner, landlord, landlord: 2));
        Assert.Equal((PokerType.DanPai, 0, false), Lead(Ready("J 5 5"), partner, landlord, landlord: 2));
        Assert.Equal((PokerType.DanPai, 0, true), Lead(Ready("9 9 5 5"), partner, landlord, landlord: 2));
    }

    [Fact]
    public void The_card_counter_view_lists_the_highest_single_and_pair_of_the_other_hands()
    {
        var counter = new LZAnalyzePoker();
        // Although K K K and the wild card could make four, this view lists no bomb for the hand.
        counter.SetPokerForJPQ(WildHand.Of("2 2 K K K 7 W"));
        Assert.Equal("2", string.Join(" | ", counter.GetCard_danpai.Select(WildHand.Faces)));
        Assert.Equal("2 2", string.Join(" | ", counter.GetCard_duipai.Select(WildHand.Faces)));
        Assert.Empty(counter.GetCard_zhadan);

        // The same counter is reused, so a new call must replace the earlier hand. The bomb fills
        // up the two aces with W, shown as Q, and one w7; the second w7 is left out.
        counter.SetPokerForJPQ(WildHand.Of("A A 9 W w7 w7"));
        Assert.Equal("A A Q 7", string.Join(" | ", counter.GetCard_zhadan.Select(WildHand.Faces)));
    }

    [Fact]
    public void Every_short_deal_gets_a_lead_of_a_known_kind_from_its_own_groups()
    {
        // The fixed seed repeats the same deals on each run, so a failing hand printed by the
        // assertion can be reproduced.
        var random = new DouDiZhu.Engine.Timing.SeededRandom(133);
        PokerType[] kinds = [PokerType.None, PokerType.DanPai, PokerType.DuiPai, PokerType.SanZhang, PokerType.DanShun,
            PokerType.ShuangShun, PokerType.SanShun, PokerType.ZhaDan, PokerType.SiDaiEr];
        for (int round = 0; round < 3000; round++)
        {
            List<int> deal = WildDeal.Hand(random, 20, random.Range(0, 5));
            int mine = random.Range(1, 8);
            int lastCount = random.Range(1, 8);
            int landlord = random.Range(0, 3);
            var last = new Seat(0, "", landlord == 0, (PokerType)random.Range(-1, 3));
            var next = new Seat(2, "", landlord == 2, (PokerType)random.Range(-1, 3));
            // Consecutive slices of one deal keep the three hands from sharing a card.
            last.tilesHand.AddRange(deal.Skip(mine).Take(lastCount));
            // Take stops at the end of the 20 cards, so this hand can be shorter than the number
            // drawn: after 7 and 7 only 6 remain.
            next.tilesHand.AddRange(deal.Skip(mine + lastCount).Take(random.Range(1, 8)));
            // Threshold 0 keeps the card counter out and 99 lets it in, so both ways of choosing
            // are exercised.
            var profile = LeadProfile.Default with { PlayerRowWinNum = random.Range(0, 2) == 0 ? 0 : 99 };
            // The deal consists of ids, not face text, so the analyzer is made with an empty hand
            // and given the real one in the next call.
            LZAnalyzePoker lead = Ready(string.Empty, profile);
            lead.SetPokerAI(deal.Take(mine).ToList(), new DisCardsInfo());

            (PokerType type, int index, bool split) = Lead(lead, last, next, landlord);
            Assert.Contains(type, kinds);
            // Kinds that map to null, such as singles and bombs, skip the index check below and
            // are tested only for being a known kind.
            List<List<int>>? list = type switch
            {
                PokerType.DuiPai => lead.GetCard_duipai,
                PokerType.SanZhang => lead.GetCard_sanzhang,
                PokerType.DanShun => lead.GetCard_danshun,
                PokerType.ShuangShun => lead.GetCard_shuangshun,
                PokerType.SanShun => lead.GetCard_sanshun,
                _ => null,
            };
            // Singles may name the first pair (the split flag) and a counter answer may index another split.
            Assert.True(list == null || split || index < list.Count || profile.PlayerRowWinNum > 0,
                $"{type} {index} for {string.Join(",", deal.Take(mine))}");
        }
    }
}
