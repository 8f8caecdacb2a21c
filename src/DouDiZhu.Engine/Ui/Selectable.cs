using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>A control that reacts to the pointer only while it is enabled, interactable and not gated by a canvas group.</summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>True when a press or click should take effect now.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);
}
