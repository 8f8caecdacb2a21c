using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Storage;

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

    public static ServerStores Open(ServerSettings settings, string dataFolder, TimeProvider clock) =>
        Open(settings.PostgreSqlConnection is { } connection ? new PostgreSqlServerDatabase(connection) : new SqliteServerDatabase(dataFolder), clock);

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
