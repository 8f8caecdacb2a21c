/*
 * Keeps puzzle stages and their nodes in two tables that share the key of difficulty and stage.
 * SaveStage replaces a stage and its whole node set in one transaction, while the lookups run
 * single queries and return null when no row matches. A stage row carries its root node, and
 * further nodes are fetched one at a time by id through FindNode.
 */
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlPuzzleStore(IServerDatabase database) : IPuzzleStore
{
    private static readonly int[] Difficulties = [1, 2, 3];

    public IReadOnlyList<int> StageCounts()
    {
        // GROUP BY yields no row for a difficulty without stages, so such a key is missing from
        // the dictionary.
        var counts = database.Query("SELECT difficulty, COUNT(*) FROM puzzle_stages GROUP BY difficulty",
                static row => KeyValuePair.Create(row.GetInt32(0), (int)row.GetInt64(1)))
            .ToDictionary();
        // Position follows Difficulties and gaps become 0: rows (1, 40) and (3, 5) give [40, 0,
        // 5]. Rows of a difficulty outside the list are dropped.
        return [.. Difficulties.Select(difficulty => counts.GetValueOrDefault(difficulty))];
    }

    public PuzzleStage? FindStage(int difficulty, int stage) =>
        database.Query(
            "SELECT rewards, answer_lines, player_hand, ai_hand, root_node FROM puzzle_stages WHERE difficulty = @difficulty AND stage = @stage",
            row => new PuzzleStage(difficulty, stage, row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4)),
            ("@difficulty", difficulty), ("@stage", stage)).FirstOrDefault();

    public string? FindNode(int difficulty, int stage, string nodeId) =>
        database.Query("SELECT node FROM puzzle_nodes WHERE difficulty = @difficulty AND stage = @stage AND node_id = @node",
            static row => row.GetString(0), ("@difficulty", difficulty), ("@stage", stage), ("@node", nodeId)).FirstOrDefault();

    public void SaveStage(PuzzleStage stage, IEnumerable<KeyValuePair<string, string>> nodes)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(nodes);
        database.InTransaction((connection, transaction) =>
        {
            var key = new[] { ("@difficulty", (object?)stage.Difficulty), ("@stage", stage.Stage) };
            // The old nodes go first, because the inserts below only add: a node id absent from
            // the new set would otherwise stay readable through FindNode.
            connection.Execute(transaction, "DELETE FROM puzzle_nodes WHERE difficulty = @difficulty AND stage = @stage", key);
            connection.Execute(transaction,
                "INSERT INTO puzzle_stages (difficulty, stage, rewards, answer_lines, player_hand, ai_hand, root_node) "
                + "VALUES (@difficulty, @stage, @rewards, @answers, @player, @ai, @root) ON CONFLICT (difficulty, stage) DO UPDATE SET "
                + "rewards = excluded.rewards, answer_lines = excluded.answer_lines, player_hand = excluded.player_hand, "
                + "ai_hand = excluded.ai_hand, root_node = excluded.root_node",
                [.. key, ("@rewards", stage.Rewards), ("@answers", stage.AnswerLines), ("@player", stage.PlayerHand),
                    ("@ai", stage.AiHand), ("@root", stage.RootNode)]);
            // The sequence is enumerated inside the transaction, so an exception it throws stops
            // the save before the callback completes.
            foreach (var (nodeId, node) in nodes)
            {
                connection.Execute(transaction,
                    "INSERT INTO puzzle_nodes (difficulty, stage, node_id, node) VALUES (@difficulty, @stage, @node_id, @node)",
                    [.. key, ("@node_id", nodeId), ("@node", node)]);
            }
        });
    }
}
