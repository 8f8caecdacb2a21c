/*
 * Checks how touches on the hand turn into a selection of cards, and how wide the cards are
 * spaced. The constructor opens a table, deals ten cards to the first seat and registers callbacks
 * that record which ids a tap or a slide asks about. Tap and Slide then send pointer events at the
 * cards' real positions, one frame apart, and the tests read the recorded ids and the seat's
 * selection.
 */
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Hand;
using DouDiZhu.GameScreen.Seats;


namespace DouDiZhu.Tests.GameScreen;

public sealed class HandSelectionTests : IDisposable
{
    // Hand ids, highest first: 2 of spades .. 3 of hearts, as the hand shows them.
    private static readonly List<int> Hand = [51, 47, 43, 39, 35, 31, 27, 23, 19, 15];

    private readonly TableWorld world = new();
    private readonly UI_Player seat;
    private readonly List<List<int>> taps = [];
    private readonly List<List<int>> slides = [];

    /// <summary>
    /// Both hint callbacks return an empty list, meaning no completion, so the selection stays
    /// exactly what was touched. A test that wants a completion replaces the callback.
    /// </summary>
    public HandSelectionTests()
    {
        var screen = world.OpenTable();
        seat = (UI_Player)screen.GetUIPlayers()[0];
        seat.ShowPokers(Hand);
        seat.UnlockPoker();
        seat.SetHintPoker(ids =>
        {
            taps.Add(ids);
            return [];
        });
        seat.SetSlideHintePoker(ids =>
        {
            slides.Add(ids);
            return [];
        });
        seat.IsRightPokerType(_ => true);
        world.Headless.Advance(0.5f);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The share is (width / 1.1 - margin) / count, with a margin of 100, or 150 on iphoneX. For
    /// 1320 and 20 cards on an iPhone that is (1200 - 100) / 20 = 55. Ten cards would get 110 and
    /// are capped at 70, and an empty hand also gives 70.
    /// </summary>
    [Theory]
    [InlineData(1320f, Adaptive.PlatformType.iPhone, 20, 55f)]
    [InlineData(1320f, Adaptive.PlatformType.iPad, 20, 55f)]
    [InlineData(1320f, Adaptive.PlatformType.iphoneX, 20, 52.5f)] // (1200 - 150) / 20
    [InlineData(1320f, Adaptive.PlatformType.iPhone, 10, 70f)]
    [InlineData(1920f, Adaptive.PlatformType.iPhone, 20, 70f)] // (1745.5 - 100) / 20 = 82.3, capped
    [InlineData(1920f, Adaptive.PlatformType.iphoneX, 17, 70f)]
    [InlineData(1100f, Adaptive.PlatformType.iphoneX, 20, 42.5f)] // (1000 - 150) / 20
    [InlineData(1100f, Adaptive.PlatformType.iPad, 20, 45f)]
    [InlineData(1320f, Adaptive.PlatformType.iPhone, 0, 70f)]
    public void The_hand_spacing_is_the_smaller_of_70_and_the_width_share_of_each_card(float width, Adaptive.PlatformType shape,
        int count, float expected) =>
        Assert.Equal(expected, UI_Player_PokerRootBase.Spacing(width, shape, count), 3);

    [Fact]
    public void A_tap_raises_the_card_and_asks_for_a_completion_of_it()
    {
        // Index 2 of the hand is id 43.
        Tap(2);

        Assert.Equal([[43]], taps);
        Assert.Equal([43], seat.PokerManager.selectPokersIDList);
        Assert.True(seat.uiPokersList[2].IsSelectState);
    }

    [Fact]
    public void A_slide_over_three_cards_raises_them_and_asks_for_the_best_play_among_them()
    {
        // A slide reports to the slide callback alone; the tap callback must stay silent.
        Slide(1, 2, 3);

        Assert.Equal([[47, 43, 39]], slides);
        Assert.Empty(taps);
        Assert.Equal([47, 43, 39], seat.PokerManager.selectPokersIDList);
    }

    [Fact]
    public void Sliding_back_onto_the_second_card_leaves_only_the_first_touched()
    {
        // Going from index 3 back to 2 drops 2 as well as 3, so just index 1, id 47, stays
        // selected.
        Slide(1, 2, 3, 2);

        Assert.Equal([47], seat.PokerManager.selectPokersIDList);
        Assert.False(seat.uiPokersList[2].IsSelectState);
        Assert.False(seat.uiPokersList[3].IsSelectState);
    }

    [Fact]
    public void A_finger_off_the_row_for_a_tenth_of_a_second_cancels_the_touch()
    {
        var input = world.Headless;
        input.PointerDown(world.PointOfCard(seat.uiPokersList[4].PokerGo));
        input.Step();
        input.PointerMove(world.PointOfCard(seat.uiPokersList[5].PokerGo));
        input.Step();
        // This point is away from the cards. Staying there for 0.15 s passes the limit of a tenth
        // of a second, so the cancel comes before the finger is lifted.
        input.PointerMove(new System.Numerics.Vector2(960f, 300f));
        input.Advance(0.15f);
        input.PointerUp(new System.Numerics.Vector2(960f, 300f));
        input.Advance(0.2f);

        Assert.Empty(seat.PokerManager.selectPokersIDList);
        Assert.All(seat.uiPokersList, p => Assert.False(p.IsGray));
    }

    [Fact]
    public void A_completion_of_a_tap_becomes_the_selection()
    {
        // The tap lands on 43 alone, and the returned list adds 47, so the card at index 1 has to
        // rise without being touched.
        seat.SetHintPoker(_ => [47, 43]);

        Tap(2);

        Assert.Equal([47, 43], seat.PokerManager.selectPokersIDList);
        Assert.True(seat.uiPokersList[1].IsSelectState);
    }

    /// <summary>
    /// With one index the move loop in Slide has nothing to do, which leaves a press and a release
    /// on the same card.
    /// </summary>
    private void Tap(int index) => Slide(index);

    /// <summary>
    /// Needs at least one index. The step after each event lets the hand see every card in a frame
    /// of its own, and the 0.2 s at the end gives the release time to take effect.
    /// </summary>
    private void Slide(params int[] indexes)
    {
        var input = world.Headless;
        input.PointerDown(world.PointOfCard(seat.uiPokersList[indexes[0]].PokerGo));
        input.Step();
        foreach (var i in indexes.Skip(1))
        {
            input.PointerMove(world.PointOfCard(seat.uiPokersList[i].PokerGo));
            input.Step();
        }
        input.PointerUp(world.PointOfCard(seat.uiPokersList[indexes[^1]].PokerGo));
        input.Advance(0.2f);
    }
}
