/*
 * Chooses the cards to lead when there is no play to beat. OutCardByItsself tries fixed shapes in
 * order: the whole hand as one play, a triple run with wings, then a bomb weighed against the
 * longest run, then that run alone. Only when none of them applies does SearchLead ask the
 * analyser for a type and an index and turn them into cards. The helpers expect cards sorted from
 * high to low, which OutCardByItsself ensures.
 */
using DouDiZhu.Cards;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryUserPlayer
{
    /// <summary>
    /// The lead suggestion: the whole hand when it is one play, a plane on the first triple run, a long run or a bomb
    /// with kickers, else the analyser's lead choice made concrete. Stateless, so repeated presses give the same cards.
    /// </summary>
    public List<int> OutCardByItsself(List<int> pokers)
    {
        if (pokers.Count == 0)
        {
            return new List<int>();
        }
        List<int> cards = Sorted(pokers);
        // Comes first so that a hand which can go out at once is not split by the later steps.
        if (OrdinaryAnalyzePoker.TypeOf(cards, (int)PokerType.None) != PokerType.Error)
        {
            return new List<int>(cards);
        }
        OrdinaryAnalyzePoker a = NewAnalyze();
        a.SetPoker(cards, PokerType.SanShun, true);
        if (a.GetCard_sanshun.Count > 0)
        {
            return PlaneLead(cards, new List<int>(a.GetCard_sanshun[0]));
        }
        List<int> run = LongestRun(cards);
        if (a.GetCard_zhadan.Count > 0)
        {
            return BombLead(cards, new List<int>(a.GetCard_zhadan[0]), run);
        }
        return run.Count > 0 ? run : SearchLead(cards);
    }

    private static List<int> PlaneLead(List<int> cards, List<int> run)
    {
        // One wing per triple and one kind only: six run cards take two pairs (10 cards) or two
        // singles (8 cards). A single pair and a single loose card do not mix, and the run then
        // goes out bare.
        int t = run.Count / 3;
        OrdinaryAnalyzePoker b = NewAnalyze();
        b.SetPoker(Without(cards, run));
        if (b.GetCard_duipai.Count >= t)
        {
            return Concat(run, b.GetCard_duipai.Take(t).SelectMany(p => p));
        }
        if (b.GetCard_danpai.Count >= t)
        {
            return Concat(run, b.GetCard_danpai.Take(t).Select(g => g[0]));
        }
        return run;
    }

    /// <summary>The first pair run, replaced by the first straight when that is strictly longer.</summary>
    private static List<int> LongestRun(List<int> cards)
    {
        var run = new List<int>();
        OrdinaryAnalyzePoker pairs = NewAnalyze();
        pairs.SetPoker(cards, PokerType.ShuangShun, true);
        if (pairs.GetCard_shuangshun.Count > 0)
        {
            run = new List<int>(pairs.GetCard_shuangshun[0]);
        }
        OrdinaryAnalyzePoker straights = NewAnalyze();
        straights.SetPoker(cards, PokerType.DanShun, true);
        // Lengths are compared in cards, so a six-card straight does not replace a pair run of
        // three pairs, but a seven-card one does.
        if (straights.GetCard_danshun.Count > 0 && straights.GetCard_danshun[0].Count > run.Count)
        {
            run = new List<int>(straights.GetCard_danshun[0]);
        }
        return run;
    }

    private static List<int> BombLead(List<int> cards, List<int> bomb, List<int> run)
    {
        // A group of fewer than four cards goes out without kickers. Otherwise a run of eight or
        // more cards is led and the bomb is kept.
        if (bomb.Count <= 3 || run.Count > 7)
        {
            return bomb.Count <= 3 ? bomb : run;
        }
        OrdinaryAnalyzePoker rest = NewAnalyze();
        rest.SetPoker(Without(cards, bomb), PokerType.DuiPai, true);
        List<List<int>> pairs = rest.GetCard_duipai;
        List<List<int>> singles = rest.GetCard_danpai;
        // With a short run or none, the bomb takes two singles, or else one pair, or else goes
        // alone.
        if (run.Count <= 5)
        {
            return singles.Count >= 2 ? Concat(bomb, new[] { singles[0][0], singles[1][0] })
                : pairs.Count > 0 ? Concat(bomb, pairs[0])
                : bomb;
        }
        // For a run of six or seven cards the bomb is led only if two pairs can go with it, eight
        // cards in all; otherwise the run is led.
        return pairs.Count >= 2 ? Concat(bomb, pairs.Take(2).SelectMany(p => p)) : run;
    }

    private List<int> SearchLead(List<int> cards)
    {
        OrdinaryAnalyzePoker n = NewAnalyze();
        n.SetPoker(Sorted(cards));
        // Singles and pairs are copied before DisposeMinType runs, so o and q keep the first split
        // whatever that call does to the analyser's lists.
        List<List<int>> o = CloneList(n.GetCard_danpai);
        List<List<int>> q = CloneList(n.GetCard_duipai);
        n.DisposeMinType(lastPlayerInfo, nextPlayerInfo, new List<int>(), gameTable.disCardsInfo.dzID,
            out PokerType type, out int index, out bool needSplit);
        // The last resort is the first bomb, or else the highest card, as cards runs from high to
        // low.
        List<int> Fallback() => n.GetCard_zhadan.Count > 0 ? new List<int>(n.GetCard_zhadan[0]) : new List<int> { cards[0] };
        // An index outside the list falls back to the first group, and an empty list to Fallback.
        List<int> At(List<List<int>> groups) =>
            index >= 0 && index < groups.Count ? new List<int>(groups[index]) : groups.Count > 0 ? new List<int>(groups[0]) : Fallback();
        switch (type)
        {
            case PokerType.DanPai:
                // An index past the singles together with needSplit asks for a pair to be broken,
                // so one card of the first pair is led.
                if (needSplit && index >= o.Count)
                {
                    return q.Count > 0 ? new List<int> { q[0][0] } : Fallback();
                }
                // With two singles left, the second is led if it tops both neighbours' highest
                // cards: a 13 against 12 and 11 cannot be beaten by a single card.
                if (cards.Count == 2 && o.Count > 1 && Face(o[1][0]) > FirstFace(lastPlayerInfo) && Face(o[1][0]) > FirstFace(nextPlayerInfo))
                {
                    return new List<int>(o[1]);
                }
                return o.Count == 0 ? Fallback() : At(o);
            case PokerType.DuiPai:
                return n.GetCard_duipai.Count > 0 ? At(n.GetCard_duipai) : Fallback();
            case PokerType.SanZhang:
                if (n.GetCard_sanzhang.Count == 0)
                {
                    return Fallback();
                }
                List<int> triple = At(n.GetCard_sanzhang);
                if (q.Count == 0)
                {
                    return Sorted(o.Count == 0 ? triple : Concat(triple, new[] { o[0][0] }));
                }
                // A first pair of face 13 or more is spared if a single can serve instead: with a
                // pair of 13s and a loose 5 the triple takes the 5, with a pair of 12s it takes
                // the pair.
                bool highPairs = Face(q[0][0]) >= 13 && o.Count > 0;
                return Sorted(highPairs ? Concat(triple, new[] { o[0][0] }) : Concat(triple, q[0]));
            case PokerType.DanShun:
                return n.GetCard_danshun.Count > 0 ? At(n.GetCard_danshun) : Fallback();
            case PokerType.ShuangShun:
                return n.GetCard_shuangshun.Count > 0 ? At(n.GetCard_shuangshun) : Fallback();
            case PokerType.SiDaiEr:
                if (n.GetCard_zhadan.Count == 0)
                {
                    return Fallback();
                }
                var bomb = new List<int>(n.GetCard_zhadan[0]);
                List<int> rest = Without(cards, bomb);
                // The kickers come from the low end of the remaining cards. A group of fewer than
                // four is held back, and the lowest other card is led alone.
                return bomb.Count < 4 ? new List<int> { rest[^1] } : Concat(bomb, rest.AsEnumerable().Reverse().Take(2));
            case PokerType.ZhaDan:
                return n.GetCard_zhadan.Count > 0 ? At(n.GetCard_zhadan) : Fallback();
            default:
                return Fallback();
        }
    }

    /// <summary>
    /// An empty hand counts as 0, so any real face is higher.
    /// </summary>
    private static int FirstFace(PlayerInfo seat) => seat.tilesHand.Count > 0 ? Face(Highest(seat.tilesHand)) : 0;
}
