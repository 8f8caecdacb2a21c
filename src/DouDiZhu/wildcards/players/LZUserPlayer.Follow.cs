using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZUserPlayer
{
    /// <summary>Added to a four-card bomb's value on the rule's bomb scale: natural bombs rank above mixed ones.</summary>
    private const int NaturalBombRaise = 54;

    /// <summary>Four wild cards rank above every natural bomb.</summary>
    private const int AllWildBombRaise = 108;

    public List<int> FindStraightSimple(DisCardsInfo disCardsInfo, List<int> hand) =>
        CycleSkippingLookAlikes(disCardsInfo, hand, static a => a.GetCard_danshun, wings: null);

    public List<int> FindLianduiSimple(DisCardsInfo disCardsInfo, List<int> hand, bool bIsSplite = false) =>
        CycleSkippingLookAlikes(disCardsInfo, hand, static a => a.GetCard_shuangshun, wings: null);

    /// <summary>Triple straights of the last play's length, or shorter ones with wings taken from the rest.</summary>
    public List<int> FindSanshunSimple(DisCardsInfo disCardsInfo, List<int> hand) =>
        CycleSkippingLookAlikes(disCardsInfo, hand, static a => a.GetCard_sanshun, WithWings);

    public List<int> FindBiggerThree(DisCardsInfo disCardsInfo, List<int> hand) =>
        Cycle(HintAnalysis(disCardsInfo, hand), static a => a.GetCard_sanzhang);

    public List<int> FindBiggerZhadan(DisCardsInfo disCardsInfo, List<int> hand)
    {
        int value = GetPokeTypeValue(new List<int>(disCardsInfo.disCards), disCardsInfo.disCardPokerType);
        List<int> last = disCardsInfo.disCards;
        if (disCardsInfo.disCardPokerType == PokerType.ZhaDan && last.Count == 4)
        {
            int wild = last.Count(IsWild);
            value += wild == 0 ? NaturalBombRaise : wild == 4 ? AllWildBombRaise : 0;
        }
        return Cycle(HintAnalysis(disCardsInfo, hand, value), kind: null);
    }

    public List<int> FindPairsOrSingle(DisCardsInfo disCardsInfo, List<int> hand, bool bIsSplite = false)
    {
        switch (disCardsInfo.disCardPokerType)
        {
            case PokerType.DuiPai:
                return Cycle(HintAnalysis(disCardsInfo, hand), static a => a.GetCard_duipai);
            case PokerType.DanPai:
                LZAnalyzePoker analysis = HintAnalysis(disCardsInfo, hand);
                if (analysis.GetCard_zhadan.Count > 0 && analysis.GetCard_zhadan[0].Count == hand.Count)
                {
                    return new List<int>(analysis.GetCard_zhadan[0]);
                }
                return Cycle(analysis, static a => a.GetCard_danpai);
            default:
                return new List<int>();
        }
    }

    /// <summary>A triple above the last play with a pair; a triple whose rest has no pair moves the hint on.</summary>
    public List<int> FindThreePlusTwo(DisCardsInfo disCardsInfo, List<int> hand) =>
        TripleWithKicker(disCardsInfo, hand, PairKicker);

    public List<int> FindBiggerSanDaiYi(DisCardsInfo disCardsInfo, List<int> hand, bool bIsSplite = false) =>
        TripleWithKicker(disCardsInfo, hand, SingleKicker);

    /// <summary>
    /// The triple search's candidate with a kicker. The kicker finder answers the kicker cards, or null to move on
    /// to the next candidate. Every retry advances the hint, so the passes are bounded by the candidates: a hand
    /// whose bomb the triple search does not list cannot make it run on.
    /// </summary>
    private List<int> TripleWithKicker(DisCardsInfo last, List<int> hand, Func<List<int>, List<int>, List<int>?> kicker)
    {
        if (hand.Count < last.disCards.Count)
        {
            return new List<int>();
        }
        LZAnalyzePoker analysis = HintAnalysis(last, hand);
        int passes = Math.Max(1, analysis.GetCard_sanzhang.Count + analysis.GetCard_zhadan.Count);
        for (int pass = 0; pass < passes; pass++)
        {
            var play = new List<int>(FindBiggerThree(last, hand));
            PokerType read = NewAnalyze().GetPokeType(new List<int>(play), (int)PokerType.None);
            if (read is PokerType.ZhaDan or PokerType.HuoJian)
            {
                Remember(play);
                return play;
            }
            if (play.Count > 0)
            {
                List<int>? kick = kicker(hand, play);
                if (kick == null)
                {
                    nHintIndex++;
                    continue;
                }
                if (kick.Count == 0)
                {
                    return kick;
                }
                play.AddRange(kick);
            }
            if (lastHintPokes.Count > 0 && LooksLikeLastHint(play) && nHintIndex != 0)
            {
                nHintIndex++;
                continue;
            }
            Remember(play);
            return play;
        }
        return new List<int>();
    }

    /// <summary>The first pair of the rest; none: move on when the hand holds a bomb, else no play (empty).</summary>
    private List<int>? PairKicker(List<int> hand, List<int> triple)
    {
        LZAnalyzePoker pairs = NewAnalyze();
        pairs.SetPoker(SortedCopy(pairs.AfterSendCard(new List<int>(hand), triple)), PokerType.DuiPai, 2, 2, false);
        if (pairs.GetCard_duipai.Count > 0)
        {
            return new List<int>(pairs.GetCard_duipai[0]);
        }
        LZAnalyzePoker bombs = NewAnalyze();
        bombs.SetPoker(SortedCopy(hand), PokerType.ZhaDan, 4, 2, false);
        return bombs.GetCard_zhadan.Count > 0 ? null : new List<int>();
    }

    /// <summary>
    /// One single from the rest, never the fourth card of the triple's face; a hand with nothing left besides the
    /// triple has no kicker and gives no play.
    /// </summary>
    private List<int>? SingleKicker(List<int> hand, List<int> triple)
    {
        LZAnalyzePoker singles = NewAnalyze();
        List<int> rest = singles.AfterSendCard(new List<int>(hand), triple);
        int face = NewAnalyze().GetPokeTypeValue(new List<int>(triple), (int)PokerType.SanZhang);
        int fourth = rest.FindIndex(id => Face(id) == face);
        if (fourth >= 0)
        {
            rest.RemoveAt(fourth);
        }
        if (rest.Count == 0)
        {
            return new List<int>();
        }
        SortDescending(rest);
        singles.SetPoker(rest, PokerType.DanPai, 1, 2, false);
        return new List<int> { singles.GetCard_danpai.Count > 0 ? singles.GetCard_danpai[0][0] : rest[^1] };
    }

    /// <summary>
    /// The hint analysis of a hand against the last play, its value this seat's value of the last play unless a
    /// raised one is given.
    /// </summary>
    private LZAnalyzePoker HintAnalysis(DisCardsInfo last, List<int> hand, int? valueBigger = null)
    {
        int value = valueBigger ?? GetPokeTypeValue(new List<int>(last.disCards), last.disCardPokerType);
        LZAnalyzePoker analysis = NewAnalyze();
        analysis.SetPoker(SortedCopy(hand), last.disCardPokerType, last.disCards.Count, value, false);
        return analysis;
    }

    /// <summary>The type's candidates, then the bombs, then round again; nothing is remembered.</summary>
    private List<int> Cycle(LZAnalyzePoker analysis, Func<LZAnalyzePoker, List<List<int>>>? kind)
    {
        List<List<int>> candidates = kind == null ? new List<List<int>>() : CloneList(kind(analysis));
        List<List<int>> bombs = CloneList(analysis.GetCard_zhadan);
        if (candidates.Count == 0 && bombs.Count == 0)
        {
            return new List<int>();
        }
        if (nHintIndex >= candidates.Count)
        {
            if (nHintIndex < candidates.Count + bombs.Count)
            {
                return bombs[nHintIndex - candidates.Count];
            }
            nHintIndex = 0;
        }
        return candidates.Count > 0 ? candidates[nHintIndex] : bombs[0];
    }

    /// <summary>
    /// The type's candidates, then the bombs, then round again, skipping a candidate (never the first) that would
    /// look like the one just shown. <paramref name="wings"/> completes a candidate shorter than the last play.
    /// </summary>
    private List<int> CycleSkippingLookAlikes(DisCardsInfo last, List<int> hand, Func<LZAnalyzePoker, List<List<int>>> kind,
        Func<DisCardsInfo, List<int>, List<int>, (List<int> Play, bool Cycles)>? wings)
    {
        LZAnalyzePoker analysis = HintAnalysis(last, hand);
        List<List<int>> candidates = CloneList(kind(analysis));
        List<List<int>> bombs = CloneList(analysis.GetCard_zhadan);
        if (candidates.Count == 0 && bombs.Count == 0)
        {
            return new List<int>();
        }
        // Each turn of the loop advances the index or returns; past the end it wraps to 0, which is never skipped.
        while (true)
        {
            int i = nHintIndex;
            if (i >= candidates.Count)
            {
                if (i < candidates.Count + bombs.Count)
                {
                    return Remember(bombs[i - candidates.Count]);
                }
                nHintIndex = i = 0;
                if (candidates.Count == 0)
                {
                    return Remember(bombs[0]);
                }
            }
            List<int> play = candidates[i];
            if (wings != null && play.Count != last.disCards.Count)
            {
                (List<int> winged, bool cycles) = wings(last, hand, play);
                if (!cycles || winged.Count == 0)
                {
                    return winged;
                }
                play = winged;
            }
            if (lastHintPokes.Count == 0)
            {
                return Remember(play);
            }
            if (i != 0 && LooksLikeLastHint(play))
            {
                nHintIndex++;
                continue;
            }
            return Remember(play);
        }
    }

    /// <summary>
    /// A triple straight with the wings the last play carries: single wings from the rest's singles (else its lowest
    /// cards, shown without taking part in the cycling), pair wings from its pairs; empty when the rest cannot give them.
    /// </summary>
    private (List<int> Play, bool Cycles) WithWings(DisCardsInfo last, List<int> hand, List<int> body)
    {
        LZAnalyzePoker rest = NewAnalyze();
        List<int> others = SortedCopy(rest.AfterSendCard(new List<int>(hand), body));
        int n = last.disCards.Count;
        if (n % 4 == 0)
        {
            int count = n / 4;
            rest.SetPoker(others, PokerType.DanPai, 1, 2, false);
            if (rest.GetCard_danpai.Count < count)
            {
                if (others.Count < count)
                {
                    return (new List<int>(), true);
                }
                var lowest = new List<int>(body);
                for (int k = 0; k < count; k++)
                {
                    lowest.Add(others[others.Count - 1 - k]);
                }
                return (lowest, false);
            }
            var play = new List<int>(body);
            play.AddRange(rest.GetCard_danpai.Take(count).Select(static single => single[0]));
            return (play, true);
        }
        if (n % 5 == 0)
        {
            int count = n / 5;
            rest.SetPoker(others, PokerType.DuiPai, 2, 2, false);
            if (rest.GetCard_duipai.Count < count)
            {
                return (new List<int>(), true);
            }
            var play = new List<int>(body);
            play.AddRange(rest.GetCard_duipai.Take(count).SelectMany(static pair => pair));
            return (play, true);
        }
        return (new List<int>(), true);
    }

    private List<int> Remember(List<int> shown)
    {
        lastHintPokes.Clear();
        lastHintPokes.AddRange(shown);
        return shown;
    }

    /// <summary>
    /// As many cards and wild cards as the last hint, and every natural card among its cards: wild cards count by
    /// number only, since every card of a wild face carries the same id.
    /// </summary>
    private bool LooksLikeLastHint(List<int> candidate) =>
        candidate.Count == lastHintPokes.Count
        && candidate.Count(IsWild) == lastHintPokes.Count(IsWild)
        && candidate.TrueForAll(id => IsWild(id) || lastHintPokes.Contains(id));
}
