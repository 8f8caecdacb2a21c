using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// A control that reacts to the pointer only while it is enabled, interactable and not gated by a canvas group. It takes
/// the press itself, so a press listener of an ancestor (a dim background that closes its pop-up) does not take its click.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>True when a press or click should take effect now.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
    }
}
