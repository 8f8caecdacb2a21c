using System.Security.Cryptography;

namespace DouDiZhu.Servers.Accounts;

/// <summary>Session tokens: 32 random bytes as hexadecimal digits, a fresh one for every login.</summary>
public static class SessionTokens
{
    public static string Create() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
}
