/*
 * Checks the text that a screen's analytics wrappers hand to the usage sink. The constructor puts
 * a recording sink into the static UsageAnalytics.Sink, a test then calls wrappers on a
 * TestScreen, and the sink turns each call into one line of text. The lines are compared as a
 * whole list, so order and number count as well as wording. xUnit builds a new instance for each
 * test case, so the record starts empty each time.
 */
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Presentation.Screens;

public sealed class UIBaseAnalyticsTests
{
    /// <summary>
    /// Holds the current mode in game.Data, which the labels of the doubling buttons depend on.
    /// </summary>
    private readonly TestGame game = new();
    private readonly RecordingSink sink = new();
    private readonly TestScreen screen = new();

    public UIBaseAnalyticsTests() => UsageAnalytics.Sink = sink;

    /// <summary>
    /// Each row pairs one call with the complete list of lines it must cause. Ids outside a label
    /// table give an empty label, not an error. Puzzle stages count from zero but are reported from
    /// one, so difficulty 1 with stage 4 becomes 中等5, and difficulty 3, which has no name, leaves
    /// the bare number.
    /// </summary>
    public static TheoryData<Action<UIBase>, string[]> Calls => new()
    {
        { s => s.AnalyticsUsePropEvent(1), ["event NEW_prop_use 积分翻倍"] },
        { s => s.AnalyticsUsePropEvent(6), ["event NEW_prop_use "] },
        { s => s.AnalyticsUseVideoEvent(16), ["event NEW_video_use 闯关看底牌"] },
        { s => s.AnalyticsUseVideoEvent(0), ["event NEW_video_use "] },
        { s => s.AnalyticsButtonClickEvent(19), ["event NEW_button_use 闯关花费金币复活"] },
        { s => s.AnalyticsButtonClickEvent(20), ["event NEW_button_use "] },
        { s => s.AnalyticsCallDZ(3), ["event NEW_call_score 3"] },
        { s => s.AnalyticsSelectModel(GameModel.NoShuffle), ["event NEW_select_field 不洗牌"] },
        { s => s.AnalyticsSelectModel((GameModel)9), ["event NEW_select_field "] },
        { s => s.AnalyticsEnterScene("Lobby"), ["enter Lobby"] },
        { s => s.AnalyticsEndScene("Lobby"), ["exit Lobby"] },
        { s => s.AnalyticsOverGame(GameModel.Classics, true), ["start 经典", "finish 经典", "finish 经典2"] },
        { s => s.AnalyticsOverGame(GameModel.LZ, false), ["start 癞子", "fail 癞子", "fail 癞子2"] },
        { s => s.AnalyticsStartLevel(GameModel.Mess), ["start 残局2"] },
        { s => s.AnalyticsOverGameIntegral(GameModel.LZ, -12), ["event NEW_leper_score -12"] },
        { s => s.AnalyticsOverGameIntegral(GameModel.Mess, 5), ["event  5"] },
        { s => s.ChannelGameOver(GameModel.NoShuffle, false), ["event newwinrate bxp_fail"] },
        { s => s.ChannelGameOver(GameModel.BreakThrough, true), ["event newwinrate win"] },
        { s => s.BreakThroughChannelGameOver(3, true, false), ["event newwinrate 3_win"] },
        { s => s.BreakThroughChannelGameOver(3, true, true), ["event newwinrate 33_win"] },
        { s => s.AnalyticsBreakThroughStartSmallGame(4), ["start 闯关4"] },
        { s => s.AnalyticsBreakThroughSmallOverGame(4, false), ["fail 闯关4"] },
        { s => s.AnalyticsBreakThroughStartBigGame(3), ["start 闯关三"] },
        { s => s.AnalyticsBreakThroughBigOverGame(7, true), ["finish 闯关七"] },
        { s => s.AnalyticsMessStartLevel(1, 4), ["start 中等5"] },
        { s => s.AnalyticsMessOverGame(2, true, 0), ["finish 困难1"] },
        { s => s.AnalyticsMessOverGame(3, false, 0), ["fail 1"] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_wrapper_sends_its_event_with_the_label_of_its_table(Action<UIBase> call, string[] expected)
    {
        call(screen);

        Assert.Equal(expected, sink.Heard);
    }

    [Fact]
    public void The_doubling_buttons_are_labelled_with_the_mode_being_played()
    {
        // The mode must be set before the clicks, because ids 10 and 11 take the 闯关 part of their
        // label from it when they are sent.
        game.Data._gameModel = GameModel.BreakThrough;
        screen.AnalyticsButtonClickEvent(10);
        screen.AnalyticsButtonClickEvent(11);

        Assert.Equal(["event NEW_button_use 闯关不加倍", "event NEW_button_use 闯关加倍"], sink.Heard);
    }

    private sealed class RecordingSink : IAnalyticsSink
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// The separating space stays even when a part is empty, so a missing label leaves a
        /// trailing space and a missing event name gives two spaces, as in "event  5".
        /// </summary>
        public void Event(string eventName, string label) => Heard.Add($"event {eventName} {label}");

        public void StartLevel(string level) => Heard.Add("start " + level);

        public void FinishLevel(string level) => Heard.Add("finish " + level);

        public void FailLevel(string level) => Heard.Add("fail " + level);

        public void EnterPage(string page) => Heard.Add("enter " + page);

        public void ExitPage(string page) => Heard.Add("exit " + page);
    }
}
