namespace DouDiZhu.Foundation.Data;

/// <summary>The player's money-tree state as the account server last told it; the field order is its stored JSON form.</summary>
public sealed class MoneyTreeUserInfo
{
    public string? userID;
    public int curLevel;
    public int curexp;
    public bool curstatus = true;
    public int curblesscard = -1;
    public int invitewater;
    public int loginwater;
}

/// <summary>One invited friend of the money tree.</summary>
public sealed class MoneyTreeFriendInfo
{
    public string userID = "";
    public string username = "";
    public string head = "";
    public int gender;
    public string accepttime = "";
    public int PlayerIntegral;
    public int getaward;
}

/// <summary>The amounts one tree level gives.</summary>
public sealed class MoneyTreePdAward
{
    public int pdexp;
    public int pdgold;
    public int pdblesscard;
}
