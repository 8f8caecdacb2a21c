/*
 * Turns game happenings into labelled usage events, page visits and level results, and hands them
 * to the shared analytics sink. Numeric ids become labels through the tables below, and modes get
 * their names from GameModes. Level results pass through Over, which picks finish or fail. A
 * level's start and its end are matched only by the label text, so the paired start and over
 * methods must build the same string.
 */
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Presentation.Screens;

public abstract partial class UIBase
{
    /// <summary>
    /// Indexed by prop id; slot 0 is a blank so that ids start at 1. Reordering entries would
    /// relabel the events.
    /// </summary>
    private static readonly string[] PropLabels = ["", "积分翻倍", "记牌器", "幸运选牌", "重新发牌", "提示卡"];

    /// <summary>
    /// Video ids 1 to 16 in order; those from 11 on are the challenge's (闯关) own.
    /// </summary>
    private static readonly string[] VideoLabels =
    [
        "", "记牌器", "积分翻倍", "积分免扣", "免费金币", "体力卡", "提示卡", "免费开局", "免费加倍", "10分钟翻倍", "看底牌",
        "闯关免费报名", "闯关免费复活", "闯关免费翻倍", "闯关记牌器", "闯关免扣积分", "闯关看底牌",
    ];

    // Ids 10 and 11 are the doubling buttons, labelled with the current mode (see AnalyticsButtonClickEvent).
    private static readonly string[] ButtonLabels =
    [
        "", "头像", "主页-个人", "主页加号", "主页商店", "等级详情", "设置", "排行榜", "道具", "主页-排行榜", "不加倍", "加倍",
        "主页-加提示卡", "主页-加体力卡", "主页-重玩", "主页-求助", "结算-求助", "结算-炫耀", "闯关花费金币报名", "闯关花费金币复活",
    ];

    /// <summary>
    /// The index is the digit itself, so NumToChinese can use '3' - '0' = 3 to reach "三".
    /// </summary>
    private static readonly string[] ChineseDigits = ["零", "一", "二", "三", "四", "五", "六", "七", "八", "九"];

    /// <summary>
    /// Read anew on each use, so a sink installed later takes effect without touching the screens.
    /// </summary>
    private static IAnalyticsSink Sink => UsageAnalytics.Sink;

    /// <summary>The mode's name in the analytics labels; "" for a value outside the game's modes.</summary>
    public static string ModelToChinese(GameModel model) => GameModes.Current.Find(model)?.DisplayName ?? "";

    /// <summary>The puzzle difficulty's name: 0 easy, 1 medium, 2 hard; "" otherwise.</summary>
    public static string MessLevelToChinese(int level) => level switch
    {
        0 => "简单",
        1 => "中等",
        2 => "困难",
        _ => "",
    };

    /// <summary>"1" to "9" as Chinese numerals; any other text, "0" and "10" included, gives "零".</summary>
    public static string NumToChinese(string schar) =>
        schar is [>= '1' and <= '9'] ? ChineseDigits[schar[0] - '0'] : ChineseDigits[0];

    public void AnalyticsUsePropEvent(int id) => Sink.Event("NEW_prop_use", Label(PropLabels, id));

    public void AnalyticsUseVideoEvent(int id) => Sink.Event("NEW_video_use", Label(VideoLabels, id));

    /// <summary>
    /// Ids 10 and 11 get the mode's name in front, so the same button counts separately per mode;
    /// an id outside the table sends an empty label.
    /// </summary>
    public void AnalyticsButtonClickEvent(int id)
    {
        var label = Label(ButtonLabels, id);
        Sink.Event("NEW_button_use", id is 10 or 11 ? ModelToChinese(gameData._gameModel) + label : label);
    }

    public void AnalyticsCallDZ(int callDZ) => Sink.Event("NEW_call_score", Digits(callDZ));

    public void AnalyticsSelectModel(GameModel gameModel) => Sink.Event("NEW_select_field", ModelToChinese(gameModel));

