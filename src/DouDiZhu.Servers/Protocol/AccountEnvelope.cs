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

    /// <summary>The opened text of the form field "info"; null with the refusal's reason when the request does not carry one.</summary>
    public static async Task<(string? Text, string? Refusal)> OpenForm(HttpContext context, byte[] key)
    {
        if (!context.Request.HasFormContentType)
        {
            return (null, "expected a form with the field info");
        }
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        if (form[FormField] is not [{ } sealedText])
        {
            return (null, "expected a form with the field info");
        }
        return Open(sealedText, key) is { } text ? (text, null) : (null, "info does not decipher");
    }

    /// <summary>Enciphers a reply the way the devices read an enciphered answer.</summary>
    public static string Seal(string text, byte[] key)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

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
