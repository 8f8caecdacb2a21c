using DouDiZhu.App.Config;

namespace DouDiZhu.App.Data;

/// <summary>The level challenge's stored progress.</summary>
public sealed class BreakThroughData : DataBase
{
    public BreakThroughData(GameServices services)
        : base(services)
    {
    }

    /// <summary>The stored progress text; "" means no progress (the run starts from the built-in default).</summary>
    public string BTData
    {
        get => GetStringData(DataCfg.BreakThroughData);
        set => SaveStringData(DataCfg.BreakThroughData, value);
    }

    /// <summary>The new-player prepared hand is still due; stored inverted, so fresh data has it due.</summary>
    public bool BreakThroughNewBuff
    {
        get => GetIntData(DataCfg.BreakThroughNewBuff) == 0;
        set => SaveIntData(DataCfg.BreakThroughNewBuff, value ? 0 : 1);
    }
}
