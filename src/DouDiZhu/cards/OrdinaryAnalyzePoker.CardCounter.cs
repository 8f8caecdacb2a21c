using System.Diagnostics;

namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    /// <summary>The card counter's split of pooled cards: the rocket, every bomb from the 2s down to the 4s, the highest pair and the highest single.</summary>
    public override void AnalyzeForJPQ()
    {
        const int faces = 13;
        ResetCounts(faces);
        foreach (int id in handPokers)
        {
            int face = Face(id);
            if (face >= 16)
            {
                wang++;
                continue;
            }
            pokerTwo += face == 15 ? 1 : 0;
            countPokes[face - 3]++;
            countNowPokes[face - 3].Add(id);
        }
        if (handPokers.Contains(PokerTools.BigJoker) && handPokers.Contains(PokerTools.SmallJoker))
        {
            zhadan.Add(GroupOf(PokerTools.BigJoker, PokerTools.SmallJoker));
        }
        // The 3s are never examined: nothing lower is left to beat them.
        for (int f = faces - 1; f >= 1; f--)
        {
            int c = countPokes[f];
            if (c == 4)
            {
                zhadan.Add(Take(countNowPokes[f], 4));
            }
            if (duipai.Count == 0 && c >= 2)
            {
                duipai.Add(Take(countNowPokes[f], 2));
            }
            if (danpai.Count == 0 && c >= 1)
            {
                danpai.Add(GroupOf(countNowPokes[f][0]));
            }
        }
    }

    /// <summary>
    /// The group among the first size groups of temp whose top id is below lastInfo's and every other's; a lastInfo
    /// of kind None holds no group yet, so every group is below it (its value may be a wild id's).
    /// nNeedAvoidCount tunes it: -2 keeps lastInfo; 4 needs a pair in my split and reports a triple as triple with pair;
    /// 5 takes five-card straights only when topped by the A; -1 holds back five-card straights topped by K or A in a long hand.
    /// </summary>
    public override disposeReturn GetMinValueAndType(disposeReturn lastInfo, List<List<int>> temp, int size,
        int pokesCount, int nowType, int nNeedAvoidCount)
    {
        var best = lastInfo;
        if (nNeedAvoidCount == -2 || (nNeedAvoidCount == 4 && duipai.Count == 0))
        {
            return best;
        }
        bool isTriple = nowType is (int)PokerType.SanZhang or (int)PokerType.SanDaiYi or (int)PokerType.SanDaiEr;
        int reportedType = nNeedAvoidCount == 4 && isTriple ? (int)PokerType.SanDaiEr : nowType;
        bool isStraight = nowType == (int)PokerType.DanShun;
        for (int i = 0; i < size && i < temp.Count; i++)
        {
            List<int> group = temp[i];
            bool fiveStraight = isStraight && group.Count == 5;
            if (fiveStraight && nNeedAvoidCount == 5 && TopFace(group) <= 13)
            {
                continue;
            }
            if (fiveStraight && nNeedAvoidCount == -1 && pokesCount > 7 && TopFace(group) > 12)
            {
                continue;
            }
            if (best.nType == (int)PokerType.None || IsBelow(group[0], best.nValue))
            {
                best = new disposeReturn(group[0], reportedType, i);
            }
        }
        return best;
    }

    /// <summary>
    /// Orders groups by rising top id, each group highest first. Singles are rewritten lowest first; groups whose
    /// top ids already form a chain of consecutive ids keep their order.
    /// </summary>
    public override void SortCardDoubleListMin(List<List<int>> cards)
    {
        if (cards.Count == 0)
        {
            return;
        }
        if (cards[0].Count == 1)
        {
            List<int> ids = sortScratch;
            ids.Clear();
            foreach (List<int> single in cards)
            {
                ids.Add(single[0]);
            }
            PokerTools.SortLowestFirst(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ids));
            for (int i = 0; i < cards.Count; i++)
            {
                cards[i][0] = ids[i];
            }
            return;
        }
        foreach (List<int> group in cards)
        {
            SortCard(group);
        }
        // A stable insertion sort by top id, so equal tops keep their order.
        List<List<int>> ordered = groupSortScratch;
        ordered.Clear();
        ordered.AddRange(cards);
        for (int i = 1; i < ordered.Count; i++)
        {
            List<int> group = ordered[i];
            int j = i - 1;
            while (j >= 0 && IsBelow(group[0], ordered[j][0]))
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = group;
        }
        bool chain = true;
        for (int i = 1; i < ordered.Count && chain; i++)
        {
            chain = ordered[i][0] == ordered[i - 1][0] + 1;
        }
        if (!chain)
        {
            cards.Clear();
            cards.AddRange(ordered);
        }
        ordered.Clear();
    }

    /// <summary>The card counter's stages of the lead choice (it sees both other hands).</summary>
    private LeadChoice? CardCounterLead(LeadSituation table, List<int> sendPokes)
    {
        bool stronger = Profile.IsStrongerAI;
        OrdinaryAnalyzePoker fresh = OwnSplit(table, stronger);
        LeadChoice? choice = null;
        if (stronger && fresh.RemainCountNew() < 4)
        {
            choice = FewTurnsLead(table, fresh);
        }
        choice ??= PartnerFeeding(table, sendPokes);
        if (choice == null && table.AnyOpponentBelowSix)
        {
            choice = (stronger ? WatchedTwoCards(table, fresh) : null)
                ?? RepeatPassedKind(table)
                ?? ShortHandEnding(table)
                ?? LowPairBeforeTwoCardFarmer(table);
        }
        return choice;
    }

    /// <summary>
    /// My hand split by the best order or by default, as the counter's stages read it: this analyser itself when it
    /// holds that split of the hand (the seat's lead does), since the stages only read it; else, and in the plain way,
    /// a helper's split.
    /// </summary>
    private OrdinaryAnalyzePoker OwnSplit(LeadSituation table, bool bestOrder)
    {
        if (!SplitsEveryOrder && held == (bestOrder ? HeldSplit.BestOrder : HeldSplit.Default))
        {
            Debug.Assert(SplitsAlike(this, NewOwnSplit(table, bestOrder)), "The split held is not the one the counter would make.");
            return this;
        }
        return NewOwnSplit(table, bestOrder);
    }

    private OrdinaryAnalyzePoker NewOwnSplit(LeadSituation table, bool bestOrder)
    {
        OrdinaryAnalyzePoker fresh = Helper(HelperUse.OwnCounterSplit);
        fresh.Profile = Profile;
        if (bestOrder)
        {
            fresh.SetPokerOutself(table.Own);
        }
        else
        {
            fresh.SetPoker(table.Own);
        }
        return fresh;
    }

    private static bool SplitsAlike(OrdinaryAnalyzePoker a, OrdinaryAnalyzePoker b)
    {
        for (GroupKind kind = 0; kind < GroupKind.Count; kind++)
        {
            List<List<int>> mine = a.ListOf(kind), theirs = b.ListOf(kind);
            if (mine.Count != theirs.Count)
            {
                return false;
            }
            for (int i = 0; i < mine.Count; i++)
            {
                if (!mine[i].SequenceEqual(theirs[i]))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>A farmer after the landlord feeds a partner on one or two cards what that partner can beat.</summary>
    private LeadChoice? PartnerFeeding(LeadSituation table, List<int> sendPokes)
    {
        if (!table.LandlordIsPrevious || !Profile.CanOpenAI_3_0 || table.Own.Count == 0)
        {
            return null;
        }
        List<int> partner = table.Next.tilesHand;
        if (partner.Count == 1 && Face(table.Own[^1]) < Face(partner[0]))
        {
            sendPokes.Add(table.Own[^1]);
            return new LeadChoice(PokerType.DanPai);
        }
        if (partner.Count == 2 && Face(partner[0]) == Face(partner[1]))
        {
            OrdinaryAnalyzePoker pairs = Helper(HelperUse.OwnPairs);
            pairs.SetPoker(table.Own, PokerType.DuiPai, true);
            if (pairs.duipai.Count > 0 && TopFace(pairs.duipai[0]) < Face(partner[0]))
            {
                sendPokes.AddRange(pairs.duipai[0]);
                return new LeadChoice(PokerType.DuiPai);
            }
        }
        return null;
    }

    /// <summary>The short landlord passed on a kind before: lead my lowest group of that kind again.</summary>
    private LeadChoice? RepeatPassedKind(LeadSituation table)
    {
        if (table.ShortLandlord is not { } target)
        {
            return null;
        }
        PokerType passed = target.noTubePokerType;
        OrdinaryAnalyzePoker pool = table.PoolCounter;
        List<List<int>> candidates;
        int trimmed = 0;
        switch (passed)
        {
            case PokerType.DuiPai:
                if (danpai.Count > 1 && CountSinglesAtLeast(TopOpponentSingleFace(table)) < danpai.Count - 1)
                {
                    return null;
                }
                candidates = CloneList(duipai);
                int passedPair = GetPokeTypeValue(target.noTubePokerList, (int)PokerType.DuiPai);
                if (pool.duipai.Count > 0 && TopFace(pool.duipai[0]) >= passedPair)
                {
                    int poolPair = TopFace(pool.duipai[0]);
                    while (candidates.Count > 0 && TopFace(candidates[0]) < poolPair)
                    {
                        candidates.RemoveAt(0);
                        trimmed++;
                    }
                }
                break;
            case PokerType.SanZhang:
            case PokerType.SanDaiYi:
            case PokerType.SanDaiEr:
                candidates = sanzhang;
                break;
            case PokerType.DanShun:
                candidates = danshun;
                break;
            default:
                return null;
        }
        if (candidates.Count == 0)
        {
            return null;
        }
        disposeReturn found = GetMinValueAndType(new disposeReturn(AboveEveryId, (int)PokerType.None, trimmed),
            candidates, candidates.Count, table.Own.Count, (int)passed, 0);
        if (found.nType == (int)PokerType.None)
        {
            return null;
        }
        var type = (PokerType)found.nType;
        if (type is PokerType.SanDaiYi or PokerType.SanDaiEr)
        {
            type = pool.duipai.Count == 0 ? PokerType.SanDaiYi : PokerType.SanZhang;
        }
        // The index points into my split's list, so the pairs trimmed from the front count too.
        return new LeadChoice(type, found.nIndex + trimmed);
    }

    /// <summary>
    /// Nearly out, with no bomb of theirs to fear: play out two or three cards so that the last group is one
    /// the opponents cannot beat.
    /// </summary>
    private LeadChoice? ShortHandEnding(LeadSituation table)
    {
        if (!BombSafe(table) || table.Own.Count is not (2 or 3))
        {
            return null;
        }
        OrdinaryAnalyzePoker split = DefaultSplit(HelperUse.OwnDefault, table.Own);
        OrdinaryAnalyzePoker pool = table.PoolCounter;
        int poolSingle = pool.danpai.Count > 0 ? TopFace(pool.danpai[0]) : table.PoolTopFace;
        if (table.Own.Count == 3)
        {
            if (split.sanzhang.Count > 0)
            {
                return new LeadChoice(PokerType.SanZhang);
            }
            if (split.danpai.Count == 3)
            {
                return new LeadChoice(PokerType.DanPai, table.Watch < 4 ? 1 : 0);
            }
            int single = split.danpai.FindIndex(g => TopFace(g) >= poolSingle);
            if (single >= 0)
            {
                return new LeadChoice(PokerType.DanPai, single);
            }
            int poolPair = pool.duipai.Count > 0 ? TopFace(pool.duipai[0]) : 0;
            int pair = split.duipai.FindIndex(g => TopFace(g) >= poolPair);
            return pair >= 0 ? new LeadChoice(PokerType.DuiPai, pair) : null;
        }
        if (split.duipai.Count > 0)
        {
            return new LeadChoice(PokerType.DuiPai);
        }
        return new LeadChoice(PokerType.DanPai, Math.Max(0, split.danpai.FindIndex(g => TopFace(g) >= poolSingle)));
    }

    /// <summary>No bomb of theirs, or every landlord among them (both, when I am the landlord) too short to matter.</summary>
    private static bool BombSafe(LeadSituation table)
    {
        if (table.PoolCounter.zhadan.Count == 0)
        {
            return true;
        }
        int limit = table.PoolHasRocket ? 3 : 5;
        bool previousOk = table.PreviousCount <= limit;
        bool nextOk = table.NextCount <= limit;
        return (!table.LandlordIsPrevious || previousOk)
            && (!table.LandlordIsNext || nextOk)
            && (!table.IAmLandlord || (previousOk && nextOk));
    }

    private LeadChoice? LowPairBeforeTwoCardFarmer(LeadSituation table)
    {
        bool applies = table.LandlordIsPrevious && table.NextCount == 2 && table.NextCount < table.PreviousCount
            && table.Next.noTubePokerType != PokerType.DuiPai && duipai.Count > 0 && table.PoolCounter.duipai.Count > 0;
        return applies && TopFace(duipai[0]) < TopFace(table.PoolCounter.duipai[0]) ? new LeadChoice(PokerType.DuiPai) : null;
    }

    private int CountSinglesAtLeast(int face)
    {
        int count = 0;
        foreach (List<int> single in danpai)
        {
            count += TopFace(single) >= face ? 1 : 0;
        }
        return count;
    }

    /// <summary>
    /// The highest face among the opponents' singles. Their pool's highest card is always counted as one,
    /// so it bounds every other single, four or not.
    /// </summary>
    private static int TopOpponentSingleFace(LeadSituation table) => table.PoolTopFace;
}
