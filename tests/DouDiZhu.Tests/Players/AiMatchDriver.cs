/*
 * Deals and plays hands for three seats built by the caller's factory, as both dealer and referee.
 * PlayHand deals, settles the landlord, then calls Turn for seat after seat until a hand is empty.
 * Turn asks the seat for a play, and the seat answers through OutCardCallBack, which only stores
 * the answer; Turn then checks it, takes the cards from the hand and lays the play on the shared
 * table. The deal, the bidding order and the seats draw on one seeded random source, so a failing
 * hand can be repeated from its seed.
 */
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Players;

namespace DouDiZhu.Tests.Players;

/// <summary>
/// Plays whole hands between seats until one hand is empty, checking every play: cards from the hand, legal,
/// beating the table (or a free lead), and all 54 cards accounted for after every turn.
/// </summary>
internal sealed class AiMatchDriver : IOutCard
{
    private readonly OrdinaryPokerRule rule = new();
    private readonly FakeTable table = new();
    private readonly PlayerInfo[] infos = { new(), new(), new() };
    private readonly Player[] seats;
    private readonly IRandomSource random;
    /// <summary>
    /// Written by the callback and read by Turn: null in answerShown means the seat has not
    /// answered yet, an empty list means a pass.
    /// </summary>
    private List<int>? answerRemoved;
    private List<int>? answerShown;
    private PokerType answerType;
    /// <summary>
    /// Ids shown in the current hand; while it is empty, Turn treats the play as the opening one.
    /// </summary>
    private readonly List<int> played = new();

    public AiMatchDriver(int seed, Func<int, IRandomSource, Player> makeSeat)
    {
        random = new SeededRandom(seed);
        seats = Enumerable.Range(0, 3).Select(i => makeSeat(i, random)).ToArray();
        for (int i = 0; i < 3; i++)
        {
            infos[i].Init();
            infos[i].id = i;
            seats[i].Init(i, null, rule, table);
            seats[i].SetPlayeInfo(infos);
        }
    }

    /// <summary>
    /// Runs on across the hands of one driver and leaves passes out.
    /// </summary>
    public int Plays { get; private set; }

    /// <summary>Deals (redealing while nobody bids), plays the hand out and returns the winner's seat and the landlord.</summary>
    public (int Winner, int Landlord) PlayHand(int? fixedLandlord = null)
    {
        List<int> bottom;
        int landlord;
        played.Clear();
        do
        {
            bottom = Deal();
            landlord = fixedLandlord ?? Bid();
        }
        while (landlord < 0);
        infos[landlord].isLandlord = true;
        infos[landlord].tilesHand.AddRange(bottom);
        // Naming the landlord as the last player makes the first turn a lead.
        table.disCardsInfo = new DisCardsInfo { dzID = landlord, disCardPlayerID = landlord };
        int turn = landlord;
        // A lead may not be a pass, so at most two passes lie between plays, and each play sheds a
        // card: 54 plays take at most 162 turns, well under this cap.
        for (int guard = 0; guard < 400; guard++)
        {
            Turn(turn);
            if (infos[turn].tilesHand.Count == 0)
            {
                return (turn, landlord);
            }
            turn = (turn + 1) % 3;
        }
        throw new InvalidOperationException("the hand did not end");
    }

