using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Tests.Wildcards.Analysis;

public class LZAnalyzePokerRecognitionTests
{
    private readonly LZAnalyzePoker analyzer = new();

    [Theory]
    [InlineData(new[] { 58, 58 }, 2)] // two wild sevens of an unresolved hand
    [InlineData(new[] { 27, 60 }, 0)] // a natural nine with the wild id of face 9
    [InlineData(new[] { 63, 63, 58 }, 3)]
    [InlineData(new[] { 52, 53, 27 }, 0)]
    public void GetLaiziCount_counts_wild_cards_without_a_natural_card_of_their_face(int[] cards, int expected) =>
        Assert.Equal(expected, analyzer.GetLaiziCount([.. cards]));

    [Fact]
    public void InitAnalyze_keeps_the_two_largest_wild_ids_and_counts_a_third_as_natural()
    {
        List<int> set = WildHand.Of("w7 wQ w9 w9 2 S B 5");
        analyzer.SortCard(set);
        analyzer.InitAnalyze(set);

        Assert.Equal([63], analyzer.GetCard_laizi[0]);
        Assert.Equal([60, 60], analyzer.GetCard_laizi[1]);
        Assert.Equal(1, analyzer.GetCardValueCount[7 - 3]); // the wild 7 counts as a natural 7
        Assert.Equal(1, analyzer.GetCardValueCount[5 - 3]);
        Assert.Equal(1, analyzer.GetPokerTwoCount);
        Assert.Equal(2, analyzer.GetPokerWangCount);
    }

    [Theory]
    [InlineData("10 9 7 6 W", true)]
    [InlineData("K Q J W W", true)]
    [InlineData("2 K Q J 10", false)]
    [InlineData("9 9 8 7 6 W", false)]
    [InlineData("W W", false)]
    [InlineData("3 4 5 6 7 8 9 10 J Q K A w5", false)] // thirteen cards
    public void Shunzi_fills_gaps_with_wild_cards_below_the_2(string cards, bool expected) =>
        Assert.Equal(expected, analyzer.Shunzi(WildHand.Of(cards)));

