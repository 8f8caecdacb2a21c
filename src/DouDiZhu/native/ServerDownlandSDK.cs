using DouDiZhu.Foundation;
using System.Globalization;
using DouDiZhu.Engine.Net;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Native;

/// <summary>
/// The remote-resource service: the hot-fix files, asset bundles and share-code pictures downloaded from the file
/// server with their readers' built-in fallbacks, the network time, and the error reports to the error-log
/// collector, with one undelivered report kept until it is delivered.
/// </summary>
public sealed partial class ServerDownlandSDK : Component, ILevelXmlSource
{
    /// <summary>The collector's path under its base address.</summary>
    public const string ErrorLogPath = "/api/errlog";

    /// <summary>The header that carries the collector's access key, so the key is neither in an address nor stored.</summary>
    public const string ErrorLogKeyHeader = "X-Errlog-Key";

    /// <summary>Report type of an error.</summary>
    public const string ErrorReportType = "2";

    /// <summary>The device identifier sent when the host never gave one.</summary>
    public const string UnknownIdfa = "666";

    public static readonly TimeSpan NetworkTimeTimeout = TimeSpan.FromMilliseconds(1000);

    public static ServerDownlandSDK? Instance => GameContext.OnThisFlow?.Find<ServerDownlandSDK>();

    /// <summary>The folder downloaded files go to, inside the data folder; null when there is none (tests), and nothing is downloaded.</summary>
    public string? DownloadFolder { get; set; }

    /// <summary>The file server's base address, ending in "/"; null when there is none to reach.</summary>
    public string? FileServerAddress { get; set; }

    /// <summary>The error-log collector's base address; null when there is no collector to reach.</summary>
    public string? ErrorLogAddress { get; set; }

    /// <summary>The collector's access key (a setting).</summary>
    public string? ErrorLogKey { get; set; }

    /// <summary>An address whose replies carry the network time in their "Date" header; null leaves the offset at 0.</summary>
    public string? NetworkTimeAddress { get; set; }

    /// <summary>The report's content for an error (condition, stack trace): the boot gives the live match's table.</summary>
    public Func<string, string, string> describeBug = static (condition, stackTrace) => condition + "\n" + stackTrace;

    /// <summary>Reports made in this run.</summary>
    public int ReportsWritten { get; private set; }

    /// <summary>Deliveries that succeeded in this run.</summary>
    public int ReportsDelivered { get; private set; }

    private ServerDownloadData Record => GameData.Instance.serverDownloadData;

    protected override void Awake() => GameContext.Current.Set(this);

    protected override void Start()
    {
        LoadLocalConfig();
        BuildShareCodeList(DataCfg.ShareCodeVersion);
        if (Record.PendingBug.Length > 0)
        {
            UploadToQvBug(Record.PendingBug);
        }
        if (!Record.IsHaveLocalAssetBundleConfig)
        {
            Record.SaveAssetBundleConfig(new MyConfigRes());
        }
        GetWebTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            GetWebTime();
        }
    }

    /// <summary>
    /// Asks the network time and sets <see cref="DataCfg.webTimeLerp"/> to network time minus device time when the
    /// answer comes. The request never holds up a frame; any failure leaves the offset as it was.
    /// </summary>
    public void GetWebTime()
    {
        if (NetworkTimeAddress == null)
        {
            return;
        }
        var asked = RunningHost.Http.Get(NetworkTimeAddress, NetworkTimeTimeout);
        asked.Completed += result =>
        {
            if (result.Headers.TryGetValue("Date", out var date)
                && DateTimeOffset.TryParseExact(date, "r", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var network))
            {
                DataCfg.webTimeLerp = (network.ToLocalTime().DateTime - GameServices.Current.Clock.Now).TotalSeconds;
            }
        };
    }

    /// <summary>Makes the report of an error the pending one and starts its delivery.</summary>
    public void StartUploadToQvBug(string errorTile, string errorInfo)
    {
        ReportsWritten++;
        UploadToQvBug(JoiningTogether(errorTile, errorInfo));
    }

    /// <summary>
    /// The report's form fields (version, device id, type, content) as stored in the pending slot: the access key is
    /// added only when sending, so nothing secret is stored.
    /// </summary>
    public string JoiningTogether(string errorTile, string errorInfo)
    {
        var fields = new Dictionary<string, string>
        {
            ["version"] = ApplicationInfo.version,
            ["idfa"] = UnknownIdfa,
            ["type"] = ErrorReportType,
            ["logsData"] = BugToString(errorTile, errorInfo),
        };
        var pending = System.Text.Json.JsonSerializer.Serialize(fields);
        Record.PendingBug = pending;
        return pending;
    }

    public string BugToString(string errorTile, string errorInfo) => describeBug(errorTile, errorInfo);

    /// <summary>Posts the pending report (the form of <see cref="JoiningTogether"/>); success empties the pending slot.</summary>
    public void UploadToQvBug(string info)
    {
        if (ErrorLogAddress == null || ErrorLogKey == null
            || System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(info) is not { } fields)
        {
            return;
        }
        var request = new HttpRequest(HttpMethod.Post, ErrorLogAddress + ErrorLogPath) { Form = [.. fields] };
        request.Headers[ErrorLogKeyHeader] = ErrorLogKey;
        RunningHost.Http.Send(request).Completed += result =>
        {
            if (!result.Succeeded)
            {
                Debuger.LogWarning("The error report was not delivered: " + result.Error);
                return;
            }
            Debuger.Log("上传成功");
            ReportsDelivered++;
            if (Record.PendingBug == info)
            {
                Record.PendingBug = "";
            }
        };
    }
}
