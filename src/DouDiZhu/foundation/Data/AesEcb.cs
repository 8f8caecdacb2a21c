using System.Security.Cryptography;

namespace DouDiZhu.Foundation.Data;

/// <summary>AES with a 128-bit block, ECB mode and PKCS7 padding: the form the account server and the asset bundles use.</summary>
internal static class AesEcb
{
    public static byte[] Encrypt(byte[] plain, byte[] key)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptEcb(plain, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] cipher, byte[] key)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptEcb(cipher, PaddingMode.PKCS7);
    }
}
