namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    /// <summary>Kinds whose safe groups are counted, in the order they are examined.</summary>
    private static readonly PokerType[] SafeKinds =
        [PokerType.SanShun, PokerType.ShuangShun, PokerType.DanShun, PokerType.SanZhang, PokerType.DuiPai, PokerType.DanPai];

    /// <summary>The stronger play with few turns left: runs too long to follow, triples with the right kicker, or groups nobody can beat.</summary>
    private LeadChoice? FewTurnsLead(LeadSituation table, OrdinaryAnalyzePoker split)
    {
        (int c, int s) = table.IAmLandlord
            ? (table.NextCount, table.PreviousCount)
            : (table.LandlordCount, table.LandlordCount);

        int straight = split.danshun.FindIndex(g => g.Count > c && g.Count > s);
        if (straight >= 0)
        {
            return new LeadChoice(PokerType.DanShun, straight);
        }
        int pairRun = split.shuangshun.FindIndex(g => g.Count > c && g.Count > s);
        if (pairRun >= 0)
        {
            return new LeadChoice(PokerType.ShuangShun, pairRun);
        }
        if (split.sanshun.Count > 0)
        {
            int triples = split.sanshun[0].Count / 3;
            int wings = split.duipai.Count < 2 * triples ? triples : 2 * triples;
            if (table.Own.Count < wings + split.sanshun[0].Count)
            {
                wings = 0;
            }
            int tripleRun = split.sanshun.FindIndex(g => c < wings + g.Count && s < g.Count);
            if (tripleRun >= 0)
            {
                return new LeadChoice(PokerType.SanShun, tripleRun);
            }
        }
        if (split.zhadan.Count > 0 && split.sanzhang.Count > 0)
        {
            bool fourOrFive = c is 4 or 5 || s is 4 or 5;
            if (split.danpai.Count > 0 && split.duipai.Count > 0 && !fourOrFive
                && TopFace(split.danpai[0]) < TopFace(split.duipai[0]))
            {
                return new LeadChoice(PokerType.SanDaiYi);
            }
            if (split.duipai.Count > 0)
            {
                if (c != 5 && s != 5)
                {
                    return new LeadChoice(PokerType.SanZhang);
                }
            }
            else if (split.danpai.Count > 0 && c != 4 && s != 4)
            {
                return new LeadChoice(PokerType.SanDaiYi);
            }
        }
        return table.OpponentsHoldBomb ? null : SafeGroupsLead(table, split);
    }

    /// <summary>
    /// Counts my groups that no opponent group of the same kind beats; with enough of them, lead that kind.
    /// Failing that, a pair or single above all of theirs is a safe way back to the lead.
    /// </summary>
    private LeadChoice? SafeGroupsLead(LeadSituation table, OrdinaryAnalyzePoker split)
    {
        int safe = 0;
        int limit = split.RemainCountNew() - 1;
        int landlord = table.LandlordCount;
        foreach (PokerType kind in SafeKinds)
        {
            List<List<int>> mine = split.GroupsOf(kind);
            // Their groups are split for only when I hold some of the kind to compare.
            int theirs = mine.Count > 0 ? TopOpponentFace(table, kind) : 0;
            int firstSafe = -1, lastSafe = -1;
            for (int i = 0; i < mine.Count; i++)
            {
                if (TopFace(mine[i]) >= theirs)
                {
                    safe++;
                    firstSafe = firstSafe < 0 ? i : firstSafe;
                    lastSafe = i;
                }
            }
            if (safe >= limit && safe > 0 && lastSafe >= 0)
            {
                return new LeadChoice(kind, kind == PokerType.SanShun ? firstSafe : lastSafe);
            }
            bool anyAbove = mine.Exists(g => TopFace(g) > theirs);
            if (kind == PokerType.DuiPai)
            {
                int cnt2 = landlord >= 0 ? landlord : table.PreviousCount == 2 || table.NextCount == 2 ? 2 : 0;
                if (anyAbove && cnt2 != 2 && mine.Count > 1)
                {
                    return new LeadChoice(PokerType.DuiPai);
                }
            }
            else if (kind == PokerType.DanPai)
            {
                int cnt1 = landlord >= 0 ? landlord : table.PreviousCount == 1 || table.NextCount == 1 ? 1 : 0;
                if (anyAbove && cnt1 != 1 && mine.Count >= 2)
                {
                    return new LeadChoice(PokerType.DanPai);
                }
                if (safe == 1 && cnt1 == 2 && split.HoldsOnlySinglesAndPairs)
                {
                    return split.danpai.Count > 1
                        ? new LeadChoice(PokerType.DanPai)
                        : new LeadChoice(PokerType.DanPai, split.danpai.Count, true);
                }
            }
        }
        return null;
    }

    /// <summary>A seat to watch on two cards and a hand of singles and pairs only: lead what they cannot follow.</summary>
    private LeadChoice? WatchedTwoCards(LeadSituation table, OrdinaryAnalyzePoker split)
    {
        if ((table.Watch2 != 2 && table.Watch != 2) || !split.HoldsOnlySinglesAndPairs)
        {
            return null;
        }
        IPlayerInfo target = table.LandlordIsPrevious ? table.Previous
            : table.LandlordIsNext ? table.Next
            : table.PreviousCount == 2 ? table.Previous : table.Next;
        if (split.duipai.Count > 0)
        {
            int theirPair = TopOpponentFace(table, PokerType.DuiPai);
            int limit = split.RemainCountNew() - 1;
            int safe = 0, lastSafe = -1;
            for (int i = 0; i < split.duipai.Count; i++)
            {
                if (TopFace(split.duipai[i]) >= theirPair)
                {
                    safe++;
                    lastSafe = i;
                }
            }
            if (safe >= limit && safe > 0)
            {
                return new LeadChoice(PokerType.DuiPai, lastSafe);
            }
            if (split.duipai.Exists(g => TopFace(g) > theirPair) && split.duipai.Count > 1
                && target.noTubePokerType == PokerType.DuiPai && split.danpai.Count < 2)
            {
                return new LeadChoice(PokerType.DuiPai);
            }
        }
        // The pool's highest card is among the opponents' singles, so it is the one to stay below.
        int below = split.danpai.FindIndex(g => IsBelow(g[0], table.PoolTopId));
        if (below >= 0)
        {
            return new LeadChoice(PokerType.DanPai, below);
        }
        if (split.duipai.Count > 0)
        {
            return new LeadChoice(PokerType.DanPai, split.duipai.Count, true);
        }
        return split.danpai.Count > 0 ? new LeadChoice(PokerType.DanPai) : null;
    }

    /// <summary>
    /// The highest value of the opponents' groups of a kind (0 when they have none): the pool split aimed at that
    /// kind, with every four also counting as a triple, a pair and a single, and the pool's highest card as a single.
    /// </summary>
    private static int TopOpponentFace(LeadSituation table, PokerType kind)
    {
        if (kind == PokerType.DanPai)
        {
            return table.PoolTopFace;
        }
        OrdinaryAnalyzePoker pool = table.Owner.Helper(HelperUse.PoolKind);
        pool.LoadHand(table.Pool);
        GroupTally groups = pool.AimedTally(kind);
        int top = 0;
        foreach (int face in groups.Tops(KindOf(kind)))
        {
            top = Math.Max(top, face);
        }
        if (kind is PokerType.SanZhang or PokerType.DuiPai)
        {
            ReadOnlySpan<int> bombTops = groups.Tops(GroupKind.Zhadan);
            ReadOnlySpan<int> bombSizes = groups.Sizes(GroupKind.Zhadan);
            for (int i = 0; i < bombTops.Length; i++)
            {
                if (bombSizes[i] == 4)
                {
                    top = Math.Max(top, bombTops[i]);
                }
            }
        }
        return top;
    }

    private bool HoldsOnlySinglesAndPairs => RemainCount() == danpai.Count + duipai.Count;

    private List<List<int>> GroupsOf(PokerType kind) => ListOf(KindOf(kind));

    private static GroupKind KindOf(PokerType kind) => kind switch
    {
        PokerType.SanShun => GroupKind.Sanshun,
        PokerType.ShuangShun => GroupKind.Shuangshun,
        PokerType.DanShun => GroupKind.Danshun,
        PokerType.SanZhang => GroupKind.Sanzhang,
        PokerType.DuiPai => GroupKind.Duipai,
        _ => GroupKind.Danpai,
    };
}
