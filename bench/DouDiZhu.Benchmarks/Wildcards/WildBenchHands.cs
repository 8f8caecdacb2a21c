/*
 * Draws reproducible card sets, each from its own shuffled deck with its own two wild faces.
 */
using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Benchmarks.Wildcards;

/// <summary>Seeded card sets of the wild-card mode: two wild faces whose cards carry their wild ids.</summary>
internal static class WildBenchHands
{
    public static List<int>[] Draw(int seed, int count, int minSize, int maxSize, int minWild, int maxWild)
    {
        var random = new SeededRandom(seed);
        var sets = new List<int>[count];
        for (int s = 0; s < count; s++)
        {
            int size = random.Range(minSize, maxSize + 1);
            int wildWanted = random.Range(minWild, maxWild + 1);
            int heaven = random.Range(3, 16);
            // The offset of 1 to 12 is never a multiple of 13, so the faces differ: 15 with offset
            // 1 wraps to 3.
            int earth = 3 + (heaven - 3 + random.Range(1, 13)) % 13;
            var deck = Enumerable.Range(0, 54).ToList();
            for (int i = deck.Count - 1; i > 0; i--)
            {
                int j = random.Range(0, i + 1);
                (deck[i], deck[j]) = (deck[j], deck[i]);
            }
            var wild = deck.Where(id => id < 52 && id / 4 + 3 is var f && (f == heaven || f == earth))
                .Take(wildWanted).Select(id => id / 4 + 54);
            var natural = deck.Where(id => id >= 52 || (id / 4 + 3 != heaven && id / 4 + 3 != earth));
            List<int> set = [.. wild];
            // Natural cards fill what is left. If more wild cards than the size were taken, the
            // count is negative, Take adds nothing and the set stays larger than drawn.
            set.AddRange(natural.Take(size - set.Count));
            sets[s] = set;
        }
        return sets;
    }
}
