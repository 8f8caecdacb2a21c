using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Foundation.Layout;

/// <summary>Small builders for the code-built templates: centred boxes, full-size layers, labels and buttons.</summary>
public static class UiBuild
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// A rectangle of <paramref name="size"/> whose centre sits <paramref name="offset"/> from the parent's point
    /// <paramref name="anchor"/> (its centre by default).
    /// </summary>
    public static RectTransform Box(string name, RectTransform? parent, Vector2 offset, Vector2 size, Vector2? anchor = null)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor ?? Centre;
        rect.Pivot = Centre;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, RectTransform? parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Centre;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>An image on <paramref name="rect"/>: the sprite at <paramref name="sprite"/>, or a plain colour when null.</summary>
    public static Image Picture(RectTransform rect, string? sprite, Color? color = null, bool raycast = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.SpritePath = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A label filling <paramref name="rect"/>; it takes no pointer hits.</summary>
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

    /// <summary>
    /// A vertical list that scrolls and clips to its box <paramref name="name"/>: rows go under "Viewport/Root", which
    /// stacks them and grows with them; returns that "Root".
    /// </summary>
    public static RectTransform VerticalList(string name, RectTransform parent, Vector2 offset, Vector2 size)
    {
        var scroll = Box(name, parent, offset, size);
        Picture(scroll, null, Color.Clear, raycast: true);
        var view = scroll.GameObject.AddComponent<ScrollRect>();
        view.Horizontal = false;
        var viewport = Fill("Viewport", scroll);
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Root", viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(10f, 10f, 8f, 8f);
        column.Spacing = 10f;
        content.GameObject.AddComponent<ContentSizeFitter>();
        view.Content = content;
        view.Viewport = viewport;
        return content;
    }

    /// <summary>A button: its sprite, a centred caption child "Text" and the click target.</summary>
    public static Button Button(string name, RectTransform parent, Vector2 offset, Vector2 size, string sprite, string caption,
        float fontSize, Color captionColor)
    {
        var rect = Box(name, parent, offset, size);
        Picture(rect, sprite, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        Label(Fill("Text", rect), caption, fontSize, captionColor, bold: true);
        return button;
    }
}
