using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Players;

/// <summary>What a seat reads of the match's table: the last play, the mode and the landlord's play count.</summary>
public interface IPlayerTable
{
    /// <summary>The last play on the table; its cards are empty on a free lead.</summary>
    DisCardsInfo disCardsInfo { get; }

    GameModel gameModel { get; }

    /// <summary>How many plays the landlord has made in this match.</summary>
    int landlordOutCardNum { get; }
}
