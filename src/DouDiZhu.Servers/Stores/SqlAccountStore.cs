using System.Data.Common;
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlAccountStore(IServerDatabase database, TimeProvider clock) : IAccountStore
{
    private const string Columns = "user_id, account_name, phone, password_hash, token, nickname, head_url, gender";

    public void Save(Account account)
    {
        ArgumentNullException.ThrowIfNull(account);
        using var connection = database.Open();
        connection.Execute(null,
            $"INSERT INTO accounts ({Columns}, created_at) VALUES (@user, @name, @phone, @hash, @token, @nickname, @head, @gender, @now) "
            + "ON CONFLICT (user_id) DO UPDATE SET account_name = excluded.account_name, phone = excluded.phone, "
            + "password_hash = excluded.password_hash, token = excluded.token, nickname = excluded.nickname, "
            + "head_url = excluded.head_url, gender = excluded.gender",
            ("@user", account.UserId), ("@name", account.AccountName), ("@phone", account.Phone), ("@hash", account.PasswordHash),
            ("@token", account.Token), ("@nickname", account.Nickname), ("@head", account.HeadUrl), ("@gender", account.Gender),
            ("@now", clock.GetUtcNow().ToUnixTimeMilliseconds()));
    }

    public Account? FindByUserId(string userId) => FindOne("user_id = @value", userId);

    public Account? FindByToken(string token) => string.IsNullOrEmpty(token) ? null : FindOne("token = @value", token);

    public Account? FindByLogin(string login) =>
        string.IsNullOrEmpty(login) ? null : FindOne("account_name = @value OR phone = @value", login);

    public void SaveCloudCopy(string userId, IEnumerable<KeyValuePair<string, string>> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        database.InTransaction((connection, transaction) =>
        {
            connection.Execute(transaction, "DELETE FROM cloud_save_members WHERE user_id = @user", ("@user", userId));
            foreach (var (name, value) in members)
            {
                connection.Execute(transaction, "INSERT INTO cloud_save_members (user_id, name, value) VALUES (@user, @name, @value)",
                    ("@user", userId), ("@name", name), ("@value", value));
            }
        });
    }

    public IReadOnlyDictionary<string, string> LoadCloudCopy(string userId) =>
        database.Query("SELECT name, value FROM cloud_save_members WHERE user_id = @user ORDER BY name",
                static row => KeyValuePair.Create(row.GetString(0), row.GetString(1)), ("@user", userId))
            .ToDictionary(StringComparer.Ordinal);

    private Account? FindOne(string condition, string value) =>
        database.Query($"SELECT {Columns} FROM accounts WHERE {condition} ORDER BY user_id", Read, ("@value", value)).FirstOrDefault();

    private static Account Read(DbDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4), row.GetString(5),
            row.GetString(6), row.GetInt32(7));
}
