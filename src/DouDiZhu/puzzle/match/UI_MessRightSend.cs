using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Puzzle.Match;

/// <summary>The user's deal: the row runs to the right of the start point and ends centred on the hand.</summary>
public sealed class UI_MessRightSend : UI_MessSendPokerEffect
{
    public UI_MessRightSend() => startSize = 30;

    public override void StartSendEffect(float spacingX)
    {
        endSize = spacingX;
        pokerRectList.Clear();
        var cards = pokerRoot!.GameObject.Children;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = RectTransform.Of(cards[i]);
            pokerRectList.Add(card);
            card.Position = StartRoot.Position;
            card.AnchoredPosition += new System.Numerics.Vector2(startSize * i, 0);
        }
        var n = pokerRectList.Count;
        endX = n % 2 == 1 ? -((n - 1) / 2) * spacingX : -((n / 2) * spacingX - 0.5f * endSize);
        for (var i = 0; i < n; i++)
        {
            Slide(pokerRectList[i], i, endX + spacingX * i, 10);
        }
    }
}
