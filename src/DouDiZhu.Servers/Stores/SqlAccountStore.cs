/*
 * Reads and writes accounts, cloud saves, pending SMS codes, head pictures and per-account records
 * as SQL statements on the shared database object. The four lookups that return an Account go
 * through FindOne, which selects the columns listed in Columns and lets Read turn the row into a
 * record. Session tokens and device symbols are digested with SecretDigest both when written and
 * when searched for, so lookups compare digests. The class keeps no state between calls beyond the
 * rows themselves.
 */
using System.Data.Common;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlAccountStore(IServerDatabase database, TimeProvider clock) : IAccountStore
{
    /// <summary>
    /// Order matters: Read takes these columns by position, and the VALUES lists of Save and Add
    /// follow the same order, so a change here must be made in all three.
    /// </summary>
    private const string Columns = "user_id, account_name, phone, password_hash, token, nickname, head_url, gender";

    /// <summary>
    /// An existing row keeps its created_at, device_symbol and data_refused, since the update list
    /// names none of them. TokenDigest is stored as it stands, so the caller must have digested the
    /// token already, unlike with SetToken.
    /// </summary>
    public void Save(Account account)
    {
        ArgumentNullException.ThrowIfNull(account);
        database.Execute($"INSERT INTO accounts ({Columns}, created_at) VALUES (@user, @name, @phone, @hash, @token, @nickname, @head, @gender, @now) "
            + "ON CONFLICT (user_id) DO UPDATE SET account_name = excluded.account_name, phone = excluded.phone, "
            + "password_hash = excluded.password_hash, token = excluded.token, nickname = excluded.nickname, "
            + "head_url = excluded.head_url, gender = excluded.gender",
            ("@user", account.UserId), ("@name", account.AccountName), ("@phone", account.Phone), ("@hash", account.PasswordHash),
            ("@token", account.TokenDigest), ("@nickname", account.Nickname), ("@head", account.HeadUrl), ("@gender", account.Gender),
            ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds()));
    }

    /// <summary>
    /// An unknown user id matches no row, so nothing is changed and no account is created.
    /// </summary>
    public void SaveLogins(Account account)
    {
        ArgumentNullException.ThrowIfNull(account);
        database.Execute("UPDATE accounts SET account_name = @name, phone = @phone, password_hash = @hash WHERE user_id = @user",
            ("@user", account.UserId), ("@name", account.AccountName), ("@phone", account.Phone), ("@hash", account.PasswordHash));
    }

    public bool Add(Account account, string? deviceSymbol)
    {
        ArgumentNullException.ThrowIfNull(account);
        // The insert itself decides whether the id is free, so two calls racing for one id cannot
        // both succeed. RETURNING yields a row only when the insert took place: one row gives
        // true, a conflict gives none and so false.
        return database.Write($"INSERT INTO accounts ({Columns}, device_symbol, created_at) "
                + "VALUES (@user, @name, @phone, @hash, @token, @nickname, @head, @gender, @device, @now) ON CONFLICT (user_id) DO NOTHING RETURNING user_id",
                static row => row.GetString(0),
                ("@user", account.UserId), ("@name", account.AccountName), ("@phone", account.Phone), ("@hash", account.PasswordHash),
                ("@token", account.TokenDigest), ("@nickname", account.Nickname), ("@head", account.HeadUrl), ("@gender", account.Gender),
                ("@device", deviceSymbol == null ? "" : SecretDigest.Of(deviceSymbol)), ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds()))
            .Count == 1;
    }

    /// <summary>
    /// A null device symbol reaches the statement as NULL, and COALESCE then keeps the device
    /// already stored. The plain token is digested here, so callers must not pass a digest.
    /// </summary>
    public void SetToken(string userId, string token, string? deviceSymbol = null) =>
        database.Execute("UPDATE accounts SET token = @token, device_symbol = COALESCE(@device, device_symbol) WHERE user_id = @user",
            ("@user", userId), ("@token", SecretDigest.Of(token)), ("@device", deviceSymbol == null ? null : SecretDigest.Of(deviceSymbol)));

    public void SaveProfile(string userId, string nickname, string headUrl, int gender)
    {
        database.Execute("UPDATE accounts SET nickname = @nickname, head_url = @head, gender = @gender WHERE user_id = @user",
            ("@user", userId), ("@nickname", nickname), ("@head", headUrl), ("@gender", gender));
    }

    public Account? FindByUserId(string userId) => FindOne("user_id = @value", userId);

    public Account? FindByToken(string token) => string.IsNullOrEmpty(token) ? null : FindOne("token = @value", SecretDigest.Of(token));

    /// <summary>
    /// One account's name may equal another's phone number; FindOne then returns the match with the
    /// lowest user id.
    /// </summary>
    public Account? FindByLogin(string login) =>
        string.IsNullOrEmpty(login) ? null : FindOne("account_name = @value OR phone = @value", login);

    public void SaveCloudCopy(string userId, IEnumerable<KeyValuePair<string, string>> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        database.InTransaction((connection, transaction) =>
        {
            // The old members go first, in the same transaction as the insert, so names missing
            // from the new upload disappear and the plain INSERT meets no leftover rows. With no
            // members the save simply ends up empty. Names must be distinct within one upload, as
            // this insert has no conflict clause.
            connection.Execute(transaction, "DELETE FROM cloud_save_members WHERE user_id = @user", ("@user", userId));
            var rows = members.Select(static member => new object?[] { member.Key, member.Value }).ToList();
            if (rows.Count > 0)
            {
                var parameters = new List<(string, object?)> { ("@user", userId) };
                var values = Sql.Rows(rows, parameters, "@user");
                connection.Execute(transaction, "INSERT INTO cloud_save_members (user_id, name, value) VALUES " + values, [.. parameters]);
            }
        });
    }

    /// <summary>
    /// Names are compared ordinally, so two that differ only in case stay separate members.
    /// </summary>
    public IReadOnlyDictionary<string, string> LoadCloudCopy(string userId) =>
        database.Query("SELECT name, value FROM cloud_save_members WHERE user_id = @user ORDER BY name",
                static row => KeyValuePair.Create(row.GetString(0), row.GetString(1)), ("@user", userId))
            .ToDictionary(StringComparer.Ordinal);

    public void MergeCloudCopy(string userId, IEnumerable<KeyValuePair<string, string>> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        // One statement for all members, so the write is a single round; a name given twice keeps its last value, as
        // the writes one after another did.
        var latest = new Dictionary<string, string>(StringComparer.Ordinal);
        // Names must be unique before the upsert, because PostgreSQL refuses a statement that
        // would update the same row twice. Members a=1, b=2, a=3 are therefore sent as a=3 and
        // b=2.
        foreach (var (name, value) in members)
        {
            latest[name] = value;
        }
        // A VALUES clause needs at least one row. An empty upload leaves the save as it was,
        // whereas SaveCloudCopy would clear it.
        if (latest.Count == 0)
        {
            return;
        }
        var parameters = new List<(string, object?)> { ("@user", userId) };
        var rows = Sql.Rows(latest.Select(static member => new object?[] { member.Key, member.Value }), parameters, "@user");
        database.Execute($"INSERT INTO cloud_save_members (user_id, name, value) VALUES {rows} ON CONFLICT (user_id, name) DO UPDATE SET value = excluded.value",
            [.. parameters]);
    }

    /// <summary>
    /// The empty password hash is part of the condition, so once an account has a password it can
    /// no longer be found by its device alone.
    /// </summary>
    public Account? FindByDevice(string deviceSymbol) =>
        string.IsNullOrEmpty(deviceSymbol) ? null : FindOne("device_symbol = @value AND password_hash = ''", SecretDigest.Of(deviceSymbol));

    /// <summary>
    /// An unknown account yields no row, and the default 0 then reads as not refused.
    /// </summary>
    public bool IsDataRefused(string userId) =>
        database.Query("SELECT data_refused FROM accounts WHERE user_id = @user", static row => row.GetInt32(0), ("@user", userId))
            .FirstOrDefault() != 0;

    public void SetDataRefused(string userId, bool refused) =>
        Execute("UPDATE accounts SET data_refused = @value WHERE user_id = @user", userId, refused ? 1 : 0);

    public void SaveSmsCode(string phone, string code, DateTimeOffset expires)
    {
        // A new code also sets failed_checks back to 0; otherwise wrong checks of the previous
        // code would count against it.
        database.Execute("INSERT INTO sms_codes (phone, code, expires_at) VALUES (@phone, @code, @expires) "
            + "ON CONFLICT (phone) DO UPDATE SET code = excluded.code, expires_at = excluded.expires_at, failed_checks = 0",
            ("@phone", phone), ("@code", code), ("@expires", expires.ToUnixTimeMilliseconds()));
    }

    /// <summary>
    /// Each row is cast to a nullable tuple so that FirstOrDefault gives null, not a tuple of
    /// default values, when there is no row. An expired code is still returned, so the caller has
    /// to compare Expires with the current time.
    /// </summary>
    public (string Code, DateTimeOffset Expires)? FindSmsCode(string phone) =>
        database.Query("SELECT code, expires_at FROM sms_codes WHERE phone = @phone",
                static row => ((string Code, DateTimeOffset Expires)?)(row.GetString(0), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1))),
                ("@phone", phone))
            .FirstOrDefault();

    public void DeleteSmsCode(string phone)
    {
        database.Execute("DELETE FROM sms_codes WHERE phone = @phone", ("@phone", phone));
    }

    /// <summary>
    /// The database increments and returns the count in one statement, so checks made at the same
    /// time are each counted: a stored 2 becomes 3 and 3 is returned. Without a pending code no row
    /// matches and the result is 0.
    /// </summary>
    public int CountFailedSmsCheck(string phone) =>
        database.Write("UPDATE sms_codes SET failed_checks = failed_checks + 1 WHERE phone = @phone RETURNING failed_checks",
            static row => row.GetInt32(0), ("@phone", phone)).FirstOrDefault();

    public void SaveHeadPicture(string userId, byte[] content, string contentType)
    {
        database.Execute("INSERT INTO head_pictures (user_id, content, content_type) VALUES (@user, @content, @type) "
            + "ON CONFLICT (user_id) DO UPDATE SET content = excluded.content, content_type = excluded.content_type",
            ("@user", userId), ("@content", content), ("@type", contentType));
    }

    public (byte[] Content, string ContentType)? FindHeadPicture(string userId) =>
        database.Query("SELECT content, content_type FROM head_pictures WHERE user_id = @user",
                static row => ((byte[] Content, string ContentType)?)((byte[])row.GetValue(0), row.GetString(1)), ("@user", userId))
            .FirstOrDefault();

    /// <summary>
    /// The insert has no conflict clause, so it either returns exactly one id or fails, which is
    /// why the first element can be read directly.
    /// </summary>
    public long AddRecord(string userId, string kind, string body) =>
        database.Write("INSERT INTO account_records (user_id, kind, body, received_at) VALUES (@user, @kind, @body, @now) RETURNING id",
            static row => row.GetInt64(0), ("@user", userId), ("@kind", kind), ("@body", body),
            ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds()))[0];

    /// <summary>
    /// Ordering by id gives the order of insertion and does not depend on the clock, which may step
    /// back.
    /// </summary>
    public IReadOnlyList<string> Records(string userId, string kind) =>
        database.Query("SELECT body FROM account_records WHERE user_id = @user AND kind = @kind ORDER BY id",
            static row => row.GetString(0), ("@user", userId), ("@kind", kind));

    private void Execute(string sql, string userId, object value) => database.Execute(sql, ("@user", userId), ("@value", value));

    private Account? FindOne(string condition, string value) =>
        database.Query($"SELECT {Columns} FROM accounts WHERE {condition} ORDER BY user_id", Read, ("@value", value)).FirstOrDefault();

    private static Account Read(DbDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4), row.GetString(5),
            row.GetString(6), row.GetInt32(7));
}
