using DouDiZhu.App.Config;

namespace DouDiZhu.App.Data;

/// <summary>The weekly official-account reward: which week's code is current and whether it was claimed.</summary>
public sealed class WeChatData : DataBase
{
    /// <summary>Start of the first reward week (a Saturday, local time).</summary>
    public readonly DateTime STARTTIME = new(2019, 3, 2, 15, 0, 0);

    /// <summary>Week number of the first week.</summary>
    public readonly int WEEKNUM = 206;

    public WeChatData(GameServices services)
        : base(services)
    {
    }

    /// <summary>Whole weeks since <see cref="STARTTIME"/> as last counted.</summary>
    public int WeChatWeeks
    {
        get => GetIntData(DataCfg.WeChatAwardWeekKey);
        set => SaveIntData(DataCfg.WeChatAwardWeekKey, value);
    }

    public bool IsGetWeChatAward
    {
        get => GetBoolData(DataCfg.GetWeChatAwardKey);
        set => SaveBoolData(DataCfg.GetWeChatAwardKey, value);
    }

    public bool IsFirstShowWeChatPanel
    {
        get => GetBoolData(DataCfg.FirstOpenWeChatKey);
        set => SaveBoolData(DataCfg.FirstOpenWeChatKey, value);
    }

    /// <summary>The week number whose code is current.</summary>
    public int GetWeekendNum() => WEEKNUM + WeChatWeeks;
}
