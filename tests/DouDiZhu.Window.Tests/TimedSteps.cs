using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Window.Tests;

/// <summary>A window test's script: each step runs on the first frame at or after its unscaled time, in order.</summary>
public sealed class TimedSteps
{
    private readonly List<(double At, Action Step)> steps = [];

    public int Left => steps.Count;

    public void Add(double at, Action step) => steps.Add((at, step));

    /// <summary>Runs the due steps at the start of each frame of <paramref name="host"/>.</summary>
    public void Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.AddSystem(FramePhase.Input, new FrameStep(h =>
        {
            while (steps.Count > 0 && h.Time.UnscaledTime >= steps[0].At)
            {
                steps[0].Step();
                steps.RemoveAt(0);
            }
        }));
    }

    /// <summary>Every named screenshot of <paramref name="folder"/> was written at the window's size.</summary>
    public static void AssertShots(string folder, IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            var image = PngImage.Load(Path.Combine(folder, name + ".png"));
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
    }
}
