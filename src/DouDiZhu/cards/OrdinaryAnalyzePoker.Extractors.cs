using System.Diagnostics;

namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    public override void checkZhadan()
    {
        for (int f = 0; f < SplitFaces; f++)
        {
            if (countPokes[f] == 4)
            {
                AddTaken(GroupKind.Zhadan, f, 4);
                countPokes[f] = -1;
            }
        }
    }

    /// <summary>Runs of two or more faces of three or four cards, each taken whole; a four keeps its lowest card.</summary>
    public override void checkSanshun()
    {
        int start = -1;
        for (int f = 0; f <= SplitFaces; f++)
        {
            if (f < SplitFaces && countPokes[f] >= 3)
            {
                start = start < 0 ? f : start;
                continue;
            }
            if (start >= 0 && f - start >= 2)
            {
                AddRun(GroupKind.Sanshun, start, f - 1, 3);
                for (int g = start; g < f; g++)
                {
                    countPokes[g] = countPokes[g] == 4 ? 1 : -1;
                }
            }
            start = -1;
        }
    }

    /// <summary>Runs of three or more faces of two cards (or more, when splitting is allowed).</summary>
    public override void checkShuangshun(bool bIsSplite)
    {
        int start = -1;
        for (int f = 0; f <= SplitFaces; f++)
        {
            if (f < SplitFaces && (bIsSplite ? countPokes[f] >= 2 : countPokes[f] == 2))
            {
                start = start < 0 ? f : start;
                continue;
            }
            if (start >= 0 && f - start >= 3)
            {
                AddRun(GroupKind.Shuangshun, start, f - 1, 2);
                for (int g = start; g < f; g++)
                {
                    countPokes[g] = countPokes[g] > 2 ? countPokes[g] - 2 : -1;
                }
            }
            start = -1;
        }
    }

    /// <summary>
    /// Straights of five or more faces. A face of two or three cards joins only while the straight is shorter than
    /// five faces or when the next face is a lone card, so pairs and triples are not broken needlessly.
    /// </summary>
    public override void checkDanshun()
    {
        int start = -1, end = -1;
        for (int f = 0; f <= SplitFaces; f++)
        {
            if (f < SplitFaces && ExtendsStraight(f, start < 0 ? 0 : end - start + 1))
            {
                start = start < 0 ? f : start;
                end = f;
                continue;
            }
            if (start >= 0 && end - start >= 4)
            {
                AddRun(GroupKind.Danshun, start, end, 1);
                for (int g = start; g <= end; g++)
                {
                    countPokes[g]--;
                }
            }
            start = end = -1;
        }
    }

    public override void checkSanzhang(bool bIsSplite)
    {
        for (int f = 0; f < SplitFaces; f++)
        {
            if (countPokes[f] == 3)
            {
                AddTaken(GroupKind.Sanzhang, f, 3);
                countPokes[f] = -1;
            }
        }
    }

    public override void checkDuizi(bool bIsSplite)
    {
        for (int f = 0; f < SplitFaces; f++)
        {
            int c = countPokes[f];
            if (c == 2 || (bIsSplite && c == 3))
            {
                AddTaken(GroupKind.Duipai, f, 2);
                countPokes[f] = c > 2 ? c - 2 : -1;
            }
        }
    }

    /// <summary>Every card of faces 3 to A that no group names becomes a single, highest first.</summary>
    public override void checkDanpai()
    {
        if (trial != null)
        {
            Debug.Assert(SplitMemo.TryKey(handPokers, out ulong loaded) && loaded == trialHand, "A trial weighs other cards than its hand's.");
            SinglesOfSet(trialHand);
            return;
        }
        if (SplitMemo.TryKey(handPokers, out ulong hand))
        {
            SinglesOfSet(hand);
            return;
        }
        // A trial split runs on distinct natural cards only, so it never comes here.
        int top = 0;
        foreach (int id in handPokers)
        {
            top = Math.Max(top, id);
        }
        // How many times the groups name each id; the hand's cards left over, each named once less, are the singles.
        Span<int> named = top < MaxStackCards * 4 ? stackalloc int[top + 1] : new int[top + 1];
        named.Clear();
        CountNamed(named, zhadan);
        CountNamed(named, sanshun);
        CountNamed(named, shuangshun);
        CountNamed(named, danshun);
        CountNamed(named, sanzhang);
        CountNamed(named, duipai);
        List<int> rest = singlesScratch;
        rest.Clear();
        foreach (int id in handPokers)
        {
            if (id >= 0 && named[id] > 0)
            {
                named[id]--;
            }
            else
            {
                rest.Add(id);
            }
        }
        SortCard(rest);
        foreach (int id in rest)
        {
            if (Face(id) <= 14)
            {
                danpai.Add(GroupOf(id));
            }
        }
    }

    /// <summary>The singles of a hand of distinct natural cards: its cards below the 2s that no group names.</summary>
    private void SinglesOfSet(ulong hand)
    {
        const ulong belowTwos = (1UL << (4 * (15 - 3))) - 1; // ids 0 to 47: four of each face from the 3 to the A
        ulong named = 0;
        if (trial != null)
        {
            named = trial.Named;
        }
        else
        {
            NameAll(ref named, zhadan);
            NameAll(ref named, sanshun);
            NameAll(ref named, shuangshun);
            NameAll(ref named, danshun);
            NameAll(ref named, sanzhang);
            NameAll(ref named, duipai);
        }
        for (ulong rest = hand & ~named & belowTwos; rest != 0;)
        {
            int id = 63 - System.Numerics.BitOperations.LeadingZeroCount(rest);
            if (trial != null)
            {
                trial.Add(GroupKind.Danpai, Face(id), 1);
            }
            else
            {
                danpai.Add(GroupOf(id));
            }
            rest &= ~(1UL << id);
        }
    }

    private static void NameAll(ref ulong named, List<List<int>> groups)
    {
        foreach (List<int> group in groups)
        {
            foreach (int id in group)
            {
                if ((uint)id <= PokerTools.BigJoker)
                {
                    named |= 1UL << id;
                }
            }
        }
    }

    public override void check2Type()
    {
        GroupKind kind = pokerTwo switch
        {
            1 => GroupKind.Danpai,
            2 => GroupKind.Duipai,
            3 => GroupKind.Sanzhang,
            4 => GroupKind.Zhadan,
            _ => GroupKind.Count,
        };
        if (kind != GroupKind.Count)
        {
            AddTwos(kind, pokerTwo);
        }
    }

    /// <summary>A group of the hand's highest count 2s.</summary>
    private void AddTwos(GroupKind kind, int count)
    {
        if (trial != null)
        {
            trial.Add(kind, 15, count);
            return;
        }
        ListOf(kind).Add(Twos(count));
    }

    public override void checkWangType()
    {
        if (wang == 2)
        {
            if (trial != null)
            {
                trial.Add(GroupKind.Zhadan, Face(PokerTools.BigJoker), 2);
                return;
            }
            zhadan.Add(GroupOf(PokerTools.BigJoker, PokerTools.SmallJoker));
        }
        else if (wang == 1)
        {
            int joker = handPokers.Find(IsJoker);
            if (trial != null)
            {
                trial.Add(GroupKind.Danpai, Face(joker), 1);
                return;
            }
            danpai.Add(GroupOf(joker));
        }
    }

    /// <summary>A group of the first count ids of a face (index face - 3).</summary>
    private void AddTaken(GroupKind kind, int f, int count)
    {
        if (trial != null)
        {
            trial.Add(kind, f + 3, count);
            trial.Name(countNowPokes[f], count);
            return;
        }
        ListOf(kind).Add(Take(countNowPokes[f], count));
    }

    /// <summary>A run of the faces low to high (indices face - 3), perFace ids of each.</summary>
    private void AddRun(GroupKind kind, int low, int high, int perFace)
    {
        if (trial != null)
        {
            trial.Add(kind, high + 3, perFace * (high - low + 1));
            for (int f = low; f <= high; f++)
            {
                trial.Name(countNowPokes[f], perFace);
            }
            return;
        }
        ListOf(kind).Add(RunGroup(low, high, perFace));
    }

    /// <summary>Adds the highest card of the hand as a single.</summary>
    public void checkBiggestSingle()
    {
        if (handPokers.Count > 0)
        {
            danpai.Add(GroupOf(handPokers[0]));
        }
    }

    private bool ExtendsStraight(int f, int runLength)
    {
        int c = countPokes[f];
        return c == 1
            || (c > 1 && runLength <= 4)
            || (f <= 10 && c > 1 && countPokes[f + 1] == 1);
    }

    /// <summary>The highest ids of each face from the top face down to the lowest, perFace of each.</summary>
    private List<int> RunGroup(int low, int high, int perFace)
    {
        List<int> group = NewGroup();
        for (int f = high; f >= low; f--)
        {
            List<int> ids = countNowPokes[f];
            for (int k = 0; k < perFace; k++)
            {
                group.Add(ids[k]);
            }
        }
        return group;
    }

    /// <summary>The highest count 2s of the hand.</summary>
    private List<int> Twos(int count)
    {
        List<int> twos = NewGroup();
        foreach (int id in handPokers)
        {
            if (twos.Count == count)
            {
                break;
            }
            if (Face(id) == 15)
            {
                twos.Add(id);
            }
        }
        return twos;
    }

    private static bool IsJoker(int id) => Face(id) >= 16;

    private static void CountNamed(Span<int> named, List<List<int>> groups)
    {
        foreach (List<int> group in groups)
        {
            foreach (int id in group)
            {
                if (id >= 0 && id < named.Length)
                {
                    named[id]++;
                }
            }
        }
    }
}
