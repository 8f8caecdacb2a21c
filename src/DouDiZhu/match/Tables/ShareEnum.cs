namespace DouDiZhu.Match.Tables;

/// <summary>What a result may be shared as.</summary>
public enum ShareEnum
{
    basics = 0,
    fiveWin = 1,
    tenWin = 2,
    HighBei = 3,
    Spring = 4,
}
