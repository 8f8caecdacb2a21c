using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Foundation.Layout;

public static class EnableAfterStartTool
{
    /// <summary>Gives <paramref name="go"/> an <see cref="EnableAfterStart"/> (added when missing) running <paramref name="action"/>, replacing an earlier one.</summary>
    public static EnableAfterStart Set(SceneObject go, Action action)
    {
        ArgumentNullException.ThrowIfNull(go);
        var component = go.GetComponent<EnableAfterStart>() ?? go.AddComponent<EnableAfterStart>();
        component.enableEvent = action;
        return component;
    }
}
