using System.Runtime.CompilerServices;

namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// The hands a search meets, numbered from 1 (0 is the empty hand), each with the plays it may lead and the hand each
/// leaves, worked out once: a search moves between numbers and never filters a starting hand's list again.
/// </summary>
public sealed class EndgameHands
{
    /// <summary>Hand numbers fit in this many bits of a position key.</summary>
    public const int IdBits = 17;

    private readonly EndgameRules rules;
    private readonly List<Hand> hands = [new Hand(FaceCounts.Empty, -1)];
    private readonly Dictionary<ulong, int> ids = new() { [0] = 0 };

    public EndgameHands(EndgameRules rules) => this.rules = rules;

    /// <summary>The number of <paramref name="cards"/>, given it on first sight.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int IdOf(FaceCounts cards)
    {
        if (!ids.TryGetValue(cards.Packed, out var id))
        {
            id = hands.Count;
            if (id >= 1 << IdBits)
            {
                throw new InvalidOperationException("more hands than a position key can name");
            }
            hands.Add(new Hand(cards, rules.RootOf(cards)));
            ids[cards.Packed] = id;
        }
        return id;
    }

    public Hand this[int id] => hands[id];

    /// <summary>The hand <paramref name="id"/> less the cards of <paramref name="play"/>, which it holds.</summary>
    public int Rest(int id, Play play) => IdOf(hands[id].Cards.Without(play.Cards));

    /// <summary>The hand <paramref name="id"/> with its leads worked out.</summary>
    public Hand Leading(int id)
    {
        var hand = hands[id];
        if (hand.Leads.Length == 0)
        {
            var leads = new List<(int Play, int Left, FaceCounts Cards)>();
            foreach (var candidate in rules.LeadsOf(hand.Root))
            {
                var cards = rules.PlayOf(candidate).Cards;
                if (hand.Cards.Holds(cards))
                {
                    leads.Add((candidate, IdOf(hand.Cards.Without(cards)), cards));
                }
            }
            hand.IsOnePlay = leads.Exists(lead => lead.Left == 0);
            // The search tries the longest plays first and, among plays of a length, the lowest: a hand sheds its
            // small cards while it holds the lead, and wins are found sooner that way than highest first.
            var ordered = leads.OrderByDescending(lead => lead.Cards.Count).ThenBy(lead => lead.Cards.Packed).ToList();
            hand.LeadRests = [.. ordered.Select(lead => lead.Left)];
            hand.Leads = [.. ordered.Select(lead => lead.Play)];
        }
        return hand;
    }

    /// <summary>A hand of a search: its cards, the starting hand whose lists serve it, and what the search learnt of it.</summary>
    public sealed class Hand(FaceCounts cards, int root)
    {
        public FaceCounts Cards { get; } = cards;

        public int Root { get; } = root;

        /// <summary>The plays it may lead, by number, in the order the search tries them; empty until first asked.</summary>
        public int[] Leads { get; set; } = [];

        /// <summary>The hand each of <see cref="Leads"/> leaves (0 when it empties this one).</summary>
        public int[] LeadRests { get; set; } = [];

        /// <summary>The whole hand is one play.</summary>
        public bool IsOnePlay { get; set; }

        /// <summary>The cards that last won a lead from this hand, tried first next time.</summary>
        public ulong LeadKiller { get; set; }

        /// <summary>
        /// The cards that last won a follow from this hand: kept apart from the lead's, since the plays that win
        /// either way differ and one would keep pushing the other out.
        /// </summary>
        public ulong FollowKiller { get; set; }
    }
}
