using DouDiZhu.Cards;

namespace DouDiZhu.Players;

/// <summary>A seat as the match sees it: built, told its neighbours, then asked to bid, lead and follow.</summary>
public interface IGamePlayer
{
    /// <summary>Once, right after the seat is made; <paramref name="uIPlayer"/> may be null (no view).</summary>
    void Init(int playerID, IUIPlayer? uIPlayer, IGameRule rule, IPlayerTable gameTable);

    /// <summary>Once, after <see cref="Init"/>, with the three records indexed by seat number.</summary>
    void SetPlayeInfo(PlayerInfo[] playerInfos);

    /// <summary>The bidding turn: the callback gets 0 or a bid of 1 to 3 above <paramref name="callDZLowestMark"/>.</summary>
    void Thebe(int callDZLowestMark, Action<int> action);

    /// <summary>A lead; <paramref name="handPokers"/> is the seat's own hand, which the seat must not change.</summary>
    void OutCard(List<int> handPokers, IOutCard outCard);

    /// <summary>An answer to the last play; an empty play is a pass.</summary>
    void IsAskForCard(int playerID, DisCardsInfo disCardsInfo, PlayerInfo[] playerInfo, IOutCard outCard);

    /// <summary>True when the match should show that the seat cannot beat the last play.</summary>
    bool IsCapacityDoNotCards(DisCardsInfo disCardsInfo, List<int> pokers);
}
