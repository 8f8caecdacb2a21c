using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Benchmarks.Cards;

/// <summary>Seeded random card sets for the analyser benchmarks.</summary>
internal static class BenchHands
{
    public const int Count = 1024;

    /// <summary>Count sets drawn from a shuffled deck, each of a size from minSize to maxSize.</summary>
    public static List<int>[] Draw(int seed, int minSize, int maxSize)
    {
        var random = new SeededRandom(seed);
        var sets = new List<int>[Count];
        for (int s = 0; s < Count; s++)
        {
            sets[s] = Shuffled(random).GetRange(0, random.Range(minSize, maxSize + 1));
        }
        return sets;
    }

    /// <summary>The 54 card ids in the order of a seeded shuffle.</summary>
    public static List<int> Shuffled(IRandomSource random)
    {
        var deck = Enumerable.Range(0, 54).ToList();
        for (int i = deck.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
        return deck;
    }
}
