/*
 * Forwards each match sound request unchanged to the current SoundManager and holds no state of
 * its own, so range checks and the choice of clip are left to the manager.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Boot;

/// <summary>The match's music and voice lines through the running sound manager; silent while there is none.</summary>
public sealed class SoundManagerMatchSound : IMatchSound
{
    /// <summary>
    /// Read afresh on every call rather than cached, so this object may be created before the
    /// manager exists and follows a later change of Instance.
    /// </summary>
    private static SoundManager? Sound => SoundManager.Instance;

    public void StartPlayBGM() => Sound?.StartPlayBGM();

    public void PlayQuickMusic() => Sound?.PlayQuickMusic();

    public void StopQuickMusic() => Sound?.StopQuickMusic();

    public void PlayDealFinish() => Sound?.PlayDealFinish();

    public void PlayAtLastPokerNum(HeadSex headSex, int num) => Sound?.PlayAtLastPokerNum(headSex, num);

    public void PlayLZChanged() => Sound?.PlayLZChanged();

    public void PlayGrade(HeadSex headSex, int num) => Sound?.PlayGrade(headSex, num);

    public void PlayOutCards(HeadSex headSex, PokerType pokerType, int pokerID) => Sound?.PlayOutCards(headSex, pokerType, pokerID);

    /// <summary>
    /// Both card types are PokerType, so swapping them would still compile; keep pokerType before
    /// tablePokerType.
    /// </summary>
    public void PlayPlayCards(HeadSex headSex, PokerType pokerType, PokerType tablePokerType, int pokerID) =>
        Sound?.PlayPlayCards(headSex, pokerType, tablePokerType, pokerID);

    public void PlayPass(HeadSex headSex) => Sound?.PlayPass(headSex);

    public void PlayWinSound() => Sound?.PlayWinSound();

    public void PlayCloseSound() => Sound?.PlayCloseSound();
}
