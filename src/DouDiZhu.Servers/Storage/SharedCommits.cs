using System.Data.Common;
using System.Runtime.ExceptionServices;

namespace DouDiZhu.Servers.Storage;

/// <summary>
/// One writer at a time for a database that takes no more, with the writes that queue meanwhile committed together:
/// the writer that finds none ahead runs every queued write, each inside a savepoint of one transaction, commits
/// once and hands the turn to the first write queued since. Each caller returns when its own write is committed;
/// a write that throws is rolled back to its savepoint and its exception goes to its own caller only.
/// </summary>
internal sealed class SharedCommits(Func<DbConnection> open)
{
    private const string Savepoint = "one_write";

    private readonly Lock queueLock = new();
    private readonly List<PendingWrite> queue = [];
    private bool writing;

    public T Write<T>(Func<DbConnection, DbTransaction, T> work)
    {
        using var pending = new PendingWrite((connection, transaction) => work(connection, transaction));
        bool leads;
        lock (queueLock)
        {
            queue.Add(pending);
            leads = !writing;
            writing = true;
        }
        if (!leads)
        {
            // Woken when a batch committed it, or when its turn to run the next batch came.
            pending.Signal.Wait();
        }
        if (!pending.Done)
        {
            RunBatch();
        }
        if (pending.Failure != null)
        {
            ExceptionDispatchInfo.Throw(pending.Failure);
        }
        return (T)pending.Result!;
    }

    private void RunBatch()
    {
        List<PendingWrite> batch;
        lock (queueLock)
        {
            batch = [.. queue];
            queue.Clear();
        }
        try
        {
            Commit(batch);
        }
        finally
        {
            PendingWrite? next;
            lock (queueLock)
            {
                next = queue.FirstOrDefault();
                writing = next != null;
            }
            foreach (var write in batch)
            {
                write.Done = true;
                write.Signal.Set();
            }
            next?.Signal.Set();
        }
    }

    private void Commit(List<PendingWrite> batch)
    {
        try
        {
            using var connection = open();
            using var transaction = connection.BeginTransaction();
            foreach (var write in batch)
            {
                transaction.Save(Savepoint);
                try
                {
                    write.Result = write.Work(connection, transaction);
                }
                catch (Exception e)
                {
                    write.Failure = e;
                    transaction.Rollback(Savepoint);
                }
                transaction.Release(Savepoint);
            }
            transaction.Commit();
        }
        catch (Exception e)
        {
            // Nothing of the batch was committed.
            foreach (var write in batch)
            {
                write.Failure ??= e;
            }
        }
    }

    private sealed class PendingWrite(Func<DbConnection, DbTransaction, object?> work) : IDisposable
    {
        public Func<DbConnection, DbTransaction, object?> Work { get; } = work;

        public ManualResetEventSlim Signal { get; } = new();

        public object? Result { get; set; }

        public Exception? Failure { get; set; }

        public bool Done { get; set; }

        public void Dispose() => Signal.Dispose();
    }
}
