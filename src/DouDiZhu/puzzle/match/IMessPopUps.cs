namespace DouDiZhu.Puzzle.Match;

/// <summary>The puzzle pop-ups the seats open; the puzzle screens implement them.</summary>
public interface IMessPopUps
{
    /// <summary>"UIMessHintNoNet": the request failed; <paramref name="retry"/> runs on its button.</summary>
    void ShowNoNet(Action retry);

    /// <summary>"UIMessHintFreeAgain": the game left the level's script; the level may be restarted for free.</summary>
    void ShowFreeAgain();
}
