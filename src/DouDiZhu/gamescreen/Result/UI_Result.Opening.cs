/*
 * Plays the animated opening of the result screen after ShowResult has filled it. A win is a
 * chain: the panel slides in, TitleStep animates the title and starts the score count, an optional
 * doubling step follows, and ShowWinButton brings in the buttons. A loss is a single sequence
 * without counting. The experience bar is not tweened: the counters write a target value and
 * Update eases the fill toward it while isShowExpProEffect is set. Both openings rely on InitInfo
 * having zeroed alphas and button scales, and on InitGameInfo having filled the panel fields.
 */
using System.Numerics;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen.Effects;

namespace DouDiZhu.GameScreen.Result;

public sealed partial class UI_Result
{
    /// <summary>
    /// Seconds for the two joined counters of a win, so the experience and score figures reach
    /// their ends together.
    /// </summary>
    public const float CountTime = 0.8f;

    private void OpenWinEffect()
    {
        fllowerEffect = Effects?.GetFllower();
        winTile.Alpha = 1f;
        SetActive(winTile.GameObject, true);
        SetActive(playerInfo, true);
        root.AnchoredPosition = new Vector2(1920f, 0f);
        var tweens = RunningHost.Tweens;
        // TitleStep starts sequences of its own, so from 0.2 s on the title and the count run
        // beside the rest of this one. The fades are needed because InitInfo leaves the canvas
        // groups at alpha 0.
        tweens.Sequence(this)
            .Append(root.TweenLocalPositionX(0f, 0.2f))
            .AppendCallback(TitleStep)
            .AppendInterval(0.2f)
            .Append(infoBG!.TweenFade(1f, 0.2f))
            .Append(adOn!.TweenFade(1f, 0.2f))
            .Join(adOn2!.TweenAnchorPosX(0f, 0.2f));
    }

