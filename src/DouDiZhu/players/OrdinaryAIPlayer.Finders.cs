/*
 * Finds an answer of one given shape to the last play: a triple, a triple with one or two cards, a
 * straight, a single or a pair. The searches take the last play's value, split the hand through
 * SplitFor and pick a group of strictly higher value; an empty list means that nothing fits. They
 * keep no state of their own, and they rely on groups running from low to high and on cards within
 * a straight running from high to low.
 */
using DouDiZhu.Cards;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryAIPlayer
{
    private OrdinaryAnalyzePoker SplitFor(List<int> pokers, PokerType type)
    {
        OrdinaryAnalyzePoker a = NewAnalyze();
        a.SetPoker(Sorted(pokers), type, true);
        return a;
    }

    /// <summary>The first triple above the last play's value.</summary>
    public List<int> FindBiggerThree(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        int w = GetPokeTypeValue(disCardsInfo.disCards, disCardsInfo.disCardPokerType);
        List<int>? triple = FirstAbove(SplitFor(pokers, PokerType.SanZhang).GetCard_sanzhang, w);
        return triple == null ? Pass() : Copy(triple);
    }

    /// <summary>That triple with the rest's lowest single (or lowest card) as kicker.</summary>
    public List<int> FindBiggerSanDaiYi(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        List<int> triple = FindBiggerThree(disCardsInfo, pokers);
        List<int> rest = Sorted(Without(pokers, triple));
        if (triple.Count == 0 || rest.Count == 0)
        {
            return Pass();
        }
        OrdinaryAnalyzePoker a = NewAnalyze();
        a.SetPoker(rest, PokerType.DanPai, true);
        // With no loose single, the lowest remaining card is taken even if that breaks a pair or a
        // longer group.
        int kicker = a.GetCard_danpai.Count > 0 ? LowestTop(a.GetCard_danpai) : rest[^1];
        List<int> play = Copy(triple);
        play.Add(kicker);
        return play;
    }

    /// <summary>The first triple above the last play with a pair, or with two cards of another triple as the pair.</summary>
    public List<int> FindThreePlusTwo(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        if (pokers.Count <= 4)
        {
            return Pass();
        }
        PokerType t = disCardsInfo.disCardPokerType;
        int w = GetPokeTypeValue(disCardsInfo.disCards, t);
        OrdinaryAnalyzePoker a = SplitFor(pokers, t);
        List<List<int>> triples = a.GetCard_sanzhang;
        int at = 0;
        while (at < triples.Count && Face(triples[at][0]) <= w)
        {
            at++;
        }
        at = at < triples.Count ? at : -1;
        if (at < 0)
        {
            return Pass();
        }
        List<int> play;
        if (a.GetCard_duipai.Count > 0)
        {
            play = Concat(triples[at], a.GetCard_duipai[0]);
        }
        else if (triples.Count > 1)
        {
            // The lowest triple gives up the two cards, so it cannot be the body as well; when it
            // is the first to beat, the next one up replaces it. Triples of 5 and 8 over a 4 give
            // 8-8-8-5-5.
            List<int> body = at == 0 ? triples[1] : triples[at];
            play = Concat(body, Slice(triples[0], 0, 2));
        }
        else
        {
            return Pass();
        }
        return Sorted(play);
    }

    /// <summary>A straight of the last play's length above it, or the lowest such window of a longer straight.</summary>
    public List<int> FindStraightSimple(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        PokerType t = disCardsInfo.disCardPokerType;
        int w = GetPokeTypeValue(disCardsInfo.disCards, t);
        int n = disCardsInfo.disCards.Count;
        List<List<int>> straights = SplitFor(pokers, t).GetCard_danshun;
        foreach (List<int> exact in straights)
        {
            if (exact.Count == n && Face(exact[0]) > w)
            {
                return Copy(exact);
            }
        }
        List<int>? longer = FirstAbove(straights, w, n + 1);
        if (longer == null)
        {
            return Pass();
        }
        // The window begins at the low end and moves up until its top card beats w. For five cards
        // against a top of 8, a straight from 10 down to 4 starts at index 2 (an 8), moves to
        // index 1 (a 9) and yields 9 to 5. The loop ends in time because the straight's own top is
        // above w.
        int start = longer.Count - n;
        while (Face(longer[start]) <= w)
        {
            start--;
        }
        return Slice(longer, start, n);
    }

    /// <summary>Against a single or pair: the split's last (highest) single or pair when it beats.</summary>
    public List<int> FindPairsOrSingle(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        PokerType t = disCardsInfo.disCardPokerType;
        if (t is not (PokerType.DanPai or PokerType.DuiPai))
        {
            return Pass();
        }
        int w = GetPokeTypeValue(disCardsInfo.disCards, t);
        OrdinaryAnalyzePoker a = SplitFor(pokers, t);
        List<List<int>> groups = t == PokerType.DuiPai ? a.GetCard_duipai : a.GetCard_danpai;
        // Testing the highest group is enough: if it does not beat, no lower one can.
        return groups.Count > 0 && Face(groups[^1][0]) > w ? Copy(groups[^1]) : Pass();
    }
}
