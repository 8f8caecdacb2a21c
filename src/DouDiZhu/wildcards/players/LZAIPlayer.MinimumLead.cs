using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    /// <summary>The group of the kind the analyser finds cheapest to lead, with kickers for triples and planes.</summary>
    private List<int> MinimumTypeLead(List<int> hand)
    {
        LZAnalyzePoker d = NewAnalyze();
        d.SetPokerAI(new List<int>(hand), gameTable.disCardsInfo);
        List<List<int>> singles = CloneList(d.GetCard_danpai);
        List<List<int>> pairs = CloneList(d.GetCard_duipai);
        List<List<int>> bombs = CloneList(d.GetCard_zhadan);
        List<List<int>> tripleRuns = CloneList(d.GetCard_sanshun);
        d.DisposeMinType(lastPlayerInfo, nextPlayerInfo, new List<int>(), gameTable.disCardsInfo.dzID,
            out PokerType type, out int index, out bool needSplit);
        switch (type)
        {
            case PokerType.DanPai when needSplit && index >= singles.Count:
                return pairs.Count > 0 ? new List<int> { pairs[0][0] } : singles.Count > 0 ? singles[0] : Fallback(hand, bombs);
            case PokerType.DanPai:
                return singles.Count > 0 ? singles[Math.Min(index, singles.Count - 1)] : Fallback(hand, bombs);
            case PokerType.DuiPai:
                if (pairs.Count == 0)
                {
                    LZAnalyzePoker standard = NewAnalyze();
                    standard.SetPoker(new List<int>(hand));
                    pairs = CloneList(standard.GetCard_duipai);
                }
                return pairs.Count > 0 ? pairs[Math.Min(index, pairs.Count - 1)] : Fallback(hand, bombs);
            case PokerType.SanZhang:
                List<List<int>> triples = CloneList(d.GetCard_sanzhang);
                return triples.Count > 0 ? TripleWithKicker(hand, triples[Math.Min(index, triples.Count - 1)]) : Fallback(hand, bombs);
            case PokerType.DanShun:
                return PickOr(CloneList(d.GetCard_danshun), index, hand, bombs);
            case PokerType.ShuangShun:
                return PickOr(CloneList(d.GetCard_shuangshun), index, hand, bombs);
            case PokerType.ZhaDan:
                return PickOr(bombs, index, hand, bombs);
            case PokerType.SanShun:
                return tripleRuns.Count > 0 ? PlaneWithWings(hand, tripleRuns[Math.Min(index, tripleRuns.Count - 1)]) : Fallback(hand, bombs);
            case PokerType.SiDaiEr when bombs.Count > 0:
                List<int> rest = d.AfterSendCard(hand, bombs[0]);
                if (bombs[0].Count < 4 || rest.Count < 2)
                {
                    return new List<int> { rest[^1] };
                }
                return CardListsOf(bombs[0], rest[^1], rest[^2]);
            default:
                return Fallback(hand, bombs);
        }
    }

    private static List<int> PickOr(List<List<int>> groups, int index, List<int> hand, List<List<int>> bombs) =>
        groups.Count > 0 ? groups[Math.Min(index, groups.Count - 1)] : Fallback(hand, bombs);

    private static List<int> Fallback(List<int> hand, List<List<int>> bombs) =>
        bombs.Count > 0 ? bombs[0] : new List<int> { hand[0] };

    private static List<int> CardListsOf(List<int> first, params ReadOnlySpan<int> more)
    {
        var all = new List<int>(first);
        all.AddRange(more);
        return all;
    }

    /// <summary>A triple led with a natural single of the rest, else with a low natural pair, else alone.</summary>
    private List<int> TripleWithKicker(List<int> hand, List<int> triple)
    {
        LZAnalyzePoker e = NewAnalyze();
        e.SetPokerAI(e.AfterSendCard(hand, triple), new DisCardsInfo());
        var singles = CloneList(e.GetCard_danpai).ConvertAll(static g => g[0]);
        var pairs = new List<List<int>>();
        foreach (List<int> pair in CloneList(e.GetCard_duipai))
        {
            if (!pair.Exists(static id => id >= FirstWildId))
            {
                pairs.Add(pair);
            }
            else if (pair.Exists(static id => id < FirstWildId))
            {
                singles.Add(pair.Find(static id => id < FirstWildId));
            }
        }
        var play = new List<int>(triple);
        int single = singles.FindIndex(id => !triple.Contains(id));
        bool opponentOnOne = singles.Count > 0 && OpponentHolds(1);
        if (pairs.Count > 0 && !opponentOnOne && (single < 0 || PokerTools.IdToFaceValue(pairs[0][0]) < 12 || hand.Count <= 7))
        {
            play.AddRange(pairs[0]);
        }
        else if (single >= 0)
        {
            play.Add(singles[single]);
        }
        play.Sort(static (a, b) => b.CompareTo(a));
        return play;
    }

    /// <summary>A plane led with one single wing per triple, else pair wings, else alone.</summary>
    private List<int> PlaneWithWings(List<int> hand, List<int> plane)
    {
        int t = plane.Count / 3;
        LZAnalyzePoker f = NewAnalyze();
        f.SetPokerAI(f.AfterSendCard(hand, plane), new DisCardsInfo());
        List<List<int>> singles = CloneList(f.GetCard_danpai);
        List<List<int>> pairs = CloneList(f.GetCard_duipai).FindAll(static p => !p.Exists(static id => id >= FirstWildId));
        var play = new List<int>(plane);
        if (singles.Count >= t)
        {
            play.AddRange(singles.Take(t).Select(static g => g[0]));
        }
        else if (pairs.Count >= t)
        {
            play.AddRange(pairs.Take(t).SelectMany(static p => p));
        }
        else if (2 * pairs.Count >= t)
        {
            play.AddRange(pairs.SelectMany(static p => p).Take(t));
        }
        play.Sort(static (a, b) => b.CompareTo(a));
        return play;
    }

    private bool OpponentHolds(int cards)
    {
        int dz = gameTable.disCardsInfo.dzID;
        bool landlord = dz == playerID;
        return (landlord || lastPlayerInfo.id == dz) && lastPlayerInfo.tilesHand.Count == cards
               || (landlord || nextPlayerInfo.id == dz) && nextPlayerInfo.tilesHand.Count == cards;
    }
}
