using System.Numerics;
using System.Runtime.InteropServices;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>The full split: every group the hand could play, each extractor offering the wild cards again.</summary>
    public override void Analyze()
    {
        CountHand(handPokers);
        checkZhadan();
        SplitAfterBombs(bombsOnly: false);
    }

    /// <summary>
    /// Whether the full split (<see cref="Analyze()"/>) of the cards makes more than <paramref name="groups"/> groups.
    /// Its bombs may answer alone, made only until they are more: the later steps only add groups, and the bomb sort
    /// drops only what is no bomb. Otherwise the split is finished and counted, and <paramref name="finished"/> says
    /// the analyser holds it whole.
    /// </summary>
    public bool SplitsInMoreThan(List<int> pokers, int groups, out bool finished)
    {
        LoadHand(pokers);
        CountHand(handPokers);
        ExtractBombs(groups);
        int bombs = 0;
        bool rocketFound = false;
        foreach (List<int> bomb in zhadan)
        {
            bombs += BombClass(bomb, ref rocketFound) >= 0 ? 1 : 0;
        }
        finished = bombs <= groups;
        if (!finished)
        {
            return true;
        }
        SplitAfterBombs(bombsOnly: false);
        return RemainCount() > groups;
    }

    /// <summary>The steps of the split after the bombs' own extractor; with <paramref name="bombsOnly"/> only those that make bombs.</summary>
    private void SplitAfterBombs(bool bombsOnly)
    {
        if (!bombsOnly)
        {
            checkSanshun();
            checkShuangshun(true);
            checkDanshun();
            checkSanzhang(true);
            checkDuizi(true);
            checkDanpai();
        }
        check2Type();
        SortBoom();
        if (handPokers.Count <= 6 && countlaizi >= 4)
        {
            AddAllWildBomb();
        }
        checkWangType();
    }

    /// <summary>The split aimed at one kind: its extractor runs first, before the bombs take the natural fours.</summary>
    public override void Analyze(int type, bool bIsSplite)
    {
        CountHand(handPokers);
        switch ((PokerType)type)
        {
            case PokerType.DuiPai:
                checkDuizi(bIsSplite);
                break;
            case PokerType.SanZhang:
                checkSanzhang(bIsSplite);
                break;
            case PokerType.DanShun:
                checkDanshun();
                break;
            case PokerType.ShuangShun:
                checkShuangshun(bIsSplite);
                break;
            case PokerType.SanShun:
            case PokerType.FeiJi:
            case PokerType.FeiJiChiBang:
                checkSanshun();
                break;
        }
        checkZhadan();
        if (type != (int)PokerType.SanZhang)
        {
            checkSanzhang(bIsSplite);
        }
        if (type != (int)PokerType.DuiPai)
        {
            checkDuizi(true);
        }
        checkDanpai();
        check2Type();
        SortBoom();
        checkWangType();
    }

    public override void checkZhadan() => ExtractBombs(int.MaxValue);

    /// <summary>
    /// The bombs of <see cref="checkZhadan"/>, made until more than <paramref name="enough"/> of them stand: each one
    /// made before the bombs of wild cards alone is a bomb the bomb sort keeps.
    /// </summary>
    private void ExtractBombs(int enough)
    {
        // The faces of each count below four (a bit each), read as they are needed: only the fours change their count
        // below, so the fives read the masks the fours with wild cards read.
        Span<int> counted = stackalloc int[4];
        for (int need = 1; need <= 3 && countlaizi >= need; need++)
        {
            counted[4 - need] = FacesCounted(4 - need);
            for (int faces = counted[4 - need]; faces != 0; faces &= faces - 1)
            {
                zhadan.Add(FaceWithWild(BitOperations.TrailingZeroCount(faces), 4, 4));
                if (zhadan.Count > enough)
                {
                    return;
                }
            }
        }
        for (int faces = FacesCounted(4); faces != 0; faces &= faces - 1)
        {
            int f = BitOperations.TrailingZeroCount(faces);
            zhadan.Add(NaturalFour(f));
            if (countlaizi >= 1)
            {
                zhadan.Add(Group(WildNumber(0), 4 * f + 3, 4 * f + 2, 4 * f + 1, 4 * f));
            }
            countPokes[f] = -1;
            if (zhadan.Count > enough)
            {
                return;
            }
        }
        for (int need = 2; need <= 4 && countlaizi >= need; need++)
        {
            for (int faces = counted[5 - need]; faces != 0; faces &= faces - 1)
            {
                zhadan.Add(FaceWithWild(BitOperations.TrailingZeroCount(faces), 5, 5));
                if (zhadan.Count > enough)
                {
                    return;
                }
            }
        }
        if (zhadan.Count == 0)
        {
            if (laizi[0].Count > 3)
            {
                zhadan.Add(Group(CollectionsMarshal.AsSpan(laizi[0])));
            }
            if (laizi[0].Count + laizi[1].Count > 3)
            {
                List<int> wild = Group(CollectionsMarshal.AsSpan(laizi[0]));
                wild.AddRange(laizi[1]);
                zhadan.Add(wild);
            }
        }
    }

    public override void checkSanshun()
    {
        int begin = -1, end = -1, used = 0;
        for (int i = 0, guard = 0; i <= 12 && guard < MaxFaceScanSteps; i++, guard++)
        {
            if (JoinsTripleRun(i, fourJoins: true, ref begin, ref end, ref used))
            {
                continue;
            }
            if (begin != -1 && end != -1)
            {
                RecordTripleRun(begin, end, used);
            }
            else if (begin != -1)
            {
                // The one-face run is dropped and this face is looked at again as a start.
                i--;
            }
            (begin, end, used) = (-1, -1, 0);
        }
    }

    /// <summary>
    /// Whether face i joins a triple-run scan: a face of three natural cards (or four, where allowed), or while
    /// the run holds one face at most a face of one or two that at most two wild cards in all complete.
    /// </summary>
    private bool JoinsTripleRun(int i, bool fourJoins, ref int begin, ref int end, ref int used)
    {
        int count = i < 12 ? countPokes[i] : 0;
        if (i < 12 && (count == 3 || (fourJoins && count > 3)))
        {
            (begin, end) = begin == -1 ? (i, end) : (begin, i);
            return true;
        }
        if (i < 12 && count is 1 or 2 && end == -1 && used <= 2 && used < countlaizi)
        {
            (begin, end) = begin == -1 ? (i, end) : (begin, i);
            used += 3 - count;
            if (used > 2 || used > countlaizi)
            {
                (begin, end, used) = (-1, -1, 0);
            }
            return true;
        }
        return false;
    }

    /// <summary>Lists a triple run: a face of four natural cards gives three of them and keeps one.</summary>
    private void RecordTripleRun(int begin, int end, int used)
    {
        ulong naturals = 0;
        for (int f = begin; f <= end; f++)
        {
            naturals |= FirstNaturals(f, countPokes[f] == 4 ? 3 : 4);
            countPokes[f] = countPokes[f] == 4 ? 1 : -1;
        }
        sanshun.Add(AddHighestFirst(WildCards(used), naturals));
    }

    public override void checkShuangshun(bool bIsSplite)
    {
        int begin = -1, end = -1, used = 0;
        for (int i = 0; i <= 12; i++)
        {
            int count = i < 12 ? countPokes[i] : 0;
            if (i < 12 && (bIsSplite ? count >= 2 : count == 2))
            {
                (begin, end) = begin == -1 ? (i, end) : (begin, i);
                continue;
            }
            if (i < 12 && count == 1 && end - begin <= 2 && used <= 2 && used < countlaizi)
            {
                (begin, end) = begin == -1 ? (i, end) : (begin, i);
                used++;
                if (used > 2 || used > countlaizi)
                {
                    (begin, end, used) = (-1, -1, 0);
                }
                continue;
            }
            if (begin != -1 && end != -1 && end + 1 - begin >= 3)
            {
                // Each face gives its first two natural cards, or the one it has.
                ulong naturals = 0;
                for (int f = begin; f <= end; f++)
                {
                    naturals |= FirstNaturals(f, 2);
                    countPokes[f] = countPokes[f] >= 3 ? countPokes[f] - 2 : -1;
                }
                shuangshun.Add(AddHighestFirst(WildCards(used), naturals));
            }
            (begin, end, used) = (-1, -1, 0);
        }
    }

    public override void checkDanshun()
    {
        int begin = -1, end = -1, used = 0;
        for (int i = 0; i <= 12; i++)
        {
            if (i < 12 && countPokes[i] >= 1)
            {
                (begin, end) = begin == -1 ? (i, end) : (begin, i);
                continue;
            }
            if (i < 12 && used <= 1 && end - begin <= 3 && used < countlaizi)
            {
                (begin, end) = begin == -1 ? (i, end) : (begin, i);
                used++;
                continue;
            }
            if (begin != -1 && end != -1 && end + 1 - begin >= 5)
            {
                // Each face that holds a natural card gives its first one, even a face left for a wild card.
                ulong naturals = 0;
                for (int f = begin; f <= end; f++)
                {
                    ulong first = FirstNaturals(f, 1);
                    naturals |= first;
                    countPokes[f] -= first != 0 ? 1 : 0;
                }
                danshun.Add(AddHighestFirst(WildCards(used), naturals));
            }
            (begin, end, used) = (-1, -1, 0);
        }
    }

    public override void checkSanzhang(bool bIsSplite)
    {
        for (int f = 0; f < 12; f++)
        {
            if (countPokes[f] == 3)
            {
                sanzhang.Add(NaturalOfFace(f, 3));
                countPokes[f] = -1;
            }
        }
        for (int need = 1; need <= 2; need++)
        {
            for (int f = 0; f < 12 && countlaizi >= need; f++)
            {
                if (countPokes[f] == 3 - need)
                {
                    List<int> triple = NaturalOfFace(f, 3);
                    for (int k = 0; triple.Count < 3; k++)
                    {
                        triple.Add(WildNumber(k));
                    }
                    sanzhang.Add(triple);
                }
            }
        }
    }

    public override void checkDuizi(bool bIsSplite)
    {
        Span<bool> paired = stackalloc bool[12];
        for (int f = 0; f < 12; f++)
        {
            if (countPokes[f] == 2 || (bIsSplite && countPokes[f] == 3))
            {
                duipai.Add(NaturalOfFace(f, 2));
                countPokes[f] = countPokes[f] >= 3 ? countPokes[f] - 2 : -1;
                paired[f] = true;
            }
        }
        for (int f = 0; f < 12 && countlaizi >= 1; f++)
        {
            if (!paired[f] && countPokes[f] == 1)
            {
                duipai.Add(AddNaturalsOfFace(Group(WildNumber(0)), f, 1));
            }
        }
    }

    public override void checkDanpai()
    {
        for (int f = 0; f < 12; f++)
        {
            if (countPokes[f] == 1)
            {
                danpai.Add(NaturalOfFace(f, 1));
                countPokes[f] = -1;
            }
        }
    }

    /// <summary>The first natural cards of a face index (0 to 11) in the sorted hand, up to a number of them.</summary>
    private List<int> NaturalOfFace(int face, int most) => AddNaturalsOfFace(NewGroup(most), face, most);

    /// <summary>Adds the first natural cards of a face index (0 to 11) in the sorted hand, up to a number of them.</summary>
    private List<int> AddNaturalsOfFace(List<int> cards, int face, int most) =>
        AddHighestFirst(cards, FirstNaturals(face, Math.Min(most, 4)));

    /// <summary>Adds the ids of the set bits to the group, highest first, as the sorted hand lists them.</summary>
    private static List<int> AddHighestFirst(List<int> group, ulong ids)
    {
        int at = group.Count;
        CollectionsMarshal.SetCount(group, at + BitOperations.PopCount(ids));
        PutHighestFirst(CollectionsMarshal.AsSpan(group)[at..], ids);
        return group;
    }

    /// <summary>Writes the ids of the set bits, highest first.</summary>
    private static void PutHighestFirst(Span<int> into, ulong ids)
    {
        for (int count = 0; ids != 0; count++)
        {
            int id = 63 - BitOperations.LeadingZeroCount(ids);
            into[count] = id;
            ids &= ~(1UL << id);
        }
    }

    public override void check2Type()
    {
        bool wildTwo = HoldsWildTwo();
        int start = countlaizi + wang - (wildTwo ? pokerTwo : 0);
        if (wildTwo && pokerTwo == 3)
        {
            return;
        }
        AddTwosGroups(handPokers, start, withWild: !wildTwo);
    }

    public override void checkWangType() => AddJokers(handPokers, countlaizi);

}
