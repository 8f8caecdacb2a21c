namespace DouDiZhu.Servers.Stores;

/// <summary>One account of the account server; the password is kept only as its hash.</summary>
public sealed record Account(
    string UserId,
    string AccountName,
    string Phone,
    string PasswordHash,
    string Token,
    string Nickname,
    string HeadUrl,
    int Gender);
