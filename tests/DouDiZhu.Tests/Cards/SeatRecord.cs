using DouDiZhu.Cards;

namespace DouDiZhu.Tests.Cards;

/// <summary>A seat as the lead choice reads it.</summary>
internal sealed record SeatRecord(int id, List<int> tilesHand, bool isLandlord = false,
    PokerType noTubePokerType = PokerType.None, List<int>? passedOn = null) : IPlayerInfo
{
    public List<int> noTubePokerList { get; } = passedOn ?? [];
}
