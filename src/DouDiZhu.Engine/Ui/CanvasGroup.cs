using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// Fades and gates a subtree: <see cref="Alpha"/> multiplies down into every graphic below; without
/// <see cref="Interactable"/> the controls below ignore input; without <see cref="BlocksRaycasts"/> the pointer
/// passes through the subtree.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the controls on <paramref name="obj"/> may react: no enabled group above it says otherwise.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }
        return true;
    }
}
