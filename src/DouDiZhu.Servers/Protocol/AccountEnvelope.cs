using System.Security.Cryptography;
using System.Text;

namespace DouDiZhu.Servers.Protocol;

/// <summary>
/// The account server's cipher: UTF-8 text, AES-128 in ECB mode with PKCS7 padding under the envelope key, as
/// standard Base64. Requests carry it in the form field "info".
/// </summary>
public static class AccountEnvelope
{
    public const string FormField = "info";

    /// <summary>The text inside <paramref name="sealedText"/>; null when it is not Base64 or does not decipher under the key.</summary>
    public static string? Open(string sealedText, byte[] key)
    {
        var bytes = new byte[sealedText.Length];
        if (!Convert.TryFromBase64String(sealedText, bytes, out var length) || length == 0 || length % 16 != 0)
        {
            return null;
        }
        using var aes = Aes.Create();
        aes.Key = key;
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(aes.DecryptEcb(bytes.AsSpan(0, length), PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            return null;
        }
    }
}
