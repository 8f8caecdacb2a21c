using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Window.Tests;

/// <summary>A frame system running a test's own step each frame.</summary>
public sealed class FrameStep(Action<GameHost> run) : IFrameSystem
{
    public void RunFrame(GameHost host) => run(host);
}
