using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlVuVoStore(IServerDatabase database, TimeProvider clock) : IVuVoStore
{
    public long Counter(string userId, string name) =>
        database.Query("SELECT value FROM vuvo_counters WHERE user_id = @user AND name = @name", static row => row.GetInt64(0),
            ("@user", userId), ("@name", name)).FirstOrDefault();

    public void SetCounter(string userId, string name, long value) =>
        database.InTransaction((connection, transaction) => Write(connection, transaction, userId, name, value));

    public long? AddCounter(string userId, string name, long delta) =>
        database.InTransaction<long?>((connection, transaction) =>
        {
            var value = connection.Query(transaction, "SELECT value FROM vuvo_counters WHERE user_id = @user AND name = @name",
                static row => row.GetInt64(0), ("@user", userId), ("@name", name)).FirstOrDefault() + delta;
            if (value < 0)
            {
                return null;
            }
            Write(connection, transaction, userId, name, value);
            return value;
        });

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

    public IReadOnlyList<string> MarkAwarded(string kind, string inviterId, IEnumerable<string> inviteeIds)
    {
        ArgumentNullException.ThrowIfNull(inviteeIds);
        var ids = inviteeIds.Distinct(StringComparer.Ordinal).ToList();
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
