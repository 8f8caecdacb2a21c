using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>The family numbers of the split orders: the family first, then the others in ascending order.</summary>
    private static readonly int[][] FamilyOrders =
    [
        [0, 1, 2, 3, 4],
        [1, 0, 2, 3, 4],
        [2, 0, 1, 3, 4],
        [3, 0, 1, 2, 4],
        [4, 0, 1, 2, 3],
    ];

    /// <summary>
    /// One split of the loaded hand in the order that starts with family type (0 straights, 1 pair straights,
    /// 2 triples, 3 triple straights, 4 bombs), spending wild cards; returns the number of groups.
    /// </summary>
    public override int AnalyzeNew(int type)
    {
        InitAnalyze(handPokers);
        SplitCountedFaces(type, stopWhenAsFirst: false);
        return RemainCount();
    }

    /// <summary>The families that added groups in the last split of the first order (a bit per family).</summary>
    private int firstOrderFamilies;

    /// <summary>
    /// Splits the counted faces in one order. With <paramref name="stopWhenAsFirst"/>, stops and returns false once
    /// the split is bound to be the first order's: a family that adds nothing leaves the cards as they were, so two
    /// orders whose families add groups in the same sequence from the same cards split alike. That holds when the
    /// order's first family adds nothing here and added nothing in the first order, and when it adds groups but
    /// the families before it in the first order add none, here after it or there before it.
    /// </summary>
    private bool SplitCountedFaces(int type, bool stopWhenAsFirst)
    {
        checkNoLaiziZhadan();
        return SplitAfterNaturalBombs(type, stopWhenAsFirst);
    }

    /// <summary>
    /// The split of <see cref="SplitCountedFaces"/> once the natural bombs are taken: they take no wild card and
    /// come first in every order, so a power search takes them once for all five.
    /// </summary>
    private bool SplitAfterNaturalBombs(int type, bool stopWhenAsFirst)
    {
        List<int> sorted = handPokers;
        int wildInHand = countlaizi;
        if (type is >= 0 and <= 4)
        {
            int added = 0;
            int[] families = FamilyOrders[type];
            int lowerInFirst = firstOrderFamilies & ((1 << type) - 1);
            for (int k = 0; k < families.Length; k++)
            {
                int family = families[k];
                int before = TakenInAll();
                SplitFamily(family);
                if (TakenInAll() != before)
                {
                    added |= 1 << family;
                }
                else if (stopWhenAsFirst && k == 0 && (firstOrderFamilies & (1 << family)) == 0)
                {
                    return false;
                }
                if (stopWhenAsFirst && k == type && added == 1 << type && lowerInFirst == 0)
                {
                    return false;
                }
            }
            if (type == 0)
            {
                firstOrderFamilies = added;
            }
        }
        // The faces left of two cards are pairs and of one singles, each kind in face order.
        TakeLooseFaces(GroupKind.Duipai, 2);
        TakeLooseFaces(GroupKind.Danpai, 1);
        if (!tallying)
        {
            LogWildCards();
        }
        AddTwosGroups(sorted, laizi[0].Count + laizi[1].Count + wang, withWild: true);
        if (wildInHand >= 4 && handPokers.Count <= 6)
        {
            AddAllWildBomb();
        }
        AddJokers(sorted, wildInHand);
        return true;
    }

    /// <summary>Logs the wild cards and jokers a split spends (once per power search, which splits in every order).</summary>
    private void LogWildCards()
    {
        if (TestHand.Enabled)
        {
            TestHand.Log($"laizi have {laizi.Count}, laizi[0].Count is {laizi[0].Count}, laizi[1].Count is {laizi[1].Count}, wang count is {wang}");
        }
    }

    /// <summary>The bombs of four natural cards, which need no wild card.</summary>
    public void checkNoLaiziZhadan()
    {
        TakeFaces(GroupKind.Zhadan, 4, 0);
        int start = countlaizi + wang;
        if (pokerTwo == 4 && !HoldsWildTwo() && start + 4 <= handPokers.Count)
        {
            // The 2s step records the four 2s once more, so they stand twice among the bombs.
            Take(GroupKind.Zhadan, new GroupCards(NaturalIds(CollectionsMarshal.AsSpan(handPokers).Slice(start, 4))));
        }
    }

    public override void SetCardForType(int type) => SplitFamily(type);

    private void SplitFamily(int type)
    {
        switch (type)
        {
            case 0:
                SplitStraights();
                break;
            case 1:
                SplitPairStraights();
                break;
            case 2:
                SplitTriples();
                break;
            case 3:
                SplitTripleStraights();
                break;
            case 4:
                SplitWildBombs();
                break;
        }
    }

    public override int SetPokesNew(List<int> pokers)
    {
        SortCard(pokers);
        handPokers = new List<int>(pokers);
        facesOfHand = false;
        int fewest = int.MaxValue;
        for (int order = 0; order < 5; order++)
        {
            fewest = Math.Min(fewest, AnalyzeNew(order));
        }
        return fewest;
    }

    /// <summary>
    /// Straights of at most two wild cards; wild cards fill faces only while the run spans at most four faces,
    /// and a wild card at an end is left out when the rest is still five cards long.
    /// </summary>
    private void SplitStraights()
    {
        int starts = RunStarts(5, 1);
        if (starts == 0)
        {
            return;
        }
        // Taking a straight counts its cards off in place, so the view stays the counts.
        ReadOnlySpan<int> counts = countPokes.AsSpan(0, 12);
        int begin = -1, end = -1, used = 0;
        bool endWild = false;
        // With wild cards to spend the scan starts a run at every face, and without them it goes on past each short
        // run; either way a start from which no straight can form takes nothing and changes nothing, so the scan
        // goes on at the next one that can.
        for (int i = BeforeNextStart(starts, 0) + 1, guard = 0; i <= 12 && guard < MaxFaceScanSteps; i++, guard++)
        {
            if (i < 12 && counts[i] >= 1)
            {
                (begin, end, endWild) = begin == -1 ? (i, end, false) : (begin, i, endWild);
                continue;
            }
            if (i < 12 && used <= 1 && end - begin <= 3 && used < countlaizi)
            {
                (begin, end, endWild) = begin == -1 ? (i, end, false) : (begin, i, endWild);
                used++;
                if (begin == i)
                {
                    endWild = true;
                }
                else if (counts[i - 1] == 0 && end + 1 - begin <= 3)
                {
                    int resume = begin;
                    (begin, end, used, endWild) = (-1, -1, 0, true);
                    i = BeforeNextStart(starts, resume + 1);
                }
                continue;
            }
            if (i >= 1 && counts[i - 1] == 0)
            {
                endWild = true;
            }
            int old = begin;
            if (begin == -1 || end == -1)
            {
                (begin, end, used) = (-1, -1, 0);
                i = old != -1 ? BeforeNextStart(starts, old + 1) : i;
                continue;
            }
            bool recorded = end + 1 - begin >= 5;
            if (recorded)
            {
                RecordSplitStraight(begin, end, used, endWild);
            }
            // A short run of natural cards closed where no wild card was left to spend, or at the end: each start
            // inside it would close at the same face, shorter still, so the scan goes on from here.
            bool shortNatural = !recorded && used == 0;
            (begin, end, used, endWild) = (-1, -1, 0, false);
            if (!shortNatural)
            {
                starts = recorded ? RunStarts(5, 1) : starts;
                i = BeforeNextStart(starts, old + 1);
            }
        }
    }

    /// <summary>
    /// Takes the straight of faces begin to end with its wild cards, or without one of its two when a wild card ends
    /// it and the rest is still five cards long.
    /// </summary>
    private void RecordSplitStraight(int begin, int end, int used, bool endWild)
    {
        ulong naturals = TakeNaturals(begin, end, 1);
        int trimmedWild = used == 2 && endWild ? 1 : 0;
        bool trimmed = endWild && trimmedWild + BitOperations.PopCount(naturals) >= 5;
        Take(GroupKind.Danshun, new GroupCards(naturals, trimmed ? trimmedWild : used));
        countlaizi -= trimmed ? used - 1 : used;
    }

    /// <summary>Pair straights of at most two wild cards; an all-wild end pair is left out when three natural pairs remain.</summary>
    private void SplitPairStraights()
    {
        int starts = RunStarts(3, 2);
        if (starts == 0)
        {
            return;
        }
        ReadOnlySpan<int> counts = countPokes.AsSpan(0, 12);
        int begin = -1, end = -1, used = 0;
        bool endWild = false;
        for (int i = 0, guard = 0; i <= 12 && guard < MaxFaceScanSteps; i++, guard++)
        {
            int count = i < 12 ? counts[i] : 0;
            if (i < 12 && count is 2 or 3)
            {
                (begin, end) = begin == -1 ? (i, end) : (begin, i);
                continue;
            }
            if (i < 12 && count <= 3 && countlaizi > used && end - begin <= 2 && used + 2 - count <= 2)
            {
                (begin, end) = begin == -1 ? (i, end) : (begin, i);
                used += 2 - count;
                if (used > countlaizi)
                {
                    (begin, end, used) = (-1, -1, 0);
                }
                else if (begin == i && count == 0)
                {
                    endWild = true;
                }
                continue;
            }
            if (i >= 1 && counts[i - 1] == 0)
            {
                endWild = true;
            }
            int old = begin;
            bool isRun = begin != -1 && end != -1;
            bool recorded = isRun && end + 1 - begin >= 3;
            if (recorded)
            {
                RecordSplitPairStraight(begin, end, used, endWild);
            }
            (begin, end, used, endWild) = (-1, -1, 0, false);
            if (isRun)
            {
                starts = recorded ? RunStarts(3, 2) : starts;
                if (starts >> (old + 1) == 0)
                {
                    return;
                }
                i = old;
            }
        }
    }

    /// <summary>Takes the pair straight of faces begin to end with its wild cards, or without them when an all-wild pair ends it and three natural pairs remain.</summary>
    private void RecordSplitPairStraight(int begin, int end, int used, bool endWild)
    {
        ulong naturals = TakeNaturals(begin, end, 2);
        int wild = endWild && BitOperations.PopCount(naturals) >= 6 ? 0 : used;
        Take(GroupKind.Shuangshun, new GroupCards(naturals, wild));
        countlaizi -= wild;
    }

    private void SplitTriples()
    {
        TakeFaces(GroupKind.Sanzhang, 3, 0);
        TakeFaces(GroupKind.Sanzhang, 2, 1);
        if (Taken(GroupKind.Sanzhang) == 0)
        {
            TakeFaces(GroupKind.Sanzhang, 1, 2);
        }
    }

    /// <summary>Triple straights; wild cards complete only the first two faces, at most two in all.</summary>
    private void SplitTripleStraights()
    {
        if (RunStarts(2, 3) == 0)
        {
            return;
        }
        int begin = -1, end = -1, used = 0;
        for (int i = 0; i <= 12; i++)
        {
            if (JoinsTripleRun(i, fourJoins: false, ref begin, ref end, ref used))
            {
                continue;
            }
            if (begin != -1 && end != -1)
            {
                Take(GroupKind.Sanshun, new GroupCards(TakeNaturals(begin, end, 4), used));
                countlaizi -= used;
            }
            (begin, end, used) = (-1, -1, 0);
        }
    }

    /// <summary>Bombs completed with wild cards, lowest faces first, while fewer than two bombs are listed.</summary>
    private void SplitWildBombs()
    {
        if (countlaizi < 1)
        {
            return;
        }
        int bombs = Taken(GroupKind.Zhadan);
        for (int faces = FacesCounted(3); faces != 0 && countlaizi >= 1; faces &= faces - 1)
        {
            int f = BitOperations.TrailingZeroCount(faces);
            // The faces are looked at from the lowest until two bombs are listed, and the lowest face at least.
            if (bombs >= 2 && f > 0)
            {
                break;
            }
            Take(GroupKind.Zhadan, new GroupCards(FirstNaturals(f, 3), 1));
            countlaizi--;
            countPokes[f] = -1;
            if (++bombs >= 2)
            {
                break;
            }
        }
        TakeFaces(GroupKind.Zhadan, 2, 2, most: 2 - bombs);
        if (handPokers.Count <= 6)
        {
            TakeFaces(GroupKind.Zhadan, 1, 3);
        }
    }

    /// <summary>
    /// Takes the faces of <paramref name="count"/> cards left, lowest first, each as a group of its kind completed
    /// with <paramref name="wild"/> wild cards, while the wild cards last and fewer than <paramref name="most"/> are taken.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void TakeFaces(GroupKind kind, int count, int wild, int most = 12)
    {
        for (int faces = FacesCounted(count); faces != 0 && countlaizi >= wild && most > 0; faces &= faces - 1, most--)
        {
            int f = BitOperations.TrailingZeroCount(faces);
            Take(kind, new GroupCards(FirstNaturals(f, count), wild));
            countlaizi -= wild;
            countPokes[f] = -1;
        }
    }

    /// <summary>
    /// Takes the faces of <paramref name="count"/> cards left as pairs or singles, which take no wild card
    /// (<see cref="TakeFaces"/>); a tally adds them by their faces at once. It leaves the counts as they were unless
    /// it records the groups, as the counts are read after the last groups only to build from a record.
    /// </summary>
    private void TakeLooseFaces(GroupKind kind, int count)
    {
        if (!tallying)
        {
            TakeFaces(kind, count, 0);
            return;
        }
        int faces = FacesCounted(count);
        splitTally!.AddLoose(kind, faces, naturalFaces);
        if (splitTally.Record is { } record)
        {
            for (; faces != 0; faces &= faces - 1)
            {
                int f = BitOperations.TrailingZeroCount(faces);
                record.Add(kind, new GroupCards(FirstNaturals(f, count)));
                countPokes[f] = -1;
            }
        }
    }

    /// <summary>The faces (a bit each) whose count is the given one.</summary>
    private int FacesCounted(int count)
    {
        ReadOnlySpan<int> counts = countPokes.AsSpan(0, 12);
        Vector128<int> wanted = Vector128.Create(count);
        uint low = Vector128.Equals(Vector128.Create(counts[..4]), wanted).ExtractMostSignificantBits();
        uint middle = Vector128.Equals(Vector128.Create(counts[4..8]), wanted).ExtractMostSignificantBits();
        uint high = Vector128.Equals(Vector128.Create(counts[8..]), wanted).ExtractMostSignificantBits();
        return (int)(low | middle << 4 | high << 8);
    }

    /// <summary>The most wild cards a run of the split orders takes.</summary>
    private const int MaxRunWild = 2;

    /// <summary>
    /// The faces (a bit each) from which <paramref name="length"/> faces in a row lack no more cards of
    /// <paramref name="perFace"/> a face than the wild cards a run may take. Every run a scan takes starts at such a
    /// face, and taking cards only makes faces lack more, so with none left from where a scan goes on it finds no
    /// run; while the scan takes nothing they stay as they are.
    /// </summary>
    private int RunStarts(int length, int perFace)
    {
        ReadOnlySpan<int> counts = countPokes.AsSpan(0, 12);
        // The cards a face lacks: perFace less its count, no less than none (3, more than a run takes, for a face
        // taken); a straight lacks one card at most a face.
        Vector128<int> need = Vector128.Create(perFace);
        Vector128<int> most = Vector128.Create(perFace == 1 ? 1 : 3);
        Vector128<byte> lacking = Vector128.Narrow(
            Vector128.Narrow(Lacking(counts[..4], need, most), Lacking(counts[4..8], need, most)),
            Vector128.Narrow(Lacking(counts[8..], need, most), Vector128<uint>.Zero));
        // Byte f of the sum: what faces f to f + length - 1 lack together.
        Vector128<byte> sum = lacking;
        for (int step = 1; step < length; step++)
        {
            sum += Vector128.Shuffle(lacking, Vector128<byte>.Indices + Vector128.Create((byte)step));
        }
        Vector128<byte> wild = Vector128.Create((byte)Math.Min(MaxRunWild, countlaizi));
        uint fits = Vector128.LessThanOrEqual(sum, wild).ExtractMostSignificantBits();
        return (int)fits & ((1 << (13 - length)) - 1);
    }

    /// <summary>What each of four faces lacks of the cards it needs, up to a most.</summary>
    private static Vector128<uint> Lacking(ReadOnlySpan<int> counts, Vector128<int> need, Vector128<int> most) =>
        Vector128.Min(Vector128.Max(need - Vector128.Create(counts), Vector128<int>.Zero), most).AsUInt32();

    /// <summary>
    /// The face before the next run start (a bit each) from face <paramref name="from"/> on, where a scan goes on;
    /// past the last face (12) when none is left, which ends the scan.
    /// </summary>
    private static int BeforeNextStart(int starts, int from)
    {
        int ahead = starts >> from;
        return ahead == 0 ? 12 : from - 1 + BitOperations.TrailingZeroCount(ahead);
    }

    /// <summary>
    /// The natural cards of faces end down to begin that the counts still hold, up to <paramref name="most"/> a face,
    /// the first ones as the sorted hand lists them, counted off.
    /// </summary>
    private ulong TakeNaturals(int begin, int end, int most)
    {
        ulong naturals = 0;
        Span<int> counts = countPokes.AsSpan(0, 12);
        for (int f = begin; f <= end; f++)
        {
            // A face taken (-1) gives none.
            ulong cards = FirstNaturals(f, Math.Clamp(counts[f], 0, most));
            naturals |= cards;
            counts[f] -= BitOperations.PopCount(cards);
        }
        return naturals;
    }
}
