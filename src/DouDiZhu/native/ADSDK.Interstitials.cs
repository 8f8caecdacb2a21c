using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Lobby.Props;
using DouDiZhu.Match.Deal;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native;

public sealed partial class ADSDK
{
    /// <summary>Local time of the last back-to-lobby interstitial; the minimum at start, so the first is not held back.</summary>
    public DateTime showInterstitialTime = DateTime.MinValue;

    /// <summary>Local time at which the game last lost focus.</summary>
    public DateTime outTime;

    /// <summary>The host asked that a return from the background show nothing.</summary>
    public bool outLimit_Android;

    /// <summary>The feedback page was opened from the rating prompt.</summary>
    public bool isRateFeedBack;

    /// <summary>The web site's page on which the player writes a note that goes to the site with the summary.</summary>
    public const string FeedbackPage = "/games/feedback.html";

    /// <summary>The game's web site; null without one, and then the feedback page does not open.</summary>
    public string? WebSiteAddress { get; set; }

    public bool isInitVideo;
    public bool isInitOrdinary;
    public bool isRefreshRemoteConfigSucccess;
    public bool isInitInterstitial4;

    /// <summary>The build index of the loading scene, during which focus changes show nothing.</summary>
    public const int LoadingSceneIndex = 0;

    /// <summary>Interstitials that would have shown; the desktop shows none but keeps the pacing.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>The local clock, which the pacing of the back-to-lobby and background interstitials counts on.</summary>
    private static DateTime LocalNow => Foundation.Data.GameServices.Current.Clock.Now;

    public void ShowInterstitial() => ShowAnyInterstitial();

    public void ShowInterstitial2() => ShowAnyInterstitial();

    public void ShowInterstitial3() => ShowAnyInterstitial();

    public void ShowInterstitial4() => ShowAnyInterstitial();

    /// <summary>
    /// True while ads are off; otherwise the table screens' no-ads layout is refreshed and ordinary ads are prepared
    /// when the configuration arrived without them, and the answer is false.
    /// </summary>
    public bool GetIsNoADShow()
    {
        if (Data.aDData.GetIsNoAdShow())
        {
            return true;
        }
        PurchaseSDK.Instance?.InitnoADTransform();
        if (isRefreshRemoteConfigSucccess && !isInitOrdinary)
        {
            QvAd_KRefreshRemoteConfigSucccessEvent();
        }
        return false;
    }

    /// <summary>The interstitial on leaving a table: only when the new-player rules allow it and the cool-down has passed.</summary>
    public void ShowBackLobbyAD()
    {
        if (!Buff.IsShowPopUpInterstitial())
        {
            return;
        }
        var now = LocalNow;
        if (showInterstitialTime != DateTime.MinValue && (now - showInterstitialTime).TotalSeconds < DataCfg.setInterstitalCD)
        {
            return;
        }
        ShowInterstitial3();
        showInterstitialTime = now;
    }

    /// <summary>The lobby starts the back-to-lobby cool-down with the first game.</summary>
    public void SetBackLobbyADTime() => showInterstitialTime = LocalNow;

    /// <summary>The remote configuration of the ad component arrived.</summary>
    public void QvAd_KRefreshRemoteConfigSucccessEvent()
    {
        isRefreshRemoteConfigSucccess = true;
        isInitVideo = true;
        InitOrdinaryAds();
    }

    public void QvAd_KRefreshRemoteConfigFailedEvent(string errorMessage)
    {
        isInitVideo = true;
        InitOrdinaryAds();
    }

    /// <summary>Prepares the result interstitial once, when the rules are loaded, ask for an ordinary one and ads are allowed.</summary>
    public void OnlyInitInterstitial4()
    {
        if (!isInitInterstitial4 && Buff.GetShowResultInterstitialType() == InterstitialType.Ordinary
            && !Data.aDData.GetIsNoAdShow())
        {
            isInitInterstitial4 = true;
        }
    }

    /// <summary>The rating prompt's rate button: the store's rating page through the maker's SDK.</summary>
    public void GoToRate() => tools.RateWithUrl("评论成功");

    public void RateWithTip(string title, string message, string yesButton, string noButton, string rateSuccessMessage) =>
        tools.RateWithTip(title, message, yesButton, noButton, rateSuccessMessage);

