using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>Drag events of one object for screen code: one replaceable handler per event plus added listeners.</summary>
public sealed class DragListener : Component, IDragHandler
{
    public Action<PointerEventData>? OnBeginDrag { get; set; }

    public Action<PointerEventData>? OnDrag { get; set; }

    public Action<PointerEventData>? OnEndDrag { get; set; }

    public event Action<PointerEventData>? DragStarted;

    public event Action<PointerEventData>? Dragged;

    public event Action<PointerEventData>? DragEnded;

    /// <summary>The drag listener of <paramref name="obj"/>, added when missing.</summary>
    public static DragListener Get(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.RequireComponent<DragListener>();
    }

    void IDragHandler.OnBeginDrag(PointerEventData eventData) => PointerListener.Raise(OnBeginDrag, DragStarted, eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => PointerListener.Raise(OnDrag, Dragged, eventData);

    void IDragHandler.OnEndDrag(PointerEventData eventData) => PointerListener.Raise(OnEndDrag, DragEnded, eventData);
}
