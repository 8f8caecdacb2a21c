using System.Numerics;

namespace DouDiZhu.Puzzle.Match;

/// <summary>What a puzzle seat shows; the puzzle screen implements it for each seat.</summary>
public interface IMessSeatView
{
    Vector2 EffectPos { get; }

    Vector2 HeadPos { get; }

    /// <summary>Hides head, bubble, warning, clock and win effect.</summary>
    void Init();

    /// <summary>Shows the head at its idle face, for a new game.</summary>
    void GameStart();

    /// <summary>Builds the hand and runs the deal animation; <paramref name="finish"/> runs when it ends.</summary>
    void SendPokers(List<int> hand, Action finish);

    void RemoveFromHand(List<int> cards);

    void DisPlayOutCards(List<int> cards);

    void DestroyOutCards();

    void ClearnAllDisPlayPoker();

    void ShowThinkDeeply(bool isActive);

    void ShowBubble(bool isActive);

    void ShowWarrning(bool isActive);

    /// <summary>0 idle, 1 waiting, 2 happy, 3 crying.</summary>
    void ShowFace(int face);

    /// <summary>The win or loss face; after a win's animation <paramref name="finish"/> runs, after a loss never.</summary>
    void ShowResultFace(bool isWin, Action finish);
}
