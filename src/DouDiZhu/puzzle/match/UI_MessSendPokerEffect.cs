using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Puzzle.Match;

/// <summary>
/// The deal of a puzzle hand: the cards start stacked at this object and slide, at a fixed speed, into their row
/// with a small bounce; the end is reported after the bounce of the last card. An empty hand reports nothing.
/// </summary>
public abstract class UI_MessSendPokerEffect : UIBase
{
    public RectTransform? pokerRoot;
    public float startSize = 30;
    public float endSize = 70;
    public float endX;
    public float moveSpeed = 900;
    public float backSpeed = 0.1f;
    public readonly List<RectTransform> pokerRectList = new();
    public Action? sendPokerFinish;

    protected RectTransform StartRoot => RectTransform.Of(GameObject);

    /// <summary>Slides the hand's cards out with <paramref name="spacingX"/> between neighbours at the end.</summary>
    public abstract void StartSendEffect(float spacingX);

    /// <summary>Card <paramref name="index"/> slides to <paramref name="x"/>, then bounces by <paramref name="bounce"/> and back.</summary>
    protected void Slide(RectTransform card, int index, float x, float bounce)
    {
        var isLast = index == pokerRectList.Count - 1;
        card.TweenAnchorPosX(x, moveSpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() =>
            card.TweenAnchorPosX(x + bounce, backSpeed).SetLoops(2, LoopType.Yoyo).OnComplete(isLast ? () => sendPokerFinish?.Invoke() : null));
    }
}
