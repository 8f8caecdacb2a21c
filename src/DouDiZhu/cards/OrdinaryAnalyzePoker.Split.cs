using System.Diagnostics;

namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    /// <summary>Faces 3 to A take part in the per-face arrays of a split; the 2s and jokers are grouped apart.</summary>
    private const int SplitFaces = 12;

    /// <summary>The orders of <see cref="AnalyzeNew"/>.</summary>
    private const int SplitOrders = 4;

    /// <summary>While the best-order split weighs an order, the tally its extractors fill instead of groups.</summary>
    private GroupTally? trial;

    /// <summary>The set of the cards a tally split weighs, so its singles need not read it from the hand again.</summary>
    private ulong trialHand;

    /// <summary>The tally the trials and aimed tallies of this analyser reuse.</summary>
    private GroupTally? trialTally;

    /// <summary>The default split: bombs, triple runs, pair runs, straights, triples, pairs, singles, then 2s and jokers.</summary>
    public override void Analyze()
    {
        InitAnalyze(handPokers);
        checkZhadan();
        checkSanshun();
        checkShuangshun(true);
        checkDanshun();
        checkSanzhang(true);
        checkDuizi(true);
        SplitTail();
    }

    public override void Analyze(bool bIsSimple)
    {
        InitAnalyze(handPokers);
        checkDuizi(true);
        SplitTail();
    }

    /// <summary>A split that takes the kind of the play to beat first; a run taken here may break a four.</summary>
    public override void Analyze(int type, bool bIsSplite)
    {
        InitAnalyze(handPokers);
        switch ((PokerType)type)
        {
            case PokerType.DuiPai:
                checkDuizi(bIsSplite);
                if (pokerTwo >= 2)
                {
                    AddTwos(GroupKind.Duipai, 2);
                }
                break;
            case PokerType.SanZhang:
                checkSanzhang(bIsSplite);
                if (pokerTwo >= 3)
                {
                    AddTwos(GroupKind.Sanzhang, 3);
                }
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
        SplitTail();
    }

    /// <summary>One of four split orders (0 to 3) on counts the caller has just initialised; gives the number of groups.</summary>
    public override int AnalyzeNew(int type)
    {
        checkZhadan();
        switch (type)
        {
            case 0:
                checkSanshun();
                checkSanzhang(true);
                checkShuangshun(true);
                checkDanshun();
                break;
            case 1:
                checkDanshun();
                checkShuangshun(true);
                checkSanshun();
                checkSanzhang(true);
                break;
            case 2:
                checkShuangshun(true);
                checkDanshun();
                checkSanshun();
                checkSanzhang(true);
                break;
            case 3:
                checkShuangshun(true);
                checkSanshun();
                checkSanzhang(true);
                checkDanshun();
                break;
        }
        checkDuizi(true);
        SplitTail();
        return RemainCount();
    }

    /// <summary>Keeps the split order of the highest power; ties keep the earlier order.</summary>
    public override void AnalyzeOutself() => WeighOrders(true);

    /// <summary>
    /// The power of the cards after the best-order split. A memo that knows them answers without a split; else the
    /// orders are weighed, and for distinct natural cards no groups are built, so the analyser holds no split to read.
    /// </summary>
    public float OutselfPower(List<int> cards)
    {
        if (Memo != null && SplitMemo.TryKey(cards, out ulong key) && Memo.TryGet(key, out _, out float power))
        {
            return power;
        }
        LoadHand(cards);
        return WeighOrders(false);
    }

    /// <summary>
    /// Finds the order of the highest power for the loaded hand and gives that power; with <paramref name="build"/>,
    /// or when the hand's cards cannot be weighed on a tally, the hand is split by that order.
    /// </summary>
    private float WeighOrders(bool build)
    {
        // The hand is counted once: each order starts again from the saved counts, as a fresh count would.
        InitAnalyze(handPokers);
        bool natural = SplitMemo.TryKey(handPokers, out ulong key);
        bool keyed = natural && Memo != null;
        if (keyed && Memo!.TryGet(key, out int known, out float knownPower))
        {
            if (build)
            {
                AnalyzeNew(known);
            }
            return knownPower;
        }
        Span<int> counted = stackalloc int[SplitFaces];
        countPokes.CopyTo(counted);
        bool tallied = natural && !SplitsEveryOrder;
        (int best, float bestPower) = tallied ? BestOrderByTrials(counted, key) : BestOrderBySplits(counted);
        if (tallied && build)
        {
            RestartSplit(counted);
            AnalyzeNew(best);
        }
        if (keyed)
        {
            Memo!.Add(key, best, bestPower);
        }
        return bestPower;
    }

    /// <summary>
    /// Weighs the orders on a tally, without building groups. An extractor that finds nothing in the counts finds
    /// nothing later either (no extractor raises a count), and the orders differ only in where the straights and
    /// pair runs are taken: without a possible straight orders 1 to 3 give one split, without a possible pair run
    /// order 2 gives order 1's and order 3 order 0's, so those are not weighed again (ties keep the earlier order).
    /// </summary>
    /// <param name="hand">The hand's cards as a set, which every trial's singles are read from.</param>
    private (int Order, float Power) BestOrderByTrials(ReadOnlySpan<int> counted, ulong hand)
    {
        bool straights = HasRun(counted, 5, 1);
        bool pairRuns = HasRun(counted, 3, 2);
        int orders = straights && pairRuns ? SplitOrders : straights || pairRuns ? 2 : 1;
        (int best, float bestPower) = WeighTrials(counted, hand, orders);
        Debug.Assert(orders == SplitOrders || WeighTrials(counted, hand, SplitOrders) == (best, bestPower),
            "An order left unweighed would have split differently.");
        return (best, bestPower);
    }

    /// <summary>Whether <paramref name="length"/> faces in a row hold at least <paramref name="least"/> cards each.</summary>
    private static bool HasRun(ReadOnlySpan<int> counts, int length, int least)
    {
        int run = 0;
        foreach (int count in counts)
        {
            run = count >= least ? run + 1 : 0;
            if (run >= length)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The best of the first <paramref name="orders"/> orders, each weighed on a tally.</summary>
    private (int Order, float Power) WeighTrials(ReadOnlySpan<int> counted, ulong hand, int orders)
    {
        trial = trialTally ??= new GroupTally();
        trialHand = hand;
        int best = 0;
        float bestPower = float.MinValue;
        try
        {
            for (int i = 0; i < orders; i++)
            {
                counted.CopyTo(countPokes);
                trial.Clear();
                AnalyzeNew(i);
                float power = PowerOf(trial);
                if (i == 0 || power > bestPower)
                {
                    best = i;
                    bestPower = power;
                }
            }
        }
        finally
        {
            trial = null;
        }
        return (best, bestPower);
    }

    /// <summary>Splits by every order in turn, keeping the best; the way for cards a tally cannot name (wild or repeated ids).</summary>
    private (int Order, float Power) BestOrderBySplits(ReadOnlySpan<int> counted)
    {
        int best = 0;
        float bestPower = float.MinValue;
        for (int i = 0; i < SplitOrders; i++)
        {
            if (i > 0)
            {
                RestartSplit(counted);
            }
            AnalyzeNew(i);
            float power = CalculateHandsPokePower(null);
            if (i == 0 || power > bestPower)
            {
                best = i;
                bestPower = power;
            }
        }
        if (best != SplitOrders - 1)
        {
            RestartSplit(counted);
            AnalyzeNew(best);
        }
        return (best, bestPower);
    }

    /// <summary>Back to the counts just after <see cref="InitAnalyze"/>, with no groups taken.</summary>
    private void RestartSplit(ReadOnlySpan<int> counted)
    {
        counted.CopyTo(countPokes);
        RecycleGroups(spareGroups);
    }

    public override void InitAnalyze(List<int> pokes)
    {
        ResetCounts(SplitFaces);
        foreach (int id in pokes)
        {
            int face = Face(id);
            if (face >= 16)
            {
                wang++;
            }
            else if (face == 15)
            {
                pokerTwo++;
            }
            else
            {
                countPokes[face - 3]++;
                countNowPokes[face - 3].Add(id);
            }
        }
    }

    public override int RemainCount() =>
        zhadan.Count + sanshun.Count + shuangshun.Count + sanzhang.Count + danshun.Count + duipai.Count + danpai.Count;

    /// <summary>Turns the split needs when triples and triple runs carry singles or pairs as kickers.</summary>
    public override int RemainCountNew()
    {
        int runTriples = 0;
        foreach (List<int> run in sanshun)
        {
            runTriples += run.Count / 3;
        }
        int z = zhadan.Count, ss = sanshun.Count, sh = shuangshun.Count, sz = sanzhang.Count;
        int ds = danshun.Count, dp = duipai.Count, dn = danpai.Count;
        bool onlyTriplesPairsSingles = z == 0 && sh == 0 && ds == 0;
        if (sz + runTriples < dp + dn)
        {
            return z + sh + ds + dp + dn;
        }
        if (3 * sz + 2 * dp + dn < runTriples && onlyTriplesPairsSingles)
        {
            return ss + sz + dp + dn;
        }
        if (dn + 2 * dp < sz + runTriples && onlyTriplesPairsSingles)
        {
            if (dn + 2 * dp >= runTriples)
            {
                return ss + sz + dp + dn;
            }
            return dn + 2 * dp < sz ? ss + sz : ss + dp + dn;
        }
        return z + ss + sh + sz + ds;
    }

    /// <summary>Whether the whole hand is one single, one pair or one triple of the given kind.</summary>
    public override bool LastCardTypeEq(int pokeType)
    {
        if (RemainCount() > 1)
        {
            return false;
        }
        return (PokerType)pokeType switch
        {
            PokerType.DanPai => danpai.Count == 1,
            PokerType.DuiPai => duipai.Count == 1,
            PokerType.SanZhang => sanzhang.Count == 1,
            _ => false,
        };
    }

    private void SplitTail()
    {
        checkDanpai();
        check2Type();
        checkWangType();
    }

    /// <summary>
    /// Empty per-face lists, zero counts and empty groups for the given number of faces from the 3. The per-face lists
    /// and counts are working state, and the groups of the previous split go back to the spare groups: callers read a
    /// split before they split the same analyser again, and copy the groups they keep.
    /// </summary>
    private void ResetCounts(int faces)
    {
        held = HeldSplit.Neither;
        if (countNowPokes.Count == faces)
        {
            foreach (List<int> ids in countNowPokes)
            {
                ids.Clear();
            }
        }
        else
        {
            countNowPokes = new List<List<int>>(faces);
            for (int f = 0; f < faces; f++)
            {
                countNowPokes.Add(new List<int>(4));
            }
        }
        if (countPokes.Length == faces)
        {
            Array.Clear(countPokes);
        }
        else
        {
            countPokes = new int[faces];
        }
        pokerTwo = 0;
        wang = 0;
        RecycleGroups(spareGroups);
    }

    /// <summary>An empty group, a spare one when the analyser has split before.</summary>
    private List<int> NewGroup() => spareGroups.TryPop(out List<int>? group) ? group : new List<int>(4);

    private List<int> GroupOf(int id)
    {
        List<int> group = NewGroup();
        group.Add(id);
        return group;
    }

    private List<int> GroupOf(int first, int second)
    {
        List<int> group = GroupOf(first);
        group.Add(second);
        return group;
    }

    /// <summary>The first count ids of a face's list.</summary>
    private List<int> Take(List<int> ids, int count)
    {
        List<int> group = NewGroup();
        for (int i = 0; i < count; i++)
        {
            group.Add(ids[i]);
        }
        return group;
    }
}
