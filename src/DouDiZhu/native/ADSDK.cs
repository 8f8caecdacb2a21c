using DouDiZhu.App;
using DouDiZhu.App.Analytics;
using DouDiZhu.App.Core;
using DouDiZhu.App.Screens;
using DouDiZhu.App.Sound;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Match.Deal;

namespace DouDiZhu.Native;

/// <summary>
/// The ad, analytics and remote-parameter service of the desktop. Rewarded videos are a short in-game overlay
/// (<see cref="Video"/>) that freezes scaled time and answers exactly once; interstitials and banners are no-ops;
/// analytics pages go to the installed sink. It hears every screen the registry opens and closes.
/// </summary>
public sealed partial class ADSDK : Component, IBanner, IScreenAds, IAnalyticsPages
{
    public static ADSDK? instance => GameContext.OnThisFlow?.Find<ADSDK>();

    /// <summary>What the next rewarded video pays or undoes; set by the caller right before <see cref="ShowVideo5"/>.</summary>
    public Action? videoFinish;

    public Action? videoFailed;

    /// <summary>True while a rewarded video is on screen.</summary>
    public bool isVideoShowing;

    /// <summary>One-shot: the next result screen skips its interstitial.</summary>
    public bool isCanShowEndAD;

    /// <summary>The deal-rule service whose downloads the remote parameters start; the boot installs it.</summary>
    public NewBuff? newBuff;

    private readonly Stack<string> popUpStack = new();
    private readonly Stack<string> sceneStack = new();

    /// <summary>The pop-ups that hide the banner while they are open.</summary>
    public static readonly IReadOnlyList<string> uiNameList =
    [
        "UIPlayerInfo", "UIResult", "UIProp", "UIShop", "UISetting", "UIInfoParticulars", "UIRankingListNew", "UILevelUp",
        "UIMessGameStart", "UIMessGameStartAgain", "UIMessHintFreeAgain", "UIMessHintGetProp", "UIMessHintHintGiveUp",
        "UIComment", "UIMessHintUsingStrengthAgain", "UIMessHowToPlay", "UIMessResult", "UIMessSetting", "UIMessSharePopUp",
        "UIBreakthroughProgress", "UICongratulate", "UIBreakThrough", "UIBreakThroughAdvance", "UIBreakThroughComplete",
        "UIBreakThroughResult", "UIBreakThroughNoADPopUp", "UIBreakThroughInstructions",
    ];

    /// <summary>The stand-ins' settings (video length, videos on or off); the boot installs the configured ones.</summary>
    public StandInSettings Settings { get; set; } = new();

    /// <summary>Times the parameters were asked for (start and every crash).</summary>
    public int ParamRequests { get; private set; }

    /// <summary>Names of the listed pop-ups open now, top first.</summary>
    public IReadOnlyCollection<string> PopUps => popUpStack;

    /// <summary>The analytics pages, current first.</summary>
    public IReadOnlyCollection<string> Pages => sceneStack;

    protected override void Awake()
    {
        GameContext.Current.Set(this);
        NativeServices.Ads = this;
        UsageAnalytics.Pages = this;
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

    /// <summary>Starts the service and becomes the banner observer of the screen registry.</summary>
    public void SDKInit()
    {
        ParamRequests++;
        Debuger.LogWarning("正在初始化QVSDK");
        UIManager.GetInstance().SetBanner(this);
        OnGetParamSuccess();
    }

    /// <summary>
    /// The remote parameters have arrived: on the desktop they are the built-in defaults at once. They name the
    /// deal-rule files, whose downloads start now.
    /// </summary>
    public void OnGetParamSuccess()
    {
        newBuff?.StartGetConfig();
        newBuff?.StartGetDailyConfig();
    }

    /// <summary>No native banner on a desktop; nothing to prepare.</summary>
    public void InitNative2Banner()
    {
    }

    /// <summary>Asks for the remote parameters again; the desktop keeps the built-in defaults.</summary>
    public void GetParamAgain()
    {
        ParamRequests++;
        OnGetParamSuccess();
    }

    /// <summary>Empties the pop-up stack and the analytics page stack.</summary>
    public void Clear()
    {
        popUpStack.Clear();
        sceneStack.Clear();
    }

    public void OpenUI(SceneObject ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (uiNameList.Contains(ui.Name))
        {
            popUpStack.Push(ui.Name);
        }
    }

    public void CloseUI(SceneObject ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (uiNameList.Contains(ui.Name) && popUpStack.Count > 0)
        {
            popUpStack.Pop();
        }
    }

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

    /// <summary>Reports a named event to the analytics sink.</summary>
    public void AddEvent(string eventName) => UsageAnalytics.Sink.Event(eventName, "");

    private static SoundManager? Sound => SoundManager.Instance;
}
