using System.Security.Cryptography;
using System.Text;

namespace DouDiZhu.Servers.Accounts;

/// <summary>
/// Session tokens: 32 random bytes as hexadecimal digits, handed to the device once; the store keeps only their
/// SHA-256, so a copy of the database logs nobody in.
/// </summary>
public static class SessionTokens
{
    public static string Create() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    /// <summary>The stored form of <paramref name="token"/>; the empty text for no token.</summary>
    public static string Digest(string token) =>
        string.IsNullOrEmpty(token) ? "" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
