using System.Text;
using DouDiZhu.Cards;
using DouDiZhu.Players;

namespace DouDiZhu.Tests.Match.States;

/// <summary>
/// Stands in for a seat: bids from a script while it lasts, otherwise lets the wrapped seat decide, and checks every
/// play the seat hands back before the match state sees it.
/// </summary>
public sealed class WatchedSeat(int seatID, IGamePlayer inner, IGameRule rule, PlayLedger ledger, params int[] bids) : IGamePlayer
{
    private readonly Queue<int> bids = new(bids);

    private PlayLedger Ledger => ledger;

    private int SeatID => seatID;

    /// <summary>The seat that decides when the script has no bid left.</summary>
    public IGamePlayer Inner => inner;

    public void Init(int playerID, IUIPlayer? uIPlayer, IGameRule rule, IPlayerTable gameTable) =>
        inner.Init(playerID, uIPlayer, rule, gameTable);

    public void SetPlayeInfo(PlayerInfo[] playerInfos)
    {
        seats = playerInfos;
        inner.SetPlayeInfo(playerInfos);
    }

    private PlayerInfo[]? seats;

    public void Thebe(int callDZLowestMark, Action<int> action)
    {
        void Answer(int mark)
        {
            Ledger.Log($"{seatID} bids {mark}");
            Ledger.Decided($"seat {seatID} holding {Cards(seats?[seatID].tilesHand ?? [])} bids {mark}");
            action(mark);
        }
        if (bids.Count > 0)
        {
            Answer(bids.Dequeue());
            return;
        }
        inner.Thebe(callDZLowestMark, Answer);
    }

    /// <summary>The play states that asked this seat, in turn order.</summary>
    public List<IOutCard> Receivers { get; } = new();

    public void OutCard(List<int> handPokers, IOutCard outCard)
    {
        Receivers.Add(outCard);
        inner.OutCard(handPokers, new Checked(this, handPokers, null, outCard));
    }

    public void IsAskForCard(int playerID, DisCardsInfo disCardsInfo, PlayerInfo[] playerInfo, IOutCard outCard)
    {
        Receivers.Add(outCard);
        inner.IsAskForCard(playerID, disCardsInfo, playerInfo, new Checked(this, playerInfo[playerID].tilesHand, disCardsInfo, outCard));
    }

    public bool IsCapacityDoNotCards(DisCardsInfo disCardsInfo, List<int> pokers) => inner.IsCapacityDoNotCards(disCardsInfo, pokers);

    private string? FindFault(List<int> hand, DisCardsInfo? last, List<int> removed, List<int> shown, PokerType type)
    {
        if (shown.Count == 0)
        {
            return last == null ? "a pass on a lead" : null;
        }
        var left = new List<int>(hand);
        if (removed.Count != shown.Count || !removed.All(left.Remove))
        {
            return "cards not in the hand";
        }
        if (type == PokerType.Error || rule.IsCanOutCardType(shown, last?.disCardPokerType ?? PokerType.None) == PokerType.Error)
        {
            return "not a combination";
        }
        // Only a bomb made longer with wild cards shows a face more than four times.
        if (type != PokerType.ZhaDan && shown.GroupBy(PokerTools.IdToFaceValue).Any(face => face.Count() > 4))
        {
            return "more than four of a face";
        }
        return last != null && !rule.IsGreaterThanLastPokers(shown, last) ? "does not beat the table" : null;
    }

    private static string Cards(List<int> cards) => $"[{string.Join(",", cards)}]";

    private sealed class Checked(WatchedSeat seat, List<int> hand, DisCardsInfo? last, IOutCard outCard) : IOutCard
    {
        public void OutCardCallBack(List<int> needRemovePokers, List<int> pokersID, List<int> lzPokersID, PokerType pokerType) =>
            OutCardCallBack(needRemovePokers, pokersID, lzPokersID, pokerType, -1);

        public void OutCardCallBack(List<int> needRemovePokers, List<int> pokerID, List<int> lzPokerID, PokerType pokerType, int disCardSecretID)
        {
            var fault = seat.FindFault(hand, last, needRemovePokers, pokerID, pokerType);
            seat.Ledger.Record(needRemovePokers, pokerType, fault == null ? null : $"{fault}: {string.Join(",", pokerID)} from {string.Join(",", hand)}");
            seat.Ledger.Log($"{seat.SeatID} plays {pokerType} [{string.Join(",", needRemovePokers)}] as [{string.Join(",", pokerID)}]");
            string asked = last == null ? "leads" : $"facing {Cards(last.disCards)}";
            seat.Ledger.Decided($"seat {seat.SeatID} holding {Cards(hand)} {asked}: plays {pokerType} {Cards(needRemovePokers)} as {Cards(pokerID)}");
            outCard.OutCardCallBack(needRemovePokers, pokerID, lzPokerID, pokerType, disCardSecretID);
        }
    }
}

/// <summary>
/// What the seats of one match have played: the cards taken from the hands, the bombs, any illegal play, and every
/// bid and play in order.
/// </summary>
public sealed class PlayLedger
{
    private readonly StringBuilder moves = new();

    /// <summary>Each bid and play of the match, one a line, in the order the seats answered.</summary>
    public string Moves => moves.ToString();

    public void Log(string move) => moves.Append(move).Append('\n');

    /// <summary>Each decision with what the seat decided on: its hand and the play it faced.</summary>
    public List<string> Decisions { get; } = new();

    public void Decided(string decision) => Decisions.Add(decision);

    public List<int> Played { get; } = new();

    public int Bombs { get; private set; }

    public List<string> Faults { get; } = new();

    public void Record(List<int> removed, PokerType type, string? fault)
    {
        Played.AddRange(removed);
        if (type is PokerType.ZhaDan or PokerType.HuoJian)
        {
            Bombs++;
        }
        if (fault != null)
        {
            Faults.Add(fault);
        }
    }
}
