using System.Globalization;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.Deal;

/// <summary>
/// The daily rule: a good hand on the first deal of each new day and on every deal after three or more losses in a row.
/// </summary>
public class DailyBuffData : DataBase
{
    /// <summary>The local date on which the last new day was recognised, so a new year also counts as a new day.</summary>
    public const string DailyDateKey = "DailyDate";

    private const string DateFormat = "yyyy-MM-dd";

    public DailyBuff dailyHand = new();

    public DailyBuffData(GameServices services)
        : base(services)
    {
    }

    public string DailyData
    {
        get => GetStringData(DataCfg.DailyData);
        set => SaveStringData(DataCfg.DailyData, value);
    }

    /// <summary>Losses in a row; 0 after a win.</summary>
    public int FailNum
    {
        get => GetIntData(DataCfg.DailyFailNum);
        set => SaveIntData(DataCfg.DailyFailNum, value);
    }

    public bool IsNewDays
    {
        get => GetBoolData(DataCfg.DailyIsNewDay);
        set => SaveBoolData(DataCfg.DailyIsNewDay, value);
    }

    /// <summary>Day of the year on which the last new day was recognised.</summary>
    public int DailyDays
    {
        get => GetIntData(DataCfg.DailyDays);
        set => SaveIntData(DataCfg.DailyDays, value);
    }

    /// <summary>Stores the built-in configuration while nothing is stored.</summary>
    public void LoadConfig()
    {
        if (DailyData.Length == 0)
        {
            DailyData = BuiltInBuffConfigs.DailyBuff;
        }
    }

    /// <summary>Takes a checked downloaded configuration into use; its text is stored as it came.</summary>
    public void UseConfig(DailyBuff config, string text)
    {
        dailyHand = config;
        DailyData = text;
    }

    /// <summary>Asks without using up the new day.</summary>
    public bool GetAddHandPokerBuffState()
    {
        CheckNewDay();
        return IsNewDays || FailNum > 2;
    }

    /// <summary>The deal's daily question; the first question of a new day uses the new day up.</summary>
    public bool IsNeesAddHandPokerTypeBuff()
    {
        CheckNewDay();
        if (IsNewDays)
        {
            IsNewDays = false;
            return true;
        }
        return FailNum > 2;
    }

    public void SaveGameResult(bool isWin) => FailNum = isWin ? 0 : FailNum + 1;

    public AddHandPokerTypeBuff? GetAddHandPokerTypeBuff(GameModel gameModel)
    {
        InitHandList();
        return dailyHand.addHandPokerType?.FirstOrDefault(b => b._gameModel == gameModel);
    }

    public void InitHandList()
    {
        if (dailyHand.addHandPokerType is { Count: > 0 })
        {
            return;
        }
        var config = BuffConfigReader.ReadDailyBuff(DailyData, out var error)
            ?? BuffConfigReader.ReadDailyBuff(BuiltInBuffConfigs.DailyBuff, out _)!;
        if (error.Length > 0)
        {
            Debuger.LogWarning("每日配置无效,使用内置配置: " + error);
        }
        dailyHand = config;
    }

    private void CheckNewDay()
    {
        var today = Services.Clock.Now.Date;
        if (today > LastRecognisedDay(today))
        {
            DailyDays = today.DayOfYear;
            SaveStringData(DailyDateKey, today.ToString(DateFormat, CultureInfo.InvariantCulture));
            IsNewDays = true;
        }
    }

    /// <summary>
    /// The stored date; a save that holds only the day of the year is read as that day's latest date not after today.
    /// </summary>
    private DateTime LastRecognisedDay(DateTime today)
    {
        if (DateTime.TryParseExact(GetStringData(DailyDateKey), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            return date;
        }
        var day = DailyDays;
        if (day <= 0)
        {
            return DateTime.MinValue;
        }
        var thisYear = new DateTime(today.Year, 1, 1).AddDays(day - 1);
        return thisYear <= today ? thisYear : new DateTime(today.Year - 1, 1, 1).AddDays(day - 1);
    }
}
