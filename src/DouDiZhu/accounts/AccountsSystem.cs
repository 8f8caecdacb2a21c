using System.Collections;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts;

/// <summary>
/// The account client the screens call: logins by account name, one-key phone and phone with password, SMS codes,
/// bindings, checks, the profile and head picture. Each operation returns at once and answers through its callback;
/// a reply with code "2" (the token has expired) runs the automatic re-login before the operation ends.
/// </summary>
public sealed partial class AccountsSystem : MonoSingleton<AccountsSystem>
{
    public AccountsActivate? accountsActivate;
    public AccountsUpdateData? accountsUpdateData;

    /// <summary>
    /// The seconds the server asked to wait in its refusal of the login or check that answered last (too many codes
    /// asked for, too many wrong passwords or codes); null when that answer named no wait. Set before the callback runs.
    /// </summary>
    public int? RetryAfterSeconds { get; private set; }

    public void StartLoginByAccount(string account, string password, Action<bool> cb) => StartTask(UserLogin(account, "", password, cb));

    /// <summary>The one-key login: the open id and user name come from the phone-login service.</summary>
    public void StartLoginOneKey(string phone, Action<bool> cb) => StartTask(UserLogin("", phone, "", cb));

    public void StartLoginByPhoneNum(string phone, string password, Action<bool> cb) => StartTask(UserLogin("", phone, password, cb));

    /// <summary>The automatic re-login with the stored id and password; other tasks wait for <see cref="AutoLoginIEnumerator"/>.</summary>
    public void AutoLogin() => StartTask(AutoLoginIEnumerator());

    /// <summary>Logs in again with the stored account; ends silently on any failure.</summary>
    public IEnumerator AutoLoginIEnumerator()
    {
        if (GameData.Instance.playerInfoData.UserID.Length == 0)
        {
            yield break;
        }
        var request = AccountEndpoints.PostStoredLogin(RunningHost);
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log("自动登录失败 " + result.Error);
            yield break;
        }
        var (code, reply) = LoginReply.Open(result.Body);
        if (code != AccountsTools.CodeSuccess || LoginReply.Read(reply!) is not { } login)
        {
            yield break;
        }
        login.ApplyTo(AccountsStatistics.Instance, setMask: login.Details != null);
        AccountsTools.Isnewuser = false;
    }

    private IEnumerator UserLogin(string account, string phone, string password, Action<bool> cb)
    {
        ArgumentNullException.ThrowIfNull(cb);
        var request = AccountEndpoints.Post(RunningHost, AccountEndpoints.UserLogin, AccountEndpoints.PlayerLogin,
            AccountsTools.GetUserLogin(account, phone, password), withToken: false);
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log("登录失败 " + result.Error);
            RetryAfterSeconds = null;
            cb(false);
            yield break;
        }
        var (code, reply) = LoginReply.Open(result.Body);
        // A refused or unreadable reply leaves the token, the data and the account record as they were.
        if (code != AccountsTools.CodeSuccess || LoginReply.Read(reply!) is not { } login)
        {
            RetryAfterSeconds = AccountsTools.RetryAfter(reply);
            cb(false);
            yield break;
        }
        AccountsTools.Isnewuser = false;
        login.ApplyTo(AccountsStatistics.Instance, setMask: true);
        if (login.Details == null)
        {
            yield return UpdateUserInfo();
        }
        else
        {
            WhileUploadsPaused(() => AccountsTools.UpdateAccountGameInfo(login.Reply));
        }
        // The cloud copy never carries the password, so the one typed here is what the next silent login sends.
        if (password.Length > 0)
        {
            WhileUploadsPaused(() => GameData.Instance.playerInfoData.PassWorld = password);
        }
        AccountsTools.PlayerPurchaseInfo = "";
        RetryAfterSeconds = null;
        cb(true);
    }

    private void WhileUploadsPaused(Action change)
    {
        if (accountsUpdateData != null)
        {
            accountsUpdateData.WhilePaused(change);
        }
        else
        {
            change();
        }
    }
}
