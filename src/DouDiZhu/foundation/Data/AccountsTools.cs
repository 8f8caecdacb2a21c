using System.Text;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The account server's protocol: the cipher (AES-128-ECB, PKCS7, Base64) under the configured account key, the
/// request envelope, the stored account values and the cloud-save records.
/// </summary>
public static partial class AccountsTools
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
        get => GameServices.Current.Preferences.GetInt(DataCfg.AccountIsNewPlayer) == 1;
        set => GameServices.Current.Preferences.SetInt(DataCfg.AccountIsNewPlayer, value ? 1 : 0);
    }

    /// <summary>The session token of the last successful login, kept protected at rest; "" when none.</summary>
    public static string Token
    {
        get
        {
            var services = GameServices.Current;
            return services.Credentials.ReadProtected(services.Preferences, DataCfg.AccountToken);
        }
        set
        {
            var services = GameServices.Current;
            services.Credentials.WriteProtected(services.Preferences, DataCfg.AccountToken, value ?? "");
        }
    }

    /// <summary>Purchase confirmations of the server not yet acknowledged by a player-data upload, comma-joined.</summary>
    public static string PlayerPurchaseInfo
    {
        get => GameServices.Current.Preferences.GetString(DataCfg.PlayerPurchaseInfo);
        set => GameServices.Current.Preferences.SetString(DataCfg.PlayerPurchaseInfo, value ?? "");
    }

    /// <summary>The account server's base address, ending in "/"; every account path is appended to it. Set by the boot.</summary>
    public static string TheDomainName
    {
        get => Session.DomainName;
        set => Session.DomainName = value ?? "";
    }

    /// <summary>The open id sent in login bodies: the configured default until the one-key phone login supplies one.</summary>
    public static string phoneOpenID
    {
        get => Session.OpenId ?? GameServices.Current.Settings.PhoneOpenID;
        set => Session.OpenId = value;
    }

    /// <summary>The user name sent in login bodies: "tttttt" until the one-key phone login supplies one.</summary>
    public static string phonePeopleName
    {
        get => Session.PeopleName;
        set => Session.PeopleName = value;
    }

    private static LoginIdentity Session => GameContext.Current.GetOrAdd(static () => new LoginIdentity());

    /// <summary>Deletes every key of the preference store: the developer's "release the account".</summary>
    public static void ClearGameData() => GameServices.Current.Preferences.DeleteAll();

    public static string AESEncrypt(string text) => AESEncrypt(text, GameServices.Current.Settings.AccountCipherKey);

    public static string AESDecrypt(string text) => AESDecrypt(text, GameServices.Current.Settings.AccountCipherKey);

    public static string AESEncrypt(string text, byte[] key) =>
        Convert.ToBase64String(AesEcb.Encrypt(Encoding.UTF8.GetBytes(text), key));

    /// <summary>Text that is not Base64 or does not decipher throws (FormatException or CryptographicException).</summary>
    public static string AESDecrypt(string text, byte[] key) =>
        Encoding.UTF8.GetString(AesEcb.Decrypt(Convert.FromBase64String(text), key));

    /// <summary>This run's account values: the server's address and the one-key phone login's identity.</summary>
    private sealed class LoginIdentity
    {
        public string? OpenId;
        public string DomainName = "";
        public string PeopleName = "tttttt";
    }
}
