using DouDiZhu.Engine.Net;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts;

/// <summary>The account server's paths, appended to <see cref="AccountsTools.TheDomainName"/>, and their time-outs in seconds.</summary>
public static class AccountEndpoints
{
    public const string UserLogin = "VEDAzidiz/app/and/v1/userLogin";
    public const string UploadGeneralInfo = "VEDAzidiz/app/and/v1/uploadGeneralInfo";
    public const string UploadLocalGameInfo = "VEDAzidiz/app/v1/uploadLocalGameInfo";
    public const string GetUploadLocalInfo = "VEDAzidiz/app/v1/getUploadLocalInfo";
    public const string UploadExtraInfo = "VEDAzidiz/app/v1/uploadExtraInfo";
    public const string UploadMessGameInfo = "VEDAzidiz/app/v1/uploadMessGameInfo";
    public const string UploadLocalPurchaseInfo = "VEDAzidiz/app/v1/uploadLocalPurchaseInfo";
    public const string SendSms = "VEDAzidiz/app/v1/check/sendsms";
    public const string CheckSms = "VEDAzidiz/app/v1/check/checksms";
    public const string UploadUserInfo = "VEDAzidiz/app/v1/uploadUserInfo";
    public const string UserBind = "VEDAzidiz/app/v1/userBind";
    public const string CheckBindInfo = "VEDAzidiz/app/v1/checkBindInfo";
    public const string CheckPhoneInfo = "VEDAzidiz/app/v1/checkPhoneInfo";
    public const string CheckKeyInfo = "VEDAzidiz/app/v1/checkKeyInfo";
    public const string UploadUserHead = "VEDAzidiz/app/v1/uploadUserHead";
    public const string ReportLocalInfo = "VEDAzidiz/app/v1/reportLocalInfo";
    public const string UploadDetailGameInfo = "VEDAzidiz/app/v1/uploadDetailGameInfo";

    /// <summary>Most requests give up after 10 s.</summary>
    public const float Standard = 10f;

    /// <summary>A login the player starts.</summary>
    public const float PlayerLogin = 20f;

    /// <summary>Queued uploads, downloads and the manual sync.</summary>
    public const float Transfer = 15f;

    public const float Purchase = 5f;

    public static string Url(string path) => AccountsTools.TheDomainName + path;

    /// <summary>The login with the stored id and password: the silent logins at start, after an expired token and for a manual sync.</summary>
    public static HttpRequest PostStoredLogin(GameHost host)
    {
        var player = GameData.Instance.playerInfoData;
        return Post(host, UserLogin, Standard, AccountsTools.GetUserLogin(player.UserID, "", player.PassWorld), withToken: false);
    }

    /// <summary>Sends the enciphered <paramref name="info"/> to <paramref name="path"/>, with the token header unless told otherwise.</summary>
    public static HttpRequest Post(GameHost host, string path, float timeoutSeconds, string info, bool withToken = true)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Http.Send(withToken
            ? AccountsTools.GetWebRequestWithToken(Url(path), timeoutSeconds, info)
            : AccountsTools.GetWebRequest(Url(path), timeoutSeconds, info));
    }
}
