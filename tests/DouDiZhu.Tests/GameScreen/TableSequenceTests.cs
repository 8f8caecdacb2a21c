/*
 * Checks the timed sequences of the table screen: dealing, laying out played cards, the gold
 * counter, the doubling badge, automatic play and the landlord card peek. The constructor opens
 * the Classics table in a TableWorld, and the tests start an action on the screen or a seat,
 * advance the headless clock past its animation and read the state it leaves. World and screen are
 * made anew for each case, so nothing is carried over between them.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Seats;

namespace DouDiZhu.Tests.GameScreen;

public sealed class TableSequenceTests : IDisposable
{
    private readonly TableWorld world = new();
    private readonly UI_Game screen;

    public TableSequenceTests() => screen = world.OpenTable();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The plain order goes round card by card, so card 4 is 4 % 3 = seat 1. The packet order gives
    /// six cards to each seat for two rounds, then five: cards 36 to 40 go to seat 0, 41 to 45 to
    /// seat 1 and 46 to 50 to seat 2. Either way a seat ends with 17.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 4, 1)]
    [InlineData(false, 50, 2)]
    [InlineData(true, 5, 0)]
    [InlineData(true, 6, 1)]
    [InlineData(true, 17, 2)]
    [InlineData(true, 18, 0)]
    [InlineData(true, 35, 2)]
    [InlineData(true, 36, 0)] // packets of five from card 36 on
    [InlineData(true, 41, 1)]
    [InlineData(true, 50, 2)]
    public void Each_dealt_card_goes_to_its_seat(bool isPacketOrder, int card, int seat) =>
        Assert.Equal(seat, UI_Game.DealSeat(card, isPacketOrder));

    [Theory]
    [InlineData(GameModel.Classics)]
    [InlineData(GameModel.NoShuffle)]
    public void The_deal_calls_every_card_in_order_then_finishes_once_with_the_backs_pooled(GameModel mode)
    {
        var landed = new List<int>();
        var finished = 0;
        // Only the mode passed here changes the dealing order; the screen itself is the Classics
        // one in both cases, which is why the path below is fixed.
        screen.DealAnimation(mode, [.. Enumerable.Range(0, 17)], landed.Add, () => finished++);

        world.Headless.Advance(4f);

        // Comparing the whole list catches a card that is skipped, repeated or landed out of
        // order, which a plain count of 51 would not.
        Assert.Equal(Enumerable.Range(0, 51), landed);
        Assert.Equal(1, finished);
        Assert.DoesNotContain(world.Host.Find("Canvas/UIGame 1/Center/PokerRoot")!.Children, c => c.ActiveSelf);
        Assert.Equal(17, Enumerable.Range(0, 51).Count(i => UI_Game.DealSeat(i, mode == GameModel.NoShuffle) == 0));
    }

    /// <summary>
    /// Cards stand 35 apart with the card at index count / 2 on zero, so four cards lean left: -70,
    /// -35, 0, 35. Two cards are the exception and sit evenly at -17.5 and 17.5.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -17.5f, 17.5f })]
    [InlineData(3, new[] { -35f, 0f, 35f })]
    [InlineData(4, new[] { -70f, -35f, 0f, 35f })]
    [InlineData(5, new[] { -70f, -35f, 0f, 35f, 70f })]
    public void The_human_play_spreads_around_its_middle_card(int count, float[] xs)
    {
        var seat = (UI_Player)screen.GetUIPlayers()[0];
        seat.ShowTableOutCard([.. Enumerable.Range(0, count).Select(i => 48 - (4 * i))], null, false);

        world.Headless.Advance(1.5f);

        Assert.Equal(xs, seat.OutCards.Select(c => MathF.Round(RectTransform.Of(c).AnchoredPosition.X, 1)));
    }

    [Fact]
    public void A_computer_play_of_sixteen_cards_makes_two_rows_of_eight_sixty_apart()
    {
        var seat = (UI_PlayerAI)screen.GetUIPlayers()[2];
        seat.ShowHeadInfo();
        seat.ShowTableOutCard([.. Enumerable.Range(0, 16)], null, true);

        world.Headless.Advance(1.5f);

        var cards = seat.OutCards.Select(RectTransform.Of).ToList();
        // The first eight cards run right from 0 to 245 in steps of 35; the other eight are told
        // apart by their height, 60 lower.
        Assert.Equal(Enumerable.Range(0, 8).Select(j => 35f * j), cards.Take(8).Select(c => MathF.Round(c.AnchoredPosition.X)));
        Assert.All(cards.Take(8), c => Assert.Equal(0f, c.AnchoredPosition.Y));
        Assert.All(cards.Skip(8), c => Assert.Equal(-60f, c.AnchoredPosition.Y));
        Assert.All(cards, c => Assert.True(c.GameObject.ActiveSelf));
    }

    /// <summary>
    /// From 10,000 the number is counted in units of 10,000, and from 100,000,000 in units of that
    /// size. Digits are cut, not rounded: 99,999 is 9.9999 units and reads 9.90. Below ten units
    /// one decimal is kept and a zero follows, so 12,345 reads 1.20.
    /// </summary>
    [Theory]
    [InlineData(9_999, "9999", false, false)]
    [InlineData(10_000, "1.00", true, false)]
    [InlineData(12_345, "1.20", true, false)]
    [InlineData(99_999, "9.90", true, false)]
    [InlineData(123_456, "12.3", true, false)]
    [InlineData(1_234_567, "123", true, false)]
    [InlineData(12_345_678, "1234", true, false)]
    [InlineData(123_456_789, "1.20", false, true)]
    public void The_gold_counter_writes_wan_and_yi(int gold, string text, bool wan, bool yi)
    {
        screen.Gold.ShowGold(gold);

        Assert.Equal((text, wan, yi), (screen.Gold.Shown, screen.Gold.IsWanShown, screen.Gold.IsYiShown));
    }

    /// <summary>
    /// The second call must build on the first result, so the shown multiple goes to 2 and then to
    /// 4, not to 2 again.
    /// </summary>
    [Fact]
    public void The_doubling_badge_doubles_the_multiple_each_time()
    {
        screen.ShowDoubleEffeect();
        world.Headless.Advance(1.5f);
        Assert.Equal("2", screen.BetNumText);

        screen.ShowDoubleEffeect();
        world.Headless.Advance(1.5f);
        Assert.Equal("4", screen.BetNumText);
    }

    [Fact]
    public void A_destroyed_challenge_screen_no_longer_hears_the_challenge_card_counter_event()
    {
        var props = world.Game.Data.gamePropData;
        var table = world.Game.Data.gameTableData;
        world.Manager.OpenUI("UIGame 4", true);
        world.Headless.Step(2);
        // This first change proves that the open screen listens at all; without it, the later
        // check for silence would pass even if nothing had ever subscribed.
        props.BreakThroughNoADResidueNum = 2;
        Assert.True(table.IsHaveLastNoAD, "the open challenge screen did not hear the event");
        // The flag has to be cleared before the second change, or it would still be true from the
        // first one.
        table.IsHaveLastNoAD = false;

        world.Manager.DestroyUI("UIGame 4");
        world.Headless.Step();
        props.BreakThroughNoADResidueNum = 3;

        Assert.False(table.IsHaveLastNoAD, "a destroyed challenge screen still heard the event");
        Assert.Equal(3, props.BreakThroughNoADResidueNum);
    }

    /// <summary>
    /// The callback returns false to refuse the hinted cards. The seat must then stop after one
    /// offer and hand the turn to the player, with the cards selectable and none left raised from
    /// the attempt.
    /// </summary>
    [Fact]
    public void A_refused_automatic_play_unlocks_the_hand_and_shows_the_play_panel()
    {
        var seat = (UI_Player)screen.GetUIPlayers()[0];
        world.Game.Data.gameSettingData.AutoCollocation = true;
        seat.ShowPokers([5, 4]);
        seat.UnlockPoker();
        seat.SetPlayerHint(_ => [5, 4]);
        var offered = 0;
        seat.ShowOutCardButton(_ =>
        {
            offered++;
            return false;
        });

        world.Headless.Advance(1f);

        Assert.Equal(1, offered);
        Assert.True(seat.IsTurnPanelShown);
        Assert.All(seat.uiPokersList, p => Assert.True(p.IsCanSelect && !p.IsSelectState));
    }

    [Fact]
    public void The_landlord_peek_asks_one_video_and_turns_the_cards_only_when_it_finished()
    {
        // With this off, TableWorld answers a video request by calling the failure callback at
        // once, so the test follows the path on which the peek is not granted.
        world.VideosFinish = false;
        screen.SetThreePokers([10, 20, 30]);
        screen.ShowThreePokersBack();

        screen.ThreeCards.OnBtnFreeClick();
        world.Headless.Advance(1f);

        Assert.Equal(1, world.VideoRequests);
        Assert.False(screen.ThreeCards.HasPeeked);
        Assert.True(screen.ThreeCards.IsPeekShown);
    }
}
