using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.GameScreen;

/// <summary>The sounds the table pieces start, through the game's sound manager when one runs (tests may have none).</summary>
internal static class TableSounds
{
    public static void PlayClickSound() => SoundManager.Instance?.PlayClickSound();

    public static void PlayDealSound(bool isNoShuffle)
    {
        if (isNoShuffle)
        {
            SoundManager.Instance?.PlayNoShuffleDealSound();
        }
        else
        {
            SoundManager.Instance?.PlayDealSound();
        }
    }

    /// <summary>The last-cards voice for <paramref name="num"/> cards left and the fast music.</summary>
    public static void PlayLastCards(HeadSex headSex, int num)
    {
        SoundManager.Instance?.PlayAtLastPokerNum(headSex, num);
        SoundManager.Instance?.PlayQuickMusic();
    }
}
