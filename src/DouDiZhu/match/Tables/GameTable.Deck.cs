using DouDiZhu.Cards;

namespace DouDiZhu.Match.Tables;

public abstract partial class GameTable
{
    /// <summary>The ids 0 to 53 in ascending order.</summary>
    public List<int> CreatePoker()
    {
        var deck = new List<int>(54);
        for (var id = 0; id < 54; id++)
        {
            deck.Add(id);
        }
        return deck;
    }

    /// <summary>The cards of <paramref name="cardList"/> in random order; <paramref name="cardList"/> is emptied.</summary>
    public List<int> Shuffle(List<int> cardList)
    {
        var result = new List<int>(cardList.Count);
        while (cardList.Count > 0)
        {
            var i = random.Range(0, cardList.Count);
            result.Add(cardList[i]);
            cardList.RemoveAt(i);
        }
        return result;
    }

    /// <summary>The four ids of one random natural face, taken out of <paramref name="cardList"/>; never the jokers.</summary>
    public List<int> GetBomb(List<int> cardList)
    {
        var first = random.Range(0, PokerTools.SmallJoker) / 4 * 4;
        var bomb = new List<int>(4);
        for (var k = 0; k < 4; k++)
        {
            bomb.Add(first + k);
            cardList.Remove(first + k);
        }
        return bomb;
    }

    /// <summary>A shuffled deck whose positions 0, 3, 6 and 9 hold a bomb, so the plain deal gives it to seat 0.</summary>
    public List<int> ShuffleBomb(List<int> cardList)
    {
        var bomb = GetBomb(cardList);
        var rest = Shuffle(cardList);
        var total = bomb.Count + rest.Count;
        var result = new List<int>(total);
        var used = 0;
        for (var j = 0; j < total; j++)
        {
            if (j % 3 == 0 && used < bomb.Count)
            {
                result.Add(bomb[used++]);
            }
            else
            {
                result.Add(rest[j - used]);
            }
        }
        return result;
    }

    /// <summary>The last three cards, last first, taken out of <paramref name="cardList"/>.</summary>
    public List<int> SelectLandlords(List<int> cardList)
    {
        var landlords = new List<int>(3);
        for (var k = 0; k < 3; k++)
        {
            var last = cardList.Count - 1;
            landlords.Add(cardList[last]);
            cardList.RemoveAt(last);
        }
        return landlords;
    }

    /// <summary>A new deck of the 54 ids, shuffled (with a bomb for seat 0 when asked); the last three become the landlord cards.</summary>
    protected void MakeShuffledDeck(bool isNeedBomb)
    {
        var deck = isNeedBomb ? ShuffleBomb(CreatePoker()) : Shuffle(CreatePoker());
        landlordsPokers = SelectLandlords(deck);
        pokerList = deck;
    }

    /// <summary>The plain deal: position i of the deck to seat i mod 3.</summary>
    protected void PlainDeal(GameInfo gameInfo)
    {
        for (var i = 0; i < pokerList.Count; i++)
        {
            gameInfo.playerInfos[i % 3].tilesHand.Add(pokerList[i]);
        }
    }

    /// <summary>Seat 0's cards of the plain deal of the deck (positions 0, 3, 6, ...).</summary>
    protected List<int> SeatZeroCardsOfDeck()
    {
        var cards = new List<int>(17);
        for (var i = 0; i < pokerList.Count; i += 3)
        {
            cards.Add(pokerList[i]);
        }
        return cards;
    }

    protected static void EmptyHands(GameInfo gameInfo)
    {
        foreach (var info in gameInfo.playerInfos)
        {
            info.tilesHand.Clear();
        }
    }
}
