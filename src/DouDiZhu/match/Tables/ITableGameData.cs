using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Deal;

namespace DouDiZhu.Match.Tables;

/// <summary>What the match reads of the process data holder (<see cref="MatchGameData"/> over the real one).</summary>
public interface ITableGameData
{
    /// <summary>The mode being played.</summary>
    GameModel CurrentGameModel { get; }

    /// <summary>The player's test-group letter ("a", "b", "c", ...).</summary>
    string LocalGroupingManagement { get; }

    NewBuffData NewBuffData { get; }

    DailyBuffData DailyBuffData { get; }

    GameTableData GameTableData { get; }

    /// <summary>The player's avatar sex, for seat 0.</summary>
    HeadSex PlayerSex { get; }

    /// <summary>The computer seat's avatar sex in the mode, kept for the life of the process.</summary>
    HeadSex GetMyHeadSex(GameModel gameModel, int playerId);
}
