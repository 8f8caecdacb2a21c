namespace DouDiZhu.Engine.Scenes;

public sealed partial class GameHost
{
    /// <summary>
    /// Advances one frame of <paramref name="unscaledDelta"/> seconds. The order is fixed here and only here:
    /// pending scene load, clock, input, tree update (start, update), late update, render.
    /// </summary>
    public void RunFrame(float unscaledDelta, double realtimeSinceStartup)
    {
        LoadPendingScene();
        Time.Advance(unscaledDelta, realtimeSinceStartup);
        UpdateTree();
        LateUpdateTree();
    }
}
