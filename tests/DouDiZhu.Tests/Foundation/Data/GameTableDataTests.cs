/*
 * Covers the decks of the no-shuffle mode and the choice of who bids first. A library type has a
 * fixed order in noshuffleDict and, once played, an evolving deck saved under its own key beside
 * the current deck. RefreshSaveNoShuffleOriginalValue picks the library for the day,
 * SaveNoShuffleData records the deck after play, and CheckBoomCountForReinit can throw that deck
 * away for the fixed order. A stored deck that is damaged is repaired or replaced, so callers get
 * 54 distinct cards.
 */
using DouDiZhu.Foundation.Data;
using static DouDiZhu.Foundation.Data.GameTableData;

namespace DouDiZhu.Tests.Foundation.Data;

public class GameTableDataTests
{
    private readonly TestGame game = new();

    private GameTableData Table => game.Data.gameTableData;

    /// <summary>
    /// The orders a broken deck may be replaced by; the plain order and noshuffleFive are left out.
    /// </summary>
    private List<NoShuffleType> FixedTypes =>
        [NoShuffleType.noshuffleOne, NoShuffleType.noshuffleTwo, NoShuffleType.noshuffleThree, NoShuffleType.noshuffleFour];

    [Fact]
    public void Every_fixed_order_is_a_whole_deck()
    {
        foreach (var order in Table.noshuffleDict.Values)
        {
            Assert.Equal(Enumerable.Range(0, 54), order.Order());
        }
        Assert.Equal(5, Table.noshuffleDict.Count); // noshuffleFive has none
    }

    [Fact]
    public void A_surplus_copy_is_removed_at_its_first_occurrence()
    {
        // With 7 put in front, the deck has 55 entries and holds 7 at index 0 and again at index
        // 47. Dropping the first one restores the sequence exactly, while dropping the later one
        // would leave 7 at the front.
        var deck = Enumerable.Range(0, 54).Reverse().ToList();
        var stored = new List<int> { 7 };
        stored.AddRange(deck);

        Assert.Equal(deck, Table.CompatibilityCardLib(stored));
    }

    [Theory]
    [MemberData(nameof(BrokenDecks))]
    public void A_deck_that_cannot_be_repaired_becomes_a_fixed_order(List<int> broken)
    {
        var repaired = Table.CompatibilityCardLib(broken);

        // Which of the four orders is taken is not fixed, so the check accepts any of them but
        // demands an exact sequence.
        Assert.Contains(FixedTypes, type => Table.noshuffleDict[type].SequenceEqual(repaired));
    }

    public static TheoryData<List<int>> BrokenDecks() => new()
    {
        Enumerable.Range(0, 53).Append(0).ToList(),          // 54 entries, 0 twice and 53 missing
        Enumerable.Range(0, 53).ToList(),                    // too few
        Enumerable.Range(1, 53).Concat([60, 61]).ToList(),  // more than 54 but 0 missing
        new List<int>(),
    };

    [Fact]
    public void An_unreadable_stored_deck_is_replaced_by_a_fixed_order()
    {
        game.Services.Preferences.SetString("NoShufflePokerList", "{not json");

        // Text that does not parse must not surface as an exception or an empty deck.
        Assert.Equal(54, Table.GetNoShuffleData().Distinct().Count());
    }

    /// <summary>
    /// The choice depends on the random seed, so several seeds are tried; a type of 0 would be the
    /// plain order.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_first_library_choice_is_never_the_plain_order(int seed)
    {
        var seeded = new TestGame(seed);

        seeded.Data.gameTableData.RefreshSaveNoShuffleOriginalValue();

        Assert.NotEqual(0, seeded.Data.gameTableData.CurrentShuffleType);
        Assert.Equal("1", seeded.Data.gameTableData.GetPlayFirst());
    }

