namespace DouDiZhu.Foundation.Data;

/// <summary>The five game modes; the values and names are stored (snapshot keys, records).</summary>
public enum GameModel
{
    Classics = 0,
    NoShuffle = 1,
    LZ = 2,
    BreakThrough = 3,
    Mess = 4,
}
