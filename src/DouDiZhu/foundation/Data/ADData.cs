using System.Globalization;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The ad side's stored state: freedom from ads, the counters that limit the rating prompt and the rewarded share
/// per day and in total, the free-video award sequence, the one-time rating draw and the deal test group. Every
/// property reads and writes the preference store at once.
/// </summary>
public sealed partial class ADData : DataBase
{
    /// <summary>Rewarded shares allowed per day.</summary>
    public const int SharesPerDay = 2;

    private const double SecondsPerDay = 86400;

    public ADData(GameServices services)
        : base(services)
    {
    }

    /// <summary>Permanent freedom from ads, bought in the shop.</summary>
    public bool IsNoADShow
    {
        get => GetBoolData(DataCfg.NoAdShowKey);
        set => SaveBoolData(DataCfg.NoAdShowKey, value);
    }

    /// <summary>End of a timed freedom from ads, in seconds of the server-corrected clock; 0 when none.</summary>
    public double NoAdShowExpirationTime
    {
        get => GetDoubleData(DataCfg.NoAdShowExpirationTimeKey);
        set => SaveDouble(DataCfg.NoAdShowExpirationTimeKey, value);
    }

    /// <summary>True stops every rating prompt.</summary>
    public bool IsRateSuccess
    {
        get => GetBoolData(DataCfg.SettingRateKey);
        set => SaveBoolData(DataCfg.SettingRateKey, value);
    }

    /// <summary>Start of the new-player day.</summary>
    public DateTime NewPlayerInstall
    {
        get => GetFormattingDataTime(DataCfg.SettingNewPlayerKey);
        set => SaveDateTimeData(DataCfg.SettingNewPlayerKey, value);
    }

    /// <summary>Rewarded shares counted on the day of <see cref="OpenShareDays"/>.</summary>
    public int OpenShareNum
    {
        get => GetIntData(DataCfg.OpenShareNumKey);
        set => SaveIntData(DataCfg.OpenShareNumKey, value);
    }

    public DateTime OpenShareDays
    {
        get => GetFormattingDataTime(DataCfg.OpenShareTimeKey);
        set => SaveDateTimeData(DataCfg.OpenShareTimeKey, value.Date);
    }

    public DateTime OpenRateDays
    {
        get => GetFormattingDataTime(DataCfg.RateDateTimeKey);
        set => SaveDateTimeData(DataCfg.RateDateTimeKey, value.Date);
    }

    /// <summary>Rating prompts shown on the day of <see cref="OpenRateDays"/>.</summary>
    public int OpenRateNum
    {
        get => GetIntData(DataCfg.RateNumKey);
        set => SaveIntData(DataCfg.RateNumKey, value);
    }

    /// <summary>Rating prompts shown in total.</summary>
    public int OpenRateOverall
    {
        get => GetIntData(DataCfg.RateOverallKey);
        set => SaveIntData(DataCfg.RateOverallKey, value);
    }

    /// <summary>The rating draw was made for this application version.</summary>
    public bool IsRandomRate
    {
        get => GetBoolData(DataCfg.RandomIsRate + ApplicationInfo.version);
        set => SaveBoolData(DataCfg.RandomIsRate + ApplicationInfo.version, value);
    }

    /// <summary>The player's deal test-group letter.</summary>
    public string LocalGroupingManagement
    {
        get => GetStringData(DataCfg.LocalGroupingManagement);
        set => SaveStringData(DataCfg.LocalGroupingManagement, value);
    }

    public bool IsGetLinkAward
    {
        get => GetBoolData(DataCfg.IsGetLinkAward);
        set => SaveBoolData(DataCfg.IsGetLinkAward, value);
    }

    /// <summary>Ads are off: bought for good, or the timed freedom has not expired by the server-corrected clock.</summary>
    public bool GetIsNoAdShow() => IsNoADShow || GetNowTime() <= NoAdShowExpirationTime;

    /// <summary>What is left of the timed freedom, to the nearest whole second; zero once expired.</summary>
    public TimeSpan GetNoAdShowExpirationTime()
    {
        var left = NoAdShowExpirationTime - GetNowTime();
        return left <= 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(Math.Round(left, MidpointRounding.ToEven));
    }

    /// <summary>A whole day of the local clock has passed since the first start.</summary>
    public bool IsOutNewPlayerTime()
    {
        var installed = NewPlayerInstall;
        return installed != DateTime.MinValue && (Services.Clock.Now - installed).TotalDays >= 1;
    }

    /// <summary>A share still earns its reward today; the first question on a new day starts the count again.</summary>
    public bool IsCanShareWithDays()
    {
        Debuger.Log("分享次数 " + OpenShareNum.ToString(CultureInfo.InvariantCulture));
        if (IsSameDay(OpenShareDays))
        {
            return OpenShareNum < SharesPerDay;
        }
        Debuger.Log("??");
        OpenShareDays = Today;
        OpenShareNum = 0;
        return true;
    }

    /// <summary>Counts one rewarded share for today.</summary>
    public void AddShareWithDays()
    {
        IsCanShareWithDays();
        OpenShareNum += 1;
    }

    public bool IsCanRate() => !IsRateSuccess && IsCanRateWithDays() && IsCanRateWithUpperLimit();

    /// <summary>Fewer prompts than the day's limit today; the first question on a new day starts the count again.</summary>
    public bool IsCanRateWithDays()
    {
        if (IsSameDay(OpenRateDays))
        {
            return OpenRateNum < DataCfg.RateEveryDayNum;
        }
        Debuger.Log("新的一天");
        OpenRateDays = Today;
        OpenRateNum = 0;
        return true;
    }

    public bool IsCanRateWithUpperLimit() => OpenRateOverall <= DataCfg.RateUpperLimit;

    /// <summary>Extends the timed freedom from ads by <paramref name="days"/> from now or from its current end, whichever is later.</summary>
    public void SaveNoAdShowExpirationTime(int days) =>
        NoAdShowExpirationTime = DayAddToSeconds(Math.Max(GetNowTime(), NoAdShowExpirationTime), days);

    public bool IsOverNoAdShowExpirationTime(double now) => NoAdShowExpirationTime < now;

    public static double DayAddToSeconds(double now, int days) => days * SecondsPerDay + now;

    private DateTime Today => Services.Clock.Now.Date;

    /// <summary>Whole days from the stored day to today below one: the same day, or a stored day in the future.</summary>
    private bool IsSameDay(DateTime stored) => stored != DateTime.MinValue && (int)(Today - stored.Date).TotalDays < 1;
}
