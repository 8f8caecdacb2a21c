using System.Globalization;
using DouDiZhu.App;
using DouDiZhu.App.Config;
using DouDiZhu.App.Data;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Native;

public sealed partial class ADSDK
{
    /// <summary>Times the online parameters have arrived in this run.</summary>
    public int ParamArrivals { get; private set; }

    /// <summary>Shows the frame counter on the given object; the boot installs the developer tools' entry point.</summary>
    public Action<SceneObject>? showFPSTools;

    /// <summary>
    /// The online parameters have arrived: each is read by key, in this fixed order, over the built-in default. The
    /// first value that cannot be converted ends the run; the rows before it keep their new values, the later rows
    /// their defaults. Several rows also start work at once. Developer mode and logging can only be switched on by the
    /// local developer setting, never by a parameter.
    /// </summary>
    public void OnGetParamSuccess(string msg)
    {
        ParamArrivals++;
        try
        {
            ApplyParameters();
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Debuger.Log("在线参数失败");
        }
    }

    private void ApplyParameters()
    {
        var city = Text("QVCheckIpIncludes");
        CallAndroid.Instance?.QVADInit(city);
        Debuger.Log("log_ddz 在线参数获取成功: " + city);
        Debuger.Log("log_ddz 在线参数获取成功: 真的成功！ ");
        DataCfg.backgroundtime = Int("backgroundtime");
        Int("rateCountOnceOpen");
        DataCfg.interrate = Int("interrate");
        DataCfg.Messinterrate = Int("Messinterrate");
        DataCfg.setInterstitalCD = Int("setInterstitalCD");
        DataCfg.showWechatAccount = Int("showWechatAccount");
        DataCfg.wechatName = Text("wechatName");
        DataCfg.weekReward = Int("weekReward");
        DataCfg.gameBgm = Int("gameBgm");
        DataCfg.NoShufflePriceOfAdmission = Int("NoShufflePriceOfAdmission");
        DataCfg.NoShuffleResultUpperLimit = Int("NoShuffleResultUpperLimit");
        DataCfg.LZPriceOfAdmission = Int("LZPriceOfAdmission");
        DataCfg.LZResultUpperLimit = Int("LZResultUpperLimit");
        DataCfg.FreeVideoPropTime = Int("FreeVideoPropTime");
        // Milliseconds; divided rather than multiplied by 0.001, which in single precision would make 1500 a hair over 1.5 s.
        DataCfg.AiInterval = Int("AiInterval") / 1000f;
        DataCfg.DebugSwitch = Switch("DevDebug") && Settings.DeveloperKeys;
        DataCfg.NewQVIrate = Switch("NewQVIrate");
        tools.SetCommentEnable(DataCfg.NewQVIrate);
        Debuger.EnableLog = Switch("DebugLog") && Settings.DeveloperKeys;
        DataCfg.MinCollocationCard = Int("MinCollocationCard");
        if (Text("FPS") == "1")
        {
            showFPSTools?.Invoke(GameObject);
        }
        DataCfg.DoubleBassGold = Int("DoubleBassGold");
        DataCfg.DoubleBassTime = Int("DoubleBassTime");
        DataCfg.HotFix = Text("HotFix");
        MultiplyAdIntervals();
        DataCfg.ShareCodeVersion = Int("ShareCodeVersion");
        DataCfg.RankPlayerInfoLine = Int("RankPlayerInfo");
        DataCfg.ABConfig = Text("ABConfig");
        // The resource list, the asset-bundle list and the share codes start together, once all three rows are read.
        downloads?.StartDownloads();
        DataCfg.AdvRateSwitch = Switch("AdvRateSwitch");
        DataCfg.RateInterval = Int("RateInterval");
        DataCfg.RateUpperLimit = Int("RateUpperLimit");
        DataCfg.RateEveryDayNum = Int("RateEveryDayNum");
        DataCfg.NewBuffConfig = Text("NewBuffConfig2");
        newBuff?.StartGetConfig();
        DataCfg.EnableMessGame = Switch("EnableMessGame1");
        DataCfg.PostBugNum = Int("PostBugNum");
        DataCfg.MaxStrengthNum = Int("MaxStrength");
        DataCfg.AIX = Int("AIX");
        DataCfg.AIY = Int("AIY");
        DataCfg.evaluateRate = Int("evaluateRate");
        DrawRating();
        DataCfg.DailyBuffConfig = Text("DailyBuffConfig");
        newBuff?.StartGetDailyConfig();
        DataCfg.IsEnableFreeStart = Switch("IsEnableFreeStart");
        DataCfg.IsEnableDoubleBe = Switch("IsEnableDoubleBe");
        DataCfg.IsEnableCheckCards = Switch("IsEnableCheckCards");
        DataCfg.IsEnableAccountSystem = Switch("IsEnableAccountSystem");
        CloseLoadingOverLobby();
        DataCfg.GongGaoSignVersion = Int("GongGaoSignVersion");
        if (Int("AddQVAnalyticsEvent") == 1 && ApplicationInfo.version == Text("QVVersion"))
        {
            tools.EnableEvent();
        }
        DataCfg.GroupingManagement = Text("GroupingManagement");
        if (DataCfg.GroupingManagement != "0" && VersionNumber(ApplicationInfo.version) > 1.9m)
        {
            Data.aDData.LocalGroupingManagement = DataCfg.GroupingManagement.ToLowerInvariant();
        }
        DataCfg.EnableBreakThroughGame = Switch("EnableBreakThroughGame");
    }

    /// <summary>New players see ads less often: the intervals the rows above set afresh are multiplied, so a second run does not multiply twice.</summary>
    private static void MultiplyAdIntervals()
    {
        if (!Buff.IsAdIntervalBei())
        {
            return;
        }
        DataCfg.NewUserBei = Buff.GetadIntervalBei();
        DataCfg.backgroundtime *= DataCfg.NewUserBei;
        DataCfg.interrate *= DataCfg.NewUserBei;
        DataCfg.setInterstitalCD *= DataCfg.NewUserBei;
        DataCfg.Messinterrate *= DataCfg.NewUserBei;
    }

    /// <summary>Once per application version some players are drawn never to be asked for a rating.</summary>
    private static void DrawRating()
    {
        var ad = Data.aDData;
        if (ad.IsRandomRate)
        {
            return;
        }
        ad.IsRandomRate = true;
        if (GameServices.Current.Random.Value() * 100 > DataCfg.evaluateRate)
        {
            ad.IsRateSuccess = true;
        }
    }

    private static void CloseLoadingOverLobby()
    {
        var manager = UIManager.GetInstance();
        if (manager.IsOpen("UILobby") && manager.IsOpen("GameLoading"))
        {
            manager.CloseUI("GameLoading");
        }
    }

    /// <summary>The version's "major.minor" as a decimal number ("2.0.0" reads 2.0), so a three-part version can be compared.</summary>
    private static decimal VersionNumber(string version)
    {
        var parts = version.Split('.');
        return decimal.Parse(parts.Length > 1 ? parts[0] + "." + parts[1] : parts[0], NumberStyles.Number, CultureInfo.InvariantCulture);
    }

    private string Text(string key) => tools.GetParamOf(key) ?? "";

    /// <summary>A decimal integer; a missing value reads 0, any other text that is no integer ends the run.</summary>
    private int Int(string key) => tools.GetParamOf(key) is { } text ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) : 0;

    private bool Switch(string key) => Int(key) == 1;
}
