namespace DouDiZhu.Servers.Stores;

/// <summary>
/// One account of the account server; the password is kept only as its hash, the session token only as its digest
/// (<see cref="Accounts.SecretDigest"/>).
/// </summary>
public sealed record Account(
    string UserId,
    string AccountName,
    string Phone,
    string PasswordHash,
    string TokenDigest,
    string Nickname,
    string HeadUrl,
    int Gender);
