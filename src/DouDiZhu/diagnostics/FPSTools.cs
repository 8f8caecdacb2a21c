using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Diagnostics;

/// <summary>Shows the frame counter on request of the remote parameters, and only where the local developer setting allows it.</summary>
public static class FPSTools
{
    /// <summary>Adds a frame counter to <paramref name="go"/> unless it has one or the developer setting is off.</summary>
    public static void ShowFPSTools(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var console = go.Scene?.Host?.Find(DebugConsole.ObjectName)?.GetComponent<DebugConsole>();
        if (console is { DevDebug: true } && go.GetComponent<FPS>() == null)
        {
            go.AddComponent<FPS>();
        }
    }
}
