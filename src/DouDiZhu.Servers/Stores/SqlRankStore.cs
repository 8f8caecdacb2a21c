using System.Data.Common;
using System.Globalization;
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

/// <summary>
/// Rankings computed by the database: the values of one statistic are read in order from the index on
/// (month, field, number_value DESC, open_id), so a page or a place costs an index range, not a scan in code.
/// </summary>
public sealed class SqlRankStore(IServerDatabase database, TimeProvider clock) : IRankStore
{
    private const string Ranked = "FROM rank_values v WHERE v.month = @month AND v.field = @field AND v.number_value IS NOT NULL";

    // Entries that hold no whole number in the order field rank after every ranked one, by open id.
    private const string Unranked = "FROM rank_entries e WHERE e.month = @month AND NOT EXISTS (SELECT 1 FROM rank_values v "
        + "WHERE v.month = e.month AND v.open_id = e.open_id AND v.field = @field AND v.number_value IS NOT NULL)";

    public void Upload(RankEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        database.InTransaction((connection, transaction) =>
        {
            var key = new[] { ("@month", (object?)entry.Month), ("@open", entry.OpenId) };
            connection.Execute(transaction,
                "INSERT INTO rank_entries (month, open_id, user_type, updated_at) VALUES (@month, @open, @type, @now) "
                + "ON CONFLICT (month, open_id) DO UPDATE SET user_type = excluded.user_type, updated_at = excluded.updated_at",
                [.. key, ("@type", entry.UserType), ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds())]);
            connection.Execute(transaction, "DELETE FROM rank_values WHERE month = @month AND open_id = @open", key);
            foreach (var (field, text) in entry.Values)
            {
                connection.Execute(transaction,
                    "INSERT INTO rank_values (month, open_id, field, text_value, number_value) VALUES (@month, @open, @field, @text, @number)",
                    [.. key, ("@field", field), ("@text", text), ("@number", Number(text))]);
            }
        });
    }

    public IReadOnlyList<RankEntry> Top(int month, string orderField, int count)
    {
        using var connection = database.Open();
        var players = connection.Query(null,
            $"SELECT v.open_id {Ranked} ORDER BY v.number_value DESC, v.open_id LIMIT @count",
            static row => row.GetString(0), ("@month", month), ("@field", orderField), ("@count", count));
        if (players.Count < count)
        {
            players.AddRange(connection.Query(null, $"SELECT e.open_id {Unranked} ORDER BY e.open_id LIMIT @count",
                static row => row.GetString(0), ("@month", month), ("@field", orderField), ("@count", count - players.Count)));
        }
        var entries = Entries(connection, month, players);
        return [.. players.Select((openId, index) => entries[openId] with { Rank = index + 1 })];
    }

    public RankEntry? Find(int month, string openId, string orderField)
    {
        using var connection = database.Open();
        if (Entries(connection, month, [openId]).GetValueOrDefault(openId) is not { } entry)
        {
            return null;
        }
        var own = connection.Query(null, $"SELECT v.number_value {Ranked} AND v.open_id = @open",
            static row => row.GetInt64(0), ("@month", month), ("@field", orderField), ("@open", openId));
        // The place is one more than the entries ahead: a higher value, or the same value and an earlier open id;
        // behind every ranked entry, an unranked one counts the unranked ones before it.
        var ahead = own.Count == 1
            ? Count(connection, $"SELECT COUNT(*) {Ranked} AND (v.number_value > @value OR (v.number_value = @value AND v.open_id < @open))",
                month, orderField, ("@value", own[0]), ("@open", openId))
            : Count(connection, $"SELECT COUNT(*) {Ranked}", month, orderField)
                + Count(connection, $"SELECT COUNT(*) {Unranked} AND e.open_id < @open", month, orderField, ("@open", openId));
        return entry with { Rank = (int)ahead + 1 };
    }

    public (long Below, long Total) CountBelow(int month, string field, long value)
    {
        using var connection = database.Open();
        return (Count(connection, $"SELECT COUNT(*) {Ranked} AND v.number_value < @value", month, field, ("@value", value)),
            Count(connection, $"SELECT COUNT(*) {Ranked}", month, field));
    }

    private static long Count(DbConnection connection, string sql, int month, string field, params (string, object?)[] more) =>
        connection.Query(null, sql, static row => row.GetInt64(0), [("@month", month), ("@field", field), .. more])[0];

    /// <summary>The stored entries of <paramref name="openIds"/> with all their values, read in one statement.</summary>
    private static Dictionary<string, RankEntry> Entries(DbConnection connection, int month, IReadOnlyList<string> openIds)
    {
        var entries = new Dictionary<string, RankEntry>(StringComparer.Ordinal);
        if (openIds.Count == 0)
        {
            return entries;
        }
        var names = openIds.Select((_, index) => "@p" + index.ToString(CultureInfo.InvariantCulture)).ToArray();
        var rows = connection.Query(null,
            $"SELECT e.open_id, e.user_type, v.field, v.text_value FROM rank_entries e LEFT JOIN rank_values v "
            + $"ON v.month = e.month AND v.open_id = e.open_id WHERE e.month = @month AND e.open_id IN ({string.Join(", ", names)})",
            static row => (OpenId: row.GetString(0), UserType: row.GetInt32(1), Field: row.IsDBNull(2) ? null : row.GetString(2),
                Text: row.IsDBNull(3) ? null : row.GetString(3)),
            [("@month", month), .. openIds.Select((openId, index) => (names[index], (object?)openId))]);
        foreach (var group in rows.GroupBy(static row => row.OpenId, StringComparer.Ordinal))
        {
            var values = group.Where(static row => row.Field != null).ToDictionary(static row => row.Field!, static row => row.Text!, StringComparer.Ordinal);
            entries[group.Key] = new RankEntry(month, group.Key, group.First().UserType, values);
        }
        return entries;
    }

    private static long? Number(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;
}
