namespace DouDiZhu.Cards;

/// <summary>
/// What the computer's lead choice reads of a seat's record: its number, hand, role and the play it last passed on.
/// The seat record of the match implements it.
/// </summary>
public interface IPlayerInfo
{
    int id { get; }

    List<int> tilesHand { get; }

    bool isLandlord { get; }

    List<int> noTubePokerList { get; }

    PokerType noTubePokerType { get; }
}