    public void AnalyticsEnterScene(string sceneName)
    {
        // A page tracker, when present, takes the visit instead of the sink; the early return
        // keeps it from being reported twice.
        if (UsageAnalytics.Pages is { } pages)
        {
            pages.AnalyticsEnterScene(sceneName);
            return;
        }
        Sink.EnterPage(sceneName);
    }

    public void AnalyticsEndScene(string sceneName)
    {
        if (UsageAnalytics.Pages is { } pages)
        {
            pages.AnalyticsExitScene(sceneName);
            return;
        }
        Sink.ExitPage(sceneName);
    }

    /// <summary>A level start of the mode, then its finish (or fail) under both the mode's name and the name + "2".</summary>
    public void AnalyticsOverGame(GameModel gameModel, bool isWin)
    {
        // The plain name is started and ended here in one go, while the name with "2" is only
        // ended: its start comes from AnalyticsStartLevel when play begins.
        var m = ModelToChinese(gameModel);
        Sink.StartLevel(m);
        Over(m, isWin);
        Over(m + "2", isWin);
    }

    public void AnalyticsStartLevel(GameModel gameModel) => Sink.StartLevel(ModelToChinese(gameModel) + "2");

    public void AnalyticsOverGameIntegral(GameModel gameModel, int integral) =>
        Sink.Event(GameModes.Current.Find(gameModel)?.ScoreEvent ?? "", Digits(integral));

    /// <summary>
    /// The prefix and "win" or "fail" are joined with nothing between, so any separator has to be
    /// part of the prefix.
    /// </summary>
    public void ChannelGameOver(GameModel gameModel, bool isWin) =>
        Sink.Event("newwinrate", (GameModes.Current.Find(gameModel)?.WinRatePrefix ?? "") + WinOrFail(isWin));

    /// <summary>Stage 3 won gives "3_win"; a run that ended at stage 3 (<paramref name="isBigOver"/>) gives "33_win".</summary>
    public void BreakThroughChannelGameOver(int levelID, bool isWin, bool isBigOver)
    {
        // Doubling is text, not arithmetic: 3 becomes "33".
        var level = Digits(levelID);
        Sink.Event("newwinrate", (isBigOver ? level + level : level) + "_" + WinOrFail(isWin));
    }

    /// <summary>
    /// Small games use plain digits and big games Chinese numerals, which keeps them apart: id 3
    /// gives "闯关3" here and "闯关三" there.
    /// </summary>
    public void AnalyticsBreakThroughStartSmallGame(int id) => Sink.StartLevel("闯关" + Digits(id));

    public void AnalyticsBreakThroughSmallOverGame(int id, bool isWin) => Over("闯关" + Digits(id), isWin);

    public void AnalyticsBreakThroughStartBigGame(int id) => Sink.StartLevel("闯关" + NumToChinese(Digits(id)));

    public void AnalyticsBreakThroughBigOverGame(int id, bool isWin) => Over("闯关" + NumToChinese(Digits(id)), isWin);

    /// <summary>
    /// Ids count from 0 but labels from 1: level 0 with id 4 gives "简单5".
    /// </summary>
    public void AnalyticsMessStartLevel(int level, int id) => Sink.StartLevel(MessLevelToChinese(level) + Digits(id + 1));

    public void AnalyticsMessOverGame(int level, bool isWin, int id) => Over(MessLevelToChinese(level) + Digits(id + 1), isWin);

    private static void Over(string level, bool isWin)
    {
        if (isWin)
        {
            Sink.FinishLevel(level);
        }
        else
        {
            Sink.FailLevel(level);
        }
    }

    private static string WinOrFail(bool isWin) => isWin ? "win" : "fail";

    /// <summary>
    /// Guards the table look-up: zero, negative and too large ids give "" instead of throwing, so
    /// PropLabels answers for 1 to 5 only.
    /// </summary>
    private static string Label(string[] labels, int id) => id > 0 && id < labels.Length ? labels[id] : "";
}
