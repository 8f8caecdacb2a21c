namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    /// <summary>Above every natural id: the value of a lead search that has found nothing yet (its kind is None).</summary>
    private const int AboveEveryId = 55;

    /// <summary>The lowest id of the A: triples from here up are held back in a long hand.</summary>
    private const int LowestAceId = 44;

    /// <summary>The lowest id of the Q: a single this high is worth keeping over a pair.</summary>
    private const int LowestQueenId = 36;

    /// <summary>
    /// Which group of the loaded split a computer seat leads. The other hands are read openly; stages run in order
    /// and the first that decides wins. A concrete play, when chosen, is appended to sendPokes.
    /// </summary>
    public override void DisposeMinType(IPlayerInfo lastPlayer, IPlayerInfo nextPlayer, List<int> sendPokes, int DZID,
        out PokerType pokerType, out int minTypeIndex, out bool bIsNeedSplit)
    {
        LeadSituation table = leadSituation ??= new LeadSituation(this);
        table.Seat(lastPlayer, nextPlayer, DZID);
        LeadChoice choice = ChooseLead(table, sendPokes);
        pokerType = choice.Type;
        minTypeIndex = choice.Index;
        bIsNeedSplit = choice.NeedSplit;
    }

    private LeadChoice ChooseLead(LeadSituation table, List<int> sendPokes)
    {
        LeadChoice? choice = null;
        if (table.IAmLandlord && (table.PreviousCount == 1 || table.NextCount == 1))
        {
            choice = BombEnding(table);
        }
        if (choice == null && table.CounterOn)
        {
            choice = CardCounterLead(table, sendPokes);
        }
        choice ??= OnlyBombsLead();
        if (choice == null && table.LandlordCount == 1)
        {
            choice = BombEnding(table);
        }
        choice ??= FourWithTwoAgainstRocket(table);
        if (choice == null && RemainCount() <= 2 && table.OwnHasRocket)
        {
            choice = new LeadChoice(PokerType.ZhaDan);
        }
        if (choice != null)
        {
            return choice.Value;
        }

        int danger = Danger(table);
        disposeReturn lowest = LowestMultiCardGroup(table);
        var lowestType = (PokerType)lowest.nType;
        return ShortLandlordRepeat(table, lowestType)
            ?? (lowestType != PokerType.None ? new LeadChoice(lowestType, lowest.nIndex) : SingleOrPairLead(table, danger))
            ?? FallbackLead();
    }

    /// <summary>Against a last card: a bomb with one single goes bomb first; a lone bomb among few singles goes as four with two.</summary>
    private LeadChoice? BombEnding(LeadSituation table)
    {
        if (zhadan.Count == 1 && danpai.Count == 1 && RemainCount() == 2)
        {
            return new LeadChoice(PokerType.ZhaDan);
        }
        if (zhadan.Count == 1 && !table.OwnHasRocket && table.Own.Count is 6 or 7 && duipai.Count == 0)
        {
            var tops = new List<int>(danpai.Count);
            foreach (List<int> single in danpai)
            {
                tops.Add(single[0]);
            }
            SortCard(tops);
            int poolTop = table.PoolTopFace;
            bool fourWithTwo = tops.Count switch
            {
                2 => Face(tops[0]) < poolTop,
                3 => Face(tops[1]) < poolTop,
                _ => true,
            };
            if (fourWithTwo)
            {
                return new LeadChoice(PokerType.SiDaiEr);
            }
        }
        return null;
    }

    private LeadChoice? OnlyBombsLead() =>
        zhadan.Count > 0 && RemainCount() == zhadan.Count ? new LeadChoice(PokerType.ZhaDan) : null;

    private LeadChoice? FourWithTwoAgainstRocket(LeadSituation table)
    {
        bool landlordShort = table.LandlordCount is >= 2 and <= 4;
        return landlordShort && table.PoolHasRocket && zhadan.Count == 1 && duipai.Count == 0 && table.Own.Count == 6
            ? new LeadChoice(PokerType.SiDaiEr)
            : null;
    }

    /// <summary>2 or 1 when the seat that must be kept from going out holds that few cards (100 for a landlord before me on one card), else -1.</summary>
    private static int Danger(LeadSituation table)
    {
        if (table.LandlordIsNext || table.IAmLandlord)
        {
            return table.NextCount <= 2 ? table.NextCount : -1;
        }
        return table.PreviousCount switch
        {
            2 => 2,
            1 => 100,
            _ => -1,
        };
    }

    /// <summary>The group of runs and triples with the lowest top id; a high triple waits in a long mixed hand.</summary>
    private disposeReturn LowestMultiCardGroup(LeadSituation table)
    {
        int own = table.Own.Count;
        int w = table.Watch;
        var best = new disposeReturn(AboveEveryId, (int)PokerType.None, 0);
        best = GetMinValueAndType(best, sanshun, sanshun.Count, own, (int)PokerType.SanShun, 0);
        best = GetMinValueAndType(best, shuangshun, shuangshun.Count, own, (int)PokerType.ShuangShun, 0);
        best = GetMinValueAndType(best, danshun, danshun.Count, own, (int)PokerType.DanShun, w < 6 ? w : -1);
        int tripleAvoid = danpai.Count == 0 ? -3 : w switch { 5 => -2, 4 => 4, _ => -3 };
        disposeReturn withTriples = GetMinValueAndType(best, sanzhang, sanzhang.Count, own, (int)PokerType.SanZhang, tripleAvoid);
        bool onlyTriples = sanzhang.Count > 0 && RemainCount() == sanzhang.Count;
        if (withTriples == best || IsBelow(withTriples.nValue, LowestAceId) || own < 7 || onlyTriples)
        {
            return withTriples;
        }
        return best;
    }

    /// <summary>With the counter on and the landlord short, repeat the kind the landlord could not beat before.</summary>
    private LeadChoice? ShortLandlordRepeat(LeadSituation table, PokerType lowestType)
    {
        if (!table.CounterOn || !table.AnyOpponentBelowSix || table.ShortLandlord is not { } target)
        {
            return null;
        }
        if (lowestType is not (PokerType.None or PokerType.SanZhang or PokerType.SanDaiYi or PokerType.DanShun or PokerType.SanDaiEr))
        {
            return null;
        }
        PokerType passed = target.noTubePokerType;
        var start = new disposeReturn(AboveEveryId, (int)PokerType.None, 0);
        if (passed is PokerType.SanZhang or PokerType.SanDaiYi or PokerType.SanDaiEr && passed == lowestType)
        {
            disposeReturn triple = GetMinValueAndType(start, sanzhang, sanzhang.Count, table.Own.Count, (int)passed, 0);
            return triple.nType == (int)PokerType.None ? null : new LeadChoice(passed, triple.nIndex);
        }
        if (passed == PokerType.DanShun && lowestType == PokerType.DanShun)
        {
            disposeReturn straight = GetMinValueAndType(start, danshun, danshun.Count, table.Own.Count, (int)passed, 0);
            return straight.nType == (int)PokerType.None ? null : new LeadChoice(passed, straight.nIndex);
        }
        return null;
    }

    /// <summary>Only singles and pairs are left to choose from; which depends on how short the watched hand is.</summary>
    private LeadChoice? SingleOrPairLead(LeadSituation table, int danger)
    {
        LeadChoice? choice = null;
        int? beat = null;
        if (danger == 2 && (!table.CounterOn || duipai.Count == 0))
        {
            if (danpai.Count == 0 && table.Own.Count == 2)
            {
                choice = new LeadChoice(table.OwnHasRocket ? PokerType.ZhaDan : PokerType.DuiPai);
            }
            if (duipai.Count > 0)
            {
                choice = new LeadChoice(PokerType.DanPai);
                if (danpai.Count > 0 && !IsBelow(danpai[0][0], LowestQueenId) && IsBelow(duipai[0][0], danpai[0][0]))
                {
                    choice = new LeadChoice(PokerType.DanPai, danpai.Count, true);
                    beat = duipai[0][0];
                }
            }
        }
        else if (danger == 2)
        {
            choice = CounterSingleOrPair(table);
            beat = choice.Value.Type == PokerType.DanPai ? danpai[0][0] : duipai[0][0];
        }
        else
        {
            if (duipai.Count > 0)
            {
                choice = new LeadChoice(PokerType.DuiPai);
                beat = duipai[0][0];
            }
            if (danger == 1)
            {
                return choice ?? (danpai.Count > 0
                    ? new LeadChoice(PokerType.DanPai, danpai.Count > 2 ? danpai.Count - 2 : danpai.Count - 1)
                    : null);
            }
            if (danger == 100)
            {
                return choice ?? new LeadChoice(PokerType.DanPai, danpai.Count > 1 ? 1 : 0);
            }
        }
        if (danger is 2 or -1)
        {
            for (int i = 0; i < danpai.Count; i++)
            {
                if (beat is not { } b || IsBelow(danpai[i][0], b))
                {
                    choice = (choice ?? new LeadChoice(PokerType.DanPai)) with { Type = PokerType.DanPai, Index = i };
                    beat = danpai[i][0];
                }
            }
        }
        return choice;
    }

    /// <summary>With the counter on, a seat of two cards to watch and pairs in hand: a single unless only the pair is safe.</summary>
    private LeadChoice CounterSingleOrPair(LeadSituation table)
    {
        List<List<int>> poolPairs = table.PoolCounter.duipai;
        if (poolPairs.Count == 0 && danpai.Count < 2)
        {
            return new LeadChoice(PokerType.DuiPai);
        }
        List<List<int>> poolSingles = table.PoolCounter.danpai;
        int poolSingle = poolSingles.Count > 0 ? TopFace(poolSingles[0]) : 0;
        bool singleAbove = false;
        for (int i = danpai.Count == 1 ? 0 : 1; i < danpai.Count; i++)
        {
            singleAbove |= TopFace(danpai[i]) > poolSingle;
        }
        bool singleBelowPair = danpai.Count > 0 && IsBelow(danpai[0][0], duipai[0][0]);
        return new LeadChoice(singleAbove || singleBelowPair ? PokerType.DanPai : PokerType.DuiPai);
    }

    private static LeadChoice FallbackLead()
    {
        TestHand.Log("Result is Error!!!!");
        return new LeadChoice(PokerType.DanPai);
    }
}
