using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>The play type each kind of group is valued as.</summary>
    private static PokerType TypeOf(GroupKind kind) => kind switch
    {
        GroupKind.Zhadan => PokerType.ZhaDan,
        GroupKind.Sanshun => PokerType.SanShun,
        GroupKind.Shuangshun => PokerType.ShuangShun,
        GroupKind.Sanzhang => PokerType.SanZhang,
        GroupKind.Danshun => PokerType.DanShun,
        GroupKind.Duipai => PokerType.DuiPai,
        _ => PokerType.DanPai,
    };

    /// <summary>The kind of list a group of the 2s goes to by its size.</summary>
    private static GroupKind KindOfSize(int size) => size switch
    {
        1 => GroupKind.Danpai,
        2 => GroupKind.Duipai,
        3 => GroupKind.Sanzhang,
        _ => GroupKind.Zhadan,
    };

    /// <summary>Set while the split orders are weighed: a split then tallies its groups instead of building them.</summary>
    private bool tallying;

    private SplitTally? splitTally;

    private SplitTally Tally() => splitTally ??= new SplitTally();

    /// <summary>
    /// Takes a group of the given cards into the split: as a group of its kind, or while weighing into the tally,
    /// read from its cards without its ids, and into the record of a search that builds the order it keeps.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Take(GroupKind kind, GroupCards cards)
    {
        if (tallying)
        {
            splitTally!.Add(kind, ReadingOf(kind, cards));
            splitTally.Record?.Add(kind, cards);
            return;
        }
        BuildGroup(kind, cards);
    }

    /// <summary>The groups of a kind the split under way has taken.</summary>
    private int Taken(GroupKind kind) => tallying ? splitTally!.Of(kind) : ListOf(kind).Count;

    /// <summary>The groups of every kind the split under way has taken.</summary>
    private int TakenInAll() => tallying ? splitTally!.Total : RemainCount();

    /// <summary>The tally of the groups the analyser holds, for the power to read.</summary>
    private SplitTally TallyOfGroups()
    {
        SplitTally tally = Tally();
        tally.Clear();
        for (GroupKind kind = 0; kind < GroupKind.Count; kind++)
        {
            foreach (List<int> group in ListOf(kind))
            {
                tally.Add(kind, CollectionsMarshal.AsSpan(group));
            }
        }
        return tally;
    }

    /// <summary>One group as the hand's power reads it: its value as its kind, its size and its wild cards.</summary>
    private readonly record struct GroupReading(int Value, int Size, int Wild);

    /// <summary>
    /// A split's groups as the hand's power reads them: each group is scored by its kind's table row as it comes,
    /// and what the wings and the divisor need is kept in the order the split takes the groups. Weighing a split
    /// order on a tally builds no group.
    /// </summary>
    private sealed class SplitTally
    {
        private readonly int[] counts = new int[(int)GroupKind.Count];

        /// <summary>The power table's rows of the kinds.</summary>
        private readonly int[] bombRow = [.. Row(PokerType.ZhaDan)], tripleRunRow = [.. Row(PokerType.SanShun)],
            tripleRow = [.. Row(PokerType.SanZhang)], straightRow = [.. Row(PokerType.DanShun)],
            pairRunRow = [.. Row(PokerType.ShuangShun)], pairRow = [.. Row(PokerType.DuiPai)],
            singleRow = [.. Row(PokerType.DanPai)];

        /// <summary>The triples of each triple straight, the table values of the singles and of the pairs.</summary>
        private int[] runTriples = new int[8], singles = new int[24], pairs = new int[24];

        /// <summary>The groups of every kind.</summary>
        public int Total { get; private set; }

        /// <summary>The score of the bombs, and of the other groups.</summary>
        public int BombScore { get; private set; }

        public int OtherScore { get; private set; }

        /// <summary>The cards of the first bomb taken.</summary>
        public int FirstBombSize { get; private set; }

        public void Clear()
        {
            Array.Clear(counts);
            (Total, BombScore, OtherScore, FirstBombSize) = (0, 0, 0, 0);
        }

        /// <summary>The counts and scores kept by <see cref="Mark"/>.</summary>
        private readonly int[] markedCounts = new int[(int)GroupKind.Count];

        private (int Total, int BombScore, int OtherScore, int FirstBombSize) marked;

        /// <summary>
        /// Keeps the groups taken so far, for <see cref="Restore"/> to go back to: what is added later lies past
        /// them, so the counts and scores are all it needs.
        /// </summary>
        public void Mark()
        {
            counts.CopyTo(markedCounts, 0);
            marked = (Total, BombScore, OtherScore, FirstBombSize);
        }

        /// <summary>Forgets the groups added since <see cref="Mark"/>.</summary>
        public void Restore()
        {
            markedCounts.CopyTo(counts, 0);
            (Total, BombScore, OtherScore, FirstBombSize) = marked;
        }

        /// <summary>Where the groups added are recorded as well, while a power search is to build the order it keeps.</summary>
        public SplitRecord? Record { get; set; }

        public int Of(GroupKind kind) => counts[(int)kind];

        public ReadOnlySpan<int> RunTriples => runTriples.AsSpan(0, counts[(int)GroupKind.Sanshun]);

        public ReadOnlySpan<int> Singles => singles.AsSpan(0, counts[(int)GroupKind.Danpai]);

        public ReadOnlySpan<int> Pairs => pairs.AsSpan(0, counts[(int)GroupKind.Duipai]);

        /// <summary>Scores a group: its table value less what its wild cards cost, by its kind.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Add(GroupKind kind, GroupReading reading)
        {
            (int v, int n, int w) = reading;
            int count = counts[(int)kind]++;
            Total++;
            switch (kind)
            {
                case GroupKind.Zhadan:
                    FirstBombSize = count == 0 ? n : FirstBombSize;
                    BombScore += At(bombRow, v - 3) - w;
                    break;
                case GroupKind.Sanshun:
                    OtherScore += At(tripleRunRow, v - 4) + n / 3 + (2 * n - 18) / 3 - 2 - w;
                    Keep(ref runTriples, count, n / 3);
                    break;
                case GroupKind.Sanzhang:
                    OtherScore += At(tripleRow, v - 3) - 3 * w;
                    break;
                case GroupKind.Danshun:
                    OtherScore += At(straightRow, v - 7) + (n - 5) - 3 * w;
                    break;
                case GroupKind.Shuangshun:
                    OtherScore += At(pairRunRow, v - 5) + (n - 6) / 2 - 2 * w;
                    break;
                case GroupKind.Duipai:
                    int pair = At(pairRow, v - 3);
                    Keep(ref pairs, count, pair);
                    OtherScore += pair - 3 * w;
                    break;
                default:
                    int single = At(singleRow, v - 3);
                    Keep(ref singles, count, single);
                    OtherScore += single;
                    break;
            }
        }

        /// <summary>Adds a built group, read from its ids.</summary>
        public void Add(GroupKind kind, ReadOnlySpan<int> ids) =>
            Add(kind, new GroupReading(ValueOf(ids, TypeOf(kind)), ids.Length, WildCount(ids)));

        private static void Keep(ref int[] values, int at, int value)
        {
            if (at == values.Length)
            {
                Array.Resize(ref values, 2 * values.Length);
            }
            values[at] = value;
        }

        /// <summary>A group's cards put in order, when they come otherwise.</summary>
        private int[] sorted = new int[20];

        /// <summary>The value of a group read highest id first, as <see cref="GetPokeTypeValue"/> reads it.</summary>
        private int ValueOf(ReadOnlySpan<int> ids, PokerType type)
        {
            if (IsHighestFirst(ids))
            {
                return ValueOfSorted(ids, (int)type);
            }
            if (sorted.Length < ids.Length)
            {
                sorted = new int[ids.Length];
            }
            Span<int> set = sorted.AsSpan(0, ids.Length);
            ids.CopyTo(set);
            SortHighestFirst(set);
            return ValueOfSorted(set, (int)type);
        }
    }
}
