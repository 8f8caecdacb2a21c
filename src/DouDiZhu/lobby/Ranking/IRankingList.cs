using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Lobby.Ranking;

/// <summary>
/// The rank client as the ranking screen uses it: the component beside the screen that uploads the player's entry
/// and queries a ranking. Each call answers the completion that was set when it was made.
/// </summary>
public interface IRankingList
{
    /// <summary>The last query's rows in the server's order; empty after a failed query.</summary>
    List<NewRankInfoData> rankingInfos { get; }

    /// <summary>The player's own entry of the last query that had one.</summary>
    NewRankInfoData? myRankInfo { get; }

    /// <summary>Run after the next query made, successful or not.</summary>
    Action? GetInfoFinish { get; set; }

    /// <summary>Run after the next upload made, when it succeeded.</summary>
    Action? UploadInfoFInish { get; set; }

    /// <summary>Queries the ranking of <paramref name="month"/> (0 all time) ordered by the field <paramref name="getfields"/>.</summary>
    void GetRankInfo(string getfields, int month);

    /// <summary>Uploads <paramref name="entry"/> as the player's entry of <paramref name="month"/>.</summary>
    void UploadRankInfo(NewRankInfoData entry, int month);
}
