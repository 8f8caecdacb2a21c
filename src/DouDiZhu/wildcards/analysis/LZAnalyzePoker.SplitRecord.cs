namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// The groups one split order took, in the order taken, with the face counts and wild cards it left: the order
    /// kept by a power search then gets its groups from here instead of splitting the hand once more.
    /// </summary>
    private sealed class SplitRecord
    {
        private readonly List<(GroupKind Kind, int Start, int Length)> groups = new(24);

        private int[] cards = new int[64];

        private int cardCount;

        private readonly int[] faceCounts = new int[12];

        private int wildLeft;

        public void Clear()
        {
            groups.Clear();
            cardCount = 0;
        }

        public void Add(GroupKind kind, ReadOnlySpan<int> ids)
        {
            if (cardCount + ids.Length > cards.Length)
            {
                Array.Resize(ref cards, Math.Max(2 * cards.Length, cardCount + ids.Length));
            }
            ids.CopyTo(cards.AsSpan(cardCount));
            groups.Add((kind, cardCount, ids.Length));
            cardCount += ids.Length;
        }

        /// <summary>Keeps what the split left once it has taken its last group.</summary>
        public void Finish(ReadOnlySpan<int> counts, int wild)
        {
            counts.CopyTo(faceCounts);
            wildLeft = wild;
        }

        /// <summary>Builds the recorded groups into the analyser and leaves its counts as the split did.</summary>
        public void BuildInto(LZAnalyzePoker analyser)
        {
            foreach ((GroupKind kind, int start, int length) in groups)
            {
                analyser.ListOf(kind).Add(analyser.Group(cards.AsSpan(start, length)));
            }
            faceCounts.AsSpan(0, analyser.countPokes.Length).CopyTo(analyser.countPokes);
            analyser.countlaizi = wildLeft;
        }
    }
}
