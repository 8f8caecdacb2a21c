using System.Text.Json;
using System.Text.RegularExpressions;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Native.Share;

namespace DouDiZhu.Native;

/// <summary>
/// Invitations and the social login: the invitation link that opened the game (on a desktop, a command-line
/// argument) reports the inviter once the player has an account; the login's answer becomes the player's details.
/// </summary>
public sealed partial class ShareManagerSDK
{
    public const string DefaultParams = "default";

    /// <summary>The inviter's user id from the invitation link; "default" until one arrives.</summary>
    public string customParams = DefaultParams;

    /// <summary>The id received for an invitation link share.</summary>
    public string linkId = "";

    /// <summary>Run with the player's details after a successful social login; set by the login pop-up.</summary>
    public Action<ShareUserInfo>? shareLoginSuccess;

    /// <summary>Where accepted invitations are reported; the boot installs the services.</summary>
    public IInvitationReports? Invitations { get; set; }

    /// <summary>The invitation web page's base address (a setting); null when there is none.</summary>
    public string? InviteWebAddress { get; set; }

    private bool isAcceptWaitingForAccount;

    /// <summary>A user id as the account server hands them out; anything else from outside is refused.</summary>
    public static bool IsUserId(string? id) => id != null && Regex.IsMatch(id, "^[A-Za-z0-9_-]{1,64}$");

    /// <summary>The game was opened through <paramref name="id"/>'s invitation; reported now, or once the account exists.</summary>
    public void DeepLink_UserId(string id)
    {
        if (!IsUserId(id))
        {
            Debuger.LogWarning("The invitation link carries no user id and is ignored");
            return;
        }
        Debuger.Log("邀请人 " + id);
        UsageAnalytics.Sink.Event("MiniGameToAPP", "");
        customParams = id;
        if (GameData.Instance.playerInfoData.UserID.Length > 0)
        {
            UploadOnAccept();
        }
        else
        {
            isAcceptWaitingForAccount = true;
        }
    }

    /// <summary>The account was created: a waiting invitation is reported now.</summary>
    public void CreateAccountFinish()
    {
        if (isAcceptWaitingForAccount)
        {
            isAcceptWaitingForAccount = false;
            UploadOnAccept();
        }
    }

    /// <summary>Reports the inviter, unless the player opened his own invitation.</summary>
    public void UploadOnAccept()
    {
        if (GameData.Instance.playerInfoData.UserID == customParams || Invitations is not { } reports)
        {
            return;
        }
        if (!reports.HasAcceptedInvitation)
        {
            reports.UploadOnAccept(customParams);
        }
        reports.StartAcceptMoneyTree(customParams);
    }

    /// <summary>An invitation link id arrived: the link's page goes out.</summary>
    public void linkIdHandler(string linkId, string errorInfo)
    {
        this.linkId = linkId;
        Debuger.Log("linkId " + linkId + errorInfo);
        ClickToShare();
    }

    /// <summary>The invitation page of <see cref="linkId"/>; a desktop puts its address on the clipboard.</summary>
    public void ClickToShare()
    {
        if (InviteWebAddress != null && linkId.Length > 0)
        {
            RunningHost.Clipboard.SetText(InviteWebAddress + "/web/link?mobid=" + Uri.EscapeDataString(linkId));
        }
    }

    /// <summary>A desktop has no social login: the login is not offered, and asking for it changes nothing.</summary>
    public void QQLogin() => Debuger.Log("QQ登录不可用");

    public void WeChatLogin() => Debuger.Log("微信登录不可用");

    /// <summary>
    /// The social login's answer: only a success (state 1) is read. The result carries the platform's credentials,
    /// so only which platform answered reaches the log, never the result itself.
    /// </summary>
    public void OnAuthorizeResult(int platform, int state, JsonElement result)
    {
        if (state != (int)ShareState.Success)
        {
            return;
        }
        Debuger.Log("授权结果: 平台 " + platform);
        shareLoginSuccess?.Invoke(ShareUserInfo.Read(platform, result));
    }
}
