using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The openers the puzzle windows share: open by name on top, then configure.</summary>
internal static class MessPopUps
{
    public static UI_MessHint_GetProp OpenGetProp(UIManager screens) => Open<UI_MessHint_GetProp>(screens, MessScreenNames.GetProp);

    /// <summary>The start panel of an unsolved level, the replay panel of a solved one.</summary>
    public static void OpenStart(UIManager screens, MessLevelInfo info)
    {
        if (info.isWin)
        {
            Open<UI_MessGameStartAgain>(screens, MessScreenNames.GameStartAgain).ShowLevelInfoPanel(info);
        }
        else
        {
            Open<UI_MessGameStart>(screens, MessScreenNames.GameStart).ShowLevelInfoPanel(info);
        }
    }

    /// <summary>The level window on the tab of <paramref name="difficulty"/>.</summary>
    public static void OpenProgress(UIManager screens, int difficulty) =>
        Open<UI_MessBreakthroughProgress>(screens, MessScreenNames.Progress).OnBtnOffClick(difficulty);

    public static UI_MessHint_HintGiveUp OpenGiveUp(UIManager screens, Action ok)
    {
        var giveUp = Open<UI_MessHint_HintGiveUp>(screens, MessScreenNames.GiveUp);
        giveUp.OKCallBack = ok;
        return giveUp;
    }

    public static UI_MessGame Game(UIManager screens) => ((UI_MessGame)screens.GetUI(UI_MessGame.ScreenName));

    public static T Open<T>(UIManager screens, string name)
        where T : UIBase
    {
        screens.OpenUI(name, true);
        return ((T)screens.GetUI(name));
    }
}
