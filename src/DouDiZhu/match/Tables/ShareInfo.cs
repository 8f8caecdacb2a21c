namespace DouDiZhu.Match.Tables;

/// <summary>The share record of one match, set by the result.</summary>
public class ShareInfo
{
    public ShareEnum shareEnum = ShareEnum.basics;

    /// <summary>A copy of seat 0's hand taken when play begins.</summary>
    public List<int> playerInitialHand = new();

    /// <summary>The multiplier at the result.</summary>
    public int beiNum;

    /// <summary>Seat 0's settled amount.</summary>
    public int fenNum;
}