    [Fact]
    public void The_daily_choice_is_made_again_only_from_five_the_next_morning()
    {
        Table.RefreshSaveNoShuffleOriginalValue();
        // Five in the morning on the day after the start, whatever hour the start has.
        var next = TestGame.Start.Date.AddDays(1).AddHours(5);
        Assert.Equal(next, Table.NoshuffleRefreshTime);

        game.Clock.Now = TestGame.Start.AddHours(5);
        Table.RefreshSaveNoShuffleOriginalValue();
        // One minute short of the limit still keeps the choice; the later call at exactly five
        // renews it, so the limit itself belongs to the new day.
        game.Clock.Now = next.AddMinutes(-1);
        Table.RefreshSaveNoShuffleOriginalValue();
        Assert.Equal(next, Table.NoshuffleRefreshTime);

        game.Clock.Now = next;
        Table.RefreshSaveNoShuffleOriginalValue();
        Assert.Equal(next.AddDays(1), Table.NoshuffleRefreshTime);
    }

    [Fact]
    public void A_chosen_library_keeps_its_evolving_deck()
    {
        Table.CurrentShuffleType = (int)NoShuffleType.noshuffleTwo;
        var played = Enumerable.Range(0, 54).Reverse().ToList();

        Table.SaveNoShuffleData(played);

        // One save writes two places, the library's own deck and the current deck, and both must
        // agree.
        Assert.Equal(played, Table.GetPokerLibrary(NoShuffleType.noshuffleTwo));
        Assert.Equal(played, Table.GetNoShuffleData());
    }

    [Fact]
    public void With_the_plain_order_current_no_library_deck_is_saved()
    {
        Table.CurrentShuffleType = (int)NoShuffleType.defaultType;

        Table.SaveNoShuffleData(Enumerable.Range(0, 54).ToList());

        // The plain order has no evolving deck, so its library key must stay absent.
        Assert.False(game.Services.Preferences.HasKey(LibraryKey(NoShuffleType.defaultType)));
    }

    /// <summary>
    /// The rows total 4 and 5 bombs over three deals, and only the smaller total causes a reset.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 1 }, true)]
    [InlineData(new[] { 2, 2, 1 }, false)]
    public void Three_deals_poor_in_bombs_send_the_library_back_to_its_fixed_order(int[] bombs, bool reset)
    {
        Table.CurrentShuffleType = (int)NoShuffleType.noshuffleThree;
        var played = Enumerable.Range(0, 54).Reverse().ToList();
        Table.SaveNoShuffleData(played);
        foreach (var count in bombs)
        {
            // The check comes before each count is saved, so it judges the deals already finished;
            // the third count is only judged by the extra call after the loop.
            Table.CheckBoomCountForReinit();
            Table.SaveNowGameBoomCount(count);
        }

        Table.CheckBoomCountForReinit();

        var expected = reset ? Table.noshuffleDict[NoShuffleType.noshuffleThree] : played;
        Assert.Equal(expected, Table.GetNoShuffleData());
        // A reset has to replace the library's saved deck too, or choosing that library again
        // would bring the played order back.
        Assert.Equal(expected, Table.GetPokerLibrary(NoShuffleType.noshuffleThree));
        Assert.Equal(reset ? 0 : 1, game.Services.Preferences.GetInt("BIsNeedCheckBoomCount"));
    }

    [Fact]
    public void The_bidding_opener_cycles_and_stays_in_range()
    {
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            seen.Add(Table.CallDZStartID);
            Table.SetNextCallDZstartID();
        }
        // The opener is a seat from 0 to 2, so the step after 2 returns to 0.
        Assert.Equal([0, 1, 2, 0], seen);

        // Values outside the seats are pulled to the nearest end, 7 to 2 and -3 to 0, instead of
        // wrapping around.
        Table.CallDZStartID = 7;
        Assert.Equal(2, Table.CallDZStartID);
        Table.CallDZStartID = -3;
        Assert.Equal(0, Table.CallDZStartID);
    }
}
