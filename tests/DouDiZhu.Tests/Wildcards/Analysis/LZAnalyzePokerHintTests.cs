using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Tests.Wildcards.Analysis;

public class LZAnalyzePokerHintTests
{
    private static LZAnalyzePoker Hint(string hand, PokerType type, int length, int value, bool each = false)
    {
        var analyzer = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
        analyzer.SetPoker(WildHand.Of(hand), type, length, value, each);
        return analyzer;
    }

    private static string Groups(List<List<int>> groups) => string.Join(" | ", groups.Select(WildHand.Faces));

    public static TheoryData<string, PokerType, int, int, bool, string> Cases => new()
    {
        { "10 J J 4 4 4 2 S w5 w5", PokerType.DanPai, 1, 9, false, "10 | 2 | S | J" },
        { "10 J J 4 4 4 2 S w5 w5", PokerType.DanPai, 1, 9, true, "10 | 2 | S | J | J" },
        { "w9 w9 3", PokerType.DuiPai, 2, 6, false, "" },
        { "w9 w9 3", PokerType.DuiPai, 2, 5, false, "9 9" },
        { "2 W 9 9 7 K K K", PokerType.DuiPai, 2, 3, false, "9 9 | Q 7 | K K | 2 Q" },
        { "8 8 K W W 4", PokerType.SanZhang, 3, 5, false, "Q 8 8 | K Q Q" },
        { "4 5 7 8 W 3", PokerType.DanShun, 5, 7, false, "Q 8 7 5 4" },
        { "4 5 6 7 8 W 3", PokerType.DanShun, 5, 7, false, "8 7 6 5 4" }, // 5-9 needs the wild card: the search ends
        { "5 5 6 6 7 7 7 7 W W", PokerType.ShuangShun, 6, 6, false, "Q Q 6 6 5 5" }, // the four of 7s stays whole
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hint_lists_the_candidates_of_the_type_in_their_order(string hand, PokerType type, int length,
        int value, bool each, string expected)
    {
        LZAnalyzePoker hint = Hint(hand, type, length, value, each);
        List<List<int>> list = type switch
        {
            PokerType.DanPai => hint.GetCard_danpai,
            PokerType.DuiPai => hint.GetCard_duipai,
            PokerType.SanZhang => hint.GetCard_sanzhang,
            PokerType.ShuangShun => hint.GetCard_shuangshun,
            _ => hint.GetCard_danshun,
        };
        Assert.Equal(expected, Groups(list));
    }

    [Fact]
    public void Against_a_four_with_two_only_bombs_are_proposed()
    {
        LZAnalyzePoker hint = Hint("9 9 9 9 W 5 3 B S", PokerType.SiDaiEr, 6, 7);
        Assert.Equal("9 9 9 9 | Q 9 9 9 9 | B S", Groups(hint.GetCard_zhadan));
        Assert.Empty(hint.GetCard_danshun);
    }

    public static TheoryData<string, string, int, string> BombCases => new()
    {
        // Against mixed 8s of four cards (strength 8): the 9s with one wild card, the 7s only as five cards.
        { "9 9 9 W", "", 8, "Q 9 9 9" },
        { "7 7 7 W W", "", 8, "Q Q 7 7 7" },
        { "7 7 7 W", "", 8, "" },
        // Against natural 8s (strength 62): a natural four of 9s alone, of 6s with a wild card, three 10s with two.
        { "9 9 9 9 W", "", 62, "9 9 9 9" },
        { "6 6 6 6 W", "", 62, "Q 6 6 6 6" },
        { "10 10 10 W W", "", 62, "Q Q 10 10 10" },
        { "10 10 10 W W B S", "", 108, "Q Q 10 10 10 | B S" },
        { "2 W W W", "", 0, "2 Q Q Q" },
        { "2 2 W W W", "", 62, "2 2 Q Q Q" },
    };

    [Theory]
    [MemberData(nameof(BombCases))]
    public void Bomb_candidates_answer_the_strength_of_the_bomb_to_beat(string hand, string unused, int strength,
        string expected)
    {
        _ = unused;
        LZAnalyzePoker hint = Hint(hand, PokerType.ZhaDan, 4, strength);
        Assert.Equal(expected, Groups(hint.GetCard_zhadan));
    }

    [Theory]
    [InlineData(-1, "10 10 | J J")]
    [InlineData(10, "J J")] // the value chosen for the last play wins over its cards
    public void The_computer_answers_the_value_chosen_for_the_last_play(int chosen, string expected)
    {
        var last = new DisCardsInfo { disCards = WildHand.Of("9 w9"), disCardPokerType = PokerType.DuiPai, afterSwitchValues = chosen };
        var analyzer = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
        analyzer.SetPokerAI(WildHand.Of("J J 10 10"), last);

        Assert.Equal(expected, Groups(analyzer.GetCard_duipai));
    }

    [Fact]
    public void The_computer_answers_a_natural_bomb_only_with_bombs_that_beat_it()
    {
        var last = new DisCardsInfo { disCards = WildHand.Of("8 8 8 8"), disCardPokerType = PokerType.ZhaDan };
        var analyzer = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
        analyzer.SetPokerAI(WildHand.Of("9 9 9 W W 5"), last);

        Assert.Equal("Q Q 9 9 9", Groups(analyzer.GetCard_zhadan));
        Assert.All(analyzer.GetCard_zhadan, bomb => Assert.True(new LZPokerRule().IsGreaterThanLastPokers(bomb, last)));
    }

    /// <summary>
    /// The computer's split to beat a play leaves out the wings; what its beat search reads, the candidates of the
    /// play's kind and the bombs, must be what the full split against the play lists, card for card. Its first bomb,
    /// read alone before the bombs or not at all, is the full split's first and stays so; the bombs read after it are
    /// all of them.
    /// </summary>
    [Fact]
    public void The_split_to_beat_a_play_lists_the_candidates_and_bombs_of_the_full_split()
    {
        (PokerType Type, string Cards)[] plays =
        [
            (PokerType.DuiPai, "6 6"), (PokerType.SanZhang, "7 7 7"), (PokerType.SanDaiYi, "7 7 7 3"),
            (PokerType.SanDaiEr, "5 5 5 3 3"), (PokerType.DanShun, "3 4 5 6 7"), (PokerType.DanShun, "6 7 8 9 10 J"),
            (PokerType.ShuangShun, "4 4 5 5 6 6"), (PokerType.SanShun, "5 5 5 6 6 6"), (PokerType.FeiJi, "5 5 5 6 6 6 3 4"),
            (PokerType.ZhaDan, "8 8 8 8"),
        ];
        var random = new SeededRandom(28);
        for (int round = 0; round < 1500; round++)
        {
            List<int> hand = WildDeal.Hand(random, random.Range(5, 21), random.Range(0, 5));
            (PokerType type, string cards) = plays[round % plays.Length];
            var play = new DisCardsInfo { disCards = WildHand.Of(cards), disCardPokerType = type };
            var full = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
            full.SetPokerAI(hand, play);
            var toBeat = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
            toBeat.SetPokerToBeat(hand, play);

            string context = $"{type} against {string.Join(",", hand)}";
            string fullFirst = Ids(full.GetCard_zhadan[..Math.Min(1, full.GetCard_zhadan.Count)]);
            List<int>? first = round % 2 == 0 ? toBeat.FirstBomb : null;
            Assert.True(round % 2 != 0 || fullFirst == Ids(first is null ? [] : [first]), context);
            Assert.True(Ids(full.GetCard_zhadan) == Ids(toBeat.GetCard_zhadan), context);
            // The first bomb read alone is still that bomb once they are all made.
            Assert.True(first is null || fullFirst == Ids([first]), context);
            Assert.True(Ids(Candidates(full, type)) == Ids(Candidates(toBeat, type)), context);
        }
    }

    private static List<List<int>> Candidates(LZAnalyzePoker split, PokerType type) => type switch
    {
        PokerType.DuiPai => split.GetCard_duipai,
        PokerType.SanZhang or PokerType.SanDaiYi or PokerType.SanDaiEr => split.GetCard_sanzhang,
        PokerType.DanShun => split.GetCard_danshun,
        PokerType.ShuangShun => split.GetCard_shuangshun,
        _ => split.GetCard_sanshun,
    };

    private static string Ids(List<List<int>> groups) => string.Join(" | ", groups.Select(g => string.Join(",", g)));
}
