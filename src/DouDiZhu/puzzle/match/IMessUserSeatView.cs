namespace DouDiZhu.Puzzle.Match;

/// <summary>The user's seat on the puzzle screen: the hand and its play and pass buttons.</summary>
public interface IMessUserSeatView : IMessSeatView
{
    /// <summary>
    /// Shows the play button, and the pass button unless the user leads; with <paramref name="mustPass"/> the
    /// cannot-beat sign and its pass button instead.
    /// </summary>
    void ShowPlayButtons(bool isLead, bool mustPass);

    void HidePlayButtons();

    /// <summary>
    /// The hand is one play: the puzzle pop-ups close, the buttons go, every hand card is raised and left untouchable,
    /// and a moment later <paramref name="play"/> plays them.
    /// </summary>
    void PlayWholeHand(Func<bool> play);
}
