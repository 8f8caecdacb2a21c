/*
 * Puts all the cards on one point, then slides each to its distance from the middle card. The two
 * side lists serve only to tell whether anything has to move.
 */
using System.Numerics;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Table;

/// <summary>The human seat's spread: the cards slide out to both sides of the middle card.</summary>
public sealed class UI_OutCardPlayerEffect : UI_OutCardEffect
{
    private readonly List<RectTransform> outcardRightList = [];
    private readonly List<RectTransform> outcardLeftList = [];
    private int mindlePoker;
    private int count;

    public override void StartOutCardEffect()
    {
        outcardRightList.Clear();
        outcardLeftList.Clear();
        StopAllTasks();
        var cards = Cards();
        count = cards.Count;
        // Index of the card that stays put: 3 of 7 cards, or 4 of 8, where the left side has one
        // card more.
        mindlePoker = count / 2;
        for (var k = 0; k < count; k++)
        {
            cards[k].AnchoredPosition = Vector2.Zero;
            if (k < mindlePoker)
            {
                outcardLeftList.Add(cards[k]);
            }
            else if (k > mindlePoker)
            {
                outcardRightList.Add(cards[k]);
            }
        }
        // With no card or a single one both lists are empty, and the card rests at zero.
        if (outcardLeftList.Count == 0 && outcardRightList.Count == 0)
        {
            return;
        }
        // Halving gives 1 for two cards and for three, so three are excluded here. The default
        // step of 35 gives -17.5 and 17.5.
        if (mindlePoker == 1 && count != 3)
        {
            // Two cards: half a step each way.
            MoveX(cards[0], -targetMoveOffectX / 2f);
            MoveX(cards[1], targetMoveOffectX / 2f);
            return;
        }
        for (var k = 0; k < count; k++)
        {
            if (k != mindlePoker)
            {
                // Five cards with a step of 35 end at -70, -35, 0, 35 and 70.
                MoveX(cards[k], targetMoveOffectX * (k - mindlePoker));
            }
        }
    }

    public override void EndOutCardEffect()
    {
        outcardRightList.Clear();
        outcardLeftList.Clear();
    }
}
