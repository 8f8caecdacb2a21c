using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Data;

public sealed partial class GameData
{
    public void SetCurrentGameModelScheduleMachine(GameModel gameModel, StateMachine machine) =>
        currentScheduleDict[gameModel].machine = machine;

    public void SetCurrentGameModelGameInfo(GameModel gameModel, ILiveMatch gameInfo) =>
        currentScheduleDict[gameModel].gameInfo = gameInfo;

    /// <summary>
    /// With <paramref name="pause"/> false (the host pauses or quits), stores a snapshot of every unfinished match
    /// of the modes that keep one; with true nothing happens.
    /// </summary>
    public void OnApplicationFocusFunc(bool pause)
    {
        if (pause)
        {
            return;
        }
        foreach (var (mode, record) in currentScheduleDict)
        {
            SaveSnapshot(mode, record);
        }
    }

    /// <summary>
    /// Writes the mode's match as it stands: its snapshot while it is unfinished (none is left once it is over), then
    /// the preference store to its file. The one atomic write holds the snapshot together with everything changed
    /// since the last write (the entry fee, a bid, a play, a settlement), so a process killed after it loses none of
    /// them and one killed before it loses them all. The file is written on a worker, one write at a time: a process
    /// killed while it runs finds the step before, never less.
    /// </summary>
    public void WriteMatch(GameModel gameModel)
    {
        SaveSnapshot(gameModel, currentScheduleDict[gameModel]);
        WriteNow();
    }

    /// <summary>Writes the preference store to its file, on a worker; a failed write is retried by the host's delayed flush.</summary>
    public void WriteNow() => Services.Preferences.SaveInBackground();

    private void SaveSnapshot(GameModel mode, ScheduleInfo record)
    {
        if (Modes.Of(mode).KeepsSnapshot && record.gameInfo != null && IsSavable(record.gameSessionState))
        {
            record.gameInfo.SaveSnapshot(recoverData, record.gameSessionState, record.noADData);
        }
    }

    private static bool IsSavable(GameSessionState state) =>
        state is not (GameSessionState.None or GameSessionState.Wait or GameSessionState.Over);

    public sealed partial class ScheduleInfo
    {
        /// <summary>The mode's match machine, kept so that leaving to the lobby and coming back resumes it.</summary>
        public StateMachine? machine;

        /// <summary>The running match's game information.</summary>
        public ILiveMatch? gameInfo;
    }
}
