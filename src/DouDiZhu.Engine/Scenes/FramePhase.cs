namespace DouDiZhu.Engine.Scenes;

/// <summary>The points of the frame where plugged-in systems run (see <see cref="GameHost.RunFrame"/>).</summary>
public enum FramePhase
{
    /// <summary>After the input source took this frame's events, before the tree update: pointer and key dispatch.</summary>
    Input,

    /// <summary>After late update: tweens advance on this frame's time.</summary>
    Tweens,

    /// <summary>Last: the canvases are drawn to the host's surface.</summary>
    Render,
}
