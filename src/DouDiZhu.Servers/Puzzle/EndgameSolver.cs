namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// Solves two-seat endgames exactly, by search over every play the game's rule allows, remembering each position:
/// whether the seat to move wins against any defence, and in how many plays the game ends under best play by both
/// (the winner hurrying, the loser holding out). Every game ends: a pass hands the other seat a lead, and a lead
/// always plays cards.
/// </summary>
public sealed class EndgameSolver
{
    private readonly EndgameRules rules;
    private readonly Dictionary<EndgamePosition, bool> wins = new(PositionHash.Comparer);
    private readonly Dictionary<EndgamePosition, int> winLengths = new(PositionHash.Comparer);
    private readonly Dictionary<(EndgamePosition, int), bool> within = [];
    private readonly Dictionary<ulong, ulong> killers = [];

    public EndgameSolver(EndgameRules rules) => this.rules = rules;

    /// <summary>Positions solved so far (both kinds of answer).</summary>
    public int PositionsSolved => wins.Count;

    /// <summary>The plays open to the seat to move: every held play that may be laid on the table, then the pass when following.</summary>
    public List<Play> Moves(EndgamePosition position)
    {
        var moves = new List<Play>();
        foreach (var candidate in rules.CandidatesAgainst(position.Mover, position.Last))
        {
            if (position.Mover.Holds(candidate.Cards))
            {
                moves.Add(candidate);
            }
        }
        if (!position.Last.IsNone)
        {
            moves.Add(Play.None);
        }
        return moves;
    }

    /// <summary>True when the seat to move wins whatever the other seat plays.</summary>
    public bool Wins(EndgamePosition position)
    {
        if (wins.TryGetValue(position, out var known))
        {
            return known;
        }
        var candidates = rules.CandidatesAgainst(position.Mover, position.Last);
        var result = EmptiesAtOnce(position, candidates) || WinsByPlay(position, candidates)
            || (!position.Last.IsNone && !Wins(new EndgamePosition(position.Other, position.Mover, Play.None)));
        wins[position] = result;
        return result;
    }

    private bool EmptiesAtOnce(EndgamePosition position, Play[] candidates)
    {
        foreach (var candidate in candidates)
        {
            if (candidate.Cards == position.Mover)
            {
                return true;
            }
        }
        return false;
    }

    private bool WinsByPlay(EndgamePosition position, Play[] candidates)
    {
        // The cards that last won from this hand often win again: trying them first cuts the search of the replies.
        var killer = killers.GetValueOrDefault(position.Mover.Packed);
        if (killer != 0)
        {
            foreach (var candidate in candidates)
            {
                if (candidate.Cards.Packed == killer)
                {
                    if (WinsWith(position, candidate))
                    {
                        return true;
                    }
                    break;
                }
            }
        }
        foreach (var candidate in candidates)
        {
            if (candidate.Cards.Packed != killer && WinsWith(position, candidate))
            {
                killers[position.Mover.Packed] = candidate.Cards.Packed;
                return true;
            }
        }
        return false;
    }

    private bool WinsWith(EndgamePosition position, Play candidate) =>
        position.Mover.Holds(candidate.Cards) && position.Mover.Without(candidate.Cards) is { IsEmpty: false } rest
        && !Wins(new EndgamePosition(position.Other, rest, candidate));

    /// <summary>The plays left in the game under best play: positive when the seat to move wins.</summary>
    public int PlaysToEnd(EndgamePosition position) =>
        Wins(position) ? WinLength(position) : -LossLength(position);

    /// <summary>
    /// The best play for the seat to move: when it can win, the play that wins soonest; when it cannot, the play that
    /// holds out longest. Ties go to the first play in <see cref="Moves"/>, so the answer never varies.
    /// </summary>
    public Play BestMove(EndgamePosition position)
    {
        var moves = Moves(position);
        if (Wins(position))
        {
            var length = WinLength(position);
            return moves.First(move => position.After(move) is not { } next || LosesWithin(next, length - 1));
        }
        Play best = default;
        var longest = -1;
        foreach (var move in moves)
        {
            // A losing seat's play never empties its hand.
            var theirs = WinLength(position.After(move)!.Value);
            if (theirs > longest)
            {
                (best, longest) = (move, theirs);
            }
        }
        return best;
    }

    /// <summary>The plays with which the seat to move keeps its win (none when it cannot win).</summary>
    public List<Play> WinningMoves(EndgamePosition position) =>
        Moves(position).Where(move => position.After(move) is not { } next || !Wins(next)).ToList();

    /// <summary>The fewest plays, its own and the other seat's, in which the seat to move, which wins, forces the end.</summary>
    private int WinLength(EndgamePosition position)
    {
        if (winLengths.TryGetValue(position, out var known))
        {
            return known;
        }
        // The winner plays first and last: an odd number of plays. The game ends before both hands are spent.
        var length = 1;
        while (!WinsWithin(position, length))
        {
            length += 2;
        }
        winLengths[position] = length;
        return length;
    }

    private int LossLength(EndgamePosition position) =>
        1 + Moves(position).Max(move => WinLength(position.After(move)!.Value));

    /// <summary>The seat to move can end the game, winning, within <paramref name="plays"/> plays.</summary>
    private bool WinsWithin(EndgamePosition position, int plays)
    {
        if (plays < 1 || !Wins(position))
        {
            return false;
        }
        if (within.TryGetValue((position, plays), out var known))
        {
            return known;
        }
        var result = false;
        foreach (var move in Moves(position))
        {
            if (position.After(move) is not { } next || LosesWithin(next, plays - 1))
            {
                result = true;
                break;
            }
        }
        within[(position, plays)] = result;
        return result;
    }

    /// <summary>Whatever the seat to move plays, the other seat wins within <paramref name="plays"/> plays.</summary>
    private bool LosesWithin(EndgamePosition position, int plays)
    {
        if (plays < 2 || Wins(position))
        {
            return false;
        }
        foreach (var move in Moves(position))
        {
            if (!WinsWithin(position.After(move)!.Value, plays - 1))
            {
                return false;
            }
        }
        return true;
    }
}
