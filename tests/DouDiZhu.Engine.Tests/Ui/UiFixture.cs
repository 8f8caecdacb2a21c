using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Tests.Ui;

/// <summary>A headless host with one 1920 x 1080 canvas and helpers to hang widgets on it.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Canvas = Canvas.Create(Headless.Host, "Canvas");
        Headless.Host.Surface = Surface;
    }

    public HeadlessHost Headless { get; } = new();

    public Canvas Canvas { get; }

    public RecordingSurface Surface { get; } = new();

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A centred-anchor child of <paramref name="parent"/> (the canvas when null).</summary>
    public static RectTransform Child(RectTransform parent, string name, Vector2 anchoredPosition, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = anchoredPosition;
        rt.SizeDelta = size;
        return rt;
    }

    public RectTransform Child(string name, Vector2 anchoredPosition, Vector2 size) => Child(Root, name, anchoredPosition, size);

    public static Image AddImage(RectTransform rt, string? sprite = null)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.SpritePath = sprite;
        return image;
    }

    /// <summary>Runs one frame and returns what it drew.</summary>
    public RecordingSurface Frame()
    {
        Surface.Clear();
        Headless.Step();
        return Surface;
    }

    public void Dispose() => Headless.Dispose();
}
