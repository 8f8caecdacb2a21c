using System.Data.Common;
using System.Globalization;
using DouDiZhu.Servers.Accounts;
using Microsoft.Data.Sqlite;

namespace DouDiZhu.Servers.Storage;

/// <summary>
/// The embedded default: one SQLite file in the servers' data folder, in write-ahead-log mode. The folder and the
/// file are created readable by the user only: they hold accounts and their password hashes. The file takes one
/// writer at a time: this process's writes queue here and are committed together by one thread on one connection
/// (<see cref="SharedCommits"/>), rather than each in the file lock's busy wait, which sleeps up to 100 ms between its tries.
/// </summary>
public sealed class SqliteServerDatabase : IServerDatabase
{
    public const string FileName = "servers.db";

    // SQLite's write-ahead log and its index beside the file: they belong to it and go where it goes.
    private static readonly string[] CompanionSuffixes = ["", "-wal", "-shm"];
    // A commit is written to the log without waiting for the disk: a killed process keeps it (the system holds the
    // written pages), and only a power cut can take the last commits back, never leaving the file inconsistent.
    private const string ConnectionPragmas = "PRAGMA busy_timeout = 10000; PRAGMA synchronous = NORMAL";

    private readonly string connectionString;
    private readonly SharedCommits commits;

    public SqliteServerDatabase(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        UserOnlyData.CreateFolder(dataFolder);
        // SQLite gives its log files the mode of the database file.
        UserOnlyData.CreateFileIfMissing(Path.Combine(dataFolder, FileName));
        connectionString = ConnectionString(dataFolder);
        using (var connection = Open())
        {
            using var command = connection.CreateCommand();
            // Readers do not block the one writer, and a killed process leaves only uncommitted frames behind.
            command.CommandText = "PRAGMA journal_mode = WAL";
            command.ExecuteNonQuery();
        }
        // Once the file proved a database: a damaged one leaves no writer behind.
        commits = new SharedCommits(OpenWriter);
    }

    public string Provider => "sqlite";

    /// <summary>Whether <paramref name="e"/> says the file is damaged or is no database, rather than busy or unwritable.</summary>
    public static bool IsDamaged(SqliteException e)
    {
        ArgumentNullException.ThrowIfNull(e);
        const int Corrupt = 11, NotADatabase = 26;
        return e.SqliteErrorCode is Corrupt or NotADatabase;
    }

    /// <summary>
    /// Moves the database file of <paramref name="dataFolder"/>, with its log files, aside under a name that says when
    /// (<paramref name="now"/>) it was found damaged, and answers the new path of the database file.
    /// </summary>
    public static string SetAside(string dataFolder, DateTimeOffset now)
    {
        using (var pooled = new SqliteConnection(ConnectionString(dataFolder)))
        {
            // A pooled connection would go on writing to the moved file.
            SqliteConnection.ClearPool(pooled);
        }
        var file = Path.Combine(dataFolder, FileName);
        var aside = file + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(file + suffix))
            {
                File.Move(file + suffix, aside + suffix);
            }
        }
        return aside;
    }

    public string? MigrationLock => null;

    public T Write<T>(Func<DbConnection, DbTransaction?, T> work, bool oneStatement) => commits.Write(work);

    public DbConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // A writer of another process waits in SQLite's own handler, whose first retries come within milliseconds; the
        // driver's own retry sleeps 150 ms between tries.
        using var command = connection.CreateCommand();
        command.CommandText = ConnectionPragmas;
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// The writer's connection, which every migration runs on, with the digest of stored secrets that SQLite lacks and
    /// the migration of clear ones needs. Only there: defining a function again on a pooled connection can fail as busy
    /// while the file is being written.
    /// </summary>
    private DbConnection OpenWriter()
    {
        var connection = (SqliteConnection)Open();
        connection.CreateFunction(SecretDigest.SqlFunction, (string secret) => SecretDigest.Of(secret), isDeterministic: true);
        return connection;
    }

    private static string ConnectionString(string dataFolder) => new SqliteConnectionStringBuilder
    {
        DataSource = Path.Combine(dataFolder, FileName),
        Mode = SqliteOpenMode.ReadWriteCreate,
        // Seconds a statement waits for another writer before it fails.
        DefaultTimeout = 10,
        ForeignKeys = true,
    }.ToString();

    /// <summary>
    /// Closes the writer's connection and this file's pooled connections only: clearing every pool of the process
    /// would also close connections that another database of the process is opening at that moment.
    /// </summary>
    public void Dispose()
    {
        commits.Dispose();
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
