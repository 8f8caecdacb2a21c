/*
 * Measures and places a single line of children, with IsVertical choosing the axis. Arrange and
 * PreferredSize both take the line's extent from Required, so a fitted rectangle matches what is
 * placed. Children keep their current sizes while their anchors and positions are rewritten.
 */
using System.Numerics;

namespace DouDiZhu.Engine.Ui;

/// <summary>Lays children out in one row or column at their own sizes, <see cref="Spacing"/> apart.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public override Vector2 PreferredSize => Required(ActiveChildren()) + new Vector2(Padding.Horizontal, Padding.Vertical);

    private protected abstract bool IsVertical { get; }

    internal override void Arrange()
    {
        var children = ActiveChildren();
        if (children.Count == 0)
        {
            return;
        }
        var available = RectTransform.Of(GameObject).Rect.Size;
        var required = Required(children);
        var start = StartOffset(available, required);
        var along = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            // Read before Place collapses the anchors, so a stretched child is fixed at the size
            // it has now.
            var size = children[i].Rect.Size;
            // Across the line each child is aligned on its own in the line's full width or height.
            var across = StartOffset(available, size);
            var topLeft = IsVertical ? new Vector2(across.X, start.Y + along) : new Vector2(start.X + along, across.Y);
            Place(children[i], topLeft, size);
            along += (IsVertical ? size.Y : size.X) + Spacing;
        }
    }

    private Vector2 Required(List<RectTransform> children)
    {
        var along = 0f;
        var across = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var size = children[i].Rect.Size;
            along += IsVertical ? size.Y : size.X;
            across = Math.Max(across, IsVertical ? size.X : size.Y);
        }
        // Gaps lie only between children: three of length 100 with spacing 10 need 320, and Max
        // keeps an empty line at 0 instead of minus one spacing.
        along += Math.Max(0, children.Count - 1) * Spacing;
        return IsVertical ? new Vector2(across, along) : new Vector2(along, across);
    }
}
