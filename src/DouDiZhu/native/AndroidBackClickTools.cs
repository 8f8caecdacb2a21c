using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Native;

public static class AndroidBackClickTools
{
    /// <summary>The back-key component of <paramref name="go"/>, added when it has none.</summary>
    public static AndroidBackClick Set(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<AndroidBackClick>() ?? go.AddComponent<AndroidBackClick>();
    }
}
