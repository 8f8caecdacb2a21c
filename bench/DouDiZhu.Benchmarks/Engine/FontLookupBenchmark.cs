using BenchmarkDotNet.Attributes;
using DouDiZhu.Engine.Raylib;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Benchmarks.Engine;

/// <summary>
/// Measuring a table's labels with the window's fonts (each character looked up in the chain): a Chinese line,
/// a Latin one and a mixed one. Opens a hidden window, so run it under a display.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FontLookupBenchmark
{
    private FontChain fonts = null!;

    [Params("欢乐斗地主 叫地主 不叫 抢地主 加倍 不加倍 出牌 提示", "Gold 12,345  x2  3:05", "底分 100 倍数 x24 剩余 17 张")]
    public string Line { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        Rl.SetConfigFlags(ConfigFlags.HiddenWindow);
        Rl.InitWindow(64, 64, "fonts");
        fonts = new FontChain(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        fonts.Measure(Line, 32f);
        fonts.Refresh();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        fonts.Dispose();
        Rl.CloseWindow();
    }

    [Benchmark]
    public float Measure() => fonts.Measure(Line, 32f).X;
}
