using System.Data.Common;
using System.Runtime.ExceptionServices;

namespace DouDiZhu.Servers.Storage;

/// <summary>
/// One writer at a time for a database that takes no more, with the writes that queue meanwhile committed together:
/// a thread of its own takes every queued write, runs each inside a savepoint of one transaction on its one
/// connection and commits once. Each caller returns when its own write is committed; a write that throws is rolled
/// back to its savepoint and its exception goes to its own caller only. The writing thread never waits to be woken
/// while writes are queued, and never opens a connection per batch.
/// </summary>
internal sealed class SharedCommits : IDisposable
{
    private const string Savepoint = "one_write";

    private readonly Func<DbConnection> open;
    // Guards the queue and the stop; the writer sleeps on it while nothing is queued.
    private readonly object gate = new();
    private readonly List<PendingWrite> queue = [];
    private readonly Thread writer;
    private DbConnection? connection;
    private bool stopping;

    public SharedCommits(Func<DbConnection> open)
    {
        this.open = open;
        // A background thread: a database nobody disposed does not keep the process alive.
        writer = new Thread(WriteQueued) { IsBackground = true, Name = "shared commits" };
        writer.Start();
    }

    public T Write<T>(Func<DbConnection, DbTransaction, T> work)
    {
        using var pending = new PendingWrite((connection, transaction) => work(connection, transaction));
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            queue.Add(pending);
            Monitor.Pulse(gate);
        }
        pending.Signal.Wait();
        if (pending.Failure != null)
        {
            ExceptionDispatchInfo.Throw(pending.Failure);
        }
        return (T)pending.Result!;
    }

    /// <summary>Commits the writes queued so far, then stops the writer and closes its connection.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.Pulse(gate);
        }
        writer.Join();
    }

    private void WriteQueued()
    {
        while (true)
        {
            List<PendingWrite> batch;
            lock (gate)
            {
                while (queue.Count == 0 && !stopping)
                {
                    Monitor.Wait(gate);
                }
                if (queue.Count == 0)
                {
                    break;
                }
                batch = [.. queue];
                queue.Clear();
            }
            Commit(batch);
            foreach (var write in batch)
            {
                write.Signal.Set();
            }
        }
        connection?.Dispose();
    }

    private void Commit(List<PendingWrite> batch)
    {
        try
        {
            connection ??= open();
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
            // Nothing of the batch was committed; the next batch starts on a fresh connection.
            connection?.Dispose();
            connection = null;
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

        public void Dispose() => Signal.Dispose();
    }
}
