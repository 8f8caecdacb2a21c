using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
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
            var run = new FamilyRun(type, stopWhenAsFirst, firstOrderFamilies & ((1 << type) - 1));
            // The order's family first, then the others in ascending order; written out, each step calls its family
            // directly.
            bool whole = type switch
            {
                0 => Step(ref run, 0) && Step(ref run, 1) && Step(ref run, 2) && Step(ref run, 3) && Step(ref run, 4),
                1 => Step(ref run, 1) && Step(ref run, 0) && Step(ref run, 2) && Step(ref run, 3) && Step(ref run, 4),
                2 => Step(ref run, 2) && Step(ref run, 0) && Step(ref run, 1) && Step(ref run, 3) && Step(ref run, 4),
                3 => Step(ref run, 3) && Step(ref run, 0) && Step(ref run, 1) && Step(ref run, 2) && Step(ref run, 4),
                _ => Step(ref run, 4) && Step(ref run, 0) && Step(ref run, 1) && Step(ref run, 2) && Step(ref run, 3),
            };
            if (!whole)
            {
                return false;
            }
            if (type == 0)
            {
                firstOrderFamilies = run.Added;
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

    /// <summary>
    /// A split order under way: its first family, whether it stops once bound to split as the first order, the
    /// families below its first that added groups in the first order, the steps taken and the families that added
    /// groups (a bit each).
    /// </summary>
    private struct FamilyRun(int type, bool stopWhenAsFirst, int lowerInFirst)
    {
        public readonly int Type = type;
        public readonly bool StopWhenAsFirst = stopWhenAsFirst;
        public readonly int LowerInFirst = lowerInFirst;
        public int Step;
        public int Added;
    }

    /// <summary>
    /// Splits the next family of an order; false where the order stops as bound to split as the first one
    /// (<see cref="SplitCountedFaces"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Step(ref FamilyRun run, int family)
    {
        int k = run.Step++;
        int before = TakenInAll();
        SplitFamily(family);
        if (TakenInAll() != before)
        {
            run.Added |= 1 << family;
        }
        else if (run.StopWhenAsFirst && k == 0 && (firstOrderFamilies & (1 << family)) == 0)
        {
            return false;
        }
        return !(run.StopWhenAsFirst && k == run.Type && run.Added == 1 << run.Type && run.LowerInFirst == 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
        FaceCounts faces = CountedFaces();
        int starts = faces.RunStarts(5, 1, countlaizi);
        if (starts == 0)
        {
            return;
        }
        // Every straight taken starts at a run start, and a run tried from anywhere else takes nothing and only
        // leads the scan on to the next start, so the scan tries the starts alone, lowest first.
        int empty = ~faces.Above(0) & AllFaces | PastFaces, zero = faces.Equal(0);
        for (int begin = FirstFace(starts, 0); begin < 12; begin = FirstFace(starts, begin + 1))
        {
            int most = Math.Min(MaxRunWild, countlaizi);
            bool wildFirst = Holds(empty, begin);
            int used = wildFirst ? 1 : 0;
            int gap = FirstFace(empty, begin + 1);
            bool dropped = false;
            for (; used < most && gap <= begin + 4; used++, gap = FirstFace(empty, gap + 1))
            {
                // Two wild cards in a row after a face of none, within the first three faces, drop the run.
                if (gap <= begin + 2 && Holds(zero, gap - 1))
                {
                    dropped = true;
                    break;
                }
            }
            if (dropped || gap - begin < 5)
            {
                continue;
            }
            RecordSplitStraight(ref faces, begin, gap - 1, used, wildFirst || Holds(zero, gap - 1));
            // Taking cards leaves no start that was none before.
            if (FirstFace(starts, begin + 1) >= 12)
            {
                return;
            }
            starts = faces.RunStarts(5, 1, countlaizi);
            (empty, zero) = (~faces.Above(0) & AllFaces | PastFaces, faces.Equal(0));
        }
    }

    /// <summary>
    /// Takes the straight of faces begin to end with its wild cards, or without one of its two when a wild card ends
    /// it and the rest is still five cards long.
    /// </summary>
    private void RecordSplitStraight(ref FaceCounts faces, int begin, int end, int used, bool endWild)
    {
        ulong naturals = TakeNaturals(ref faces, begin, end, 1);
        int trimmedWild = used == 2 && endWild ? 1 : 0;
        bool trimmed = endWild && trimmedWild + BitOperations.PopCount(naturals) >= 5;
        Take(GroupKind.Danshun, new GroupCards(naturals, trimmed ? trimmedWild : used));
        countlaizi -= trimmed ? used - 1 : used;
    }

    /// <summary>Pair straights of at most two wild cards; an all-wild end pair is left out when three natural pairs remain.</summary>
    private void SplitPairStraights()
    {
        FaceCounts faces = CountedFaces();
        int starts = faces.RunStarts(3, 2, countlaizi);
        if (starts == 0)
        {
            return;
        }
        int pairs = faces.Equal(2) | faces.Equal(3), ones = faces.Equal(1), zero = faces.Equal(0);
        for (int i = 0; ;)
        {
            int wild = countlaizi;
            // A face of one card opens a run with a wild card, a face of none with two; others are passed over.
            int wildOpens = (wild >= 1 ? ones : 0) | (wild >= 2 ? zero : 0);
            // Only a run from a start takes a pair straight, and the runs tried before the next start take nothing,
            // so the scan ends where no start is left ahead and goes on at the next start, unless a run of one face
            // opened with wild cards just before it would pass it over.
            int next = FirstFace(starts, i);
            if (next >= 12)
            {
                return;
            }
            if (next == i || !Holds(wildOpens, next - 1) || !Holds(ones | zero, next))
            {
                i = next;
            }
            int begin = FirstFace(pairs | wildOpens, i);
            if (begin >= 12)
            {
                return;
            }
            bool wildFirst = Holds(zero, begin);
            int used = wildFirst ? 2 : Holds(ones, begin) ? 1 : 0;
            int notPair = ~pairs & AllFaces | PastFaces;
            int gap = FirstFace(notPair, begin + 1);
            bool dropped = false;
            // Wild cards complete faces while the run spans at most three faces.
            for (; gap < 12 && gap <= begin + 3; gap = FirstFace(notPair, gap + 1))
            {
                if (Holds(ones, gap) && used <= 1 && wild > used)
                {
                    used++;
                }
                else if (Holds(zero, gap) && used == 0 && wild > 0)
                {
                    // With one wild card only, a face of none drops the run, and the scan goes on after it.
                    dropped = wild == 1;
                    used = 2;
                    if (dropped)
                    {
                        break;
                    }
                }
                else
                {
                    break;
                }
            }
            if (dropped || gap == begin + 1)
            {
                // A run of one face closes on the next, which the scan passes over.
                i = gap + 1;
                continue;
            }
            if (gap - begin >= 3)
            {
                RecordSplitPairStraight(ref faces, begin, gap - 1, used, wildFirst || Holds(zero, gap - 1));
                if (FirstFace(starts, begin + 1) >= 12)
                {
                    return;
                }
                starts = faces.RunStarts(3, 2, countlaizi);
                (pairs, ones, zero) = (faces.Equal(2) | faces.Equal(3), faces.Equal(1), faces.Equal(0));
            }
            i = begin + 1;
        }
    }

    /// <summary>Takes the pair straight of faces begin to end with its wild cards, or without them when an all-wild pair ends it and three natural pairs remain.</summary>
    private void RecordSplitPairStraight(ref FaceCounts faces, int begin, int end, int used, bool endWild)
    {
        ulong naturals = TakeNaturals(ref faces, begin, end, 2);
        int wild = endWild && BitOperations.PopCount(naturals) >= 6 ? 0 : used;
        Take(GroupKind.Shuangshun, new GroupCards(naturals, wild));
        countlaizi -= wild;
    }

    private void SplitTriples()
    {
        // A face taken is marked taken (-1), so the faces of fewer cards stay as read here.
        FaceCounts faces = CountedFaces();
        TakeFacesOf(GroupKind.Sanzhang, faces.Equal(3), 3, 0);
        // A face taken with wild cards needs them in hand, so without them the faces are not looked at.
        if (countlaizi >= 1)
        {
            TakeFacesOf(GroupKind.Sanzhang, faces.Equal(2), 2, 1);
        }
        if (countlaizi >= 2 && Taken(GroupKind.Sanzhang) == 0)
        {
            TakeFacesOf(GroupKind.Sanzhang, faces.Equal(1), 1, 2);
        }
    }

    /// <summary>Triple straights; wild cards complete only the first two faces, at most two in all.</summary>
    private void SplitTripleStraights()
    {
        FaceCounts faces = CountedFaces();
        if (faces.RunStarts(2, 3, countlaizi) == 0)
        {
            return;
        }
        int threes = faces.Equal(3), twos = faces.Equal(2), ones = faces.Equal(1);
        int notThree = ~threes & AllFaces | PastFaces;
        // A run taken leaves its faces behind the scan, so the faces ahead keep the counts read here.
        for (int i = 0; ;)
        {
            int wild = countlaizi;
            // A face of two cards opens a run with a wild card, a face of one with two; others are passed over.
            int begin = FirstFace(threes | (wild >= 1 ? twos : 0) | (wild >= 2 ? ones : 0), i);
            if (begin >= 12)
            {
                return;
            }
            int used = Holds(twos, begin) ? 1 : Holds(ones, begin) ? 2 : 0;
            int second = begin + 1;
            if (!Holds(threes, second))
            {
                int lacking = Holds(twos, second) ? 1 : Holds(ones, second) ? 2 : 0;
                // The face after a run of one is passed over, and so is one the wild cards cannot complete.
                if (lacking == 0 || used >= wild || used + lacking > Math.Min(MaxRunWild, wild))
                {
                    i = second + 1;
                    continue;
                }
                used += lacking;
            }
            int close = FirstFace(notThree, second + 1);
            Take(GroupKind.Sanshun, new GroupCards(TakeNaturals(ref faces, begin, close - 1, 4), used));
            countlaizi -= used;
            i = close + 1;
        }
    }

    /// <summary>Bombs completed with wild cards, lowest faces first, while fewer than two bombs are listed.</summary>
    private void SplitWildBombs()
    {
        if (countlaizi < 1)
        {
            return;
        }
        // A face taken is marked taken (-1), so the faces of fewer cards stay as read here.
        FaceCounts faces = CountedFaces();
        int bombs = Taken(GroupKind.Zhadan);
        // The faces of three are taken from the lowest until two bombs are listed, and the lowest face at least.
        bool listed = bombs >= 2;
        TakeFacesOf(GroupKind.Zhadan, faces.Equal(3) & (listed ? 1 : AllFaces), 3, 1, listed ? 1 : 2 - bombs);
        bombs = Taken(GroupKind.Zhadan);
        if (countlaizi >= 2 && bombs < 2)
        {
            TakeFacesOf(GroupKind.Zhadan, faces.Equal(2), 2, 2, 2 - bombs);
        }
        if (countlaizi >= 3 && handPokers.Count <= 6)
        {
            TakeFacesOf(GroupKind.Zhadan, faces.Equal(1), 1, 3);
        }
    }

    /// <summary>
    /// Takes the faces of <paramref name="count"/> cards left, lowest first, each as a group of its kind completed
    /// with <paramref name="wild"/> wild cards, while the wild cards last and fewer than <paramref name="most"/> are taken.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void TakeFaces(GroupKind kind, int count, int wild, int most = 12) =>
        TakeFacesOf(kind, FacesCounted(count), count, wild, most);

    /// <summary>Takes the given faces (a bit each) of <paramref name="count"/> cards as <see cref="TakeFaces"/> does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void TakeFacesOf(GroupKind kind, int faces, int count, int wild, int most = 12)
    {
        for (; faces != 0 && countlaizi >= wild && most > 0; faces &= faces - 1, most--)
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

    /// <summary>The faces 3 to A, a bit each.</summary>
    private const int AllFaces = (1 << 12) - 1;

    /// <summary>The bit past the last face, which ends a scan over a mask of faces.</summary>
    private const int PastFaces = 1 << 12;

    /// <summary>The lowest face of the mask from face <paramref name="from"/> on; 12 or more when none is.</summary>
    private static int FirstFace(int faces, int from) =>
        BitOperations.TrailingZeroCount((faces & (int)(uint.MaxValue << from)) | PastFaces);

    /// <summary>Whether the mask of faces holds the face.</summary>
    private static bool Holds(int faces, int face) => ((faces >> face) & 1) != 0;

    /// <summary>The face counts a byte each, which give the faces of a count as a mask (a bit each).</summary>
    private readonly struct FaceCounts(Vector128<sbyte> counts)
    {
        public int Equal(int count) =>
            (int)Vector128.Equals(counts, Vector128.Create((sbyte)count)).ExtractMostSignificantBits() & AllFaces;

        public int Above(int count) =>
            (int)Vector128.GreaterThan(counts, Vector128.Create((sbyte)count)).ExtractMostSignificantBits() & AllFaces;

        /// <summary>
        /// The faces (a bit each) from which <paramref name="length"/> faces in a row lack no more cards of
        /// <paramref name="perFace"/> a face than the wild cards a run may take, of <paramref name="wild"/> in hand.
        /// Every run a scan takes starts at such a face, and taking cards only makes faces lack more, so with none
        /// left from where a scan goes on it finds no run; while the scan takes nothing they stay as they are.
        /// </summary>
        public int RunStarts(int length, int perFace, int wild)
        {
            // The cards a face lacks: perFace less its count, no less than none (3, more than a run takes, for a face
            // taken); a straight lacks one card at most a face. The faces past the A lack none.
            Vector128<sbyte> lacking = Vector128.Min(Vector128.Max(Vector128.Create((sbyte)perFace) - counts,
                Vector128<sbyte>.Zero), Vector128.Create((sbyte)(perFace == 1 ? 1 : 3))) & FaceLanes;
            // Byte f of the sum: what faces f to f + length - 1 lack together.
            Vector128<byte> lack = lacking.AsByte(), sum = lack;
            for (int step = 1; step < length; step++)
            {
                sum += Vector128.Shuffle(lack, Vector128<byte>.Indices + Vector128.Create((byte)step));
            }
            uint fits = Vector128.LessThanOrEqual(sum, Vector128.Create((byte)Math.Min(MaxRunWild, wild))).ExtractMostSignificantBits();
            return (int)fits & ((1 << (13 - length)) - 1);
        }

        /// <summary>The lanes of the faces 3 to A.</summary>
        private static Vector128<sbyte> FaceLanes => Vector128.Create(-1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, 0, 0, 0, 0);

        /// <summary>Writes the counts back, a face an entry.</summary>
        public void WriteTo(Span<int> faceCounts)
        {
            (Vector128<short> low, Vector128<short> high) = Vector128.Widen(counts);
            (Vector128<int> first, Vector128<int> second) = Vector128.Widen(low);
            first.CopyTo(faceCounts);
            second.CopyTo(faceCounts[4..]);
            Vector128.WidenLower(high).CopyTo(faceCounts[8..]);
        }

        /// <summary>The counts with faces begin to end counted off up to <paramref name="most"/> cards each.</summary>
        public FaceCounts Less(int begin, int end, int most)
        {
            Vector128<sbyte> face = Vector128<sbyte>.Indices;
            Vector128<sbyte> inRun = Vector128.GreaterThanOrEqual(face, Vector128.Create((sbyte)begin))
                & Vector128.LessThanOrEqual(face, Vector128.Create((sbyte)end));
            return new FaceCounts(counts
                - (Vector128.Min(Vector128.Max(counts, Vector128<sbyte>.Zero), Vector128.Create((sbyte)most)) & inRun));
        }
    }

    /// <summary>The face counts read as bytes: a count is -1 to 4, so narrowing with saturation keeps it.</summary>
    private FaceCounts CountedFaces()
    {
        ReadOnlySpan<int> counts = countPokes.AsSpan(0, 12);
        return new FaceCounts(Vector128.NarrowWithSaturation(
            Vector128.NarrowWithSaturation(Vector128.Create(counts[..4]), Vector128.Create(counts[4..8])),
            Vector128.NarrowWithSaturation(Vector128.Create(counts[8..]), Vector128<int>.Zero)));
    }

    /// <summary>
    /// The natural cards of faces end down to begin that the counts still hold, up to <paramref name="most"/> a face,
    /// the first ones as the sorted hand lists them, counted off.
    /// </summary>
    private ulong TakeNaturals(ref FaceCounts faces, int begin, int end, int most)
    {
        int run = (int)(uint.MaxValue << begin) & ((2 << end) - 1);
        // A face gives its count up to the most, and a face taken (-1) none; the hand holds at least as many of
        // its natural cards as the face counts.
        ulong naturals = firstNaturals[most] & IdsOfFaces(faces.Above(most - 1) & run);
        for (int count = 1; count < most; count++)
        {
            naturals |= firstNaturals[count] & IdsOfFaces(faces.Equal(count) & run);
        }
        faces = faces.Less(begin, end, most);
        faces.WriteTo(countPokes.AsSpan(0, 12));
        return naturals;
    }

    /// <summary>The natural ids of the faces (a bit each): four bits a face, from id 4f.</summary>
    private static ulong IdsOfFaces(int faces)
    {
        // Each step moves the upper half of every group of faces up, until a face's bit stands at 4f.
        ulong x = (uint)faces & AllFaces;
        x = (x | x << 18) & 0x3F00_003F;
        x = (x | x << 9) & 0x0070_0700_7007;
        x = (x * 0x49) & 0x1111_1111_1111;
        return x * FaceBits;
    }
}
