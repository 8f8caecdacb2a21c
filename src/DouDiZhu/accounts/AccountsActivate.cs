using System.Collections;
using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Services;

namespace DouDiZhu.Accounts;

/// <summary>
/// The silent login once per run, right after the network check: it confirms the device's account, gives a fresh
/// install the id the server assigns, or moves the device to the id the server knows for it, then brings the local
/// data and the server copy into line. Cloud uploads stay paused until it has finished.
/// </summary>
public sealed class AccountsActivate : Component, INativeMessageReceiver, IAccountActivation
{
    public const int AnotherAccountScore = 20;

    public bool IsAccountsActiveFinish { get; private set; }

    public bool IsFirstActive { get; set; }

    public AccountState mAccountState { get; private set; } = AccountState.Successful;

    /// <summary>Set by the lobby; called once when activation has finished.</summary>
    public Action<AccountState>? ActiveFinishAction { get; set; }

    /// <summary>Run when activation stores a newly assigned id (the sharing component waits for one).</summary>
    public Action? CreateAccountFinish;

    public AccountsUpdateData? accountsUpdateData;

    private bool started;

    private AccountsUpdateData UpdateData => accountsUpdateData ?? throw new InvalidOperationException("the cloud save is not wired to the activation");

    private static PlayerInfoData Player => GameData.Instance.playerInfoData;

    /// <summary>Starts the activation; a second call in the same run does nothing.</summary>
    public void StartAccounts()
    {
        if (started)
        {
            return;
        }
        started = true;
        UpdateData.isCanUploadData = false;
        StartTask(Activate());
    }

    /// <summary>The one-key phone login's answer: the open id and the user name joined by ",". A text without "," changes nothing.</summary>
    public void SetPhoneLoginInfo(string text)
    {
        var parts = (text ?? "").Split(',');
        if (parts.Length < 2)
        {
            Debuger.LogWarning("The phone login's answer holds no open id and user name; the previous ones are kept.");
            return;
        }
        AccountsTools.phoneOpenID = parts[0];
        AccountsTools.phonePeopleName = parts[1];
        // The open id and the user name identify the player to the server: they stay out of the log.
        Debuger.Log("一键登录信息已更新");
    }

    /// <summary>True when the device has an account id, restoring it from the account record when needed.</summary>
    public bool LocalIsHaveAccount()
    {
        if (Player.UserID.Length > 0)
        {
            return true;
        }
        AccountsTools.GetUseriOSInfo();
        return Player.UserID.Length > 0;
    }

    /// <summary>Adopts <paramref name="userID"/> and downloads its server copy beside the rest of the activation.</summary>
    public void AndroidLogin(string userID)
    {
        Player.UserID = userID;
        AccountsTools.SaveUseriOSInfo();
        UpdateData.ActiveStartDownloadUserInfo();
    }

    /// <summary>Starts the puzzle-progress upload on its own (the puzzle mode refreshed its levels).</summary>
    public void StartUploadExtralnfoInfoIenumerator() => UpdateData.StartUploadExtralnfoInfoIenumerator();

    public void ActiveFinishFunc()
    {
        if (!AccountsTools.IsNetwork)
        {
            mAccountState = AccountState.NoNet;
        }
        Debuger.Log("账号激活完成" + mAccountState);
        IsAccountsActiveFinish = true;
        ActiveFinishAction?.Invoke(mAccountState);
        UpdateData.isCanUploadData = true;
    }

    public bool ReceiveNativeMessage(string operation, string text)
    {
        if (operation != nameof(SetPhoneLoginInfo))
        {
            return false;
        }
        SetPhoneLoginInfo(text);
        return true;
    }

    private IEnumerator Activate()
    {
        if (AccountsTools.IsNetwork)
        {
            yield return LoginAndSettle();
        }
        ActiveFinishFunc();
    }

