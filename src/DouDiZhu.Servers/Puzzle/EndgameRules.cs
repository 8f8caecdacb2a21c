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
    private readonly Dictionary<(FaceCounts Cards, Play Last), PokerType> followType = [];

    /// <summary>
    /// Every play that can be made from <paramref name="hand"/>, largest first. A hand that a hand asked about before
    /// holds takes its plays from that hand's list, so a search asks the rule only about its starting hands.
    /// </summary>
    public IEnumerable<Play> PlaysOf(FaceCounts hand)
    {
        foreach (var (root, plays) in playsOfHand)
        {
            if (root.Holds(hand))
            {
                return root == hand ? plays : plays.Where(p => hand.Holds(p.Cards));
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
        return ordered;
    }

    /// <summary>
    /// The type <paramref name="cards"/> are recorded with when played on <paramref name="last"/> (a lead when
    /// <paramref name="last"/> is <see cref="Play.None"/>), or <see cref="PokerType.Error"/> when they may not be.
    /// </summary>
    public PokerType TypeWhenPlayed(FaceCounts cards, Play last)
    {
        if (last.IsNone)
        {
            return rule.GetCurrentCardType(cards.ToIds());
        }
        if (followType.TryGetValue((cards, last), out var type))
        {
            return type;
        }
        var ids = cards.ToIds();
        type = rule.IsCanOutCardType(ids, last.Type);
        if (type != PokerType.Error && !rule.IsGreaterThanLastPokers(ids, last.ToDisCards()))
        {
            type = PokerType.Error;
        }
        followType[(cards, last)] = type;
        return type;
    }
}

/// <summary>A play: its cards and the type the table records for it. <see cref="None"/> is no play on the table.</summary>
public readonly record struct Play(FaceCounts Cards, PokerType Type)
{
    public static readonly Play None = new(FaceCounts.Empty, PokerType.None);

    public bool IsNone => Cards.IsEmpty;

    public DisCardsInfo ToDisCards() => new() { disCards = Cards.ToIds(), disCardPokerType = Type };
}
