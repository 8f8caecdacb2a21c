using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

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

    /// <summary>The last day on which <see cref="IsNewDays"/> answered true; the minimum date when never.</summary>
    public DateTime OpenWeChatTime
    {
        get => GetFormattingDataTime(DataCfg.OpenWeChatTimeKey);
        set => SaveDateTimeData(DataCfg.OpenWeChatTimeKey, value.Date);
    }

    /// <summary>The week number whose code is current.</summary>
    public int GetWeekendNum() => WEEKNUM + WeChatWeeks;

    /// <summary>
    /// Counts the whole weeks since <see cref="STARTTIME"/>; a new week clears the claim. A clock set back never
    /// lowers the count, so the claimed state of the highest week seen stays.
    /// </summary>
    public void InitGetWeChatAward()
    {
        var days = (int)(Services.Clock.Now - STARTTIME).TotalDays;
        var weeks = days / 7;
        if (WeChatWeeks < weeks)
        {
            IsGetWeChatAward = false;
            WeChatWeeks = weeks;
        }
    }

    /// <summary>True at most once per calendar day: the first call of a day records the day.</summary>
    public bool IsNewDays()
    {
        var today = Services.Clock.Now.Date;
        if ((today - OpenWeChatTime).TotalDays <= 0)
        {
            return false;
        }
        OpenWeChatTime = today;
        return true;
    }
}
