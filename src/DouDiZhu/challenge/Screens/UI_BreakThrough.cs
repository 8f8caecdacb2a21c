/*
 * Shows the state of the challenge run between games and passes clicks on to actions set from
 * outside. Awake collects the children that RouteTemplate built, binds the buttons and calls Init,
 * which picks the visible view from the run's flags. Start subscribes to gold changes and
 * OnDestroy unsubscribes. Each OnEnable plays the opening animation, and from the second one on it
 * also rebuilds the view, as the run may have changed meanwhile. The run itself lives in
 * ChallengeContext, not here.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.States;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Challenge.Screens;

/// <summary>
/// The route between challenge games: seven stage points with their rewards, the gold, and one of four button views
/// by the run's flags (free first sign-up, paid or video sign-up, continue, or the fail view). It decides nothing:
/// its buttons call the actions the wait and result states bind; only the free sign-up also clears the first flag.
/// </summary>
public sealed class UI_BreakThrough : UIBase, IScreen
{
    public static string ScreenName => "UIBreakThrough";

    private const float OpenTime = 0.3f;

    /// <summary>
    /// The actions may stay null, in which case a click does not call anything. The buttons read
    /// these fields at click time, so they can be set after Awake has bound the buttons.
    /// </summary>
    public Action? firstSignAction;
    public Action? signAction;
    public Action? adSignAction;
    public Action? continueAction;
    public Action? BackLobbyAction;
    public Action? leaveAction;
    public Action? againAction;
    public Action? reviveAction;
    public Action? adReviveAction;

    /// <summary>
    /// False until the first OnEnable has run; it keeps that call from repeating the work of Awake
    /// and Start.
    /// </summary>
    private bool isSecond;
    /// <summary>
    /// Keeps the subscribed delegate for OnDestroy. It stays null if Start never ran, and then
    /// there is nothing to remove.
    /// </summary>
    private Action<int>? goldChanged;

    private SceneObject signBtnRoot = null!;
    private SceneObject continueBtnRoot = null!;
    private SceneObject failBtnRoot = null!;
    private SceneObject btn_Again = null!;
    private SceneObject btn_ADRevive = null!;
    private SceneObject btn_First = null!;
    private SceneObject btn_Back = null!;
    private Text text_level = null!;
    private Text text_ReviveGold = null!;
    private Text text_PlayerGold = null!;
    private SceneObject goldW = null!;
    private SceneObject prompt = null!;
    private SceneObject title = null!;
    private SceneObject failTitle = null!;
    private SceneObject bG = null!;
    private SceneObject mask = null!;
    private SceneObject homeMask = null!;
    private Image lightLine = null!;
    /// <summary>
    /// Index 0 holds stage 1.
    /// </summary>
    private readonly List<SceneObject> points = [];
    /// <summary>
    /// The resting place of each sliding piece, noted before its first slide.
    /// </summary>
    private readonly Dictionary<RectTransform, Vector2> homes = [];
    private RectTransform rect_Top = null!;
    private RectTransform rect_Center = null!;
    private RectTransform rect_Down = null!;
    private RectTransform rect_title = null!;
    private CanvasGroup bg_CanvasGroup = null!;

    private static BreakThrough Run => ChallengeContext.Run;

    /// <summary>
    /// The paths must match RouteTemplate. The null-forgiving marks silence the compiler but check
    /// nothing, so a renamed child shows up as a null reference here or at a later use.
    /// </summary>
    protected override void Awake()
    {
        signBtnRoot = FindChild("ButtonRoot/SignBtnRoot")!;
        continueBtnRoot = FindChild("ButtonRoot/ContinueBtnRoot")!;
        failBtnRoot = FindChild("ButtonRoot/FailBtnRoot")!;
        btn_Again = FindChild("ButtonRoot/FailBtnRoot/Again")!;
        btn_ADRevive = FindChild("ButtonRoot/FailBtnRoot/ADRevive")!;
        btn_First = FindChild("ButtonRoot/IsFirst")!;
        btn_Back = FindChild("Top/Back")!;
        text_level = FindAndGetComponent<Text>("ButtonRoot/ContinueBtnRoot/Continue/level");
        text_ReviveGold = FindAndGetComponent<Text>("ButtonRoot/FailBtnRoot/Revive/ReviveGold");
        text_PlayerGold = FindAndGetComponent<Text>("Top/GoldBG/Gold");
        goldW = FindChild("Top/GoldBG/Gold/W")!;
        prompt = FindChild("Center/Prompt")!;
        title = FindChild("Title/Title")!;
        failTitle = FindChild("Title/Title_Fail")!;
        bG = FindChild("BG")!;
        mask = FindChild("Mask")!;
        homeMask = FindChild("HomeMask")!;
        lightLine = FindAndGetComponent<Image>("Center/Route/Line/LightLine");
        for (var i = 1; i <= BreakThrough.Stages; i++)
        {
            points.Add(FindChild("Center/Route/Line/Horizon/Point" + i)!);
        }
        rect_Top = RectTransform.Of(FindChild("Top")!);
        rect_Center = RectTransform.Of(FindChild("Center")!);
        rect_Down = RectTransform.Of(FindChild("ButtonRoot")!);
        rect_title = RectTransform.Of(FindChild("Title")!);
        bg_CanvasGroup = homeMask.GetComponent<CanvasGroup>()!;
        Bind("ButtonRoot/IsFirst", FirstSign);
        // Wrapped in a lambda so that the field is read on each click; passing signAction itself
        // would fix the value it has now, during Awake.
        Bind("ButtonRoot/SignBtnRoot/Sign", () => StartedBy(signAction));
        Bind("ButtonRoot/SignBtnRoot/Sign_AD", () => StartedBy(adSignAction));
        Bind("ButtonRoot/ContinueBtnRoot/Continue", () => StartedBy(continueAction));
        Bind("Top/Back", OnBtnBackClick);
        // Leave and Again call their actions directly, without the start event that StartedBy
        // sends for the other buttons.
        Bind("ButtonRoot/FailBtnRoot/Leave", () => leaveAction?.Invoke());
        Bind("ButtonRoot/FailBtnRoot/Again", () => againAction?.Invoke());
        Bind("ButtonRoot/FailBtnRoot/Revive", () => StartedBy(reviveAction));
        Bind("ButtonRoot/FailBtnRoot/ADRevive", () => StartedBy(adReviveAction));
        Bind("Top/GoldBG", () => uIMgr.Open<IShopScreen>());
        Bind("Top/Help", OpenHowtoplay);
        // Comes last, since it uses the references gathered above.
        Init();
    }

    protected override void Start()
    {
        var player = gameData.playerInfoData;
        goldChanged = OnPlayerGoldChanged;
        player.PlayerGoldChanged += goldChanged;
        // The event reports later changes, so the present amount is shown by hand once.
        OnPlayerGoldChanged(player.PlayerGold);
    }

    protected override void OnEnable()
    {
        if (isSecond)
        {
            // The screen was shown before, so the flags and the gold are read again.
            Init();
            OnPlayerGoldChanged(gameData.playerInfoData.PlayerGold);
        }
        isSecond = true;
        LobbyToOpenAnimation();
    }

    protected override void OnDestroy()
    {
        if (goldChanged != null)
        {
            gameData.playerInfoData.PlayerGoldChanged -= goldChanged;
        }
    }

    /// <summary>Builds the view from the run's flags.</summary>
    public void Init()
    {
        var run = Run;
        // Reset first, because the branches below turn these two on but do not turn them off.
        SetActive(mask, false);
        SetActive(btn_First, false);
        // The level counts from 0, the display from 1: level 0 reads as stage 1.
        SetText(text_level, "第" + ChallengeContext.Digits(run.level + 1) + "关");
        SetText(text_ReviveGold, run.RevivePrice);
        // The free first sign-up takes precedence: it hides the other views, shows an empty route
        // and returns before the sign and fail flags are looked at.
        if (run.isFirst)
        {
            SetActive(signBtnRoot, false);
            SetActive(continueBtnRoot, false);
            SetActive(failBtnRoot, false);
            SetActive(failTitle, false);
            SetActive(btn_First, true);
            ShowRoute(0, lit: 0);
            return;
        }
        // While signed up, the line reaches through the current stage but just the passed points
        // are lit: level 2 fills 3 of 7 stages and lights points 1 and 2. Without a sign-up the
        // line covers the level count and no point is lit.
        ShowRoute(run.isSign ? run.level + 1 : run.level, lit: run.isSign ? run.level : 0);
        SetActive(continueBtnRoot, run.isSign);
        SetActive(signBtnRoot, !run.isSign);
        SetActive(failBtnRoot, false);
        // Overrides the buttons set just above, so this check has to follow them. The back button
        // is hidden as well, which leaves the choices of the fail view.
        if (run.isFail)
        {
            SetActive(signBtnRoot, false);
            SetActive(continueBtnRoot, false);
            SetActive(btn_Back, false);
            SetActive(failBtnRoot, true);
            // The middle slot offers the restart from the second stage on and the video revive on
            // the first, where level is 0.
            SetActive(btn_Again, run.level > 0);
            SetActive(btn_ADRevive, run.level == 0);
            SetActive(mask, true);
            SetActive(failTitle, true);
            SetActive(homeMask, false);
            SetActive(bG, false);
            SetActive(title, false);
            SetActive(prompt, false);
        }
        else
        {
            SetActive(failTitle, false);
            SetActive(homeMask, true);
            SetActive(bG, true);
            SetActive(title, true);
            SetActive(btn_Back, true);
            SetActive(prompt, true);
        }
        Debuger.Log("************score:" + run.score + "level:" + run.level + "isSign:" + run.isSign + "isFail:" + run.isFail);
    }

    /// <summary>Gold above 9999 (or below -9999) in ten-thousands with the mark, else as it is.</summary>
    public void OnPlayerGoldChanged(int gold)
    {
        var isLarge = gold is > 9999 or < -9999;
        // The division of whole numbers drops the rest: 19999 shows as 1 with the mark, -15000 as
        // -1, while 9999 stays 9999.
        SetText(text_PlayerGold, isLarge ? gold / 10000 : gold);
        SetActive(goldW, isLarge);
    }

    /// <summary>
    /// The line and the points are set apart: filledStages is the share of the line out of Stages,
    /// and lit is how many points from the left carry the passed marks. Passing lit as 0 clears
    /// them all.
    /// </summary>
    private void ShowRoute(int filledStages, int lit)
    {
        SetImageFillAmount(lightLine, filledStages, BreakThrough.Stages);
        for (var i = 0; i < points.Count; i++)
        {
            var isPassed = i < lit;
            SetActive(points[i].Find("on"), isPassed);
            SetActive(points[i].Find("Reward/over"), isPassed);
            SetActive(points[i].Find("Reward/Mask"), isPassed);
        }
    }

    private void FirstSign()
    {
        var run = Run;
        AnalyticsBreakThroughStartBigGame(run.level + 1);
        firstSignAction?.Invoke();
        // Cleared after the action has run, so the action still sees a first-time run, and before
        // Store, so that the cleared flag is what gets stored.
        run.isFirst = false;
        ChallengeContext.Store(run);
    }

    private void StartedBy(Action? action)
    {
        // The level is read and reported before the action runs, so the event carries the stage as
        // it stood at the click.
        AnalyticsBreakThroughStartBigGame(Run.level + 1);
        action?.Invoke();
    }

    private void OnBtnBackClick()
    {
        EffectMgrVibrate();
        // Closes this screen by its object's name, then the challenge's game screen, and calls the
        // lobby action after both.
        uIMgr.CloseUI(GameObject.Name);
        uIMgr.CloseUI(MatchModes.Current.Of(GameModel.BreakThrough).ScreenName);
        BackLobbyAction?.Invoke();
    }

    private void OpenHowtoplay()
    {
        EffectMgrVibrate();
        uIMgr.Open<UI_UIBreakThroughInstructions>().OpenNoLevelPanel();
    }

    private static void EffectMgrVibrate() => ChallengeContext.Services.effectManager.VibratePhone(1);

    /// <summary>The backdrop takes the lobby background's place, so that the screen opens seamlessly over the lobby.</summary>
    private void TakeLobbyBackground()
    {
        // Without a lobby screen to copy from, the backdrop keeps the layout of the template.
        if (!uIMgr.IsExist<IMatchLobby>())
        {
            return;
        }
        var from = uIMgr.Get<IMatchLobby>().GetAdaptiveBackGround();
        var to = FindAndGetComponent<RectTransform>("BG/bg");
        (to.AnchoredPosition, to.SizeDelta, to.LocalScale) = (from.AnchoredPosition, from.SizeDelta, from.LocalScale);
        // Anchored positions are relative to the parent, so the parent's offset is copied too;
        // otherwise the two backgrounds could be shifted against each other.
        if (from.Parent is { } fromParent && to.Parent is { } toParent)
        {
            toParent.AnchoredPosition = fromParent.AnchoredPosition;
        }
    }

    private void LobbyToOpenAnimation()
    {
        TakeLobbyBackground();
        // The fail view appears at once: Init has switched off the faded group and the normal
        // backdrop.
        if (Run.isFail)
        {
            return;
        }
        bg_CanvasGroup.Alpha = 0f;
        bg_CanvasGroup.TweenFade(1f, 0.2f);
        // The top bar and title drop in from above, the route comes from the right and the buttons
        // rise from below.
        Slide(rect_Top, new Vector2(0f, 200f));
        Slide(rect_title, new Vector2(0f, 200f));
        Slide(rect_Center, new Vector2(1000f, 0f));
        Slide(rect_Down, new Vector2(0f, -200f));
    }

    /// <summary>Slides a piece in from <paramref name="offset"/> away to where the template put it.</summary>
    private void Slide(RectTransform rect, Vector2 offset)
    {
        // Stops a slide still under way, which would otherwise go on moving the same rect.
        rect.KillTweens();
        // The home is taken just the first time. A screen reopened in mid-slide may have Top at
        // (0, 100) instead of (0, 0); taking that as home would shift the bar a little further
        // with each such reopening.
        if (!homes.TryGetValue(rect, out var home))
        {
            home = rect.AnchoredPosition;
            homes[rect] = home;
        }
        rect.AnchoredPosition = home + offset;
        rect.TweenAnchorPos(home, OpenTime).SetEase(Ease.InCubic);
    }

    /// <summary>
    /// Drops the click's argument, so that plain parameterless methods can be bound.
    /// </summary>
    private void Bind(string path, Action action) => AddListenerOnClick(FindChild(path)!, _ => action());
}
