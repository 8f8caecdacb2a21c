/*
 * Stores counters per user and name, and invitations per kind and invitee, in two independent
 * tables. AddCounter changes a counter within one statement and returns the new value, or null
 * when a decrease matches no row: a counter at 3 takes -3 and returns 0, but -5 leaves it at 3 and
 * returns null. An invitation starts unawarded through AddInvitation and is later flipped once by
 * MarkAwarded.
 */
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlVuVoStore(IServerDatabase database, TimeProvider clock) : IVuVoStore
{
    /// <summary>
    /// A counter that was never written reads as 0, the default of an empty result.
    /// </summary>
    public long Counter(string userId, string name) =>
        database.Query("SELECT value FROM vuvo_counters WHERE user_id = @user AND name = @name", static row => row.GetInt64(0),
            ("@user", userId), ("@name", name)).FirstOrDefault();

    public void SetCounter(string userId, string name, long value) =>
        database.InTransaction((connection, transaction) => Write(connection, transaction, userId, name, value));

    // One statement each way, so two requests that add at once never lose a count or meet half-way through a read and a write.
    public long? AddCounter(string userId, string name, long delta) =>
        database.Write(delta >= 0
                ? "INSERT INTO vuvo_counters (user_id, name, value) VALUES (@user, @name, @delta) "
                    + "ON CONFLICT (user_id, name) DO UPDATE SET value = vuvo_counters.value + @delta RETURNING value"
                : "UPDATE vuvo_counters SET value = value + @delta WHERE user_id = @user AND name = @name AND value + @delta >= 0 RETURNING value",
            static row => (long?)row.GetInt64(0), ("@user", userId), ("@name", name), ("@delta", delta)).FirstOrDefault();

    /// <summary>
    /// The insert affects one row when it is new and none on conflict, so the first inviter keeps
    /// the invitee within a kind and later calls return false.
    /// </summary>
    public bool AddInvitation(string kind, string inviterId, string inviteeId) =>
        database.InTransaction((connection, transaction) => connection.Execute(transaction,
            "INSERT INTO vuvo_invitations (kind, invitee_id, inviter_id, accepted_at, awarded) VALUES (@kind, @invitee, @inviter, @at, 0) "
            + "ON CONFLICT (kind, invitee_id) DO NOTHING",
            ("@kind", kind), ("@invitee", inviteeId), ("@inviter", inviterId), ("@at", clock.GetUtcNow().ToUnixTimeMilliseconds())) == 1);

    public IReadOnlyList<Invitation> InvitationsOf(string kind, string inviterId) =>
        database.Query("SELECT invitee_id, inviter_id, accepted_at, awarded FROM vuvo_invitations WHERE kind = @kind AND inviter_id = @inviter "
            + "ORDER BY accepted_at, invitee_id",
            static row => new Invitation(row.GetString(0), row.GetString(1), row.GetInt64(2), row.GetInt32(3) != 0),
            ("@kind", kind), ("@inviter", inviterId));

    /// <summary>
    /// Returns just the ids this call flipped; those unknown, invited by someone else or already
    /// awarded update no row and are left out.
    /// </summary>
    public IReadOnlyList<string> MarkAwarded(string kind, string inviterId, IEnumerable<string> inviteeIds)
    {
        ArgumentNullException.ThrowIfNull(inviteeIds);
        var ids = inviteeIds.Distinct(StringComparer.Ordinal).ToList();
        // The collection expression runs the lazy Where here; returned unevaluated, its updates
        // would run after the transaction had ended.
        return database.InTransaction<IReadOnlyList<string>>((connection, transaction) =>
        [
            .. ids.Where(id => connection.Execute(transaction,
                "UPDATE vuvo_invitations SET awarded = 1 WHERE kind = @kind AND inviter_id = @inviter AND invitee_id = @invitee AND awarded = 0",
                ("@kind", kind), ("@inviter", inviterId), ("@invitee", id)) == 1),
        ]);
    }

    private static void Write(System.Data.Common.DbConnection connection, System.Data.Common.DbTransaction transaction, string userId, string name, long value) =>
        connection.Execute(transaction,
            "INSERT INTO vuvo_counters (user_id, name, value) VALUES (@user, @name, @value) ON CONFLICT (user_id, name) DO UPDATE SET value = @value",
            ("@user", userId), ("@name", name), ("@value", value));
}
