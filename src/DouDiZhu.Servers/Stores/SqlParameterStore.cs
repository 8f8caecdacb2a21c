/*
 * Holds the named parameters as one row per name, read all at once into a dictionary whose names
 * are case-sensitive.
 */
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlParameterStore(IServerDatabase database) : IParameterStore
{
    public IReadOnlyDictionary<string, string> All() =>
        database.Query("SELECT name, value FROM parameters ORDER BY name", static row => KeyValuePair.Create(row.GetString(0), row.GetString(1)))
            .ToDictionary(StringComparer.Ordinal);

    public void Save(IEnumerable<KeyValuePair<string, string>> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        database.InTransaction((connection, transaction) =>
        {
            // Values are written one by one in the given order, so a name given twice keeps its
            // last value. Names not listed keep theirs.
            foreach (var (name, value) in values)
            {
                connection.Execute(transaction,
                    "INSERT INTO parameters (name, value) VALUES (@name, @value) ON CONFLICT (name) DO UPDATE SET value = excluded.value",
                    ("@name", name), ("@value", value));
            }
        });
    }
}
