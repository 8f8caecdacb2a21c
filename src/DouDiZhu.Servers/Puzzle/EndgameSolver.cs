using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// Solves two-seat endgames exactly, by search over every play the game's rule allows, remembering each position:
/// whether the seat to move wins against any defence, and in how many plays the game ends under best play by both
/// (the winner hurrying, the loser holding out). Every game ends: a pass hands the other seat a lead, and a lead
/// always plays cards, so the positions form no cycle. The search's methods are compiled optimised from their first
/// call: the game hosts the service in its own process, where a first reply would otherwise run unoptimised code.
/// </summary>
public sealed class EndgameSolver
{
    // A position's entry: solved, won by the seat to move, and (from bit 2) its plays to the end once asked.
    private const int Solved = 1;
    private const int Won = 2;
    private const int LengthShift = 2;

    private readonly EndgameRules rules;
    private readonly EndgameHands hands;
    private readonly PositionTable table = new();
    private readonly Dictionary<ulong, (int Low, int High)> winBounds = [];
    private readonly Dictionary<ulong, (int Low, int High)> lossBounds = [];
    private readonly int positionLimit;

    /// <param name="rules">The play rule the search follows.</param>
    /// <param name="positionLimit">
    /// The most positions the solver may keep; one more ends the search with an <see cref="InvalidOperationException"/>,
    /// so a search that grows out of hand fails with a message instead of running on.
    /// </param>
    public EndgameSolver(EndgameRules rules, int positionLimit = int.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(positionLimit);
        this.rules = rules;
        hands = new EndgameHands(rules);
        this.positionLimit = positionLimit;
    }

    /// <summary>Positions solved so far.</summary>
    public int PositionsSolved => table.Count;

    /// <summary>Positions kept so far: the solved ones and those with a bound on their length.</summary>
    public int PositionsKept => table.Count + winBounds.Count + lossBounds.Count;

    /// <summary>The plays open to the seat to move: every held play that may be laid on the table, then the pass when following.</summary>
    public List<Play> Moves(EndgamePosition position)
    {
        var node = NodeOf(position);
        var moves = new List<Play>();
        foreach (var (play, _) in MovesOf(node))
        {
            moves.Add(rules.PlayOf(play));
        }
        return moves;
    }

    /// <summary>True when the seat to move wins whatever the other seat plays.</summary>
    public bool Wins(EndgamePosition position) => Wins(NodeOf(position));

    /// <summary>The plays left in the game under best play: positive when the seat to move wins.</summary>
    public int PlaysToEnd(EndgamePosition position)
    {
        var node = NodeOf(position);
        return Wins(node) ? Length(node) : -Length(node);
    }

    /// <summary>
    /// The best play for the seat to move: when it can win, the play that wins soonest; when it cannot, the play that
    /// holds out longest. Ties go to the first play in <see cref="Moves"/>, so the answer never varies.
    /// </summary>
    public Play BestMove(EndgamePosition position)
    {
        var node = NodeOf(position);
        var wins = Wins(node);
        var length = Length(node);
        foreach (var (play, next) in MovesOf(node))
        {
            // The winner's soonest end passes through a lost position one play shorter; the loser's longest
            // resistance through a won one.
            if (wins ? next.Mover == 0 || LosesWithin(next, length - 1) : !WinsWithin(next, length - 2))
            {
                return rules.PlayOf(play);
            }
        }
        throw new InvalidOperationException("no play reaches the position's own length");
    }

    /// <summary>The plays with which the seat to move keeps its win (none when it cannot win).</summary>
    public List<Play> WinningMoves(EndgamePosition position)
    {
        var moves = new List<Play>();
        foreach (var (play, next) in MovesOf(NodeOf(position)))
        {
            if (next.Mover == 0 || !Wins(next))
            {
                moves.Add(rules.PlayOf(play));
            }
        }
        return moves;
    }

    private Node NodeOf(EndgamePosition position)
    {
        if (position.Mover.IsEmpty)
        {
            throw new ArgumentException("the seat to move has no cards: the game is over", nameof(position));
        }
        return new Node(hands.IdOf(position.Mover), hands.IdOf(position.Other), rules.IdOf(position.Last));
    }

    /// <summary>Each play of <see cref="Moves"/> by number with the position it leads to (a Mover of 0 when it empties the hand).</summary>
    private List<(int Play, Node Next)> MovesOf(Node node)
    {
        var moves = new List<(int, Node)>();
        var hand = hands[node.Mover];
        var candidates = node.Last == 0 ? rules.LeadsOf(hand.Root) : rules.BeatersOf(hand.Root, node.Last);
        foreach (var candidate in candidates)
        {
            var play = rules.PlayOf(candidate);
            if (hand.Cards.Holds(play.Cards))
            {
                moves.Add((candidate, Next(node, hands.Rest(node.Mover, play), candidate)));
            }
        }
        if (node.Last != 0)
        {
            moves.Add((0, new Node(node.Other, node.Mover, 0)));
        }
        return moves;
    }

