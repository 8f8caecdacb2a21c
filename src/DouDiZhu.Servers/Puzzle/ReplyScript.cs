namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// The computer's replies a level's winning lines already hold: at each moment of a line where the player is to move,
/// the reply to each play that keeps the player's win. The pack made the lines with the solver's own replies, so
/// reading them gives the same answer as searching again, without the search that proves the computer lost.
/// </summary>
public sealed class ReplyScript
{
    private readonly Dictionary<(EndgamePosition Position, FaceCounts Play), Play> replies = [];

    /// <summary>
    /// Reads the lines of <paramref name="level"/>, asking <paramref name="solver"/> only for the types of their plays.
    /// A line that stops being a game (a step no play, a play after the end) is read up to there: the search answers
    /// the rest.
    /// </summary>
    public ReplyScript(PuzzleLevel level, EndgameSolver solver)
    {
        foreach (var line in level.Lines)
        {
            var position = level.Start;
            // A line ends on the player's play that empties its hand.
            for (var step = 0; step + 1 < line.Count; step += 2)
            {
                if (PlayOf(solver, position, line[step]) is not { } play
                    || position.After(play) is not { } computerToMove
                    || PlayOf(solver, computerToMove, line[step + 1]) is not { } reply
                    || computerToMove.After(reply) is not { } playerToMove)
                {
                    break;
                }
                replies[(position, line[step])] = reply;
                position = playerToMove;
            }
        }
    }

    /// <summary>The reply the lines give to <paramref name="play"/> at <paramref name="position"/>; null off the lines.</summary>
    public Play? ReplyTo(EndgamePosition position, FaceCounts play) =>
        replies.TryGetValue((position, play), out var reply) ? reply : null;

    private static Play? PlayOf(EndgameSolver solver, EndgamePosition position, FaceCounts cards)
    {
        foreach (var move in solver.Moves(position))
        {
            if (move.Cards == cards)
            {
                return move;
            }
        }
        return null;
    }
}
