using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.States;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Accounts;

/// <summary>
/// Usage reports and match records, as the server asks for them in each login: reports when "isreporter" is 1,
/// records of the modes whose bits the mask sets. A mode whose record the server refused sends none until the
/// mask is written again. Nothing is queued or retried. The match states' puzzle uploads pass on to the cloud save.
/// </summary>
public sealed class AccountsStatistics : MonoSingleton<AccountsStatistics>, IMatchReports
{
    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    public bool mIsreporter;

    public readonly List<GameModel> noUploadModel = new();

    private int mUplaodGameInfo;

    /// <summary>The match-record mask; writing it forgets the modes refused since the last login.</summary>
    public int UploadGameInfo
    {
        get => mUplaodGameInfo;
        set
        {
            mUplaodGameInfo = value;
            noUploadModel.Clear();
        }
    }

    /// <summary>
    /// Whether a finished match of <paramref name="mode"/> is sent: a mode with an upload bit (Classics 1, NoShuffle 2,
    /// LZ 4) by that bit of a mask up to 7, other modes by any mask.
    /// </summary>
    public bool IsRecordWanted(GameModel mode)
    {
        if (noUploadModel.Contains(mode) || mUplaodGameInfo == 0)
        {
            return false;
        }
        var mask = (uint)mUplaodGameInfo;
        var bit = MatchModes.Current.Find(mode) is MatchMode table ? (uint)table.UploadBit : 0;
        return bit == 0 || (mask <= 7 && (mask & bit) != 0);
    }

    public void StartReportLocalInfo(int view, int open, int messId, int messLevel)
    {
        if (!mIsreporter)
        {
            return;
        }
        var body = AccountsTools.GetCommonInfo();
        body["userID"] = GameData.Instance.playerInfoData.UserID;
        body["viewID"] = view;
        body["opID"] = open;
        body["attacj"] = Part(messId) + "-" + Part(messLevel);
        StartTask(Report(AccountsTools.ChangedInfo(body)));
    }

    public void StartUploadDetailGameInfo(GameModel gameModel, DetailGameInfo detailGameInfo)
    {
        ArgumentNullException.ThrowIfNull(detailGameInfo);
        if (!IsRecordWanted(gameModel))
        {
            return;
        }
        var record = JsonSerializer.Serialize(detailGameInfo, detailGameInfo.GetType(), RecordJson);
        Debuger.Log(record);
        StartTask(UploadRecord(gameModel, AccountsTools.ChangedInfo(JsonValue.Create(record))));
    }

    /// <summary>The puzzle mode's level record goes to the cloud save, which uploads it at once.</summary>
    public void StartUploadMessGameInfo(MessLevelInfo info) => AccountsSystem.Instance?.accountsUpdateData?.StartUploadMessGameInfo(info);

    public void StartUploadExtralnfoInfo() => AccountsSystem.Instance?.accountsUpdateData?.StartUploadExtralnfoInfoIenumerator();

    /// <summary>A record reply other than "0" (or none readable) refuses the mode until the next login.</summary>
    public void OnRecordReply(GameModel mode, string reply)
    {
        if (AccountsTools.ReplyCode(AccountsTools.ParseReply(reply)) != AccountsTools.CodeSuccess && !noUploadModel.Contains(mode))
        {
            noUploadModel.Add(mode);
        }
    }

    private static string Part(int value) => value == -1 ? "" : value.ToString(CultureInfo.InvariantCulture);

    private IEnumerator Report(string info)
    {
        if (!AccountsTools.IsNetwork)
        {
            yield break;
        }
        var request = AccountEndpoints.Post(RunningHost, AccountEndpoints.ReportLocalInfo, AccountEndpoints.Standard, info);
        yield return request;
        Debuger.Log(request.Result!.Succeeded ? request.Result.Body : request.Result.Error);
    }

    private IEnumerator UploadRecord(GameModel mode, string info)
    {
        if (!AccountsTools.IsNetwork)
        {
            yield break;
        }
        var request = AccountEndpoints.Post(RunningHost, AccountEndpoints.UploadDetailGameInfo, AccountEndpoints.Standard, info);
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log(result.Error);
            yield break;
        }
        OnRecordReply(mode, result.Body);
    }
}
