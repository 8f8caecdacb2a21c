using DouDiZhu.Cards;

namespace DouDiZhu.Tests.Cards;

public class OrdinaryAnalyzePokerHintTests
{
    public static TheoryData<int[], PokerType, int, int, bool, string> Hints => new()
    {
        // 3, 5-5, 7-7-7, 9, 2, big joker against a single 4: lone cards, the 2, the joker, then one card of each pair and triple.
        { [0, 8, 9, 16, 17, 18, 24, 48, 53], PokerType.DanPai, 1, 4, false, "danpai [24] [48] [53] [9] [18]" },
        { [0, 8, 9, 16, 17, 18, 24, 48, 53], PokerType.DanPai, 1, 4, true, "danpai [24] [48] [53] [9] [8] [18] [17] [16]" },
        { [0, 1, 2, 3, 44, 52, 53], PokerType.DanPai, 1, 14, false, "zhadan [3,2,1,0] [53,52]" }, // no lone joker offered
        // 8-8-8-8 and 9-9 against a pair of 6s: the four is a bomb, never a pair.
        { [20, 21, 22, 23, 24, 25], PokerType.DuiPai, 2, 6, false, "zhadan [23,22,21,20] duipai [25,24]" },
        { [48, 49, 50, 8, 9, 10], PokerType.DuiPai, 2, 4, false, "duipai [10,9] [50,49]" },
        // 4-9 against the straight 3-7: both five-card straights above it, lowest first.
        { [4, 8, 12, 16, 20, 24], PokerType.DanShun, 5, 7, false, "danshun [20,16,12,8,4] [24,20,16,12,8]" },
        // Fours of 5 and J and the rocket against a bomb of 9s.
        { [8, 9, 10, 11, 32, 33, 34, 35, 52, 53], PokerType.ZhaDan, 4, 9, false, "zhadan [35,34,33,32] [53,52]" },
        // 5-5-5-6-6-6-7-7-7 against 3-3-3-4-4-4: runs 5-6 and 6-7; only the top faces are used up, so the 5s remain a triple.
        { [8, 9, 10, 12, 13, 14, 16, 17, 18], PokerType.SanShun, 6, 4, false,
            "sanshun [14,13,12,10,9,8] [18,17,16,14,13,12] sanzhang [10,9,8]" },
        // Against a triple with one of 4s: the triples above it, then the rest as kickers.
        { [0, 8, 9, 10, 24, 25, 48, 49, 50], PokerType.SanDaiYi, 4, 4, false,
            "sanzhang [10,9,8] [50,49,48] duipai [25,24] danpai [0]" },
        { [0, 4, 8, 9, 12, 13, 16, 17, 20], PokerType.ShuangShun, 6, 5, false,
            "shuangshun [17,16,13,12,9,8] duipai [9,8] [13,12] [17,16] danpai [20] [4] [0]" },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void The_hint_search_lists_the_candidates_lowest_first(int[] hand, PokerType type, int length, int value,
        bool everyCard, string expected)
    {
        var analyzer = new OrdinaryAnalyzePoker();
        analyzer.SetPoker([.. hand], type, length, value, everyCard);
        Assert.Equal(expected, SplitText.Of(analyzer));
    }
}
