using System.Globalization;
using DouDiZhu.App.Config;

namespace DouDiZhu.App.Data;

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

    /// <summary>The month a record belongs to, as invariant year-month text ("2024-07").</summary>
    public static string MonthText(DateTime date) => date.ToString("yyyy-MM", CultureInfo.InvariantCulture);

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
            PlayerRankLastMonthInfo = PlayerRankAtPresentInfo;
            PlayerRankAtPresentInfo = ToJson(new NewRankInfo { month = MonthText(now) });
        }
    }

    /// <summary>True once when the local month number differs from the stored one; never while none is stored.</summary>
    public bool IsNewMonth()
    {
        var stored = PlayerRankNewMonthInfo;
        var month = Services.Clock.Now.Month;
        if (stored == 0 || stored == month)
        {
            return false;
        }
        PlayerRankNewMonthInfo = month;
        return true;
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
    }
}
