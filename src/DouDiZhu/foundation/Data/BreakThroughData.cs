using System.Globalization;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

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

    /// <summary>The stored progress; <paramref name="fallback"/> when none is stored or (kept aside) it is no progress object.</summary>
    public BreakThroughItem ReadProgress(Func<BreakThroughItem> fallback) => ReadJson(DataCfg.BreakThroughData, fallback);

    /// <summary>Stores the progress as its compact JSON object, members in their fixed order.</summary>
    public void DataToJson(int score, int level, bool isSign, bool isFail, bool isFirst) =>
        BTData = string.Create(CultureInfo.InvariantCulture,
            $"{{\"Score\":{score},\"Level\":{level},\"IsSign\":{Json(isSign)},\"IsFail\":{Json(isFail)},\"IsFirst\":{Json(isFirst)}}}");

    private static string Json(bool value) => value ? "true" : "false";
}
