using DouDiZhu.App.Config;
using DouDiZhu.App.Data;

namespace DouDiZhu.Native;

/// <summary>Ad pacing, rating and test-group state.</summary>
public sealed class ADData : DataBase
{
    public ADData(GameServices services)
        : base(services)
    {
    }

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
