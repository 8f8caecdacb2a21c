/*
 * Keeps in one place the names that the template builders give their window roots, plus the name
 * of the level row. The row has no window path of its own: MessScreens and
 * UI_MessBreakthroughProgress both append its name to UIManager.PATHBASE.
 */
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The template names of the puzzle mode's windows.</summary>
public static class MessScreenNames
{
    /// <summary>
    /// Used both as the root's name in BuildProgress and as the ScreenName of
    /// UI_MessBreakthroughProgress, which keeps the two equal.
    /// </summary>
    public const string Progress = "UIBreakthroughProgress";
    public const string ProgressRow = "BreakthroughList";
    public const string GameStart = "UIMessGameStart";
    public const string GameStartAgain = "UIMessGameStartAgain";
    public const string FreeAgain = "UIMessHintFreeAgain";
    public const string GetProp = "UIMessHintGetProp";
    public const string GiveUp = "UIMessHintHintGiveUp";
    public const string NoNet = "UIMessHintNoNet";
    public const string UsingStrengthAgain = "UIMessHintUsingStrengthAgain";
    public const string HowToPlay = "UIMessHowToPlay";
    public const string Result = "UIMessResult";
    public const string Setting = "UIMessSetting";
    public const string SharePopUp = "UIMessSharePopUp";
    public const string ShareRoot = "UIMessShareRoot";
    public const string RankingList = "UIRankingList";
}
