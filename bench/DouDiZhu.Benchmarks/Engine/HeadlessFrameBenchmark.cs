/*
 * Measures one frame of a headless host whose scene holds ten root panels with 99 children each,
 * all carrying a Ticker. Setup registers and loads the scene, then starts tasks on the first ten
 * children of each panel, some resuming every frame and the others waiting half a second between
 * resumes. OneFrame advances that same host again and again, so scene and tasks carry over from
 * one measured call to the next until Cleanup disposes the host.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tasks;

namespace DouDiZhu.Benchmarks.Engine;

/// <summary>One headless frame over a tree of 1,000 scene objects, 100 of which run a step-wise task.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class HeadlessFrameBenchmark
{
    private HeadlessHost headless = null!;

    [GlobalSetup]
    public void Setup()
    {
        headless = new HeadlessHost();
        var host = headless.Host;
        host.RegisterScene(1, scene =>
        {
            // Ten panels of 99 children each, plus the panels themselves: 1,000 objects.
            for (var p = 0; p < 10; p++)
            {
                var panel = new SceneObject($"Panel{p}");
                panel.AddComponent<Ticker>();
                scene.Add(panel);
                for (var c = 0; c < 99; c++)
                {
                    var child = new SceneObject($"Item{c}");
                    child.AddComponent<Ticker>();
                    child.SetParent(panel);
                }
            }
        });
        host.LoadScene(1);
        var started = 0;
        foreach (var panel in host.ActiveScene!.Roots)
        {
            for (var c = 0; c < 10; c++, started++)
            {
                var ticker = panel.Children[c].GetComponent<Ticker>()!;
                // The count equals 10 * panel + c, so even children get EveryFrame and odd ones
                // Pulse, 50 tasks of each.
                ticker.StartTask(started % 2 == 0 ? EveryFrame() : Pulse());
            }
        }
        // Steps ahead of the measurement, so that work done only in the first frames stays out of
        // it.
        headless.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => headless.Dispose();

    [Benchmark]
    public void OneFrame() => headless.Step();

    private static readonly WaitSeconds HalfSecond = new(0.5f);

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator Pulse()
    {
        while (true)
        {
            yield return HalfSecond;
        }
    }

    public sealed class Ticker : Component
    {
        public int Frames { get; private set; }

        protected override void Update() => Frames++;
    }
}
