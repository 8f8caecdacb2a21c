using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>The per-mode match snapshots, each stored under the mode's name followed by "RecoverPlayerData".</summary>
public sealed class RecoverData : DataBase
{
    private readonly GameModes modes;

    public RecoverData(GameServices services, GameModes modes)
        : base(services)
    {
        this.modes = modes;
    }

    public static string Key(GameModel gameModel) => gameModel + DataCfg.RecoverPlayerData;

    public void DeleteData(GameModel gameModel) => DeleteData(Key(gameModel));

    /// <summary>Deletes the snapshots of every mode that keeps one.</summary>
    public void DeleteAllData()
    {
        foreach (var mode in modes.InScheduleOrder.Where(mode => mode.KeepsSnapshot))
        {
            DeleteData(mode.Model);
        }
    }
}
