/*
 * Moves a content rectangle behind a viewport and reports where it stands as fractions. Drag,
 * wheel and the normalized setters each move the content freely first and then call KeepInBounds,
 * which pushes it back over any gap and raises the change event. Measuring happens in the
 * viewport's local space through Bounds, while the content itself is moved in canvas space, so
 * MoveContent converts between the two. With no content set, these operations do nothing and the
 * normalized position reads as zero.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> (which should carry a
/// <see cref="RectMask"/> to clip it) by dragging and by the wheel, along the allowed axes, and is kept so that it
/// never leaves a gap in the viewport. Normalized positions run from 0 (left, bottom) to 1 (right, top).
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    private Vector2 contentStart;
    private Vector2 pointerStart;
    /// <summary>
    /// NaN marks that no position has been recorded yet. It differs from any value, so the first
    /// KeepInBounds with content stores the position and raises no event.
    /// </summary>
    private Vector2 lastNormalized = new(float.NaN, float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null)
            {
                return Vector2.Zero;
            }
            var (view, bounds) = Bounds();
            // The hidden length is the range: with a view from 0 to 100 and content from -50 to
            // 250, the range is 200 and the result (0 + 50) / 200 = 0.25.
            return new Vector2(Normalized(view.X, bounds.X, bounds.Width - view.Width), Normalized(view.Y, bounds.Y, bounds.Height - view.Height));
        }
        set
        {
            if (Content == null)
            {
                return;
            }
            var (view, bounds) = Bounds();
            // Solves the getter's formula for the content's movement: in a view starting at 0,
            // with range 200 and content at -50, a value of 0.5 gives 0 - 100 + 50 = -50, which
            // puts the content at -100. Values outside 0 to 1 are not clamped here; KeepInBounds
            // pulls the content back on the allowed axes.
            var offset = new Vector2(
                view.X - (value.X * (bounds.Width - view.Width)) - bounds.X,
                view.Y - (value.Y * (bounds.Height - view.Height)) - bounds.Y);
            MoveContent(offset);
            KeepInBounds();
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    void IDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (Content != null)
        {
            contentStart = Content.Position;
            // Measuring from the press, not from where the drag was recognised, keeps the content
            // under the pointer from the first move.
            pointerStart = eventData.PressPosition;
        }
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }
        var delta = eventData.Position - pointerStart;
        // Computed from the start of the drag and not step by step, so movement cut off at an edge
        // does not build up and the content meets the pointer again when it returns.
        Content.Position = contentStart + new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        KeepInBounds();
    }

    void IDragHandler.OnEndDrag(PointerEventData eventData)
    {
    }

    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }
        var step = -eventData.ScrollDelta * ScrollSensitivity;
        // The vertical axis takes the wheel when both are allowed; the horizontal one gets it only
        // when Vertical is off. A positive delta lowers the content, which brings its upper part
        // into view.
        var delta = Vertical ? new Vector2(0f, step) : new Vector2(Horizontal ? step : 0f, 0f);
        Content.Position += delta;
        KeepInBounds();
    }

    /// <summary>Moves the content back so it leaves no gap; tells listeners when the position changed.</summary>
    internal void KeepInBounds()
    {
        if (Content == null)
        {
            return;
        }
        var (view, bounds) = Bounds();
        var offset = new Vector2(
            Horizontal ? Offset(view.X, view.XMax, bounds.X, bounds.XMax) : 0f,
            Vertical ? Offset(view.Y, view.YMax, bounds.Y, bounds.YMax) : 0f);
        if (offset != Vector2.Zero)
        {
            MoveContent(offset);
        }
        var normalized = NormalizedPosition;
        if (normalized != lastNormalized)
        {
            var first = float.IsNaN(lastNormalized.X);
            // Stored before the event is raised, so a handler that moves the content again is
            // compared with the current position.
            lastNormalized = normalized;
            if (!first)
            {
                OnValueChanged.Invoke(normalized);
            }
        }
    }

    /// <summary>
    /// Content that just fits has no range; returning 0 avoids the division by zero.
    /// </summary>
    private static float Normalized(float viewMin, float contentMin, float range) =>
        range <= 0f ? 0f : Math.Clamp((viewMin - contentMin) / range, 0f, 1f);

    /// <summary>
    /// Gives the shift that closes a gap at either end. For a view from 0 to 100, content from 10
    /// to 310 gives -10 and content from -220 to 80 gives 20. The tolerance keeps rounding errors
    /// from moving the content. Both ends cannot need closing at once, because Bounds widens small
    /// content to the view's size.
    /// </summary>
    private static float Offset(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        const float Tolerance = 0.001f;
        if (contentMin - viewMin > Tolerance)
        {
            return viewMin - contentMin;
        }
        return viewMax - contentMax > Tolerance ? viewMax - contentMax : 0f;
    }

    /// <summary>The viewport's rectangle and the content's bounds in the viewport's space; content smaller than the view counts as view-sized about its pivot.</summary>
    private (UiRect View, UiRect Content) Bounds()
    {
        var viewport = Viewport ?? RectTransform.Of(GameObject);
        var view = viewport.Rect;
        Matrix3x2.Invert(viewport.WorldMatrix, out var toView);
        Span<Vector2> corners = stackalloc Vector2[4];
        // Callers must have checked that Content is set. All four corners are mapped because a
        // turned content needs its full extent, not just two opposite corners.
        Content!.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(corners[i], toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        var excess = view.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            // Shares the spare room out by pivot: content 60 wide in a view of 100 with pivot 0.5
            // has its minimum moved 20 to the left, so closing the gaps centres it. A pivot of 0
            // rests it at the left, and a vertical pivot of 1 at the top.
            min.X -= excess.X * pivot.X;
            size.X = view.Width;
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            size.Y = view.Height;
        }
        return (view, new UiRect(min.X, min.Y, size.X, size.Y));
    }

    private void MoveContent(Vector2 viewOffset)
    {
        var viewport = Viewport ?? RectTransform.Of(GameObject);
        // An offset is a direction, so it takes the viewport's rotation and scale but not its
        // translation.
        Content!.Position += Vector2.TransformNormal(viewOffset, viewport.WorldMatrix);
    }
}
