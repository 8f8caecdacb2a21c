using System.Security.Cryptography;
using System.Text;

namespace DouDiZhu.Servers.Accounts;

/// <summary>
/// What the account store keeps of a secret a device presents again (a session token, a device symbol): the SHA-256
/// of its UTF-8 text as lower-case hexadecimal digits, so a reader of the database cannot act as an account.
/// </summary>
public static class SecretDigest
{
    /// <summary>The name under which the SQLite connections know <see cref="Of"/>, for the migration of stored secrets.</summary>
    public const string SqlFunction = "sha256_hex";

    public static string Of(string secret)
    {
        ArgumentNullException.ThrowIfNull(secret);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
    }
}
