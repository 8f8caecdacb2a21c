namespace DouDiZhu.Foundation.Data;

/// <summary>One player who accepted an invitation, as the invitation list gives it; the field order is its stored JSON form.</summary>
public sealed class SharePlayerItem
{
    public string userid = "";
    public string username = "";
    public int gender;
    public string head = "";
    public string accepttime = "";
    public int encoded;
    public int getaward;
    public int playerIntegral;
}
