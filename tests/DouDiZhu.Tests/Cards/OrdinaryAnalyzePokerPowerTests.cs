/*
 * Fixes the score CalculateHandsPokePower gives a hand: the powers of its groups added up, then
 * divided by a coefficient of 1 for no group, 2 for one and 3.5198 for two. The cases score both a
 * card list passed in and the split loaded by SetPoker, and check the two static tables for size
 * and a few entries.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.Tests.Cards;

public class OrdinaryAnalyzePokerPowerTests
{
    public static TheoryData<int[], float> Powers => new()
    {
        { [], 0f }, // 0 / 1
        { [44], 1.5f }, // A: 3 / 2
        { [48, 52, 53], 5.96625f }, // 2 (5) and rocket (16): 21 / 3.5198
        { [40, 41, 42, 0], 2.5f }, // K-K-K (5) with 3 (0): 5 / 3.5198 or, the 3 as kicker, 5 / 2
        { [40, 41, 42, 44], 2.5f }, // K-K-K with A (3): 8 / 3.5198 = 2.27 or 5 / 2
        { [0, 1, 2, 4, 5, 6, 8, 9, 10], 2.5f }, // run 3-5: 4 + 3 - 2 = 5, one group
        { [0, 4, 8, 12, 16, 17], 0.56822f }, // straight 3-7 (1) and single 7 (1): 2 / 3.5198
    };

    [Theory]
    [MemberData(nameof(Powers))]
    public void A_hands_power_is_its_group_powers_over_the_coefficient_of_its_turns(int[] ids, float expected)
    {
        float power = new OrdinaryAnalyzePoker().CalculateHandsPokePower([.. ids]);
        // The expected values are rounded, 21 / 3.5198 to 5.96625 for example, so an exact
        // comparison would fail.
        Assert.Equal(expected, power, 0.00001f);
    }

    [Fact]
    public void Power_with_a_list_leaves_the_loaded_split_alone_and_null_scores_the_loaded_split()
    {
        // The analyzer holds the split of a lone A throughout. If scoring the four-card list
        // replaced that split, the null call at the end would give 2.5 instead of 1.5.
        var analyzer = new OrdinaryAnalyzePoker();
        analyzer.SetPoker([44]);
        Assert.Equal(2.5f, analyzer.CalculateHandsPokePower([40, 41, 42, 0]), 0.00001f);
        Assert.Equal("danpai [44]", SplitText.Of(analyzer));
        Assert.Equal(1.5f, analyzer.CalculateHandsPokePower(null), 0.00001f);
    }

    [Fact]
    public void The_power_tables_have_a_row_per_type_and_a_divisor_per_group_count()
    {
        Assert.Equal(16, OrdinaryAnalyzePoker.cardPowerValue.Length);
        Assert.Equal(15, OrdinaryAnalyzePoker.remaindCoefficient.Length);
        Assert.Equal(16, OrdinaryAnalyzePoker.cardPowerValue[(int)PokerType.ZhaDan][14]); // the rocket, by the big joker
        Assert.Equal(OrdinaryAnalyzePoker.cardPowerValue[3].ToArray(), OrdinaryAnalyzePoker.cardPowerValue[12].ToArray());
    }
}
