using System.Numerics;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Puzzle.Match;

/// <summary>The computer's deal, the mirror image: the last card comes first and the row runs to the left from 50.</summary>
public sealed class UI_MessLeftSend : UI_MessSendPokerEffect
{
    /// <summary>Where the computer's first card ends.</summary>
    public const float FirstCardX = 50;

    public UI_MessLeftSend() => startSize = 15;

    public override void StartSendEffect(float spacingX)
    {
        endSize = spacingX;
        pokerRectList.Clear();
        var cards = pokerRoot!.GameObject.Children;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = RectTransform.Of(cards[cards.Count - 1 - i]);
            pokerRectList.Add(card);
            card.Position = StartRoot.Position;
            card.AnchoredPosition = new Vector2(card.AnchoredPosition.X - startSize * i, 0);
        }
        endX = FirstCardX;
        for (var i = 0; i < pokerRectList.Count; i++)
        {
            Slide(pokerRectList[i], i, FirstCardX - spacingX * i, 5);
        }
    }
}
