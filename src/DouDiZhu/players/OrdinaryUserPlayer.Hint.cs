/*
 * Answers the hint button and the automatic whole-hand test. Both go through the two-argument
 * PlayerHint, which leads with OutCardByItsself or follows with Searches and then
 * FindBigThanCardSimple2. The Find methods draw their candidates from Cycle, which picks one by
 * nHintIndex, and that counter is what makes repeated presses walk through the answers. PressHint
 * moves the counter before asking, AutomaticHint resets it. HintSearch keeps the last analysis, so
 * Cycle hands out copies of its groups.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryUserPlayer
{
    private readonly List<int> hintHand = new();
    /// <summary>
    /// Together with hintHand this tells which question hintSearch answers; the three must change
    /// together.
    /// </summary>
    private (PokerType Type, int Length, int ValueBigger) hintKey;
    private OrdinaryAnalyzePoker? hintSearch;
    private FollowSearches? searches;

    /// <summary>
    /// Built on first use because a field initialiser cannot refer to instance methods. The
    /// delegates are passed by position, so their order must match the constructor's.
    /// </summary>
    private FollowSearches Searches => searches ??= new FollowSearches(
        (d, h) => FindStraightSimple(d, h), (d, h) => FindLianduiSimple(d, h), (d, h) => FindSanshunSimple(d, h),
        (d, h) => FindThreePlusTwo(d, h), (d, h) => FindBiggerSanDaiYi(d, h), (d, h) => FindBiggerThree(d, h),
        (d, h) => FindBiggerZhadan(d, h), (d, h) => FindPairsOrSingle(d, h));

    /// <summary>true: one press of the hint button (cycles); false: the automatic whole-hand test.</summary>
    public override List<int> PlayerHint(bool isInitiativeClick)
    {
        Debuger.LogFormat("当前玩家手牌长度:{0}", currentPlayerInfo.tilesHand.Count);
        return isInitiativeClick ? PressHint() : AutomaticHint();
    }

    private List<int> PressHint()
    {
        // A remembered hint means the button was pressed before, so the counter moves on;
        // otherwise the cycle starts at 0.
        bool shown = _disCardsInfo != null;
        nHintIndex = shown ? nHintIndex + 1 : 0;
        List<int> list = PlayerHint(gameTable.disCardsInfo, currentPlayerInfo.tilesHand);
        if (list.Count > 0 || !shown)
        {
            if (list.Count > 0)
            {
                SetDisCardsInfo(list);
            }
            return list;
        }
        // Asks again with nHintIndex as the first call left it, and records this answer even when
        // it is empty.
        list = PlayerHint(gameTable.disCardsInfo, currentPlayerInfo.tilesHand);
        SetDisCardsInfo(list);
        return list;
    }

    /// <summary>A hint holding a bomb is never played automatically, unless it is the whole hand on the seat's own lead.</summary>
    private List<int> AutomaticHint()
    {
        nHintIndex = 0;
        DisCardsInfo last = gameTable.disCardsInfo;
        List<int> hand = currentPlayerInfo.tilesHand;
        List<int> hint = PlayerHint(last, hand);
        List<int> result = hint;
        OrdinaryAnalyzePoker bombs = NewAnalyze();
        // The hint itself is analysed, not the hand, to learn whether playing it would spend a
        // bomb.
        bombs.SetPoker(hint, PokerType.ZhaDan, true);
        if (gameTable.gameModel == GameModel.Mess)
        {
            if (last.disCardPlayerID != 0)
            {
                // Against another seat's play in this mode, the hint counts only if it empties the
                // hand.
                return hint.Count == hand.Count ? hint : new List<int>();
            }
            if (bombs.GetPokeType(hand, (int)PokerType.None) != PokerType.Error)
            {
                result = new List<int>(hand);
            }
        }
        List<List<int>> found = bombs.GetCard_zhadan;
        if (found.Count > 0)
        {
            // This also overrides a whole hand chosen just above; only the next test can bring it
            // back.
            result = new List<int>();
        }
        // The bomb must be the entire hand. Four equal cards as the last four are played, but the
        // same four with two kickers in a six-card hand are not, since 4 differs from 6.
        if (found.Count == 1 && found[0].Count == hand.Count && last.disCardPlayerID == 0)
        {
            result = new List<int>(hand);
        }
        return result;
    }

    /// <summary>The hint for one hand against one last play; empty when nothing beats it.</summary>
    public List<int> PlayerHint(DisCardsInfo disCardsInfo, List<int> tilesHands)
    {
        bool following = disCardsInfo.disCards.Count > 0;
        if (following && disCardsInfo.disCardPokerType == PokerType.HuoJian)
        {
            return new List<int>();
        }
        // The searches get a copy, so nothing they do to the list reaches the seat's hand.
        var work = new List<int>(tilesHands);
        List<int> result;
        if (following)
        {
            result = Searches.Find(disCardsInfo, work);
            // The second search takes over when the first finds nothing, including when a Find
            // method gives up because the hand is shorter than the last play.
            if (result.Count == 0)
            {
                result = FindBigThanCardSimple2(disCardsInfo, work);
            }
        }
        else
        {
            result = OutCardByItsself(work);
        }
        SortDescending(result);
        return result;
    }

    /// <summary>Same-type candidates in the hint search's order, then the bombs, then round again.</summary>
    private List<int> Cycle(DisCardsInfo d, List<int> hand, Func<IPokerAnalyze, List<List<int>>>? kind)
    {
        PokerType t = d.disCardPokerType;
        int value = GetPokeTypeValue(new List<int>(d.disCards), t);
        OrdinaryAnalyzePoker a = HintSearch(Sorted(hand), t, d.disCards.Count, value);
        // Copies are needed because PlayerHint sorts its result in place, which would otherwise
        // reorder the groups held by the kept analyser.
        List<List<int>> c = kind == null ? new List<List<int>>() : CloneList(kind(a));
        List<List<int>> b = CloneList(a.GetCard_zhadan);
        if (c.Count == 0 && b.Count == 0)
        {
            return new List<int>();
        }
        // With three candidates and one bomb, indexes 0 to 2 give the candidates and 3 the bomb; 4
        // resets the counter to 0 and gives the first candidate, so the next press shows the
        // second.
        int i = nHintIndex;
        if (i < c.Count)
        {
            return c[i];
        }
        if (i < c.Count + b.Count)
        {
            return b[i - c.Count];
        }
        nHintIndex = 0;
        return c.Count > 0 ? c[0] : b[0];
    }

    /// <summary>
    /// The candidate search of a hand against a play. The presses of the hint button in one turn ask the same
    /// question, so the last answer is kept while its hand and play stay the same; callers copy the groups they take.
    /// </summary>
    private OrdinaryAnalyzePoker HintSearch(List<int> sortedHand, PokerType type, int length, int valueBigger)
    {
        // The hand is compared card by card in order, so it must arrive sorted or an equal hand
        // would be searched again.
        if (hintSearch == null || hintKey != (type, length, valueBigger) || !hintHand.SequenceEqual(sortedHand))
        {
            hintSearch = NewAnalyze();
            hintSearch.SetPoker(sortedHand, type, length, valueBigger, false);
            hintKey = (type, length, valueBigger);
            hintHand.Clear();
            // The ids are copied, so a later change to the caller's list cannot make an outdated
            // answer look current.
            hintHand.AddRange(sortedHand);
        }
        return hintSearch;
    }

    public List<int> FindStraightSimple(DisCardsInfo disCardsInfo, List<int> hand, bool bIsSplite = false) =>
        Cycle(disCardsInfo, hand, a => a.GetCard_danshun);

    public List<int> FindLianduiSimple(DisCardsInfo disCardsInfo, List<int> hand, bool bIsSplite = false) =>
        Cycle(disCardsInfo, hand, a => a.GetCard_shuangshun);

    public List<int> FindBiggerThree(DisCardsInfo disCardsInfo, List<int> hand, bool bIsSplite = false) =>
        Cycle(disCardsInfo, hand, a => a.GetCard_sanzhang);

    public List<int> FindBiggerZhadan(DisCardsInfo disCardsInfo, List<int> hand, bool bIsSplite = false) =>
        Cycle(disCardsInfo, hand, null);

    public List<int> FindPairsOrSingle(DisCardsInfo disCardsInfo, List<int> hand, bool bIsSplite = false) =>
        disCardsInfo.disCardPokerType switch
        {
            PokerType.DuiPai => Cycle(disCardsInfo, hand, a => a.GetCard_duipai),
            PokerType.DanPai => Cycle(disCardsInfo, hand, a => a.GetCard_danpai),
            _ => new List<int>(),
        };

    /// <summary>A triple run from the candidates, with wings when it is shorter than the last play.</summary>
    public List<int> FindSanshunSimple(DisCardsInfo disCardsInfo, List<int> hand, bool bIsSplite = false)
    {
        int length = disCardsInfo.disCards.Count;
        var runs = new List<List<int>>();
        List<int> chosen = Cycle(disCardsInfo, hand, a => runs = a.GetCard_sanshun);
        // Cycle may have returned a bomb or nothing instead of a run; neither takes wings. The
        // comparison is by content because Cycle returns a copy.
        if (chosen.Count >= length || !runs.Any(r => r.SequenceEqual(chosen)))
        {
            return chosen;
        }
        List<int> rest = Sorted(NewAnalyze().AfterSendCard(hand, chosen));
        OrdinaryAnalyzePoker a = NewAnalyze();
        // One single per triple makes four cards each: a play of 8 needs 2 wings. Loose singles go
        // first, then pairs are broken, then triples.
        if (length % 4 == 0)
        {
            a.SetPoker(rest, PokerType.DanPai, true);
            int count = length / 4;
            var loose = a.GetCard_danpai.Select(g => g[0]).ToList();
            if (loose.Count < count)
            {
                loose.AddRange(a.GetCard_duipai.SelectMany(g => g));
                if (loose.Count < count)
                {
                    loose.AddRange(a.GetCard_sanzhang.SelectMany(g => g));
                }
            }
            return loose.Count >= count ? Concat(chosen, loose.Take(count)) : new List<int>();
        }
        // One pair per triple makes five cards each: a play of 10 needs 2 pairs, and too few pairs
        // give an empty result.
        if (length % 5 == 0)
        {
            int count = length / 5;
            a.SetPoker(rest, PokerType.DuiPai, 2, 2, false);
            return a.GetCard_duipai.Count >= count
                ? Concat(chosen, a.GetCard_duipai.Take(count).SelectMany(g => g))
                : new List<int>();
        }
        return new List<int>();
    }

    /// <summary>A triple above the last play with one kicker.</summary>
    public List<int> FindBiggerSanDaiYi(DisCardsInfo disCardsInfo, List<int> hand, bool bIsSplite = false)
    {
        if (hand.Count < disCardsInfo.disCards.Count)
        {
            return new List<int>();
        }
        List<int> pick = FindBiggerThree(disCardsInfo, hand, false);
        // Only a group of three needs a kicker; an empty answer and groups of two or four go back
        // as they are.
        if (pick.Count is 0 or 2 or 4)
        {
            return pick;
        }
        List<int> rest = NewAnalyze().AfterSendCard(hand, pick);
        // A fourth card of the triple's face is taken out, since as kicker it would turn the play
        // into four of a kind.
        int fourth = rest.FindIndex(id => Face(id) == GetPokeTypeValue(pick, PokerType.SanZhang));
        if (fourth >= 0)
        {
            rest.RemoveAt(fourth);
        }
        rest = Sorted(rest);
        if (rest.Count == 0)
        {
            return new List<int>();
        }
        OrdinaryAnalyzePoker a = NewAnalyze();
        a.SetPoker(rest, PokerType.DanPai, 1, 2, false);
        // Without a loose single the lowest remaining card is used, even if that breaks a group.
        int kicker = a.GetCard_danpai.Count > 0 ? a.GetCard_danpai[0][0] : rest[^1];
        return Concat(pick, new[] { kicker });
    }

    /// <summary>A triple above the last play with a pair; advances through the candidates until one has a pair.</summary>
    public List<int> FindThreePlusTwo(DisCardsInfo disCardsInfo, List<int> hand, bool bIsSplite = false)
    {
        if (hand.Count < disCardsInfo.disCards.Count)
        {
            return new List<int>();
        }
        // Bounded by the candidate count: the counter reaches the bombs (returned) or wraps to the start.
        for (int guard = 0; guard <= hand.Count; guard++)
        {
            List<int> pick = FindBiggerThree(disCardsInfo, hand, false);
            if (pick.Count is 0 or 2 or 4)
            {
                return pick;
            }
            List<int> rest = Sorted(NewAnalyze().AfterSendCard(hand, pick));
            OrdinaryAnalyzePoker a = NewAnalyze();
            a.SetPoker(rest, PokerType.DuiPai, 2, 2, false);
            if (a.GetCard_duipai.Count > 0)
            {
                return Concat(pick, a.GetCard_duipai[0]);
            }
            // The loop moves to the next triple only while the remaining cards hold a bomb;
            // otherwise the search ends empty.
            if (a.GetCard_zhadan.Count == 0)
            {
                return new List<int>();
            }
            // The counter keeps this step after the call, so the next press continues behind the
            // triple that was finally used.
            nHintIndex++;
        }
        return new List<int>();
    }
}
