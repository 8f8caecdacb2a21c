using System.Data.Common;
using System.Globalization;
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlRankStore(IServerDatabase database, TimeProvider clock) : IRankStore
{
    // Entries that lack the order field rank last.
    private const string OrderValue = "COALESCE((SELECT v.number_value FROM rank_values v WHERE v.month = e.month "
        + "AND v.open_id = e.open_id AND v.field = @field), -9223372036854775807)";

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
            $"SELECT e.open_id, e.user_type FROM rank_entries e WHERE e.month = @month ORDER BY {OrderValue} DESC, e.open_id LIMIT @count",
            static row => (OpenId: row.GetString(0), UserType: row.GetInt32(1)),
            ("@month", month), ("@field", orderField), ("@count", count));
        return [.. players.Select((player, index) => new RankEntry(month, player.OpenId, player.UserType,
            Values(connection, month, player.OpenId), index + 1))];
    }

    public RankEntry? Find(int month, string openId, string orderField)
    {
        using var connection = database.Open();
        var own = connection.Query(null,
            $"SELECT e.user_type, {OrderValue} FROM rank_entries e WHERE e.month = @month AND e.open_id = @open",
            static row => (UserType: row.GetInt32(0), Value: row.GetInt64(1)),
            ("@month", month), ("@open", openId), ("@field", orderField));
        if (own.Count == 0)
        {
            return null;
        }
        // The place is one more than the entries ahead: a higher value, or the same value and an earlier open id.
        var ahead = connection.Query(null,
            $"SELECT COUNT(*) FROM rank_entries e WHERE e.month = @month AND ({OrderValue} > @value OR ({OrderValue} = @value AND e.open_id < @open))",
            static row => row.GetInt64(0),
            ("@month", month), ("@field", orderField), ("@value", own[0].Value), ("@open", openId))[0];
        return new RankEntry(month, openId, own[0].UserType, Values(connection, month, openId), (int)ahead + 1);
    }

    private static Dictionary<string, string> Values(DbConnection connection, int month, string openId) =>
        connection.Query(null, "SELECT field, text_value FROM rank_values WHERE month = @month AND open_id = @open ORDER BY field",
                static row => KeyValuePair.Create(row.GetString(0), row.GetString(1)), ("@month", month), ("@open", openId))
            .ToDictionary(StringComparer.Ordinal);

    private static long? Number(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;
}
