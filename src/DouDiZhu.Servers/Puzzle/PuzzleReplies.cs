using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using DouDiZhu.Cards;

namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// The computer's side of the puzzle service: the nodes of a level's reply tree, made on request by the solver. A
/// node is a moment where the player is to move; it answers every play the player can make there with the
/// computer's reply (its best defence: a win where the player's play gave one away, else the longest resistance),
/// read from the level's winning lines where the play keeps the player's win, else searched. Node ids carry the position they name and a signature, so a node id the service did not hand out is refused.
/// </summary>
public sealed class PuzzleReplies
{
    private const int SignatureBytes = 12;

    /// <summary>Levels whose solved positions are kept at once.</summary>
    public const int SolversKept = 8;

    /// <summary>
    /// The most positions one level's search may keep: the largest shipped level keeps about 130,000, so a level or
    /// a solver that needs fifteen times that fails its request instead of holding the service.
    /// </summary>
    public const int LevelSearchLimit = 2_000_000;

    private readonly byte[] signingKey;
    private readonly Dictionary<PuzzleLevel, (EndgameSolver Solver, ReplyScript Script)> solvers = [];
    private readonly Queue<PuzzleLevel> recent = new();

    public PuzzleReplies(byte[] signingKey)
    {
        ArgumentNullException.ThrowIfNull(signingKey);
        ArgumentOutOfRangeException.ThrowIfLessThan(signingKey.Length, 16);
        this.signingKey = signingKey;
    }

    /// <summary>The id of the node where the level starts.</summary>
    public string RootId(PuzzleLevel level) => IdOf(level.Start);

    /// <summary>The node <paramref name="nodeId"/> of <paramref name="level"/>; null for an id that is not one of its nodes.</summary>
    public JsonObject? Node(PuzzleLevel level, string nodeId)
    {
        if (!TryRead(nodeId, out var position) || !level.Player.Holds(position.Mover) || !level.Computer.Holds(position.Other))
        {
            return null;
        }
        var (solver, script) = SolverOf(level);
        // One request at a time per level: the solver remembers positions in plain tables.
        lock (solver)
        {
            var node = new JsonObject();
            foreach (var move in solver.Moves(position))
            {
                node[Key(move.Cards)] = Entry(solver, script, position, move);
            }
            return node;
        }
    }

    /// <summary>The member name of a play in a node: the JSON text of its server values, "[]" for a pass.</summary>
    public static string Key(FaceCounts cards) => "[" + string.Join(",", ServerValues.Of(cards)) + "]";

    private (EndgameSolver Solver, ReplyScript Script) SolverOf(PuzzleLevel level)
    {
        lock (solvers)
        {
            if (!solvers.TryGetValue(level, out var found))
            {
                // A solver remembers every position it met; only the levels played lately keep theirs.
                if (solvers.Count == SolversKept)
                {
                    solvers.Remove(recent.Dequeue());
                }
                var solver = new EndgameSolver(new EndgameRules(), LevelSearchLimit);
                found = (solver, new ReplyScript(level, solver));
                solvers[level] = found;
                recent.Enqueue(level);
            }
            return found;
        }
    }

    private JsonObject Entry(EndgameSolver solver, ReplyScript script, EndgamePosition position, Play move)
    {
        if (position.After(move) is not { } computerToMove)
        {
            return new JsonObject { ["ai"] = new JsonArray() };
        }
        var reply = script.ReplyTo(position, move.Cards) ?? solver.BestMove(computerToMove);
        var entry = new JsonObject { ["ai"] = new JsonArray([.. ServerValues.Of(reply.Cards).Select(v => (JsonNode)v)]) };
        if (computerToMove.After(reply) is { } playerToMove)
        {
            entry["sub"] = IdOf(playerToMove);
            if (solver.Moves(playerToMove) is [{ IsNone: true }])
            {
                entry["playerPass"] = true;
            }
        }
        return entry;
    }

    private string IdOf(EndgamePosition position)
    {
        var payload = string.Join('.',
            position.Mover.Packed.ToString("x", CultureInfo.InvariantCulture),
            position.Other.Packed.ToString("x", CultureInfo.InvariantCulture),
            position.Last.Cards.Packed.ToString("x", CultureInfo.InvariantCulture),
            ((int)position.Last.Type).ToString(CultureInfo.InvariantCulture));
        return payload + "." + Signature(payload);
    }

    private bool TryRead(string nodeId, out EndgamePosition position)
    {
        position = default;
        var cut = nodeId.LastIndexOf('.');
        if (cut < 0 || !CryptographicOperations.FixedTimeEquals(
                Encoding.ASCII.GetBytes(Signature(nodeId[..cut])), Encoding.ASCII.GetBytes(nodeId[(cut + 1)..])))
        {
            return false;
        }
        var parts = nodeId[..cut].Split('.');
        if (parts.Length != 4
            || !ulong.TryParse(parts[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var mover)
            || !ulong.TryParse(parts[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var other)
            || !ulong.TryParse(parts[2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var last)
            || !int.TryParse(parts[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var type))
        {
            return false;
        }
        position = new EndgamePosition(new FaceCounts(mover), new FaceCounts(other), new Play(new FaceCounts(last), (PokerType)type));
        return true;
    }

    private string Signature(string payload) =>
        Convert.ToHexString(HMACSHA256.HashData(signingKey, Encoding.ASCII.GetBytes(payload)), 0, SignatureBytes).ToLowerInvariant();
}
