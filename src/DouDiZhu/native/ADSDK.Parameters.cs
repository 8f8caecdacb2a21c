using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Home;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Screens;

namespace DouDiZhu.Native;

public sealed partial class ADSDK
{
    /// <summary>Times the online parameters have arrived in this run.</summary>
    public int ParamArrivals { get; private set; }

    /// <summary>What a parameter the service does not send stays at.</summary>
    private static readonly TunableValues BuiltIn = new();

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
        var city = Text("QVCheckIpIncludes", "");
        CallAndroid.Instance?.QVADInit(city);
        Debuger.Log("log_ddz 在线参数获取成功: " + city);
        Debuger.Log("log_ddz 在线参数获取成功: 真的成功！ ");
        DataCfg.backgroundtime = Int("backgroundtime", BuiltIn.backgroundtime);
        Int("rateCountOnceOpen", 0);
        DataCfg.interrate = Int("interrate", BuiltIn.interrate);
        DataCfg.Messinterrate = Int("Messinterrate", BuiltIn.Messinterrate);
        DataCfg.setInterstitalCD = Int("setInterstitalCD", BuiltIn.setInterstitalCD);
        DataCfg.showWechatAccount = Int("showWechatAccount", BuiltIn.showWechatAccount);
        DataCfg.wechatName = Text("wechatName", DataCfg.wechatName);
        DataCfg.weekReward = Int("weekReward", BuiltIn.weekReward);
        DataCfg.gameBgm = Int("gameBgm", BuiltIn.gameBgm);
        DataCfg.NoShufflePriceOfAdmission = Int("NoShufflePriceOfAdmission", BuiltIn.NoShufflePriceOfAdmission);
        DataCfg.NoShuffleResultUpperLimit = Int("NoShuffleResultUpperLimit", BuiltIn.NoShuffleResultUpperLimit);
        DataCfg.LZPriceOfAdmission = Int("LZPriceOfAdmission", BuiltIn.LZPriceOfAdmission);
        DataCfg.LZResultUpperLimit = Int("LZResultUpperLimit", BuiltIn.LZResultUpperLimit);
        DataCfg.FreeVideoPropTime = Int("FreeVideoPropTime", BuiltIn.FreeVideoPropTime);
        // Milliseconds; divided rather than multiplied by 0.001, which in single precision would make 1500 a hair over 1.5 s.
        DataCfg.AiInterval = tools.GetParamOf("AiInterval") is null ? BuiltIn.AiInterval : Int("AiInterval", 0) / 1000f;
        DataCfg.DebugSwitch = Switch("DevDebug", BuiltIn.DebugSwitch) && Settings.DeveloperKeys;
        DataCfg.NewQVIrate = Switch("NewQVIrate", BuiltIn.NewQVIrate);
        tools.SetCommentEnable(DataCfg.NewQVIrate);
        Debuger.EnableLog = Switch("DebugLog", false) && Settings.DeveloperKeys;
        DataCfg.MinCollocationCard = Int("MinCollocationCard", BuiltIn.MinCollocationCard);
        if (Text("FPS", "") == "1")
        {
            showFPSTools?.Invoke(GameObject);
        }
        DataCfg.DoubleBassGold = Int("DoubleBassGold", BuiltIn.DoubleBassGold);
        DataCfg.DoubleBassTime = Int("DoubleBassTime", BuiltIn.DoubleBassTime);
        DataCfg.HotFix = Text("HotFix", BuiltIn.HotFix);
        MultiplyAdIntervals();
        DataCfg.ShareCodeVersion = Int("ShareCodeVersion", BuiltIn.ShareCodeVersion);
        DataCfg.RankPlayerInfoLine = Int("RankPlayerInfo", BuiltIn.RankPlayerInfoLine);
        DataCfg.ABConfig = Text("ABConfig", BuiltIn.ABConfig);
        // The resource list, the asset-bundle list and the share codes start together, once all three rows are read.
        downloads?.StartDownloads();
        DataCfg.AdvRateSwitch = Switch("AdvRateSwitch", BuiltIn.AdvRateSwitch);
        DataCfg.RateInterval = Int("RateInterval", BuiltIn.RateInterval);
        DataCfg.RateUpperLimit = Int("RateUpperLimit", BuiltIn.RateUpperLimit);
        DataCfg.RateEveryDayNum = Int("RateEveryDayNum", BuiltIn.RateEveryDayNum);
        DataCfg.NewBuffConfig = Text("NewBuffConfig2", BuiltIn.NewBuffConfig);
        newBuff?.StartGetConfig();
        DataCfg.EnableMessGame = Switch("EnableMessGame1", BuiltIn.EnableMessGame);
        DataCfg.PostBugNum = Int("PostBugNum", BuiltIn.PostBugNum);
        DataCfg.MaxStrengthNum = Int("MaxStrength", BuiltIn.MaxStrengthNum);
        DataCfg.AIX = Int("AIX", BuiltIn.AIX);
        DataCfg.AIY = Int("AIY", BuiltIn.AIY);
        DataCfg.evaluateRate = Int("evaluateRate", BuiltIn.evaluateRate);
        DrawRating();
        DataCfg.DailyBuffConfig = Text("DailyBuffConfig", BuiltIn.DailyBuffConfig);
        newBuff?.StartGetDailyConfig();
        DataCfg.IsEnableFreeStart = Switch("IsEnableFreeStart", BuiltIn.IsEnableFreeStart);
        DataCfg.IsEnableDoubleBe = Switch("IsEnableDoubleBe", BuiltIn.IsEnableDoubleBe);
        DataCfg.IsEnableCheckCards = Switch("IsEnableCheckCards", BuiltIn.IsEnableCheckCards);
        DataCfg.IsEnableAccountSystem = Switch("IsEnableAccountSystem", BuiltIn.IsEnableAccountSystem);
        UpdateOpenLobby();
        DataCfg.GongGaoSignVersion = Int("GongGaoSignVersion", BuiltIn.GongGaoSignVersion);
        if (Int("AddQVAnalyticsEvent", 0) == 1 && ApplicationInfo.version == Text("QVVersion", ""))
        {
            tools.EnableEvent();
        }
        DataCfg.GroupingManagement = Text("GroupingManagement", BuiltIn.GroupingManagement);
        if (DataCfg.GroupingManagement != "0" && VersionNumber(ApplicationInfo.version) > 1.9m)
        {
            Data.aDData.LocalGroupingManagement = DataCfg.GroupingManagement.ToLowerInvariant();
        }
        DataCfg.EnableBreakThroughGame = Switch("EnableBreakThroughGame", BuiltIn.EnableBreakThroughGame);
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

