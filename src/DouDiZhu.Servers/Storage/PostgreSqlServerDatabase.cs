using System.Data.Common;
using Npgsql;

namespace DouDiZhu.Servers.Storage;

/// <summary>
/// PostgreSQL through a pooled data source built from the connection string setting. Statements are prepared on the
/// server once they repeat, unless the setting says otherwise: a ranking's statements cost more to plan than to run.
/// </summary>
public sealed class PostgreSqlServerDatabase(string connectionString) : IServerDatabase
{
    // Any fixed number: the advisory lock that serialises migrations between processes.
    private const long MigrationLockId = 0x444F55_44495A48;

    // More than the servers have distinct statements that repeat, so none is pushed out by another.
    private const int PreparedStatements = 128;

    private readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(WithPreparing(connectionString));

    public string Provider => "postgresql";

    public string? MigrationLock => $"SELECT pg_advisory_xact_lock({MigrationLockId})";

    public DbConnection Open() => dataSource.OpenConnection();

    public T Write<T>(Func<DbConnection, DbTransaction?, T> work, bool oneStatement)
    {
        ArgumentNullException.ThrowIfNull(work);
        using var connection = Open();
        if (oneStatement)
        {
            return work(connection, null);
        }
        using var transaction = connection.BeginTransaction();
        var result = work(connection, transaction);
        transaction.Commit();
        return result;
    }

    public void Dispose() => dataSource.Dispose();

    private static string WithPreparing(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        if (!settings.ContainsKey("Max Auto Prepare"))
        {
            settings.MaxAutoPrepare = PreparedStatements;
        }
        return settings.ConnectionString;
    }
}
