using System.Collections;
using System.Text.Json.Nodes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts;

/// <summary>
/// The checked requests: SMS codes, bindings and the checks of names, phones and ids. Each answers true only for
/// code "0"; a code "2" first runs the re-login, and the caller may then try again with the new token.
/// </summary>
public sealed partial class AccountsSystem
{
    public const int BindPhone = 1;
    public const int BindAccount = 2;
    public const int BindChangePhone = 3;
    public const int BindChangePassword = 4;

    /// <summary>The member of a password change that carries the current password.</summary>
    public const string CurrentPasswordMember = "oldpwd";

    public const int CheckAccountName = 1;
    public const int CheckPhoneNumber = 2;

    public void StartSendMS(string phone, Action<bool> cb) =>
        StartTask(Checked(AccountEndpoints.SendSms, new JsonObject { ["phone"] = phone, ["mark"] = AccountsTools.GetUnixTime() }, cb, logReply: true));

    public void StartChecksMS(string phone, string code, Action<bool> cb) =>
        StartTask(Checked(AccountEndpoints.CheckSms,
            new JsonObject { ["phone"] = phone, ["checkno"] = code, ["mark"] = AccountsTools.GetUnixTime() }, cb));

    public void StartUserBindPhone(string phone, string account, string password, Action<bool> cb) =>
        Bind(BindPhone, phone, account, password, cb);

    public void ChangedUserBindAccount(string phone, string account, string password, Action<bool> cb) =>
        Bind(BindAccount, phone, account, password, cb);

    public void ChangedUserBindNum(string phone, string account, string password, Action<bool> cb) =>
        Bind(BindChangePhone, phone, account, password, cb);

    /// <summary>The password reset: the server gives the password to the account of the phone whose code was just checked.</summary>
    public void ChangedUserPassWorld(string phone, string account, string password, Action<bool> cb) =>
        Bind(BindChangePassword, phone, account, password, cb);

    /// <summary>The password change of this account: the server takes it only with the current password, when there is one.</summary>
    public void ChangedUserPassWorld(string phone, string account, string password, string currentPassword, Action<bool> cb) =>
        Bind(BindChangePassword, phone, account, password, cb, currentPassword);

    public void StartInspectionAccountNum(string account, Action<bool> cb) => Inspect(CheckAccountName, account, cb);

    public void StartInspectionPhoneNum(string phone, Action<bool> cb) => Inspect(CheckPhoneNumber, phone, cb);

    public void StartCheckUserAndAccount(string account, Action<bool> cb) =>
        StartTask(Checked(AccountEndpoints.CheckPhoneInfo, new JsonObject { ["account"] = account }, cb, logReply: true));

    /// <summary>Whether the id is known; without an answer from the server it counts as known.</summary>
    public void StartCheckkeyInfo(string userID, Action<bool> cb) =>
        StartTask(Checked(AccountEndpoints.CheckKeyInfo, new JsonObject { ["userID"] = userID }, cb, logReply: true, unreachedAnswer: true));

    private void Bind(int bindType, string phone, string account, string password, Action<bool> cb, string? currentPassword = null)
    {
        var body = AccountsTools.GetCommonInfo();
        body["userID"] = GameData.Instance.playerInfoData.UserID;
        body["bindtype"] = bindType;
        body["phone"] = phone;
        body["account"] = account;
        body["pwd"] = password;
        if (currentPassword != null)
        {
            body[CurrentPasswordMember] = currentPassword;
        }
        StartTask(Checked(AccountEndpoints.UserBind, body, cb));
    }

    private void Inspect(int checkType, string text, Action<bool> cb)
    {
        var body = AccountsTools.GetCommonInfo();
        body["checktype"] = checkType;
        body["phone"] = text;
        body["account"] = text;
        StartTask(Checked(AccountEndpoints.CheckBindInfo, body, cb));
    }

    private IEnumerator Checked(string path, JsonObject body, Action<bool> cb, bool logReply = false, bool unreachedAnswer = false)
    {
        ArgumentNullException.ThrowIfNull(cb);
        var request = AccountEndpoints.Post(RunningHost, path, AccountEndpoints.Standard, AccountsTools.ChangedInfo(body));
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log(path + " " + result.Error);
            RetryAfterSeconds = null;
            cb(unreachedAnswer);
            yield break;
        }
        if (logReply)
        {
            Debuger.Log(result.Body);
        }
        var reply = AccountsTools.ParseReply(result.Body);
        var code = AccountsTools.ReplyCode(reply);
        if (code == AccountsTools.CodeTokenExpired)
        {
            yield return AutoLoginIEnumerator();
        }
        RetryAfterSeconds = AccountsTools.RetryAfter(reply);
        cb(code == AccountsTools.CodeSuccess);
    }
}
