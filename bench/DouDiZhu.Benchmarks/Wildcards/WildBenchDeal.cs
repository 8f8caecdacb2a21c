/*
 * Builds a full 54-card deal from a seed, turns two faces wild, shuffles and splits it among three
 * seats, so the same seed and hand size repeat the same position.
 */
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Benchmarks.Wildcards;

/// <summary>One seeded deal of the wild-card mode: the seat under test (1) and the two other seats.</summary>
internal sealed class WildBenchDeal
{
    private sealed class Seat(int seat, List<int> cards, bool landlord) : IPlayerInfo
    {
        public int id => seat;
        public List<int> tilesHand => cards;
        public bool isLandlord => landlord;
        public List<int> noTubePokerList { get; } = new();
        public PokerType noTubePokerType => PokerType.None;
    }

    public List<int> Hand { get; }
    public IPlayerInfo Last { get; }
    public IPlayerInfo Next { get; }
    public int Landlord { get; }

    public WildBenchDeal(int seed, int handSize)
    {
        var random = new SeededRandom(seed);
        int heaven = random.Range(3, 16);
        int earth = 3 + (heaven - 3 + random.Range(1, 13)) % 13;
        // A wild card's id depends on its face alone: with face 5 wild, ids 8 to 11 all become 56.
        var deck = Enumerable.Range(0, 54)
            .Select(id => id < 52 && (id / 4 + 3 == heaven || id / 4 + 3 == earth) ? id / 4 + 54 : id).ToList();
        for (int i = deck.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
        Hand = deck.Take(handSize).ToList();
        // A 20-card hand makes seat 1 the landlord; otherwise seat 0 is, and takes 37 - 17 = 20
        // cards. Either way the split uses all 54.
        Landlord = handSize == 20 ? 1 : 0;
        Last = new Seat(0, deck.Skip(handSize).Take(37 - handSize).ToList(), Landlord == 0);
        Next = new Seat(2, deck.Skip(37).Take(17).ToList(), false);
    }
}
