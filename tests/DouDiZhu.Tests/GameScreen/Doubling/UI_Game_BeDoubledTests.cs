/*
 * Checks how the doubling panel counts down, chooses between a gold price and a video, and reports
 * one answer for each offer. The constructor builds the panel from its template in a headless
 * world with fixed prices and times. A test sets the player's gold, calls Offer, and moves the
 * clock by stepping frames. The two callbacks passed by Offer write "no" or "be" to a shared list,
 * so that list shows both which answer came and whether it came twice.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Doubling;
using DouDiZhu.Native;

namespace DouDiZhu.Tests.GameScreen.Doubling;

public sealed class UI_Game_BeDoubledTests : IDisposable
{
    private readonly EffectWorld world = new();
    private readonly UI_Game_BeDoubled panel;
    private readonly ADSDK ads;
    private readonly List<string> answers = [];

    /// <summary>
    /// DataCfg is static and one test sets DoubleBassTime to 0, so the price, the countdown and the
    /// switch are set again for each test.
    /// </summary>
    public UI_Game_BeDoubledTests()
    {
        DataCfg.DoubleBassGold = 10;
        DataCfg.DoubleBassTime = 5;
        DataCfg.IsEnableDoubleBe = true;
        NativeScreens.Register(world.Host.Assets);
        ads = world.Host.CreateObject("ADSDK").AddComponent<ADSDK>();
        // A three-second video lets a test look at the panel both during the video (2 s in) and
        // after it (3.5 s in).
        ads.Settings = new StandInSettings { VideoSeconds = 3f };
        var row = RectTransform.Create("ButtonRow", RectTransform.Of(world.Host.Find("Canvas")!));
        panel = BeDoubledTemplate.Build(row);
        world.Headless.Step();
    }

    private PlayerInfoData Player => world.Game.Data.playerInfoData;

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// The buttons are shown before the countdown starts, because a countdown of zero declines
    /// inside StartShowTime and hides them again.
    /// </summary>
    private void Offer()
    {
        panel.ShowDoubledButton(true, true);
        panel.StartShowTime(() => answers.Add("no"), () => answers.Add("be"));
    }

    private string TimeText => panel.text_time!.Value;

    // The clock ticks on the first frame at or past a full second, and sixty frames of 1/60 s sum to just under one.
    private void Seconds(int count) => world.Headless.Step(61 * count);

    [Fact]
    public void The_countdown_reads_five_seconds_down_to_one_and_then_declines_once()
    {
        Player.PlayerGold = 1000;
        Offer();
        var readings = new List<string> { TimeText };
        // Four ticks take the reading from 5s to 1s without an answer; the fifth, below, declines.
        for (var second = 0; second < 4; second++)
        {
            Seconds(1);
            readings.Add(TimeText);
        }
        Assert.Equal(["5s", "4s", "3s", "2s", "1s"], readings);
        Assert.Empty(answers);

        Seconds(1);
        Assert.Equal(["no"], answers);
        // Three more seconds prove that the stopped clock does not decline again.
        Seconds(3);
        Assert.Equal(["no"], answers);
        Assert.Equal(0f, RectTransform.Of(panel.GameObject).AnchoredPosition.X);
        Assert.False(panel.go_beDouble!.ActiveInHierarchy);
    }

    [Fact]
    public void Doubling_with_gold_equal_to_the_price_takes_it_all_and_records_it_as_paid()
    {
        world.Game.Data._gameModel = GameModel.Classics;
        // Ten is exactly the price, the lowest amount of gold that can still pay.
        Player.PlayerGold = 10;
        Offer();
        Assert.True(panel.go_Gold!.ActiveInHierarchy);
        Assert.False(panel.go_ShowAd!.ActiveInHierarchy);

        world.Headless.Click(world.Headless.PointOf("Canvas/ButtonRow/BeDoubledPanel/BeDoubled/BeDoubled"));

        Assert.Equal(["be"], answers);
        Assert.Equal(0, Player.PlayerGold);
        Assert.Equal(10, world.Game.Data.GetCurrentGameModelSchedule(GameModel.Classics).payGoldToComplete);
        // Six seconds is longer than the whole countdown, so a clock left running after the answer
        // would add a "no".
        world.Headless.Advance(6f);
        Assert.Equal(["be"], answers);
    }

    /// <summary>
    /// With a price of 10, 9 gold falls one short and 10 is enough. In BreakThrough even 100000
    /// gold leads to the video, so the mode is decided apart from the gold.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Classics, 9, false)]
    [InlineData(GameModel.Classics, 10, true)]
    [InlineData(GameModel.BreakThrough, 100000, false)]
    public void The_double_button_shows_the_price_only_when_the_player_can_pay_it(GameModel mode, int gold, bool isPrice)
    {
        world.Game.Data._gameModel = mode;
        Player.PlayerGold = gold;
        Offer();
        panel.ShowEnoughInfo();

        Assert.Equal(isPrice, panel.go_Gold!.ActiveInHierarchy);
        Assert.Equal(!isPrice, panel.go_ShowAd!.ActiveInHierarchy);
        Assert.Equal(isPrice, panel.go_freeDouble!.ActiveInHierarchy);
    }

    [Fact]
    public void A_gold_change_while_the_offer_is_open_switches_the_look_at_once()
    {
        Player.PlayerGold = 5;
        Offer();
        Assert.True(panel.go_ShowAd!.ActiveInHierarchy);

        // Nothing on the panel is called here: assigning PlayerGold must by itself carry the look
        // across the price of 10.
        Player.PlayerGold = 50;

        Assert.True(panel.go_Gold!.ActiveInHierarchy);
        Assert.True(panel.go_freeDouble!.ActiveInHierarchy);
    }

    [Fact]
    public void A_watched_video_doubles_without_gold_and_the_clock_waits_for_it()
    {
        // Three gold is below the price of 10, so the click starts a video instead of taking gold.
        Player.PlayerGold = 3;
        Offer();
        Seconds(2);
        Assert.Equal("3s", TimeText);

        panel.OnBeDoubledClick();
        Assert.True(panel.IsVideoPending);
        // Two seconds into the three-second video the reading is still 3s, so the countdown is
        // paused and not merely hidden.
        world.Headless.Advance(2f);
        Assert.Equal("3s", TimeText);
        Assert.Empty(answers);

        world.Headless.Advance(1.5f);
        Assert.Equal(["be"], answers);
        Assert.Equal(3, Player.PlayerGold);
        // Only three seconds were left on the clock, so five would bring a late "no" if the answer
        // had not stopped it.
        world.Headless.Advance(5f);
        Assert.Equal(["be"], answers);
    }

    [Fact]
    public void A_video_answer_after_the_offer_closed_doubles_nothing()
    {
        Player.PlayerGold = 3;
        Offer();
        panel.OnBeDoubledClick();

        // The offer closes while the video is still running; the four seconds that follow let the
        // video end and its answer arrive too late.
        panel.StopAllButton();
        world.Headless.Advance(4f);

        Assert.Empty(answers);
    }

    [Fact]
    public void A_video_that_cannot_be_shown_leaves_the_offer_open_and_the_clock_goes_on()
    {
        ads.Settings = new StandInSettings { VideosEnabled = false };
        Player.PlayerGold = 3;
        Offer();
        Seconds(1);

        // Both ways into a video are tried, and neither may leave the panel waiting, as a pending
        // video would hold the clock.
        panel.OnFreeBeDoubleClick();
        panel.OnBeDoubledClick();
        Assert.False(panel.IsVideoPending);
        Assert.Equal("4s", TimeText);

        Seconds(1);
        Assert.Equal("3s", TimeText);
        // One, one and three seconds make up the full five, so the failed videos cost the
        // countdown no time.
        Seconds(3);
        Assert.Equal(["no"], answers);
    }

    [Fact]
    public void A_countdown_of_zero_declines_at_once()
    {
        // Set after the panel was built, so the countdown length has to be read when the offer
        // starts. No frame is stepped before the asserts: the decline happens inside the call.
        DataCfg.DoubleBassTime = 0;
        Offer();

        Assert.Equal(["no"], answers);
        Assert.False(panel.go_noDouble!.ActiveInHierarchy);
    }
}
