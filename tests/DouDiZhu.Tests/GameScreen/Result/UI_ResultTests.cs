/*
 * Drives the result screen through wins, losses and rewarded videos, and compares the stored score
 * and gold with the texts and buttons on show. Each test calls Open, which settles a hand on the
 * player data and hands it to ShowResult, and then moves the headless clock with Advance to reach
 * a chosen moment of the opening. The again button reports into the shared calls list, so an empty
 * list after a click means that the screen refused it.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.Lobby.LevelUp;
using DouDiZhu.Match.Tables;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using PlayerInfoData = DouDiZhu.Foundation.Data.PlayerInfoData;

namespace DouDiZhu.Tests.GameScreen.Result;

/// <summary>
/// xUnit builds a new instance for each test case, so the world, the player data and the calls list
/// start fresh and no case sees another's score.
/// </summary>
public sealed class UI_ResultTests : IDisposable
{
    private readonly EffectWorld world = new();
    private readonly UIManager screens;
    private readonly List<string> calls = [];

    public UI_ResultTests()
    {
        ResultTemplate.Register(world.Host.Assets);
        LevelUpArt.Register(world.Host.Assets);
        NativeScreens.Register(world.Host.Assets);
        // A video lasts one second here, so the 1.2 second advances in the video tests run just
        // past its end.
        world.Host.CreateObject("ADSDK").AddComponent<ADSDK>().Settings = new StandInSettings { VideoSeconds = 1f };
        screens = new UIManager(world.Host);
    }

    public void Dispose() => world.Dispose();

    private PlayerInfoData Player => world.Game.Data.playerInfoData;

    private int Threshold(int row) => world.Game.Levels.GetUpdateStatus(row).exp;

    /// <summary>Settles a hand as the result state does: the score moves by the (possibly doubled) change, then the screen opens.</summary>
    private UI_Result Open(int before, int change, bool isDoubleAward = false, int maxLevelAbove = 0)
    {
        // The order matters: the best level is taken while the score is still the one before the
        // hand, and only later does the score move. With maxLevelAbove 0, a threshold crossed by
        // the hand therefore counts as a new level; a larger value makes it one already reached.
        Player.PlayerIntegral = before;
        Player.PlayerMaxLevel = Player.CurrentLv() + maxLevelAbove;
        var table = new GameClassicsTable(new Engine.Timing.SeededRandom(1))
        {
            playerIntegral = change,
            isDoubleAward = isDoubleAward,
            practicalIntegral = before,
            playerGold = Math.Max(0, change) * 10,
            lowestMark = 3,
            betNum = 4,
            bombNum = 1,
        };
        // The settled score stops at zero: 10 before and a change of -30 leaves 0, not -20.
        Player.PlayerIntegral = Math.Max(0, before + change);
        screens.Open<UI_Result>();
        var result = (UI_Result)screens.GetUI(UIManager.NameOf<UI_Result>());
        result.AgainGameAction = () => calls.Add("again");
        result.ShowResult(table, change > 0, 0, before);
        return result;
    }

    [Fact]
    public void A_win_of_twenty_counts_up_over_its_opening_and_only_then_takes_the_next_game()
    {
        var result = Open(before: Threshold(1) + 5, change: 20);
        Assert.Equal("+0", result.text_Integral!.Value);
        Assert.Equal("4", result.text_bei!.Value);

        // At 0.6 seconds the count is under way, so the text must lie strictly between its ends,
        // and a click on the again button must do nothing.
        world.Headless.Advance(0.2f + 0.4f);
        var midway = int.Parse(result.text_Integral.Value.TrimStart('+'));
        Assert.InRange(midway, 1, 19);
        result.OnBtnAgainClick();
        Assert.Empty(calls);

        world.Headless.Advance(0.45f);
        Assert.Equal("+20", result.text_Integral.Value);

        world.Headless.Advance(1.5f);
        Assert.True(result.isEnableAgainGame);
        Assert.False(screens.IsOpen(TemplateStr.UILevelUp));
        // This click goes through the pointer at the button's place on the canvas, not through the
        // handler, so it also fails if something covers the button.
        world.Headless.Click(world.Headless.PointOf("CanvasPopUp/UIResult/BG/Win/Root/BtnRoot/Btn_Again"));
        Assert.Equal(["again"], calls);
        Assert.False(screens.IsExist(UIManager.NameOf<UI_Result>()));
    }

    /// <summary>
    /// The change is chosen to land one point above the second threshold: starting 5 below the
    /// first, the hand passes both rows at once and must pay both rewards.
    /// </summary>
    [Fact]
    public void A_win_that_crosses_a_level_opens_the_level_up_screen_with_the_summed_gold()
    {
        var rowsCrossed = new[] { 1, 2 };
        var before = Threshold(1) - 5;
        var change = Threshold(2) - before + 1;
        var gold = Player.PlayerGold;
        var reward = rowsCrossed.Sum(row => world.Game.Levels.GetUpdateStatus(row).reward);

        Open(before, change);
        world.Headless.Advance(3f);

        Assert.True(screens.IsOpen(TemplateStr.UILevelUp));
        // Only the level rewards are added: the hand's own gold sits on the table object, and
        // neither Open nor this expectation puts it on the player.
        Assert.Equal(gold + reward, Player.PlayerGold);
        Assert.Equal(Player.CurrentLv(), Player.PlayerMaxLevel);
    }

    /// <summary>
    /// The hand starts 5 below the first threshold and ends 25 above it, but the best level is
    /// already five higher, so the crossing is no news.
    /// </summary>
    [Fact]
    public void A_win_to_a_level_reached_before_gives_no_reward()
    {
        var before = Threshold(1) - 5;
        var gold = Player.PlayerGold;

        Open(before, change: 30, maxLevelAbove: 5);
        world.Headless.Advance(3f);

        Assert.False(screens.IsExist(TemplateStr.UILevelUp));
        Assert.Equal(gold, Player.PlayerGold);
    }

    /// <summary>
    /// The limit applies to the score without the doubling: 100 doubled is shown as 50 and is
    /// highlighted, while 98 becomes 49 and is not. The best level is set 60 higher so that no
    /// level-up mixes in.
    /// </summary>
    [Theory]
    [InlineData(50, false, true)]
    [InlineData(49, false, false)]
    [InlineData(100, true, true)]
    [InlineData(98, true, false)]
    public void The_double_score_button_is_highlighted_from_a_shown_score_of_fifty(int change, bool isDoubleAward, bool isHighlighted)
    {
        var result = Open(before: 0, change, isDoubleAward, maxLevelAbove: 60);

        Assert.Equal(isHighlighted, result.winTooMuchEffect.ActiveSelf);
    }

    [Theory]
    [InlineData(-50, true)]
    [InlineData(-49, false)]
    public void A_loss_shows_its_score_with_the_minus_sign_and_highlights_from_fifty(int change, bool isHighlighted)
    {
        var result = Open(before: 500, change);

        // Unlike a win, a loss has its full figure at once: the text is read before the clock
        // moves.
        Assert.Equal(change.ToString(System.Globalization.CultureInfo.InvariantCulture), result.text_Integral!.Value);
        Assert.Equal(isHighlighted, result.failTooMuchEffect.ActiveSelf);
        world.Headless.Advance(0.5f);
        result.OnBtnAgainClick();
        Assert.Empty(calls);
        // The loss opening: slide 0.2, profile 0.2, title 0.2, figures 0.2, ad block 0.2, buttons 0.3, share 0.3.
        world.Headless.Advance(1.2f);
        // The steps listed above add up to 1.6 seconds. The clock stands at 1.7, just past the
        // end, so the same click that was refused at 0.5 now counts.
        result.OnBtnAgainClick();
        Assert.Equal(["again"], calls);
    }

    /// <summary>
    /// A doubled change of 40 holds a plain score of 20, so both rows gain 20: the first goes from
    /// 20 to 40, the second from 40 to 60.
    /// </summary>
    [Theory]
    [InlineData(20, false, 20)]
    [InlineData(40, true, 20)]
    public void The_double_score_video_adds_the_hand_score_without_the_prop_once(int change, bool isDoubleAward, int extra)
    {
        var result = Open(before: 0, change, isDoubleAward, maxLevelAbove: 60);
        world.Headless.Advance(3f);
        var settled = Player.PlayerIntegral;

        // Two clicks come before the video can end and a third after the reward was paid; together
        // they may add the extra score only once.
        result.OnBtnIntegralDoubleClick();
        result.OnBtnIntegralDoubleClick();
        world.Headless.Advance(1.2f);
        result.OnBtnIntegralDoubleClick();
        world.Headless.Advance(1.2f);

        Assert.Equal(settled + extra, Player.PlayerIntegral);
        Assert.Equal("+" + extra, result.text_DoubleIntegral.Value);
        Assert.False(result.btn_IntegralDouble.ActiveSelf);
    }

    /// <summary>
    /// The loss takes the score from 500 to 470, and the finished video brings it back to 500. The
    /// loss text keeps its sign, hence minus zero.
    /// </summary>
    [Fact]
    public void The_keep_score_video_after_a_loss_puts_the_score_back_and_shows_minus_zero()
    {
        var result = Open(before: 500, change: -30);
        world.Headless.Advance(2f);

        result.OnBtnFreeIntegralClick();
        world.Headless.Advance(1.2f);

        Assert.Equal(500, Player.PlayerIntegral);
        Assert.Equal("-0", result.text_Integral!.Value);
        Assert.True(result.freeIntegral.ActiveSelf);
    }
}
