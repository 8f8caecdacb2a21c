using System.Globalization;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.Deal;

/// <summary>
/// The new-player rules: the configuration in use, the play and install times, and the answers the dealers and
/// the ad service ask for.
/// </summary>
public class NewBuffData : DataBase
{
    public const string OnlineTimeKey = "Phone_OnlineTime";
    public const string InstallTimeKey = "Phone_InstallTime";
    public const string NewHandCardsGamesKey = "Phone_NewHandCardsGames";

    public NewBuffConfig newBuffConfig;

    /// <summary>Set by the first good-hand question of a match, cleared by its result.</summary>
    public bool isUsingNewBuffTable;

    /// <summary>The engine's time since start at the last play-time update.</summary>
    public double lastTime;

    private readonly Func<double> timeSinceStart;

    /// <param name="timeSinceStart">The engine's real time since start, in seconds.</param>
    public NewBuffData(GameServices services, Func<double> timeSinceStart)
        : base(services)
    {
        this.timeSinceStart = timeSinceStart;
        newBuffConfig = BuffConfigReader.ReadNewBuffConfig(BuiltInBuffConfigs.NewHandBuffConfig, out _)!;
    }

    public string NewBuffConfigData
    {
        get => GetStringData(DataCfg.PlayerNewBuffConfig);
        set => SaveStringData(DataCfg.PlayerNewBuffConfig, value);
    }

