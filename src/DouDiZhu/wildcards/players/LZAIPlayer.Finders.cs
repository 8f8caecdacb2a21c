using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    /// <summary>A straight of the table's length above it: an exact one first, else a window cut from a longer one.</summary>
    public List<int> FindStraightSimple(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        if (disCardsInfo.disCardPokerType != PokerType.DanShun)
        {
            return new List<int>();
        }
        int length = disCardsInfo.disCards.Count;
        int v = GetPokeTypeValue(disCardsInfo.disCards, PokerType.DanShun);
        LZAnalyzePoker split = NewAnalyze();
        split.SetPoker(pokers, PokerType.DanShun, true);
        List<List<int>> straights = Clone(split.GetCard_danshun);
        List<int>? exact = straights.Find(s => s.Count == length && GetPokeTypeValue(s, PokerType.DanShun) > v);
        if (exact is not null)
        {
            return exact;
        }
        List<int>? longer = straights.Find(s => s.Count > length && GetPokeTypeValue(s, PokerType.DanShun) > v);
        if (longer is null)
        {
            return new List<int>();
        }
        longer.Sort(static (a, b) => b.CompareTo(a));
        // Windows from the low end up, the first ending at the second-lowest card.
        for (int end = longer.Count - 2; end - length + 1 >= 0; end--)
        {
            int top = end - length + 1;
            if (longer[top] / 4 + 3 > v)
            {
                return longer.GetRange(top, length);
            }
        }
        return longer;
    }

    /// <summary>A triple above the table's with a pair of the rest (or two cards of a second triple); empty when none.</summary>
    public List<int> FindThreePlusTwo(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        if (disCardsInfo.disCardPokerType != PokerType.SanDaiEr || pokers.Count < 5)
        {
            return new List<int>();
        }
        int v = GetPokeTypeValue(disCardsInfo.disCards, PokerType.SanDaiEr);
        LZAnalyzePoker split = NewAnalyze();
        split.SetPoker(pokers, PokerType.SanDaiEr, true);
        foreach (List<int> triple in Clone(split.GetCard_sanzhang))
        {
            if (GetPokeTypeValue(triple, PokerType.SanZhang) <= v)
            {
                continue;
            }
            List<int> body = triple.Take(3).ToList();
            LZAnalyzePoker rest = NewAnalyze();
            rest.SetPoker(rest.AfterSendCard(pokers, body));
            List<int>? pair = rest.GetCard_duipai.Count > 0 ? new List<int>(rest.GetCard_duipai[0]) : null;
            if (pair is null && rest.GetCard_sanzhang.Count >= 2)
            {
                List<int> t0 = new(rest.GetCard_sanzhang[0]);
                if (GetPokeTypeValue(body, PokerType.SanZhang) < GetPokeTypeValue(t0, PokerType.SanZhang))
                {
                    (body, t0) = (t0.Take(3).ToList(), body);
                }
                pair = PairOfTriple(t0);
            }
            if (pair is null)
            {
                return new List<int>();
            }
            List<int> play = body.Concat(pair.Take(2)).ToList();
            play.Sort(static (a, b) => b.CompareTo(a));
            return play;
        }
        return new List<int>();
    }

    /// <summary>Two cards of a triple for a pair, passing over a joker or wild card in first or second place.</summary>
    private static List<int> PairOfTriple(List<int> triple) =>
        triple[0] >= PokerTools.SmallJoker ? new List<int> { triple[1], triple[2] }
        : triple[1] >= PokerTools.SmallJoker ? new List<int> { triple[0], triple[2] }
        : new List<int> { triple[0], triple[1] };
}
