/*
 * Answers the table's reads of process data by forwarding them to the wrapped GameData, and adds
 * the two buff rule objects, which come through the constructor instead.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Deal;

namespace DouDiZhu.Match.Tables;

/// <summary>The match's view of the process data holder, with the two deal-rule data objects it owns.</summary>
public sealed class MatchGameData : ITableGameData
{
    private readonly GameData gameData;

    public MatchGameData(GameData gameData, NewBuffData newBuffData, DailyBuffData dailyBuffData)
    {
        this.gameData = gameData;
        NewBuffData = newBuffData;
        DailyBuffData = dailyBuffData;
    }

    /// <summary>
    /// Read through the holder on each access, never cached here, so a mode set later shows at the
    /// next read.
    /// </summary>
    public GameModel CurrentGameModel => gameData._gameModel;

    public string LocalGroupingManagement => gameData.aDData.LocalGroupingManagement;

    /// <summary>
    /// Get-only, so this reference stays fixed once constructed.
    /// </summary>
    public NewBuffData NewBuffData { get; }

    public DailyBuffData DailyBuffData { get; }

    public GameTableData GameTableData => gameData.gameTableData;

    public HeadSex PlayerSex => gameData.playerInfoData.PlayerSex;

    public HeadSex GetMyHeadSex(GameModel gameModel, int playerId) => gameData.GetMyHeadSex(gameModel, playerId);
}
