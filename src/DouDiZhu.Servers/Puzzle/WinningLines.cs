namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// The player's winning lines of a position: at each of the player's turns every play that keeps the win, at each of
/// the computer's the reply the service gives (its <see cref="EndgameSolver.BestMove"/>).
/// </summary>
public static class WinningLines
{
    /// <summary>The lines, or null when there are more than <paramref name="limit"/>.</summary>
    public static List<IReadOnlyList<FaceCounts>>? Of(EndgameSolver solver, EndgamePosition start, int limit)
    {
        var lines = new List<IReadOnlyList<FaceCounts>>();
        return Collect(solver, start, [], lines, limit) ? lines : null;
    }

    private static bool Collect(EndgameSolver solver, EndgamePosition position, List<FaceCounts> line,
        List<IReadOnlyList<FaceCounts>> lines, int limit)
    {
        foreach (var move in solver.WinningMoves(position))
        {
            line.Add(move.Cards);
            var ok = position.After(move) is { } computerToMove
                ? ContinueAfterReply(solver, computerToMove, line, lines, limit)
                : Finish(line, lines, limit);
            line.RemoveAt(line.Count - 1);
            if (!ok)
            {
                return false;
            }
        }
        return true;
    }

    private static bool ContinueAfterReply(EndgameSolver solver, EndgamePosition computerToMove, List<FaceCounts> line,
        List<IReadOnlyList<FaceCounts>> lines, int limit)
    {
        var reply = solver.BestMove(computerToMove);
        // The player keeps the win, so the reply never empties the computer's hand.
        var playerToMove = computerToMove.After(reply)
            ?? throw new InvalidOperationException("a winning move lost to the reply");
        line.Add(reply.Cards);
        var ok = Collect(solver, playerToMove, line, lines, limit);
        line.RemoveAt(line.Count - 1);
        return ok;
    }

    private static bool Finish(List<FaceCounts> line, List<IReadOnlyList<FaceCounts>> lines, int limit)
    {
        lines.Add([.. line]);
        return lines.Count <= limit;
    }
}
