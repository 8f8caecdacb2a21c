using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Match.Deal;

/// <summary>
/// Loads the deal-rule configurations at start and replaces them with the file server's copies once the remote
/// parameters have named the files. The two downloads are scheduled independently of each other.
/// </summary>
public class NewBuff
{
    public const string BuffPath = "/applet/app/ddz/Buff/";
    public const float ScheduleDelay = 2f;
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(15);

    public readonly string configUrl;

    private readonly NewBuffData newBuffData;
    private readonly DailyBuffData dailyBuffData;
    private readonly IConfigDownloader downloader;
    private float newHandCountdown = -1;
    private float dailyCountdown = -1;

    /// <param name="fileServerBase">The file server's base address (a setting).</param>
    public NewBuff(string fileServerBase, NewBuffData newBuffData, DailyBuffData dailyBuffData, IConfigDownloader downloader)
    {
        configUrl = fileServerBase.TrimEnd('/') + BuffPath;
        this.newBuffData = newBuffData;
        this.dailyBuffData = dailyBuffData;
        this.downloader = downloader;
    }

    /// <summary>When the service starts: the configurations in use from the store, else the built-in ones.</summary>
    public void Start()
    {
        newBuffData.LoadConfig();
        dailyBuffData.LoadConfig();
    }

    public void StartGetConfig() => newHandCountdown = ScheduleDelay;

    public void StartGetDailyConfig() => dailyCountdown = ScheduleDelay;

    /// <summary>Advances the two schedules by the frame's unscaled time.</summary>
    public void Update(float unscaledDeltaTime)
    {
        if (Due(ref newHandCountdown, unscaledDeltaTime))
        {
            StartGetNewHandBuffConfig();
        }
        if (Due(ref dailyCountdown, unscaledDeltaTime))
        {
            StartGetDailyBuffConfig();
        }
    }

    public void StartGetNewHandBuffConfig() =>
        Download(DataCfg.NewBuffConfig, text =>
        {
            var config = BuffConfigReader.ReadNewBuffConfig(text, out var error);
            if (config == null)
            {
                Debuger.LogWarning("新手配置无效,保留当前配置: " + error);
                return;
            }
            newBuffData.UseConfig(config);
        });

    public void StartGetDailyBuffConfig() =>
        Download(DataCfg.DailyBuffConfig, text =>
        {
            var config = BuffConfigReader.ReadDailyBuff(text, out var error);
            if (config == null)
            {
                Debuger.LogWarning("每日配置无效,保留当前配置: " + error);
                return;
            }
            dailyBuffData.UseConfig(config, text);
        });

    private void Download(string fileName, Action<string> onText)
    {
        if (!downloader.IsNetworkReachable)
        {
            return;
        }
        if (!BuffConfigReader.IsPlainFileName(fileName))
        {
            Debuger.LogWarning("配置文件名无效: " + fileName);
            return;
        }
        downloader.Get(configUrl + fileName, RequestTimeout, onText, error => Debuger.Log("错误信息" + error));
    }

    private static bool Due(ref float countdown, float delta)
    {
        if (countdown < 0)
        {
            return false;
        }
        countdown -= delta;
        if (countdown > 0)
        {
            return false;
        }
        countdown = -1;
        return true;
    }
}
