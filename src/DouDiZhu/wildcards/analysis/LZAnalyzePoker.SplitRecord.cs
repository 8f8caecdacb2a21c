namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// The groups one split order took, in the order taken, with the face counts and wild cards it left: the order
    /// kept by a power search then gets its groups from here instead of splitting the hand once more.
    /// </summary>
    private sealed class SplitRecord
    {
        private readonly List<(GroupKind Kind, GroupCards Cards)> groups = new(24);

        private readonly int[] faceCounts = new int[12];

        private int wildLeft;

        public void Clear() => groups.Clear();

        public void Add(GroupKind kind, GroupCards cards) => groups.Add((kind, cards));

        public IReadOnlyList<(GroupKind Kind, GroupCards Cards)> Groups => groups;

        /// <summary>Keeps what the split left once it has taken its last group.</summary>
        public void Finish(ReadOnlySpan<int> counts, int wild)
        {
            counts.CopyTo(faceCounts);
            wildLeft = wild;
        }

        /// <summary>Builds the recorded groups into the analyser.</summary>
        public void BuildGroupsInto(LZAnalyzePoker analyser)
        {
            foreach ((GroupKind kind, GroupCards cards) in groups)
            {
                analyser.BuildGroup(kind, cards);
            }
        }

        /// <summary>Builds the recorded groups into the analyser and leaves its counts as the split did.</summary>
        public void BuildInto(LZAnalyzePoker analyser)
        {
            BuildGroupsInto(analyser);
            faceCounts.AsSpan(0, analyser.countPokes.Length).CopyTo(analyser.countPokes);
            analyser.countlaizi = wildLeft;
        }
    }
}
