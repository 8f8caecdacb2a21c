using System.Runtime.InteropServices;
using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    private DisCardsInfo clearedTable => work.ClearedTable;

    /// <summary>
    /// The group of the kind the analyser finds cheapest to lead, with kickers for triples and planes; the lead split
    /// is made on <paramref name="d"/>, an analyser of the question that nothing reads any more.
    /// </summary>
    private List<int> MinimumTypeLead(List<int> hand, LZAnalyzePoker d)
    {
        d.SetPokerAI(hand, gameTable.disCardsInfo);
        // The analyser is lent for the question and splits nothing more, so its groups are read where they stand.
        List<List<int>> singles = d.GetCard_danpai;
        List<List<int>> pairs = d.GetCard_duipai;
        List<List<int>> bombs = d.GetCard_zhadan;
        List<List<int>> tripleRuns = d.GetCard_sanshun;
        d.DisposeMinType(lastPlayerInfo, nextPlayerInfo, scratch.List(), gameTable.disCardsInfo.dzID,
            out PokerType type, out int index, out bool needSplit);
        switch (type)
        {
            case PokerType.DanPai when needSplit && index >= singles.Count:
                return pairs.Count > 0 ? One(pairs[0][0]) : singles.Count > 0 ? singles[0] : Fallback(hand, bombs);
            case PokerType.DanPai:
                return singles.Count > 0 ? singles[Math.Min(index, singles.Count - 1)] : Fallback(hand, bombs);
            case PokerType.DuiPai:
                if (pairs.Count == 0)
                {
                    LZAnalyzePoker standard = NewAnalyze();
                    standard.SetPoker(hand);
                    pairs = standard.GetCard_duipai;
                }
                return pairs.Count > 0 ? pairs[Math.Min(index, pairs.Count - 1)] : Fallback(hand, bombs);
            case PokerType.SanZhang:
                List<List<int>> triples = d.GetCard_sanzhang;
                return triples.Count > 0 ? TripleWithKicker(hand, triples, index, singles.Count > 0) : Fallback(hand, bombs);
            case PokerType.DanShun:
                return PickOr(d.GetCard_danshun, index, hand, bombs);
            case PokerType.ShuangShun:
                return PickOr(d.GetCard_shuangshun, index, hand, bombs);
            case PokerType.ZhaDan:
                return PickOr(bombs, index, hand, bombs);
            case PokerType.SanShun:
                return tripleRuns.Count > 0 ? PlaneWithWings(hand, tripleRuns, index) : Fallback(hand, bombs);
            case PokerType.SiDaiEr when bombs.Count > 0:
                List<int> rest = d.AfterSendCard(hand, bombs[0]);
                if (bombs[0].Count < 4 || rest.Count < 2)
                {
                    return One(rest[^1]);
                }
                return CardListsOf(bombs[0], rest[^1], rest[^2]);
            default:
                return Fallback(hand, bombs);
        }
    }

    private List<int> PickOr(List<List<int>> groups, int index, List<int> hand, List<List<int>> bombs) =>
        groups.Count > 0 ? groups[Math.Min(index, groups.Count - 1)] : Fallback(hand, bombs);

    private List<int> Fallback(List<int> hand, List<List<int>> bombs) => bombs.Count > 0 ? bombs[0] : One(hand[0]);

    /// <summary>One card as a play, in a list lent for the question.</summary>
    private List<int> One(int id)
    {
        List<int> one = scratch.List();
        one.Add(id);
        return one;
    }

    /// <summary>The cards of a group and more, in a list lent for the question.</summary>
    private List<int> CardListsOf(List<int> first, params ReadOnlySpan<int> more)
    {
        List<int> all = Copy(first);
        all.AddRange(more);
        return all;
    }

    /// <summary>
    /// A triple with a kicker of the rest: a single when an opponent is on one card and the pair would not end the
    /// hand, a pair when the triples are not far apart or two natural pairs are left; high pairs yield to singles.
    /// </summary>
    private List<int> TripleWithKicker(List<int> hand, List<List<int>> triples, int index, bool singlesInSplit)
    {
        bool wide = triples.Count >= 2 && Math.Abs(triples[0][0] - triples[^1][0]) >= 20
                                       && (triples[0][0] >= 32 || triples[^1][0] >= 32);
        List<int> triple = triples[Math.Min(index, triples.Count - 1)];
        LZAnalyzePoker e = NewAnalyze();
        e.SetPokerAI(e.AfterSendCard(hand, triple), clearedTable);
        List<int> singles = FirstCards(e.GetCard_danpai);
        List<List<int>> pairs = GroupsOf(e.GetCard_duipai);
        // Pairs made with wild cards are broken: their natural card may still go as a single.
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            int wild = LZPokerRule.WildCards(pairs[i]);
            if (wild > 0)
            {
                if (wild < pairs[i].Count)
                {
                    singles.Add(pairs[i].Find(static id => id < FirstWildId));
                }
                pairs.RemoveAt(i);
            }
        }
        int single = FirstNotIn(singles, triple);
        bool full = singles.Count > 0 && triple.Count + (pairs.Count > 0 ? pairs[0].Count : 0) != hand.Count
                                      && singlesInSplit && OpponentHolds(1);
        bool pairAllowed = !full && pairs.Count >= (wide ? 2 : 1);
        if (pairAllowed)
        {
            List<int>? highKicker = PokerTools.IdToFaceValue(pairs[0][0]) >= 13 ? HighPairKicker(triple, pairs, singles) : null;
            if (highKicker is not null)
            {
                return Sorted(CardListsOf(triple, CollectionsMarshal.AsSpan(highKicker)));
            }
            List<int> play = Copy(triple);
            int v = GetPokeTypeValue(triple, PokerType.SanZhang);
            bool same = v == GetPokeTypeValue(pairs[0], PokerType.DuiPai);
            List<int>? pair = same ? pairs.Count >= 2 ? pairs[1] : null : pairs[0];
            if (pair is not null && (GetPokeTypeValue(pair, PokerType.DuiPai) < 12 || hand.Count <= 7))
            {
                play.AddRange(pair);
            }
            if (play.Count == 3 && single >= 0)
            {
                play.Add(singles[single]);
            }
            return Sorted(play);
        }
        return Sorted(single >= 0 ? CardListsOf(triple, singles[single]) : Copy(triple));
    }

    /// <summary>With a pair of K or higher left, a kicker of another face: the single when there is one, else a pair.</summary>
    private List<int>? HighPairKicker(List<int> triple, List<List<int>> pairs, List<int> singles)
    {
        int v = GetPokeTypeValue(triple, PokerType.SanZhang);
        if (singles.Count == 0)
        {
            return v != GetPokeTypeValue(pairs[0], PokerType.DuiPai) ? pairs[0] : pairs.Count >= 2 ? pairs[1] : null;
        }
        return v != PokerTools.IdToFaceValue(singles[0]) ? One(singles[0])
            : singles.Count >= 2 ? One(singles[1])
            : null;
    }

    /// <summary>
    /// A plane with one wing per triple: singles (natural bombs of the rest broken up), else pairs, else a mix; with a
    /// wild card left it goes alone; else the triples of the rest give wings where that leaves the fewest groups.
    /// </summary>
    private List<int> PlaneWithWings(List<int> hand, List<List<int>> tripleRuns, int index)
    {
        List<int> plane = tripleRuns[Math.Min(index, tripleRuns.Count - 1)];
        int t = plane.Count / 3;
        LZAnalyzePoker f = NewAnalyze();
        List<int> rest = f.AfterSendCard(hand, plane);
        f.SetPokerAI(rest, clearedTable);
        List<int> singles = FirstCards(f.GetCard_danpai);
        List<List<int>> pairs = scratch.GroupList();
        foreach (List<int> pair in f.GetCard_duipai)
        {
            if (LZPokerRule.WildCards(pair) == 0)
            {
                pairs.Add(pair);
            }
        }
        foreach (List<int> bomb in f.GetCard_zhadan)
        {
            if (bomb.Count > 2 && !HasWildAmongFirstFour(bomb))
            {
                singles.AddRange(bomb);
            }
        }
        int b = singles.Count;
        int a = pairs.Count;
        if (b >= t)
        {
            return Sorted(CardListsOf(plane, CollectionsMarshal.AsSpan(singles)[..t]));
        }
        if (a >= t)
        {
            return Sorted(PairWingedPlane(hand, plane, tripleRuns, Flattened(pairs, maxGroups: t)));
        }
        if (2 * a >= t)
        {
            return Sorted(CardListsOf(plane, CollectionsMarshal.AsSpan(Flattened(pairs, maxCards: t))));
        }
        if (b + 2 * a >= t && plane.Count == 9)
        {
            int first = singles[0];
            if (!pairs[0].Contains(first))
            {
                return Sorted(CardListsOf(plane, first, pairs[0][0], pairs[0][1]));
            }
            if (b >= 2)
            {
                return Sorted(CardListsOf(plane, first, singles[1], pairs[0][0] >= FirstWildId ? pairs[0][0] : pairs[0][1]));
            }
        }
        if (LZPokerRule.WildCards(rest) > 0)
        {
            return Copy(plane);
        }
        List<int>? wings = SacrificedWings(rest, f, singles, pairs, t);
        return wings is null ? Copy(plane) : Sorted(CardListsOf(plane, CollectionsMarshal.AsSpan(wings)));
    }

    /// <summary>
    /// A small plane with pair wings beside a second, far-apart triple run that reaches J: a rest short of pairs
    /// keeps one, and a rest with two singles gives them as the wings instead.
    /// </summary>
    private List<int> PairWingedPlane(List<int> hand, List<int> plane, List<List<int>> tripleRuns, List<int> wingCards)
    {
        List<int> play = CardListsOf(plane, CollectionsMarshal.AsSpan(wingCards));
        if (tripleRuns.Count < 2 || plane.Count is < 6 or > 8)
        {
            return play;
        }
        int first = GetPokeTypeValue(tripleRuns[0], PokerType.SanShun);
        int second = GetPokeTypeValue(tripleRuns[1], PokerType.SanShun);
        if (Math.Abs(first - second) < 6 || first < 11 && second < 11)
        {
            return play;
        }
        LZAnalyzePoker h = NewAnalyze();
        h.SetPoker(h.AfterSendCard(hand, play));
        if (h.GetCard_duipai.Count <= 1)
        {
            play.RemoveRange(play.Count - 2, 2);
            if (h.GetCard_danpai.Count >= 2)
            {
                play.RemoveRange(play.Count - 2, 2);
                play.Add(h.GetCard_danpai[0][0]);
                play.Add(h.GetCard_danpai[1][0]);
            }
        }
        return play;
    }

    /// <summary>
    /// Wings taken from the rest's singles, pairs and then one triple or two, as many as the plane has triples; of the
    /// candidates, the one whose rest splits into the fewest groups (none fewer than now: null).
    /// </summary>
    private List<int>? SacrificedWings(List<int> rest, LZAnalyzePoker f, List<int> singles, List<List<int>> pairs, int t)
    {
        List<List<int>> triples = f.GetCard_sanzhang;
        if (triples.Count == 0 || singles.Count + 2 * pairs.Count + 3 * triples.Count < t)
        {
            return null;
        }
        List<int> loose = Copy(singles);
        loose.AddRange(Flattened(pairs));
        List<int>? best = null;
        int fewest = f.RemainCount();
        for (int j = 0; j < triples.Count; j++)
        {
            // Capped at one wing per triple: the loose cards alone may already be more.
            List<int> wings = scratch.List();
            wings.AddRange(CollectionsMarshal.AsSpan(loose)[..Math.Min(t, loose.Count)]);
            for (int k = j; wings.Count < t && k < triples.Count && k <= j + 1; k++)
            {
                wings.AddRange(CollectionsMarshal.AsSpan(triples[k])[..Math.Min(t - wings.Count, triples[k].Count)]);
            }
            if (wings.Count < t)
            {
                continue;
            }
            LZAnalyzePoker left = NewAnalyze();
            left.SetPoker(left.AfterSendCard(rest, wings));
            if (left.RemainCount() < fewest)
            {
                fewest = left.RemainCount();
                best = wings;
            }
        }
        return best;
    }

    /// <summary>
    /// The groups themselves in a list lent for the question, for a caller that drops some: the analysers of a lead
    /// are lent for the question and split no more, so their groups stand as they are.
    /// </summary>
    private List<List<int>> GroupsOf(List<List<int>> groups)
    {
        List<List<int>> list = scratch.GroupList();
        list.AddRange(groups);
        return list;
    }

    /// <summary>
    /// The cards of the groups one after another, of at most <paramref name="maxGroups"/> groups and at most
    /// <paramref name="maxCards"/> cards, in a list lent for the question.
    /// </summary>
    private List<int> Flattened(List<List<int>> groups, int maxGroups = int.MaxValue, int maxCards = int.MaxValue)
    {
        List<int> cards = scratch.List();
        for (int g = 0; g < groups.Count && g < maxGroups; g++)
        {
            foreach (int id in groups[g])
            {
                if (cards.Count == maxCards)
                {
                    return cards;
                }
                cards.Add(id);
            }
        }
        return cards;
    }

    /// <summary>Whether a wild card is among the first four cards of the group.</summary>
    private static bool HasWildAmongFirstFour(List<int> group)
    {
        for (int i = 0; i < group.Count && i < 4; i++)
        {
            if (group[i] >= FirstWildId)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The first card of each group, in a list lent for the question.</summary>
    private List<int> FirstCards(List<List<int>> groups)
    {
        List<int> firsts = scratch.List();
        foreach (List<int> group in groups)
        {
            firsts.Add(group[0]);
        }
        return firsts;
    }

    /// <summary>The play sorted highest id first.</summary>
    private List<int> Sorted(List<int> play)
    {
        reader.SortCard(play);
        return play;
    }

    /// <summary>The index of the first card not in <paramref name="group"/>, or -1.</summary>
    private static int FirstNotIn(List<int> cards, List<int> group)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            if (!group.Contains(cards[i]))
            {
                return i;
            }
        }
        return -1;
    }

    private bool OpponentHolds(int cards)
    {
        int dz = gameTable.disCardsInfo.dzID;
        bool landlord = dz == playerID;
        return (landlord || lastPlayerInfo.id == dz) && lastPlayerInfo.tilesHand.Count == cards
               || (landlord || nextPlayerInfo.id == dz) && nextPlayerInfo.tilesHand.Count == cards;
    }
}
