using DouDiZhu.Match.Tables;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Result;

/// <summary>The special share pop-ups of a finished match's share record: win streaks, a high multiple, a spring.</summary>
public static class SpecialShare
{
    /// <summary>Shows the pop-up of <paramref name="info"/>'s kind; false, showing nothing, for a plain record.</summary>
    public static bool TryShow(this IScreenShare share, ShareInfo info)
    {
        ArgumentNullException.ThrowIfNull(share);
        ArgumentNullException.ThrowIfNull(info);
        switch (info.shareEnum)
        {
            case ShareEnum.fiveWin:
                share.ShowFiveWinShare();
                return true;
            case ShareEnum.tenWin:
                share.ShowTenWinShare();
                return true;
            case ShareEnum.HighBei:
                share.ShowHighBei(info.playerInitialHand, info.beiNum, info.fenNum);
                return true;
            case ShareEnum.Spring:
                share.ShowSpringShare(info.playerInitialHand, info.beiNum, info.fenNum);
                return true;
            default:
                return false;
        }
    }
}
