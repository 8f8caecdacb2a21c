/*
 * Completes one or more raised cards to a full play. HintPoker chooses the route by whether a play
 * lies on the table and by how many cards are raised: GetTiShiPoker works around one card,
 * GetDanShunPoker builds a straight and GetShuangShunPoker a pair run. The routes read the last
 * play from gameTable and the hand through Hand, which runs from high to low. An empty list means
 * that no completion was found.
 */
using System.Text;
using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryUserPlayer
{
    /// <summary>
    /// The highest face a straight or pair run may reach; both upward scans stop once they would
    /// need a face above it.
    /// </summary>
    private const int Ace = 14;

    private bool Following => gameTable.disCardsInfo.disCards.Count > 0;

    /// <summary>
    /// Sorted anew at each read, high to low, so equal faces are neighbours; take it once per
    /// method when indexes must agree.
    /// </summary>
    private List<int> Hand => Sorted(currentPlayerInfo.tilesHand);

    /// <summary>The play that a tap on one to three raised cards completes to; empty when none.</summary>
    public override List<int> HintPoker(List<int> selectCards)
    {
        if (selectCards.Count == 0)
        {
            Debuger.Log("click none card");
            return new List<int>();
        }
        LogIds("click card select:", selectCards, after: true);
        PokerType t = gameTable.disCardsInfo.disCardPokerType;
        int n = selectCards.Count;
        List<int> result;
        if (!Following)
        {
            result = n switch
            {
                2 => GetDanShunPoker(selectCards[0], selectCards[1], -1),
                3 => GetShuangShunPoker(selectCards),
                _ => new List<int>(),
            };
        }
        else if (n == 1 || n >= 4)
        {
            // Only the first raised card counts here, so four or more raised cards are answered
            // like a single tap.
            result = GetTiShiPoker(selectCards[0]);
        }
        else
        {
            result = t switch
            {
                PokerType.DanShun => GetDanShunPoker(selectCards[0], selectCards[1], n == 3 ? selectCards[2] : -1),
                PokerType.ShuangShun => GetShuangShunPoker(selectCards),
                _ => new List<int>(),
            };
        }
        SortDescending(result);
        if (result.Count > 0)
        {
            LogIds("普通，当前提示出牌:", result, after: false);
        }
        return result;
    }

    private static void LogIds(string name, List<int> ids, bool after)
    {
        // Checked before the loop so that no text is built while logging is off.
        if (!Debuger.EnableLog)
        {
            return;
        }
        var line = new StringBuilder(name);
        foreach (int id in ids)
        {
            line.Append(after ? $"{id}," : $",{id}");
        }
        Debuger.Log(line.ToString());
    }

    /// <summary>The play around one tapped card while following.</summary>
    public override List<int> GetTiShiPoker(int idOne)
    {
        List<int> hand = Hand;
        PokerType t = gameTable.disCardsInfo.disCardPokerType;
        if (idOne is PokerTools.SmallJoker or PokerTools.BigJoker && hand.Count >= 2 && hand[0] == PokerTools.BigJoker && hand[1] == PokerTools.SmallJoker)
        {
            return Rocket();
        }
        // Cards of the tapped face; four of them are returned as a bomb whatever type was played.
        var sameFace = hand.Where(id => Face(id) == Face(idOne)).ToList();
        if (sameFace.Count == 4)
        {
            return sameFace;
        }
        switch (t)
        {
            case PokerType.DuiPai:
                int i = hand.IndexOf(idOne);
                if (i < 0)
                {
                    return new List<int>();
                }
                // The neighbour after the tapped card is tried first, then the one before. With
                // faces 9 9 5, tapping the second 9 finds a 5 behind it and so pairs with the 9 in
                // front.
                if (i + 1 < hand.Count && Face(hand[i + 1]) == Face(idOne))
                {
                    return new List<int> { idOne, hand[i + 1] };
                }
                return i > 0 && Face(hand[i - 1]) == Face(idOne) ? new List<int> { hand[i - 1], idOne } : new List<int>();
            case PokerType.SanZhang or PokerType.SanDaiYi or PokerType.SanDaiEr:
                // Only the cards of the tapped face come back, without a kicker; two of them are
                // enough only against a triple with a pair.
                return sameFace.Count == 3 || (sameFace.Count == 2 && t == PokerType.SanDaiEr) ? sameFace : new List<int>();
            case PokerType.ShuangShun:
                // Two cards to a pair, so a last play of 6 cards asks for 3 pairs.
                return PairRunFrom(hand, Face(idOne), gameTable.disCardsInfo.disCards.Count / 2);
            default:
                return new List<int>();
        }
    }

    /// <summary>L pairs upward from a face, each the lowest card of a face held twice and the card above it.</summary>
    private static List<int> PairRunFrom(List<int> hand, int face, int pairs)
    {
        var result = new List<int>();
        var rising = hand.AsEnumerable().Reverse().ToList();
        int wanted = face;
        for (int i = 0; i < rising.Count && result.Count < 2 * pairs; i++)
        {
            if (wanted > Ace)
            {
                break;
            }
            int f = Face(rising[i]);
            // Spare cards of a face are passed over because wanted has moved on. Rising faces 4 4
            // 4 5 5 with wanted 4 and two pairs give 4 4, skip the third 4, then give 5 5. A
            // missing face is never matched, so the count falls short and the result is empty.
            if (f == wanted && i + 1 < rising.Count && Face(rising[i + 1]) == f)
            {
                result.Add(rising[i]);
                result.Add(rising[i + 1]);
                wanted++;
                i++;
            }
        }
        return result.Count == 2 * pairs ? result : new List<int>();
    }

    /// <summary>A straight through two tapped cards (the third argument is not used).</summary>
    public override List<int> GetDanShunPoker(int idOne, int idTwo, int idThree)
    {
        (int low, int high) = IsBelow(idOne, idTwo) ? (idOne, idTwo) : (idTwo, idOne);
        int span = Math.Abs(Face(idOne) - Face(idTwo));
        DisCardsInfo last = gameTable.disCardsInfo;
        if (!Following)
        {
            // Close cards are filled up to five: 5 and 7 give 5 to 9. Cards four or more faces
            // apart end at the higher one: 3 and 9 give seven cards.
            List<int> taken = ScanStraight(low, high, (count, tookHigh) => (count >= 5 && tookHigh) || (span <= 3 && count == 5), out bool reached);
            return taken.Count >= 5 && reached ? taken : new List<int>();
        }
        if (last.disCardPokerType != PokerType.DanShun)
        {
            return new List<int>();
        }
        int n = last.disCards.Count;
        // Both cards must fit into n faces: with n = 5, a 4 and a 9 would need six.
        if (Face(high) - Face(low) >= n)
        {
            return new List<int>();
        }
        List<int> run = ScanStraight(low, high, (count, _) => count == n, out bool hit);
        return run.Count == n && hit ? run : new List<int>();
    }

    /// <summary>
    /// Scans the hand upward from <paramref name="low"/> for consecutive faces, taking <paramref name="low"/> and
    /// <paramref name="high"/> themselves and the lowest id of every face between, until <paramref name="stop"/>
    /// (given the count taken and whether the card just taken is <paramref name="high"/>) says so.
    /// </summary>
    private List<int> ScanStraight(int low, int high, Func<int, bool, bool> stop, out bool reachedHigh)
    {
        var rising = Hand.AsEnumerable().Reverse().ToList();
        var taken = new List<int>();
        reachedHigh = false;
        int i = 0;
        foreach (int id in rising)
        {
            // i is the number of cards taken, so it also gives the next face needed; after a gap
            // nothing more matches.
            int wanted = Face(low) + i;
            if (wanted > Ace)
            {
                break;
            }
            // The two tapped ids are insisted on, not just their faces, so another card of the
            // same face cannot take their place.
            if (Face(id) != wanted || (i == 0 && id != low) || (wanted == Face(high) && id != high))
            {
                continue;
            }
            taken.Add(id);
            reachedHigh |= id == high;
            i++;
            if (stop(i, id == high))
            {
                break;
            }
        }
        return taken;
    }
}
