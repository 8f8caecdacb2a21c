using System.Collections;
using System.Text.Json.Nodes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts;

/// <summary>
/// Downloads of the server copy: the forced download (after a login to another account, or when the server refused
/// the device's data) and the manual sync of the settings screen. A download that fails, or whose reply does not
/// read, changes nothing locally and lets the uploads go on again.
/// </summary>
public sealed partial class AccountsUpdateData
{
    /// <summary>The forced download, then the restart alert.</summary>
    public void StartDownloadUserInfo() => StartTask(ForcedDownload(withRestartAlert: true));

    /// <summary>The forced download of the activation, without alert.</summary>
    public void ActiveStartDownloadUserInfo() => StartTask(ForcedDownload(withRestartAlert: false));

    /// <summary>The manual sync: log in again, then download the server copy when it is ahead or upload the local data.</summary>
    public void StartActivateAutoLoginIEnumerator(Action<AccountState> cb)
    {
        ArgumentNullException.ThrowIfNull(cb);
        StartTask(ManualSync(cb));
    }

    /// <summary>Asks for the account's server copy; the request body carries only the clock stamp and the user id.</summary>
    internal static string DownloadBody() =>
        AccountsTools.ChangedInfo(new JsonObject
        {
            ["mark"] = AccountsTools.GetUnixTime(),
            ["userID"] = GameData.Instance.playerInfoData.UserID,
        });

    private IEnumerator ForcedDownload(bool withRestartAlert)
    {
        isCanUploadData = false;
        downloadsInFlight++;
        var outcome = DownloadOutcome.Failed;
        try
        {
            var copy = new CopyReply();
            yield return FetchCopy(copy);
            outcome = copy.Outcome;
            if (outcome == DownloadOutcome.Adopted)
            {
                Debuger.Log("下载数据");
                AccountsTools.RefreshLocalInfo(copy.Copy!);
            }
            else if (outcome == DownloadOutcome.Empty)
            {
                AccountsTools.InitPlayerInfoAgain();
                yield return FullUpload(fromActivation: true);
                yield return UploadExtraInfo();
            }
        }
        finally
        {
            downloadsInFlight--;
            refused = false;
        }
        if (outcome == DownloadOutcome.Failed)
        {
            synchronizationFail?.Invoke();
            isCanUploadData = true;
        }
        else if (withRestartAlert)
        {
            AccountAlerts.Show(AccountAlerts.SyncedRestart, AccountAlerts.Confirm, RestartWithNewData);
        }
        else
        {
            isCanUploadData = true;
        }
    }

    /// <summary>Reads the account's server copy into <paramref name="copy"/>; a reply that is not a whole answer fails.</summary>
    private IEnumerator FetchCopy(CopyReply copy)
    {
        if (!AccountsTools.IsNetwork)
        {
            Debuger.Log("没有网络,无法下载数据");
            yield break;
        }
        var request = AccountEndpoints.Post(RunningHost, AccountEndpoints.GetUploadLocalInfo, AccountEndpoints.Transfer, DownloadBody());
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log("下载数据失败 " + result.Error);
            yield break;
        }
        if (result.Body.Contains(AccountsTools.InvalidTime, StringComparison.Ordinal))
        {
            AccountAlerts.ShowTimeOut();
            yield break;
        }
        Debuger.Log(result.Body);
        var reply = AccountsTools.ParseReply(result.Body);
        var code = AccountsTools.ReplyCode(reply);
        if (code == AccountsTools.CodeTokenExpired)
        {
            yield return AccountsSystem.Instance?.AutoLoginIEnumerator();
            yield break;
        }
        // Without a successful answer that says what the server holds, the local data must not be reset.
        if (code != AccountsTools.CodeSuccess || !reply!.ContainsKey("info"))
        {
            yield break;
        }
        if (reply["info"] == null)
        {
            copy.Outcome = DownloadOutcome.Empty;
            yield break;
        }
        copy.Copy = CloudCopy.TryRead(reply["info"]);
        copy.Outcome = copy.Copy == null ? DownloadOutcome.Failed : DownloadOutcome.Adopted;
        if (copy.Copy == null)
        {
            Debuger.LogWarning("The account's server copy does not read; the local data is kept.");
        }
    }

    private IEnumerator ManualSync(Action<AccountState> cb)
    {
        if (!AccountsTools.IsNetwork)
        {
            cb(AccountState.NoNet);
            yield break;
        }
        var login = AccountEndpoints.PostStoredLogin(RunningHost);
        yield return login;
        if (!login.Result!.Succeeded)
        {
            Debuger.Log("同步登录失败 " + login.Result.Error);
            cb(AccountsTools.IsNetwork ? AccountState.NetTimeOut : AccountState.NoNet);
            yield break;
        }
        var (code, reply) = LoginReply.Open(login.Result.Body);
        if (reply != null && code != AccountsTools.CodeSuccess)
        {
            cb(AccountState.LoginFail);
            yield break;
        }
        if (reply == null || LoginReply.Read(reply) is not { } accepted)
        {
            cb(AccountState.ReplyUnreadable);
            yield break;
        }
        accepted.ApplyTo(AccountsStatistics.Instance, setMask: true);
        if (accepted.Details != null)
        {
            WhilePaused(() => AccountsTools.UpdateAccountGameInfo(accepted.Reply));
        }
        AccountsTools.Isnewuser = false;
        var download = AccountEndpoints.Post(RunningHost, AccountEndpoints.GetUploadLocalInfo, AccountEndpoints.Transfer, DownloadBody());
        yield return download;
        if (!download.Result!.Succeeded)
        {
            cb(AccountState.NoNet);
            yield break;
        }
        var copyReply = AccountsTools.ParseReply(download.Result.Body);
        if (copyReply == null)
        {
            cb(AccountState.ReplyUnreadable);
            yield break;
        }
        if (AccountsTools.ReplyCode(copyReply) != AccountsTools.CodeSuccess || !copyReply.ContainsKey("info"))
        {
            cb(AccountState.LoginFail);
            yield break;
        }
        var copy = CloudCopy.TryRead(copyReply["info"]);
        if (copyReply["info"] != null && copy == null)
        {
            cb(AccountState.ReplyUnreadable);
            yield break;
        }
        if (copy != null && AccountsTools.IsCanDownLoadData(copy))
        {
            if (AccountsTools.IsTheSameAsData(copy))
            {
                cb(AccountState.Successful);
                yield break;
            }
            WhilePaused(() =>
            {
                Debuger.Log("下载数据");
                AccountsTools.RefreshLocalInfo(copy);
            });
            isCanUploadData = false;
            AccountAlerts.Show(AccountAlerts.NewestData, AccountAlerts.Ok, RestartWithNewData);
            yield break;
        }
        Debuger.Log("上传数据");
        yield return FullUpload(fromActivation: false);
        yield return UploadExtraInfo();
        cb(AccountState.Successful);
    }

    /// <summary>The restart alert's button: no crash gold is owed any more, the main scene starts again on the new data.</summary>
    private void RestartWithNewData()
    {
        GameData.Instance.playerInfoData.RecoverGold = 0;
        AccountAlerts.RestartMainScene();
        isCanUploadData = true;
    }

    private enum DownloadOutcome
    {
        Failed,
        Empty,
        Adopted,
    }

    private sealed class CopyReply
    {
        public DownloadOutcome Outcome = DownloadOutcome.Failed;
        public CloudCopy? Copy;
    }
}