    /// <summary>Total play time in seconds.</summary>
    public double PlayerGameTime
    {
        get => ReadHostDouble(OnlineTimeKey);
        set => HostActivityStore.SaveValue(OnlineTimeKey, value.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>Installation time in seconds since 1970.</summary>
    public double PlayerInstallTime
    {
        get => ReadHostDouble(InstallTimeKey);
        set => HostActivityStore.SaveValue(InstallTimeKey, value.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>Finished matches counted for the new-player rules.</summary>
    public int NewHandGameOfNum
    {
        get => int.TryParse(HostActivityStore.GetValue(NewHandCardsGamesKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        set => HostActivityStore.SaveValue(NewHandCardsGamesKey, value.ToString(CultureInfo.InvariantCulture));
    }

    public bool NewHandLastIsWin
    {
        get => GetBoolData(DataCfg.PlayerLastIsWin);
        set => SaveBoolData(DataCfg.PlayerLastIsWin, value);
    }

    private NewHandBuff HandRules => newBuffConfig.newHandBuff!;

    private HoursBuff HoursRules => newBuffConfig.hoursBuff!;

    /// <summary>The configuration in use from the store, or the built-in one (then stored) while nothing valid is stored.</summary>
    public void LoadConfig()
    {
        var stored = NewBuffConfigData;
        if (stored.Length > 0)
        {
            var config = BuffConfigReader.ReadNewBuffConfig(stored, out var error);
            if (config != null)
            {
                newBuffConfig = config;
                return;
            }
            Debuger.LogWarning("新手配置无效,使用内置配置: " + error);
        }
        UseConfig(BuffConfigReader.ReadNewBuffConfig(BuiltInBuffConfigs.NewHandBuffConfig, out _)!);
    }

    /// <summary>Takes a checked configuration into use and stores it with both forms of its names.</summary>
    public void UseConfig(NewBuffConfig config)
    {
        newBuffConfig = config;
        NewBuffConfigData = BuffConfigReader.ToJson(config);
    }

    /// <summary>Adds the engine time elapsed since the previous update to the stored play time.</summary>
    public void SetPlayerGameTime()
    {
        var now = timeSinceStart();
        PlayerGameTime += now - lastTime;
        lastTime = now;
    }

    public bool IsOutNewHandBuff()
    {
        SetPlayerGameTime();
        var limit = HandRules.buffGameTime * 60.0;
        Debuger.LogFormat("玩家在线时间{0},超过需要时间{1}", PlayerGameTime, limit);
        return PlayerGameTime >= limit;
    }

    public bool IsOutHoursBuff()
    {
        var now = GetNowTime();
        var limit = HoursRules.buffGameTime * 3600.0;
        Debuger.LogFormat("当前时间{0},玩家安装时间{1},超过需要时间{2}", now, PlayerInstallTime, limit);
        return now - PlayerInstallTime >= limit;
    }

    public bool IsAdIntervalBei() => IsOutNewHandBuff() ? !IsOutHoursBuff() : HandRules.isIncludeHoursBuff;

    public int GetadIntervalBei() => HoursRules.adIntervalBei;

    public bool IsShowInterstitial(bool hoursInterstitialType)
    {
        if (IsOutNewHandBuff())
        {
            return IsOutHoursBuff() || hoursInterstitialType;
        }
        if (!HandRules.isShowGameInterstitial)
        {
            return false;
        }
        return !HandRules.isIncludeHoursBuff || hoursInterstitialType;
    }

    public bool IsShowHomeInterstitial() => IsShowInterstitial(HoursRules.isShowHomeInterstitial);

    public bool IsShowPopUpInterstitial() => IsShowInterstitial(HoursRules.isShowPopUpInterstitial);

    /// <summary>The result interstitial: after the new-hand rules a video one when the hours are over or they ask for it, else an ordinary one.</summary>
    public InterstitialType GetShowResultInterstitialType()
    {
        if (IsOutNewHandBuff())
        {
            return IsOutHoursBuff() || HoursRules.isShowResultVideoInterstitial ? InterstitialType.Video : InterstitialType.Ordinary;
        }
        if (!HandRules.isShowResultInterstitial)
        {
            return InterstitialType.None;
        }
        return HandRules.isShowResultVideoInterstitial ? InterstitialType.Video : InterstitialType.Ordinary;
    }

    /// <summary>Whether a result may show its interstitial before the rating prompt; <paramref name="canRate"/> is the ad data's answer.</summary>
    public bool IsShowInterstitialBeforeGoodRate(bool canRate) =>
        IsOutNewHandBuff() || IsOverNoGoodRateTime() || !canRate || HandRules.isShowInterstitialBeforeGoodRate;

    public bool IsShowBeginnerGuidance() => IsOutNewHandBuff() || HandRules.isShowBeginnerGuidance;

    public bool IsOverNoGoodRateTime()
    {
        var isOut = IsOutNewHandBuff();
        Debuger.Log("log_ddz 是否有新手保护: " + isOut);
        if (isOut)
        {
            return true;
        }
        SetPlayerGameTime();
        var limit = HandRules.noGoodRateTime * 60.0;
        Debuger.Log("log_ddz 玩家游戏时长: " + PlayerGameTime + " 不可以评论时长: " + limit);
        return PlayerGameTime >= limit;
    }

    /// <summary>
    /// The good-hand question of a deal: only the first question after a result can answer true, for the first
    /// matches of a new player and, up to a limit, for a match after a loss.
    /// </summary>
    public bool IsNeedNewHandPokers()
    {
        if (isUsingNewBuffTable)
        {
            return false;
        }
        isUsingNewBuffTable = true;
        var rules = HandRules.newHandPokers!;
        var games = NewHandGameOfNum;
        return games < rules.numOfGames || (games < rules.loseNumOfGames && !NewHandLastIsWin);
    }

    /// <summary>The result of a finished match: its outcome counts and the latch opens for the next match.</summary>
    public void SaveGameResult(bool isWin)
    {
        NewHandLastIsWin = isWin;
        NewHandGameOfNum += 1;
        isUsingNewBuffTable = false;
    }

    public AddHandPokerTypeBuff? GetAddHandPokerTypeBuff(GameModel gameModel) =>
        HandRules.newHandPokers?.addHandPokerType?.FirstOrDefault(b => b._gameModel == gameModel);

    private static double ReadHostDouble(string key)
    {
        var text = HostActivityStore.GetValue(key);
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
