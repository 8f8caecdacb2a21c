using System.Data.Common;
using Npgsql;

namespace DouDiZhu.Servers.Storage;

/// <summary>PostgreSQL through a pooled data source built from the connection string setting.</summary>
public sealed class PostgreSqlServerDatabase(string connectionString) : IServerDatabase
{
    // Any fixed number: the advisory lock that serialises migrations between processes.
    private const long MigrationLockId = 0x444F55_44495A48;

    private readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(connectionString);

    public string Provider => "postgresql";

    public string? MigrationLock => $"SELECT pg_advisory_xact_lock({MigrationLockId})";

    public DbConnection Open() => dataSource.OpenConnection();

    public void Dispose() => dataSource.Dispose();
}
