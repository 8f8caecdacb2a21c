namespace DouDiZhu.Puzzle.Match;

/// <summary>How a puzzle seat hands back a free lead.</summary>
public interface IMessPlayerMustOutCard
{
    /// <summary>The seat leads these cards (never empty).</summary>
    void PlayerMustOutCard(List<int> cards);
}
