using System.Data.Common;
using DouDiZhu.Servers.Accounts;
using Microsoft.Data.Sqlite;

namespace DouDiZhu.Servers.Storage;

/// <summary>The embedded default: one SQLite file in the servers' data folder, in write-ahead-log mode.</summary>
public sealed class SqliteServerDatabase : IServerDatabase
{
    public const string FileName = "servers.db";

    private const string BusyTimeout = "PRAGMA busy_timeout = 10000";

    private readonly string connectionString;

    public SqliteServerDatabase(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Directory.CreateDirectory(dataFolder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Seconds a statement waits for another writer before it fails.
            DefaultTimeout = 10,
            ForeignKeys = true,
        }.ToString();
        using var connection = Open();
        using var command = connection.CreateCommand();
        // Readers do not block the one writer, and a killed process leaves only uncommitted frames behind.
        command.CommandText = "PRAGMA journal_mode = WAL";
        command.ExecuteNonQuery();
    }

    public string Provider => "sqlite";

    public string? MigrationLock => null;

    public DbConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // The digest of stored secrets, which SQLite lacks and the migration of clear ones needs.
        connection.CreateFunction(SecretDigest.SqlFunction, (string secret) => SecretDigest.Of(secret), isDeterministic: true);
        // A writer waits for another in SQLite's own handler, whose first retries come within milliseconds; the
        // driver's own retry sleeps 150 ms between tries, which the queued writers of a busy host wait out again and again.
        using var command = connection.CreateCommand();
        command.CommandText = BusyTimeout;
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// Closes this file's pooled connections only: clearing every pool of the process would also close connections
    /// that another database of the process is opening at that moment.
    /// </summary>
    public void Dispose()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
