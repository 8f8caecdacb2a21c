namespace DouDiZhu.Foundation.Data;

/// <summary>One puzzle level's progress record; the field names and order are its stored JSON form.</summary>
public sealed class MessLevelInfo
{
    public int id;
    public int level;
    public int numOfGames;
    public bool isWin;
    public bool isPass;
    public int awardHintNum;
    public int awardStrengthNum;
    public int awardGoldNum;
}
