using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The player's props: timed card counter and score double (stored as expiries), the waiting good-luck shuffle,
/// the free first uses (stored inverted), the free-video countdown and the challenge's card-counter games.
/// </summary>
public sealed class GamePropData : DataBase
{
    public GamePropData(GameServices services)
        : base(services)
    {
    }

    public event Action? NoADChanged;

    public event Action? NoADChanged_BreakThrough;

    /// <summary>Raised after either expiry or the held good-luck shuffle was stored: what the table's prop bar shows.</summary>
    public event Action? PropsChanged;

    /// <summary>Expiry of the card counter; the minimum date-time when never bought.</summary>
    public DateTime NoADTime
    {
        get => GetFormattingDataTime(DataCfg.NoAD);
        set
        {
            SaveDateTimeData(DataCfg.NoAD, value);
            NoADChanged?.Invoke();
            RaisePropsChanged();
        }
    }

    public DateTime IntegralDoubleTime
    {
        get => GetFormattingDataTime(DataCfg.IntegralDouble);
        set
        {
            SaveDateTimeData(DataCfg.IntegralDouble, value);
            RaisePropsChanged();
        }
    }

    /// <summary>A good-luck shuffle waits for the next deal (any stored value but 0).</summary>
    public bool GoodLuckShuffle
    {
        get => GetIntData(DataCfg.GoodLuckShuffle) != 0;
        set
        {
            SaveBoolData(DataCfg.GoodLuckShuffle, value);
            RaisePropsChanged();
        }
    }

    public bool FirstNoAD
    {
        get => GetFirstUse(DataCfg.FirstNoAD);
        set => SaveFirstUse(DataCfg.FirstNoAD, value);
    }

    public bool FirstAgainSend
    {
        get => GetFirstUse(DataCfg.FirstAgainSend);
        set => SaveFirstUse(DataCfg.FirstAgainSend, value);
    }

    public bool FirstIntegralDouble
    {
        get => GetFirstUse(DataCfg.FirstIntegralDouble);
        set => SaveFirstUse(DataCfg.FirstIntegralDouble, value);
    }

    public bool FirstGoodLuckShuffle
    {
        get => GetFirstUse(DataCfg.FirstGoodLuckShuffle);
        set => SaveFirstUse(DataCfg.FirstGoodLuckShuffle, value);
    }

    /// <summary>Seconds left on the free-video countdown.</summary>
    public int FreeVideoTime
    {
        get => GetIntData(DataCfg.FreeVideoTime);
        set => SaveIntData(DataCfg.FreeVideoTime, value);
    }

    /// <summary>Level-challenge games left with the card counter; listeners hear of a change before it is stored.</summary>
    public int BreakThroughNoADResidueNum
    {
        get => GetIntData(DataCfg.NoADNum);
        set
        {
            NoADChanged_BreakThrough?.Invoke();
            SaveIntData(DataCfg.NoADNum, value);
        }
    }

    /// <summary>True when the card counter's expiry is not later than the server-corrected now.</summary>
    public bool IsOverTimeNoAD() => NoADTime <= GetNewDateTime();

    public TimeSpan NoADResidueOverTime() => NoADTime - GetNewDateTime();

    public bool IsOverTimeIntegralDouble() => IntegralDoubleTime <= GetNewDateTime();

    public TimeSpan IntegralDoubleResidueOverTime() => IntegralDoubleTime - GetNewDateTime();

    /// <summary>True while all four free first uses are still untaken.</summary>
    public bool IsNoUseAnyFreeProp() => FirstNoAD && FirstAgainSend && FirstIntegralDouble && FirstGoodLuckShuffle;

    private void RaisePropsChanged()
    {
        PropsChanged?.Invoke();
        RaiseDataChanged();
    }

    // The first-use flags are stored inverted, so absent data means "still free".
    private bool GetFirstUse(string key) => GetIntData(key) == 0;

    private void SaveFirstUse(string key, bool value)
    {
        SaveIntData(key, value ? 0 : 1);
        RaiseDataChanged();
    }
}
