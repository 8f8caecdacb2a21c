/*
 * Picks the cards a seat leads. OutCardByItsself splits a sorted copy of the hand, sends the whole
 * hand when it can go at once, and otherwise asks the analyser's DisposeMinType for ready cards or
 * for a type and an index. PlayProposal turns that type and index into cards of the split, and
 * LeadFallback answers when the split holds no such group. The neighbours' PlayerInfo and
 * gameTable are read on the way, so they must be set first. The lists returned are lent by the
 * open decision.
 */
using DouDiZhu.Cards;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryAIPlayer
{
    /// <summary>The lead: never empty for a non-empty hand.</summary>
    public List<int> OutCardByItsself(List<int> pokers)
    {
        // Highest first, which later steps rely on: LeadFallback takes hand[0] as the highest card
        // and FourWithTwoLead takes its kickers from the end.
        List<int> hand = Sorted(pokers);
        OrdinaryAnalyzePoker a = NewAnalyze();
        if (IsHigherSplit())
        {
            a.SetPokerOutself(hand);
        }
        else
        {
            a.SetPoker(hand);
        }
        // A hand that is one legal play is emptied at once, for example 9 9 9 4. With a bomb in
        // the split this shortcut is skipped, so a bomb with kickers is left to the analyser's
        // choice.
        if (a.GetCard_zhadan.Count == 0 && a.GetPokeType(hand, (int)PokerType.None) != PokerType.Error)
        {
            return hand;
        }
        // When the first bomb has as many cards as the hand, it is the hand, so nothing is gained
        // by holding it.
        if (a.GetCard_zhadan.Count > 0 && a.GetCard_zhadan[0].Count == hand.Count)
        {
            return Copy(a.GetCard_zhadan[0]);
        }

        List<int> sendPokes = scratch.List();
        a.Profile = Profile;
        a.DisposeMinType(lastPlayerInfo, nextPlayerInfo, sendPokes, gameTable.disCardsInfo.dzID,
            out PokerType type, out int index, out bool needSplit);
        // Cards written to sendPokes win outright; type, index and needSplit matter only when it
        // stays empty.
        if (sendPokes.Count > 0)
        {
            return sendPokes;
        }
        return PlayProposal(a, hand, type, index, needSplit);
    }

    private List<int> PlayProposal(OrdinaryAnalyzePoker a, List<int> hand, PokerType type, int index, bool needSplit)
    {
        List<List<int>> singles = a.GetCard_danpai;
        List<List<int>> pairs = a.GetCard_duipai;
        int dzID = gameTable.disCardsInfo.dzID;
        // Stays 0 unless the next seat is the landlord, so the one-card check below never fires
        // for a landlord's own lead or ahead of a partner.
        int c = nextPlayerInfo.id == dzID ? nextPlayerInfo.tilesHand.Count : 0;
        switch (type)
        {
            case PokerType.DanPai:
                if (singles.Count > 0 && c == 1)
                {
                    return One(HighestTop(singles));
                }
                // An index past the singles together with needSplit asks for a pair to be broken:
                // with two singles, index 2 gives one card of the first pair.
                if (needSplit && index >= singles.Count)
                {
                    return pairs.Count > 0 ? One(pairs[0][0])
                        : singles.Count > 0 ? One(singles[0][0])
                        : LeadFallback(a, hand);
                }
                return singles.Count > 0 ? Copy(singles[At(index, singles)]) : LeadFallback(a, hand);
            case PokerType.DuiPai:
                return pairs.Count > 0 ? Copy(pairs[At(index, pairs)]) : LeadFallback(a, hand);
            case PokerType.SanZhang:
                return TripleLead(a, hand, index, TripleKicker(singles.Count, pairs.Count, dzID), false);
            case PokerType.SanDaiYi:
                return TripleLead(a, hand, index, singles.Count > 0, false);
            case PokerType.SanDaiEr:
                return TripleLead(a, hand, index, false, pairs.Count > 0);
            case PokerType.DanShun:
                return GroupOrFallback(a, hand, a.GetCard_danshun, index);
            case PokerType.ShuangShun:
                return GroupOrFallback(a, hand, a.GetCard_shuangshun, index);
            case PokerType.SanShun:
                return a.GetCard_sanshun.Count > 0 ? TripleRunLead(a, hand, index) : LeadFallback(a, hand);
            case PokerType.SiDaiEr:
                return FourWithTwoLead(a, hand);
            case PokerType.ZhaDan:
                return GroupOrFallback(a, hand, a.GetCard_zhadan, index);
            default:
                return LeadFallback(a, hand);
        }
    }

    /// <summary>
    /// An index out of range falls to the first group, so callers must check that the list is not
    /// empty.
    /// </summary>
    private static int At(int index, List<List<int>> list) => index >= 0 && index < list.Count ? index : 0;

    private List<int> GroupOrFallback(OrdinaryAnalyzePoker a, List<int> hand, List<List<int>> groups, int index) =>
        groups.Count > 0 ? Copy(groups[At(index, groups)]) : LeadFallback(a, hand);

    /// <summary>The split's first bomb, else the hand's highest card alone.</summary>
    private List<int> LeadFallback(OrdinaryAnalyzePoker a, List<int> hand) =>
        a.GetCard_zhadan.Count > 0 ? Copy(a.GetCard_zhadan[0]) : One(hand[0]);

    /// <summary>A triple takes a single when an opponent is down to one card (and a single exists), or when there is no pair.</summary>
    private bool TripleKicker(int singles, int pairs, int dzID)
    {
        bool iAmLandlord = dzID == playerID;
        bool opponentOnOne = iAmLandlord
            ? lastPlayerInfo.tilesHand.Count == 1 || nextPlayerInfo.tilesHand.Count == 1
            : (lastPlayerInfo.id == dzID && lastPlayerInfo.tilesHand.Count == 1)
              || (nextPlayerInfo.id == dzID && nextPlayerInfo.tilesHand.Count == 1);
        // With no pairs this is true even without singles; TripleLead then ignores the wish
        // because its single count is 0.
        return (singles > 0 && opponentOnOne) || pairs == 0;
    }

    private List<int> TripleLead(OrdinaryAnalyzePoker a, List<int> hand, int index, bool k, bool pairRequest)
    {
        List<List<int>> triples = a.GetCard_sanzhang;
        if (triples.Count == 0)
        {
            return LeadFallback(a, hand);
        }
        int s = a.GetCard_danpai.Count;
        int p = a.GetCard_duipai.Count;
        int first = PokerTools.NaturalId(triples[0][0]);
        int last = PokerTools.NaturalId(triples[^1][0]);
        // Four natural ids make a face, so 20 ids are five faces. Triples at 8 and 36 are wide (28
        // apart, one at 32 or more); 8 and 24 are not.
        bool wide = triples.Count >= 2 && Math.Abs(first - last) >= 20 && (first >= 32 || last >= 32);
        List<int> t = Copy(triples[At(index, triples)]);
        // When pairs exist, a five-card hand refuses the single, since triple and pair would empty
        // it.
        bool single = s != 0 && (p == 0 ? k : k && 3 + 2 != hand.Count);
        if (pairRequest)
        {
            return Concat(t, LowestFirst(a, a.GetCard_duipai)[0]);
        }
        // True when a single is wanted, when there are no pairs, or when the triples are wide and
        // the only pair is kept. Past this branch at least one pair exists, so reading the first
        // one is in range.
        if ((single || p == 0 || wide) && (p < 2 || !wide || single))
        {
            return s > 0 ? Concat(t, LowestFirst(a, a.GetCard_danpai)[0]) : t;
        }
        // A first pair of K or higher is too dear as a kicker while a single can go instead.
        if (Face(a.GetCard_duipai[0][0]) > 12 && s > 0)
        {
            return Concat(t, LowestFirst(a, a.GetCard_danpai)[0]);
        }
        return Concat(t, LowestFirst(a, a.GetCard_duipai)[0]);
    }

    private List<int> FourWithTwoLead(OrdinaryAnalyzePoker a, List<int> hand)
    {
        if (a.GetCard_zhadan.Count == 0)
        {
            return LeadFallback(a, hand);
        }
        List<int> bomb = Copy(a.GetCard_zhadan[0]);
        List<int> rest = Without(hand, bomb);
        // A bomb group of fewer than four cards cannot carry two kickers, so the lowest other card
        // goes alone and the group is led only when nothing else is left.
        if (bomb.Count < 4)
        {
            return rest.Count > 0 ? One(rest[^1]) : bomb;
        }
        List<int> play = Copy(bomb);
        // Walks up from the low end: with six other cards it adds indexes 5 and 4.
        for (int i = rest.Count - 1; i >= 0 && i >= rest.Count - 2; i--)
        {
            play.Add(rest[i]);
        }
        return play;
    }
}
