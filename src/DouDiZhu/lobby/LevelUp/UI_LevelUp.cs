/*
 * Plays the level-up presentation and gates its buttons. OnEnable resets the screen and scales the
 * panel in; when that ends StartBar runs the bar from the values ShowInfo stored to the player's
 * present level, and the fill that reaches the new level starts PresentNewLevel, which slides the
 * level block and the button row in. ShowInfo must therefore have run before the scale-in
 * completes. The flag isCanClick is shared by these steps and the take and share handlers: it is
 * cleared on opening and set once the row is up.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.GameScreen.Toasts;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.LevelUp;

/// <summary>
/// The level-up screen ("UILevelUp"): the old level, the bar running through every level gained, the new level slid in
/// with confetti, the gold reward (credited when the screen is filled), the rank percentile, and the take, share and
/// level-list buttons. Take and share work only once the new level has been presented; taking destroys the screen.
/// </summary>
public sealed class UI_LevelUp : UIBase, ILevelUpScreen
{
    public const float FirstSegmentTime = 1f;
    public const float MiddleSegmentTime = 0.4f;
    public const float LastSegmentTime = 1f;
    public const float ScaleInTime = 0.2f;
    public const float SlideTime = 0.5f;
    /// <summary>
    /// Far below the panel, so the row is out of view until PresentNewLevel raises it to ShownRowY.
    /// </summary>
    public const float HiddenRowY = -1500f;
    public const float ShownRowY = -220f;

    public Action? CloseLevelUpAction { get; set; }

    /// <summary>
    /// Gates take and share only; the level-list button is hidden instead until the presentation
    /// ends. It is also false while a share screenshot is being made.
    /// </summary>
    public bool isCanClick;

    /// <summary>
    /// The state before the level-up, kept by ShowInfo for StartBar, which runs later.
    /// </summary>
    private int _histroyExp;
    private int _histroyMaxExp;
    private int _histroyLv;
    /// <summary>
    /// Handed in through InitLevelEffect and given back to the pool when the reward screen is
    /// taken; null before and after that.
    /// </summary>
    private SceneObject? levelUpEffect;

    private ArtWordsTools lvnumArt = null!;
    private RectTransform lvnum = null!;
    private RectTransform lvInfo = null!;
    private Image lvTileBG = null!;
    private Image lvTile = null!;
    private Image image_Exp = null!;
    private ArtWordsTools gold = null!;
    private RectTransform bg = null!;
    private RectTransform effect = null!;
    private SceneObject titleEffect = null!;
    private SceneObject lightEffect = null!;
    private SceneObject btn_InfoParticulars = null!;
    private RectTransform buttonRow = null!;
    private SceneObject getRoot = null!;
    private SceneObject shareRoot = null!;
    private SceneObject shareSign = null!;
    private Text text_Rank = null!;

    protected override void Awake()
    {
        // These paths repeat the names LevelUpTemplate builds; the two must change together.
        lvnumArt = FindAndGetComponent<ArtWordsTools>("BG/InfoRoot/LvInfo/lvNumRoot/lvnum/lvnumArt");
        lvnum = RectTransform.Of(FindChild("BG/InfoRoot/LvInfo/lvNumRoot/lvnum")!);
        lvInfo = RectTransform.Of(FindChild("BG/InfoRoot/LvInfo")!);
        lvTileBG = FindAndGetComponent<Image>("BG/InfoRoot/LvInfo/LvTileBG");
        lvTile = FindAndGetComponent<Image>("BG/InfoRoot/LvInfo/LvTileBG/LvTile");
        image_Exp = FindAndGetComponent<Image>("BG/InfoRoot/ExpBG/Exp");
        gold = FindAndGetComponent<ArtWordsTools>("BG/InfoRoot/GoldBG/GoldBG/Gold");
        bg = RectTransform.Of(FindChild("BG")!);
        effect = RectTransform.Of(FindChild("BG/Effect")!);
        titleEffect = FindChild("TitleEffect")!;
        lightEffect = FindChild("BG/LightEffect")!;
        btn_InfoParticulars = FindChild("BG/Btn_InfoParticulars")!;
        buttonRow = RectTransform.Of(FindChild("BG/Root")!);
        getRoot = FindChild("BG/Root/BtnRoot/Get")!;
        shareRoot = FindChild("BG/Root/BtnRoot/Share")!;
        shareSign = FindChild("BG/Root/BtnRoot/Share/Btn_Share/Sign")!;
        text_Rank = FindAndGetComponent<Text>("BG/Root/Rank/Num");
    }

    protected override void Start()
    {
        AddListenerOnClick(FindChild("BG/Root/BtnRoot/Get/Btn_Get")!, _ => OnBtnGetClick());
        AddListenerOnClick(FindChild("BG/Root/BtnRoot/Share/Btn_Share")!, _ => OnBtnShareClick());
        AddListenerOnClick(btn_InfoParticulars, _ => OnBtnInfoParticularsClick());
        // The pattern also covers a missing share service, so null and disabled both hide the
        // button.
        if (NativeServices.Share is not { IsEnableShare: true })
        {
            SetActive(shareRoot, false);
        }
    }

    protected override void OnEnable()
    {
        // Preloading during the start-up scene only builds the screen.
        if (RunningHost.ActiveScene?.BuildIndex == 0)
        {
            // Leaves before any tween, usage report or rank query is started.
            return;
        }
        buttonRow.AnchoredPosition = new Vector2(0f, HiddenRowY);
        effect.LocalScale = Vector3.Zero;
        isCanClick = false;
        bg.LocalScale = Vector3.Zero;
        // The bar waits for the panel to reach full size; StartBar is reached only through this
        // callback.
        bg.TweenScale(1f, ScaleInTime).SetEase(Ease.OutBack).OnComplete(StartBar);
        SetActive(shareSign, gameData.aDData.IsCanShareWithDays());
        SetActive(getRoot, true);
        SetActive(shareRoot, NativeServices.Share is { IsEnableShare: true });
        SetActive(btn_InfoParticulars, false);
        SetActive(lightEffect, false);
        // Waits 0.2 s, as long as the panel's scale-in, grows the glow in 0.3 s and pauses 0.25 s,
        // so the light comes on 0.75 s after opening.
        RunningHost.Tweens.Sequence(effect).AppendInterval(0.2f).Append(effect.TweenScale(2f, 0.3f))
            .AppendInterval(0.25f).AppendCallback(() => SetActive(lightEffect, true));
        NativeServices.Share?.SendShareShow(1);
        AnalyticsEnterScene(DataCfg.u_LevelUp);
        GetMyRunkValue();
        // Switched off first, so that switching it on is a real activation even when it was
        // already active.
        titleEffect.SetActive(false);
        titleEffect.SetActive(true);
    }

    protected override void OnDisable() => AnalyticsEndScene(DataCfg.u_LevelUp);

    /// <summary>Shows the old level and the reward, and credits the reward at once.</summary>
    public void ShowInfo(int histroyExp, int histroyMaxExp, int histroyLv, int gold)
    {
        // The parameter hides the field of the same name, hence "this".
        this.gold.ShowNum("+" + gold.ToString(System.Globalization.CultureInfo.InvariantCulture));
        lvnum.AnchoredPosition = new Vector2(-15.9f, 0f);
        lvnum.LocalScale = Vector3.One;
        lvnum.GameObject.GetComponent<CanvasGroup>()!.Alpha = 1f;
        ShowLevel(histroyLv);
        image_Exp.FillAmount = Fraction(histroyExp, histroyMaxExp);
        _histroyExp = histroyExp;
        _histroyMaxExp = histroyMaxExp;
        _histroyLv = histroyLv;
        // Each call adds the gold again, so call ShowInfo once per level-up; the take button
        // itself credits nothing.
        gameData.playerInfoData.AddGold(gold);
    }

    /// <summary>The percentile query of every opening, shown as the shared text followed by "%".</summary>
    public void GetMyRunkValue() => StartTask(RankPercentile.Query(() => SetText(text_Rank, DataCfg.RankingNum + "%")));

    public void InitLevelEffect(SceneObject effectObject) => levelUpEffect = effectObject;

    public void SetLevelUpEffectActive(bool active) => levelUpEffect?.SetActive(active);

    /// <summary>One segment per level crossed: the first from the old fraction, the last to the new one; the display follows.</summary>
    private void StartBar()
    {
        // Read at this moment, so the level and experience gained must already be in the player's
        // data.
        gameData.playerInfoData.GetCurentLevel(out var level, out var exp, out var maxExp);
        var gap = level - _histroyLv;
        // A present level below the stored one plays no bar.
        if (gap < 0)
        {
            return;
        }
        var bar = RunningHost.Tweens.Sequence(image_Exp);
        for (var i = 1; i <= gap + 1; i++)
        {
            // From level 3 to 5 the gap is 2 and gives three segments: old fraction to full in 1
            // s, empty to full in 0.4 s, then empty to the new fraction in 1 s.
            var (from, to, time) = i == 1 ? (Fraction(_histroyExp, _histroyMaxExp), 1f, FirstSegmentTime)
                : i == gap + 1 ? (0f, Fraction(exp, maxExp), LastSegmentTime)
                : (0f, 1f, MiddleSegmentTime);
            bar.Append(RunningHost.Tweens.To(image_Exp, () => image_Exp.FillAmount, v => image_Exp.FillAmount = v, to, time).From(from)
                .SetEase(Ease.Linear));
            // The loop variable is shared by all callbacks and has its final value when they run;
            // the copy keeps each segment's own number.
            var step = i;
            bar.AppendCallback(() =>
            {
                // In the 3 to 5 example the first fill shows level 4 and the second presents level
                // 5. The last segment, step 3, matches neither branch.
                if (step == gap)
                {
                    // Starts a separate sequence, so the last segment keeps filling while the
                    // level block slides.
                    PresentNewLevel();
                }
                else if (step < gap)
                {
                    ShowLevel(_histroyLv + step);
                }
            });
        }
    }

    /// <summary>
    /// Slides the old level left while fading it, swaps the content while it is invisible, then
    /// brings the new level in from the right and the buttons up: three moves of 0.5 s, 1.5 s in
    /// all.
    /// </summary>
    private void PresentNewLevel()
    {
        var group = lvInfo.GameObject.GetComponent<CanvasGroup>()!;
        RunningHost.Tweens.Sequence(lvInfo)
            .Append(lvInfo.TweenAnchorPosX(-100f, SlideTime))
            .Join(group.TweenFade(0f, SlideTime))
            .AppendCallback(() =>
            {
                EffectManager.Instance?.GetShengjisanhua();
                // Jumps to the right side while still faded out; the opacity comes back only after
                // the jump.
                lvInfo.AnchoredPosition = lvInfo.AnchoredPosition with { X = 100f };
                group.Alpha = 1f;
                gameData.playerInfoData.GetCurentLevel(out var level, out _, out _);
                ShowLevel(level);
                SoundManager.Instance?.PlayLevelUp();
            })
            .Append(lvInfo.TweenAnchorPosX(0f, SlideTime))
            .Append(buttonRow.TweenAnchorPosY(ShownRowY, SlideTime))
            .AppendCallback(() =>
            {
                // Set last, so take and share cannot cut the presentation short.
                isCanClick = true;
                SetActive(btn_InfoParticulars, true);
            });
    }

    private void ShowLevel(int level)
    {
        SetImage(lvTileBG, FilePath.GetLevelInfoBG(level), true);
        SetImage(lvTile, FilePath.GetLevelInfo(level), true);
        lvnumArt.ShowNum(level);
    }

    private void OnBtnGetClick()
    {
        if (!isCanClick)
        {
            return;
        }
        if (levelUpEffect is { IsDestroyed: false })
        {
            // A pooled object goes back to the pool instead of dying with the screen; the check
            // skips both a null and an already destroyed effect.
            RunningHost.Pool.GiveBack(levelUpEffect);
        }
        // Forgotten after the return, so SetLevelUpEffectActive can no longer switch an object the
        // pool may lend elsewhere.
        levelUpEffect = null;
        // Runs before the screen is destroyed, so the callback still finds it present.
        CloseLevelUpAction?.Invoke();
        uIMgr.Destroy<ILevelUpScreen>();
    }

    private void OnBtnShareClick()
    {
        if (!isCanClick || NativeServices.Share is not { } share)
        {
            return;
        }
        // Blocks a second share and a take until the screenshot callback sets it again.
        isCanClick = false;
        gameData.playerInfoData.GetCurentLevel(out var level, out _, out _);
        share.ShowLevelUpShare(level);
        share.StartScreenShot(() =>
        {
            isCanClick = true;
            share.OpenShareScreen(false, OnShared);
            share.CloseSharePanel();
        });
    }

    /// <summary>
    /// Takes the share button off this screen and, outside the challenge mode, also updates the
    /// share button of a result screen that is open.
    /// </summary>
    private void OnShared()
    {
        SetActive(shareRoot, false);
        if (gameData._gameModel != GameModel.BreakThrough && uIMgr.IsOpen<UI_Result>())
        {
            uIMgr.Get<UI_Result>().SetShareButton();
        }
    }

    private void OnBtnInfoParticularsClick()
    {
        // Hides the effect before the level list opens.
        SetLevelUpEffectActive(false);
        uIMgr.Open<ILevelListScreen>();
    }

    /// <summary>
    /// Gives the bar's fill: 30 of 120 is 0.25, and values outside the range are clamped to 0 or 1.
    /// The cast avoids integer division, which would yield 0 there. A maximum of zero or less
    /// counts as a full bar.
    /// </summary>
    private static float Fraction(int value, int max) => max > 0 ? Math.Clamp((float)value / max, 0f, 1f) : 1f;
}
