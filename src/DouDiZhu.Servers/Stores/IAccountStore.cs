namespace DouDiZhu.Servers.Stores;

/// <summary>Accounts and each account's cloud save: the members of its last full upload, kept as texts.</summary>
public interface IAccountStore
{
    /// <summary>Adds the account or replaces the one with the same user id.</summary>
    void Save(Account account);

    Account? FindByUserId(string userId);

    /// <summary>The account holding this session token; null for an empty token or none.</summary>
    Account? FindByToken(string token);

    /// <summary>The account whose account name or phone number is <paramref name="login"/>.</summary>
    Account? FindByLogin(string login);

    /// <summary>Replaces the whole cloud save of an existing account in one transaction.</summary>
    void SaveCloudCopy(string userId, IEnumerable<KeyValuePair<string, string>> members);

    /// <summary>The members of the account's cloud save; empty when it holds none.</summary>
    IReadOnlyDictionary<string, string> LoadCloudCopy(string userId);
}
