/*
 * Offers a video in exchange for one use of the card counter. A tap on the buy button sets
 * isAsking and starts the video; its reward callback stores the counter, opens the reward pop-up,
 * refreshes an open prop bar and closes this one.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Challenge.Screens;

/// <summary>The challenge's card-counter offer: a video gives the counter for one challenge game, whatever was left.</summary>
public sealed class UI_BreakThroughNoADPopUp : UIBase, IStageNoADPopUp
{

    /// <summary>The video-use label of the challenge card counter.</summary>
    private const int CounterVideo = 14;

    /// <summary>
    /// Set from the tap on buy until the pop-up closes or is enabled again, so repeated taps don't
    /// request a second video.
    /// </summary>
    private bool isAsking;

    protected override void Awake()
    {
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => Close(vibrate: true));
        AddListenerOnClick(GameObject, _ => Close(vibrate: true));
        AddListenerOnClick(FindChild("BG/TenMinutes/Btn_Buy")!, _ => GetNoAD());
    }

    protected override void OnEnable()
    {
        isAsking = false;
        AnalyticsEnterScene("记牌器快捷页");
    }

    protected override void OnDisable() => AnalyticsEndScene("记牌器快捷页");

    private void GetNoAD()
    {
        if (isAsking)
        {
            return;
        }
        isAsking = true;
        ChallengeContext.Services.effectManager.VibratePhone(1);
        ChallengeContext.ShowVideo(() => GameObject.ActiveInHierarchy, () =>
        {
            ChallengeContext.Services.Ads.AnalyticsUseVideoEvent(CounterVideo);
            // Assigned, not added, so a player with 1 left still has 1. It must precede the prop
            // bar refresh, which would otherwise show the old count.
            gameData.gamePropData.BreakThroughNoADResidueNum = 1;
            uIMgr.Open<ICounterRewardPopUp>().ShowSingleAD(false);
            if (uIMgr.IsOpen<IPropBar>())
            {
                uIMgr.Get<IPropBar>().RefreshUI();
            }
            // No vibration here, as the tap on buy already gave one.
            Close(vibrate: false);
        });
    }

    private void Close(bool vibrate)
    {
        isAsking = false;
        if (vibrate)
        {
            ChallengeContext.Services.effectManager.VibratePhone(1);
        }
        uIMgr.Close<UI_BreakThroughNoADPopUp>();
    }
}
