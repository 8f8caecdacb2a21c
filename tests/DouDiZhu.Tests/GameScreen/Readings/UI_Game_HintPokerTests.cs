/*
 * Checks the panel that lets a player choose among the readings of a play with wild cards, and the
 * path a play takes from the button to that panel. The first tests fill the chooser directly and
 * look at its layout, card order and bomb sign. The others deal a hand, open a turn, raise cards
 * and press play; the seat then asks the rule, asks for the readings, and plays or opens the
 * chooser. The rule and the readings are supplied by test callbacks, so the cards raised need not
 * really form the readings offered.
 */
using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Readings;
using DouDiZhu.GameScreen.Seats;
using DouDiZhu.Tests.Wildcards.Analysis;

namespace DouDiZhu.Tests.GameScreen.Readings;

/// <summary>The chooser as the LZ table's template builds it, and the human seat's play button in the LZ mode.</summary>
public sealed class UI_Game_HintPokerTests : IDisposable
{
    private const string Chooser = "Canvas/UIGame 3/HintPoker";

    private readonly TableWorld world = new();
    private readonly UI_Player seat;
    private readonly UI_Game_HintPoker chooser;
    /// <summary>
    /// One entry for each play sent through the LZ callback: the ids taken from the hand, the ids
    /// shown on the table, and the value and type of the reading.
    /// </summary>
    private readonly List<(List<int> Removed, List<int> Shown, int Value, PokerType Type)> played = [];
    private readonly List<List<int>> asked = [];
    private SwitchCardAndValue readings = new();
    private bool legal = true;
    /// <summary>
    /// Counts calls of the ordinary play check, which shows whether a play went past the readings
    /// or through them.
    /// </summary>
    private int checks;

