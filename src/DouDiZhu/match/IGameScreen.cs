using DouDiZhu.Match.Tables;

namespace DouDiZhu.Match;

/// <summary>The game screen as the match machines see it; the game screen implements it.</summary>
public interface IGameScreen
{
    /// <summary>Told of the table when a match begins.</summary>
    void RegisterObserver(GameTable gameTable);
}
