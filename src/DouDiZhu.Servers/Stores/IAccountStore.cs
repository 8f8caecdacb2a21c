namespace DouDiZhu.Servers.Stores;

/// <summary>Accounts and each account's cloud save: the members of its last full upload, kept as texts.</summary>
public interface IAccountStore
{
    /// <summary>Adds the account or replaces the one with the same user id.</summary>
    void Save(Account account);

    /// <summary>
    /// Writes the account name, phone and password hash of an existing account, leaving its other columns as they are,
    /// so a change of the profile or token in between is not undone.
    /// </summary>
    void SaveLogins(Account account);

    /// <summary>Adds a new account and the device it belongs to (when given) in one write; false, writing nothing, when its user id is taken.</summary>
    bool Add(Account account, string? deviceSymbol);

    /// <summary>
    /// Writes the digest of the session token of an existing account and, when given, of the device it now belongs to,
    /// in one write leaving its other columns as they are.
    /// </summary>
    void SetToken(string userId, string token, string? deviceSymbol = null);

    /// <summary>Writes the nickname, head address and gender of an existing account, leaving its other columns as they are.</summary>
    void SaveProfile(string userId, string nickname, string headUrl, int gender);

    Account? FindByUserId(string userId);

    /// <summary>The account holding this session token (compared as digests); null for an empty token or none.</summary>
    Account? FindByToken(string token);

    /// <summary>The account whose account name or phone number is <paramref name="login"/>.</summary>
    Account? FindByLogin(string login);

    /// <summary>Replaces the whole cloud save of an existing account in one transaction.</summary>
    void SaveCloudCopy(string userId, IEnumerable<KeyValuePair<string, string>> members);

    /// <summary>The members of the account's cloud save; empty when it holds none.</summary>
    IReadOnlyDictionary<string, string> LoadCloudCopy(string userId);

    /// <summary>Writes the given members over the account's cloud save, keeping the others, in one transaction.</summary>
    void MergeCloudCopy(string userId, IEnumerable<KeyValuePair<string, string>> members);

    /// <summary>The password-less account made on this device (compared as digests); null for an empty symbol or none.</summary>
    Account? FindByDevice(string deviceSymbol);

    /// <summary>Whether the server refuses the account's uploads of game data (answered with code "5").</summary>
    bool IsDataRefused(string userId);

    void SetDataRefused(string userId, bool refused);

    /// <summary>Keeps the last code sent to <paramref name="phone"/>, replacing an earlier one and its wrong checks.</summary>
    void SaveSmsCode(string phone, string code, DateTimeOffset expires);

    /// <summary>The code sent to <paramref name="phone"/> and when it expires; null when none is pending.</summary>
    (string Code, DateTimeOffset Expires)? FindSmsCode(string phone);

    void DeleteSmsCode(string phone);

    /// <summary>Counts one wrong check of the phone's pending code and returns how many there were.</summary>
    int CountFailedSmsCheck(string phone);

    void SaveHeadPicture(string userId, byte[] content, string contentType);

    (byte[] Content, string ContentType)? FindHeadPicture(string userId);

    /// <summary>Keeps one report of a device (usage, match record, puzzle result, purchase); returns its number.</summary>
    long AddRecord(string userId, string kind, string body);

    /// <summary>The bodies of the account's records of one kind, oldest first.</summary>
    IReadOnlyList<string> Records(string userId, string kind);
}
