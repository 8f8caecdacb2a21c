/*
 * Stands in for the table, the screen and the play callback, so that a seat can be driven without
 * a match. FakeView keeps the delegates a seat hands over, and a test calls them in place of a
 * player's taps; RecordingOutCard keeps the last play it is told of. UserSeatFixture ties a table
 * and a view to an OrdinaryUserPlayer at seat 0 and gives the other two seats fixed hands.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Players;

namespace DouDiZhu.Tests.Players;

internal sealed class FakeTable : IPlayerTable
{
    public DisCardsInfo disCardsInfo { get; set; } = new();

    public GameModel gameModel { get; set; } = GameModel.Classics;

    public int landlordOutCardNum { get; set; }
}

internal sealed class FakeView : IUIPlayer
{
    public Func<bool, List<int>>? Hint;
    public Func<List<int>, List<int>>? Tap;
    public Func<List<int>, List<int>>? Slide;
    public Func<List<int>, bool>? CanOut;
    public Func<List<int>, bool>? Check;
    public Action<int>? Bid;
    /// <summary>
    /// Stays at -2 until ShowTheBe stores a mark, so a test can tell that no bid was offered.
    /// </summary>
    public int BidLowest = -2;

    public void SetPlayerHint(Func<bool, List<int>> hint) => Hint = hint;
    public void SetHintPoker(Func<List<int>, List<int>> tapCompletion) => Tap = tapCompletion;
    public void IsRightPokerType(Func<List<int>, bool> check) { }
    public void SetSlideHintePoker(Func<List<int>, List<int>> slideCompletion) => Slide = slideCompletion;
    public void SetAllCardTypeByWillSend(Func<List<int>, SwitchCardAndValue> readings) { }
    public void SetIsCanOutCards(Func<List<int>, bool> check) => CanOut = check;
    public void SetLzOutPoker(Action<List<int>, List<int>, int, PokerType> play) { }
    public void ShowTheBe(int lowestMark, Action<int> bid) { BidLowest = lowestMark; Bid = bid; }
    public void ShowOutCardButton(Func<List<int>, bool> check) => Check = check;
    /// <summary>
    /// Shares Check with ShowOutCardButton: the later call wins, and Check alone does not tell
    /// which button was shown.
    /// </summary>
    public void ShowAskForCardButton(Func<List<int>, bool> check) => Check = check;
}

internal sealed class RecordingOutCard : IOutCard
{
    public List<int>? Removed;
    public List<int>? Shown;
    public PokerType Type;
    public int Calls;

    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokersID, List<int> lzPokersID, PokerType pokerType)
    {
        Removed = needRemovePokers;
        Shown = pokersID;
        Type = pokerType;
        Calls++;
    }

    /// <summary>
    /// Drops the secret id and goes through the other overload, so Calls counts both kinds of call
    /// together.
    /// </summary>
    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokerID, List<int> lzPokerID, PokerType pokerType, int disCardSecretID) =>
        OutCardCallBack(needRemovePokers, pokerID, lzPokerID, pokerType);
}

/// <summary>Three seat records, a table and a human seat wired as the match would.</summary>
internal sealed class UserSeatFixture
{
    public readonly FakeTable Table = new();
    public readonly FakeView View = new();
    public readonly PlayerInfo[] Infos = { new() { id = 0 }, new() { id = 1 }, new() { id = 2 } };
    public readonly OrdinaryUserPlayer Seat = new();

    public UserSeatFixture(List<int> hand, List<int>? lastPlay = null, int lastPlayer = 1)
    {
        Infos[0].tilesHand.AddRange(hand);
        // With four ids to a rank, both fixed hands run from 3 to 7, each in its own suit.
        Infos[1].tilesHand.AddRange(new[] { 0, 4, 8, 12, 16 });
        Infos[2].tilesHand.AddRange(new[] { 1, 5, 9, 13, 17 });
        // Without a last play the table keeps its empty DisCardsInfo. With one, seat 1 is the
        // landlord, so lastPlayer 1 means a rival's play and 2 means the play of seat 0's partner.
        if (lastPlay != null)
        {
            Table.disCardsInfo = new DisCardsInfo
            {
                dzID = 1,
                disCards = new List<int>(lastPlay),
                disCardPokerType = new OrdinaryPokerRule().GetCurrentCardType(lastPlay),
                disCardPlayerID = lastPlayer,
            };
        }
        Seat.Init(0, View, new OrdinaryPokerRule(), Table);
        Seat.SetPlayeInfo(Infos);
    }
}
