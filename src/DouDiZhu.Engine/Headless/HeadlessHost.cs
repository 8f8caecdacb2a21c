using System.Numerics;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Headless;

/// <summary>
/// The host without a window, for tests and tools: the same <see cref="GameHost.RunFrame"/>, a fixed frame time,
/// scripted pointer and keys, a surface that draws nothing. Real time since start is the sum of the frame times,
/// so a run is the same on every machine.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    private double elapsed;

    /// <summary>A host stepping <paramref name="frameTime"/> seconds per frame, its random source seeded with <paramref name="seed"/>.</summary>
    public HeadlessHost(float frameTime = DefaultFrameTime, int seed = 0)
    {
        if (!(frameTime > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(frameTime), "the frame time must be positive");
        }
        FrameTime = frameTime;
        Host = new GameHost { Input = Input, Random = new SeededRandom(seed) };
    }

    public GameHost Host { get; }

    public ScriptedInput Input { get; } = new();

    public float FrameTime { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/> each.</summary>
    public void Step(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
        {
            elapsed += FrameTime;
            Host.RunFrame(FrameTime, elapsed);
        }
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/> of unscaled time (at least one).</summary>
    public void Advance(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, for work that completes on other threads (HTTP):
    /// between frames it blocks until something is posted to the main thread. False when
    /// <paramref name="realTimeLimit"/> passes first.
    /// </summary>
    public bool StepUntil(Func<bool> condition, TimeSpan realTimeLimit)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var deadline = DateTime.UtcNow + realTimeLimit;
        while (true)
        {
            Step();
            if (condition())
            {
                return true;
            }
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
            {
                return false;
            }
            Host.MainThread.WaitForPost(left);
        }
    }

    public void PointerDown(Vector2 at) => Input.PointerDown(at);

    public void PointerMove(Vector2 to) => Input.PointerMove(to);

    public void PointerUp(Vector2 at) => Input.PointerUp(at);

    /// <summary>Presses and releases the pointer at <paramref name="at"/> and runs the frame that sees it.</summary>
    public void Click(Vector2 at)
    {
        Input.PointerDown(at);
        Input.PointerUp(at);
        Step();
    }

    /// <summary>
    /// The canvas point (Y down, as pointer events carry it) at the centre of the object at <paramref name="path"/>
    /// (a root name followed by child names); throws when there is no such visible object.
    /// </summary>
    public Vector2 PointOf(string path)
    {
        var obj = Host.Find(path) ?? throw new ArgumentException($"no object at '{path}'", nameof(path));
        if (!obj.ActiveInHierarchy)
        {
            throw new ArgumentException($"'{path}' is hidden", nameof(path));
        }
        var bounds = RectTransform.Of(obj).WorldBounds;
        var centre = (bounds.Min + bounds.Max) / 2f;
        return new Vector2(centre.X, Host.Ui.LogicalSize.Y - centre.Y);
    }

    /// <summary>Clicks the centre of the object at <paramref name="path"/> (whatever is topmost there receives it).</summary>
    public void Click(string path) => Click(PointOf(path));

    /// <summary>Presses <paramref name="key"/> and runs the frame that sees it.</summary>
    public void PressKey(Key key)
    {
        Input.PressKey(key);
        Step();
    }

    public void Dispose() => Host.Dispose();
}
