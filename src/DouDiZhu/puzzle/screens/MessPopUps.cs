using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The openers the puzzle windows share: open on top, then configure.</summary>
internal static class MessPopUps
{
    public static UI_MessHint_GetProp OpenGetProp(UIManager screens) => screens.Open<UI_MessHint_GetProp>();

    /// <summary>The start panel of an unsolved level, the replay panel of a solved one.</summary>
    public static void OpenStart(UIManager screens, MessLevelInfo info)
    {
        if (info.isWin)
        {
            screens.Open<UI_MessGameStartAgain>().ShowLevelInfoPanel(info);
        }
        else
        {
            screens.Open<UI_MessGameStart>().ShowLevelInfoPanel(info);
        }
    }

    /// <summary>The level window on the tab of <paramref name="difficulty"/>.</summary>
    public static void OpenProgress(UIManager screens, int difficulty) =>
        screens.Open<UI_MessBreakthroughProgress>().OnBtnOffClick(difficulty);

    public static UI_MessHint_HintGiveUp OpenGiveUp(UIManager screens, Action ok)
    {
        var giveUp = screens.Open<UI_MessHint_HintGiveUp>();
        giveUp.OKCallBack = ok;
        return giveUp;
    }

    public static UI_MessGame Game(UIManager screens) => screens.Get<UI_MessGame>();
}
