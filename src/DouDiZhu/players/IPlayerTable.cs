using DouDiZhu.App.Data;
using DouDiZhu.Cards;

namespace DouDiZhu.Players;

/// <summary>What a seat reads of the match's table: the last play and the mode.</summary>
public interface IPlayerTable
{
    /// <summary>The last play on the table; its cards are empty on a free lead.</summary>
    DisCardsInfo disCardsInfo { get; }

    GameModel gameModel { get; }
}
