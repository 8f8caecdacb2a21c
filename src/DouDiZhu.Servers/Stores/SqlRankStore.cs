using System.Data.Common;
using System.Globalization;
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

/// <summary>
/// Rankings computed by the database: a page is read in order from the index on (month, field, number_value DESC,
/// open_id), and a place or a percentile is summed from the counts of entries per value kept at three grains in
/// rank_counts (each spread over the slots of <see cref="RankCountChanges"/>), so neither costs more than a few
/// thousand rows however many players there are.
/// </summary>
public sealed class SqlRankStore(IServerDatabase database, TimeProvider clock) : IRankStore
{
    private const string Ranked = "FROM rank_values v WHERE v.month = @month AND v.field = @field AND v.number_value IS NOT NULL";

    // The grains of rank_counts besides the value itself: a value's bucket at a level is the value shifted right by the
    // level's bits. The statements below spell the same levels out.
    internal const int Middle = 8;
    internal const int Coarse = 16;

    // Entries above @value: the coarse buckets above its own, the middle buckets above its own inside its coarse
    // bucket, and the values above it inside its middle bucket.
    private const string CountAbove = CoarseAndMiddle + "c.bucket > @value AND c.bucket <= @valueLast)";

    // The same with the entries of @value itself.
    private const string CountAtLeast = CoarseAndMiddle + "c.bucket >= @value AND c.bucket <= @valueLast)";

    private const string CoarseAndMiddle = "(SELECT COALESCE(SUM(c.players), 0) FROM rank_counts c WHERE c.month = @month AND c.field = @field "
        + "AND c.level = 16 AND c.bucket > @coarse) + (SELECT COALESCE(SUM(c.players), 0) FROM rank_counts c WHERE c.month = @month "
        + "AND c.field = @field AND c.level = 8 AND c.bucket > @middle AND c.bucket <= @middleLast) + (SELECT COALESCE(SUM(c.players), 0) "
        + "FROM rank_counts c WHERE c.month = @month AND c.field = @field AND c.level = 0 AND ";

    // Entries that hold no whole number in the order field rank after every ranked one, by open id.
    private const string Unranked = "FROM rank_entries e WHERE e.month = @month AND NOT EXISTS (SELECT 1 FROM rank_values v "
        + "WHERE v.month = e.month AND v.open_id = e.open_id AND v.field = @field AND v.number_value IS NOT NULL)";

    public void Upload(RankEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        database.InTransaction((connection, transaction) =>
        {
            var key = new[] { ("@month", (object?)entry.Month), ("@open", entry.OpenId) };
            // The entry's own row first: it holds another upload of the same player back until this one ends, so
            // the old values read next stay as read.
            connection.Execute(transaction,
                "INSERT INTO rank_entries (month, open_id, user_type, updated_at) VALUES (@month, @open, @type, @now) "
                + "ON CONFLICT (month, open_id) DO UPDATE SET user_type = excluded.user_type, updated_at = excluded.updated_at",
                [.. key, ("@type", entry.UserType), ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds())]);
            var changes = new RankCountChanges(entry.OpenId);
            foreach (var (field, old) in connection.Query(transaction,
                "DELETE FROM rank_values WHERE month = @month AND open_id = @open RETURNING field, number_value",
                static row => (row.GetString(0), row.IsDBNull(1) ? (long?)null : row.GetInt64(1)), key))
            {
                if (old is { } value)
                {
                    changes.Add(field, value, -1);
                }
            }
            // The new values in one statement: on SQLite every statement takes the one writer's time.
            var values = entry.Values.Select(static pair => new object?[] { pair.Key, pair.Value, Number(pair.Value) }).ToList();
            foreach (var value in values)
            {
                if (value[2] is long number)
                {
                    changes.Add((string)value[0]!, number, 1);
                }
            }
            if (values.Count > 0)
            {
                var parameters = new List<(string, object?)>(key);
                var rows = Sql.Rows(values, parameters, "@month, @open");
                connection.Execute(transaction, "INSERT INTO rank_values (month, open_id, field, text_value, number_value) VALUES " + rows, [.. parameters]);
            }
            // The counts are shared by every upload of the month: touched last, so their rows stay locked only until
            // the commit, and in one order, so two uploads never wait for each other's rows.
            changes.Apply(connection, transaction, entry.Month);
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
            ? Count(connection, "SELECT " + CountAbove + " + (SELECT COUNT(*) " + Ranked + " AND v.number_value = @value AND v.open_id < @open)",
                month, orderField, [.. Buckets(value), ("@open", openId)])
            : Total(connection, month, orderField)
                + Count(connection, $"SELECT COUNT(*) {Unranked} AND e.open_id < @open", month, orderField, ("@open", openId));
        return entry with { Rank = (int)ahead + 1 };
    }

    public (long Below, long Total) CountBelow(int month, string field, long value)
    {
        using var connection = database.Open();
        var (total, atLeast) = connection.Query(null, "SELECT (SELECT COALESCE(SUM(t.players), 0) FROM rank_totals t WHERE t.month = @month AND t.field = @field), "
            + CountAtLeast, static row => (row.GetInt64(0), row.GetInt64(1)), [("@month", month), ("@field", field), .. Buckets(value)])[0];
        return (total - atLeast, total);
    }

    /// <summary>The value and its bucket bounds, as <see cref="CountAbove"/> and <see cref="CountAtLeast"/> read them.</summary>
    private static (string, object?)[] Buckets(long value)
    {
        var coarse = value >> Coarse;
        var middle = value >> Middle;
        // The last middle bucket inside the coarse one, and the last value inside the middle one (shifts keep the sign).
        var middleLast = (coarse << (Coarse - Middle)) | ((1L << (Coarse - Middle)) - 1);
        var valueLast = (middle << Middle) | ((1L << Middle) - 1);
        return [("@value", value), ("@coarse", coarse), ("@middle", middle), ("@middleLast", middleLast), ("@valueLast", valueLast)];
    }

    private static long Total(DbConnection connection, int month, string field) =>
        connection.Query(null, "SELECT COALESCE(SUM(players), 0) FROM rank_totals WHERE month = @month AND field = @field", static row => row.GetInt64(0),
            ("@month", month), ("@field", field))[0];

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
