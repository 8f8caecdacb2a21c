using System.Numerics;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// The root of a screen tree ("Canvas", "CanvasPopUp", the share canvas). Its rectangle is the logical canvas, with
/// its bottom-left corner at the origin of canvas space; the backend scales it into the window. Canvases draw in
/// <see cref="SortOrder"/> (higher on top); an off-screen canvas is neither drawn to the window nor hit.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 size = UiSystem.DefaultLogicalSize;
    private int sortOrder;

    /// <summary>The logical size in canvas units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = UiSystem.CheckedSize(value);
            ApplySize();
        }
    }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            Host?.Ui.SortCanvases();
        }
    }

    /// <summary>True for a canvas rendered only on request (the share picture), never to the window.</summary>
    public bool Offscreen { get; set; }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>Creates a root object <paramref name="name"/> with a canvas in the host's active scene.</summary>
    public static Canvas Create(GameHost host, string name, int sortOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(host);
        var obj = host.CreateObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.size = host.Ui.LogicalSize;
        canvas.ApplySize();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    protected internal override void Awake() => ApplySize();

    protected internal override void OnEnable() => RunningHost.Ui.Register(this);

    protected internal override void OnDisable() => Host?.Ui.Unregister(this);

    private void ApplySize()
    {
        var rt = RectTransform;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = size * 0.5f;
    }
}
