using DouDiZhu.App.Config;

namespace DouDiZhu.App.Data;

/// <summary>The puzzle mode's stored state: strength, the full-strength time, hint cards and the level progress.</summary>
public sealed class MessData : DataBase
{
    public Action<int>? onStrengthChanged;
    public Action<int>? onHintChanged;

    private MessLevelProgress? _messLevelProgress;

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

    public string MessLevelProgressData
    {
        get => GetStringData(DataCfg.MessLevelInfo);
        set => SaveStringData(DataCfg.MessLevelInfo, value);
    }

    public bool IsNullMessLevelProgressData() => MessLevelProgressData.Length == 0;

    /// <summary>Stores the progress as JSON and keeps it in memory; null is ignored.</summary>
    public void SaveMessLevcelProgressData(MessLevelProgress? messLevelProgress)
    {
        if (messLevelProgress == null)
        {
            return;
        }
        MessLevelProgressData = ToJson(messLevelProgress);
        _messLevelProgress = messLevelProgress;
    }

    /// <summary>The progress in memory, parsed from the store on first use.</summary>
    public MessLevelProgress GetAllLevelProgress()
    {
        if (_messLevelProgress == null)
        {
            _messLevelProgress = ReadJson(DataCfg.MessLevelInfo, static () => new MessLevelProgress());
        }
        return _messLevelProgress;
    }

    private void SaveCount(string key, int value, Action<int>? changed)
    {
        SaveIntData(key, value);
        changed?.Invoke(value);
        RaiseDataChanged();
    }
}
