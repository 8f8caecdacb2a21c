using BenchmarkDotNet.Attributes;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Benchmarks.Engine;

/// <summary>
/// The pool's idle step once every copy asked for is made, as the window calls it at each idle moment of a still
/// lobby: the game's nine templates to make ahead with its counts, and 200 other clones in use, as on a played table.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PoolPrebuildBenchmark
{
    private static readonly int[] Copies = [1, 4, 1, 1, 1, 1, 1, 1, 20];

    private ObjectPool pool = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new AssetStore(Path.GetTempPath());
        for (var i = 0; i < Copies.Length; i++)
        {
            store.RegisterTemplate(Template(i), () => new SceneObject("Made"));
        }
        store.RegisterTemplate("Other", () => new SceneObject("Other"));
        pool = new ObjectPool(store);
        pool.Init(new SceneObject("RecyclePoolTrs"), new SceneObject("SceneTrs"));
        for (var i = 0; i < 200; i++)
        {
            pool.Take("Other");
        }
        for (var i = 0; i < Copies.Length; i++)
        {
            pool.PrebuildWhenIdle(Template(i), Copies[i]);
        }
        while (pool.PrebuildOne())
        {
        }
    }

    [Benchmark]
    public bool IdleStepWithAllMade() => pool.PrebuildOne();

    private static string Template(int i) => $"Template{i}";
}