    public static TheoryData<string, PokerType, PokerType, int> Types => new()
    {
        { "", PokerType.None, PokerType.Error, 0 },
        { "W", PokerType.None, PokerType.DanPai, 12 },
        { "B S", PokerType.None, PokerType.HuoJian, 0 },
        { "W w7", PokerType.None, PokerType.Error, 0 },
        { "W W", PokerType.None, PokerType.DuiPai, 12 },
        { "9 w9", PokerType.None, PokerType.DuiPai, 9 }, // a resolved pair of nines
        { "W W W", PokerType.None, PokerType.SanZhang, 12 },
        { "W W w7", PokerType.None, PokerType.Error, 0 },
        { "9 S W", PokerType.None, PokerType.Error, 0 },
        { "W W w7 w7", PokerType.None, PokerType.ZhaDan, 15 },
        { "9 9 9 W W", PokerType.DanShun, PokerType.ZhaDan, 9 },
        { "9 9 9 5 W", PokerType.None, PokerType.SanDaiEr, 9 },
        { "9 9 9 5 W", PokerType.DanShun, PokerType.Error, 0 },
        { "9 9 9 9 5 3", PokerType.None, PokerType.SiDaiEr, 9 },
        { "9 9 9 9 5 3", PokerType.DanShun, PokerType.Error, 0 },
        { "10 J Q K w7", PokerType.None, PokerType.DanShun, 14 },
        { "J Q K A w7", PokerType.None, PokerType.DanShun, 14 },
        { "A A K K 2 2", PokerType.None, PokerType.Error, 0 },
        { "5 5 6 6 7 7", PokerType.None, PokerType.ShuangShun, 7 },
        { "5 5 6 7 7 W", PokerType.ShuangShun, PokerType.ShuangShun, 7 },
        { "9 9 9 8 8 8 5 3", PokerType.None, PokerType.FeiJi, 9 },
        { "9 9 9 8 8 8 5 3", PokerType.ShuangShun, PokerType.Error, 0 },
        { "9 9 9 8 8 8 W W W 4 4 5 5 6 6", PokerType.None, PokerType.FeiJiChiBang, 10 },
        { "8 8 8 7 7 W 4 3", PokerType.None, PokerType.FeiJi, 8 },
        { "8 8 7 7 W W 4 3", PokerType.None, PokerType.FeiJi, 8 }, // the two pairs and both wild cards just make the body
        { "8 8 7 7 W 5 4 3", PokerType.None, PokerType.Error, 0 }, // one wild card short of it
        { "9 9 9 8 8 8 7 7 7 4 4 5 5 6 W", PokerType.None, PokerType.FeiJiChiBang, 9 }, // the wild card pairs the odd 6
        { "9 9 9 8 8 8 7 7 7 4 4 5 5 6 3", PokerType.None, PokerType.Error, 0 }, // two odd wings, no wild card
        { "9 9 9 8 8 8 7 7 7 4 4 4 W 5 5", PokerType.None, PokerType.FeiJiChiBang, 9 }, // a triple outside the body makes two pairs
        { "9 9 9 8 8 8 7 7 7 4 4 4 6 5 5", PokerType.None, PokerType.Error, 0 },
        { "10 10 10 8 8 8 W W W 3 4 5", PokerType.None, PokerType.FeiJi, 10 }, // three wild cards stand for the 9s
        { "10 10 10 8 8 8 W W 3 4 5 6", PokerType.None, PokerType.Error, 0 }, // two are too few for the gap
        { "J J J 8 8 8 W W W 3 4 5", PokerType.None, PokerType.Error, 0 }, // the gap is two faces wide
        { "9 9 9 8 8 8 7 7 7 6 6 6 3 4 5 K", PokerType.None, PokerType.FeiJi, 9 },
        { "9 9 9 9 W W W W W W W W W", PokerType.None, PokerType.ZhaDan, 9 }, // thirteen cards of one face
        { "9 9 9 9 W W W W W W W W 8", PokerType.None, PokerType.Error, 0 },
        { "3 3 4 4 5 5 6 6 7 7 8 8 9 9", PokerType.None, PokerType.ShuangShun, 9 },
        { "3 3 4 4 5 5 6 6 7 7 8 8 2 2", PokerType.None, PokerType.Error, 0 }, // no straight holds a 2
        { "3 3 3 4 4 4 5 5 5 6 6 6 7 7 7 8 8 8 W W W", PokerType.None, PokerType.SanShun, 9 },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void GetPokeType_reads_the_set_under_the_last_type_and_values_it(string cards, PokerType last,
        PokerType expected, int value)
    {
        List<int> set = WildHand.Of(cards);
        PokerType type = analyzer.GetPokeType(set, (int)last);

        Assert.Equal(expected, type);
        if (type != PokerType.Error)
        {
            Assert.Equal(value, analyzer.GetPokeTypeValue(set, (int)type));
        }
    }

    [Theory]
    [InlineData("w4 5 6 7 8", PokerType.DanShun, 8)] // the wild card stands for the 4: the run tops at 8
    [InlineData("5 6 7 8 w9", PokerType.DanShun, 9)]
    [InlineData("5 6 7 8 W", PokerType.DanShun, 9)] // unresolved: the wild card lengthens the run upward
    [InlineData("w3 w3 4 4 5 5", PokerType.ShuangShun, 5)]
    [InlineData("w8 w8 w8 9 9 9", PokerType.SanShun, 9)]
    public void A_resolved_run_is_valued_by_the_faces_its_cards_stand_for(string cards, PokerType type, int value) =>
        Assert.Equal(value, analyzer.GetPokeTypeValue(WildHand.Of(cards), (int)type));

    [Fact]
    public void The_value_of_a_recorded_play_uses_its_recorded_type()
    {
        var rocket = new DisCardsInfo { disCards = [53, 52], disCardPokerType = PokerType.HuoJian };
        var triple = new DisCardsInfo { disCards = WildHand.Of("W 9 9"), disCardPokerType = PokerType.SanZhang };

        Assert.Equal(0, analyzer.GetCurrentPokerValue(true, rocket));
        Assert.Equal(9, analyzer.GetCurrentPokerValue(true, triple));
        Assert.Equal(0, analyzer.GetCurrentPokerValue(false, triple));
    }

    /// <summary>
    /// A seat asks whether the hand left after its beat is a bomb with the bomb as the only type asked: that must
    /// answer as the reading of every type does, for hands of every size and for sets of one face with wild cards.
    /// </summary>
    [Fact]
    public void Asked_for_a_bomb_a_set_is_one_exactly_when_its_full_reading_is()
    {
        var random = new SeededRandom(20261228);
        int bombs = 0;
        for (int round = 0; round < 3000; round++)
        {
            List<int> set = WildDeal.Hand(random, random.Range(1, 21), random.Range(0, 5));
            if (round % 2 == 1 && set.Exists(id => id < 52))
            {
                // One natural face and the wild cards: a bomb from four cards on.
                int face = PokerTools.IdToFaceValue(set.First(id => id < 52));
                set = set.FindAll(id => id > 53 || id < 52 && PokerTools.IdToFaceValue(id) == face);
            }
            bool bomb = analyzer.GetPokeType(set, (int)PokerType.None) == PokerType.ZhaDan;
            bombs += bomb ? 1 : 0;
            Assert.True(bomb == (analyzer.GetPokeType(set, (int)PokerType.ZhaDan) == PokerType.ZhaDan), string.Join(",", set));
        }
        Assert.True(bombs >= 100, $"only {bombs} bombs drawn");
    }

    /// <summary>The analyser keeps the airplane values it read last; a set must still value as on a fresh analyser.</summary>
    [Fact]
    public void An_airplane_values_the_same_whatever_the_analyser_valued_before()
    {
        string[] planes =
        [
            "9 9 9 8 8 8 5 3", "9 9 9 10 10 10 5 3", "J J J 10 10 10 5 3", "8 8 8 7 7 W 4 3",
            "9 9 9 8 8 8 W W W 4 4 5 5 6 6", "K K K Q Q Q J J J 3 4 5", "9 9 9 8 8 8 5",
        ];
        int[] expected = planes.Select(p => new LZAnalyzePoker().GetPokeTypeValue(WildHand.Of(p), (int)PokerType.FeiJi)).ToArray();
        Assert.True(expected.Distinct().Count() >= 5, string.Join(",", expected));
        foreach (int k in (int[])[0, 1, 0, 2, 1, 3, 4, 4, 5, 0, 6, 5, 2, 1])
        {
            Assert.Equal(expected[k], analyzer.GetPokeTypeValue(WildHand.Of(planes[k]), (int)PokerType.FeiJi));
        }
    }

    [Fact]
    public void Operations_of_the_ordinary_analyser_alone_are_refused()
    {
        Assert.Throws<NotImplementedException>(() => analyzer.Analyze(true));
        Assert.Throws<NotImplementedException>(() => analyzer.SetPoker([1, 2], true));
        Assert.Throws<NotImplementedException>(() => analyzer.SetPokerForCount([1]));
        Assert.Throws<NotImplementedException>(() => analyzer.SetPokerOutself([1]));
        Assert.Throws<NotImplementedException>(() => analyzer.AnalyzeOutself());
        Assert.Throws<NotImplementedException>(() => analyzer.SortCardDoubleListMin([]));
        Assert.Throws<NotImplementedException>(() => analyzer.GetCurrentPokerType(true, new DisCardsInfo(), [1]));
    }
}
