/*
 * Holds a number within a range and mirrors it in the anchors of a fill rectangle. Pointer input
 * becomes a fraction of the slider's width, then a value, and ends in Set, as do the property
 * setters; Set rounds, clamps, stores, updates the fill and raises the event if asked.
 */
using System.Numerics;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by stretching <see cref="FillRect"/>
/// from the left; pressing or dragging along the slider sets the value under the pointer.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public RectTransform? FillRect { get; set; }

    public bool WholeNumbers { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Clamps the value into the new range and redraws the fill without an event, even when
            // the value changes.
            Set(this.value, false);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, false);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>
    /// Listing IPointerDownHandler again on this class makes the interface call land here and not
    /// on the empty handler in Selectable.
    /// </summary>
    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => FollowPointer(eventData);

    void IDragHandler.OnBeginDrag(PointerEventData eventData)
    {
    }

    void IDragHandler.OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    void IDragHandler.OnEndDrag(PointerEventData eventData)
    {
    }

    private void FollowPointer(PointerEventData eventData)
    {
        var rt = RectTransform.Of(GameObject);
        if (!IsInteractable() || !Matrix3x2.Invert(rt.WorldMatrix, out var inverse))
        {
            return;
        }
        var local = Vector2.Transform(eventData.Position, inverse);
        var r = rt.Rect;
        if (r.Width > 0f)
        {
            // The rectangle is relative to the pivot: at width 200 and pivot 0.5, X is -100, so a
            // pointer at local -50 gives 0.25. Pointers past the ends are clamped by
            // NormalizedValue.
            NormalizedValue = (local.X - r.X) / r.Width;
        }
    }

    private void Set(float v, bool notify)
    {
        // The limits may be in reverse order, and Math.Clamp throws when its minimum exceeds its
        // maximum.
        var lo = Math.Min(minValue, maxValue);
        var hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(WholeNumbers ? MathF.Round(v) : v, lo, hi);
        var changed = v != value;
        // Must precede the fill and the event, since NormalizedValue and handlers read the stored
        // value.
        value = v;
        if (FillRect != null)
        {
            FillRect.AnchorMin = FillRect.AnchorMin with { X = 0f };
            FillRect.AnchorMax = FillRect.AnchorMax with { X = NormalizedValue };
        }
        if (changed && notify)
        {
            OnValueChanged.Invoke(v);
        }
    }
}
