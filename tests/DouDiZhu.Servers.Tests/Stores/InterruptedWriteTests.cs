using System.Diagnostics;
using DouDiZhu.Servers.Storage;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Tests.Stores;

/// <summary>
/// A process that dies in the middle of a multi-row write: another process replaces a puzzle level and its reply
/// tree, and is killed when half the nodes are written. After a restart the old level is there whole and nothing of
/// the new one.
/// </summary>
public sealed class InterruptedWriteTests
{
    public const string Command = "interrupted-write";

    private const string HalfWritten = "half-written";
    private const int Nodes = 200;

    private static readonly PuzzleStage OldStage = new(1, 1, "[]", "[[[3]]]", "[3]", "[4]", "root");

    public static TheoryData<string> ProviderNames() => [.. TestDatabase.Providers];

    [Theory]
    [MemberData(nameof(ProviderNames))]
    public void A_level_write_killed_half_way_is_absent_as_a_whole_after_restart(string provider)
    {
        using var database = TestDatabase.Create(provider);
        using (var stores = ServerStores.Open(database.Open(), TimeProvider.System))
        {
            stores.Puzzles.SaveStage(OldStage, [KeyValuePair.Create("root", "{}"), KeyValuePair.Create("old", "{}")]);
        }

        KillHalfWay(provider, database.Location);

        using var restarted = ServerStores.Open(database.Open(), TimeProvider.System);
        Assert.Equal(OldStage, restarted.Puzzles.FindStage(1, 1));
        Assert.Equal("{}", restarted.Puzzles.FindNode(1, 1, "old"));
        Assert.Null(restarted.Puzzles.FindNode(1, 1, "n0"));
        using var connection = restarted.Database.Open();
        Assert.Equal([2L], connection.Query(null, "SELECT COUNT(*) FROM puzzle_nodes", static row => row.GetInt64(0)));
    }

    /// <summary>
    /// In the child: replaces the level with one of <see cref="Nodes"/> nodes, whose enumeration announces the half
    /// and then never ends, so the process is killed inside the open transaction.
    /// </summary>
    public static int WriteUntilKilled(string provider, string location)
    {
        IServerDatabase database = provider == "sqlite" ? new SqliteServerDatabase(location) : new PostgreSqlServerDatabase(location);
        var stores = ServerStores.Open(database, TimeProvider.System);
        stores.Puzzles.SaveStage(OldStage with { RootNode = "n0" }, NodesThatStallHalfWay());
        return 1;
    }

    private static IEnumerable<KeyValuePair<string, string>> NodesThatStallHalfWay()
    {
        for (var i = 0; i < Nodes; i++)
        {
            if (i == Nodes / 2)
            {
                Console.Out.WriteLine(HalfWritten);
                Console.Out.Flush();
                Thread.Sleep(Timeout.Infinite);
            }
            yield return KeyValuePair.Create("n" + i, "{\"[]\":{\"ai\":[]}}");
        }
    }

    private static void KillHalfWay(string provider, string location)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "DouDiZhu.Servers.Tests.dll"), Command, provider, location })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        var errors = process.StandardError.ReadToEndAsync();
        var line = process.StandardOutput.ReadLineAsync();
        var reachedHalf = line.Wait(TimeSpan.FromSeconds(60)) && line.Result == HalfWritten;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        Assert.True(reachedHalf, $"the writer did not reach the half of its write:\n{errors.Result}");
    }
}
