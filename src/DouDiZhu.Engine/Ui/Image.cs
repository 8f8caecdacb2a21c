using System.Numerics;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// A sprite by asset path, tinted by <see cref="Graphic.Color"/>, optionally filled only from the left up to
/// <see cref="FillAmount"/> and drawn in the gray look. Without a sprite it fills its rectangle with the colour.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public string? SpritePath { get; set; }

    /// <summary>Fraction in [0, 1] of the width drawn, from the left.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Gray { get; set; }

    /// <summary>Sizes the rectangle to the sprite's native size, using the host's sprite sizes.</summary>
    public void SetNativeSize() =>
        SetNativeSize(RunningHost.Ui.SpriteSizes ?? throw new InvalidOperationException("no sprite sizes are installed"));

    /// <summary>Sizes the rectangle to the sprite's native size from <paramref name="sizes"/>; nothing without a known sprite.</summary>
    public void SetNativeSize(ISpriteSizes sizes)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        if (SpritePath != null && sizes.GetSize(SpritePath) is { } size)
        {
            var rt = RectTransform;
            rt.AnchorMax = rt.AnchorMin;
            rt.SizeDelta = new Vector2(size.Width, size.Height);
        }
    }

    internal override void Draw(IDrawSurface surface, float alpha, float canvasHeight)
    {
        var color = Faded(Color, alpha);
        if (color.A <= 0f || fillAmount <= 0f)
        {
            return;
        }
        var (box, rotation, pivot, _) = Placement(canvasHeight);
        if (SpritePath == null)
        {
            surface.FillRect(box with { Width = box.Width * fillAmount }, color);
            return;
        }
        surface.DrawSprite(new SpriteDraw(SpritePath, box, rotation, pivot, color, fillAmount, Gray));
    }
}
