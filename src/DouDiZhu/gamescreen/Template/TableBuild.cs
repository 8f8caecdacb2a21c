using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.GameScreen.Template;

/// <summary>The table templates' short forms of <see cref="UiBuild"/>: boxes placed by numbers, groups, picture and label boxes, buttons.</summary>
internal static class TableBuild
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 TopMiddle = new(0.5f, 1f);
    public static readonly Vector2 BottomMiddle = new(0.5f, 0f);

    /// <summary>A <paramref name="width"/> x <paramref name="height"/> box centred (<paramref name="x"/>, <paramref name="y"/>) from the parent's point <paramref name="anchor"/>.</summary>
    public static RectTransform Box(string name, RectTransform? parent, float x, float y, float width, float height, Vector2? anchor = null) =>
        UiBuild.Box(name, parent, new Vector2(x, y), new Vector2(width, height), anchor);

    /// <summary>An empty group box that only places its children.</summary>
    public static RectTransform Group(string name, RectTransform parent, float x, float y, Vector2? anchor = null) =>
        Box(name, parent, x, y, 100f, 100f, anchor);

    /// <summary>A picture box: <see cref="Box"/> with an image that takes no pointer hits.</summary>
    public static RectTransform PictureBox(string name, RectTransform parent, string? sprite, float x, float y, float width, float height,
        Vector2? anchor = null)
    {
        var rect = Box(name, parent, x, y, width, height, anchor);
        UiBuild.Picture(rect, sprite);
        return rect;
    }

    /// <summary>A label box: <see cref="Box"/> holding only a label.</summary>
    public static Text LabelBox(string name, RectTransform parent, string value, float fontSize, Color color, float x, float y, float width,
        float height, TextAlign align = TextAlign.MiddleCenter, bool bold = false, Color? outline = null) =>
        UiBuild.Label(Box(name, parent, x, y, width, height), value, fontSize, color, align, bold, outline);

    /// <summary>A button: its picture takes the clicks, a caption child "Text" is drawn on it.</summary>
    public static RectTransform Button(string name, RectTransform parent, string sprite, string caption, float x, float y, float width,
        float height, float fontSize = 40f, Vector2? anchor = null)
    {
        var rect = Box(name, parent, x, y, width, height, anchor);
        UiBuild.Picture(rect, sprite, raycast: true);
        rect.GameObject.AddComponent<Button>();
        if (caption.Length > 0)
        {
            UiBuild.Label(UiBuild.Fill("Text", rect), caption, fontSize, Color.White, bold: true, outline: Palette.ButtonInk);
        }
        return rect;
    }
}
