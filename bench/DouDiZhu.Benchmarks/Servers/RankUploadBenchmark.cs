using System.Globalization;
using BenchmarkDotNet.Attributes;
using DouDiZhu.Servers.Storage;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Benchmarks.Servers;

/// <summary>
/// One rank upload as the store writes it: a player of 200 uploads its entry again with a new score, so its old values
/// are replaced and the counts move. SQLite always; PostgreSQL when DOUDIZHU_BENCH_POSTGRES holds a connection string
/// to a database the run may fill. On SQLite every upload takes the one writer's turn, so its cost bounds how fast a
/// burst of uploads drains.
/// </summary>
[MemoryDiagnoser]
public class RankUploadBenchmark
{
    private const int Month = 7;
    private const int Players = 200;

    private BenchStore store = null!;
    private int upload;

    [ParamsSource(nameof(Providers))]
    public string Provider { get; set; } = "sqlite";

    public static IEnumerable<string> Providers() => BenchStore.Providers();

    [GlobalSetup]
    public void Open()
    {
        store = new BenchStore(Provider);
        for (var player = 0; player < Players; player++)
        {
            Upload();
        }
    }

    [GlobalCleanup]
    public void Stop() => store.Dispose();

    [Benchmark]
    public void Upload()
    {
        var number = upload++;
        var player = (number % Players).ToString("D3", CultureInfo.InvariantCulture);
        store.Stores.Ranks.Upload(new RankEntry(Month, "p" + player, 4, new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["nickname"] = "player " + player,
            ["ddzscore"] = (number * 37 % 100_000).ToString(CultureInfo.InvariantCulture),
        }));
    }
}
