namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    /// <summary>
    /// The split aimed at a kind (as <see cref="Analyze(int, bool)"/> with splitting allowed) of the loaded hand, as a
    /// tally; for distinct natural cards it is made without building groups, so the analyser holds no split to read.
    /// </summary>
    private GroupTally AimedTally(PokerType aim)
    {
        GroupTally tally = trialTally ??= new GroupTally();
        tally.Clear();
        if (!SplitMemo.TryKey(handPokers, out ulong hand))
        {
            Analyze((int)aim, true);
            for (GroupKind kind = 0; kind < GroupKind.Count; kind++)
            {
                tally.Fill(kind, ListOf(kind));
            }
            return tally;
        }
        trial = tally;
        trialHand = hand;
        try
        {
            Analyze((int)aim, true);
        }
        finally
        {
            trial = null;
        }
        return tally;
    }

    /// <summary>
    /// A split's groups as the hand's power reads them: per kind, each group's top face and card count in the order the
    /// split takes them, and the ids the groups name. A trial split fills one instead of building groups, so weighing
    /// every split order costs little.
    /// </summary>
    private sealed class GroupTally
    {
        /// <summary>Enough for a split of a whole deck: no kind has more groups than there are cards.</summary>
        private const int PerKind = 54;

        private readonly int[] tops = new int[(int)GroupKind.Count * PerKind];
        private readonly int[] sizes = new int[(int)GroupKind.Count * PerKind];
        private readonly int[] counts = new int[(int)GroupKind.Count];

        /// <summary>The natural ids named by the groups so far, as bits.</summary>
        public ulong Named { get; private set; }

        public int Total { get; private set; }

        public void Clear()
        {
            Array.Clear(counts);
            Named = 0;
            Total = 0;
        }

        public void Add(GroupKind kind, int top, int size)
        {
            int at = (int)kind * PerKind + counts[(int)kind]++;
            tops[at] = top;
            sizes[at] = size;
            Total++;
        }

        /// <summary>Records that the first <paramref name="count"/> ids of a face's list are named by a group.</summary>
        public void Name(List<int> ids, int count)
        {
            for (int i = 0; i < count; i++)
            {
                Named |= 1UL << ids[i];
            }
        }

        public void Fill(GroupKind kind, List<List<int>> groups)
        {
            foreach (List<int> group in groups)
            {
                Add(kind, TopFace(group), group.Count);
            }
        }

        public ReadOnlySpan<int> Tops(GroupKind kind) => tops.AsSpan((int)kind * PerKind, counts[(int)kind]);

        public ReadOnlySpan<int> Sizes(GroupKind kind) => sizes.AsSpan((int)kind * PerKind, counts[(int)kind]);
    }
}
