namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// The computer's replies a level's winning lines already hold: at each moment of a line where the player is to move,
/// the reply to each play that keeps the player's win. The pack made the lines with the solver's own replies, so
/// reading them gives the same answer as searching again, without the search that proves the computer lost.
/// </summary>
public sealed class ReplyScript
{
    private readonly Dictionary<(EndgamePosition Position, FaceCounts Play), Play> replies = [];

    /// <summary>Reads the lines of <paramref name="level"/>, asking <paramref name="solver"/> only for the types of their plays.</summary>
    public ReplyScript(PuzzleLevel level, EndgameSolver solver)
    {
        foreach (var line in level.Lines)
        {
            var position = level.Start;
            // A line ends on the player's play that empties its hand.
            for (var step = 0; step + 1 < line.Count; step += 2)
            {
                var computerToMove = position.After(PlayOf(solver, position, line[step]));
                var reply = computerToMove is { } next ? PlayOf(solver, next, line[step + 1]) : default;
                if (computerToMove?.After(reply) is not { } playerToMove)
                {
                    throw new InvalidDataException($"a line of {level.Player} against {level.Computer} goes on after the game ends");
                }
                replies[(position, line[step])] = reply;
                position = playerToMove;
            }
        }
    }

    /// <summary>The reply the lines give to <paramref name="play"/> at <paramref name="position"/>; null off the lines.</summary>
    public Play? ReplyTo(EndgamePosition position, FaceCounts play) =>
        replies.TryGetValue((position, play), out var reply) ? reply : null;

    private static Play PlayOf(EndgameSolver solver, EndgamePosition position, FaceCounts cards)
    {
        foreach (var move in solver.Moves(position))
        {
            if (move.Cards == cards)
            {
                return move;
            }
        }
        throw new InvalidDataException($"{cards} is no play at {position.Mover} against {position.Other}");
    }
}
