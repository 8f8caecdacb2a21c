using System.Data.Common;

namespace DouDiZhu.Servers.Storage;

/// <summary>One storage provider: opens connections and names the folder of its migrations.</summary>
public interface IServerDatabase : IDisposable
{
    /// <summary>"sqlite" or "postgresql": the migrations folder and the provider's name in replies and logs.</summary>
    string Provider { get; }

    /// <summary>An open connection; the caller disposes it.</summary>
    DbConnection Open();

    /// <summary>
    /// A statement run first inside each migration's transaction so that two processes starting on one database
    /// apply a migration once; null where the transaction itself already takes the write lock.
    /// </summary>
    string? MigrationLock { get; }

    /// <summary>
    /// Held around each write transaction of this process; null where the database lets writers of different rows
    /// go on side by side.
    /// </summary>
    IDisposable? WriteTurn();
}
