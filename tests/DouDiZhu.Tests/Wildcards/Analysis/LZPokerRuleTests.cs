using DouDiZhu.Cards;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Tests.Wildcards.Analysis;

public class LZPokerRuleTests
{
    private readonly LZPokerRule rule = new();

    private static DisCardsInfo Last(string cards, PokerType type, int chosen = -1) =>
        new() { disCards = WildHand.Of(cards), disCardPokerType = type, afterSwitchValues = chosen };

    public static TheoryData<string, string, PokerType, int, bool> Plays => new()
    {
        { "B S", "W W w7 w7", PokerType.ZhaDan, -1, true },
        { "W W w7 w7", "B S", PokerType.HuoJian, -1, false },
        { "3 3 3 3", "A A", PokerType.DuiPai, -1, true },
        { "3 3 3 3", "3 4 5 6 7", PokerType.DanShun, -1, true },
        { "5 5 5 5 W", "W W w7 w7", PokerType.ZhaDan, -1, true }, // length first
        { "W W w7 w7", "5 5 5 5 W", PokerType.ZhaDan, -1, false },
        { "9 9 9 W", "8 8 W W", PokerType.ZhaDan, 8, true }, // mixed 9 over mixed 8
        { "9 9 9 W", "9 9 W W", PokerType.ZhaDan, 9, false },
        { "6 6 6 6 3 4", "3 3 4 4 5 5", PokerType.None, -1, false }, // a four with two is no pair straight
        { "6 6 7 7 W W", "3 3 4 4 5 5", PokerType.None, -1, true }, // its wild cards partner the singles
        { "4 5 6 7 8 9", "3 4 5 6 7", PokerType.DanShun, -1, false }, // lengths differ
        { "5 6 7 8 9", "w4 5 6 7 8", PokerType.DanShun, -1, true }, // the last run tops at 8
        { "5 6 7 8 9", "w4 5 6 7 8", PokerType.DanShun, 8, true },
        { "5 6 7 8 9", "5 6 7 8 w9", PokerType.DanShun, 9, false },
        { "3 4 5 6 7", "w4 w5 w6 w7 w8", PokerType.DanShun, 8, false }, // a run of wild cards only has its chosen top
        { "5 6 7 8 9", "w4 w5 w6 w7 w8", PokerType.DanShun, 8, true },
        { "9 9 W", "8 8 8", PokerType.SanZhang, -1, true },
        { "9 9", "9 w9", PokerType.DuiPai, -1, false },
        { "3 5 7", "4", PokerType.DanPai, -1, false }, // no combination beats nothing
        { "J J J Q Q Q", "w10 w10 w10 9 9 9", PokerType.SanShun, 10, true }, // a resolved triple straight is no bomb
        { "4 4 4 5", "w3 w3 w4 3", PokerType.SanDaiYi, 3, true },
        { "9 9 9 9", "w10 w10 w10 9 9 9", PokerType.SanShun, 10, true },
        { "w7 w6 8 8 8 7 7 6 6", "7 7 7 6 6 6 5 5 5", PokerType.SanShun, -1, true },
        { "7 7 7 6 6 6 5 5 5", "w7 w6 8 8 8 7 7 6 6", PokerType.SanShun, -1, false },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_play_beats_the_last_one_by_type_length_and_value(string mine, string last, PokerType type,
        int chosen, bool expected) =>
        Assert.Equal(expected, rule.IsGreaterThanLastPokers(WildHand.Of(mine), Last(last, type, chosen)));

    /// <summary>
    /// Resolved plays whose wild cards stand for different faces that natural cards of the play also hold: each is
    /// one more card of its face, wherever its id sorts.
    /// </summary>
    [Theory]
    [InlineData("w7 w6 8 8 8 7 7 6 6", PokerType.SanShun)]
    [InlineData("wK wQ K K Q Q", PokerType.SanShun)]
    [InlineData("w7 w6 8 8 7 6", PokerType.ShuangShun)]
    [InlineData("w7 w5 w5 K Q J 7 7 6 6 6 5", PokerType.FeiJi)]
    [InlineData("wQ wQ wJ wJ 2 2 Q J", PokerType.FeiJi)]
    [InlineData("w4 w3 w3 10 10 9 9 8 8 5 5 5 4 4 3", PokerType.FeiJiChiBang)]
    [InlineData("w9 w5 9 9 9 K K 5", PokerType.SiDaiDui)]
    [InlineData("w9 w5 9 9 5", PokerType.SanDaiEr)]
    public void A_resolved_play_reads_back_as_its_combination(string resolved, PokerType type)
    {
        Assert.Equal(type, rule.IsCanOutCardType(WildHand.Of(resolved), PokerType.None));
        Assert.Equal(type, rule.IsCanOutCardType(WildHand.Of(resolved), type));
    }

    /// <summary>
    /// A wild card that shares its face with natural cards of the play counts for that face only: it fills no gap
    /// and makes no second triple.
    /// </summary>
    [Theory]
    [InlineData("wK K K 8 8 8")] // three Ks and three 8s are no triple straight
    [InlineData("wQ A A A K K K K Q Q")] // A, K and Q triples with a K left over are no plane
    public void A_resolved_set_whose_wild_cards_fit_no_combination_is_refused(string resolved)
    {
        foreach (PokerType last in new[] { PokerType.None, PokerType.SanShun, PokerType.FeiJi, PokerType.FeiJiChiBang })
        {
            Assert.Equal(PokerType.Error, rule.IsCanOutCardType(WildHand.Of(resolved), last));
        }
    }

    [Fact]
    public void Bombs_of_equal_length_rank_all_wild_then_natural_by_face_then_mixed()
    {
        string[] strongestFirst = ["W W w7 w7", "2 2 2 2", "3 3 3 3", "2 2 W W"];
        for (int i = 0; i < strongestFirst.Length; i++)
        {
            for (int j = 0; j < strongestFirst.Length; j++)
            {
                bool beats = rule.IsGreaterThanLastPokers(WildHand.Of(strongestFirst[i]),
                    Last(strongestFirst[j], PokerType.ZhaDan));
                Assert.True(beats == i < j, $"{strongestFirst[i]} against {strongestFirst[j]}");
            }
        }
        Assert.Equal([108, 69, 57, 15],
            strongestFirst.Select(b => LZPokerRule.BombStrength(WildHand.Of(b), -1)));
    }

    [Fact]
    public void An_empty_table_is_beaten_only_by_a_bomb_or_the_rocket()
    {
        var empty = new DisCardsInfo();
        Assert.True(rule.IsGreaterThanLastPokers(WildHand.Of("7 7 7 W"), empty));
        Assert.True(rule.IsGreaterThanLastPokers([53, 52], empty));
        Assert.False(rule.IsGreaterThanLastPokers(WildHand.Of("7 7"), empty));
    }

    [Fact]
    public void The_value_of_the_play_on_the_table_is_the_one_chosen_for_it()
    {
        DisCardsInfo last = Last("w4 8 7 6 5", PokerType.DanShun, 8);
        Assert.Equal(8, rule.GetCurrentCardValue(false, new List<int>(last.disCards), last));
        Assert.Equal(9, rule.GetCurrentCardValue(false, WildHand.Of("9 8 7 6 5"), last));
        Assert.Equal(PokerType.SanDaiEr, rule.GetCurrentCardType(WildHand.Of("9 9 9 5 W")));
        Assert.Equal(PokerType.Error, rule.IsCanOutCardType(WildHand.Of("9 9 9 5 W"), PokerType.DanShun));
    }
}
