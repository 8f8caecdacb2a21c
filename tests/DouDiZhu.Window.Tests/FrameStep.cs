using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Window.Tests;

/// <summary>A frame system running a test's own step each frame; it keeps the frames coming, as a test counts them.</summary>
public sealed class FrameStep(Action<GameHost> run) : IFrameSystem
{
    public void RunFrame(GameHost host)
    {
        run(host);
        host.RequestFrame();
    }
}
