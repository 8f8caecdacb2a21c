using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Native;

/// <summary>
/// The back key (Esc on a desktop): it keeps its own stack of the listed screens the registry opened and acts on
/// the top one, quitting from the lobby and closing the simple pop-ups. It does nothing while a video shows.
/// </summary>
public sealed class AndroidBackClick : Component, IAndroidBackClick
{
    public static readonly IReadOnlyList<string> takePartInUI =
    [
        "UISetting", "UIMessSetting", "UIMessHowToPlay", "UIBreakthroughProgress", "UIPlayerInfo", "UIInfoParticulars",
        "UIRankingList", "UIMessHintUsingStrengthAgain", "UIMessHintHintGiveUp", "UIWeChat", "UIPopupGameProp", "UILobby",
        "UIMessGame", "UIGame 1", "UIGame 2", "UIGame 3", "UIGame 4", "UIShop", "UIMessHintGetProp", "UIMessGameStart",
        "UIMessGameStartAgain", "UIProp", "UINoADPopUp",
    ];

    public static readonly IReadOnlyList<string> popUpUIList =
    [
        "UISetting", "UIMessSetting", "UIMessHowToPlay", "UIBreakthroughProgress", "UIPlayerInfo", "UIInfoParticulars",
        "UIRankingList", "UIMessHintUsingStrengthAgain", "UIMessHintHintGiveUp", "UIWeChat", "UIPopupGameProp", "UINoADPopUp",
    ];

    public readonly List<string> backList = [];

    public void AndroidOpenUI(string uiName)
    {
        if (!takePartInUI.Contains(uiName))
        {
            return;
        }
        RemoveSameOldBack(uiName);
        if (uiName == "UILobby")
        {
            backList.Clear();
        }
        backList.Add(uiName);
    }

    public void AndroidCloseUI(string uiName)
    {
        if (takePartInUI.Contains(uiName) && backList.Count > 0)
        {
            RemoveEndBack();
        }
    }

    public string EndBack() => backList.Count == 0 ? "" : backList[^1];

    public string RemoveEndBack()
    {
        var name = EndBack();
        if (backList.Count > 0)
        {
            backList.RemoveAt(backList.Count - 1);
        }
        return name;
    }

    public void RemoveSameOldBack(string name) => backList.RemoveAll(entry => entry == name);

    /// <summary>
    /// One press: the lobby (or nothing listed) quits; a table or the puzzle screen is left as by its back button; the
    /// puzzle's start panels and offer close as by their close buttons; a simple pop-up closes.
    /// </summary>
    public void OnBackClickDown()
    {
        var top = EndBack();
        if (top is "UILobby" or "")
        {
            ProtogenesisSDK.Instance?.AppQuit();
        }
        else if (top is "UIGame 1" or "UIGame 2" or "UIGame 3")
        {
            (UIManager.GetInstance().GetUI(top) as GameScreen.UI_Game)?.OnBtnBackClick();
        }
        else if (top == "UIMessGame")
        {
            (UIManager.GetInstance().GetUI(top) as Puzzle.Screens.UI_MessGame)?.OnBtnBackClick(null);
        }
        else if (top is "UIMessGameStart" or "UIMessGameStartAgain")
        {
            (UIManager.GetInstance().GetUI(top) as Puzzle.Screens.UI_MessLevelPanel)?.OnBtnCloseClick();
        }
        else if (top == "UIMessHintGetProp")
        {
            (UIManager.GetInstance().GetUI(top) as Puzzle.Screens.UI_MessHint)?.OnBtnCloseClick();
        }
        else if (popUpUIList.Contains(top))
        {
            UIManager.GetInstance().CloseUI(top);
        }
    }

    protected override void Update()
    {
        if (ADSDK.instance is { isVideoShowing: true })
        {
            return;
        }
        if (RunningHost.Input.WasPressed(Key.Escape))
        {
            OnBackClickDown();
        }
    }
}