    private IEnumerator LoginAndSettle()
    {
        var request = AccountEndpoints.PostStoredLogin(RunningHost);
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log("超时未完成啊 " + result.Error);
            mAccountState = AccountState.NetTimeOut;
            yield break;
        }
        var (code, reply) = LoginReply.Open(result.Body);
        if (reply != null && code != AccountsTools.CodeSuccess)
        {
            Debuger.Log("返回登录失败" + code);
            mAccountState = AccountState.LoginFail;
            yield break;
        }
        if (reply == null || LoginReply.Read(reply) is not { } login)
        {
            Debuger.Log("出错了 登录失败");
            mAccountState = AccountState.ReplyUnreadable;
            yield break;
        }
        login.ApplyTo(AccountsStatistics.Instance, setMask: login.Details != null);
        yield return DecideAccount(login.UserId);
        if (login.Details != null)
        {
            UpdateData.WhilePaused(() => AccountsTools.UpdateAccountGameInfo(login.Reply));
        }
        AccountsTools.Isnewuser = false;
        // A migrated save is uploaded by its own path; a forced download already running settles the data itself.
        if (AccountsTools.isHaveOldVersionData || UpdateData.IsDownloading)
        {
            yield break;
        }
        yield return FirstSyncDecision();
    }

    /// <summary>Same account, another account, an account restored from the record, or a new one.</summary>
    private IEnumerator DecideAccount(string serverId)
    {
        var hadNone = Player.UserID.Length == 0;
        var hasNone = !LocalIsHaveAccount();
        if (hasNone)
        {
            Player.UserID = serverId;
            AccountsTools.SaveUseriOSInfo();
            CreateAccountFinish?.Invoke();
            var general = AccountsTools.GetCommonInfo();
            general["userID"] = serverId;
            yield return AccountEndpoints.Post(RunningHost, AccountEndpoints.UploadGeneralInfo, AccountEndpoints.Standard,
                AccountsTools.ChangedInfo(general), withToken: false);
            yield return UpdateData.FullUpload(fromActivation: true);
            yield return UpdateData.UploadExtraInfo();
        }
        else if (hadNone)
        {
            AndroidLogin(serverId);
        }
        else if (Player.UserID != serverId)
        {
            UpdateData.WhilePaused(() =>
            {
                AccountsTools.InitPlayerInfoAgain();
                GameData.Instance.Clearn();
                Player.PlayerIntegral = AnotherAccountScore;
            });
            AndroidLogin(serverId);
        }
    }

    /// <summary>The first sync decision: download the server copy when it is not behind, else upload the local data.</summary>
    private IEnumerator FirstSyncDecision()
    {
        var request = AccountEndpoints.Post(RunningHost, AccountEndpoints.GetUploadLocalInfo, AccountEndpoints.Standard,
            AccountsUpdateData.DownloadBody());
        yield return request;
        var result = request.Result!;
        var reply = result.Succeeded ? AccountsTools.ParseReply(result.Body) : null;
        if (reply == null || !reply.ContainsKey("info"))
        {
            Debuger.Log("首次同步失败 " + (result.Succeeded ? result.Body.Length + " chars" : result.Error));
            yield break;
        }
        var info = reply["info"];
        var copy = CloudCopy.TryRead(info);
        if (info != null && copy == null)
        {
            Debuger.LogWarning("The account's server copy does not read; nothing is synced.");
            yield break;
        }
        if (copy == null || !AccountsTools.IsCanDownLoadData(copy))
        {
            Debuger.Log("上传数据");
            yield return UpdateData.FullUpload(fromActivation: true);
            yield return UpdateData.UploadExtraInfo();
            yield break;
        }
        // A copy that only repeats the local data is not applied: it would take back what changed meanwhile.
        if (AccountsTools.IsTheSameAsData(copy))
        {
            Debuger.Log("数据一致");
            yield break;
        }
        Debuger.Log("下载数据");
        UpdateData.WhilePaused(() => AccountsTools.RefreshLocalInfo(copy));
    }
}
