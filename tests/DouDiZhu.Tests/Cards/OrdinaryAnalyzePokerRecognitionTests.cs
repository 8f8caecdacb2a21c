/*
 * Checks how the analyzer names a set of cards and which face value it ranks that set by. The main
 * table sends each set through GetPokeType and then passes the expected type on to
 * GetPokeTypeValue, so the two must agree on how the set is read. The remaining tests cover the
 * helpers for runs and face counts, and the value read from the last play on the table. Ids are
 * grouped four to a face from the 3 upward, with 52 and 53 as the jokers.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.Tests.Cards;

public class OrdinaryAnalyzePokerRecognitionTests
{
    /// <summary>
    /// The test framework creates a new instance of this class for each case, so no case sees an
    /// analyzer used by another.
    /// </summary>
    private readonly OrdinaryAnalyzePoker analyzer = new();

    // Ids: face f holds 4(f-3) to 4(f-3)+3; 3: 0-3, 5: 8-11, 7: 16-19, 9: 24-27, J: 32-35, K: 40-43, A: 44-47, 2: 48-51.
    public static TheoryData<int[], int, PokerType, int> Sets => new()
    {
        { [], -1, PokerType.Error, 0 },
        { [53], -1, PokerType.DanPai, 17 },
        { [52, 53], -1, PokerType.HuoJian, 0 },
        { [53, 52], 2, PokerType.HuoJian, 0 },
        { [52, 48], -1, PokerType.Error, 0 }, // joker with a 2
        { [40, 0, 1, 2], -1, PokerType.SanDaiYi, 3 }, // K-3-3-3
        { [8, 9, 10, 11], -1, PokerType.ZhaDan, 5 },
        { [8, 9, 10, 11, 12], -1, PokerType.Error, 0 }, // 5-5-5-5-6: four with one is no play
        { [0, 1, 2, 4, 5], -1, PokerType.SanDaiEr, 3 },
        { [28, 32, 36, 40, 44], -1, PokerType.DanShun, 14 }, // 10-A
        { [32, 36, 40, 44, 48], -1, PokerType.Error, 0 }, // J-2: no 2 in a run
        { [0, 4, 8, 12], -1, PokerType.Error, 0 }, // 3-6: four cards
        { [0, 1, 4, 5, 8, 9], -1, PokerType.ShuangShun, 5 },
        { [0, 1, 4, 5], -1, PokerType.Error, 0 },
        { [36, 37, 40, 41, 44, 45], -1, PokerType.ShuangShun, 14 },
        { [40, 41, 44, 45, 48, 49], -1, PokerType.Error, 0 }, // K-K-A-A-2-2
        { [0, 1, 2, 4, 5, 6], -1, PokerType.SanShun, 4 },
        { [16, 17, 18, 19, 0, 24], -1, PokerType.SiDaiEr, 7 }, // 7777-3-9
        { [16, 17, 18, 19, 0, 24], 9, PokerType.SiDaiEr, 7 },
        { [16, 17, 18, 19, 0, 24], 6, PokerType.Error, 0 },
        { [16, 17, 18, 19, 24, 25], -1, PokerType.SiDaiEr, 7 }, // 7777-99
        { [16, 17, 18, 19, 0, 1, 24, 25], -1, PokerType.SiDaiDui, 7 }, // 7777-33-99
        { [16, 17, 18, 19, 0, 1, 24, 25], 15, PokerType.SiDaiDui, 7 },
        { [16, 17, 18, 19, 0, 1, 24, 25], 8, PokerType.Error, 0 },
        { [0, 1, 2, 3, 4, 5, 6, 7], -1, PokerType.SiDaiDui, 4 }, // 3333-4444
        { [0, 1, 2, 3, 4, 5, 6, 7], 8, PokerType.FeiJi, 4 }, // read as 333-444 with two wings
        { [0, 1, 2, 4, 5, 6, 24, 32], -1, PokerType.FeiJi, 4 }, // 333-444-9-J
        { [0, 1, 2, 4, 5, 6, 24, 25], -1, PokerType.FeiJi, 4 }, // the pair as two wings
        { [0, 1, 2, 4, 5, 6, 24, 25, 32, 33], -1, PokerType.FeiJiChiBang, 4 },
        { [0, 1, 2, 8, 9, 10, 24, 32], -1, PokerType.Error, 0 }, // 333-555: triples not consecutive
        { [0, 1, 2, 4, 5, 6, 8, 9, 10, 44, 45, 46], -1, PokerType.FeiJi, 14 }, // 3-4-5 with AAA as wings: valued by the A
        { [0, 1, 2, 4, 5, 6, 8, 9, 10, 16, 17, 18], -1, PokerType.FeiJi, 7 }, // 3-4-5 with 777 as wings
        { [0, 1, 2, 4, 5, 6, 8, 9, 10, 12, 13, 14, 16, 17, 18, 20], -1, PokerType.FeiJi, 7 }, // 4-5-6-7 with 333 and the 8 as wings
        { [0, 4, 8, 12, 16, 20, 24, 28, 32, 36, 40, 44], -1, PokerType.DanShun, 14 }, // 3-A, twelve cards
    };

    /// <summary>
    /// A lastType of -1 reads the set freely, while another number can change the reading.
    /// 3333-4444 is SiDaiDui on its own but FeiJi after type 8, and 7777-33-99 after type 8 is
    /// Error. The value comes from the part that ranks the play, not from its highest card: K-3-3-3
    /// is worth 3. Error and the rocket are worth 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sets))]
    public void A_set_is_recognised_and_valued_by_its_type(int[] ids, int lastType, PokerType type, int value)
    {
        List<int> cards = [.. ids];
        Assert.Equal(type, analyzer.GetPokeType(cards, lastType));
        Assert.Equal(value, analyzer.GetPokeTypeValue(cards, (int)type));
        // The comparison includes the order, so recognition may not sort the list it is given,
        // even for unsorted input such as K-3-3-3.
        Assert.Equal(ids, cards); // the caller's list is left as it was
    }

    [Fact]
    public void Every_single_card_is_a_single()
    {
        // Runs through both jokers as well, the last two ids.
        for (int id = 0; id <= 53; id++)
        {
            Assert.Equal(PokerType.DanPai, analyzer.GetPokeType([id], -1));
        }
    }

    [Theory]
    [InlineData(new[] { 0, 4, 8, 12, 16 }, true)]
    [InlineData(new[] { 16, 0, 12, 4, 8 }, true)] // sorted first
    [InlineData(new[] { 0, 4 }, true)] // no length check
    [InlineData(new[] { 0, 1 }, false)] // one face
    [InlineData(new[] { 40, 44, 48 }, false)] // K-A-2
    [InlineData(new[] { 0, 8 }, false)]
    public void The_run_test_sorts_and_checks_falling_faces_up_to_the_A(int[] ids, bool expected)
    {
        List<int> cards = [.. ids];
        Assert.Equal(expected, analyzer.Shunzi(cards));
        // Unlike recognition, the run test sorts the caller's own list, highest id first, and does
        // so even when the answer is false: 0, 8 comes back as 8, 0. Callers that need their order
        // must pass a copy.
        Assert.Equal(ids.OrderDescending(), cards);
    }

    [Fact]
    public void Counting_a_face_counts_every_card_of_that_face()
    {
        // The second argument is a card id that only names the face and need not be in the list.
        // Id 2 is a 3, and ids 0, 1 and 3 share that face, which gives three.
        Assert.Equal(3, analyzer.GetPokeCount([0, 1, 3, 4, 52], 2));
        Assert.Equal(1, analyzer.GetPokeCount([0, 1, 3, 4, 52], 52));
    }

    [Fact]
    public void The_last_plays_value_is_read_as_its_type_and_a_rocket_is_worth_nothing()
    {
        // Ids 20 and 21 are 8s, so the pair is worth 8 when the first argument is true, and 0 when
        // it is false.
        var pair = new DisCardsInfo { disCards = [20, 21], disCardPokerType = PokerType.DuiPai };
        var rocket = new DisCardsInfo { disCards = [52, 53], disCardPokerType = PokerType.HuoJian };
        // No type is set on this play, yet its three 8s must still give 8.
        var unrecorded = new DisCardsInfo { disCards = [20, 21, 22] };
        Assert.Equal(8, analyzer.GetCurrentPokerValue(true, pair));
        Assert.Equal(0, analyzer.GetCurrentPokerValue(false, pair));
        Assert.Equal(0, analyzer.GetCurrentPokerValue(true, rocket));
        Assert.Equal(8, analyzer.GetCurrentPokerValue(true, unrecorded));
    }

    [Fact]
    public void The_wild_card_operations_are_not_implemented()
    {
        Assert.Throws<NotImplementedException>(() => analyzer.GetCurrentPokerType(true, new DisCardsInfo(), [0]));
        Assert.Throws<NotImplementedException>(() => analyzer.SetPokerForAll([0]));
        Assert.Throws<NotImplementedException>(() => analyzer.GetLaiziFeiji(2));
        Assert.Throws<NotImplementedException>(() => analyzer.IsLaizi(54));
        Assert.Throws<NotImplementedException>(() => analyzer.AnalyzeAI(new DisCardsInfo()));
    }
}
