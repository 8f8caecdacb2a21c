using DouDiZhu.Cards;

namespace DouDiZhu.Tests.Cards;

public class OrdinaryAnalyzePokerLeadTests
{
    private static readonly LeadProfile CounterProfile = LeadProfile.Default with { PlayerRowWinNum = 100, CanOpenAI_3_0 = true };

    private sealed record Lead(PokerType Type, int Index, bool NeedSplit, List<int> Sent);

    /// <summary>
    /// Seat 1 (or the given seat) leads with its default split; the seats before and after it hold the given cards,
    /// or seventeen of the cards nobody else holds.
    /// </summary>
    private static Lead Choose(int[] mine, int landlord, int[]? previous = null, int[]? next = null,
        LeadProfile? profile = null, int seat = 1, PokerType previousPassed = PokerType.None, int[]? previousPassedCards = null)
    {
        var rest = new Queue<int>(Enumerable.Range(0, 54).Except(mine).Except(previous ?? []).Except(next ?? []));
        List<int> previousHand = previous?.ToList() ?? [.. Enumerable.Range(0, 17).Select(_ => rest.Dequeue())];
        List<int> nextHand = next?.ToList() ?? [.. Enumerable.Range(0, 17).Select(_ => rest.Dequeue())];
        int previousSeat = (seat + 2) % 3, nextSeat = (seat + 1) % 3;
        var analyzer = new OrdinaryAnalyzePoker { Profile = profile ?? LeadProfile.Default };
        analyzer.SetPoker([.. mine]);
        var sent = new List<int>();
        analyzer.DisposeMinType(
            new SeatRecord(previousSeat, previousHand, landlord == previousSeat, previousPassed, previousPassedCards?.ToList()),
            new SeatRecord(nextSeat, nextHand, landlord == nextSeat),
            sent, landlord, out PokerType type, out int index, out bool split);
        return new Lead(type, index, split, sent);
    }

    public static TheoryData<int[], int, int[]?, int[]?, PokerType, int, bool> Leads => new()
    {
        { [0, 1, 2, 3, 4, 5, 6, 7], 0, null, null, PokerType.ZhaDan, 0, false }, // only bombs
        { [52, 53, 0], 0, null, null, PokerType.ZhaDan, 0, false }, // the rocket and one single: rocket first
        // 3-3-3, 5-9, K: the triple's top id (2) is below the straight's (24).
        { [0, 1, 2, 8, 12, 16, 20, 24, 40], 0, null, null, PokerType.SanZhang, 0, false },
        // A-A-A, 4, 7, 9, J, Q, K, 2: the A triple waits in a long hand; the lowest single, the 4, goes.
        { [44, 45, 46, 4, 16, 24, 32, 36, 40, 48], 0, null, null, PokerType.DanPai, 5, false },
        // Landlord next on two cards: Q and 5-5 lead one card of the pair, not the Q.
        { [36, 8, 9], 2, null, [44, 45], PokerType.DanPai, 1, true },
        // Landlord before me on one card: the pair goes, or without one the second highest single.
        { [40, 41, 0, 4], 0, [44], null, PokerType.DuiPai, 0, false },
        { [40, 0, 4], 0, [44], null, PokerType.DanPai, 1, false },
        // Landlord next on one card: the second lowest single.
        { [40, 0, 4, 8], 2, null, [44], PokerType.DanPai, 2, false },
        // I am the landlord and a farmer holds one card: a bomb with one single goes bomb first...
        { [0, 1, 2, 3, 44], 1, null, [40], PokerType.ZhaDan, 0, false },
        // ...and a bomb among low singles goes as four with two.
        { [16, 17, 18, 19, 0, 24], 1, null, [44], PokerType.SiDaiEr, 0, false },
    };

    [Theory]
    [MemberData(nameof(Leads))]
    public void The_lead_choice_follows_its_stages(int[] mine, int landlord, int[]? previous, int[]? next,
        PokerType type, int index, bool needSplit)
    {
        Lead lead = Choose(mine, landlord, previous, next);
        Assert.Equal((type, index, needSplit), (lead.Type, lead.Index, lead.NeedSplit));
        Assert.Empty(lead.Sent);
    }

    [Fact]
    public void A_farmer_with_the_counter_feeds_a_partner_on_one_card_but_the_human_seat_never_counts()
    {
        // Landlord before me, partner after me on an A: my 3 goes to the partner.
        Lead fed = Choose([0, 40, 41, 24], landlord: 0, next: [44], profile: CounterProfile);
        Assert.Equal(PokerType.DanPai, fed.Type);
        Assert.Equal([0], fed.Sent);

        // Seat 0's previous seat is 2: the same table without the counter.
        Lead human = Choose([0, 40, 41, 24], landlord: 2, next: [44], profile: CounterProfile, seat: 0);
        Assert.Empty(human.Sent);
    }

    [Fact]
    public void A_farmer_with_the_counter_feeds_a_partner_on_a_pair_a_lower_pair()
    {
        Lead fed = Choose([8, 9, 40, 24], landlord: 0, next: [44, 45], profile: CounterProfile);
        Assert.Equal(PokerType.DuiPai, fed.Type);
        Assert.Equal([9, 8], fed.Sent);
    }

