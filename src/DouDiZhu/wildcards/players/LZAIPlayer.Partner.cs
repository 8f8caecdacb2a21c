using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    /// <summary>
    /// The answer to the partner's play: it stands unless beating it costs the side nothing, ends the hand, or
    /// keeps the landlord (the next seat) from going out on a small card.
    /// </summary>
    private List<int> PartnerAnswer(DisCardsInfo disCardsInfo, List<int> hand, LZAnalyzePoker a)
    {
        if (Profile.CanOpenHigherAI)
        {
            List<int>? free = FreeBeatOverPartner(disCardsInfo, hand);
            if (free is not null)
            {
                return free;
            }
        }
        PlayerInfo partner = disCardsInfo.disCardPlayerID == nextPlayerInfo.id ? nextPlayerInfo : lastPlayerInfo;
        if (partner == nextPlayerInfo)
        {
            if (nextPlayerInfo.tilesHand.Count == 1)
            {
                return new List<int>();
            }
            List<int> b = FindBigThanCardSimple2(disCardsInfo, hand, 100);
            return b.Count > 0 && GroupsLeft(hand, b) <= 1 ? b : new List<int>();
        }
        PokerType type = disCardsInfo.disCardPokerType;
        if (type is not (PokerType.DanPai or PokerType.DuiPai))
        {
            Debuger.Log("不应该顺牌");
        }
        if (CounterApplies(disCardsInfo, hand))
        {
            List<int> counted = CheckSendForJPQ(disCardsInfo, hand);
            if (counted.Count > 0)
            {
                return counted;
            }
        }
        if (a.RemainCount() <= 2)
        {
            List<int>? going = GoingOutOverPartner(disCardsInfo, hand, a);
            if (going is not null)
            {
                return going;
            }
        }
        List<int> landlordHand = nextPlayerInfo.tilesHand;
        if (landlordHand.Count < disCardsInfo.disCards.Count)
        {
            return new List<int>();
        }
        List<int>? stopper = StopLandlordOnOne(disCardsInfo, hand, a);
        if (stopper is not null)
        {
            return stopper;
        }
        int must = PartnerMust(partner.tilesHand.Count);
        if (landlordHand.Count <= 4)
        {
            List<int>? kept = KeepLandlordShort(disCardsInfo, hand, partner, must);
            if (kept is not null)
            {
                return kept;
            }
        }
        int v = GetPokeTypeValue(disCardsInfo.disCards, type);
        if (v > 12 || type is not (PokerType.DanPai or PokerType.DuiPai) || partner.tilesHand.Count <= 2)
        {
            return new List<int>();
        }
        LZAnalyzePoker landlord = SplitOf(landlordHand);
        if (landlord.RemainCount() < 3)
        {
            return landlord.LastCardTypeEq((int)type) ? FindBigThanCardSimple2(disCardsInfo, hand, 100) : new List<int>();
        }
        List<int> over = FindBigThanCardSimple2(disCardsInfo, hand, must);
        PokerType t = landlord.GetPokeType(over, (int)type);
        return t is not (PokerType.ZhaDan or PokerType.HuoJian) && over.Count > 0 && GetPokeTypeValue(over, t) < 13
               && !over.Exists(static id => id >= FirstWildId)
            ? over
            : new List<int>();
    }

    /// <summary>About to go out after the partner: a beat with the rocket, a bomb no other hand outranks, or a beat that leaves one group.</summary>
    private List<int>? GoingOutOverPartner(DisCardsInfo disCardsInfo, List<int> hand, LZAnalyzePoker a)
    {
        if (a.GetPokerWangCount == 2)
        {
            return FindBigThanCardSimple2(disCardsInfo, hand, 100);
        }
        if (disCardsInfo.disCardPokerType == PokerType.HuoJian)
        {
            return new List<int>();
        }
        List<int>? bomb = GoingOutBomb(hand, a, disCardsInfo, face: false);
        if (bomb is not null)
        {
            return bomb;
        }
        List<int> b = FindBigThanCardSimple2(disCardsInfo, hand, 100);
        return GroupsLeft(hand, b) == 1 ? b : null;
    }

    /// <summary>With the landlord on four cards or fewer, a low beat of a single or pair that keeps the way free for the partner.</summary>
    private List<int>? KeepLandlordShort(DisCardsInfo disCardsInfo, List<int> hand, PlayerInfo partner, int must)
    {
        PokerType type = disCardsInfo.disCardPokerType;
        if (type == PokerType.DuiPai && partner.tilesHand.Count == 2)
        {
            List<int> pair = FindBigThanCardSimple2(disCardsInfo, hand, must);
            if (pair.Count == 0)
            {
                return null;
            }
            int dz = disCardsInfo.dzID;
            var mine = new DisCardsInfo { disCards = new List<int>(pair), disCardPlayerID = dz, dzID = dz, disCardPokerType = PokerType.DuiPai };
            // The partner, on a pair, could not beat this one: let its own pair stand.
            return FindBigThanCardSimple2(mine, partner.tilesHand, must).Count == 0 ? new List<int>() : pair;
        }
        if (type is not (PokerType.DanPai or PokerType.DuiPai))
        {
            return null;
        }
        List<int> low = FindBigThanCardSimple2(disCardsInfo, hand, must);
        PokerType t = reader.GetPokeType(low, (int)type);
        return t == type && GetPokeTypeValue(low, t) <= 12 ? low : null;
    }

    /// <summary>
    /// With the landlord (the next seat) on one card above the partner's single: a single above the landlord's card,
    /// else the search's single raised to the highest natural card or a wild card above it.
    /// </summary>
    private List<int>? StopLandlordOnOne(DisCardsInfo disCardsInfo, List<int> hand, LZAnalyzePoker a)
    {
        if (nextPlayerInfo.tilesHand.Count > 1 || disCardsInfo.disCardPokerType != PokerType.DanPai)
        {
            return null;
        }
        int v = GetPokeTypeValue(disCardsInfo.disCards, disCardsInfo.disCardPokerType);
        int f = nextPlayerInfo.tilesHand.Count == 0 ? 0 : PokerTools.IdToFaceValue(nextPlayerInfo.tilesHand[0]);
        if (v >= f)
        {
            return null;
        }
        List<List<int>> singles = Clone(a.GetCard_danpai);
        if (singles.Count > 0 && f < singles.Max(static g => PokerTools.IdToFaceValue(g[0])))
        {
            return singles[^1];
        }
        List<List<int>> above = SinglesAbove(hand, f);
        if (above.Count > 0)
        {
            return above[0];
        }
        return RaisedSingle(FindBigThanCardSimple2(disCardsInfo, hand, 100), hand, a, bar: null);
    }

    /// <summary>
    /// A farmer against the landlord (the next seat) on two cards or fewer whose single its answer would not stop:
    /// its highest single above them, else the lowest single above them, else the search's single raised.
    /// </summary>
    private List<int>? StopNextLandlordOnTwo(DisCardsInfo disCardsInfo, List<int> hand, LZAnalyzePoker a, List<int> answer)
    {
        List<int> landlordHand = nextPlayerInfo.tilesHand;
        if (nextPlayerInfo.id != disCardsInfo.dzID || landlordHand.Count > 2 || disCardsInfo.disCardPokerType != PokerType.DanPai)
        {
            return null;
        }
        int t = GetPokeTypeValue(answer, reader.GetPokeType(answer, (int)PokerType.None));
        int f = landlordHand.Count == 0 ? 0 : landlordHand.Max(PokerTools.IdToFaceValue);
        int bar = Math.Max(GetPokeTypeValue(disCardsInfo.disCards, PokerType.DanPai), f);
        if (t >= bar)
        {
            return null;
        }
        List<int>? highest = null;
        foreach (List<int> single in Clone(a.GetCard_danpai))
        {
            if (highest is null || PokerTools.IdToFaceValue(single[0]) > PokerTools.IdToFaceValue(highest[0]))
            {
                highest = single;
            }
        }
        if (highest is not null && PokerTools.IdToFaceValue(highest[0]) > bar)
        {
            return highest;
        }
        List<int>? lowest = SinglesAbove(hand, bar).FindLast(s => PokerTools.IdToFaceValue(s[0]) > bar);
        return lowest ?? RaisedSingle(FindBigThanCardSimple2(disCardsInfo, hand, 100), hand, a, bar);
    }

    /// <summary>The singles of the hand worth more than the face, by the hint analysis.</summary>
    private List<List<int>> SinglesAbove(List<int> hand, int face)
    {
        var sorted = new List<int>(hand);
        sorted.Sort(static (x, y) => y.CompareTo(x));
        LZAnalyzePoker over = NewAnalyze();
        over.SetPoker(sorted, PokerType.DanPai, 1, face - 1, false);
        return Clone(over.GetCard_danpai);
    }

    /// <summary>
    /// A single beat raised to the hand's highest natural card (or that card's bomb when it has one), and then to
    /// the first wild card above the bar (no bar: above that card).
    /// </summary>
    private List<int> RaisedSingle(List<int> beat, List<int> hand, LZAnalyzePoker a, int? bar)
    {
        int natural = hand.FindIndex(static id => id < FirstWildId);
        if (beat.Count == 0 || reader.GetPokeType(beat, (int)PokerType.None) != PokerType.DanPai || natural < 0)
        {
            return beat;
        }
        int card = hand[natural];
        List<List<int>> bombs = Clone(a.GetCard_zhadan);
        if (bombs.Exists(bomb => bomb.Take(4).Contains(card)))
        {
            return bombs[0];
        }
        int threshold = bar ?? PokerTools.IdToFaceValue(card);
        if (bar is null || PokerTools.IdToFaceValue(card) > threshold)
        {
            beat = new List<int> { card };
        }
        int wild = hand.FindIndex(id => id >= FirstWildId && PokerTools.IdToFaceValue(id) > threshold);
        return wild >= 0 ? new List<int> { hand[wild] } : beat;
    }

    /// <summary>
    /// Whether the beat costs the side nothing: no bomb in the other hands could answer it, and after it enough of
    /// the rest's groups are above all that those hands hold of their kind.
    /// </summary>
    private List<int>? FreeBeatOverPartner(DisCardsInfo disCardsInfo, List<int> hand)
    {
        int n = LandlordOf(disCardsInfo.dzID).tilesHand.Count;
        var pool = new List<int>(lastPlayerInfo.tilesHand);
        pool.AddRange(nextPlayerInfo.tilesHand);
        if (n > 1)
        {
            LZAnalyzePoker pooled = NewAnalyze();
            pooled.SetPoker(pool, PokerType.ZhaDan, true);
            List<List<int>> bombs = pooled.GetCard_zhadan;
            if (n is 2 or 3 && bombs.Exists(static b => b.Count == 2 && b.Contains(PokerTools.BigJoker)) || n >= 4 && bombs.Count > 0)
            {
                return null;
            }
        }
        List<int> s = FindBigThanCardSimple2(disCardsInfo, hand, 100);
        if (s.Count == 0)
        {
            return null;
        }
        LZAnalyzePoker r = NewAnalyze();
        r.SetPokerAI(r.AfterSendCard(hand, s), clearedTable);
        int k = r.RemainCountNew() - 1;
        int safe = 0;
        foreach ((PokerType family, List<List<int>> groups) in new[]
                 {
                     (PokerType.SanShun, r.GetCard_sanshun), (PokerType.ShuangShun, r.GetCard_shuangshun),
                     (PokerType.DanShun, r.GetCard_danshun), (PokerType.SanZhang, r.GetCard_sanzhang),
                     (PokerType.DuiPai, r.GetCard_duipai), (PokerType.DanPai, r.GetCard_danpai),
                 })
        {
            if (groups.Count == 0)
            {
                continue;
            }
            List<List<int>> theirs = PooledGroups(pool, family);
            foreach (List<int> g in groups)
            {
                int mine = GetPokeTypeValue(g, family);
                bool unbeaten = !theirs.Exists(o => GetPokeTypeValue(o, family) > mine);
                safe += (family == PokerType.DanPai ? unbeaten : n < g.Count || theirs.Count == 0 || unbeaten) ? 1 : 0;
            }
            if (safe >= k && safe > 0)
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>
    /// The other hands' groups of a family: the split's groups with a triple or pair of each four-card bomb, or for
    /// singles the highest card with the first card of each bomb.
    /// </summary>
    private List<List<int>> PooledGroups(List<int> pool, PokerType family)
    {
        LZAnalyzePoker pooled = NewAnalyze();
        pooled.SetPoker(pool, family, true);
        List<List<int>> bombs = pooled.GetCard_zhadan;
        if (family == PokerType.DanPai)
        {
            // A wild card counts as the highest natural card of its face.
            int highest = pool.MaxBy(static id => id >= FirstWildId ? id * 4 - 213 : id);
            var singles = new List<List<int>> { new() { highest } };
            singles.AddRange(bombs.Select(static b => new List<int> { b[0] }));
            return singles;
        }
        List<List<int>> groups = Clone(family switch
        {
            PokerType.SanShun => pooled.GetCard_sanshun,
            PokerType.ShuangShun => pooled.GetCard_shuangshun,
            PokerType.DanShun => pooled.GetCard_danshun,
            PokerType.SanZhang => pooled.GetCard_sanzhang,
            _ => pooled.GetCard_duipai,
        });
        if (family is PokerType.SanZhang or PokerType.DuiPai)
        {
            int take = family == PokerType.SanZhang ? 3 : 2;
            groups.AddRange(bombs.Where(static b => b.Count == 4).Select(b => b.GetRange(0, take)));
        }
        return groups;
    }
}
