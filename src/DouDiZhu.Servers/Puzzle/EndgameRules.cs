using DouDiZhu.Cards;

namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// The game's own play rule asked about face-count sets, with every answer kept: which sets of a hand are plays, and
/// which beat a given last play. The rule sees top ids of each face; suits play no part in it.
/// </summary>
public sealed class EndgameRules
{
    private readonly OrdinaryPokerRule rule = new();
    private readonly List<(FaceCounts Hand, Play[] Plays)> playsOfHand = [];
    private readonly Dictionary<BeatersKey, Play[]> beaters = [];

    /// <summary>
    /// The plays of a hand that holds <paramref name="hand"/> that may be laid on <paramref name="last"/> (all of them
    /// when it is <see cref="Play.None"/>), largest first, each with the type it is recorded with; the caller keeps those
    /// that <paramref name="hand"/> holds. A hand held by a hand asked about before shares that hand's lists, so a search
    /// asks the rule only about its starting hands, and about each play on the table once.
    /// </summary>
    public Play[] CandidatesAgainst(FaceCounts hand, Play last)
    {
        var root = RootOf(hand);
        if (last.IsNone)
        {
            return playsOfHand[root].Plays;
        }
        var key = new BeatersKey(root, last.Cards.Packed, last.Type);
        if (!beaters.TryGetValue(key, out var found))
        {
            var list = new List<Play>();
            foreach (var candidate in playsOfHand[root].Plays)
            {
                if (TypeWhenFollowing(candidate.Cards, last) is var type && type != PokerType.Error)
                {
                    list.Add(candidate with { Type = type });
                }
            }
            found = [.. list];
            beaters[key] = found;
        }
        return found;
    }

    private int RootOf(FaceCounts hand)
    {
        for (var i = 0; i < playsOfHand.Count; i++)
        {
            if (playsOfHand[i].Hand.Holds(hand))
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
        // Larger plays first: a search that tries them first empties hands, and finds wins, sooner.
        Play[] ordered = [.. found.OrderByDescending(p => p.Cards.Count).ThenByDescending(p => p.Cards.Packed)];
        playsOfHand.Add((hand, ordered));
        return playsOfHand.Count - 1;
    }

    /// <summary>The type <paramref name="cards"/> are recorded with when laid on <paramref name="last"/>, or Error when they may not be.</summary>
    private PokerType TypeWhenFollowing(FaceCounts cards, Play last)
    {
        var ids = cards.ToIds();
        var type = rule.IsCanOutCardType(ids, last.Type);
        return type != PokerType.Error && rule.IsGreaterThanLastPokers(ids, last.ToDisCards()) ? type : PokerType.Error;
    }

    private readonly record struct BeatersKey(int Root, ulong Last, PokerType LastType) : IEquatable<BeatersKey>
    {
        public bool Equals(BeatersKey other) => Root == other.Root && Last == other.Last && LastType == other.LastType;

        public override int GetHashCode() => PositionHash.Of((ulong)Root, Last, (ulong)LastType);
    }
}

/// <summary>A play: its cards and the type the table records for it. <see cref="None"/> is no play on the table.</summary>
public readonly record struct Play(FaceCounts Cards, PokerType Type)
{
    public static readonly Play None = new(FaceCounts.Empty, PokerType.None);

    public bool IsNone => Cards.IsEmpty;

    public DisCardsInfo ToDisCards() => new() { disCards = Cards.ToIds(), disCardPokerType = Type };
}
