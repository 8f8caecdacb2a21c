using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Presentation.Screens;

/// <summary>The sharing service as the result screen uses it: the share cards, the picture and the share screen.</summary>
public interface IScreenShare
{
    bool IsEnableShare { get; }

    /// <summary>Called when the share pop-up closes; a later assignment replaces it.</summary>
    Action? closePanelAction { get; set; }

    /// <summary>Records that a share of <paramref name="shareType"/> was offered.</summary>
    void SendShareShow(int shareType);

    void ShowFiveWinShare();

    void ShowTenWinShare();

    void ShowHighBei(List<int> playerHand, int bei, int fen);

    void ShowSpringShare(List<int> playerHand, int bei, int fen);

    void ShowNomalShare();

    /// <summary>Lays out the level-up card of level <paramref name="lv"/>; the caller renders it and opens the share screen.</summary>
    void ShowLevelUpShare(int lv);

    /// <summary>Renders the share picture; <paramref name="screenShotFinish"/> runs when it is written.</summary>
    void StartScreenShot(Action screenShotFinish);

    void CloseSharePanel();

    /// <summary>Opens the share screen; <paramref name="shareSuccess"/> runs once the share is counted.</summary>
    void OpenShareScreen(bool isMessShare, Action shareSuccess);

    /// <summary>Fills the puzzle share picture of <paramref name="info"/>: a show-off after a win, else a request for help.</summary>
    void DirectMessShare(bool isWin, MessLevelInfo info);

    /// <summary>The puzzle share picture with the teaser that renders it and opens the share screen.</summary>
    void ShowMessShare(bool isWin, MessLevelInfo info);

    /// <summary>Gives back the puzzle share picture's cards and closes it and its teaser.</summary>
    void CloseMessShare();
}
