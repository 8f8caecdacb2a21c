using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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
        /// <summary>The groups of each kind, with room for one vector of eight, so that marking and going back copy them at once.</summary>
        private readonly int[] counts = new int[CountSlots];

        private const int CountSlots = 8;

        /// <summary>The power table's rows of the kinds.</summary>
        private readonly int[] bombRow = [.. Row(PokerType.ZhaDan)], tripleRunRow = [.. Row(PokerType.SanShun)],
            tripleRow = [.. Row(PokerType.SanZhang)], straightRow = [.. Row(PokerType.DanShun)],
            pairRunRow = [.. Row(PokerType.ShuangShun)], pairRow = [.. Row(PokerType.DuiPai)],
            singleRow = [.. Row(PokerType.DanPai)];

        /// <summary>
        /// The triples of each triple straight, and the running sums of the table values of the singles and of the
        /// pairs in the order taken (entry k the sum of the first k), which the wings read by stretches.
        /// </summary>
        private int[] runTriples = new int[8], singleSums = new int[25], pairSums = new int[25];

        /// <summary>
        /// The groups of every kind, the scores of the bombs and of the other groups, the cards of the first bomb and
        /// the triples of all triple straights; and the same kept by <see cref="Mark"/>.
        /// </summary>
        private (int Total, int BombScore, int OtherScore, int FirstBombSize, int RunTriples) sums, marked;

        public int Total => sums.Total;

        public int BombScore => sums.BombScore;

        public int OtherScore => sums.OtherScore;

        public int FirstBombSize => sums.FirstBombSize;

        /// <summary>The triples of all triple straights together.</summary>
        public int RunTripleCount => sums.RunTriples;

        public void Clear()
        {
            Vector256<int>.Zero.CopyTo(counts);
            sums = default;
        }

        /// <summary>The counts kept by <see cref="Mark"/>.</summary>
        private readonly int[] markedCounts = new int[CountSlots];

        /// <summary>
        /// Keeps the groups taken so far, for <see cref="Restore"/> to go back to: what is added later lies past
        /// them, so the counts and sums are all it needs.
        /// </summary>
        public void Mark()
        {
            Vector256.Create<int>(counts).CopyTo(markedCounts);
            marked = sums;
        }

        /// <summary>Forgets the groups added since <see cref="Mark"/>.</summary>
        public void Restore()
        {
            Vector256.Create<int>(markedCounts).CopyTo(counts);
            sums = marked;
        }

        /// <summary>Where the groups added are recorded as well, while a power search is to build the order it keeps.</summary>
        public SplitRecord? Record { get; set; }

        public int Of(GroupKind kind) => counts[(int)kind];

        public ReadOnlySpan<int> RunTriples => runTriples.AsSpan(0, counts[(int)GroupKind.Sanshun]);

        /// <summary>The running sums of the singles' table values, from the empty sum on (one entry more than singles).</summary>
        public ReadOnlySpan<int> SingleSums => singleSums.AsSpan(0, counts[(int)GroupKind.Danpai] + 1);

        /// <summary>The running sums of the pairs' table values, as <see cref="SingleSums"/>.</summary>
        public ReadOnlySpan<int> PairSums => pairSums.AsSpan(0, counts[(int)GroupKind.Duipai] + 1);

        /// <summary>Scores a group: its table value less what its wild cards cost, by its kind.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Add(GroupKind kind, GroupReading reading)
        {
            (int v, int n, int w) = reading;
            int count = counts[(int)kind]++;
            sums.Total++;
            switch (kind)
            {
                case GroupKind.Zhadan:
                    sums.FirstBombSize = count == 0 ? n : sums.FirstBombSize;
                    sums.BombScore += At(bombRow, v - 3) - w;
                    break;
                case GroupKind.Sanshun:
                    sums.OtherScore += At(tripleRunRow, v - 4) + n / 3 + (2 * n - 18) / 3 - 2 - w;
                    Keep(ref runTriples, count, n / 3);
                    sums.RunTriples += n / 3;
                    break;
                case GroupKind.Sanzhang:
                    sums.OtherScore += At(tripleRow, v - 3) - 3 * w;
                    break;
                case GroupKind.Danshun:
                    sums.OtherScore += At(straightRow, v - 7) + (n - 5) - 3 * w;
                    break;
                case GroupKind.Shuangshun:
                    sums.OtherScore += At(pairRunRow, v - 5) + (n - 6) / 2 - 2 * w;
                    break;
                case GroupKind.Duipai:
                    int pair = At(pairRow, v - 3);
                    KeepSum(ref pairSums, count, pair);
                    sums.OtherScore += pair - 3 * w;
                    break;
                default:
                    int single = At(singleRow, v - 3);
                    KeepSum(ref singleSums, count, single);
                    sums.OtherScore += single;
                    break;
            }
        }

        /// <summary>
        /// Adds the faces given (a bit each, lowest first) as pairs or singles of natural cards, the kinds that take no
        /// wild card, as <see cref="Add"/> scores them: each reads as its face when <paramref name="naturalFaces"/>
        /// holds it, else as a group of no card (value 0, three below the lowest face).
        /// </summary>
        public void AddLoose(GroupKind kind, int faces, int naturalFaces)
        {
            bool pairs = kind == GroupKind.Duipai;
            ReadOnlySpan<int> row = pairs ? pairRow : singleRow;
            ref int[] values = ref pairs ? ref pairSums : ref singleSums;
            int count = counts[(int)kind];
            int added = BitOperations.PopCount((uint)faces);
            if (count + added >= values.Length)
            {
                Array.Resize(ref values, 2 * (count + added + 1));
            }
            int start = values[count];
            int sum = start;
            for (; faces != 0; faces &= faces - 1)
            {
                int f = BitOperations.TrailingZeroCount(faces);
                sum += At(row, (naturalFaces >> f & 1) != 0 ? f : -3);
                values[++count] = sum;
            }
            counts[(int)kind] = count;
            sums.Total += added;
            sums.OtherScore += sum - start;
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

        /// <summary>Keeps the running sum after value number <paramref name="at"/>.</summary>
        private static void KeepSum(ref int[] sums, int at, int value)
        {
            if (at + 1 == sums.Length)
            {
                Array.Resize(ref sums, 2 * sums.Length);
            }
            sums[at + 1] = sums[at] + value;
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
