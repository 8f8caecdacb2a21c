using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// Something drawn in a rect transform's rectangle: a colour (multiplied by the canvas-group alpha above it) and
/// whether it takes pointer hits.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; off for decorations over buttons.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(GameObject);

    /// <summary>Emits this graphic's draw calls; <paramref name="alpha"/> is the product of the groups above it.</summary>
    internal abstract void Draw(IDrawSurface surface, float alpha, float canvasHeight);

    /// <summary>The drawing box in the draw seam's Y-down space, before rotation, with the turn (clockwise) and its centre.</summary>
    protected (RectF Box, float Rotation, Vector2 Pivot, float ScaleY) Placement(float canvasHeight)
    {
        var rt = RectTransform;
        var world = rt.WorldMatrix;
        var r = rt.Rect;
        var scale = rt.WorldScale;
        var p = world.Translation;
        var x = p.X + (r.X * scale.X);
        var top = p.Y + (r.YMax * scale.Y);
        var box = new RectF(x, canvasHeight - top, r.Width * scale.X, r.Height * scale.Y);
        return (box, -rt.WorldRotation, new Vector2(p.X, canvasHeight - p.Y), scale.Y);
    }

    protected static Color Faded(Color color, float alpha) => color with { A = color.A * alpha };
}
