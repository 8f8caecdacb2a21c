using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// Places the active children of its object inside its rectangle, in sibling order, during the host's layout pass
/// (after tweens, before drawing), so a tweened spacing shows in the same frame. Placed children are anchored at the
/// top-left corner; their pivots are respected.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> children = [];

    public Padding Padding { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the free space.</summary>
    public TextAlign ChildAlignment { get; set; } = TextAlign.UpperLeft;

    /// <summary>The size the children need, padding included (what a content size fitter gives the object).</summary>
    public abstract Vector2 PreferredSize { get; }

    internal abstract void Arrange();

    /// <summary>The active children with a rect transform, in sibling order; the list is reused.</summary>
    protected List<RectTransform> ActiveChildren()
    {
        children.Clear();
        var objects = GameObject.Children;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].ActiveSelf && objects[i].GetComponent<RectTransform>() is { } rt)
            {
                children.Add(rt);
            }
        }
        return children;
    }

    /// <summary>The offset from the top-left corner at which a block of <paramref name="required"/> size starts.</summary>
    protected Vector2 StartOffset(Vector2 available, Vector2 required) => new(
        Padding.Left + ((available.X - Padding.Horizontal - required.X) * AlignFractions.Horizontal(ChildAlignment)),
        Padding.Top + ((available.Y - Padding.Vertical - required.Y) * AlignFractions.Vertical(ChildAlignment)));

    /// <summary>Puts <paramref name="child"/> with its top-left corner at <paramref name="topLeft"/> (Y down from the top-left), sized <paramref name="size"/>.</summary>
    protected static void Place(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        var corner = new Vector2(0f, 1f);
        child.AnchorMin = corner;
        child.AnchorMax = corner;
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(topLeft.X + (size.X * pivot.X), -(topLeft.Y + (size.Y * (1f - pivot.Y))));
    }
}
