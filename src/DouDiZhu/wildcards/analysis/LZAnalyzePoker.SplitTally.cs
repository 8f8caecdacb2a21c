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
    private int Taken(GroupKind kind) => tallying ? splitTally!.Of(kind).Length : ListOf(kind).Count;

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
    /// A split's groups as the hand's power reads them, per kind in the order the split takes them. Weighing a split
    /// order on a tally reads each group once from its cards and builds no group.
    /// </summary>
    private sealed class SplitTally
    {
        private readonly List<GroupReading>[] kinds = new List<GroupReading>[(int)GroupKind.Count];

        /// <summary>A group's cards put in order, when they come otherwise.</summary>
        private int[] sorted = new int[20];

        public SplitTally()
        {
            for (int i = 0; i < kinds.Length; i++)
            {
                kinds[i] = new List<GroupReading>(8);
            }
        }

        public int Total { get; private set; }

        public void Clear()
        {
            foreach (List<GroupReading> kind in kinds)
            {
                kind.Clear();
            }
            Total = 0;
        }

        /// <summary>Where the groups added are recorded as well, while a power search is to build the order it keeps.</summary>
        public SplitRecord? Record { get; set; }

        public void Add(GroupKind kind, GroupReading reading)
        {
            kinds[(int)kind].Add(reading);
            Total++;
        }

        /// <summary>Adds a built group, read from its ids.</summary>
        public void Add(GroupKind kind, ReadOnlySpan<int> ids) =>
            Add(kind, new GroupReading(ValueOf(ids, TypeOf(kind)), ids.Length, WildCount(ids)));

        public ReadOnlySpan<GroupReading> Of(GroupKind kind) => CollectionsMarshal.AsSpan(kinds[(int)kind]);

        /// <summary>Room for a number per group, for the power to work in.</summary>
        public Span<int> Scores()
        {
            if (scores.Length < Total)
            {
                scores = new int[Total];
            }
            return scores;
        }

        private int[] scores = new int[20];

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
