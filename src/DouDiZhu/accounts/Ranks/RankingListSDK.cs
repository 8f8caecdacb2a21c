/*
 * Connects the ranking screen to the shared QVRankList client, for queries and for uploads. Awake
 * gives the client its key, user type and default open id, which both paths depend on. A query
 * runs from GetRankInfo through the client to GetRankInfoCallBack, which refills rankingInfos and
 * then signals completion; an upload runs from UploadRankInfo to UploadCallBack. Both directions
 * depend on the order of Fields, so a change there must be matched in GetRankingInfo's switch and
 * in the upload's value list.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Ranking;
using static DouDiZhu.Accounts.Ranks.QVRankList;

namespace DouDiZhu.Accounts.Ranks;

/// <summary>
/// The rank client's face on the ranking screen: sets the client up, fixes the ranking fields and their order, builds
/// an upload from an entry and maps the rows of a query back to entries by position.
/// </summary>
public sealed class RankingListSDK : Component, IRankingList
{
    /// <summary>
    /// Uploaded in place of an empty headimg. GetRankingInfo does not turn it back, so readers of
    /// an entry can meet this text.
    /// </summary>
    public const string NoHead = "no head";

    /// <summary>The ranking fields in the order of uploads and of the values of every row.</summary>
    public static readonly IReadOnlyList<QVRankField> Fields =
    [
        AddGetQVRankField(QVRankList.ValueType.Int, "gender"),
        AddGetQVRankField(QVRankList.ValueType.String, "nickname"),
        AddGetQVRankField(QVRankList.ValueType.String, "headimg"),
        AddGetQVRankField(QVRankList.ValueType.Int, "ddzscore"),
        AddGetQVRankField(QVRankList.ValueType.Int, "maxwin"),
        AddGetQVRankField(QVRankList.ValueType.Int, "winrate"),
        AddGetQVRankField(QVRankList.ValueType.Int, "winprobability"),
        AddGetQVRankField(QVRankList.ValueType.Int, "lv"),
    ];

    /// <summary>
    /// The same list is cleared and refilled by each answer, so a reference to it shows the newest
    /// rows.
    /// </summary>
    public List<NewRankInfoData> rankingInfos { get; } = new();

    /// <summary>
    /// Null until a query succeeds and brings an own row.
    /// </summary>
    public NewRankInfoData? myRankInfo { get; private set; }

    /// <summary>
    /// Runs after failed queries too, whereas UploadInfoFInish runs only after a successful upload.
    /// </summary>
    public Action? GetInfoFinish { get; set; }

    public Action? UploadInfoFInish { get; set; }

    protected override void Awake()
    {
        var settings = GameServices.Current.Settings;
        var client = QVRankList.Instance;
        client.qvKey = settings.RankAppKey ?? "";
        client.selfUserType = UserType.NewRank;
        client.selfOpenId = settings.RankDefaultOpenId;
    }

    public void GetRankInfo(string getfields, int month)
    {
        var client = QVRankList.Instance;
        client.getfields = getfields;
        client.month = month;
        // Each query answers the completion set when it was made.
        var finish = GetInfoFinish;
        // The spread passes a new list, so the client does not hold the shared Fields.
        client.GetRankInfo(this, [.. Fields], (error, rows, own) => GetRankInfoCallBack(error, rows, own, finish));
    }

    public void GetRankInfoCallBack(string? error, List<QVRankInfo>? rankInfos, QVRankInfo? selfRankInfo, Action? finish)
    {
        Debuger.Log("排行榜获取完成" + error);
        // Cleared before the error test, so a failed query leaves an empty list and not the rows
        // of an earlier month.
        rankingInfos.Clear();
        if (string.IsNullOrEmpty(error))
        {
            foreach (var row in rankInfos ?? [])
            {
                rankingInfos.Add(GetRankingInfo(row));
            }
            if (selfRankInfo != null)
            {
                myRankInfo = GetRankingInfo(selfRankInfo);
            }
            else
            {
                Debuger.Log("本人信息是空");
            }
        }
        // Comes last, so the handler already sees the refilled list and own entry.
        finish?.Invoke();
    }

    /// <summary>An entry from a row: the place, then the values by their position in <see cref="Fields"/>.</summary>
    public static NewRankInfoData GetRankingInfo(QVRankInfo row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var entry = new NewRankInfoData { rank = row.rank };
        var values = row.values;
        // Bounded by both counts: a shorter row leaves the remaining members at their initial
        // values, and values past the last field are ignored.
        for (var i = 0; i < values.Count && i < Fields.Count; i++)
        {
            var value = values[i];
            switch (i)
            {
                case 0: entry.gender = value.intValue; break;
                case 1: entry.nickname = value.stringValue; break;
                case 2: entry.headimg = value.stringValue; break;
                case 3: entry.ddzscore = value.intValue; break;
                case 4: entry.maxwin = value.intValue; break;
                case 5: entry.winrate = value.intValue; break;
                case 6: entry.winprobability = value.intValue; break;
                // Only index 7 gets here, because the loop stops at the eight entries of Fields; a
                // ninth field would need its own case.
                default: entry.lv = value.intValue; break;
            }
        }
        return entry;
    }

    public void UploadRankInfo(NewRankInfoData entry, int month)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var client = QVRankList.Instance;
        // Replaces the open id that Awake set on the shared client, so it must be assigned before
        // the upload starts.
        client.selfOpenId = entry.openid;
        client.month = month;
        Debuger.Log("上传月份" + month);
        if (entry.headimg.Length == 0)
        {
            // Written into the caller's own entry, which therefore keeps the substitute after the
            // call.
            entry.headimg = NoHead;
        }
        List<QVRankValue> values =
        [
            GetUploadRankInfoInt(entry.gender, Fields[0]),
            GetUploadRankInfoString(entry.nickname, Fields[1]),
            GetUploadRankInfoString(entry.headimg, Fields[2]),
            GetUploadRankInfoInt(entry.ddzscore, Fields[3]),
            GetUploadRankInfoInt(entry.maxwin, Fields[4]),
            GetUploadRankInfoInt(entry.winrate, Fields[5]),
            GetUploadRankInfoInt(entry.winprobability, Fields[6]),
            GetUploadRankInfoInt(entry.lv, Fields[7]),
        ];
        // Captured now, so assigning another handler while the upload runs does not change who is
        // told about this one.
        var finish = UploadInfoFInish;
        client.UploadRankInfo(this, values, error => UploadCallBack(error, finish));
    }

    public static void UploadCallBack(string? error, Action? finish)
    {
        Debuger.Log("上传数据" + error);
        // A null or empty error means success; a failure is only logged and the handler is not
        // called.
        if (string.IsNullOrEmpty(error))
        {
            finish?.Invoke();
        }
    }

    public static QVRankField AddGetQVRankField(QVRankList.ValueType valueType, string name) => new(valueType, name);

    /// <summary>
    /// Fills intValue alone, so the field passed in should be one of the Int entries of Fields.
    /// </summary>
    public static QVRankValue GetUploadRankInfoInt(int value, QVRankField field) => new(field) { intValue = value };

    public static QVRankValue GetUploadRankInfoString(string value, QVRankField field) => new(field) { stringValue = value };
}
