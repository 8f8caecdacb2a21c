using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Tests.Cards;

/// <summary>
/// Until wild cards have their own analysis, the ordinary analyser reads a wild id (54-66) as a plain card of its
/// face. Wild ids are greater than every natural id, so ordering by id put a wild 3 above the 2s and jokers.
/// </summary>
public class OrdinaryAnalyzePokerWildIdTests
{
    private const int Rounds = 400;

    /// <summary>
    /// A straight whose lowest card is wild was valued by the wild id's face, below the power table; a bomb of
    /// wild cards was named by natural ids the hand does not hold.
    /// </summary>
    public static TheoryData<int[], int[]> WildAndNatural => new()
    {
        // wild 3 under 4-5-6-7 and a lone 2
        { [54, 4, 8, 12, 16, 48], [3, 4, 8, 12, 16, 48] },
        // wild 10s (both cards of the face) in 8-9-10-J-Q and a pair of 10s beside the jokers
        { [61, 61, 20, 24, 32, 36, 52, 53], [31, 30, 20, 24, 32, 36, 52, 53] },
        // a bomb of wild 6s and a pair of wild Ks (two wild faces) with 3-4 and Q-A
        { [57, 57, 57, 57, 64, 64, 0, 4, 36, 44], [15, 14, 13, 12, 43, 42, 0, 4, 36, 44] },
    };

    [Theory]
    [MemberData(nameof(WildAndNatural))]
    public void Hand_power_of_a_straight_under_a_wild_card_reads_the_wild_cards_face_instead_of_overrunning_the_table(int[] wild, int[] natural)
    {
        var analyzer = new OrdinaryAnalyzePoker();
        Assert.Equal(analyzer.CalculateHandsPokePower([.. natural]), analyzer.CalculateHandsPokePower([.. wild]));
        var split = new OrdinaryAnalyzePoker();
        split.SetPoker([.. wild]);
        var reference = new OrdinaryAnalyzePoker();
        reference.SetPoker([.. natural]);
        Assert.Equal(FaceSplit(reference), FaceSplit(split));
        Assert.All(SplitText.AllGroups(split).SelectMany(g => g), group => Assert.True(IsFromHand(group, [.. wild])));
    }

    [Fact]
    public void A_wild_card_sorts_among_its_own_face_below_the_jokers_and_2s()
    {
        List<int> hand = [54, 53, 66, 48, 60, 27, 52];
        new OrdinaryAnalyzePoker().SortCard(hand);
        Assert.Equal([53, 52, 66, 48, 60, 27, 54], hand);
    }

    /// <remarks>
    /// A natural face divided between two groups has its highest id named by both and its lowest left as a single;
    /// repeats of one wild id are each removed once, so such a face counts its cards exactly. Splits are compared
    /// where the natural split names no id twice; the best of four orders is not, as the orders' powers differ.
    /// </remarks>
    [Fact]
    public void Seeded_wild_hands_split_score_recognise_hint_and_lead_as_the_same_faces_in_natural_cards()
    {
        var random = new SeededRandom(2024);
        var rule = new OrdinaryPokerRule();
        int compared = 0;
        for (int round = 0; round < Rounds; round++)
        {
            (List<int> hand, List<int> other) = WildDeal(random);
            List<int> naturalHand = Naturalised(hand);
            string context = $"round {round}: hand [{string.Join(",", hand)}], other [{string.Join(",", other)}]";

            var reader = new OrdinaryAnalyzePoker();
            Assert.True(reader.GetPokeType(naturalHand, -1) == reader.GetPokeType(hand, -1), context);
            foreach ((string name, bool comparable, Action<OrdinaryAnalyzePoker, List<int>> load) in Loads)
            {
                var wild = new OrdinaryAnalyzePoker();
                load(wild, hand);
                var natural = new OrdinaryAnalyzePoker();
                load(natural, naturalHand);
                string at = $"{context}, {name}: {SplitText.Of(wild)}";
                Assert.All(SplitText.AllGroups(wild).SelectMany(g => g), group => Assert.True(IsFromHand(group, hand), at));
                if (comparable && CardCount(natural) == naturalHand.Count)
                {
                    Assert.True(FaceSplit(natural) == FaceSplit(wild), at);
                    compared++;
                }
            }

            var defaultSplit = new OrdinaryAnalyzePoker();
            defaultSplit.SetPoker(naturalHand);
            bool exact = CardCount(defaultSplit) == naturalHand.Count;
            float power = reader.CalculateHandsPokePower(hand);
            Assert.True(!exact || reader.CalculateHandsPokePower(naturalHand) == power, context);

            var lastSplit = new OrdinaryAnalyzePoker();
            lastSplit.SetPoker(other);
            List<List<int>> lastGroups = [.. SplitText.AllGroups(lastSplit).SelectMany(g => g)];
            List<int> last = lastGroups[random.Range(0, lastGroups.Count)];
            PokerType type = reader.GetPokeType(last, -1);
            if (type != PokerType.HuoJian)
            {
                AssertHintsMatch(hand, naturalHand, last, type, round % 2 == 0, rule, context);
            }

            var previous = new SeatRecord(0, other);
            var next = new SeatRecord(2, Naturalised(other).GetRange(0, Math.Min(5, other.Count)));
            var wildLead = new OrdinaryAnalyzePoker();
            wildLead.SetPoker(hand);
            var sent = new List<int>();
            wildLead.DisposeMinType(previous, next, sent, 0, out PokerType wildType, out int wildIndex, out _);
            Assert.True(IsFromHand(sent, hand), context);
            var naturalLead = new OrdinaryAnalyzePoker();
            naturalLead.SetPoker(naturalHand);
            naturalLead.DisposeMinType(previous, next, [], 0, out PokerType naturalType, out int naturalIndex, out _);
            Assert.True(!exact || (naturalType, naturalIndex) == (wildType, wildIndex), context);
        }
        Assert.True(compared > Rounds, $"only {compared} splits compared");
    }

