using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZUserPlayer
{
    private const int ShortestStraight = 5;

    /// <summary>Faces at most this far apart complete to a straight of exactly five from the lower one.</summary>
    private const int FiveCardSpan = 3;

    private bool Following => gameTable.disCardsInfo.disCards.Count > 0;

    /// <summary>The play a tap on one to three raised cards completes to; a selection with a wild card is never completed.</summary>
    public override List<int> HintPoker(List<int> selectCards)
    {
        if (selectCards.Count == 0 || selectCards.Exists(IsWild))
        {
            return new List<int>();
        }
        List<int> result;
        if (selectCards.Count is 2 or 3)
        {
            result = GetDanShunPoker(selectCards[0], selectCards[1], selectCards.Count == 3 ? selectCards[2] : -1);
        }
        else if (Following)
        {
            result = GetTiShiPoker(selectCards[0]);
        }
        else
        {
            return new List<int>();
        }
        if (result.Count > 0)
        {
            SortDescending(result);
            LogIds("癞子，当前提示出牌:", ",", result);
        }
        return result;
    }

    /// <summary>A straight upward from the lower of two tapped cards through the higher one (the third id is not used).</summary>
    public override List<int> GetDanShunPoker(int idOne, int idTwo, int idThree)
    {
        int low = Math.Min(idOne, idTwo);
        int high = Math.Max(idOne, idTwo);
        if (Face(low) == Face(high))
        {
            return new List<int>();
        }
        DisCardsInfo last = gameTable.disCardsInfo;
        if (Following)
        {
            int length = last.disCards.Count;
            if (last.disCardPokerType != PokerType.DanShun || Face(high) != Face(low) + 1)
            {
                return new List<int>();
            }
            List<int> run = BuildStraight(low, high, (count, _) => count == length, out bool took);
            return run.Count == length && took ? run : new List<int>();
        }
        bool nearby = Face(high) - Face(low) <= FiveCardSpan;
        List<int> taken = BuildStraight(low, high,
            (count, justTookHigh) => (count >= ShortestStraight && justTookHigh) || (nearby && count == ShortestStraight), out bool tookHigh);
        return taken.Count >= ShortestStraight && tookHigh ? taken : new List<int>();
    }

    /// <summary>
    /// Takes one card per face upward from <paramref name="low"/>'s face, scanning the hand from its lowest card and
    /// going on from where the previous face was found: <paramref name="low"/> and <paramref name="high"/> themselves
    /// for their faces, the first card met for the others, never above the A; stops when <paramref name="stop"/>
    /// (the count taken, whether the card just taken is <paramref name="high"/>) says so or a face is missing.
    /// </summary>
    private List<int> BuildStraight(int low, int high, Func<int, bool, bool> stop, out bool tookHigh)
    {
        List<int> rising = SortedCopy(currentPlayerInfo.tilesHand);
        rising.Reverse();
        var taken = new List<int>();
        tookHigh = false;
        int position = 0;
        for (int face = Face(low); face <= Ace; face++)
        {
            int wanted = face == Face(low) ? low : face == Face(high) ? high : -1;
            int found = -1;
            for (; position < rising.Count; position++)
            {
                int id = rising[position];
                if (Face(id) == face && (wanted == -1 || id == wanted))
                {
                    found = id;
                    position++;
                    break;
                }
            }
            if (found == -1)
            {
                break;
            }
            taken.Add(found);
            tookHigh |= found == high;
            if (stop(taken.Count, found == high))
            {
                break;
            }
        }
        return taken;
    }

    /// <summary>The play around one tapped card while following.</summary>
    public override List<int> GetTiShiPoker(int idOne)
    {
        List<int> hand = SortedCopy(currentPlayerInfo.tilesHand);
        if (idOne is PokerTools.SmallJoker or PokerTools.BigJoker && hand.Count > 1)
        {
            LZAnalyzePoker split = NewAnalyze();
            split.SetPoker(hand);
            if (split.GetPokerWangCount == 2)
            {
                return new List<int> { PokerTools.SmallJoker, PokerTools.BigJoker };
            }
        }
        List<int> sameFace = hand.FindAll(id => Face(id) == Face(idOne));
        if (sameFace.Count == 4)
        {
            return sameFace;
        }
        DisCardsInfo last = gameTable.disCardsInfo;
        switch (last.disCardPokerType)
        {
            case PokerType.DuiPai:
                int at = hand.IndexOf(idOne);
                if (at >= 0 && at + 1 < hand.Count && Face(hand[at + 1]) == Face(idOne))
                {
                    return new List<int> { idOne, hand[at + 1] };
                }
                return at > 0 && Face(hand[at - 1]) == Face(idOne) ? new List<int> { hand[at - 1], idOne } : new List<int>();
            case PokerType.SanZhang or PokerType.SanDaiYi or PokerType.SanDaiEr:
                return sameFace.Count == 3 || (sameFace.Count == 2 && last.disCardPokerType == PokerType.SanDaiEr) ? sameFace : new List<int>();
            case PokerType.ShuangShun:
                return PairRunFrom(hand, Face(idOne), last.disCards.Count / 2);
            default:
                return new List<int>();
        }
    }

    /// <summary>
    /// A pair straight of <paramref name="pairs"/> pairs upward from a face: per face, scanning from the lowest card
    /// on, the first card of a face held more than once with its neighbour of that face.
    /// </summary>
    private List<int> PairRunFrom(List<int> hand, int face, int pairs)
    {
        LZAnalyzePoker counter = NewAnalyze();
        var result = new List<int>();
        int position = hand.Count - 1;
        for (int wanted = face; result.Count < 2 * pairs; wanted++)
        {
            if (wanted > Ace)
            {
                return new List<int>();
            }
            int found = -1;
            for (; position >= 0; position--)
            {
                if (Face(hand[position]) == wanted && counter.GetPokeCount(hand, hand[position]) > 1)
                {
                    found = position;
                    position--;
                    break;
                }
            }
            if (found == -1)
            {
                return new List<int>();
            }
            int partner = found > 0 && Face(hand[found - 1]) == wanted ? found - 1 : found + 1;
            if (partner == found - 1)
            {
                position--;
            }
            result.Add(hand[found]);
            result.Add(hand[partner]);
        }
        return result;
    }

    public override List<int> GetShuangShunPoker(List<int> pokers) => new();

    /// <summary>The play among slid-over cards; a slide over a wild card keeps the slid cards as they are.</summary>
    public override List<int> SlideHintPoker(List<int> arg)
    {
        if (arg.Count == 0)
        {
            return new List<int>();
        }
        if (arg.Exists(IsWild))
        {
            return arg;
        }
        var slid = new List<int>(arg);
        List<int> result = Following
            ? FindBigThanCardSimple2(gameTable.disCardsInfo, slid, bIsSplite: true)
            : OutCardByItsself(slid);
        result = new List<int>(result);
        SortDescending(result);
        return result;
    }
}
