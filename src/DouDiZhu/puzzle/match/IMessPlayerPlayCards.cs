namespace DouDiZhu.Puzzle.Match;

/// <summary>How a puzzle seat answers the last play: beat it or pass.</summary>
public interface IMessPlayerPlayCards
{
    void PlayerPlayCards(List<int> cards);

    void PlayerNoOutCards();
}
