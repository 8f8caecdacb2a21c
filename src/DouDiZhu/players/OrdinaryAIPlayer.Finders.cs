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
        List<int>? triple = SplitFor(pokers, PokerType.SanZhang).GetCard_sanzhang.FirstOrDefault(g => Face(g[0]) > w);
        return triple == null ? new List<int>() : new List<int>(triple);
    }

    /// <summary>That triple with the rest's lowest single (or lowest card) as kicker.</summary>
    public List<int> FindBiggerSanDaiYi(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        List<int> triple = FindBiggerThree(disCardsInfo, pokers);
        List<int> rest = Sorted(Without(pokers, triple));
        if (triple.Count == 0 || rest.Count == 0)
        {
            return new List<int>();
        }
        OrdinaryAnalyzePoker a = NewAnalyze();
        a.SetPoker(rest, PokerType.DanPai, true);
        int kicker = a.GetCard_danpai.Count > 0 ? Lowest(a.GetCard_danpai.Select(g => g[0])) : rest[^1];
        return Concat(triple, new[] { kicker });
    }

    /// <summary>The first triple above the last play with a pair, or with two cards of another triple as the pair.</summary>
    public List<int> FindThreePlusTwo(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        if (pokers.Count <= 4)
        {
            return new List<int>();
        }
        PokerType t = disCardsInfo.disCardPokerType;
        int w = GetPokeTypeValue(disCardsInfo.disCards, t);
        OrdinaryAnalyzePoker a = SplitFor(pokers, t);
        List<List<int>> triples = a.GetCard_sanzhang;
        int at = triples.FindIndex(g => Face(g[0]) > w);
        if (at < 0)
        {
            return new List<int>();
        }
        List<int> play;
        if (a.GetCard_duipai.Count > 0)
        {
            play = Concat(triples[at], a.GetCard_duipai[0]);
        }
        else if (triples.Count > 1)
        {
            List<int> body = at == 0 ? triples[1] : triples[at];
            play = Concat(body, triples[0].Take(2));
        }
        else
        {
            return new List<int>();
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
        List<int>? exact = straights.FirstOrDefault(s => s.Count == n && Face(s[0]) > w);
        if (exact != null)
        {
            return new List<int>(exact);
        }
        List<int>? longer = straights.FirstOrDefault(s => s.Count > n && Face(s[0]) > w);
        if (longer == null)
        {
            return new List<int>();
        }
        int start = Enumerable.Range(0, longer.Count - n + 1).Last(i => Face(longer[i]) > w);
        return longer.Skip(start).Take(n).ToList();
    }

    /// <summary>Against a single or pair: the split's last (highest) single or pair when it beats.</summary>
    public List<int> FindPairsOrSingle(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        PokerType t = disCardsInfo.disCardPokerType;
        if (t is not (PokerType.DanPai or PokerType.DuiPai))
        {
            return new List<int>();
        }
        int w = GetPokeTypeValue(disCardsInfo.disCards, t);
        OrdinaryAnalyzePoker a = SplitFor(pokers, t);
        List<List<int>> groups = t == PokerType.DuiPai ? a.GetCard_duipai : a.GetCard_danpai;
        return groups.Count > 0 && Face(groups[^1][0]) > w ? new List<int>(groups[^1]) : new List<int>();
    }
}