    /// <summary>Opens the feedback page with the player's summary; <paramref name="isRate"/> marks it as coming from the rating prompt.</summary>
    public void FeedBack(bool isRate)
    {
        isRateFeedBack = isRate;
        var summary = QVFeedback.GetInstance().getFeedBackInfo();
        Debuger.Log("ShowFeedBack " + summary);
        if (WebSiteAddress != null)
        {
            RunningHost.Browser.Open(WebSiteAddress + FeedbackPage + "?info=" + Uri.EscapeDataString(summary));
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (DataCfg.backgroundtime == 0 || RunningHost.ActiveScene?.BuildIndex == LoadingSceneIndex || CallAndroid.loginState)
        {
            return;
        }
        if (!focused)
        {
            Buff.SetPlayerGameTime();
            AnalyticsEnterScene(DataCfg.u_Home);
            outTime = LocalNow;
            return;
        }
        if (outLimit_Android)
        {
            return;
        }
        AnalyticsExitScene("");
        if ((LocalNow - outTime).TotalSeconds > DataCfg.backgroundtime && Buff.IsShowHomeInterstitial())
        {
            ShowInterstitial2();
        }
    }

    private void ShowAnyInterstitial()
    {
        if (GetIsNoADShow())
        {
            return;
        }
        InterstitialsShown++;
        Debuger.Log("插屏广告");
    }

    private void InitOrdinaryAds()
    {
        if (Data.aDData.GetIsNoAdShow())
        {
            return;
        }
        isInitOrdinary = true;
        Debuger.Log("聚合配置获取成功");
        OnlyInitInterstitial4();
    }

    /// <summary>A result screen opened: the one-shot skip, else the interstitial on every n-th result; the count grows in every case.</summary>
    private void CountResult(string name)
    {
        if (isCanShowEndAD)
        {
            isCanShowEndAD = false;
        }
        else if (resultNum % (name == "UIResult" ? DataCfg.interrate : DataCfg.Messinterrate) == 0)
        {
            ShowReslut();
        }
        resultNum++;
    }

    private void ShowReslut()
    {
        if (IsRatingDue(resultNum))
        {
            return;
        }
        if (!DataCfg.NewQVIrate || Buff.IsShowInterstitialBeforeGoodRate(Data.aDData.IsCanRate()))
        {
            ShowResultInterstitial();
        }
    }

    private void ShowResultInterstitial()
    {
        switch (Buff.GetShowResultInterstitialType())
        {
            case InterstitialType.Ordinary:
                ShowInterstitial4();
                break;
            case InterstitialType.Video:
                ShowInterstitial();
                break;
        }
    }

    private bool IsRatingDue(int count) =>
        count % DataCfg.RateInterval == 0 && Buff.IsOverNoGoodRateTime() && Data.aDData.IsCanRate() && DataCfg.NewQVIrate;

    /// <summary>The result closed: the rating prompt when its turn has come, then the props' first-use guidance after the very first game.</summary>
    private void AfterResult()
    {
        Debuger.Log("结算次数 " + resultNum);
        if ((resultNum - 1) % DataCfg.RateInterval == 0)
        {
            Debuger.Log("评分条件 " + Buff.IsOverNoGoodRateTime() + " " + Data.aDData.IsCanRate() + " " + DataCfg.NewQVIrate);
            if (IsRatingDue(resultNum - 1))
            {
                OpenRatingPrompt();
            }
        }
        var player = Data.playerInfoData;
        if (player.PlayerWinNum + player.PlayerFailedNum == 1 && Buff.IsShowBeginnerGuidance() && Data.gamePropData.IsNoUseAnyFreeProp())
        {
            var manager = UIManager.GetInstance();
            manager.Open<UI_Prop>().ShowGuidance();
        }
    }

    private void OpenRatingPrompt()
    {
        var ad = Data.aDData;
        ad.OpenRateNum += 1;
        ad.OpenRateOverall += 1;
        var manager = UIManager.GetInstance();
        IRatingPrompt prompt = manager.Open<UI_Comment>();
        prompt.OpenRate = GoToRate;
        prompt.OpenFeedBack = () => FeedBack(true);
    }
}
