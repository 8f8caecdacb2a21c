/*
 * Runs the tweened effects around the two top counters and the wild-face reveal. A mark or badge
 * flies to its counter, the counter's text changes on landing, and a fading copy of that text then
 * grows over it. The counter texts are themselves the stored numbers: doubling parses what is
 * displayed and writes the result back. Callers' callbacks are chained into the tweens, so match
 * flow that waits on them goes on when the animation reaches that step.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.GameScreen.Table;
using DouDiZhu.Match;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.GameScreen;

public sealed partial class UI_Game
{
    /// <summary>The winning bid's mark flies into the base-score counter, which shows the bid just before <paramref name="moveFinish"/>.</summary>
    public void ShowLowMarksEffect(int num, Action? scaleFinish, Action? moveFinish) =>
        ShowLowMarksEffect(TableSprites.GetCallDZMark(num), scaleFinish, () =>
        {
            SetProText(text_lowestMark, num);
            moveFinish?.Invoke();
        });

    /// <summary>
    /// The mark shrinks from 4 to 1, pulses once, rests, then flies and shrinks to 0.3. scaleFinish
    /// comes after about 0.7 s and moveFinish after about 1.5 s (0.5 + 0.2 + 0.2 + 0.6). This
    /// overload leaves the counter's number to moveFinish.
    /// </summary>
    public void ShowLowMarksEffect(string imagePath, Action? scaleFinish, Action? moveFinish)
    {
        var mark = RectTransform.Of(markEffect);
        // (0, 2) times 50 puts the start 100 above the canvas middle.
        mark.Position = CanvasMiddle(new Vector2(0f, 2f));
        markEffectStart.SetActive(true);
        SetImage(markEffect, imagePath, true);
        markEffect.SetActive(true);
        mark.LocalScale = new Vector3(4f, 4f, 1f);
        var target = text_lowestMark.RectTransform.Position;
        // The sequence is tied to the mark's transform, which is what AgainSendPoker kills to stop
        // a flight on a redeal.
        AppHostOrOwn.Tweens.Sequence(mark)
            .Append(mark.TweenScale(1f, 0.5f).SetEase(Ease.Linear))
            .Append(mark.TweenScale(1.1f, 0.1f).SetLoops(2, LoopType.Yoyo))
            .AppendCallback(() => scaleFinish?.Invoke())
            .AppendInterval(0.2f)
            .AppendCallback(() => markEffectStart.SetActive(false))
            .Append(mark.TweenPosition(target, 0.6f).SetEase(Ease.InQuart))
            .Join(mark.TweenScale(0.3f, 0.5f))
            .AppendCallback(() =>
            {
                // moveFinish has to come first: it may write the counter, and the call below ends
                // by echoing whatever the counter then shows.
                moveFinish?.Invoke();
                markEffect.SetActive(false);
                ShowTopSmallLowMarksEffect();
            });
    }

    public void ShowTopSmallLowMarksEffect()
    {
        var rect = text_lowestMark.RectTransform;
        rect.LocalScale = new Vector3(2f, 2f, 1f);
        // The text is read when the pop ends, so the echo carries the value of that moment.
        rect.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(() => ShowTopSmallExtendEffect(text_lowestMarkEffect, text_lowestMark.Value));
    }

    /// <summary>The echo of a counter: a copy of its text that grows and fades away.</summary>
    public void ShowTopSmallExtendEffect(Text label, string info)
    {
        label.Value = info;
        var rect = label.RectTransform;
        rect.LocalScale = Vector3.One;
        // The previous echo faded this label to zero alpha, so full colour must be restored or the
        // new one would be invisible.
        label.Color = Color.White;
        label.GameObject.SetActive(true);
        // Growth takes 0.5 s and the joined fade 0.8 s, so the label is hidden after 0.8 s.
        AppHostOrOwn.Tweens.Sequence(rect)
            .Append(rect.TweenScale(3f, 0.5f))
            .Join(label.TweenFade(0f, 0.8f))
            .AppendCallback(() => label.GameObject.SetActive(false));
    }

    /// <summary>The doubling badge flies into the multiple counter, which then shows twice its number.</summary>
    public void ShowDoubleEffeect()
    {
        var badge = RectTransform.Of(BeiEffect);
        BeiEffect.SetActive(true);
        // The last run left the badge small and on the counter, so place and scale are reset
        // before it flies again.
        badge.LocalPosition = Vector3.Zero;
        badge.LocalScale = new Vector3(0.65f, 0.65f, 1f);
        var target = text_betNum.RectTransform.Position;
        AppHostOrOwn.Tweens.Sequence(badge)
            .Append(badge.TweenScale(0.4f, 0.2f).SetLoops(2, LoopType.Yoyo))
            .AppendInterval(0.2f)
            .Append(badge.TweenPosition(target, 0.2f))
            .Join(badge.TweenScale(0.15f, 0.2f))
            .AppendCallback(() =>
            {
                BeiEffect.SetActive(false);
                // The number is read on landing, not at the start, so a change made during the
                // flight is doubled as well. "3" becomes "6", and the echo below copies the new
                // text.
                SetProText(text_betNum, Doubled(text_betNum.Value));
                ShowTopSmallExtendEffect(text_betNumEffect, text_betNum.Value);
            });
    }

    /// <summary>Seat 0's doubling offer; a double flies the doubling mark into the base score, which doubles, then <paramref name="BeFinish"/>.</summary>
    public void ShowBeDoubledTime(bool isActiveNo, bool isActiveBe, Action ClickDouble, Action NoFinish, Action BeFinish) =>
        GetUIPlayers()[0].ShowBeDoubledButton(isActiveNo, isActiveBe, NoFinish, () =>
        {
            // Runs at once on the press, while BeFinish waits for the mark to land. The image-path
            // overload is used because the new base score comes from the displayed one, not from a
            // bid.
            ClickDouble?.Invoke();
            ShowLowMarksEffect(TableSprites.DoubleMark, null, () =>
            {
                SetProText(text_lowestMark, Doubled(text_lowestMark.Value));
                BeFinish?.Invoke();
            });
        });

    /// <summary>
    /// The wild-face reveal: the big card turns through <paramref name="pokers"/>, <paramref name="confirmFinish"/>
    /// runs as it settles, and <paramref name="allFinish"/> once it has shrunk into its slot, which shows <paramref name="pokerFace"/>.
    /// </summary>
    public void ShowMakeSureLZEffect(LZModel lZModel, int pokerFace, List<int> pokers, Action confirmFinish, Action allFinish)
    {
        var background = RectTransform.Of(lzEffectBG);
        background.LocalScale = Vector3.Zero;
        lzEffectBG.SetActive(true);
        PlayAnimation(lzRateEffect, "animation", false);
        background.TweenScale(1f, 0.5f).OnComplete(() => PlayAnimation(lzStartEffect, "animation", false));
        lzEffetRoot.SetActive(true);
        var card = RectTransform.Of(lZPoker);
        InitLocalTransform(card);
        // Any model other than DiLZ uses the tianLZ slot.
        var slot = lZModel == LZModel.DiLZ ? diLZSmallPoker : tianLZSmallPoker;
        var flip = lZPoker.GetComponent<PokerAutoRote>()!;
        // Set before StartRotate, and by plain assignment, so a callback left from an earlier
        // reveal is replaced instead of running again.
        flip.rotateFinish = () =>
        {
            PlayAnimation(lzFinishEffect, "animation", false);
            // The nested steps take 0.5 s of delay, 0.5 s of shrinking and 0.2 s of flight, so
            // allFinish comes about 1.2 s after the card settles. confirmFinish, though written
            // last, runs straight away.
            card.TweenScale(0.3f, 0.5f).SetDelay(0.5f).OnComplete(() =>
            {
                background.TweenScale(0f, 0.2f).OnComplete(() => lzEffectBG.SetActive(false));
                card.TweenPosition(RectTransform.Of(slot).Position, 0.2f).OnComplete(() =>
                {
                    SetImage(slot, CardSpriteNames.SmallCard(pokerFace), true);
                    slot.SetActive(true);
                    lzEffetRoot.SetActive(false);
                    allFinish?.Invoke();
                });
            });
            confirmFinish?.Invoke();
        };
        flip.StartRotate(pokers, 0.1f);
    }

    /// <summary>
    /// An object without a TableAnimation is still shown; it just plays nothing.
    /// </summary>
    private static void PlayAnimation(SceneObject go, string name, bool loop)
    {
        go.SetActive(true);
        go.GetComponent<TableAnimation>()?.Play(name, loop);
    }

    /// <summary>
    /// Counter texts must be whole numbers, since anything else, including an empty text, makes
    /// int.Parse throw. The invariant culture is used both ways so that the result can be parsed
    /// again.
    /// </summary>
    private static string Doubled(string counter) =>
        (int.Parse(counter, NumberStyles.Integer, CultureInfo.InvariantCulture) * 2).ToString(CultureInfo.InvariantCulture);

    /// <summary>A point given in units from the canvas middle; marks start a little above it.</summary>
    private Vector2 CanvasMiddle(Vector2 units) => (RunningHost.Ui.LogicalSize / 2f) + (units * 50f);
}
