namespace DouDiZhu.Servers.Stores;

/// <summary>
/// One puzzle level as the puzzle server serves it: difficulty 1 to 3 and stage from 1, the rewards of its first
/// win (JSON array of "type" and "count"), its answer lines (JSON), both starting hands (JSON arrays of server
/// values) and the id of its reply tree's root node.
/// </summary>
public sealed record PuzzleStage(
    int Difficulty,
    int Stage,
    string Rewards,
    string AnswerLines,
    string PlayerHand,
    string AiHand,
    string RootNode);
