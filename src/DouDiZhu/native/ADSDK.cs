using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Deal;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Native;

/// <summary>
/// The ad, analytics and remote-parameter service of the desktop. It hears every screen the registry opens and
/// closes and from that alone switches the banner and paces the interstitials, which are no-ops on a desktop that
/// keep their counters; rewarded videos are a short in-game overlay that freezes scaled time and answers once;
/// analytics pages go to the installed sink.
/// </summary>
public sealed partial class ADSDK : Component, IBanner, IScreenAds, IAnalyticsPages
{
    /// <summary>The pop-ups that hide the banner while they are open.</summary>
    public static readonly IReadOnlyList<string> uiNameList =
    [
        "UIPlayerInfo", "UIResult", "UIProp", "UIShop", "UISetting", "UIInfoParticulars", "UIRankingListNew", "UILevelUp",
        "UIMessGameStart", "UIMessGameStartAgain", "UIMessHintFreeAgain", "UIMessHintGetProp", "UIMessHintHintGiveUp",
        "UIComment", "UIMessHintUsingStrengthAgain", "UIMessHowToPlay", "UIMessResult", "UIMessSetting", "UIMessSharePopUp",
        "UIBreakthroughProgress", "UICongratulate", "UIBreakThrough", "UIBreakThroughAdvance", "UIBreakThroughComplete",
        "UIBreakThroughResult", "UIBreakThroughNoADPopUp", "UIBreakThroughInstructions",
    ];

    /// <summary>What the next rewarded video pays or undoes; set by the caller right before a show.</summary>
    public Action? videoFinish;

    public Action? videoFailed;

    /// <summary>Run when a native ad has loaded and ads are allowed.</summary>
    public Action? nativeFinish;

    /// <summary>True while a rewarded video is on screen.</summary>
    public bool isVideoShowing;

    /// <summary>One-shot: the next result screen skips its interstitial.</summary>
    public bool isCanShowEndAD;

    /// <summary>Shows or hides the table screen's promotional picture; set by the table screen.</summary>
    public Action<bool>? SetQvAdAction;

    /// <summary>The deal-rule service whose downloads the remote parameters start; the boot installs it.</summary>
    public NewBuff? newBuff;

    /// <summary>Starts the remote downloads the parameters name; the download service installs it.</summary>
    public IRemoteDownloads? downloads;

    /// <summary>Result screens seen plus one.</summary>
    public int resultNum = 1;

    private readonly Stack<string> popUpStack = new();
    private readonly Stack<string> sceneStack = new();
    private QVTools tools = null!;

    public static ADSDK? instance => GameContext.OnThisFlow?.Find<ADSDK>();

    /// <summary>The stand-ins' settings (video length, videos on or off, developer keys); the boot installs the configured ones.</summary>
    public StandInSettings Settings { get; set; } = new();

    /// <summary>Whether the banner would be showing now (the desktop draws none).</summary>
    public bool IsBannerShowing { get; private set; }

    /// <summary>Names of the listed pop-ups open now, top first.</summary>
    public IReadOnlyCollection<string> PopUps => popUpStack;

    /// <summary>The analytics pages, current first.</summary>
    public IReadOnlyCollection<string> Pages => sceneStack;

    private static GameData Data => GameData.Instance;

    private static NewBuffData Buff => Match.MatchRuntime.GameData.NewBuffData;

    protected override void Awake()
    {
        GameContext.Current.Set(this);
        NativeServices.Ads = this;
        UsageAnalytics.Pages = this;
        tools = GameObject.GetComponent<QVTools>() ?? GameObject.AddComponent<QVTools>();
    }

    protected override void OnDestroy()
    {
        if (UsageAnalytics.Pages == this)
        {
            UsageAnalytics.Pages = null;
        }
    }

    bool IScreenAds.isVideoShowing => isVideoShowing;

    void IScreenAds.ShowVideo5(Action videoFinish, Action videoFailed)
    {
        this.videoFinish = videoFinish;
        this.videoFailed = videoFailed;
        ShowVideo5();
    }

    /// <summary>Starts the maker's SDK, whose parameters arrive later, and becomes the screen registry's banner observer.</summary>
    public void SDKInit()
    {
        tools.kOnGetParamBack += OnGetParamSuccess;
        tools.kOnGetParamError += OnGetParamError;
        tools.kOnRateBlock += OnRateSuccess;
        tools.kOnFeedBackSuccess += OnFeedBackSuccess;
        tools.Init("", "android", "");
        tools.InitAdsdk();
        Debuger.LogWarning("正在初始化QVSDK");
        UIManager.GetInstance().SetBanner(this);
    }

    /// <summary>Starts the SDK again, so the parameters arrive again (after a crash).</summary>
    public void GetParamAgain() => tools.Init("", "android", "");

    public void OnGetParamError(string errorMsg)
    {
    }

    public void OnRateSuccess() => Data.aDData.IsRateSuccess = true;

    public void OnFeedBackSuccess() => Data.aDData.IsRateSuccess = Data.aDData.IsRateSuccess || isRateFeedBack;

    /// <summary>Empties the pop-up stack and the analytics page stack.</summary>
    public void Clear()
    {
        popUpStack.Clear();
        sceneStack.Clear();
    }

    public void OpenUI(SceneObject ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var name = ui.Name;
        if (GameModes.Current.IsTableScreen(name) || name == "UIMessGame")
        {
            OpenBanner();
            if (name != "UIMessGame")
            {
                SetQvAdAction?.Invoke(true);
            }
        }
        else if (name == "UILobby")
        {
            CloseBanner();
        }
        else if (uiNameList.Contains(name))
        {
            CloseBanner();
            popUpStack.Push(name);
        }
        if (name is "UIResult" or "UIMessResult")
        {
            CountResult(name);
        }
    }

    public void CloseUI(SceneObject ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var name = ui.Name;
        if (uiNameList.Contains(name))
        {
            popUpStack.TryPop(out _);
            if (popUpStack.Count == 0)
            {
                OpenBanner();
                SetQvAdAction?.Invoke(true);
            }
        }
        if (name is "UISetting" or "UIPlayerInfo" or "UIMessSetting")
        {
            ShowBackLobbyAD();
        }
        if (name == "UIResult")
        {
            AfterResult();
        }
    }

    /// <summary>The banner is a no-op on the desktop; only its state is kept.</summary>
    public void OpenBanner() => IsBannerShowing = true;

    public void CloseBanner() => IsBannerShowing = false;

    /// <summary>Begins page <paramref name="sceneName"/> unless it is the current one, ending the current page first.</summary>
    public void AnalyticsEnterScene(string sceneName)
    {
        if (sceneStack.TryPeek(out var top) && top == sceneName)
        {
            return;
        }
        if (top != null)
        {
            UsageAnalytics.Sink.ExitPage(top);
        }
        UsageAnalytics.Sink.EnterPage(sceneName);
        sceneStack.Push(sceneName);
    }

    /// <summary>Ends the current page and begins the one below; the name is not used.</summary>
    public void AnalyticsExitScene(string sceneName)
    {
        if (!sceneStack.TryPop(out var top))
        {
            return;
        }
        UsageAnalytics.Sink.ExitPage(top);
        if (sceneStack.TryPeek(out var below))
        {
            UsageAnalytics.Sink.EnterPage(below);
        }
    }

    /// <summary>A maker-SDK event: sent nowhere by the SDK, so it is written to the local analytics log.</summary>
    public void AddEvent(string eventName)
    {
        tools.AddEvent(eventName);
        UsageAnalytics.Sink.Event(eventName, "");
    }

    private static SoundManager? Sound => SoundManager.Instance;
}