    private static readonly (string, bool, Action<OrdinaryAnalyzePoker, List<int>>)[] Loads =
    [
        ("default", true, (a, h) => a.SetPoker(h)),
        ("best", false, (a, h) => a.SetPokerOutself(h)),
        ("counter", true, (a, h) => a.SetPokerForJPQ(h)),
        ("aimed at pair runs", true, (a, h) => a.SetPoker(h, PokerType.ShuangShun, true)),
    ];

    /// <summary>The hint's bombs and same-kind candidates hold the same faces as for natural cards, each a legal, beating play of the hand's cards.</summary>
    private static void AssertHintsMatch(List<int> hand, List<int> naturalHand, List<int> last, PokerType type,
        bool needDouble, OrdinaryPokerRule rule, string context)
    {
        var reader = new OrdinaryAnalyzePoker();
        int value = reader.GetPokeTypeValue(last, (int)type);
        var wild = new OrdinaryAnalyzePoker();
        wild.SetPoker(hand, type, last.Count, value, needDouble);
        var natural = new OrdinaryAnalyzePoker();
        natural.SetPoker(naturalHand, type, last.Count, value, needDouble);
        context = $"{context}, last [{string.Join(",", last)}] ({type}): {SplitText.Of(wild)}";

        var table = new DisCardsInfo { disCards = last, disCardPokerType = type };
        Assert.True(Faces(natural.GetCard_zhadan) == Faces(wild.GetCard_zhadan), context);
        foreach (List<int> bomb in wild.GetCard_zhadan)
        {
            Assert.True(IsFromHand(bomb, hand) && rule.IsGreaterThanLastPokers(bomb, table), context);
        }
        Func<AnalyzePoker, List<List<int>>>? sameKind = type switch
        {
            PokerType.DanPai => a => a.GetCard_danpai,
            PokerType.DuiPai => a => a.GetCard_duipai,
            PokerType.SanZhang => a => a.GetCard_sanzhang,
            PokerType.DanShun => a => a.GetCard_danshun,
            PokerType.ShuangShun => a => a.GetCard_shuangshun,
            PokerType.SanShun => a => a.GetCard_sanshun,
            _ => null,
        };
        if (sameKind == null)
        {
            return;
        }
        Assert.True(Faces(sameKind(natural)) == Faces(sameKind(wild)), context);
        foreach (List<int> candidate in sameKind(wild))
        {
            Assert.True(IsFromHand(candidate, hand), context);
            Assert.True(rule.IsCanOutCardType(candidate, type) == type && rule.IsGreaterThanLastPokers(candidate, table), context);
        }
    }

    /// <summary>
    /// Two hands of 1 to 20 cards from one shuffled deck with one or two wild faces, every card of a wild face
    /// carrying its face's wild id, as the wild-card deal leaves them.
    /// </summary>
    private static (List<int> Hand, List<int> Other) WildDeal(IRandomSource random)
    {
        List<int> deck = [.. Enumerable.Range(0, 54).OrderBy(_ => random.Value())];
        int heaven = random.Range(3, 16);
        int earth = random.Range(0, 2) == 0 ? -1 : random.Range(3, 16);
        List<int> wild = [.. deck.Select(id => PokerTools.IsLZPoker(id, heaven) || PokerTools.IsLZPoker(id, earth)
            ? PokerTools.LZFaceValueToID(PokerTools.IdToFaceValue(id))
            : id)];
        int handSize = random.Range(1, 21);
        int otherSize = random.Range(1, 21);
        return (wild.GetRange(0, handSize), wild.GetRange(handSize, otherSize));
    }

    /// <summary>The same faces in natural ids: the repeats of a wild id take its face's natural ids from the highest down.</summary>
    private static List<int> Naturalised(List<int> cards)
    {
        var taken = new Dictionary<int, int>();
        var natural = new List<int>(cards.Count);
        foreach (int id in cards)
        {
            if (id <= PokerTools.BigJoker)
            {
                natural.Add(id);
                continue;
            }
            taken[id] = taken.GetValueOrDefault(id) + 1;
            natural.Add(PokerTools.LZIDToPokerID(id) - taken[id] + 1);
        }
        return natural;
    }

    private static bool IsFromHand(List<int> play, List<int> hand)
    {
        var left = new List<int>(hand);
        return play.TrueForAll(left.Remove);
    }

    private static int CardCount(AnalyzePoker split) => SplitText.AllGroups(split).SelectMany(g => g).Sum(g => g.Count);

    /// <summary>Every group of the split as its faces, kinds in a fixed order.</summary>
    private static string FaceSplit(AnalyzePoker split) => string.Join(" | ", SplitText.AllGroups(split).Select(Faces));

    private static string Faces(List<List<int>> groups) =>
        string.Join(" ", groups.Select(g => string.Join(",", g.Select(PokerTools.IdToFaceValue))));
}
