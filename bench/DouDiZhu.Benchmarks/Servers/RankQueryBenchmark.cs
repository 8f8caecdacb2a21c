using System.Globalization;
using BenchmarkDotNet.Attributes;
using DouDiZhu.Servers.Storage;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Benchmarks.Servers;

/// <summary>
/// The stand-in rank service's queries over 100,000 stored players of one month: the ranking page with the player's
/// own place (the middle one, the longest to count), and the score percentile. SQLite always; PostgreSQL when
/// DOUDIZHU_BENCH_POSTGRES holds a connection string to a database the run may fill. Goal: under 20 ms per query.
/// </summary>
public class RankQueryBenchmark
{
    private const int Players = 100_000;
    private const int Month = 5;
    private const int FillBatch = 100;

    private static readonly string[] Fields = ["gender", "nickname", "headimg", "ddzscore", "maxwin", "winrate", "winprobability", "lv"];

    private BenchStore store = null!;
    private string middlePlayer = "";

    [ParamsSource(nameof(Providers))]
    public string Provider { get; set; } = "sqlite";

    public static IEnumerable<string> Providers() => BenchStore.Providers();

    [GlobalSetup]
    public void Fill()
    {
        store = new BenchStore(Provider);
        IServerDatabase database = store.Database;
        database.InTransaction((connection, transaction) =>
        {
            connection.Execute(transaction, "DELETE FROM rank_values");
            connection.Execute(transaction, "DELETE FROM rank_entries");
            connection.Execute(transaction, "DELETE FROM rank_totals");
            connection.Execute(transaction, "DELETE FROM rank_counts");
            var random = new Random(7);
            // A hundred players a statement: a row a statement would make filling PostgreSQL take minutes.
            for (var first = 0; first < Players; first += FillBatch)
            {
                var entries = new List<object?[]>();
                var values = new List<object?[]>();
                for (var player = first; player < first + FillBatch; player++)
                {
                    var openId = "p" + player.ToString("D6", CultureInfo.InvariantCulture);
                    entries.Add([openId, 4, 0]);
                    foreach (var field in Fields)
                    {
                        var number = field switch
                        {
                            "nickname" or "headimg" => (long?)null,
                            "ddzscore" => random.Next(-500, 200_000),
                            _ => random.Next(0, 500),
                        };
                        values.Add([openId, field, number?.ToString(CultureInfo.InvariantCulture) ?? "%25e7%2589%258c" + player, number]);
                    }
                }
                var entryParameters = new List<(string, object?)> { ("@month", Month) };
                var entryRows = Sql.Rows(entries, entryParameters, "@month");
                connection.Execute(transaction, "INSERT INTO rank_entries (month, open_id, user_type, updated_at) VALUES " + entryRows, [.. entryParameters]);
                var valueParameters = new List<(string, object?)> { ("@month", Month) };
                var valueRows = Sql.Rows(values, valueParameters, "@month");
                connection.Execute(transaction, "INSERT INTO rank_values (month, open_id, field, text_value, number_value) VALUES " + valueRows,
                    [.. valueParameters]);
            }
            connection.Execute(transaction, "INSERT INTO rank_totals (month, field, slot, players) "
                + "SELECT month, field, 0, COUNT(*) FROM rank_values WHERE number_value IS NOT NULL GROUP BY month, field");
            // The counts an upload keeps, made at once in the first slot, as the schema's migration makes them from stored values.
            connection.Execute(transaction, "INSERT INTO rank_counts (month, field, level, bucket, slot, players) "
                + "SELECT v.month, v.field, l.level, v.number_value >> l.level, 0, COUNT(*) "
                + "FROM rank_values v CROSS JOIN (SELECT 0 AS level UNION ALL SELECT 8 UNION ALL SELECT 16) l "
                + "WHERE v.number_value IS NOT NULL GROUP BY v.month, v.field, l.level, v.number_value >> l.level");
        });
        // A running server's database has been vacuumed and analysed by now: its index-only scans see the visibility map.
        using (var connection = database.Open())
        {
            connection.Execute(null, Provider == "sqlite" ? "ANALYZE" : "VACUUM ANALYZE");
        }
        // The player in the middle: the place is counted on the shorter side of the ranking, which is longest here.
        middlePlayer = database.Query("SELECT open_id FROM rank_values WHERE month = @month AND field = 'ddzscore' "
            + "ORDER BY number_value DESC, open_id LIMIT 1 OFFSET @middle", static row => row.GetString(0), ("@month", Month), ("@middle", Players / 2))[0];
    }

    [GlobalCleanup]
    public void Stop() => store.Dispose();

    /// <summary>What one ranking request asks of the store: the first 104 rows and the player's own place.</summary>
    [Benchmark]
    public int RankingWithOwnPlace() => store.Stores.Ranks.Top(Month, "ddzscore", 104).Count + store.Stores.Ranks.Find(Month, middlePlayer, "ddzscore")!.Rank;

    [Benchmark]
    public long Percentile() => store.Stores.Ranks.CountBelow(Month, "ddzscore", 100_000).Below;
}
