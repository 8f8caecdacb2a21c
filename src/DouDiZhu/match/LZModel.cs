namespace DouDiZhu.Match;

/// <summary>Which wild face is being fixed: heaven (before the deal) or earth (after the bidding).</summary>
public enum LZModel
{
    TianLZ = 0,
    DiLZ = 1,
}
