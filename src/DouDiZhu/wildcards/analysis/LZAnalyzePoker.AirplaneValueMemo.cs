using System.Runtime.InteropServices;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// The last two sets whose airplane value this analyser read: an answer to an airplane compares its own play with
    /// the one on the table again and again, and the value depends on the cards alone. Made at the first airplane.
    /// </summary>
    private RecentSetValues? airplaneValued;

    /// <summary>Two sets (each in its order) with the value found for it; a new one takes the place of the one read less lately.</summary>
    private sealed class RecentSetValues
    {
        private readonly List<int>[] sets = [new(20), new(20)];
        private readonly int[] values = new int[2];
        private int kept;
        private int newest;

        public bool Holds(List<int> cards, out int found)
        {
            for (int k = 0; k < kept; k++)
            {
                if (CollectionsMarshal.AsSpan(cards).SequenceEqual(CollectionsMarshal.AsSpan(sets[k])))
                {
                    found = values[k];
                    newest = k;
                    return true;
                }
            }
            found = 0;
            return false;
        }

        public void Keep(List<int> cards, int found)
        {
            newest = kept < 2 ? kept++ : 1 - newest;
            sets[newest].Clear();
            sets[newest].AddRange(cards);
            values[newest] = found;
        }
    }
}
