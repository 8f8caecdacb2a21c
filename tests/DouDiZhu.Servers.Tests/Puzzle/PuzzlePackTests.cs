/*
 * Verifies the shipped puzzle levels by comparing three sources: the lines recorded in the pack, a
 * fresh search by EndgameSolver, and the replies PuzzleReplies gives at a node. A line lists plays
 * in turn, the player's first, and a node id stands for a position where the player is to move.
 * Replies are followed from RootId, through the entry for the player's play, to the "sub" id of
 * the next node. The pack and the replies object are static and shared by the tests, while solvers
 * are made per level.
 */
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Puzzle;

namespace DouDiZhu.Servers.Tests.Puzzle;

/// <summary>The shipped level pack, checked against the solver and the service's replies.</summary>
public sealed class PuzzlePackTests
{
    /// <summary>
    /// Loaded once, on first use, and shared, since the tests only read it.
    /// </summary>
    private static readonly Lazy<PuzzlePack> Shipped = new(() =>
        PuzzlePack.Load(PuzzleService.PackFile));

    private static readonly PuzzleReplies Replies = new(new byte[32]);

    public static TheoryData<PuzzleDifficulty> Difficulties() => [.. Enum.GetValues<PuzzleDifficulty>()];

    [Theory]
    [MemberData(nameof(Difficulties))]
    public void Every_level_is_a_forced_win_whose_recorded_lines_are_all_its_winning_lines_and_win_against_the_service(PuzzleDifficulty difficulty)
    {
        var levels = Shipped.Value.Levels[difficulty];
        Assert.Equal(PuzzlePackGenerator.ShippedLevels, levels.Count);
        foreach (var level in levels)
        {
            // A new solver for each level, because the search limit counts the positions a solver
            // keeps, and those of earlier levels would use it up.
            var solver = new EndgameSolver(new EndgameRules(), PuzzleReplies.LevelSearchLimit);
            Assert.True(solver.Wins(level.Start), $"{level.Player} against {level.Computer} is no forced win");
            var lines = WinningLines.Of(solver, level.Start, PuzzlePackGenerator.LineLimit)!;
            // Compares the full lists in order, so a line missing from the pack, an extra one or a
            // different order fails.
            Assert.Equal(lines.Select(Text), level.Lines.Select(Text));
            foreach (var line in level.Lines)
            {
                PlayAgainstTheService(level, line);
            }
        }
    }

    [Fact]
    public void A_wrong_first_play_is_answered_by_a_reply_that_wins_for_the_computer()
    {
        var level = Shipped.Value.Levels[PuzzleDifficulty.Simple][0];
        var solver = new EndgameSolver(new EndgameRules(), PuzzleReplies.LevelSearchLimit);
        // The first legal play that is not a winning one; First throws if the level has no such
        // play.
        var losing = solver.Moves(level.Start).Except(solver.WinningMoves(level.Start)).First();

        // After gives null when a play empties the hand. A losing play cannot do that, so the
        // value is present here.
        var position = level.Start.After(losing)!.Value;
        var reply = solver.BestMove(position);

        // Either the reply empties the computer's hand, or it leaves the player to move in a
        // position that is not a win.
        Assert.True(position.After(reply) is not { } next || !solver.Wins(next), "the reply let the player win after a wrong play");
        Assert.Equal(ServerValues.Of(reply.Cards), Entry(level, Replies.RootId(level), losing.Cards)["ai"]!.AsArray().Select(v => v!.GetValue<int>()));
    }

    [Fact]
    public void Replies_read_from_the_lines_are_the_replies_the_search_gives_at_every_node_of_the_lines()
    {
        foreach (var level in Shipped.Value.Levels.Values.SelectMany(levels => levels))
        {
            var solver = new EndgameSolver(new EndgameRules(), PuzzleReplies.LevelSearchLimit);
            // Walks the tree breadth first. Each entry pairs a position where the player is to
            // move with the id the service gave it, so both sides describe the same point.
            var nodes = new Queue<(EndgamePosition Position, string Id)>([(level.Start, Replies.RootId(level))]);
            while (nodes.TryDequeue(out var at))
            {
                var node = Replies.Node(level, at.Id)!;
                var winning = solver.WinningMoves(at.Position);
                foreach (var move in solver.Moves(at.Position))
                {
                    // Losing plays are looked up as well: the service must have an entry for every
                    // legal play at a node.
                    var entry = node[PuzzleReplies.Key(move.Cards)]!;
                    // When the play empties the player's hand there is no computer turn, so the
                    // expected reply is the empty one.
                    var reply = at.Position.After(move) is { } computerToMove ? solver.BestMove(computerToMove) : Play.None;
                    Assert.Equal(ServerValues.Of(reply.Cards), entry["ai"]!.AsArray().Select(v => v!.GetValue<int>()));
                    // The lines go on only through the player's winning plays.
                    if (winning.Contains(move) && at.Position.After(move)?.After(reply) is { } next)
                    {
                        nodes.Enqueue((next, entry["sub"]!.GetValue<string>()));
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-a-node")]
    [InlineData("1.2.0.-1.000000000000000000000000")]
    public void A_node_id_the_service_did_not_hand_out_is_refused(string nodeId)
    {
        var level = Shipped.Value.Levels[PuzzleDifficulty.Simple][0];
        Assert.Null(Replies.Node(level, nodeId));
        var root = Replies.RootId(level);
        // Changes just the last character, and always to a different one: a final 7 becomes 0, and
        // a final 0 becomes 1.
        Assert.Null(Replies.Node(level, root[..^1] + (root[^1] == '0' ? '1' : '0')));
        // The untouched id must still work; otherwise the refusals above could come from a level
        // that refuses everything.
        Assert.NotNull(Replies.Node(level, root));
    }

    /// <summary>
    /// Even steps are the player's plays and odd ones the computer's. In a line of three, step 0
    /// must bring reply line[1] and step 2 ends the game with no reply and no further node. A line
    /// of two would run past the loop and fail, since the player must make the last play.
    /// </summary>
    private static void PlayAgainstTheService(PuzzleLevel level, IReadOnlyList<FaceCounts> line)
    {
        var nodeId = Replies.RootId(level);
        for (var step = 0; step < line.Count; step += 2)
        {
            var entry = Entry(level, nodeId, line[step]);
            if (step == line.Count - 1)
            {
                Assert.Empty(entry["ai"]!.AsArray());
                Assert.Null(entry["sub"]);
                return;
            }
            Assert.Equal(ServerValues.Of(line[step + 1]), entry["ai"]!.AsArray().Select(v => v!.GetValue<int>()));
            nodeId = entry["sub"]!.GetValue<string>();
        }
        Assert.Fail("a line ended on the computer's move");
    }

    /// <summary>
    /// Fails with the node and the play in the message when the service has no entry, which is
    /// easier to trace than a null reference.
    /// </summary>
    private static JsonObject Entry(PuzzleLevel level, string nodeId, FaceCounts play)
    {
        var node = Replies.Node(level, nodeId)!;
        return node[PuzzleReplies.Key(play)]?.AsObject() ?? throw new Xunit.Sdk.XunitException($"node {nodeId} has no entry for {play}");
    }

    private static string Text(IReadOnlyList<FaceCounts> line) => string.Join(" | ", line);
}
