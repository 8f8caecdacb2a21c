/*
 * Pins when a play beats the one on the table, how a play's type is recognised and which value it
 * is compared by. The table is a DisCardsInfo holding the last cards and their type, and one
 * without cards stands for a lead. Ids map to faces as id / 4 + 3, so 8 and 9 are a pair of 5s.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.Tests.Cards;

public class OrdinaryPokerRuleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees a rule object used
    /// by another.
    /// </summary>
    private readonly OrdinaryPokerRule rule = new();

    /// <summary>
    /// Each row gives the cards played, the last cards, the last type and whether the play wins.
    /// Carried cards do not decide: 8888-4-5 beats 7777-3-9 by its four, and an airplane counts by
    /// its highest triple.
    /// </summary>
    public static TheoryData<int[], int[], PokerType, bool> Plays => new()
    {
        { [12, 13], [8, 9], PokerType.DuiPai, true }, // 66 over 55
        { [10, 11], [8, 9], PokerType.DuiPai, false }, // 55 over 55: equal does not beat
        { [12, 13, 14], [8, 9], PokerType.DuiPai, false }, // a triple is another type
        { [0, 1, 2, 3], [8, 9], PokerType.DuiPai, true }, // bomb of 3s
        { [52, 53], [8, 9], PokerType.DuiPai, true },
        { [4, 5, 6, 7], [0, 1, 2, 3], PokerType.ZhaDan, true },
        { [52, 53], [0, 1, 2, 3], PokerType.ZhaDan, true },
        { [44, 45], [0, 1, 2, 3], PokerType.ZhaDan, false },
        { [48, 49, 50, 51], [52, 53], PokerType.HuoJian, false },
        { [4, 8, 12, 16, 20], [0, 4, 8, 12, 16], PokerType.DanShun, true }, // 4-8 over 3-7
        { [5, 8, 12, 16, 20, 24], [0, 4, 8, 12, 16], PokerType.DanShun, false }, // longer run never beats
        { [48, 49, 50, 51], [0, 4, 8, 12, 16], PokerType.DanShun, true },
        { [20, 21, 22, 23, 4, 8], [16, 17, 18, 19, 0, 24], PokerType.SiDaiEr, true }, // 8888-4-5 over 7777-3-9
        { [20, 21, 22, 23], [16, 17, 18, 19, 0, 24], PokerType.SiDaiEr, true },
        { [4, 5, 6, 8, 9, 10, 3, 16], [0, 1, 2, 4, 5, 6, 8, 12], PokerType.FeiJi, true }, // 444555-3-7 (5) over 333444-5-6 (4)
        { [4, 5, 6, 8, 9, 10, 12, 13, 16, 17], [0, 1, 2, 4, 5, 6, 8, 12], PokerType.FeiJi, false }, // ten cards against eight
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_play_beats_the_last_only_by_rocket_bomb_or_same_type_count_and_higher_value(
        int[] mine, int[] last, PokerType lastType, bool expected)
    {
        var table = new DisCardsInfo { disCards = [.. last], disCardPokerType = lastType };
        Assert.Equal(expected, rule.IsGreaterThanLastPokers([.. mine], table));
    }

    /// <summary>
    /// The cards are 7777 with 3 and 9. -1 stands for a lead and 9 for four with two, and after the
    /// straight, type 5, the same cards are refused.
    /// </summary>
    [Theory]
    [InlineData(-1, PokerType.SiDaiEr)]
    [InlineData(9, PokerType.SiDaiEr)]
    [InlineData(5, PokerType.Error)]
    public void Four_with_two_is_legal_only_on_a_lead_or_after_four_with_two(int lastType, PokerType expected) =>
        Assert.Equal(expected, rule.IsCanOutCardType([16, 17, 18, 19, 0, 24], (PokerType)lastType));

    [Fact]
    public void The_value_reads_the_cards_as_the_last_plays_type_and_ignores_the_decide_flag()
    {
        var pair = new DisCardsInfo { disCards = [8, 9], disCardPokerType = PokerType.DuiPai };
        var none = new DisCardsInfo();
        // Ids 40 and 41 are kings, 40 / 4 + 3 = 13, read as a pair because the last play was one.
        // Without a last play there is no type to read them as, and the value is 0.
        Assert.Equal(13, rule.GetCurrentCardValue(false, [40, 41], pair));
        Assert.Equal(0, rule.GetCurrentCardValue(true, [40, 41], none));
        Assert.Equal(PokerType.SiDaiDui, rule.GetCurrentCardType([16, 17, 18, 19, 0, 1, 24, 25]));
    }

    [Fact]
    public void With_no_last_play_only_a_bomb_or_rocket_reads_as_beating()
    {
        // The lone ace reads as not beating an empty table, so a false result here does not mean
        // that the card may not be led.
        var none = new DisCardsInfo();
        Assert.False(rule.IsGreaterThanLastPokers([44], none));
        Assert.True(rule.IsGreaterThanLastPokers([0, 1, 2, 3], none));
        Assert.True(rule.IsGreaterThanLastPokers([52, 53], none));
    }
}
