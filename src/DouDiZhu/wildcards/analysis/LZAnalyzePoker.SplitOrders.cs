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
    /// Splits the counted faces in one order. With <paramref name="stopWhenAsFirst"/>, stops and returns false
    /// when the order's first family adds nothing here and added nothing in the first order: every family then
    /// meets the cards as in the first order, so the split would be the first order's.
    /// </summary>
    private bool SplitCountedFaces(int type, bool stopWhenAsFirst)
    {
        List<int> sorted = handPokers;
        int wildInHand = countlaizi;
        checkNoLaiziZhadan();
        if (type is >= 0 and <= 4)
        {
            int added = 0;
            foreach (int family in FamilyOrders[type])
            {
                int before = RemainCount();
                SetCardForType(family);
                if (RemainCount() != before)
                {
                    added |= 1 << family;
                }
                else if (stopWhenAsFirst && family == type && (firstOrderFamilies & (1 << family)) == 0)
                {
                    return false;
                }
            }
            if (type == 0)
            {
                firstOrderFamilies = added;
            }
        }
        for (int f = 0; f < 12; f++)
        {
            if (countPokes[f] == 2)
            {
                duipai.Add(NaturalOfFace(f, 2));
                countPokes[f] = -1;
            }
        }
        for (int f = 0; f < 12; f++)
        {
            if (countPokes[f] == 1)
            {
                danpai.Add(Group(FirstNaturalOfFace(f)));
                countPokes[f] = -1;
            }
        }
        if (TestHand.Enabled)
        {
            TestHand.Log($"laizi have {laizi.Count}, laizi[0].Count is {laizi[0].Count}, laizi[1].Count is {laizi[1].Count}, wang count is {wang}");
        }
        AddTwosGroups(sorted, laizi[0].Count + laizi[1].Count + wang, withWild: true);
        if (wildInHand >= 4 && handPokers.Count <= 6)
        {
            AddAllWildBomb();
        }
        AddJokers(sorted, wildInHand);
        return true;
    }

    /// <summary>The bombs of four natural cards, which need no wild card.</summary>
    public void checkNoLaiziZhadan()
    {
        for (int f = 0; f < 12; f++)
        {
            if (countPokes[f] == 4)
            {
                zhadan.Add(NaturalFour(f));
                countPokes[f] = -1;
            }
        }
        int start = countlaizi + wang;
        if (pokerTwo == 4 && !HoldsWildTwo() && start + 4 <= handPokers.Count)
        {
            // The 2s step records the four 2s once more, so they stand twice among the bombs.
            zhadan.Add(Group([], handPokers, 4, start));
        }
    }

    public override void SetCardForType(int type)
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
        int begin = -1, end = -1, used = 0;
        bool endWild = false;
        for (int i = 0, guard = 0; i <= 12 && guard < MaxFaceScanSteps; i++, guard++)
        {
            if (i < 12 && countPokes[i] >= 1)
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
                else if (countPokes[i - 1] == 0 && end + 1 - begin <= 3)
                {
                    int resume = begin;
                    (begin, end, used, endWild) = (-1, -1, 0, true);
                    i = resume;
                }
                continue;
            }
            if (i >= 1 && countPokes[i - 1] == 0)
            {
                endWild = true;
            }
            int old = begin;
            if (begin == -1 || end == -1)
            {
                (begin, end, used) = (-1, -1, 0);
                if (old != -1)
                {
                    i = old;
                }
                continue;
            }
            if (end + 1 - begin >= 5)
            {
                RecordSplitStraight(begin, end, used, endWild);
            }
            (begin, end, used, endWild) = (-1, -1, 0, false);
            i = old;
        }
    }

    private void RecordSplitStraight(int begin, int end, int used, bool endWild)
    {
        List<int> withWild = WildCards(used);
        List<int> trimmed = WildCards(used == 2 && endWild ? 1 : 0);
        Span<bool> taken = stackalloc bool[12];
        foreach (int id in handPokers)
        {
            int f = Face(id) - 3;
            if (id <= PokerTools.BigJoker && f >= begin && f <= end && !taken[f] && countPokes[f] >= 1)
            {
                taken[f] = true;
                withWild.Add(id);
                trimmed.Add(id);
                countPokes[f]--;
            }
        }
        if (endWild && trimmed.Count >= 5)
        {
            danshun.Add(trimmed);
            Spare(withWild);
            used--;
        }
        else
        {
            danshun.Add(withWild);
            Spare(trimmed);
        }
        countlaizi -= used;
    }

    /// <summary>Pair straights of at most two wild cards; an all-wild end pair is left out when three natural pairs remain.</summary>
    private void SplitPairStraights()
    {
        int begin = -1, end = -1, used = 0;
        bool endWild = false;
        for (int i = 0, guard = 0; i <= 12 && guard < MaxFaceScanSteps; i++, guard++)
        {
            int count = i < 12 ? countPokes[i] : 0;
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
            if (i >= 1 && countPokes[i - 1] == 0)
            {
                endWild = true;
            }
            int old = begin;
            bool isRun = begin != -1 && end != -1;
            if (isRun && end + 1 - begin >= 3)
            {
                RecordSplitPairStraight(begin, end, used, endWild);
            }
            (begin, end, used, endWild) = (-1, -1, 0, false);
            if (isRun)
            {
                i = old;
            }
        }
    }

    private void RecordSplitPairStraight(int begin, int end, int used, bool endWild)
    {
        List<int> withWild = WildCards(used);
        List<int> natural = NewGroup();
        Span<int> taken = stackalloc int[12];
        foreach (int id in handPokers)
        {
            int f = Face(id) - 3;
            if (id <= PokerTools.BigJoker && f >= begin && f <= end && countPokes[f] >= 1 && taken[f] < 2)
            {
                taken[f]++;
                withWild.Add(id);
                natural.Add(id);
                countPokes[f]--;
            }
        }
        if (endWild && natural.Count >= 6)
        {
            shuangshun.Add(natural);
            Spare(withWild);
        }
        else
        {
            shuangshun.Add(withWild);
            Spare(natural);
            countlaizi -= used;
        }
    }

    private void SplitTriples()
    {
        for (int f = 0; f < 12; f++)
        {
            if (countPokes[f] == 3)
            {
                sanzhang.Add(FaceWithWild(f, 3, 3));
                countPokes[f] = -1;
            }
        }
        for (int f = 0; f < 12 && countlaizi >= 1; f++)
        {
            if (countPokes[f] == 2)
            {
                sanzhang.Add(Group([WildNumber(0)], countNowPokes[f], 2));
                countlaizi--;
                countPokes[f] = -1;
            }
        }
        if (sanzhang.Count > 0)
        {
            return;
        }
        for (int f = 0; f < 12 && countlaizi >= 2; f++)
        {
            if (countPokes[f] == 1)
            {
                sanzhang.Add(Group(WildNumber(0), WildNumber(1), countNowPokes[f][0]));
                countlaizi -= 2;
                countPokes[f] = -1;
            }
        }
    }

    /// <summary>Triple straights; wild cards complete only the first two faces, at most two in all.</summary>
    private void SplitTripleStraights()
    {
        int begin = -1, end = -1, used = 0;
        for (int i = 0; i <= 12; i++)
        {
            if (JoinsTripleRun(i, fourJoins: false, ref begin, ref end, ref used))
            {
                continue;
            }
            if (begin != -1 && end != -1)
            {
                List<int> run = WildCards(used);
                foreach (int id in handPokers)
                {
                    int f = Face(id) - 3;
                    if (id <= PokerTools.BigJoker && f >= begin && f <= end && countPokes[f] >= 1)
                    {
                        run.Add(id);
                        countPokes[f]--;
                    }
                }
                sanshun.Add(run);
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
        for (int f = 0; f < 12; f++)
        {
            if (countPokes[f] == 3 && countlaizi >= 1)
            {
                zhadan.Add(Group([WildNumber(0)], countNowPokes[f], 3));
                countlaizi--;
                countPokes[f] = -1;
            }
            if (zhadan.Count >= 2)
            {
                break;
            }
        }
        if (countlaizi >= 2)
        {
            for (int f = 0; f < 12 && zhadan.Count < 2; f++)
            {
                if (countPokes[f] == 2 && countlaizi >= 2)
                {
                    zhadan.Add(Group([WildNumber(0), WildNumber(1)], countNowPokes[f], 2));
                    countlaizi -= 2;
                    countPokes[f] = -1;
                }
            }
        }
        if (countlaizi >= 3 && handPokers.Count <= 6)
        {
            for (int f = 0; f < 12; f++)
            {
                if (countPokes[f] == 1 && countlaizi >= 3)
                {
                    zhadan.Add(Group(WildNumber(0), WildNumber(1), WildNumber(2), countNowPokes[f][0]));
                    countlaizi -= 3;
                    countPokes[f] = -1;
                }
            }
        }
    }
}
