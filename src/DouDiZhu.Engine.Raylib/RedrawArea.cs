using System.Numerics;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// Where two recorded frames of one canvas differ, so that a frame changing one label redraws that label's part of
/// the canvas and not all of it. Pure: it compares the recorded calls only.
/// </summary>
internal static class RedrawArea
{
    /// <summary>
    /// The canvas area whose pixels may differ between <paramref name="before"/> and <paramref name="now"/>; null when
    /// both draw the same picture, the whole <paramref name="canvas"/> when the calls differ in number or kind.
    /// </summary>
    public static RectF? Between(DrawList now, DrawList before, RectF canvas)
    {
        if (now.Commands.Count != before.Commands.Count)
        {
            return canvas;
        }
        RectF? area = null;
        for (var i = 0; i < now.Commands.Count; i++)
        {
            var a = now.Commands[i];
            var b = before.Commands[i];
            if (a.Kind != b.Kind)
            {
                return canvas;
            }
            switch (a.Kind)
            {
                case DrawKind.Sprite when !now.Sprites[a.Index].Equals(before.Sprites[b.Index]):
                    area = Union(area, Bounds(now.Sprites[a.Index]), Bounds(before.Sprites[b.Index]));
                    break;
                case DrawKind.Text when !now.Texts[a.Index].Equals(before.Texts[b.Index]):
                    area = Union(area, Bounds(now.Texts[a.Index]), Bounds(before.Texts[b.Index]));
                    break;
                case DrawKind.Fill or DrawKind.PushClip when !a.Equals(b):
                    area = Union(area, a.Rect, b.Rect);
                    break;
            }
        }
        if (area is not { } changed)
        {
            return null;
        }
        var visible = Snap(changed).Intersect(canvas);
        return visible.Width > 0f && visible.Height > 0f ? visible : null;
    }

    public static RectF Bounds(in SpriteDraw sprite) => Rotated(sprite.Destination, sprite.Pivot, sprite.RotationDegrees);

    /// <summary>
    /// A text's box grown by what its glyphs may spill: a line up to one font size per character wide on either side
    /// (the box's alignment decides which), a font size above and below for outlines and descenders.
    /// </summary>
    public static RectF Bounds(in TextDraw text)
    {
        var box = text.Box;
        var spill = text.FontSize * text.Text.Length;
        var grown = new RectF(box.X - spill, box.Y - text.FontSize, box.Width + (2f * spill), box.Height + (2f * text.FontSize));
        return Rotated(grown, text.Pivot, text.RotationDegrees);
    }

    /// <summary>The upright box around <paramref name="rect"/> turned about <paramref name="pivot"/>: the circle through its farthest corner.</summary>
    private static RectF Rotated(RectF rect, Vector2 pivot, float degrees)
    {
        if (degrees == 0f)
        {
            return rect;
        }
        var reach = 0f;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(rect.X, rect.Y), new(rect.Right, rect.Y), new(rect.X, rect.Bottom), new(rect.Right, rect.Bottom)])
        {
            reach = MathF.Max(reach, Vector2.Distance(corner, pivot));
        }
        return new RectF(pivot.X - reach, pivot.Y - reach, 2f * reach, 2f * reach);
    }

    /// <summary>Whether <paramref name="a"/> and <paramref name="b"/> share any area.</summary>
    public static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static RectF Union(RectF? area, RectF a, RectF b)
    {
        var both = Join(a, b);
        return area is { } so ? Join(so, both) : both;
    }

    private static RectF Join(RectF a, RectF b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    /// <summary>Whole canvas units with a unit of margin, for the smoothing of edges that fall between pixels.</summary>
    private static RectF Snap(RectF r)
    {
        var x = MathF.Floor(r.X) - 1f;
        var y = MathF.Floor(r.Y) - 1f;
        return new RectF(x, y, MathF.Ceiling(r.Right) + 1f - x, MathF.Ceiling(r.Bottom) + 1f - y);
    }
}

/// <summary>The calls one frame recorded, in order: each command indexes the sprite or text list of its kind.</summary>
internal sealed class DrawList
{
    public List<DrawCommand> Commands { get; } = [];

    public List<SpriteDraw> Sprites { get; } = [];

    public List<TextDraw> Texts { get; } = [];

    public void Clear()
    {
        Commands.Clear();
        Sprites.Clear();
        Texts.Clear();
    }
}

internal enum DrawKind
{
    Sprite,
    Text,
    Fill,
    PushClip,
    PopClip,
}

internal readonly record struct DrawCommand(DrawKind Kind, int Index, RectF Rect = default, Color Color = default);
