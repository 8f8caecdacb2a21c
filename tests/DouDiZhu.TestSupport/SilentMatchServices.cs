/*
 * Implements the match's sound and report interfaces with empty bodies, so a call returns at once,
 * leaves its arguments unread and keeps no record of having been made. With no state and no
 * checks, one instance can serve several matches, and a null model or an odd number passes
 * unnoticed; a test that must see which sound or report was asked for needs another
 * implementation.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.TestSupport;

/// <summary>The match's sound and report services doing nothing, for fixtures that check neither.</summary>
public sealed class SilentMatchServices : IMatchSound, IMatchReports
{
    public void StartPlayBGM()
    {
    }

    public void PlayQuickMusic()
    {
    }

    public void StopQuickMusic()
    {
    }

    public void PlayDealFinish()
    {
    }

    public void PlayLZChanged()
    {
    }

    public void PlayGrade(HeadSex headSex, int num)
    {
    }

    public void PlayOutCards(HeadSex headSex, PokerType pokerType, int pokerID)
    {
    }

    public void PlayPlayCards(HeadSex headSex, PokerType pokerType, PokerType tablePokerType, int pokerID)
    {
    }

    public void PlayPass(HeadSex headSex)
    {
    }

    public void PlayWinSound()
    {
    }

    public void PlayAtLastPokerNum(HeadSex headSex, int num)
    {
    }

    public void StartUploadMessGameInfo(MessLevelInfo info)
    {
    }

    public void StartUploadExtralnfoInfo()
    {
    }

    public void PlayCloseSound()
    {
    }

    public void StartReportLocalInfo(int view, int open, int messId, int messLevel)
    {
    }

    public void StartUploadDetailGameInfo(GameModel gameModel, DetailGameInfo detailGameInfo)
    {
    }
}
