using System.Numerics;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// How the logical canvas sits in the window: uniformly scaled to fit, centred, with bars on the two spare sides.
/// Drawing the canvas and mapping the pointer back into canvas units both use this one value.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    /// <summary>The largest uniform fit of <paramref name="logical"/> into <paramref name="window"/>, centred.</summary>
    public static Letterbox Fit(Vector2 window, Vector2 logical)
    {
        if (!(logical.X > 0f) || !(logical.Y > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(logical), "the logical size must be positive");
        }
        if (!(window.X > 0f) || !(window.Y > 0f))
        {
            // A minimised window has no area; keep a usable mapping instead of dividing by nothing.
            return new Letterbox(1f, 0f, 0f);
        }
        var scale = MathF.Min(window.X / logical.X, window.Y / logical.Y);
        return new Letterbox(scale, (window.X - (logical.X * scale)) * 0.5f, (window.Y - (logical.Y * scale)) * 0.5f);
    }

    /// <summary>A window point in pixels as a canvas point (top-left origin, Y down), clamped onto the canvas.</summary>
    public Vector2 WindowToCanvas(Vector2 window, Vector2 logical) =>
        Vector2.Clamp(new Vector2((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale), Vector2.Zero, logical);

    /// <summary>The window rectangle in pixels the canvas of <paramref name="logical"/> size is drawn into.</summary>
    public (float X, float Y, float Width, float Height) Destination(Vector2 logical) =>
        (OffsetX, OffsetY, logical.X * Scale, logical.Y * Scale);
}
