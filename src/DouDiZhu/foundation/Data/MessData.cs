using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>The puzzle mode's stored state: strength, the full-strength time, hint cards and the level progress.</summary>
public sealed partial class MessData : DataBase
{
    /// <summary>Seconds of recharge that each missing strength point accounts for.</summary>
    public const int StrengthRechargeSeconds = 1200;

    public Action<int>? onStrengthChanged;
    public Action<int>? onHintChanged;

    public MessData(GameServices services)
        : base(services)
    {
    }

    public int StrengthData
    {
        get => GetIntData(DataCfg.MessStrengthNum);
        set => SaveCount(DataCfg.MessStrengthNum, value, onStrengthChanged);
    }

    /// <summary>When the strength will be full again, in local seconds since 1970 (no server offset).</summary>
    public double OverStrengthTime
    {
        get => GetDoubleData(DataCfg.MessStrengthTimes);
        set
        {
            SaveDouble(DataCfg.MessStrengthTimes, value);
            RaiseDataChanged();
        }
    }

    public int HintData
    {
        get => GetIntData(DataCfg.MessHintNum);
        set => SaveCount(DataCfg.MessHintNum, value, onHintChanged);
    }

    /// <summary>The level counts of Simple, Difficult and Experts the user has already been shown.</summary>
    public List<int> HistroyMaxLevel
    {
        get => ReadJson(DataCfg.MessHistroyMaxLevel, static () => new List<int>());
        set => SaveStringData(DataCfg.MessHistroyMaxLevel, ToJson(value));
    }

    /// <summary>True until the first entry into the mode; stored inverted (1 once it happened).</summary>
    public bool IsFirstMessEnter
    {
        get => GetIntData(DataCfg.MessFirstEnterMess) != 1;
        set
        {
            SaveIntData(DataCfg.MessFirstEnterMess, value ? 0 : 1);
            RaiseDataChanged();
        }
    }

    /// <summary>
    /// Spends one point; the full-strength time moves 1200 s later (from now when it had passed). With no point left
    /// nothing changes, so the count never goes below 0.
    /// </summary>
    public void DecStrengthData()
    {
        if (StrengthData <= 0)
        {
            return;
        }
        var count = StrengthData - 1;
        if (count < DataCfg.MaxStrengthNum)
        {
            var now = Now;
            var over = OverStrengthTime;
            OverStrengthTime = now >= over ? now + StrengthRechargeSeconds : over + StrengthRechargeSeconds;
        }
        StrengthData = count;
    }

    /// <summary>Adds points with no upper bound; the full-strength time moves earlier, or to now once full.</summary>
    public void AddStrengthData(int addNum)
    {
        var count = Math.Max(0, StrengthData + addNum);
        OverStrengthTime = count < DataCfg.MaxStrengthNum
            ? OverStrengthTime - (double)addNum * StrengthRechargeSeconds
            : Now;
        StrengthData = count;
    }

    /// <summary>Whole seconds until the strength is full, at most Max × 1200 (a later stored time is pulled back).</summary>
    public int GetStrengthResidueTime()
    {
        var now = Now;
        var remaining = Math.Max(0, (long)(OverStrengthTime - now));
        long longest = (long)DataCfg.MaxStrengthNum * StrengthRechargeSeconds;
        if (remaining > longest)
        {
            OverStrengthTime = now + longest;
            return (int)longest;
        }
        return (int)remaining;
    }

    private double Now => Services.LocalNowSeconds();

    private void SaveCount(string key, int value, Action<int>? changed)
    {
        SaveIntData(key, value);
        changed?.Invoke(value);
        RaiseDataChanged();
    }
}
