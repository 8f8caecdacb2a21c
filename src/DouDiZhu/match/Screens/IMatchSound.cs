using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.Screens;

/// <summary>The music and voice lines the match states start.</summary>
public interface IMatchSound
{
    void StartPlayBGM();

    /// <summary>Starts the fast music; nothing when it already plays.</summary>
    void PlayQuickMusic();

    /// <summary>Stops the fast music and resumes the normal music if it was playing.</summary>
    void StopQuickMusic();

    void PlayDealFinish();

    void PlayLZChanged();

    void PlayGrade(HeadSex headSex, int num);

    void PlayOutCards(HeadSex headSex, PokerType pokerType, int pokerID);

    void PlayPlayCards(HeadSex headSex, PokerType pokerType, PokerType tablePokerType, int pokerID);

    void PlayPass(HeadSex headSex);

    /// <summary>The voice saying that only <paramref name="num"/> cards (1 or 2) are left.</summary>
    void PlayAtLastPokerNum(HeadSex headSex, int num);

    void PlayWinSound();

    void PlayCloseSound();
}
