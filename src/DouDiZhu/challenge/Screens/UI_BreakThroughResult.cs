/*
 * Shows a finished game on either the win or the fail panel and forwards button taps to callbacks
 * set by the owner. Enabling the screen resets it through InitInfo, so ShowResult has to come
 * afterwards, or its titles and special buttons would be hidden again. ShowResult binds the three
 * labels to the chosen panel, selects the buttons for the case and hands them to Open, which
 * slides the panel in and scales them up. ShowNoPenalty, OnBtnADClickOver and ShowADOver then
 * adjust the shown result, and most buttons leave through CloseThen.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Challenge.Screens;

/// <summary>
/// The outcome of one challenge game: won or lost, the stage, the stage score and the game's change, with the buttons
/// the result state binds. It keeps no game data: <see cref="ShowResult"/> and the video callbacks tell it everything.
/// </summary>
public sealed class UI_BreakThroughResult : UIBase, IScreen
{
    public static string ScreenName => "UIBreakThroughResult";

    /// <summary>How long the opening plays before its buttons scale in.</summary>
    public const float OpeningTime = 0.9f;

    private const float CountTime = 0.8f;
    private const float PopTime = 0.3f;

    public Action? AgainGameAction;
    public Action? LeaveGameActionl;

    /// <summary>The flower effect of a win, from the effect manager, held until the player goes on.</summary>
    public SceneObject? fllowerEffect;
    /// <summary>
    /// Unlike the again and leave actions, this one and ADOfFailAction run with the screen left
    /// open, so the result can be updated in place.
    /// </summary>
    public Action? BtnADAction;
    public Action? AgainOfAdvanceAction;
    public Action? AgainOfFailAction;
    public Action? ADOfFailAction;

    private RectTransform root = null!;
    private SceneObject winRoot = null!;
    private SceneObject failRoot = null!;
    private SceneObject winTile = null!;
    private SceneObject faileTile = null!;
    private SceneObject btn_AgainWin = null!;
    private SceneObject btn_LeaveWin = null!;
    private SceneObject btn_AgainFail = null!;
    private SceneObject btn_LeaveFail = null!;
    private SceneObject btn_AgainOfAdvance = null!;
    private SceneObject Btn_AgainOfFail = null!;
    private SceneObject failBtnRootOfADOver = null!;
    private SceneObject btn_AD = null!;
    private SceneObject gongxi = null!;
    private SceneObject btn_ADOfFail = null!;
    private SceneObject gongxiOfFail = null!;
    /// <summary>
    /// These three labels are unset until ShowResult binds them, and each call binds them anew to
    /// the win or the fail panel.
    /// </summary>
    private Text text_Level = null!;
    private Text text_Score = null!;
    private Text text_Integral = null!;

    protected override void Awake()
    {
        root = RectTransform.Of(FindChild("BG")!);
        winRoot = FindChild("BG/Win")!;
        failRoot = FindChild("BG/Fail")!;
        winTile = FindChild("Tile/WinTile")!;
        faileTile = FindChild("Tile/FailTile/FailTile")!;
        btn_AgainWin = Bound("BG/Win/Root/BtnRoot/Btn_Again", OnBtnAgainClick);
        btn_LeaveWin = Bound("BG/Win/Root/BtnRoot/Btn_Leave", OnBtnLeaveClick);
        btn_AgainFail = Bound("BG/Fail/Root/BtnRoot/Btn_Again", OnBtnAgainClick);
        btn_LeaveFail = Bound("BG/Fail/Root/BtnRoot/Btn_Leave", OnBtnLeaveClick);
        // The lambda reads the field at the tap, not here in Awake, so an action assigned or
        // replaced later is the one that runs.
        btn_AgainOfAdvance = Bound("BG/Win/Root/Btn_AgainOfAdvance", () => CloseThen(AgainOfAdvanceAction));
        Btn_AgainOfFail = Bound("BG/Fail/Root/BtnRoot/FailBtnRoot/Btn_AgainOfFail", () => CloseThen(AgainOfFailAction));
        failBtnRootOfADOver = FindChild("BG/Fail/Root/BtnRoot/FailBtnRootOfADOver")!;
        // The results of these two calls are dropped because the buttons are shown and hidden
        // through their parent, failBtnRootOfADOver.
        Bound("BG/Fail/Root/BtnRoot/FailBtnRootOfADOver/Btn_Leave", OnBtnLeaveClick);
        Bound("BG/Fail/Root/BtnRoot/FailBtnRootOfADOver/Btn_Again", OnBtnAgainClick);
        btn_AD = Bound("BG/Fail/Root/NoCutRoot/Btn_AD", () => BtnADAction?.Invoke());
        gongxi = FindChild("BG/Fail/Root/NoCutRoot/GongXi")!;
        btn_ADOfFail = Bound("BG/Fail/Root/NoCutOfFailRoot/Btn_ADOfFail", () => ADOfFailAction?.Invoke());
        gongxiOfFail = FindChild("BG/Fail/Root/NoCutOfFailRoot/Gongxi")!;
    }

    protected override void OnEnable() => InitInfo();

    /// <summary>Fills and animates the screen: <paramref name="level"/> the stage shown, <paramref name="score"/> the stage score, <paramref name="plusormin"/> the game's change.</summary>
    public void ShowResult(bool isWin, int level, int score, int plusormin, bool advance, bool isFail)
    {
        // Restores the default buttons, which OnAdvance, OnFail or OnBtnADClickOver may have
        // hidden in an earlier result.
        foreach (var button in new[] { btn_AgainWin, btn_LeaveWin, btn_AgainFail, btn_LeaveFail, btn_AD })
        {
            SetActive(button, true);
        }
        SetActive(gongxi, false);
        var panel = isWin ? winRoot : failRoot;
        // Must run before the SetText calls below, which would otherwise write to the other
        // panel's labels or to none.
        InitGameInfo(panel);
        SetActive(winRoot, isWin);
        SetActive(winTile, isWin);
        SetActive(failRoot, !isWin);
        SetActive(faileTile, !isWin);
        SetText(text_Level, "第" + ChallengeContext.Digits(level) + "关");
        SetText(text_Score, score);
        // A win gets an explicit plus, so 120 reads "+120"; for a loss no sign is added here.
        SetText(text_Integral, isWin ? "+" + ChallengeContext.Digits(plusormin) : ChallengeContext.Digits(plusormin));
        List<SceneObject> popIn;
        if (isWin)
        {
            // Gives back an effect still held before the field is overwritten, or the pool would
            // not get it back.
            ClosefllowerEffect();
            fllowerEffect = EffectManager.Instance?.GetFllower();
            // The advance flag counts for a win alone, and isFail for a loss alone.
            popIn = advance ? OnAdvance() : [btn_LeaveWin, btn_AgainWin];
            CountUp(plusormin);
        }
        else
        {
            popIn = isFail ? OnFail() : [btn_LeaveFail, btn_AgainFail, btn_AD];
        }
        Open(popIn);
    }

    /// <summary>The loss was forgiven: no change, the score before the game.</summary>
    public void ShowNoPenalty(int tempLaveScore)
    {
        // Needs a ShowResult call first, as that binds both labels.
        SetText(text_Integral, "-0");
        SetText(text_Score, tempLaveScore);
    }

    public void OnBtnADClickOver()
    {
        SetActive(btn_AD, false);
        SetActive(gongxi, true);
    }

    public void ShowADOver()
    {
        // ShowResult does not hide this group again; InitInfo does at the next enable. Its two
        // buttons are not scaled to zero there, so they appear at once without the pop-in.
        SetActive(failBtnRootOfADOver, true);
        SetActive(Btn_AgainOfFail, false);
        SetActive(btn_ADOfFail, false);
        SetActive(gongxiOfFail, true);
    }

    private void InitInfo()
    {
        foreach (var hidden in new[] { Btn_AgainOfFail, btn_ADOfFail, gongxiOfFail, failBtnRootOfADOver, btn_AgainOfAdvance, winTile, faileTile })
        {
            SetActive(hidden, false);
        }
        // Zero scale keeps a button invisible even while active, until Open grows it. A button
        // that is switched on but left out of the list given to Open therefore stays unseen.
        foreach (var button in new[] { btn_AgainWin, btn_AgainFail, btn_LeaveWin, btn_LeaveFail, btn_AD, btn_AgainOfAdvance, Btn_AgainOfFail, btn_ADOfFail })
        {
            ObjectScaleZero(button);
        }
    }

    private void InitGameInfo(SceneObject panel)
    {
        text_Level = FindAndGetComponent<Text>(panel, "Root/InfoBG/InfoRoot/Level");
        text_Score = FindAndGetComponent<Text>(panel, "Root/InfoBG/InfoRoot/Score");
        text_Integral = FindAndGetComponent<Text>(panel, "Root/PlayerInfo/Integral/Integral");
        // The banner opens closed; the ad service never has a native ad ready on a desktop, so it stays closed and the
        // buttons sit in its place.
        SetActive(FindChild(panel, "Root/AD_On"), false);
        NativeServices.Ads?.InitNativeBanner();
    }

    private List<SceneObject> OnAdvance()
    {
        SetActive(btn_AgainWin, false);
        SetActive(btn_LeaveWin, false);
        SetActive(btn_AD, false);
        SetActive(gongxi, false);
        SetActive(btn_AgainOfAdvance, true);
        return [btn_AgainOfAdvance];
    }

    /// <summary>
    /// Swaps the usual three buttons for the failed-run pair, which InitInfo had hidden, and
    /// returns that pair for Open to scale in.
    /// </summary>
    private List<SceneObject> OnFail()
    {
        SetActive(btn_AgainFail, false);
        SetActive(btn_LeaveFail, false);
        SetActive(btn_AD, false);
        SetActive(gongxi, false);
        SetActive(btn_ADOfFail, true);
        SetActive(Btn_AgainOfFail, true);
        SetActive(gongxiOfFail, false);
        return [btn_ADOfFail, Btn_AgainOfFail];
    }

    private void Open(List<SceneObject> popIn)
    {
        root.KillTweens();
        root.AnchoredPosition = new Vector2(1920f, 0f);
        root.TweenLocalPositionX(0f, 0.2f);
        foreach (var button in popIn)
        {
            // The delay is 0.9 - 0.3 = 0.6 s, so the buttons finish growing exactly at
            // OpeningTime.
            RectTransform.Of(button).TweenScale(1f, PopTime).SetEase(Ease.OutBack).SetDelay(OpeningTime - PopTime);
        }
    }

    private void CountUp(int plusormin)
    {
        // Held in a local because a later ShowResult may rebind text_Integral to the other panel
        // while this count is still running.
        var label = text_Integral;
        RunningHost.Tweens.Counter(this, 0, plusormin, CountTime, value => label.Value = "+" + ChallengeContext.Digits(value));
    }

    private void OnBtnAgainClick() => CloseThen(AgainGameAction);

    private void OnBtnLeaveClick() => CloseThen(LeaveGameActionl);

    /// <summary>Gives the win's flower effect back to the pool; the advance and completion pop-ups call it as they go on.</summary>
    public void ClosefllowerEffect()
    {
        // Makes repeated calls harmless: the field is cleared after the return, so one effect is
        // not given back twice.
        if (fllowerEffect == null)
        {
            return;
        }
        Debuger.Log("开始销毁");
        AppHostOrOwn.Pool.GiveBack(fllowerEffect);
        fllowerEffect = null;
    }

    private void CloseThen(Action? action)
    {
        ClosefllowerEffect();
        // Closing comes before the action, so a screen the action opens, even this one again, is
        // not closed straight after. A null action still closes the screen.
        uIMgr.CloseUI(GameObject.Name);
        action?.Invoke();
        ChallengeContext.Services.effectManager.VibratePhone(1);
    }

    private SceneObject Bound(string path, Action action)
    {
        var button = FindChild(path)!;
        AddListenerOnClick(button, _ => action());
        return button;
    }
}
