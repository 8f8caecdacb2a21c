using System.Data.Common;
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

/// <summary>
/// What one upload changes in the month's shared counts (rank_totals and rank_counts at every grain), netted: an entry
/// uploaded again with the same numbers changes none. Written into the slot of the entry's open id, as one statement
/// per table, rows in a fixed order.
/// </summary>
internal sealed class RankCountChanges(string openId)
{
    /// <summary>The slots each count is spread over; readers sum them.</summary>
    public const int Slots = 16;

    private static readonly int[] Levels = [0, SqlRankStore.Middle, SqlRankStore.Coarse];

    private readonly int slot = SlotOf(openId);

    private readonly Dictionary<string, int> totals = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Field, int Level, long Bucket), int> counts = [];

    /// <summary>Counts <paramref name="value"/> of <paramref name="field"/> in (<paramref name="delta"/> 1) or out (-1).</summary>
    public void Add(string field, long value, int delta)
    {
        totals[field] = totals.GetValueOrDefault(field) + delta;
        foreach (var level in Levels)
        {
            var bucket = (field, level, value >> level);
            counts[bucket] = counts.GetValueOrDefault(bucket) + delta;
        }
    }

    public void Apply(DbConnection connection, DbTransaction transaction, int month)
    {
        var totalRows = totals.Where(static change => change.Value != 0).OrderBy(static change => change.Key, StringComparer.Ordinal)
            .Select(change => new object?[] { change.Key, slot, change.Value }).ToList();
        var countRows = counts.Where(static change => change.Value != 0)
            .OrderBy(static change => change.Key.Field, StringComparer.Ordinal).ThenBy(static change => change.Key.Level).ThenBy(static change => change.Key.Bucket)
            .Select(change => new object?[] { change.Key.Field, change.Key.Level, change.Key.Bucket, slot, change.Value }).ToList();
        Upsert(connection, transaction, month, "rank_totals (month, field, slot, players)", "(month, field, slot)", "rank_totals", totalRows);
        Upsert(connection, transaction, month, "rank_counts (month, field, level, bucket, slot, players)", "(month, field, level, bucket, slot)",
            "rank_counts", countRows);
    }

    /// <summary>A slot that stays the same for an open id in every process (FNV-1a over its characters).</summary>
    private static int SlotOf(string openId)
    {
        var hash = 2166136261u;
        foreach (var character in openId)
        {
            hash = unchecked((hash ^ character) * 16777619u);
        }
        return (int)(hash % Slots);
    }

    /// <summary>Adds each row's last value to the players of its key, creating the rows not there yet, in the rows' order.</summary>
    private static void Upsert(DbConnection connection, DbTransaction transaction, int month, string target, string conflict, string table,
        List<object?[]> rows)
    {
        if (rows.Count == 0)
        {
            return;
        }
        var parameters = new List<(string, object?)> { ("@month", month) };
        var values = Sql.Rows(rows, parameters, "@month");
        connection.Execute(transaction, $"INSERT INTO {target} VALUES {values} ON CONFLICT {conflict} DO UPDATE SET players = {table}.players + excluded.players",
            [.. parameters]);
    }
}
