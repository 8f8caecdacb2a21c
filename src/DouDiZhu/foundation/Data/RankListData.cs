using System.Globalization;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The player's own ranking figures: the current month, the previous month and all time, kept as JSON records
/// in the preference store. Writing a record raises <see cref="DataBase.dataChangedAction"/>.
/// </summary>
public sealed class RankListData : DataBase
{
    private readonly GameData owner;

    public RankListData(GameData owner)
        : base(owner.Services) => this.owner = owner;

    public string PlayerRankAtPresentInfo
    {
        get => GetStringData(DataCfg.RankAtPresentInfo);
        set => SaveRecordText(DataCfg.RankAtPresentInfo, value);
    }

    public string PlayerRankLastMonthInfo
    {
        get => GetStringData(DataCfg.RankLastMonthInfo);
        set => SaveRecordText(DataCfg.RankLastMonthInfo, value);
    }

    public string PlayerAllRankListInfo
    {
        get => GetStringData(DataCfg.RankSumUpInfo);
        set => SaveRecordText(DataCfg.RankSumUpInfo, value);
    }

    public string PlayerFirstLoginRankListTime
    {
        get => GetStringData(DataCfg.RankFirstLoginTime);
        set => SaveStringData(DataCfg.RankFirstLoginTime, value);
    }

    /// <summary>Month number (1 to 12) of the current-month record as last seen; 0 = unknown.</summary>
    public int PlayerRankNewMonthInfo
    {
        get => GetIntData(DataCfg.RankNewMonthInfo);
        set => SaveIntData(DataCfg.RankNewMonthInfo, value);
    }

    /// <summary>The month a record belongs to, as invariant year-month text ("2026-03").</summary>
    public static string MonthText(DateTime date) => date.ToString(MonthFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// The first day of the month a month text names, or null when it names none. Earlier builds stored the invariant
    /// "Y" form ("2026 March"), which still reads.
    /// </summary>
    public static DateTime? ParseMonth(string? text) =>
        DateTime.TryParseExact(text, [MonthFormat, LegacyMonthFormat], CultureInfo.InvariantCulture, DateTimeStyles.None, out var month)
            ? month
            : null;

    private const string MonthFormat = "yyyy-MM";

    private const string LegacyMonthFormat = "yyyy MMMM";

    public NewRankInfo? GetPlayerRankAtPresentInfo() => Get(DataCfg.RankAtPresentInfo);

    public NewRankInfo? GetPlayerRankLastMonthInfo() => Get(DataCfg.RankLastMonthInfo);

    public NewRankInfo? GetPlayerAllRankListInfo() => Get(DataCfg.RankSumUpInfo);

    /// <summary>Creates the records when they were never created, then rolls the month over when it changed.</summary>
    public void InitNewRankInfo()
    {
        var now = Services.Clock.Now;
        if (PlayerAllRankListInfo.Length == 0)
        {
            if (PlayerFirstLoginRankListTime.Length == 0)
            {
                PlayerFirstLoginRankListTime = MonthText(now);
            }
            PlayerRankAtPresentInfo = ToJson(new NewRankInfo { month = MonthText(now) });
            PlayerRankLastMonthInfo = ToJson(new NewRankInfo { month = MonthText(now.AddMonths(-1)) });
            // Known from the start, so a device that never downloads a cloud copy still rolls over.
            PlayerRankNewMonthInfo = now.Month;
            var player = owner.playerInfoData;
            PlayerAllRankListInfo = ToJson(new NewRankInfo
            {
                score = player.PlayerIntegral,
                winNum = player.PlayerWinNum,
                failNum = player.PlayerFailedNum,
            });
        }
        if (IsNewMonth())
        {
            var previous = now.AddMonths(-1);
            // A record older than the month before now holds none of last month's games.
            PlayerRankLastMonthInfo = IsSameMonth(ParseMonth(Read(DataCfg.RankAtPresentInfo).month), previous)
                ? PlayerRankAtPresentInfo
                : ToJson(new NewRankInfo { month = MonthText(previous) });
            PlayerRankAtPresentInfo = ToJson(new NewRankInfo { month = MonthText(now) });
        }
    }

    /// <summary>
    /// True once when now is in another month than the current-month record: year and month of the record's month
    /// are compared, or, for a record without a readable month, the stored month number.
    /// </summary>
    public bool IsNewMonth()
    {
        var now = Services.Clock.Now;
        var changed = ParseMonth(Read(DataCfg.RankAtPresentInfo).month) is { } recorded
            ? !IsSameMonth(recorded, now)
            : PlayerRankNewMonthInfo is var stored && stored != 0 && stored != now.Month;
        if (!changed)
        {
            return false;
        }
        PlayerRankNewMonthInfo = now.Month;
        return true;
    }

    private static bool IsSameMonth(DateTime? month, DateTime date) => month is { } m && m.Year == date.Year && m.Month == date.Month;

    private NewRankInfo? Get(string key)
    {
        InitNewRankInfo();
        return GetStringData(key).Length == 0 ? null : Read(key);
    }

    /// <summary>Adds one game with its score to the current month.</summary>
    public void SaveRankAtPresentInfo(int score, bool isWin)
    {
        var info = Read(DataCfg.RankAtPresentInfo);
        info.score += score;
        if (isWin)
        {
            info.winNum += 1;
            info.winningStreak += 1;
        }
        else
        {
            info.winningStreak = 0;
            info.failNum += 1;
        }
        info.maxWinNum = Math.Max(info.maxWinNum, info.winningStreak);
        PlayerRankAtPresentInfo = ToJson(info);
    }

    /// <summary>Adds <paramref name="score"/> to the current month's score only, counting no game.</summary>
    public void SaveRankAtPresentInfoScore(int score)
    {
        var info = Read(DataCfg.RankAtPresentInfo);
        info.score += score;
        PlayerRankAtPresentInfo = ToJson(info);
    }

    public void SaveAllRankListInfoScore(int score)
    {
        InitNewRankInfo();
        UpdateAllTime(info => info.score = score > 0 ? score : 0);
    }

    public void SaveAllRankListInfoWinNum(int winNum) => UpdateAllTime(info => info.winNum = winNum);

    public void SaveAllRankListInfoFailNum(int failNum) => UpdateAllTime(info => info.failNum = failNum);

    public void SaveAllRankListInfoWinningStreak(int winningStreak) => UpdateAllTime(info => info.winningStreak = winningStreak);

    public void SaveAllRankListInfoMaxWinNum(int maxWinNum) => UpdateAllTime(info => info.maxWinNum = maxWinNum);

    private void UpdateAllTime(Action<NewRankInfo> change)
    {
        var info = Read(DataCfg.RankSumUpInfo);
        change(info);
        PlayerAllRankListInfo = ToJson(info);
    }

    /// <summary>The stored record, or a fresh one when the text is empty.</summary>
    private NewRankInfo Read(string key)
    {
        return ReadJson(key, static () => new NewRankInfo());
    }

    private void SaveRecordText(string key, string value)
    {
        SaveStringData(key, value);
        RaiseDataChanged();
    }

    /// <summary>One ranking record; the member names and order are the stored form.</summary>
    public sealed class NewRankInfo
    {
        public int score;
        public int winNum;
        public int winningStreak;
        public int maxWinNum;
        public string? month;
        public int failNum;

        /// <summary>Games won of all games as a whole percentage, in single precision with halves to even; 0 without games.</summary>
        public int GetWinRate()
        {
            var total = winNum + failNum;
            return total == 0 ? 0 : (int)MathF.Round((float)winNum / total * 100f, MidpointRounding.ToEven);
        }
    }
}
