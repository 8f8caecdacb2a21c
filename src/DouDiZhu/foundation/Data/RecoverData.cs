using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>The per-mode match snapshots, each stored under the mode's name followed by "RecoverPlayerData".</summary>
public sealed class RecoverData : DataBase
{
    private static readonly GameModel[] SnapshotModes = [GameModel.Classics, GameModel.NoShuffle, GameModel.LZ, GameModel.BreakThrough];

    public RecoverData(GameServices services)
        : base(services)
    {
    }

    public static string Key(GameModel gameModel) => gameModel + DataCfg.RecoverPlayerData;

    public void DeleteData(GameModel gameModel) => DeleteData(Key(gameModel));

    /// <summary>Deletes the snapshots of every mode that keeps one.</summary>
    public void DeleteAllData()
    {
        foreach (var mode in SnapshotModes)
        {
            DeleteData(mode);
        }
    }
}
