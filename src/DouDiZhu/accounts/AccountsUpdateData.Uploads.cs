using System.Collections;
using System.Text.Json;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts;

/// <summary>
/// The direct uploads: the full player data, the puzzle progress, single puzzle results and purchase confirmations.
/// None is retried.
/// </summary>
public sealed partial class AccountsUpdateData
{
    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    /// <summary>Confirms a purchase of <paramref name="buyNum"/> gold (before it is credited) and queues the player data that acknowledges it.</summary>
    public void StartUpLoadLocalPurchaseInfo(int buyNum)
    {
        var body = AccountsTools.GetCommonInfo();
        body["userID"] = GameData.Instance.playerInfoData.UserID;
        body["buynum"] = buyNum;
        body["goldnum"] = GameData.Instance.playerInfoData.PlayerGold;
        StartTask(PurchaseConfirmation(AccountsTools.ChangedInfo(body)));
    }

    public void StartUploadMessGameInfo(MessLevelInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var body = AccountsTools.GetCommonInfo();
        body["userID"] = GameData.Instance.playerInfoData.UserID;
        body["gameId"] = info.id;
        body["levelId"] = info.level;
        body["info"] = JsonSerializer.Serialize(info, RecordJson);
        StartTask(PuzzleResult(AccountsTools.ChangedInfo(body)));
    }

    /// <summary>Starts the puzzle-progress upload on its own (the puzzle mode found more levels on the server); nothing without an account.</summary>
    public void StartUploadExtralnfoInfoIenumerator()
    {
        if (GameData.Instance.playerInfoData.UserID.Length > 0)
        {
            StartTask(UploadExtraInfo());
        }
    }

    /// <summary>
    /// The whole player data. The activation's copy (<paramref name="fromActivation"/>) also takes an accepted reply
    /// as the acknowledgement of the pending purchase confirmations.
    /// </summary>
    public IEnumerator FullUpload(bool fromActivation)
    {
        var request = AccountEndpoints.Post(RunningHost, AccountEndpoints.UploadLocalGameInfo, AccountEndpoints.Standard,
            AccountsTools.GetUploadGameInfoData());
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log((fromActivation ? "上传玩家游戏信息2" : "上传玩家游戏信息6") + result.Error);
            yield break;
        }
        Debuger.Log((fromActivation ? "上传玩家游戏信息1" : "上传玩家游戏信息5") + result.Body);
        if (fromActivation && AccountsTools.ReplyCode(AccountsTools.ParseReply(result.Body)) == AccountsTools.CodeSuccess)
        {
            AccountsTools.PlayerPurchaseInfo = "";
        }
    }

    /// <summary>The puzzle progress as one JSON text.</summary>
    public IEnumerator UploadExtraInfo()
    {
        var body = AccountsTools.GetCommonInfo();
        body["userID"] = GameData.Instance.playerInfoData.UserID;
        body["endgameinfo"] = GameData.Instance.messData.GetAccountMessLevelProgressData();
        var request = AccountEndpoints.Post(RunningHost, AccountEndpoints.UploadExtraInfo, AccountEndpoints.Standard, AccountsTools.ChangedInfo(body));
        yield return request;
        Debuger.Log("上传玩家残局信息" + (request.Result!.Succeeded ? request.Result.Body : request.Result.Error));
    }

    private IEnumerator PurchaseConfirmation(string info)
    {
        if (!AccountsTools.IsNetwork)
        {
            yield break;
        }
        var was = isCanUploadData;
        isCanUploadData = false;
        if (AccountsSystem.Instance is { } accounts)
        {
            yield return accounts.AutoLoginIEnumerator();
        }
        var request = AccountEndpoints.Post(RunningHost, AccountEndpoints.UploadLocalPurchaseInfo, AccountEndpoints.Purchase, info);
        yield return request;
        if (request.Result!.Succeeded)
        {
            Debuger.Log(request.Result.Body);
            if (AccountsTools.ParseReply(request.Result.Body)?["message"] is { } message)
            {
                var text = message is System.Text.Json.Nodes.JsonValue value && value.TryGetValue<string>(out var plain) ? plain : message.ToJsonString();
                var pending = AccountsTools.PlayerPurchaseInfo;
                AccountsTools.PlayerPurchaseInfo = pending.Length == 0 ? text : pending + "," + text;
            }
        }
        // A refusal or a download that began meanwhile keeps its pause.
        isCanUploadData = was && !refused;
        if (CanUpload)
        {
            isUpload = true;
            PlayerInfoList.Add(new UploadTask(AccountsTools.GetUploadPlayerInfoDataPlayerInfo()));
        }
    }

    private IEnumerator PuzzleResult(string info)
    {
        // Without an account there is nobody to upload for.
        if (!AccountsTools.IsNetwork || GameData.Instance.playerInfoData.UserID.Length == 0)
        {
            yield break;
        }
        var request = AccountEndpoints.Post(RunningHost, AccountEndpoints.UploadMessGameInfo, AccountEndpoints.Standard, info);
        yield return request;
        if (request.Result!.Succeeded
            && AccountsTools.ReplyCode(AccountsTools.ParseReply(request.Result.Body)) == AccountsTools.CodeTokenExpired)
        {
            yield return AccountsSystem.Instance?.AutoLoginIEnumerator();
        }
    }
}