    private List<int> Deal()
    {
        var deck = Enumerable.Range(0, 54).ToList();
        for (int i = deck.Count - 1; i > 0; i--)
        {
            // The upper bound has to be exclusive: i starts at 53, and a draw of 54 would run off
            // the deck.
            int j = random.Range(0, i + 1);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
        for (int s = 0; s < 3; s++)
        {
            // The seat number is carried across Init. Losers still hold cards from the hand
            // before, so the 54-card check in Turn relies on Init emptying the hand.
            int id = infos[s].id;
            infos[s].Init();
            infos[s].id = id;
            infos[s].tilesHand.AddRange(deck.Skip(17 * s).Take(17));
        }
        return deck.Skip(51).ToList();
    }

    private int Bid()
    {
        int highest = -1;
        int winner = -1;
        int first = random.Range(0, 3);
        for (int k = 0; k < 3 && highest < 3; k++)
        {
            int s = (first + k) % 3;
            // The check below refuses -1 at any highest bid, so a seat that has not called back
            // when Thebe returns is caught.
            int bid = -1;
            seats[s].Thebe(highest, b => bid = b);
            Assert.True(bid == 0 || (bid > highest && bid <= 3), $"bid {bid} over {highest}");
            infos[s].callDZMark = bid;
            if (bid > highest)
            {
                highest = bid;
                winner = s;
            }
        }
        return winner;
    }

    private void Turn(int seat)
    {
        DisCardsInfo last = table.disCardsInfo;
        // A pass leaves the table as it is, so after two passes the turn is back with the seat
        // whose play still lies there, and it leads.
        bool lead = last.disCardPlayerID == seat || last.disCards.Count == 0;
        if (lead)
        {
            // Emptied in place because the table holds this same object: a seat that looks there
            // finds nothing to beat either.
            last.disCards.Clear();
            last.disCardsFaceValue.Clear();
            last.disCardPokerType = PokerType.None;
        }
        answerShown = null;
        List<int> hand = infos[seat].tilesHand;
        var before = new List<int>(hand);
        // The first play after the bidding is asked like a follow of an empty table, as the match does.
        if (lead && played.Count > 0)
        {
            seats[seat].OutCard(hand, this);
        }
        else
        {
            seats[seat].IsAskForCard(seat, last, infos, this);
        }
        Assert.NotNull(answerShown);
        // The seat may only name its cards; the driver removes them once the play has passed the
        // checks.
        Assert.Equal(before, hand);
        if (answerShown!.Count == 0)
        {
            Assert.False(lead, "a lead must not be a pass");
            Assert.True(answerType is PokerType.Error or PokerType.None, $"a pass reported as {answerType}");
            infos[seat].isPass = true;
            return;
        }
        Assert.All(answerRemoved!, id => Assert.Contains(id, hand));
        Assert.Equal(answerRemoved!.Count, answerRemoved.Distinct().Count());
        PokerType type = rule.IsCanOutCardType(answerShown, lead ? PokerType.None : last.disCardPokerType);
        Assert.NotEqual(PokerType.Error, type);
        Assert.Equal(type, answerType);
        if (!lead)
        {
            Assert.True(rule.IsGreaterThanLastPokers(answerShown, last), $"[{string.Join(",", answerShown)}] does not beat [{string.Join(",", last.disCards)}]");
        }
        foreach (int id in answerRemoved)
        {
            hand.Remove(id);
        }
        table.disCardsInfo = new DisCardsInfo
        {
            dzID = last.dzID,
            disCards = new List<int>(answerShown),
            disCardsFaceValue = answerShown.Select(PokerTools.IdToFaceValue).ToList(),
            disCardPokerType = type,
            disCardPlayerID = seat,
        };
        played.AddRange(answerShown);
        Plays++;
        int held = infos.Sum(i => i.tilesHand.Count);
        // Removed cards leave the hand but shown cards enter played, so the two totals tie both
        // lists together: removing 5 while showing 6, still held somewhere, keeps the count at 54
        // but leaves 53 distinct ids.
        Assert.Equal(54, held + played.Count + (infos.Any(i => i.isLandlord) ? 0 : 3));
        Assert.Equal(54, infos.SelectMany(i => i.tilesHand).Concat(played).Distinct().Count());
    }

    /// <summary>
    /// Called by the seat from inside OutCard or IsAskForCard; the null check makes a second answer
    /// in one turn fail.
    /// </summary>
    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokersID, List<int> lzPokersID, PokerType pokerType)
    {
        Assert.Null(answerShown);
        answerRemoved = needRemovePokers;
        answerShown = pokersID;
        answerType = pokerType;
    }

    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokerID, List<int> lzPokerID, PokerType pokerType, int disCardSecretID) =>
        OutCardCallBack(needRemovePokers, pokerID, lzPokerID, pokerType);
}
