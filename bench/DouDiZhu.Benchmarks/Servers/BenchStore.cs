using DouDiZhu.Servers.Storage;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Benchmarks.Servers;

/// <summary>
/// The servers' stores a storage benchmark times: SQLite in a folder of its own, removed afterwards, or PostgreSQL when
/// DOUDIZHU_BENCH_POSTGRES holds a connection string to a database the run may fill.
/// </summary>
internal sealed class BenchStore : IDisposable
{
    public const string PostgreSqlVariable = "DOUDIZHU_BENCH_POSTGRES";

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"doudizhu-store-bench-{Guid.NewGuid():N}");

    public BenchStore(string provider)
    {
        Database = provider == "sqlite"
            ? new SqliteServerDatabase(dataFolder)
            : new PostgreSqlServerDatabase(Environment.GetEnvironmentVariable(PostgreSqlVariable)!);
        Stores = ServerStores.Open(Database, TimeProvider.System);
    }

    /// <summary>The stores a run may use: SQLite always, PostgreSQL when its connection string is set.</summary>
    public static IEnumerable<string> Providers() =>
        Environment.GetEnvironmentVariable(PostgreSqlVariable) is { Length: > 0 } ? ["sqlite", "postgresql"] : ["sqlite"];

    public IServerDatabase Database { get; }

    public ServerStores Stores { get; }

    public void Dispose()
    {
        Stores.Dispose();
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