    private static Node Next(Node node, int rest, int play) => rest == 0 ? default : new Node(node.Other, rest, play);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Wins(Node node)
    {
        // Positions settled at a glance get no entry: most follows can only pass.
        if (node.Last == 0)
        {
            if (hands.Leading(node.Mover).IsOnePlay)
            {
                return true;
            }
        }
        else if (FollowChoice(node) is var choice && choice != Choice.Several)
        {
            return choice == Choice.EmptiesHand || !Wins(new Node(node.Other, node.Mover, 0));
        }
        var key = node.Key;
        var known = table.Get(key);
        if (known != 0)
        {
            return (known & Won) != 0;
        }
        var result = node.Last == 0 ? LeadWins(node) : FollowWins(node) || !Wins(new Node(node.Other, node.Mover, 0));
        table.Set(key, result ? Solved | Won : Solved);
        CheckLimit();
        return result;
    }

    /// <summary>What the seat to move can do on the table's play: empty its hand, only pass, or choose.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Choice FollowChoice(Node node)
    {
        var hand = hands[node.Mover];
        var held = false;
        foreach (var beater in rules.BeatersOf(hand.Root, node.Last))
        {
            var cards = rules.PlayOf(beater).Cards;
            if (cards == hand.Cards)
            {
                return Choice.EmptiesHand;
            }
            held |= hand.Cards.Holds(cards);
        }
        return held ? Choice.Several : Choice.OnlyPass;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool LeadWins(Node node)
    {
        var hand = hands.Leading(node.Mover);
        var leads = hand.Leads;
        var rests = hand.LeadRests;
        // The cards that last won from this hand often win again: trying them first cuts the search of the replies.
        var killerAt = IndexOfCards(leads, hand.LeadKiller);
        if (killerAt >= 0 && !Wins(new Node(node.Other, rests[killerAt], leads[killerAt])))
        {
            return true;
        }
        for (var i = 0; i < leads.Length; i++)
        {
            if (i != killerAt && !Wins(new Node(node.Other, rests[i], leads[i])))
            {
                hand.LeadKiller = rules.PlayOf(leads[i]).Cards.Packed;
                return true;
            }
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool FollowWins(Node node)
    {
        var hand = hands[node.Mover];
        var beaters = rules.BeatersOf(hand.Root, node.Last);
        var killerAt = IndexOfCards(beaters, hand.FollowKiller);
        if (killerAt >= 0 && BeatsWith(node, beaters[killerAt]))
        {
            return true;
        }
        for (var i = 0; i < beaters.Length; i++)
        {
            if (i != killerAt && BeatsWith(node, beaters[i]))
            {
                hand.FollowKiller = rules.PlayOf(beaters[i]).Cards.Packed;
                return true;
            }
        }
        return false;
    }

    /// <summary>Where in <paramref name="plays"/> the play of <paramref name="cards"/> is; -1 when none is, or no cards are given.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int IndexOfCards(int[] plays, ulong cards)
    {
        if (cards != 0)
        {
            for (var i = 0; i < plays.Length; i++)
            {
                if (rules.PlayOf(plays[i]).Cards.Packed == cards)
                {
                    return i;
                }
            }
        }
        return -1;
    }

    /// <summary>The seat to move holds <paramref name="beater"/> and wins by laying it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool BeatsWith(Node node, int beater)
    {
        var play = rules.PlayOf(beater);
        return hands[node.Mover].Cards.Holds(play.Cards) && !Wins(new Node(node.Other, hands.Rest(node.Mover, play), beater));
    }

    /// <summary>
    /// The plays in which the game ends under best play: for a won position the fewest, found by widening a bound;
    /// for a lost one the most, the longest of the other seat's wins after each play.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Length(Node node)
    {
        var wins = Wins(node);
        var key = node.Key;
        var known = table.Get(key) >> LengthShift;
        if (known != 0)
        {
            return known;
        }
        var length = 0;
        if (wins)
        {
            // The winner plays first and last: an odd number of plays, at least the bound already known.
            length = Math.Max(1, winBounds.GetValueOrDefault(key).Low) | 1;
            // Every other play at least lays a card, so no game outlasts twice the cards held.
            var longestGame = 2 * (hands[node.Mover].Cards.Count + hands[node.Other].Cards.Count);
            while (!WinsWithin(node, length))
            {
                length += 2;
                if (length > longestGame)
                {
                    throw new InvalidOperationException(
                        $"a position the search calls won is won within no {longestGame} plays: the search contradicts itself");
                }
            }
        }
        else
        {
            // The longest of the other seat's wins, each measured only when a bounded search shows it longer than
            // the longest so far. A losing seat's play never empties its hand.
            var longest = 0;
            foreach (var next in new NextPositions(this, node))
            {
                if (longest == 0 || !WinsWithin(next, longest))
                {
                    longest = Length(next);
                }
            }
            length = 1 + longest;
        }
        table.Set(key, (length << LengthShift) | Solved | (wins ? Won : 0));
        CheckLimit();
        return length;
    }

    /// <summary>
    /// The seat to move can end the game, winning, within <paramref name="plays"/> plays. A search bounded by the
    /// plays, which asks nothing of positions beyond them; what each answer shows is kept as a bound.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool WinsWithin(Node node, int plays)
    {
        if (plays < 1)
        {
            return false;
        }
        if (KnownWithin(node, plays, winBounds, moverWins: true) is { } known)
        {
            return known;
        }
        var result = false;
        foreach (var next in new NextPositions(this, node))
        {
            if (next.Mover == 0 || LosesWithin(next, plays - 1))
            {
                result = true;
                break;
            }
        }
        return KeepBound(winBounds, node, plays, result);
    }

    /// <summary>Whatever the seat to move plays, the other seat wins within <paramref name="plays"/> plays.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool LosesWithin(Node node, int plays)
    {
        if (plays < 2)
        {
            return false;
        }
        if (KnownWithin(node, plays, lossBounds, moverWins: false) is { } known)
        {
            return known;
        }
        var result = true;
        foreach (var next in new NextPositions(this, node))
        {
            // A play that empties the hand wins for the seat to move.
            if (next.Mover == 0 || !WinsWithin(next, plays - 1))
            {
                result = false;
                break;
            }
        }
        return KeepBound(lossBounds, node, plays, result);
    }

    /// <summary>
    /// Whether the game ends within <paramref name="plays"/> with the seat to move winning (or losing), when the
    /// table or the bounds kept already tell; null when a search must.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool? KnownWithin(Node node, int plays, Dictionary<ulong, (int Low, int High)> bounds, bool moverWins)
    {
        var value = table.Get(node.Key);
        if (value != 0 && ((value & Won) != 0) != moverWins)
        {
            return false;
        }
        if (value >> LengthShift is var length && length != 0)
        {
            return length <= plays;
        }
        var (low, high) = bounds.GetValueOrDefault(node.Key, (0, int.MaxValue));
        return plays < low ? false : plays >= high ? true : null;
    }

    /// <summary>Ends the search once it keeps more positions than its limit.</summary>
    private void CheckLimit()
    {
        if (PositionsKept > positionLimit)
        {
            throw new InvalidOperationException(
                $"the endgame search kept {positionLimit} positions without an answer: it has grown out of hand");
        }
    }

    /// <summary>Keeps what an answer shows of the length: at most <paramref name="plays"/> when yes, more when no.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool KeepBound(Dictionary<ulong, (int Low, int High)> bounds, Node node, int plays, bool result)
    {
        ref var bound = ref CollectionsMarshal.GetValueRefOrAddDefault(bounds, node.Key, out var known);
        var (low, high) = known ? bound : (0, int.MaxValue);
        bound = result ? (low, Math.Min(high, plays)) : (Math.Max(low, plays + 1), high);
        // Only a new entry adds to the positions kept.
        if (!known)
        {
            CheckLimit();
        }
        return result;
    }

    /// <summary>
    /// The positions after each play open at a position, in the search's order and without a list: for searches
    /// that look at every play alike. A play that empties the hand gives a position of Mover 0.
    /// </summary>
    private struct NextPositions(EndgameSolver solver, Node node)
    {
        private readonly int[] plays = node.Last == 0
            ? solver.hands.Leading(node.Mover).Leads
            : solver.rules.BeatersOf(solver.hands[node.Mover].Root, node.Last);
        private int index = -1;

        public Node Current { get; private set; }

        public readonly NextPositions GetEnumerator() => this;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool MoveNext()
        {
            var hand = solver.hands[node.Mover];
            while (++index < plays.Length)
            {
                if (node.Last == 0)
                {
                    Current = Next(node, hand.LeadRests[index], plays[index]);
                    return true;
                }
                var play = solver.rules.PlayOf(plays[index]);
                if (hand.Cards.Holds(play.Cards))
                {
                    Current = Next(node, solver.hands.Rest(node.Mover, play), plays[index]);
                    return true;
                }
            }
            if (index == plays.Length && node.Last != 0)
            {
                Current = new Node(node.Other, node.Mover, 0);
                return true;
            }
            return false;
        }
    }

    private enum Choice
    {
        EmptiesHand,
        OnlyPass,
        Several,
    }

    /// <summary>
    /// A position by numbers: the hands of the seat to move and of the other seat, and the play on the table (0 for
    /// none). Its key is the three numbers side by side, which fill the key bits of a table entry.
    /// </summary>
    private readonly record struct Node(int Mover, int Other, int Last)
    {
        public ulong Key => ((ulong)Mover << (EndgameHands.IdBits + EndgameRules.PlayIdBits)) | ((ulong)Other << EndgameRules.PlayIdBits) | (uint)Last;
    }
}
