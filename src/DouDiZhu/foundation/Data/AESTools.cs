namespace DouDiZhu.Foundation.Data;

/// <summary>The cipher of downloaded asset bundles (AES-128-ECB, PKCS7) under the configured bundle key.</summary>
public static class AESTools
{
    public static byte[] AESDecrypt(byte[] toEncryptArray) =>
        AESDecrypt(toEncryptArray, GameServices.Current.Settings.AssetBundleKey);

    /// <summary>Deciphers the whole array; bytes that are not whole blocks or end in bad padding throw the cipher's error.</summary>
    public static byte[] AESDecrypt(byte[] toEncryptArray, byte[] keys) => AesEcb.Decrypt(toEncryptArray, keys);
}