    /// <summary>
    /// The callbacks read the legal and readings fields at each call, so a test can change either
    /// one after the seat is set up.
    /// </summary>
    public UI_Game_HintPokerTests()
    {
        UI_Game screen = world.OpenTable(GameModel.LZ);
        seat = (UI_Player)screen.GetUIPlayers()[0];
        chooser = seat.ReadingsChooser;
        seat.SetIsCanOutCards(_ => legal);
        seat.SetAllCardTypeByWillSend(ids =>
        {
            asked.Add(ids);
            return readings;
        });
        seat.SetLzOutPoker((removed, shown, value, type) => played.Add((removed, shown, value, type)));
        seat.SetPlayerHint(_ => []);
        seat.IsRightPokerType(_ => true);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds three parallel lists: index i holds the cards, value and type of one reading, and is
    /// also the number of its row in the chooser.
    /// </summary>
    private static SwitchCardAndValue Readings(params (string Cards, int Value, PokerType Type)[] rows)
    {
        var result = new SwitchCardAndValue();
        foreach (var (cards, value, type) in rows)
        {
            result.afterSwitchPokes.Add(WildHand.Of(cards));
            result.afterSwitchValues.Add(value);
            result.afterSwitchType.Add(type);
        }
        return result;
    }

    /// <summary>
    /// Ids are sorted highest first, so the indexes given to Raise count from the highest id. The
    /// wild 9 has id 60, above the natural cards, and therefore stands at index 0.
    /// </summary>
    private void DealAndOpenTurn(string hand, bool lead)
    {
        List<int> ids = WildHand.Of(hand);
        ids.Sort((a, b) => b.CompareTo(a));
        seat.ShowPokers(ids);
        seat.UnlockPoker();
        world.Headless.Advance(0.5f);
        // Leading and following open the turn through different methods, but both get the same
        // counting check.
        if (lead)
        {
            seat.ShowOutCardButton(_ => { checks++; return true; });
        }
        else
        {
            seat.ShowAskForCardButton(_ => { checks++; return true; });
        }
        world.Headless.Step();
    }

    /// <summary>
    /// Each card is tapped separately, with 0.2 s between taps, so the taps add up to one selection
    /// instead of forming a slide.
    /// </summary>
    private void Raise(params int[] indexes)
    {
        foreach (int i in indexes)
        {
            var point = world.PointOfCard(seat.uiPokersList[i].PokerGo);
            world.Headless.PointerDown(point);
            world.Headless.PointerUp(point);
            world.Headless.Advance(0.2f);
        }
    }

    private void Play() => world.Headless.Click("Canvas/UIGame 3/Center/PlayAHand/PlayCard/PlayCard");

    [Fact]
    public void Three_five_card_readings_lay_out_in_two_columns_at_the_panel_sizes()
    {
        chooser.GameObject.SetActive(true);
        chooser.ShowAllHintPoker([WildHand.Of("w9 5 6 7 8"), WildHand.Of("w9 6 7 8 10"), WildHand.Of("w9 7 8 10 J")],
            [PokerType.DanShun, PokerType.DanShun, PokerType.DanShun]);

        // w = 52.15 + 30 x 4 = 172.15; width 2w + 6 + 20 = 370.3; height 10 + 73.15 x 1 + 0, and the odd row 73.15 + 9.
        Assert.Equal(2, chooser.Content.ConstraintCount);
        Assert.Equal(new Vector2(178.15f, 82f), chooser.Content.CellSize);
        // The view is the content plus 30 in width, 370.3 + 30; its height is 10 + 73.15 + 82.15 =
        // 165.3.
        Assert.Equal(400.3f, chooser.ViewSize.X, 3);
        Assert.Equal(165.3f, chooser.ViewSize.Y, 3);
        // The background goes 38 beyond the view in width and 68 in height.
        Assert.Equal(438.3f, chooser.BackgroundSize.X, 3);
        Assert.Equal(233.3f, chooser.BackgroundSize.Y, 3);
        Assert.Equal(3, chooser.Rows.Count(r => r.goRoot.ActiveSelf));
    }

    [Fact]
    public void Long_readings_take_one_column_and_many_rows_scroll_past_the_largest_height()
    {
        chooser.GameObject.SetActive(true);
        // Eleven cards are 52.15 + 30 x 10 = 352.15 wide, which leaves room for one column. Eight
        // rows of 73.15 would need over 585, so the height stops at 354.1.
        var eleven = Enumerable.Range(0, 8).Select(_ => WildHand.Of("w2 3 4 5 6 7 8 9 10 J Q")).ToList();
        chooser.ShowAllHintPoker(eleven, eleven.ConvertAll(_ => PokerType.DanShun));

        Assert.Equal(1, chooser.Content.ConstraintCount);
        Assert.Equal(20f + 52.15f + 300f + 30f, chooser.ViewSize.X, 3);
        Assert.Equal(354.1f, chooser.ViewSize.Y, 3);
    }

    [Fact]
    public void A_wild_card_stands_before_the_natural_cards_of_its_face_and_a_bomb_shows_its_sign_until_refilled()
    {
        chooser.GameObject.SetActive(true);
        // J, 10, 8, 7 and the wild id of the 9 (60) show as J 10 9 8 7.
        chooser.ShowAllHintPoker([WildHand.Of("7 8 10 J w9"), WildHand.Of("5 5 5 w5")], [PokerType.DanShun, PokerType.ZhaDan]);

        Assert.Equal(new[] { 35, 31, 60, 23, 19 }, chooser.GetOutCardIDs[0]);
        // Index 3 is the last of the bomb's four cards and index 4 the last of the straight's
        // five.
        Assert.True(chooser.Rows[1].pokerList[3].IsZhaSignShown);
        Assert.False(chooser.Rows[0].pokerList[4].IsZhaSignShown);

        // The second row is filled again with a type that is not a bomb, so a sign left over from
        // the first filling would show here.
        chooser.ShowAllHintPoker([WildHand.Of("7 8 10 J w9"), WildHand.Of("6 6 6 w6")], [PokerType.DanShun, PokerType.SanDaiYi]);
        Assert.False(chooser.Rows[1].pokerList[3].IsZhaSignShown);
    }

    [Fact]
    public void An_empty_filling_leaves_the_panel_as_it_was()
    {
        chooser.GameObject.SetActive(true);
        chooser.ShowAllHintPoker([WildHand.Of("5 5 w5")], [PokerType.SanZhang]);
        // The list still holds the one reading from the first call, so the empty call neither
        // clears nor adds anything.
        chooser.ShowAllHintPoker([], []);
        Assert.Single(chooser.GetOutCardIDs);
    }

    [Fact]
    public void A_tap_on_a_row_plays_that_reading_and_a_background_tap_keeps_the_turn_open()
    {
        DealAndOpenTurn("w9 5 6 7 8 10 K", lead: true);
        readings = Readings(("w9 5 6 7 8", 9, PokerType.DanShun), ("w9 6 7 8 10", 10, PokerType.DanShun), ("w9 7 8 10 J", 11, PokerType.DanShun));
        Raise(0, 1, 2, 3, 4);
        Play();
        Assert.True(chooser.GameObject.ActiveInHierarchy, "several readings open the chooser");

        // Keeps the chooser's x but moves to y = 60, which hits the background and not a row.
        world.Headless.Click(world.Headless.PointOf(Chooser) with { Y = 60f });
        Assert.False(chooser.GameObject.ActiveInHierarchy);
        Assert.Empty(played);
        // The selection and the turn survive the closed chooser, so the same play can be pressed
        // again without raising the cards anew.
        Assert.Equal(5, seat.PokerManager.selectPokersIDList.Count);
        Assert.True(seat.IsTurnPanelShown);

        Play();
        // Rows are named by index, so "2" is the third reading, the one with value 11.
        world.Headless.Click(Chooser + "/Scroll View/Viewport/Content/2");
        var (removed, shown, value, type) = Assert.Single(played);
        Assert.Equal(chooser.GetOutCardIDs[2], shown);
        Assert.Equal((11, PokerType.DanShun), (value, type));
        Assert.Equal(5, removed.Count);
        Assert.False(chooser.GameObject.ActiveInHierarchy);
        Assert.False(seat.IsTurnPanelShown);
        // Seven cards were dealt and five were played.
        Assert.Equal(2, seat.uiPokersList.Count);
    }

    [Fact]
    public void A_whole_hand_lead_with_several_bomb_readings_plays_the_last_bomb_without_asking()
    {
        DealAndOpenTurn("w9 w9 5 5", lead: true);
        // Two of the three readings are bombs; the one at index 2, with value 9, must win over the
        // one at index 1, with value 5.
        readings = Readings(("5 5 w5 w9", 5, PokerType.SanDaiYi), ("5 5 w5 w5", 5, PokerType.ZhaDan), ("5 5 w9 w9", 9, PokerType.ZhaDan));
        Raise(0, 1, 2, 3);
        Play();

        Assert.False(chooser.GameObject.ActiveInHierarchy);
        var (_, shown, value, type) = Assert.Single(played);
        Assert.Equal((9, PokerType.ZhaDan), (value, type));
        // Compared by face, so the order and the exact ids of the shown cards do not matter.
        Assert.Equal(WildHand.Faces(WildHand.Of("5 5 w9 w9")), WildHand.Faces(shown));
        Assert.Empty(seat.uiPokersList);
    }

    [Fact]
    public void A_whole_hand_lead_without_a_bomb_reading_plays_one_of_its_readings_without_asking()
    {
        DealAndOpenTurn("w9 5 5 5 6 6 6 K", lead: true);
        readings = Readings(("5 5 5 6 6 6 K w9", 6, PokerType.FeiJi), ("5 5 5 6 6 6 w9 K", 6, PokerType.FeiJi));
        // Gives the two readings different types, neither of them a bomb. The test accepts either,
        // as it does not fix which one is chosen.
        readings.afterSwitchType[0] = PokerType.SanDaiYi;
        Raise(0, 1, 2, 3, 4, 5, 6, 7);
        Play();

        Assert.False(chooser.GameObject.ActiveInHierarchy);
        Assert.Contains(Assert.Single(played).Type, new[] { PokerType.SanDaiYi, PokerType.FeiJi });
        Assert.Empty(seat.uiPokersList);
    }

    [Fact]
    public void A_single_reading_plays_at_once_and_no_reading_goes_the_ordinary_way()
    {
        DealAndOpenTurn("w9 5 5 K", lead: true);
        readings = Readings(("5 5 w5", 5, PokerType.SanZhang));
        Raise(0, 1, 2);
        Play();
        Assert.False(chooser.GameObject.ActiveInHierarchy);
        Assert.Equal(PokerType.SanZhang, Assert.Single(played).Type);
        // A play through a reading does not run the ordinary check, so the count is still zero.
        Assert.Equal(0, checks);

        readings = new SwitchCardAndValue();
        // The first play closed the turn, so a new one is opened. One card is left, and with no
        // readings its play runs the ordinary check once.
        seat.ShowOutCardButton(_ => { checks++; return true; });
        Raise(0);
        Play();
        Assert.Equal(1, checks);
    }

    [Fact]
    public void A_selection_the_rule_refuses_is_dropped_before_any_reading_is_asked_for()
    {
        DealAndOpenTurn("w9 5 6 K", lead: false);
        // The rule is asked first: its refusal clears the selection, the readings callback is
        // never reached, and the turn stays open for another try.
        legal = false;
        Raise(0, 1);
        Play();
        Assert.Empty(asked);
        Assert.Empty(seat.PokerManager.selectPokersIDList);
        Assert.True(seat.IsTurnPanelShown);
    }
}
