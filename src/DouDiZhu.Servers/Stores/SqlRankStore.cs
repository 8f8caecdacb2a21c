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
            connection.Execute(transaction, "UPDATE rank_totals SET players = players - 1 WHERE month = @month AND field IN "
                + "(SELECT field FROM rank_values WHERE month = @month AND open_id = @open AND number_value IS NOT NULL)", key);
            connection.Execute(transaction, "DELETE FROM rank_values WHERE month = @month AND open_id = @open", key);
            foreach (var (field, text) in entry.Values)
            {
                var number = Number(text);
                connection.Execute(transaction,
                    "INSERT INTO rank_values (month, open_id, field, text_value, number_value) VALUES (@month, @open, @field, @text, @number)",
                    [.. key, ("@field", field), ("@text", text), ("@number", number)]);
                if (number != null)
                {
                    connection.Execute(transaction, "INSERT INTO rank_totals (month, field, players) VALUES (@month, @field, 1) "
                        + "ON CONFLICT (month, field) DO UPDATE SET players = rank_totals.players + 1", ("@month", entry.Month), ("@field", field));
                }
            }
        });
    }

    public IReadOnlyList<RankEntry> Top(int month, string orderField, int count)
    {
        using var connection = database.Open();
        // The page and all its values in one statement, the page read in order from the index.
        var rows = connection.Query(null,
            $"SELECT t.open_id, e.user_type, r.field, r.text_value FROM (SELECT v.open_id, v.number_value {Ranked} "
            + "ORDER BY v.number_value DESC, v.open_id LIMIT @count) t "
            + "JOIN rank_entries e ON e.month = @month AND e.open_id = t.open_id "
            + "JOIN rank_values r ON r.month = @month AND r.open_id = t.open_id ORDER BY t.number_value DESC, t.open_id",
            static row => (OpenId: row.GetString(0), UserType: row.GetInt32(1), Field: (string?)row.GetString(2), Text: (string?)row.GetString(3)),
            ("@month", month), ("@field", orderField), ("@count", count));
        var entries = Grouped(month, rows);
        var players = rows.Select(static row => row.OpenId).Distinct(StringComparer.Ordinal).ToList();
        if (players.Count < count)
        {
            var unranked = connection.Query(null, $"SELECT e.open_id {Unranked} ORDER BY e.open_id LIMIT @count",
                static row => row.GetString(0), ("@month", month), ("@field", orderField), ("@count", count - players.Count));
            foreach (var (openId, entry) in Entries(connection, month, unranked))
            {
                entries[openId] = entry;
            }
            players.AddRange(unranked);
        }
        return [.. players.Select((openId, index) => entries[openId] with { Rank = index + 1 })];
    }

    public RankEntry? Find(int month, string openId, string orderField)
    {
        using var connection = database.Open();
        if (Entries(connection, month, [openId]).GetValueOrDefault(openId) is not { } entry)
        {
            return null;
        }
        // The player's own value comes with the entry: a lookup through the ranking's index would walk the whole range.
        var own = entry.Values.TryGetValue(orderField, out var text) ? Number(text) : null;
        // The place is one more than the entries ahead: a higher value, or the same value and an earlier open id;
        // behind every ranked entry, an unranked one counts the unranked ones before it.
        var ahead = own is { } value
            ? Ahead(connection, month, orderField, value, openId)
            : Total(connection, month, orderField)
                + Count(connection, $"SELECT COUNT(*) {Unranked} AND e.open_id < @open", month, orderField, ("@open", openId));
        return entry with { Rank = (int)ahead + 1 };
    }

    /// <summary>
    /// The ranked entries ahead of a value, counted on the side of the range that the value's distance to the ends
    /// suggests is the shorter: the entries ahead directly, or all but the player and those behind. Each count is a
    /// plain range of the index; an OR of two conditions would make the engines merge row sets instead.
    /// </summary>
    private static long Ahead(DbConnection connection, int month, string field, long value, string openId)
    {
        var highest = End(connection, month, field, "DESC");
        var lowest = End(connection, month, field, "ASC");
        if ((double)highest - value <= (double)value - lowest)
        {
            return Count(connection, $"SELECT COUNT(*) {Ranked} AND v.number_value > @value", month, field, ("@value", value))
                + Count(connection, $"SELECT COUNT(*) {Ranked} AND v.number_value = @value AND v.open_id < @open", month, field,
                    ("@value", value), ("@open", openId));
        }
        var behind = Count(connection, $"SELECT COUNT(*) {Ranked} AND v.number_value < @value", month, field, ("@value", value))
            + Count(connection, $"SELECT COUNT(*) {Ranked} AND v.number_value = @value AND v.open_id > @open", month, field,
                ("@value", value), ("@open", openId));
        return Total(connection, month, field) - 1 - behind;
    }

    /// <summary>The highest or lowest value of the ranking, read from the end of the index.</summary>
    private static long End(DbConnection connection, int month, string field, string direction) =>
        connection.Query(null, $"SELECT v.number_value {Ranked} ORDER BY v.number_value {direction} LIMIT 1", static row => row.GetInt64(0),
            ("@month", month), ("@field", field))[0];

    public (long Below, long Total) CountBelow(int month, string field, long value)
    {
        using var connection = database.Open();
        var total = Total(connection, month, field);
        if (total == 0)
        {
            return (0, 0);
        }
        // Counted on the side of the value that is likely the shorter, as a place is.
        var upper = (double)End(connection, month, field, "DESC") - value < (double)value - End(connection, month, field, "ASC");
        var below = upper
            ? total - Count(connection, $"SELECT COUNT(*) {Ranked} AND v.number_value >= @value", month, field, ("@value", value))
            : Count(connection, $"SELECT COUNT(*) {Ranked} AND v.number_value < @value", month, field, ("@value", value));
        return (below, total);
    }

    private static long Total(DbConnection connection, int month, string field) =>
        connection.Query(null, "SELECT players FROM rank_totals WHERE month = @month AND field = @field", static row => row.GetInt64(0),
            ("@month", month), ("@field", field)) is [var players] ? players : 0;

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
        return Grouped(month, rows);
    }

    /// <summary>Rows of (open id, user type, field, text) gathered into entries by open id.</summary>
    private static Dictionary<string, RankEntry> Grouped(int month, IEnumerable<(string OpenId, int UserType, string? Field, string? Text)> rows)
    {
        var entries = new Dictionary<string, RankEntry>(StringComparer.Ordinal);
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
