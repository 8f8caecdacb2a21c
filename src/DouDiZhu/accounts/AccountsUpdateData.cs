using System.Collections;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts;

/// <summary>
/// The cloud save: every change of a synced data object queues a snapshot of the data as it is then, and a pump sends
/// the newest snapshot of the first non-empty queue at most once a second. While uploads are paused, or a download
/// of the server copy is in flight, changes are not queued and nothing is sent.
/// </summary>
public sealed partial class AccountsUpdateData : Component, IAccountSync
{
    /// <summary>Seconds between two starts of the pump.</summary>
    public const float PumpInterval = 1f;

    /// <summary>The pause flag: false while local data is being replaced, before activation ends and after a refusal.</summary>
    public bool isCanUploadData;

    /// <summary>Something was queued; the pump runs only while it is true.</summary>
    public bool isUpload;

    public float timer;

    public readonly List<UploadTask> GamePropList = new();
    public readonly List<UploadTask> GameShopList = new();
    public readonly List<UploadTask> MessList = new();
    public readonly List<UploadTask> PlayerInfoList = new();

    /// <summary>Run when a download fails; set by whoever starts one, kept until replaced.</summary>
    public Action? synchronizationFail;

    private int downloadsInFlight;
    private bool refused;
    private UploadTask? sending;

    /// <summary>Queued uploads sent in this run.</summary>
    public int UploadsSent { get; private set; }

    /// <summary>A download of the server copy is running: no upload may overtake it.</summary>
    public bool IsDownloading => downloadsInFlight > 0;

    /// <summary>Uploads are allowed and no download is in flight.</summary>
    public bool CanUpload => isCanUploadData && downloadsInFlight == 0;

    /// <summary>Runs <paramref name="change"/> with uploads paused, then puts the flag back as it was.</summary>
    public void WhilePaused(Action change)
    {
        ArgumentNullException.ThrowIfNull(change);
        var was = isCanUploadData;
        isCanUploadData = false;
        try
        {
            change();
        }
        finally
        {
            isCanUploadData = was;
        }
    }

    /// <summary>Queues a snapshot of the data behind <paramref name="data"/>'s queue, built now.</summary>
    public void UploadPlayerData(DataBase data)
    {
        if (!CanUpload)
        {
            return;
        }
        var (queue, body) = data switch
        {
            GamePropData => (GamePropList, (Func<string>)AccountsTools.GetUploadGamePropDataBuyInfo),
            GameShopData => (GameShopList, AccountsTools.GetUploadShopDataShopInfo),
            MessData => (MessList, AccountsTools.GetUplaodMessDataMessInfo),
            PlayerInfoData or RankListData => (PlayerInfoList, AccountsTools.GetUploadPlayerInfoDataPlayerInfo),
            _ => ((List<UploadTask>?)null, (Func<string>?)null),
        };
        if (queue == null)
        {
            return;
        }
        isUpload = true;
        Debuger.Log("+++++++++++++++开始更新我+++++++++++++++");
        queue.Add(new UploadTask(body!()));
    }

    protected override void Awake() => AccountSync.Service = this;

    protected override void Start()
    {
        var data = GameData.Instance;
        foreach (DataBase synced in new DataBase[] { data.gamePropData, data.gameShopData, data.messData, data.playerInfoData, data.rankListData })
        {
            synced.dataChangedAction = UploadPlayerData;
        }
    }

    // The pump counts its second while there is something to send.
    protected override bool IsAnimating => CanUpload && isUpload;

    protected override void Update()
    {
        if (!CanUpload || !isUpload)
        {
            return;
        }
        timer += RunningHost.Time.UnscaledDeltaTime;
        if (timer < PumpInterval)
        {
            return;
        }
        timer = 0f;
        var queue = new[] { GamePropList, GameShopList, MessList, PlayerInfoList }.FirstOrDefault(static q => q.Count > 0);
        if (queue == null)
        {
            isUpload = false;
            return;
        }
        // An upload still on its way is not started again; the pump tries next second.
        if (sending == null)
        {
            sending = queue[^1];
            StartTask(SendQueued(queue, sending));
        }
    }

    private IEnumerator SendQueued(List<UploadTask> queue, UploadTask entry)
    {
        try
        {
            if (entry.Body.Length > 0 && GameData.Instance.playerInfoData.UserID.Length > 0 && AccountsTools.IsNetwork && CanUpload)
            {
                UploadsSent++;
                yield return UploadSnapshot(entry.Body);
            }
        }
        finally
        {
            // The entry and the older ones are done; a change queued meanwhile stays and goes next.
            queue.RemoveRange(0, Math.Max(0, queue.IndexOf(entry) + 1));
            sending = null;
        }
    }

    private IEnumerator UploadSnapshot(string body)
    {
        var url = AccountEndpoints.Url(AccountEndpoints.UploadLocalGameInfo);
        Debuger.Log("调用地址+" + url);
        var request = AccountEndpoints.Post(RunningHost, AccountEndpoints.UploadLocalGameInfo, AccountEndpoints.Transfer, body);
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log("上传玩家游戏信息4" + result.Error);
            yield break;
        }
        Debuger.Log("上传玩家游戏信息3" + result.Body);
        switch (AccountsTools.ReplyCode(AccountsTools.ParseReply(result.Body)))
        {
            case AccountsTools.CodeTokenExpired:
                yield return AccountsSystem.Instance?.AutoLoginIEnumerator();
                break;
            case AccountsTools.CodeDataRefused:
                RefuseUploads();
                break;
            case AccountsTools.CodeSuccess:
                // The server has the pending purchase confirmations only once it accepted the upload.
                AccountsTools.PlayerPurchaseInfo = "";
                break;
        }
    }

    /// <summary>The server refuses this account's data: uploads stop until the player has taken the server copy.</summary>
    private void RefuseUploads()
    {
        Debuger.Log("账号异常了!!!!!!!!!!!!!!!!!!!!");
        isCanUploadData = false;
        refused = true;
        AccountAlerts.Show(AccountAlerts.DataError + "\n" + AccountAlerts.DataErrorMessage, AccountAlerts.Restart, () =>
        {
            synchronizationFail = static () => AccountAlerts.Show(AccountAlerts.DataError, AccountAlerts.DownloadFailed, static () => { });
            StartDownloadUserInfo();
        });
    }

    /// <summary>One pending upload: its enciphered body, built when the change was queued.</summary>
    public sealed record UploadTask(string Body);
}