    /// <summary>The lobby may have been shown before the parameters came: its switched buttons follow them now and a loading veil over it goes.</summary>
    private static void UpdateOpenLobby()
    {
        var manager = UIManager.GetInstance();
        if (!manager.IsOpen<IMatchLobby>())
        {
            return;
        }
        manager.Get<UI_Lobby>().ShowSideButtons();
        if (manager.IsOpen<UI_GameLoading>())
        {
            manager.Close<UI_GameLoading>();
        }
    }

    /// <summary>The version's "major.minor" as a decimal number ("2.0.0" reads 2.0), so a three-part version can be compared.</summary>
    private static decimal VersionNumber(string version)
    {
        var parts = version.Split('.');
        return decimal.Parse(parts.Length > 1 ? parts[0] + "." + parts[1] : parts[0], NumberStyles.Number, CultureInfo.InvariantCulture);
    }

    private string Text(string key, string builtIn) => tools.GetParamOf(key) ?? builtIn;

    /// <summary>A decimal integer; a missing value reads the built-in one, any other text that is no integer ends the run.</summary>
    private int Int(string key, int builtIn) =>
        tools.GetParamOf(key) is { } text ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) : builtIn;

    private bool Switch(string key, bool builtIn) => Int(key, builtIn ? 1 : 0) == 1;
}
