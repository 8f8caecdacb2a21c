/*
 * Picks a lead from the pooled cards of the other two hands once CardCounter has found a short
 * hand in play. CounterLead tries a hand made up of singles and pairs first, then a pair lead for
 * a farmer whose partner holds two cards, and last branches on an own hand of three or two cards.
 * An answer holds the type, the group index and the split flag; null makes DisposeMinType fall
 * back to UsualLead. CounterContext brings the sorted pool, its split and the watched sizes E and
 * N, so all three must be filled before CounterLead runs.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>The card counter's lead with short hands; null hands the choice on to the usual rules.</summary>
    private (PokerType, int, bool)? CounterLead(CounterContext c)
    {
        LeadView view = c.View;
        LZAnalyzePoker best = view.Best;
        // The sum test proves that the best split holds nothing but singles and pairs: three
        // singles and one pair make 3 + 2 = 5, which must equal the hand size. A null from
        // SinglesAndPairsLead falls through to the checks below.
        if ((c.N == 2 || c.E == 2) && best.danpai.Count + 2 * best.duipai.Count == view.Own.Count &&
            SinglesAndPairsLead(c) is { } shortLead)
        {
            return shortLead;
        }
        IPlayerInfo? landlord = view.Landlord;
        // Holds only for a farmer, since Landlord is null when this seat is the landlord. The
        // partner in Next has two cards and the landlord more; a pair in the pool that outranks
        // this seat's first pair makes a pair worth leading.
        if (landlord == view.Last && view.Next.tilesHand.Count == 2 &&
            view.Last.tilesHand.Count > view.Next.tilesHand.Count && view.Next.noTubePokerType != PokerType.DuiPai &&
            duipai.Count > 0 && c.Counter.duipai.Exists(p => PairValue(p) > PairValue(duipai[0])))
        {
            return (PokerType.DuiPai, 0, false);
        }
        int top = 0;
        // Takes the highest face among at most ten cards from the front of the sorted pool; an
        // empty pool leaves top at 0.
        for (int i = 0; i < Math.Min(10, c.Pooled.Count); i++)
        {
            top = Math.Max(top, Face(c.Pooled[i]));
        }
        bool threat = IsThreat(c);
        // Any other hand size returns null, which leaves the lead to UsualLead.
        return view.Own.Count switch
        {
            3 => ThreeCardLead(c, top, threat),
            2 => TwoCardLead(c, top),
            _ => null,
        };
    }

    private int PairValue(List<int> pair) => GetPokeTypeValue(pair, (int)PokerType.DuiPai);

    /// <summary>
    /// A threat needs a bomb in the pool's split and an opponent still holding more cards than the
    /// limit. With an opponent on 4 cards, a wang of 2 gives 4 &gt; 3 and a threat, while any other
    /// wang gives 4 &gt; 5 and none. A farmer measures only the landlord's hand, though the bomb
    /// may come from either pooled hand.
    /// </summary>
    private bool IsThreat(CounterContext c)
    {
        if (c.Counter.zhadan.Count == 0)
        {
            return false;
        }
        int limit = c.Counter.wang == 2 ? 3 : 5;
        IPlayerInfo? landlord = c.View.Landlord;
        return landlord != null
            ? landlord.tilesHand.Count > limit
            : c.View.Last.tilesHand.Count > limit || c.View.Next.tilesHand.Count > limit;
    }

    /// <summary>A hand of singles and pairs against a watched hand of two: safe pairs, then unbeaten singles.</summary>
    private (PokerType, int, bool)? SinglesAndPairsLead(CounterContext c)
    {
        LeadView view = c.View;
        LZAnalyzePoker best = view.Best;
        IPlayerInfo target = view.Landlord ?? (view.Last.tilesHand.Count == 2 ? view.Last : view.Next);
        int plays = best.RemainCountNew();
        if (best.duipai.Count > 0)
        {
            var pairs = new OrdinaryAnalyzePoker();
            pairs.SetPoker(c.Pooled, PokerType.DuiPai, true);
            // A bomb of exactly four cards also counts as a pair, valued by its first two cards,
            // because its holder could break it to answer one.
            List<int> theirs = [.. pairs.GetCard_duipai.Select(PairValue),
                .. pairs.GetCard_zhadan.Where(b => b.Count == 4).Select(b => PairValue(b.GetRange(0, 2)))];
            int safe = 0, lastSafe = -1, above = 0;
            for (int i = 0; i < best.duipai.Count; i++)
            {
                int value = PairValue(best.duipai[i]);
                // A tie counts as safe, and with no pairs in the pool every own pair is safe. The
                // stricter count below needs a real pair to beat, so it stays at 0 in that case.
                if (theirs.All(v => v <= value))
                {
                    (safe, lastSafe) = (safe + 1, i);
                }
                if (theirs.Count > 0 && theirs.All(v => v < value))
                {
                    above++;
                }
            }
            // Leads a safe pair when at most one play is left uncovered: with 3 plays, two safe
            // pairs are enough. The second test matters when plays is 1 and no pair is safe, as 0
            // >= 0 would pass with lastSafe still -1.
            if (safe >= plays - 1 && safe >= 1)
            {
                return (PokerType.DuiPai, lastSafe, false);
            }
            if (above >= 1 && best.duipai.Count >= 2 && target.noTubePokerType == PokerType.DuiPai &&
                best.danpai.Count < 2)
            {
                return (PokerType.DuiPai, 0, false);
            }
        }
        var singles = new OrdinaryAnalyzePoker();
        singles.SetPoker(c.Pooled, PokerType.DanPai, true);
        singles.checkBiggestSingle();
        for (int i = 0; i < best.danpai.Count; i++)
        {
            int mine = best.danpai[i][0];
            if (singles.GetCard_danpai.Exists(s => s[0] > mine))
            {
                return (PokerType.DanPai, i, false);
            }
        }
        if (best.duipai.Count > 0)
        {
            return (PokerType.DanPai, best.duipai.Count, true);
        }
        return best.danpai.Count > 0 ? (PokerType.DanPai, 0, false) : null;
    }

    /// <summary>
    /// Relies on an own hand of exactly three cards, since it reads positions 0 to 2. It splits the
    /// hand afresh and returns at the first case that fits, so the order of the checks decides
    /// between overlapping cases.
    /// </summary>
    private (PokerType, int, bool)? ThreeCardLead(CounterContext c, int top, bool threat)
    {
        List<int> own = c.View.Own;
        LZAnalyzePoker k = Helper(HelperUse.ThreeCards);
        k.SetPoker(own);
        PokerType singleOrPair = c.E == 2 ? PokerType.DanPai : PokerType.DuiPai;
        if (k.sanzhang.Count > 0)
        {
            // The triple is the whole hand, so this lead goes out at once.
            return (PokerType.SanZhang, 0, false);
        }
        // A hand of one card cannot answer a pair.
        if (c.E == 1 && k.duipai.Count > 0)
        {
            return (PokerType.DuiPai, 0, false);
        }
        int f0 = Face(own[0]), f1 = Face(own[1]), f2 = Face(own[2]);
        int wild = GetLaiziCount(own);
        if (k.danpai.Count == 3 || wild == 2)
        {
            // Compares only neighbours, so equal faces must lie side by side in the hand.
            if (threat && (f0 == f1 || f1 == f2))
            {
                return (singleOrPair, 0, false);
            }
            // Subtracting the highest and lowest from the sum leaves the middle face: 5, 9 and 7
            // give 21 - 9 - 5 = 7, at index 2. With 5, 5 and 9 the middle is 5, and the first
            // match gives index 0.
            int middle = f0 + f1 + f2 - Math.Max(f0, Math.Max(f1, f2)) - Math.Min(f0, Math.Min(f1, f2));
            return (PokerType.DanPai, f0 == middle ? 0 : f1 == middle ? 1 : 2, false);
        }
        IPlayerInfo? landlord = c.View.Landlord;
        if (landlord != null && landlord.noTubePokerType == PokerType.DuiPai)
        {
            return (PokerType.DuiPai, 0, false);
        }
        if (threat)
        {
            if (HasBomb(c.Pooled) || wild == 3)
            {
                return null;
            }
            if (wild == 1)
            {
                int lastWild = Face(own.FindLast(IsWild));
                return lastWild >= f0 && lastWild >= f1 && lastWild >= f2 ? (PokerType.DanPai, 0, false) : (singleOrPair, 0, false);
            }
            // Weighs a pair's value directly against a single's face, so PairValue and Face have
            // to share one scale. A pair at or above the single lets the single go first.
            bool pairHolds = k.duipai.Count > 0 && k.danpai.Count > 0 &&
                PairValue(k.duipai[0]) >= Face(k.danpai[0][0]);
            return pairHolds ? (PokerType.DanPai, 0, false) : (singleOrPair, 0, false);
        }
        for (int i = 0; i < k.danpai.Count; i++)
        {
            if (Face(k.danpai[i][0]) >= top)
            {
                return (PokerType.DanPai, i, false);
            }
        }
        LZAnalyzePoker theirPairs = Helper(HelperUse.TheirPairs);
        theirPairs.SetPoker(c.Pooled, PokerType.DuiPai, true);
        // Without pairs in the pool the highest value defaults to 0 instead of Max failing on an
        // empty sequence. An own pair that ties the highest still qualifies.
        int highest = theirPairs.duipai.Select(PairValue).DefaultIfEmpty(0).Max();
        for (int i = 0; i < k.duipai.Count; i++)
        {
            if (PairValue(k.duipai[i]) >= highest)
            {
                return (PokerType.DuiPai, i, false);
            }
        }
        return null;
    }

    /// <summary>
    /// Never returns null: two equal faces go out together as a pair, and other hands lead a
    /// single.
    /// </summary>
    private (PokerType, int, bool) TwoCardLead(CounterContext c, int top)
    {
        List<int> own = c.View.Own;
        int a = Face(own[1]);
        int b = Face(own[0]);
        if (a == b)
        {
            return (PokerType.DuiPai, 0, false);
        }
        // A bomb can beat any single, so reaching top only matters when the pool holds none.
        // Otherwise, or when neither card reaches top, the first single is led.
        if (!HasBomb(c.Pooled))
        {
            if (a >= top)
            {
                return (PokerType.DanPai, 0, false);
            }
            if (b >= top)
            {
                return (PokerType.DanPai, 1, false);
            }
        }
        return (PokerType.DanPai, 0, false);
    }

    /// <summary>Whether the other hands, split aimed at bombs, hold one.</summary>
    private bool HasBomb(List<int> pooled)
    {
        // Splits the pool again with bombs as the aim, apart from the counter split that IsThreat
        // reads.
        LZAnalyzePoker split = Helper(HelperUse.TheirBombs);
        split.SetPoker(pooled, PokerType.ZhaDan, true);
        return split.zhadan.Count > 0;
    }
}
