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
    /// Runs <paramref name="work"/> as one transaction and returns once it is committed; an exception (or a process
    /// that dies first) leaves none of its writes behind. The transaction handed over is null when the database runs
    /// the <paramref name="oneStatement"/> of the work as a transaction by itself.
    /// </summary>
    T Write<T>(Func<DbConnection, DbTransaction?, T> work, bool oneStatement);
}
