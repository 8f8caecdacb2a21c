namespace DouDiZhu.Foundation.Data;

/// <summary>
/// A mode's running match as the data holder keeps it in the mode's live-match record: the holder stores it and,
/// when the host pauses or quits, asks it to write its own snapshot. What a match is belongs to the match subsystem.
/// </summary>
public interface ILiveMatch
{
    /// <summary>Stores the snapshot of this match in <paramref name="recoverData"/> at the given phase.</summary>
    void SaveSnapshot(RecoverData recoverData, GameSessionState gameSessionState, List<int> noADData);
}
