/*
 * Handles what a player can do once the result is shown: take a video bonus, collect a level
 * reward, share, or start the next game. Both bonuses go through AskBonusVideo, which runs the
 * matching reward when the video is answered. A win leads from WinOpeningFinished to
 * GetLevelReward, and to the special share either at once or when the level-up screen closes. The
 * flags isADLevelUp, isScreenShotFinish and isEnableAgainGame carry state between these steps.
 */
using DouDiZhu.Match.Tables;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.GameScreen.Result;

public sealed partial class UI_Result
{
    private VideoRequest? bonusVideo;

    /// <summary>The double-score video of a win; its reward is granted once, and only while its button is still offered.</summary>
    public void OnBtnIntegralDoubleClick() => AskBonusVideo(btn_IntegralDouble, DoubleScoreReward);

    /// <summary>The keep-score video of a loss.</summary>
    public void OnBtnFreeIntegralClick() => AskBonusVideo(btn_FreeIntegral, KeepScoreReward);

    private void AskBonusVideo(Engine.Scenes.SceneObject button, Action reward)
    {
        // A null bonusVideo doesn't match the pattern, so the first request passes; a later one
        // waits until the last is answered.
        if (NativeServices.Ads is not { } ads || bonusVideo is { IsAnswered: false } || gameTable == null)
        {
            return;
        }
        bonusVideo = ads.ShowVideo(() =>
        {
            // A second answer, or one for a screen that has gone, pays nothing.
            if (!IsDestroyed && button.ActiveSelf)
            {
                reward();
            }
        }, null);
    }

    private void DoubleScoreReward()
    {
        // Hiding the button first is what makes a second answer fail the ActiveSelf check in
        // AskBonusVideo.
        SetActive(btn_IntegralDouble, false);
        SetActive(doubleIntegral, true);
        var score = ShownIntegral(gameTable!);
        SetText(text_DoubleIntegral, "+" + Digits(score));
        var player = gameData.playerInfoData;
        gameData.rankListData.SaveRankAtPresentInfoScore(score);
        // Level and experience are read before the points are added, since the level-up screen
        // starts from the old values.
        histroyLV = player.CurrentLv();
        histroyExp = player.PlayerIntegral;
        player.PlayerIntegral += score;
        // True makes the level-up screen's close action skip the special share, which belongs to
        // the win opening.
        isADLevelUp = GetLevelReward(0, histroyExp);
        UpdateLvInfo();
        AnalyticsUseVideoEvent(2);
    }

    private void KeepScoreReward()
    {
        SetActive(btn_FreeIntegral, false);
        SetActive(freeIntegral, true);
        var table = gameTable!;
        // The loss is passed on as a positive amount, -30 as 30. The player's total below is
        // replaced by practicalIntegral, not added to.
        gameData.rankListData.SaveRankAtPresentInfoScore(Math.Abs(table.playerIntegral));
        gameData.playerInfoData.PlayerIntegral = table.practicalIntegral;
        SetText(text_Integral!, "-0");
        UpdateLvInfo();
        AnalyticsUseVideoEvent(3);
    }

    /// <summary>Opens the level-up screen with the summed gold of the newly reached levels; false when there is none.</summary>
    public bool GetLevelReward(int myHistroyLv, int myHistroyExp)
    {
        if (!gameData.playerInfoData.LevelSpan(out var levelBefore, out var currentLv) || levelBefore >= currentLv)
        {
            return false;
        }
        var gold = 0;
        // Row n holds the reward for leaving level n, so the end is exclusive: going from 3 to 5
        // sums rows 3 and 4.
        for (var row = levelBefore; row < currentLv; row++)
        {
            gold += ResSer.GetUpdateStatus(row).reward;
        }
        if (gold <= 0)
        {
            return false;
        }
        var histroyMaxExp = ResSer.GetUpdateStatus(levelBefore).exp;
        uIMgr.Open<ILevelUpScreen>();
        Sound?.PlayLevelSound();
        var levelUp = uIMgr.Get<ILevelUpScreen>();
        // Set before ShowInfo, so it is in place by the time the screen can close. With no table
        // the comparison is true, but ButtonEffectShowFinish then returns by itself.
        levelUp.CloseLevelUpAction = () =>
        {
            if (gameTable?.shareInfo.shareEnum != ShareEnum.basics && !isADLevelUp)
            {
                ButtonEffectShowFinish();
            }
            isADLevelUp = false;
        };
        levelUp.ShowInfo(myHistroyExp, histroyMaxExp, levelBefore, gold);
        return true;
    }

    /// <summary>The end of the win opening: the next game works, then the level reward or at once the special share.</summary>
    private void WinOpeningFinished()
    {
        // Set before the reward is tried, so the next game is available whichever branch follows.
        isEnableAgainGame = true;
        if (!GetLevelReward(0, histroyExp))
        {
            ButtonEffectShowFinish();
        }
    }

    /// <summary>The special share pop-up of a spring, a high multiple or a win streak.</summary>
    public void ButtonEffectShowFinish()
    {
        if (NativeServices.Share is not { IsEnableShare: true } share || gameTable == null)
        {
            return;
        }
        share.closePanelAction = SetShareButton;
        share.TryShow(gameTable.shareInfo);
    }

    public void OnBtnShareClick()
    {
        if (gameTable?.shareInfo.shareEnum is { } kind && kind != ShareEnum.basics)
        {
            ButtonEffectShowFinish();
            return;
        }
        if (!isScreenShotFinish || NativeServices.Share is not { } share)
        {
            return;
        }
        // Lowered until the screenshot callback raises it, so further taps meanwhile do nothing.
        isScreenShotFinish = false;
        share.ShowNomalShare();
        share.StartScreenShot(() =>
        {
            isScreenShotFinish = true;
            share.OpenShareScreen(false, SetShareButton);
            share.CloseSharePanel();
        });
    }

    public void OnBtnAgainClick()
    {
        if (!isEnableAgainGame)
        {
            return;
        }
        // Cleared before anything else, so a second tap can't start another game. The effect then
        // returns to the pool before the screen is destroyed.
        isEnableAgainGame = false;
        if (fllowerEffect != null)
        {
            RunningHost.Pool.GiveBack(fllowerEffect);
            fllowerEffect = null;
        }
        NativeServices.Ads?.InitNative2Banner();
        Effects?.VibratePhone(1);
        AgainGameAction?.Invoke();
        uIMgr.DestroyUI(UIManager.NameOf<UI_Result>());
        NativeServices.Ads?.AddEvent(ModelToChinese(gameData._gameModel) + "下一局");
    }
}
