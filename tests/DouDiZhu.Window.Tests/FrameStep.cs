using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Window.Tests;

/// <summary>A frame system running a test's own step each frame; it keeps the frames coming, as a test counts them.</summary>
public sealed class FrameStep(Action<GameHost> run) : IFrameSystem
{
    /// <summary>Runs each of <paramref name="steps"/> (in time order) once the unscaled time reaches it, removing it.</summary>
    public static FrameStep Timeline(List<(double At, Action Step)> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        return new FrameStep(host =>
        {
            while (steps.Count > 0 && host.Time.UnscaledTime >= steps[0].At)
            {
                steps[0].Step();
                steps.RemoveAt(0);
            }
        });
    }

    public void RunFrame(GameHost host)
    {
        run(host);
        host.RequestFrame();
    }
}