    [Fact]
    public void Repeating_a_pair_the_short_landlord_passed_on_leads_the_pair_above_the_opponents_best_pair()
    {
        // The landlord before me holds J-J, 10, 4 and passed on 4-4; the partner holds only singles, so J-J is their best pair.
        // My pairs 5-5, 9-9, K-K: the two below the Js are skipped, and the index names K-K in my own list.
        Lead lead = Choose([8, 9, 24, 25, 40, 41, 44], landlord: 0, previous: [32, 33, 28, 4], next: [12, 16, 20, 26, 29, 36],
            profile: LeadProfile.Default with { PlayerRowWinNum = 100 }, previousPassed: PokerType.DuiPai, previousPassedCards: [5, 6]);
        Assert.Equal((PokerType.DuiPai, 2), (lead.Type, lead.Index));
    }

    [Theory]
    [InlineData(0, 10, 0, 10, -1, 1, true)]
    [InlineData(0, 9, 0, 10, -1, 1, false)]
    [InlineData(0, 10, 0, 10, -1, 2, false)] // the human seat's previous seat
    [InlineData(1, 9, 0, 10, -1, 1, false)] // 10 - 1 / 2 = 10
    [InlineData(20, 0, 0, 10, -1, 1, true)] // 10 - 20 / 2 = 0
    [InlineData(0, 100, 0, 10, 3, 1, false)] // challenge level 3: 9999 + 18
    [InlineData(0, 0, 0, 10, 4, 1, true)] // challenge level 4: any streak
    public void The_card_counter_turns_on_with_a_winning_streak(int level, int streak, int aix, int aiy,
        int challengeLevel, int previousSeat, bool expected)
    {
        var profile = new LeadProfile { CurrentLv = level, PlayerRowWinNum = streak, AIX = aix, AIY = aiy, ChallengeLevel = challengeLevel };
        Assert.Equal(expected, profile.IsCounterOn(previousSeat));
    }

    [Fact]
    public void The_stronger_split_follows_the_profile_or_a_challenge_level_above_5()
    {
        Assert.True((LeadProfile.Default with { CanOpenHigherAI = true }).IsStrongerAI);
        Assert.False((LeadProfile.Default with { CanOpenHigherAI = true, ChallengeLevel = 5 }).IsStrongerAI);
        Assert.True((LeadProfile.Default with { ChallengeLevel = 6 }).IsStrongerAI);
    }

    [Fact]
    public void The_card_counter_analysis_keeps_the_rocket_bombs_from_2_to_4_and_the_highest_pair_and_single()
    {
        var analyzer = new OrdinaryAnalyzePoker();
        analyzer.SetPokerForJPQ([0, 1, 2, 3, 40, 41, 53]); // 3-3-3-3, K-K, big joker
        Assert.Equal("duipai [41,40] danpai [41]", SplitText.Of(analyzer));

        analyzer.SetPokerForJPQ([4, 5, 6, 7, 48, 49, 50, 51, 52, 53, 0]);
        Assert.Equal("zhadan [53,52] [51,50,49,48] [7,6,5,4] duipai [51,50] danpai [51]", SplitText.Of(analyzer));
    }

    [Fact]
    public void Sorting_groups_lowest_first_rewrites_singles_and_orders_groups_by_their_top()
    {
        var analyzer = new OrdinaryAnalyzePoker();
        List<List<int>> singles = [[44], [0], [24]];
        analyzer.SortCardDoubleListMin(singles);
        Assert.Equal([[0], [24], [44]], singles);

        List<List<int>> pairs = [[8, 9], [1, 0]];
        analyzer.SortCardDoubleListMin(pairs);
        Assert.Equal([[1, 0], [9, 8]], pairs);

        List<List<int>> chain = [[10, 8], [9, 11]]; // tops 10 and 11 follow each other: order kept
        analyzer.SortCardDoubleListMin(chain);
        Assert.Equal([[10, 8], [11, 9]], chain);
    }

    [Fact]
    public void The_minimum_search_finds_the_lowest_top_id_and_can_be_told_to_keep_the_last_result()
    {
        var analyzer = new OrdinaryAnalyzePoker();
        var start = new AnalyzePoker.disposeReturn(55, -1, 0);
        List<List<int>> triples = [[22, 21, 20], [2, 1, 0]];
        Assert.Equal(new AnalyzePoker.disposeReturn(2, 3, 1), analyzer.GetMinValueAndType(start, triples, 2, 10, 3, 0));
        Assert.Equal(new AnalyzePoker.disposeReturn(22, 3, 0), analyzer.GetMinValueAndType(start, triples, 1, 10, 3, 0));
        Assert.Equal(start, analyzer.GetMinValueAndType(start, triples, 2, 10, 3, -2));
        Assert.Equal(start, analyzer.GetMinValueAndType(start, triples, 2, 10, 3, 4)); // needs a pair in the split

        List<List<int>> straights = [[47, 40, 36, 32, 28]]; // 10-A, five cards
        Assert.Equal(start, analyzer.GetMinValueAndType(start, straights, 1, 8, 5, -1)); // held back in a long hand
        Assert.Equal(47, analyzer.GetMinValueAndType(start, straights, 1, 7, 5, -1).nValue);
    }
}
