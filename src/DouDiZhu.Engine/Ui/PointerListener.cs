using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// Pointer events of one object for screen code. Each event has one replaceable handler (setting it again replaces
/// the previous one) and, beside it, listeners that are added and removed. It works whatever the state of a button
/// on the same object, so a grayed button still hears its clicks. It takes no drags (see <see cref="DragListener"/>),
/// so it does not steal them from a scroll view around it.
/// </summary>
public sealed class PointerListener : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Action<PointerEventData>? OnDown { get; set; }

    public Action<PointerEventData>? OnUp { get; set; }

    public Action<PointerEventData>? OnClick { get; set; }

    public Action<PointerEventData>? OnEnter { get; set; }

    public Action<PointerEventData>? OnExit { get; set; }

    public event Action<PointerEventData>? Pressed;

    public event Action<PointerEventData>? Released;

    public event Action<PointerEventData>? Clicked;

    public event Action<PointerEventData>? Entered;

    public event Action<PointerEventData>? Exited;

    /// <summary>The listener of <paramref name="obj"/>, added when missing.</summary>
    public static PointerListener Get(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.RequireComponent<PointerListener>();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => Raise(OnDown, Pressed, eventData);

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => Raise(OnUp, Released, eventData);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Raise(OnClick, Clicked, eventData);

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => Raise(OnEnter, Entered, eventData);

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => Raise(OnExit, Exited, eventData);

    /// <summary>Calls the replaceable handler, then the added listeners.</summary>
    internal static void Raise(Action<PointerEventData>? handler, Action<PointerEventData>? listeners, PointerEventData eventData)
    {
        handler?.Invoke(eventData);
        listeners?.Invoke(eventData);
    }
}
