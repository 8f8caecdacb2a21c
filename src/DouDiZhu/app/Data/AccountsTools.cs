using System.Text;
using DouDiZhu.App.Config;

namespace DouDiZhu.App.Data;

/// <summary>The account cipher (AES-128-ECB, PKCS7, Base64) under the configured account key, and two account flags.</summary>
public static class AccountsTools
{
    /// <summary>Set by the first start when a previous version's save was imported.</summary>
    public static bool isHaveOldVersionData
    {
        get => DataCfg.Values.isHaveOldVersionData;
        set => DataCfg.Values.isHaveOldVersionData = value;
    }

    /// <summary>The new-user flag, stored as the preference int "AccountIsNewPlayer" that the login request reports.</summary>
    public static bool Isnewuser
    {
        set => GameServices.Current.Preferences.SetInt(DataCfg.AccountIsNewPlayer, value ? 1 : 0);
    }

    /// <summary>Deletes every key of the preference store: the developer's "release the account".</summary>
    public static void ClearGameData() => GameServices.Current.Preferences.DeleteAll();

    public static string AESEncrypt(string text) => AESEncrypt(text, GameServices.Current.Settings.AccountCipherKey);

    public static string AESDecrypt(string text) => AESDecrypt(text, GameServices.Current.Settings.AccountCipherKey);

    public static string AESEncrypt(string text, byte[] key) =>
        Convert.ToBase64String(AesEcb.Encrypt(Encoding.UTF8.GetBytes(text), key));

    /// <summary>Text that is not Base64 or does not decipher throws (FormatException or CryptographicException).</summary>
    public static string AESDecrypt(string text, byte[] key) =>
        Encoding.UTF8.GetString(AesEcb.Decrypt(Convert.FromBase64String(text), key));
}
