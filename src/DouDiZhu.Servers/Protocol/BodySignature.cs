using System.Security.Cryptography;
using System.Text;

namespace DouDiZhu.Servers.Protocol;

/// <summary>
/// The puzzle server's request signature: header "body-token" holds the MD5 of the body's bytes followed by the
/// signing text, as 32 lower-case hexadecimal digits. It covers the very bytes sent.
/// </summary>
public static class BodySignature
{
    public const string Header = "body-token";

    public static string Compute(ReadOnlySpan<byte> body, byte[] signingText)
    {
        var signed = new byte[body.Length + signingText.Length];
        body.CopyTo(signed);
        signingText.CopyTo(signed, body.Length);
        return Convert.ToHexStringLower(MD5.HashData(signed));
    }

    /// <summary>Whether <paramref name="token"/> signs <paramref name="body"/>; compared in fixed time.</summary>
    public static bool Verify(ReadOnlySpan<byte> body, string? token, byte[] signingText) =>
        token != null
        && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Compute(body, signingText)), Encoding.ASCII.GetBytes(token));
}
