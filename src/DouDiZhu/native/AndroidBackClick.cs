using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.Lobby;
using DouDiZhu.Lobby.Props;
using DouDiZhu.Lobby.Shop;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native;

/// <summary>
/// The back key (Esc on a desktop): it keeps its own stack of the listed screens the registry opened and acts on
/// the top one, quitting from the lobby, leaving a table through its back button and closing pop-ups. It does
/// nothing while a rewarded video shows.
/// </summary>
public sealed class AndroidBackClick : Component, IAndroidBackClick
{
    /// <summary>The screens the key acts on besides the modes' tables.</summary>
    public static readonly IReadOnlyList<string> takePartInUI =
    [
        "UISetting", "UIMessSetting", "UIMessHowToPlay", "UIBreakthroughProgress", "UIPlayerInfo", "UIInfoParticulars",
        "UIRankingListNew", "UIMessHintUsingStrengthAgain", "UIMessHintHintGiveUp", "UIWeChat", "UIPopupGameProp", "UILobby",
        "UIMessGame", "UIShop", "UIMessHintGetProp", "UIMessGameStart",
        "UIMessGameStartAgain", "UIProp", "UINoADPopUp", LobbyScreens.UIVuvo, LobbyScreens.UIMoneyTree, LobbyScreens.UIVuvoShare,
        // A hand's result is in front of its table as a pop-up is: the key closes it rather than acting on the table.
        UIManager.NameOf<UI_Result>(), Puzzle.Screens.MessScreenNames.Result,
    ];

    /// <summary>The screens the key simply closes.</summary>
    public static readonly IReadOnlyList<string> popUpUIList =
    [
        "UISetting", "UIMessSetting", "UIMessHowToPlay", "UIBreakthroughProgress", "UIPlayerInfo", "UIInfoParticulars",
        "UIRankingListNew", "UIMessHintUsingStrengthAgain", "UIMessHintHintGiveUp", "UIWeChat", "UIPopupGameProp", "UINoADPopUp",
        // Pressed over the lobby's blessing-card pop-ups, the key closes them instead of quitting the game behind them.
        LobbyScreens.UIVuvo, LobbyScreens.UIMoneyTree, LobbyScreens.UIVuvoShare,
    ];

    /// <summary>The listed screens open now; the last is the top.</summary>
    public readonly List<string> backList = [];

    public void AndroidOpenUI(string uiName)
    {
        if (!TakesPart(uiName))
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

    /// <summary>A listed screen closes: its own entry goes, wherever it stands.</summary>
    public void AndroidCloseUI(string uiName)
    {
        if (TakesPart(uiName))
        {
            var at = backList.LastIndexOf(uiName);
            if (at >= 0)
            {
                backList.RemoveAt(at);
            }
        }
    }

    /// <summary>Whether the key acts on <paramref name="uiName"/>: a listed screen or a mode's table.</summary>
    private static bool TakesPart(string uiName) => takePartInUI.Contains(uiName) || GameModes.Current.IsTableScreen(uiName);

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
    /// shop, the props screen, the puzzle's start panels and offer close as by their close buttons; a simple pop-up
    /// closes. Each handler keeps its own guards.
    /// </summary>
    public void OnBackClickDown()
    {
        var top = EndBack();
        var manager = UIManager.GetInstance();
        if (top is "UILobby" or "")
        {
            CallAndroid.Instance?.Call_AppQuit();
        }
        else if (GameModes.Current.IsTableScreen(top))
        {
            (manager.GetUI(top) as UI_Game)?.OnBtnBackClick();
        }
        else if (top == UIManager.NameOf<UI_Result>())
        {
            // The hand is settled: the table under the result is left as by its back button, and the result goes with it.
            var table = backList.Count > 1 ? backList[^2] : "";
            if (manager.IsExist(table) && manager.GetUI(table) is UI_Game game)
            {
                game.LeaveTable();
            }
            manager.CloseUI(top);
        }
        else if (top == Puzzle.Screens.MessScreenNames.Result)
        {
            (manager.GetUI(top) as Puzzle.Screens.UI_MessResult)?.OnBackKey();
        }
        else if (top == UIManager.NameOf<UI_Shop>())
        {
            (manager.GetUI(top) as UI_Shop)?.OnBtnCloseClick();
        }
        else if (top == "UIMessGame")
        {
            (manager.GetUI(top) as Puzzle.Screens.UI_MessGame)?.OnBtnBackClick(null);
        }
        else if (top is "UIMessGameStart" or "UIMessGameStartAgain")
        {
            (manager.GetUI(top) as Puzzle.Screens.UI_MessLevelPanel)?.OnBtnCloseClick();
        }
        else if (top == "UIMessHintGetProp")
        {
            (manager.GetUI(top) as Puzzle.Screens.UI_MessHint)?.OnBtnCloseClick();
        }
        else if (popUpUIList.Contains(top))
        {
            manager.CloseUI(top);
        }
        else if (top == UIManager.NameOf<UI_Prop>())
        {
            (manager.GetUI(top) as UI_Prop)?.OnBtnCloseClick();
        }
    }

    protected override void Update()
    {
        if (CallAndroid.Instance is { isShowVideo: true })
        {
            return;
        }
        if (RunningHost.Input.WasPressed(Key.Escape))
        {
            OnBackClickDown();
        }
    }
}
