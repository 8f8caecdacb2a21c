/*
 * Keeps the filter words as a set in one table: adding a word already there changes nothing, and a
 * batch is added in one transaction.
 */
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlWordFilterStore(IServerDatabase database) : IWordFilterStore
{
    /// <summary>
    /// Sorted here by ordinal comparison, so the order doesn't depend on the database's collation.
    /// </summary>
    public IReadOnlyList<string> Words() =>
        [.. database.Query("SELECT word FROM filter_words", static row => row.GetString(0)).Order(StringComparer.Ordinal)];

    public void Add(IEnumerable<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        database.InTransaction((connection, transaction) =>
        {
            foreach (var word in words)
            {
                connection.Execute(transaction, "INSERT INTO filter_words (word) VALUES (@word) ON CONFLICT (word) DO NOTHING", ("@word", word));
            }
        });
    }
}
