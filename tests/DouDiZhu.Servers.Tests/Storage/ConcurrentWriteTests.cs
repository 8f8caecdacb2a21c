/*
 * Runs the store database's transactions and queries from plain threads, so that they truly
 * overlap. The first test starts a fixed number of writers on each provider, lets a third of them
 * fail after their first insert, and compares both the outcomes and the rows left. The second sets
 * many readers against one writer on SQLite; a shared count of running readers tells the writer
 * when to stop.
 */
using DouDiZhu.Servers.Storage;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Servers.Tests.Stores;

namespace DouDiZhu.Servers.Tests.Storage;

/// <summary>
/// Writes of many requests at once, which SQLite commits together: each caller learns its own outcome, a write that
/// fails leaves none of its rows behind, and the others are all kept.
/// </summary>
public sealed class ConcurrentWriteTests
{
    /// <summary>
    /// Indexes divisible by 3 fail, so 16 of the 48 writers are refused and 32 leave two rows each.
    /// </summary>
    private const int Writers = 48;

    public static TheoryData<string> ProviderNames() => [.. TestDatabase.Providers];

    [Theory]
    [MemberData(nameof(ProviderNames))]
    public void Writes_at_once_keep_every_one_that_succeeded_and_nothing_of_one_that_failed(string provider)
    {
        using var database = TestDatabase.Create(provider);
        using var stores = ServerStores.Open(database.Open(), TimeProvider.System);
        var started = 0;
        // Each thread writes only the slot of its own index, and the test reads the array after
        // joining them, so no lock is needed.
        var outcomes = new string[Writers];
        var threads = Enumerable.Range(0, Writers).Select(index => new Thread(() =>
        {
            // Counted before the transaction is asked for, since the gate inside it opens only
            // when the count reaches Writers.
            Interlocked.Increment(ref started);
            try
            {
                outcomes[index] = stores.Database.InTransaction((connection, transaction) =>
                {
                    // The first write to run holds the rest back until all have asked, so they queue up together.
                    SpinWait.SpinUntil(() => Volatile.Read(ref started) == Writers, TimeSpan.FromSeconds(30));
                    // Inserted before the failure, so a refused writer has a row that must be
                    // rolled back.
                    Insert(connection, transaction, index, "first");
                    if (index % 3 == 0)
                    {
                        throw new InvalidOperationException("refused " + index);
                    }
                    Insert(connection, transaction, index, "second");
                    return "kept " + index;
                });
            }
            catch (InvalidOperationException e)
            {
                // The exception thrown inside the transaction must reach its own caller with its
                // message intact.
                outcomes[index] = e.Message;
            }
        })).ToList();
        threads.ForEach(static thread => thread.Start());
        // Longer than the 30 seconds the gate may wait, so a gate that times out does not by
        // itself fail the join.
        threads.ForEach(static thread => Assert.True(thread.Join(TimeSpan.FromSeconds(60))));

        var kept = Enumerable.Range(0, Writers).Where(static index => index % 3 != 0).ToList();
        Assert.Equal(Enumerable.Range(0, Writers).Select(static index => (index % 3 == 0 ? "refused " : "kept ") + index), outcomes);
        var rows = stores.Database.Query("SELECT user_id, name FROM vuvo_counters ORDER BY user_id, name",
            static row => row.GetString(0) + " " + row.GetString(1));
        // Both sides are sorted again by ordinal value, because a database's collation may order
        // text differently.
        Assert.Equal(kept.SelectMany(static index => new[] { Name(index) + " first", Name(index) + " second" }).Order(StringComparer.Ordinal),
            rows.Order(StringComparer.Ordinal));
    }

    // SQLite only: as many PostgreSQL connections would take the server's connections from the tests beside it.
    [Fact]
    public void SQLite_reads_on_pooled_connections_while_writes_commit_all_succeed()
    {
        // Many readers, so that connections are taken from the pool and given back all the while the writer commits.
        const int Readers = 96;
        const int ReadsEach = 1000;
        using var database = TestDatabase.Create("sqlite");
        using var stores = ServerStores.Open(database.Open(), TimeProvider.System);
        // An exception that escaped a thread would end the test process, so the readers collect
        // theirs for the final assertion.
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        var reading = Readers;
        var writer = new Thread(() =>
        {
            // The index keeps rising, so each commit inserts a row for a new user id.
            for (var index = 0; Volatile.Read(ref reading) > 0; index++)
            {
                stores.Database.InTransaction((connection, transaction) => Insert(connection, transaction, index, "written"));
            }
        });
        var readers = Enumerable.Range(0, Readers).Select(_ => new Thread(() =>
        {
            try
            {
                for (var read = 0; read < ReadsEach; read++)
                {
                    stores.Database.Query("SELECT COUNT(*) FROM vuvo_counters", static row => row.GetInt64(0));
                }
            }
            catch (Exception e)
            {
                failures.Enqueue(e);
            }
            finally
            {
                // Done in a finally block, since a reader that failed without counting itself out
                // would keep the writer looping.
                Interlocked.Decrement(ref reading);
            }
        })).ToList();
        writer.Start();
        readers.ForEach(static thread => thread.Start());
        readers.ForEach(static thread => Assert.True(thread.Join(TimeSpan.FromSeconds(120))));
        Assert.True(writer.Join(TimeSpan.FromSeconds(60)));

        Assert.Empty(failures);
    }

    private static void Insert(System.Data.Common.DbConnection connection, System.Data.Common.DbTransaction transaction, int index, string name) =>
        connection.Execute(transaction, "INSERT INTO vuvo_counters (user_id, name, value) VALUES (@user, @name, 1)", ("@user", Name(index)), ("@name", name));

    /// <summary>
    /// Padded to at least two digits; index 7 gives "writer-07" and 100 gives "writer-100".
    /// </summary>
    private static string Name(int index) => "writer-" + index.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
}
