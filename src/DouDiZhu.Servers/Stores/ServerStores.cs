using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Storage;
using Microsoft.Data.Sqlite;

namespace DouDiZhu.Servers.Stores;

/// <summary>
/// The storage of all services on one database: PostgreSQL when a connection string is set, else the SQLite file in
/// the data folder. Opening applies the pending migrations.
/// </summary>
public sealed class ServerStores : IDisposable
{
    private ServerStores(IServerDatabase database, TimeProvider clock)
    {
        Database = database;
        Accounts = new SqlAccountStore(database, clock);
        Ranks = new SqlRankStore(database, clock);
        Puzzles = new SqlPuzzleStore(database);
        Files = new SqlFileStore(database, clock);
        Parameters = new SqlParameterStore(database);
        ErrorLog = new SqlErrorLogStore(database);
        Feedback = new SqlFeedbackStore(database);
        WordFilter = new SqlWordFilterStore(database);
        Announcements = new SqlAnnouncementStore(database, clock);
        VuVo = new SqlVuVoStore(database, clock);
    }

    public IServerDatabase Database { get; }

    public IAccountStore Accounts { get; }

    public IRankStore Ranks { get; }

    public IPuzzleStore Puzzles { get; }

    public IFileStore Files { get; }

    public IParameterStore Parameters { get; }

    public IErrorLogStore ErrorLog { get; }

    public IFeedbackStore Feedback { get; }

    public IWordFilterStore WordFilter { get; }

    public IAnnouncementStore Announcements { get; }

    public IVuVoStore VuVo { get; }

    /// <summary>
    /// Where a damaged SQLite file was moved at opening, a fresh one taking its place; null when the store opened as
    /// it was.
    /// </summary>
    public string? SetAsideFile { get; private set; }

    /// <summary>
    /// Opens the configured database. A SQLite file that is damaged or no database at all is moved aside (kept for
    /// whoever wants to recover it) and a fresh store started, rather than every start failing on it.
    /// </summary>
    public static ServerStores Open(ServerSettings settings, string dataFolder, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(clock);
        if (settings.PostgreSqlConnection is { } connection)
        {
            return Open(new PostgreSqlServerDatabase(connection), clock);
        }
        try
        {
            return Open(new SqliteServerDatabase(dataFolder), clock);
        }
        catch (SqliteException e) when (SqliteServerDatabase.IsDamaged(e))
        {
            var aside = SqliteServerDatabase.SetAside(dataFolder, clock.GetUtcNow());
            var stores = Open(new SqliteServerDatabase(dataFolder), clock);
            stores.SetAsideFile = aside;
            return stores;
        }
    }

    /// <summary>Takes <paramref name="database"/> over (disposing it with the stores) and brings its schema up to date.</summary>
    public static ServerStores Open(IServerDatabase database, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(database);
        try
        {
            Migrations.Apply(database);
        }
        catch
        {
            database.Dispose();
            throw;
        }
        return new ServerStores(database, clock);
    }

    public void Dispose() => Database.Dispose();
}
