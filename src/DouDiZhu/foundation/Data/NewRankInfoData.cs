namespace DouDiZhu.Foundation.Data;

/// <summary>
/// One ranking entry as the ranking screen shows it and the rank client uploads it. <c>winrate</c> counts games won
/// and <c>winprobability</c> is the win percentage; <c>month</c> is the chosen record's month text and is not sent.
/// </summary>
public sealed class NewRankInfoData
{
    public int rank;
    public int lv;
    public string openid = "";
    public string nickname = "";
    public string headimg = "";
    public int gender;
    public int winrate;
    public int ddzscore;
    public int maxwin;
    public int winprobability;
    public string? month;

    /// <summary>True when both show the same: every member but the month.</summary>
    public bool ShowsSameAs(NewRankInfoData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return headimg == other.headimg && nickname == other.nickname && openid == other.openid && ddzscore == other.ddzscore
            && maxwin == other.maxwin && rank == other.rank && gender == other.gender && winrate == other.winrate
            && winprobability == other.winprobability && lv == other.lv;
    }
}
