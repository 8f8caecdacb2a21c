using DouDiZhu.Cards;
using DouDiZhu.Players;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    /// <summary>
    /// The card counter's answer to a single or a pair on a hand of two to four cards: a card or pair that reaches
    /// the best the other two hands could put above the last play; empty when it has none.
    /// </summary>
    public override List<int> CheckSendForJPQ(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        var hand = new List<int>(pokers);
        PokerType type = disCardsInfo.disCardPokerType;
        int v = GetPokeTypeValue(disCardsInfo.disCards, type);
        int top = CounterTop(type, v);
        switch (hand.Count)
        {
            case 2 when type != PokerType.DuiPai:
            {
                var split = NewAnalyze();
                split.SetPoker(hand);
                List<int>? single = Clone(split.GetCard_danpai).Find(g => PokerTools.IdToFaceValue(g[0]) >= top);
                return single is null ? new List<int>() : new List<int> { single[0] };
            }
            case 3:
                return CounterOfThree(hand, type, v, top);
            case 4 when type == PokerType.DuiPai:
            {
                var split = NewAnalyze();
                split.SetPoker(hand);
                List<List<int>> pairs = Clone(split.GetCard_duipai);
                return pairs.Count >= 2 && split.GetCard_danpai.Count <= 2
                                        && GetPokeTypeValue(pairs[0], PokerType.DuiPai) >= top
                    ? pairs[0]
                    : new List<int>();
            }
            default:
                return new List<int>();
        }
    }

    /// <summary>The value to reach: that of the last pooled group worth more than the play, else one above the play.</summary>
    private int CounterTop(PokerType type, int v)
    {
        var pool = new List<int>(lastPlayerInfo.tilesHand);
        pool.AddRange(nextPlayerInfo.tilesHand);
        var counter = NewAnalyze();
        counter.SetPokerForJPQ(pool);
        List<List<int>> groups = Clone(type == PokerType.DuiPai ? counter.GetCard_duipai : counter.GetCard_danpai);
        int top = v + 1;
        foreach (List<int> group in groups)
        {
            int value = GetPokeTypeValue(group, type);
            if (value > v)
            {
                top = value;
            }
        }
        return top;
    }

    private List<int> CounterOfThree(List<int> hand, PokerType type, int v, int top)
    {
        var split = NewAnalyze();
        split.SetPoker(hand, PokerType.DuiPai, true);
        List<List<int>> pairs = Clone(split.GetCard_duipai);
        if (type == PokerType.DuiPai)
        {
            return pairs.Count > 0 && GetPokeTypeValue(pairs[0], PokerType.DuiPai) >= top ? pairs[0] : new List<int>();
        }
        var faces = hand.ConvertAll(PokerTools.IdToFaceValue);
        var sorted = new List<int>(faces);
        sorted.Sort(static (a, b) => b.CompareTo(a));
        if (pairs.Count == 0)
        {
            return sorted[1] > v ? new List<int> { hand[faces.IndexOf(sorted[1])] } : new List<int>();
        }
        return sorted[0] >= top ? new List<int> { hand[faces.IndexOf(sorted[0])] } : new List<int>();
    }
}