    private void TitleStep()
    {
        adOn2!.AnchoredPosition = new Vector2(1000f, 0f);
        winTile.Alpha = 0f;
        SetActive(winEffectRefresh, true);
        var title = RectTransform.Of(winTile.GameObject);
        RunningHost.Tweens.Sequence(this)
            .Append(winTile.TweenFade(1f, 0.3f))
            .Join(title.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.3f))
            .AppendCallback(CopyOutLine)
            .Append(title.TweenScale(Vector3.One, 0.2f))
            .AppendCallback(() => SetActive(winStart1, true));
        ShowWinIntegralEffect();
    }

    /// <summary>A copy of the title outline flashes once and destroys itself.</summary>
    private void CopyOutLine()
    {
        var copy = RectTransform.Create(winOutLine.Name + "Copy", FindAndGetComponent<RectTransform>("Tile/Effect"));
        // InitInfo hides the outline object itself; here it only lends its size, position and
        // sprite to the copy.
        var source = RectTransform.Of(winOutLine);
        copy.SizeDelta = source.SizeDelta;
        copy.LocalPosition = source.LocalPosition;
        var image = copy.GameObject.AddComponent<Image>();
        image.SpritePath = winOutLine.GetComponent<Image>()?.SpritePath;
        image.RaycastTarget = false;
        var release = copy.GameObject.AddComponent<EffectAutoDestroy>();
        release.IsUnSpawn = false;
        copy.GameObject.AddComponent<EffectPop>().FromScale = 1f;
    }

    private void ShowWinIntegralEffect()
    {
        var table = gameTable!;
        var shown = ShownIntegral(table);
        var startExp = histroyExp;
        // PlayerIntegral already includes the whole hand, so a doubled win holds its second half
        // back for DoubleIntegral. With 100 before, 140 now and a doubled 40, shown is 20: the
        // experience counts from 100 to 120 while the score text climbs to +20.
        var endExp = gameData.playerInfoData.PlayerIntegral - (table.isDoubleAward ? shown : 0);
        StartExpSmoothing(startExp, endExp);
        var tweens = RunningHost.Tweens;
        var sequence = tweens.Sequence(this)
            .Append(tweens.Counter(this, startExp, endExp, CountTime, step =>
            {
                ShowExp(step);
                // Overwrites the end value given to StartExpSmoothing with the running figure, so
                // the bar trails the count.
                expProEffectTargetValue = step;
            }))
            .Join(tweens.Counter(this, 0, shown, CountTime, step => SetText(text_Integral!, "+" + Digits(step))))
            .AppendInterval(0.5f);
        sequence.OnComplete(() =>
        {
            if (table.isDoubleAward)
            {
                DoubleIntegral(shown, endExp);
            }
            else
            {
                ShowWinButton();
            }
        });
    }

    /// <summary>The score-double badge drops in from triple size, then the count finishes at the full score.</summary>
    private void DoubleIntegral(int shown, int previousEnd)
    {
        StopAllTasks();
        go_DoubleIntegral.LocalScale = new Vector3(3f, 3f, 1f);
        SetActive(go_DoubleIntegral, true);
        var newScore = gameData.playerInfoData.PlayerIntegral;
        var tweens = RunningHost.Tweens;
        // Nothing counts until the badge has landed. In the example of 100 to 140, the experience
        // then runs from 120 to 140 and the score text from +20 to +40.
        tweens.Sequence(this)
            .Append(go_DoubleIntegral.TweenScale(Vector3.One, 0.3f).SetEase(Ease.InBack))
            .AppendCallback(() => StartExpSmoothing(previousEnd, newScore))
            .Append(tweens.Counter(this, previousEnd, newScore, 0.2f, step =>
            {
                ShowExp(step);
                expProEffectTargetValue = step;
            }))
            .Join(tweens.Counter(this, shown, gameTable!.playerIntegral, 0.2f, step => SetText(text_Integral!, "+" + Digits(step))))
            .OnComplete(ShowWinButton);
    }

    private void ShowWinButton()
    {
        // Ends the easing in Update; the bar keeps the fill it last reached.
        isShowExpProEffect = false;
        RunningHost.Tweens.Sequence(this)
            .Append(btnAward!.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack))
            .Join(btn_Again!.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack))
            .Append(RectTransform.Of(btn_Share).TweenScale(new Vector3(0.8f, 0.8f, 1f), 0.3f).SetEase(Ease.OutBack))
            .OnComplete(WinOpeningFinished);
    }

    private void OpenFailEffect()
    {
        root.AnchoredPosition = new Vector2(1920f, 0f);
        playerInfo!.AnchoredPosition = WithX(playerInfo.AnchoredPosition, 500f);
        var title = RectTransform.Of(faileTile.GameObject);
        title.AnchoredPosition = new Vector2(0f, -50f);
        SetActive(faileTile.GameObject, true);
        // The steps add up to about 1.6 s: the panel arrives at 0.2, the player block at 0.4, and
        // the title fades in until 0.6. Within that fade the title rises to 20 by 0.5 s, where the
        // inserted tween starts and drops it back to 0.
        RunningHost.Tweens.Sequence(this)
            .Append(root.TweenLocalPositionX(0f, 0.2f))
            .AppendCallback(() => adOn2!.AnchoredPosition = new Vector2(1000f, 0f))
            .Append(playerInfo.TweenAnchorPosX(0f, 0.2f))
            .Append(faileTile.TweenFade(1f, 0.2f))
            .Join(title.TweenAnchorPosY(20f, 0.1f))
            .Insert(0.5f, title.TweenAnchorPosY(0f, 0.1f))
            .Append(infoBG!.TweenFade(1f, 0.2f))
            .Append(adOn!.TweenFade(1f, 0.2f))
            .Append(btnAward!.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack))
            .Join(btn_Again!.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack))
            .Join(adOn2!.TweenAnchorPosX(0f, 0.2f))
            .Append(RectTransform.Of(btn_Share).TweenScale(new Vector3(0.8f, 0.8f, 1f), 0.3f).SetEase(Ease.OutBack))
            .OnComplete(() => isEnableAgainGame = true);
    }

    private void StartExpSmoothing(int from, int to)
    {
        expProEffectCurrentValue = from;
        expProEffectTargetValue = to;
        isShowExpProEffect = true;
    }

    protected override void Update()
    {
        if (!isShowExpProEffect || image_Exp == null)
        {
            return;
        }
        // Each frame closes a share of the remaining gap: a frame of 0.02 s covers a fifth of it.
        // The cap at 1 makes frames of 0.1 s or longer land on the target instead of overshooting.
        var t = Math.Min(1f, RunningHost.Time.DeltaTime * 10f);
        expProEffectCurrentValue += (expProEffectTargetValue - expProEffectCurrentValue) * t;
        SetImageFillAmount(image_Exp, expProEffectCurrentValue, maxExp);
    }
}
