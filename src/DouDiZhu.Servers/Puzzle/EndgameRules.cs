using DouDiZhu.Cards;

namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// The game's own play rule asked about face-count sets, with every answer kept: which sets of a hand are plays, and
/// which beat a given last play. The rule sees top ids of each face; suits play no part in it. Plays are numbered
/// from 1 (0 is no play), one number per set of cards and the type the table records for it, so a search can name
/// the play on the table by a small number.
/// </summary>
public sealed class EndgameRules
{
    /// <summary>Play numbers fit in this many bits of a position key.</summary>
    public const int PlayIdBits = 20;

    private readonly OrdinaryPokerRule rule = new();
    private readonly List<Root> roots = [];
    private readonly List<Play> plays = [Play.None];
    private readonly Dictionary<Play, int> playIds = new() { [Play.None] = 0 };

    /// <summary>The play numbered <paramref name="id"/>.</summary>
    public Play PlayOf(int id) => plays[id];

    /// <summary>The number of <paramref name="play"/>, given it on first sight.</summary>
    public int IdOf(Play play)
    {
        if (!playIds.TryGetValue(play, out var id))
        {
            id = plays.Count;
            if (id >= 1 << PlayIdBits)
            {
                throw new InvalidOperationException("more plays than a position key can name");
            }
            plays.Add(play);
            playIds[play] = id;
        }
        return id;
    }

    /// <summary>
    /// The starting hand whose lists serve <paramref name="hand"/>: the first hand asked about that holds it, so a
    /// search asks the rule only about its starting hands.
    /// </summary>
    public int RootOf(FaceCounts hand)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Hand.Holds(hand))
            {
                return i;
            }
        }
        var found = new List<Play>();
        foreach (var set in hand.SubSets())
        {
            if (!set.IsEmpty && rule.GetCurrentCardType(set.ToIds()) is var type && type != PokerType.Error)
            {
                found.Add(new Play(set, type));
            }
        }
        // Larger plays first, then higher: the order of a position's moves, which settles ties between equal plays.
        int[] ordered = [.. found.OrderByDescending(p => p.Cards.Count).ThenByDescending(p => p.Cards.Packed).Select(IdOf)];
        roots.Add(new Root(hand, ordered));
        return roots.Count - 1;
    }

    /// <summary>Every play of the starting hand <paramref name="root"/>, largest first; the caller keeps those its hand holds.</summary>
    public int[] LeadsOf(int root) => roots[root].Plays;

    /// <summary>
    /// The plays of the starting hand <paramref name="root"/> that may be laid on the play <paramref name="last"/>, in
    /// the order of <see cref="LeadsOf"/>, each with the type it is recorded with; asked of the rule once per pair.
    /// </summary>
    public int[] BeatersOf(int root, int last)
    {
        var known = roots[root].BeatersByLast;
        while (known.Count <= last)
        {
            known.Add(null);
        }
        var found = known[last];
        if (found == null)
        {
            var lastPlay = plays[last];
            var list = new List<int>();
            var count = lastPlay.Cards.Count;
            foreach (var candidate in roots[root].Plays)
            {
                var cards = plays[candidate].Cards;
                // Only as many cards, a bomb or the rocket can beat a play: the rule is asked about no other set.
                if ((cards.Count == count || IsBombOrRocket(cards))
                    && TypeWhenFollowing(cards, lastPlay) is var type && type != PokerType.Error)
                {
                    list.Add(IdOf(new Play(cards, type)));
                }
            }
            found = [.. list];
            roots[root].BeatersByLast[last] = found;
        }
        return found;
    }

    /// <summary>A starting hand: its plays, and the lists of those that beat each play by number (null until asked).</summary>
    private sealed record Root(FaceCounts Hand, int[] Plays)
    {
        public List<int[]?> BeatersByLast { get; } = [];
    }

    private static bool IsBombOrRocket(FaceCounts cards)
    {
        if (cards.Count == 2)
        {
            return cards[16] == 1 && cards[17] == 1;
        }
        if (cards.Count == 4)
        {
            for (var face = FaceCounts.LowestFace; face <= FaceCounts.HighestFace; face++)
            {
                if (cards[face] == 4)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The type <paramref name="cards"/> are recorded with when laid on <paramref name="last"/>, or Error when they may not be.</summary>
    private PokerType TypeWhenFollowing(FaceCounts cards, Play last)
    {
        var ids = cards.ToIds();
        var type = rule.IsCanOutCardType(ids, last.Type);
        return type != PokerType.Error && rule.IsGreaterThanLastPokers(ids, last.ToDisCards()) ? type : PokerType.Error;
    }
}

/// <summary>A play: its cards and the type the table records for it. <see cref="None"/> is no play on the table.</summary>
public readonly record struct Play(FaceCounts Cards, PokerType Type)
{
    public static readonly Play None = new(FaceCounts.Empty, PokerType.None);

    public bool IsNone => Cards.IsEmpty;

    public DisCardsInfo ToDisCards() => new() { disCards = Cards.ToIds(), disCardPokerType = Type };
}
