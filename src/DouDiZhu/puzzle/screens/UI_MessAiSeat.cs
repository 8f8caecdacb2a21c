/*
 * Runs the computer's side of the table: deals its hand face up, takes played cards out of it and
 * clears it. Card objects come from the pool through MessCards and go back there when they leave
 * the hand. Awake has to run before the first deal, since it finds the grid and stores the spacing
 * that the deal animation opens up to.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>The computer's seat "Player1": its hand lies face up, as the puzzle shows both hands.</summary>
public sealed class UI_MessAiSeat : UI_MessSeat
{
    /// <summary>
    /// Runs parallel to handIds: the object at an index shows the id at the same index, so a change
    /// to one list has to be made to the other.
    /// </summary>
    private readonly List<SceneObject> handCards = [];
    private readonly List<int> handIds = [];
    private GridLayoutGroup handGrid = null!;
    private float step;

    /// <summary>Ids of the hand on show, in row order.</summary>
    public IReadOnlyList<int> HandIds => handIds;

    protected override void Awake()
    {
        base.Awake();
        handGrid = FindAndGetComponent<GridLayoutGroup>("HandRoot");
        // Read once, before a deal sets the grid's spacing to 0; read during a deal, it would give
        // a half-opened value.
        step = handGrid.Spacing.X;
    }

    public override void SendPokers(List<int> hand, Action finish)
    {
        // Returns the cards of the last hand first, so a new deal never adds to an old one.
        ClearHand();
        var row = RectTransform.Of(handGrid.GameObject);
        foreach (var id in hand)
        {
            handCards.Add(MessCards.Take(this, row, id));
        }
        handIds.AddRange(hand);
        // Starts with no horizontal spacing and widens it to the stored step over DealTime, which
        // fans the hand out. The caller's finish runs when that tween completes.
        handGrid.Spacing = new Vector2(0f, handGrid.Spacing.Y);
        AppHostOrOwn.Tweens.To(handGrid, () => handGrid.Spacing, s => handGrid.Spacing = s, new Vector2(step, handGrid.Spacing.Y), DealTime)
            .OnComplete(finish);
    }

    public override void RemoveFromHand(List<int> cards)
    {
        foreach (var id in cards)
        {
            var at = handIds.IndexOf(id);
            // An id that isn't in the hand is skipped. With 5, 9, 12 in hand, removing 9 and 7
            // takes out index 1, finds nothing for 7 and leaves 5, 12.
            if (at < 0)
            {
                continue;
            }
            // The object has to go back to the pool before RemoveAt, because afterwards the index
            // points to the next card.
            AppHostOrOwn.Pool.GiveBack(handCards[at]);
            handCards.RemoveAt(at);
            handIds.RemoveAt(at);
        }
    }

    public override void ClearnAllDisPlayPoker()
    {
        base.ClearnAllDisPlayPoker();
        ClearHand();
    }

    private void ClearHand()
    {
        MessCards.GiveBack(AppHostOrOwn, handCards);
        handIds.Clear();
    }
}
