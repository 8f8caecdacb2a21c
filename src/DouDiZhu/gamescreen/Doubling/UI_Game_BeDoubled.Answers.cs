/*
 * Turns the offer's button clicks and video results into its one answer. Click handlers act only
 * while isOffered is set; StartShowTime sets it and Close clears it before running the callback,
 * so a repeated click cannot answer twice. Both video routes meet in ShowVideoBeDouble, and
 * OnVideoFinish then gives the answer.
 */
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Doubling;

public sealed partial class UI_Game_BeDoubled
{
    public void OnNoDoubledClick()
    {
        if (!isOffered)
        {
            return;
        }
        AnalyticsButtonClickEvent(10);
        Vibrate();
        Sound?.PlayNoBeDoubledSound(gameData.playerInfoData.PlayerSex);
        ShowDoubledButton(false, false);
        Close(NoDoubledClickAction);
    }

    public void OnBeDoubledClick()
    {
        if (!isOffered)
        {
            return;
        }
        AnalyticsButtonClickEvent(11);
        Vibrate();
        var player = gameData.playerInfoData;
        // Break-through mode never pays in gold, so there this button leads to the video.
        // Elsewhere a balance equal to the price is enough.
        isHaveEnoughGold = gameData._gameModel != GameModel.BreakThrough && player.PlayerGold >= DataCfg.DoubleBassGold;
        if (!isHaveEnoughGold)
        {
            ShowVideoBeDouble();
            return;
        }
        Sound?.PlayBeDoubledSound(player.PlayerSex);
        // The price is taken and recorded before Close, so the callback runs with the payment
        // already made.
        player.AddGold(-DataCfg.DoubleBassGold);
        gameData.AddCurrentGameModelPayGold(DataCfg.DoubleBassGold);
        ShowDoubledButton(false, false);
        Close(BeDoubledClickAction);
    }

    public void OnFreeBeDoubleClick()
    {
        if (!isOffered)
        {
            return;
        }
        AnalyticsButtonClickEvent(11);
        Vibrate();
        ShowVideoBeDouble();
    }

    /// <summary>Asks for a rewarded video; the countdown waits for its answer, and a late answer after the offer closed does nothing.</summary>
    public void ShowVideoBeDouble()
    {
        var ads = NativeServices.Ads;
        if (ads == null || isVideoPending)
        {
            return;
        }
        // Set before the call, because OnVideoFinish drops an answer that finds no video pending,
        // even one given during the call.
        isVideoPending = true;
        ads.ShowVideo5(OnVideoFinish, OnVideoFailed);
    }

    private void OnVideoFinish()
    {
        if (!isOffered || !isVideoPending)
        {
            return;
        }
        Sound?.PlayBeDoubledSound(gameData.playerInfoData.PlayerSex);
        ShowDoubledButton(false, false);
        AnalyticsUseVideoEvent(gameData._gameModel == GameModel.BreakThrough ? 13 : 8);
        Close(BeDoubledClickAction);
    }

    /// <summary>
    /// The offer stays open: the countdown goes on from where it waited, and another video can be
    /// asked for.
    /// </summary>
    private void OnVideoFailed() => isVideoPending = false;
}
