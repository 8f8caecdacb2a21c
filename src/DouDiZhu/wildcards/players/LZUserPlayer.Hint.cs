/*
 * Turns a hint request into a list of cards to show. A button press and the automatic look at the
 * start of a turn both end in the two-argument PlayerHint, which tries the whole hand as one bomb,
 * then the follow searches or the lead. A press also moves nHintIndex, the position the follow
 * searches read and wrap, so repeated presses walk through the candidates. The automatic path
 * resets that state first, then filters its result.
 */
using System.Text;
using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZUserPlayer
{
    private const int MostCardsOfAWholeHandBomb = 7;

    /// <summary>
    /// Built on first use because a field initializer cannot refer to instance methods.
    /// </summary>
    private FollowSearches? searches;

    private FollowSearches Searches => searches ??= new FollowSearches(
        FindStraightSimple, (d, h) => FindLianduiSimple(d, h), FindSanshunSimple, FindThreePlusTwo,
        (d, h) => FindBiggerSanDaiYi(d, h), FindBiggerThree, FindBiggerZhadan, (d, h) => FindPairsOrSingle(d, h));

    /// <summary>true: one press of the hint button (cycles); false: the automatic hint looked at when a turn opens.</summary>
    public override List<int> PlayerHint(bool isInitiativeClick) => isInitiativeClick ? PressHint() : AutomaticHint();

    private List<int> PressHint()
    {
        // A non-null _disCardsInfo marks a hint already on show, so this press asks for the next
        // candidate instead of starting over.
        bool shown = _disCardsInfo != null;
        if (shown)
        {
            nHintIndex++;
        }
        else
        {
            ResetHintState();
        }
        List<int> hint = PlayerHint(gameTable.disCardsInfo, currentPlayerInfo.tilesHand);
        if (hint.Count == 0)
        {
            if (!shown)
            {
                return hint;
            }
            // The first search may have moved nHintIndex before giving up, as the triple search
            // does when no kicker fits, so a second pass resumes from there.
            hint = PlayerHint(gameTable.disCardsInfo, currentPlayerInfo.tilesHand);
        }
        SetDisCardsInfo(hint);
        return hint;
    }

    /// <summary>
    /// A hint the view may play by itself: never one with a wild card or a bomb, except the whole hand as one bomb
    /// of up to seven cards on the seat's own lead.
    /// </summary>
    private List<int> AutomaticHint()
    {
        ResetHintState();
        List<int> hand = currentPlayerInfo.tilesHand;
        List<int> result = PlayerHint(gameTable.disCardsInfo, hand);
        if (result.Exists(IsWild))
        {
            result = new List<int>();
        }
        // Looks for a bomb inside the result, not only for a result that is a bomb, so a four with
        // kickers is withheld too.
        LZAnalyzePoker bombs = NewAnalyze();
        bombs.SetPoker(result, PokerType.ZhaDan, true);
        if (bombs.GetCard_zhadan.Count > 0 || bombs.GetLaiziCount(result) > 0)
        {
            result = new List<int>();
        }
        // Must come after the filters, since it puts back a whole-hand bomb they have just
        // emptied.
        if (hand.Count <= MostCardsOfAWholeHandBomb && gameTable.disCardsInfo.disCardPlayerID == 0
            && NewAnalyze().GetPokeType(new List<int>(hand), (int)PokerType.ZhaDan) == PokerType.ZhaDan)
        {
            result = new List<int>(hand);
        }
        return result;
    }

    /// <summary>One hint for a hand against a last play (none: a lead); empty when nothing beats it.</summary>
    public List<int> PlayerHint(DisCardsInfo disCardsInfo, List<int> tilesHands)
    {
        bool following = disCardsInfo.disCards.Count > 0;
        if (following && disCardsInfo.disCardPokerType == PokerType.HuoJian)
        {
            return new List<int>();
        }
        var hand = new List<int>(tilesHands);
        if (hand.Count <= MostCardsOfAWholeHandBomb
            && NewAnalyze().GetPokeType(new List<int>(hand), (int)PokerType.None) == PokerType.ZhaDan
            && rule.IsGreaterThanLastPokers(new List<int>(hand), disCardsInfo))
        {
            // Returned before any search, so pressing again gives the same cards whatever
            // nHintIndex holds.
            return hand;
        }
        List<int> result;
        if (following)
        {
            result = Searches.Find(disCardsInfo, hand);
            if (result.Count == 0)
            {
                result = FindBigThanCardSimple2(disCardsInfo, hand, bIsSplite: false);
            }
        }
        else
        {
            result = OutCardByItsself(hand);
        }
        // Copied because the sort below works in place.
        result = new List<int>(result);
        if (result.Count > 0)
        {
            SortDescending(result);
            LogIds("玩家提示出牌：", ", ", result);
        }
        return result;
    }

    private static void LogIds(string title, string separator, List<int> ids)
    {
        if (!Debuger.EnableLog)
        {
            return;
        }
        var line = new StringBuilder(title);
        foreach (int id in ids)
        {
            line.Append(separator).Append(id);
        }
        Debuger.Log(line.ToString());
    }
}
