namespace DouDiZhu.Servers.Stores;

/// <summary>The puzzle levels and the nodes of their reply trees.</summary>
public interface IPuzzleStore
{
    /// <summary>The number of levels of difficulty 1, 2 and 3, in that order.</summary>
    IReadOnlyList<int> StageCounts();

    PuzzleStage? FindStage(int difficulty, int stage);

    /// <summary>The node's JSON object (one member per play the user can have made); null when the level has no such node.</summary>
    string? FindNode(int difficulty, int stage, string nodeId);

    /// <summary>
    /// Adds or replaces a level with its whole reply tree in one transaction: the nodes are read as they are
    /// written, and a write that does not finish leaves the previous level untouched.
    /// </summary>
    void SaveStage(PuzzleStage stage, IEnumerable<KeyValuePair<string, string>> nodes);
}
