using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Table;

/// <summary>The spread of a played-card row: once the seat has filled and faded in the row, the cards slide apart.</summary>
public abstract class UI_OutCardEffect : Component
{
    public int lineMaxNum = 8;
    public int targetMoveOffectX = 35;
    public int targetMoveOffectY = 60;
    public float effectSpeed = 300f;

    public abstract void StartOutCardEffect();

    public abstract void EndOutCardEffect();

    /// <summary>The rectangles of the row's cards, in child order.</summary>
    protected List<RectTransform> Cards()
    {
        var cards = new List<RectTransform>();
        foreach (var child in GameObject.Children)
        {
            if (child.GetComponent<RectTransform>() is { } rect)
            {
                cards.Add(rect);
            }
        }
        return cards;
    }

    /// <summary>Slides a card along x at <see cref="effectSpeed"/> with a small overshoot.</summary>
    protected void MoveX(RectTransform card, float x) =>
        card.TweenAnchorPosX(x, effectSpeed).SetSpeedBased().SetEase(Ease.OutBack).SetTarget(card);
}
