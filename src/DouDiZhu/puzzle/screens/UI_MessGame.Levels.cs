using System.Numerics;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Puzzle.Match;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

public sealed partial class UI_MessGame
{
    public void InitClearnGame()
    {
        foreach (var seat in GetMessPlayers())
        {
            seat.InitMessPlayer();
        }
        DisPlayButtonInGame(false);
        SetActive(PlayerHint.GameObject, false);
        SetActive(ui_levelInfo.GameObject, false);
        SetActive(go_SelectLevel, true);
        SetActive(ui_startEffect.GameObject, false);
    }

    public void PlayerGameStart(MessLevelInfo info)
    {
        foreach (var seat in GetMessPlayers())
        {
            seat.GameStart();
        }
        _info = info;
        DisPlayButtonInGame(true);
        SetActive(go_SelectLevel, false);
        SetActive(ui_levelInfo.GameObject, true);
        SetActive(PlayerHint.GameObject, true);
        ui_levelInfo.ShowLevelInfo(info);
        // The attempt is already counted, so more than one is a second try.
        if (info.numOfGames > 1 && !info.isWin)
        {
            ui_helpsign.StartUpdate();
        }
        AnalyticsMessStartLevel(info.level, info.id);
    }

    public void PlayerAgainStart(MessLevelInfo info) => AnalyticsMessOverGame(info.level, false, info.id);

    public void ShowGameStartEffect(MessLevelInfo info, Action end)
    {
        SetActive(ui_startEffect.GameObject, true);
        ui_startEffect.ShowLevelNum(info.id + 1);
        ui_startEffect.effectFinish = end;
    }

    /// <summary>The user played cards: the help sign no longer waits.</summary>
    public void StopHelpsignUpdate() => ui_helpsign.isUpdate = false;

    public void ShowSelectEffect(bool isShow, Action end)
    {
        SetActive(go_FreeVideo, false);
        isButtonCorresponding = false;
        ui_selectlevel.moveFinish = () =>
        {
            SetActive(go_FreeVideo, true);
            isButtonCorresponding = true;
            end();
        };
        if (isShow)
        {
            ui_selectlevel.ShowOpenEffect();
            return;
        }
        isButtonCorresponding = true;
        end();
    }

    /// <summary>A difficulty was chosen: its next level's start panel, or the replay panel once every level is won.</summary>
    public void ShowNewGame(MessLevelType num)
    {
        if (Mess.GetLastMessLevelInfo(num) is not { } record)
        {
            return;
        }
        if (record.isWin)
        {
            ShowAgainGame(record);
            return;
        }
        FetchAwards(record, () => MessPopUps.OpenStart(uIMgr, record));
    }

    public void ShowAgainGame(MessLevelInfo info) =>
        FetchAwards(info, () => MessPopUps.OpenStart(uIMgr, info));

    /// <summary>
    /// Loads a level's hands and answers and starts it; a failed load reopens the panel, and gives back the strength
    /// point the start panel took for an unsolved level.
    /// </summary>
    public void OnBtnGameStartClick(MessLevelInfo info)
    {
        if (!isButtonCorresponding)
        {
            return;
        }
        uIMgr.Open<UI_GameLoading>();
        Client.GetMessSendPoker(info.level, info.id, () =>
        {
            foreach (var panel in new[] { MessScreenNames.GameStart, MessScreenNames.Progress, MessScreenNames.GameStartAgain })
            {
                if (uIMgr.IsOpen(panel))
                {
                    uIMgr.CloseUI(panel);
                }
            }
            uIMgr.Close<UI_GameLoading>();
            gameStartAction?.Invoke(info);
        }, () =>
        {
            // The panels refuse to close under the waiting screen; the notice opens last, over the reopened panel.
            uIMgr.Close<UI_GameLoading>();
            var panel = info.isWin ? MessScreenNames.GameStartAgain : MessScreenNames.GameStart;
            uIMgr.CloseUI(panel);
            MessPopUps.OpenStart(uIMgr, info);
            ShowNetFailure(null);
            if (!info.isWin)
            {
                Mess.AddStrengthData(1);
            }
        });
    }

    public void CloseAllPopUpToResult()
    {
        isButtonCorresponding = false;
        foreach (var name in AllPopUp)
        {
            if (uIMgr.IsOpen(name))
            {
                uIMgr.CloseUI(name);
            }
        }
    }

    /// <summary>Where the strength icon of the top bar stands; the start panel's flight starts there.</summary>
    public Vector2 GetStrengthPos() => ui_strengthTime.GetIconPos();

    public void ShowExitToSelectLevel(Action ok) => MessPopUps.OpenGiveUp(uIMgr, ok).ShowExitToSelectLevel();

    public void ShowExitAgainGame(Action ok) => MessPopUps.OpenGiveUp(uIMgr, ok).ShowExitAgainGame();

    public void ShowUsingStrengthAgain(Action ok)
    {
        uIMgr.Open<UI_MessHint_UsingStrengthAgain>().OKCallBack = ok;
    }

    public void ShowGameResult(bool isWin, MessLevelInfo info, Action next, Action again)
    {
        var result = uIMgr.Open<UI_MessResult>();
        result.nextAction = next;
        result.againAction = again;
        result.ShowGameResult(isWin, info);
    }

    public void BackToLobby()
    {
        uIMgr.CloseUI(ScreenName);
        uIMgr.Open<IMatchLobby>().ShowOpenEffect(null);
        UsageAnalytics.Sink.Event("选择页退出", "");
    }

    public void ShowNoNet(Action retry) => ShowNetFailure(retry);

    public void ShowFreeAgain() => uIMgr.Open<UI_MessHint_FreeAgain>();

    /// <summary>Shows or hides the restart button; the help button follows it only while sharing is offered.</summary>
    public void DisPlayButtonInGame(bool isActive)
    {
        SetActive(btn_Again, isActive);
        SetActive(btn_Help, isActive && IsEnableShare);
    }

    /// <summary>The network pop-up of every failed request of the puzzle screens.</summary>
    internal void ShowNetFailure(Action? retry)
    {
        var noNet = uIMgr.Open<UI_MessHint_NoNet>();
        noNet.onClick = retry;
        noNet.ShowNetWarrning();
        uIMgr.Close<UI_GameLoading>();
    }

    private static MessManager Client => MessManager.Instance ?? throw new InvalidOperationException("The puzzle mode needs its service client.");

    /// <summary>Fetches <paramref name="record"/>'s awards behind the waiting veil, then runs <paramref name="fetched"/>.</summary>
    private void FetchAwards(MessLevelInfo record, Action fetched)
    {
        uIMgr.Open<UI_GameLoading>();
        Client.GetCurrentLevelAward(record, () =>
        {
            uIMgr.Close<UI_GameLoading>();
            fetched();
        }, () => ShowNetFailure(null));
    }
}
