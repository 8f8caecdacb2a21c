using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen.Art;

namespace DouDiZhu.GameScreen.Template;

/// <summary>The few builders the table templates are made of: placed boxes, stretched layers, pictures, labels and buttons.</summary>
internal static class TableBuild
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 TopMiddle = new(0.5f, 1f);
    public static readonly Vector2 BottomMiddle = new(0.5f, 0f);

    /// <summary>A box of <paramref name="size"/> whose centre sits at <paramref name="at"/> from the parent's point <paramref name="anchor"/> (the middle by default).</summary>
    public static RectTransform Box(string name, RectTransform? parent, float x, float y, float width, float height, Vector2? anchor = null)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor ?? Middle;
        rect.Pivot = Middle;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>An empty group box that only places its children.</summary>
    public static RectTransform Group(string name, RectTransform parent, float x, float y, Vector2? anchor = null) =>
        Box(name, parent, x, y, 100f, 100f, anchor);

    /// <summary>A layer that fills its parent.</summary>
    public static RectTransform Stretch(string name, RectTransform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Middle;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static Image Picture(RectTransform rect, string? sprite, Color? color = null, bool raycast = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.SpritePath = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A picture box: <see cref="Box"/> with an image that takes no pointer hits.</summary>
    public static RectTransform PictureBox(string name, RectTransform parent, string? sprite, float x, float y, float width, float height,
        Vector2? anchor = null)
    {
        var rect = Box(name, parent, x, y, width, height, anchor);
        Picture(rect, sprite);
        return rect;
    }

    public static Text Label(RectTransform rect, string value, float fontSize, Color color, TextAlign align = TextAlign.MiddleCenter,
        bool bold = false, Color? outline = null)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = align;
        text.Bold = bold;
        text.Outline = outline;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label box: <see cref="Box"/> holding only a label.</summary>
    public static Text LabelBox(string name, RectTransform parent, string value, float fontSize, Color color, float x, float y, float width,
        float height, TextAlign align = TextAlign.MiddleCenter, bool bold = false, Color? outline = null) =>
        Label(Box(name, parent, x, y, width, height), value, fontSize, color, align, bold, outline);

    /// <summary>A button: its picture takes the clicks, a caption child "Text" is drawn on it.</summary>
    public static RectTransform Button(string name, RectTransform parent, string sprite, string caption, float x, float y, float width,
        float height, float fontSize = 40f, Vector2? anchor = null)
    {
        var rect = Box(name, parent, x, y, width, height, anchor);
        Picture(rect, sprite, raycast: true);
        rect.GameObject.AddComponent<Button>();
        if (caption.Length > 0)
        {
            Label(Stretch("Text", rect), caption, fontSize, Color.White, bold: true, outline: TableColours.ButtonInk);
        }
        return rect;
    }
}
