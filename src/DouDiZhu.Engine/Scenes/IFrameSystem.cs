namespace DouDiZhu.Engine.Scenes;

/// <summary>A per-frame service plugged into one <see cref="FramePhase"/> of the host's frame.</summary>
public interface IFrameSystem
{
    /// <summary>Runs this system's share of the frame; an exception is logged and the frame goes on.</summary>
    void RunFrame(GameHost host);
}
