using DouDiZhu.App.Config;

namespace DouDiZhu.App.Data;

/// <summary>Ad pacing, rating and test-group state.</summary>
public sealed partial class ADData : DataBase
{
    public ADData(GameServices services)
        : base(services)
    {
    }

    /// <summary>Rewarded shares allowed per day.</summary>
    public const int SharesPerDay = 2;

    private const string ShareDayKey = "ShareWithDaysDate";
    private const string ShareCountKey = "ShareWithDaysNum";

    /// <summary>True while fewer than <see cref="SharesPerDay"/> rewarded shares were made today; a new day starts the count again.</summary>
    public bool IsCanShareWithDays() => SharesToday() < SharesPerDay;

    /// <summary>Counts one rewarded share for today.</summary>
    public void AddShareWithDays()
    {
        var count = SharesToday();
        SaveStringData(ShareDayKey, Today());
        SaveIntData(ShareCountKey, count + 1);
    }

    private int SharesToday() => GetStringData(ShareDayKey) == Today() ? GetIntData(ShareCountKey) : 0;

    private string Today() => GetNewDateTime().ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The player's deal test-group letter.</summary>
    public string LocalGroupingManagement
    {
        get => GetStringData(DataCfg.LocalGroupingManagement);
        set => SaveStringData(DataCfg.LocalGroupingManagement, value);
    }

    /// <summary>Start of the new-player day.</summary>
    public DateTime NewPlayerInstall
    {
        get => GetFormattingDataTime(DataCfg.SettingNewPlayerKey);
        set => SaveDateTimeData(DataCfg.SettingNewPlayerKey, value);
    }

    /// <summary>True stops every rating prompt.</summary>
    public bool IsRateSuccess
    {
        get => GetBoolData(DataCfg.SettingRateKey);
        set => SaveBoolData(DataCfg.SettingRateKey, value);
    }

    /// <summary>Rating prompts shown in total.</summary>
    public int OpenRateOverall
    {
        get => GetIntData(DataCfg.RateOverallKey);
        set => SaveIntData(DataCfg.RateOverallKey, value);
    }
}
