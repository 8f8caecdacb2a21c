using DouDiZhu.Foundation.Data;
using DouDiZhu.Native.Share;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Screens;

namespace DouDiZhu.Native;

public sealed partial class ShareManagerSDK
{
    /// <summary>The puzzle card laid out last; the picture is taken of it until an ordinary card is laid out or it is closed.</summary>
    private UI_MessShareRoot? messShareRoot;

    public void DirectMessShare(bool isWin, MessLevelInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var screens = UIManager.GetInstance();
        // The puzzle card is the only card on the share canvas while it is taken.
        screens.Close<UI_ShareRoot>();
        shareRootUI?.SetActive(true);
        var picture = screens.Open<UI_MessShareRoot>();
        messShareRoot = picture;
        if (isWin)
        {
            picture.ShowWinShare(info.level, info.id + 1);
        }
        else
        {
            picture.ShowFailShare(info.level, info.id + 1);
        }
    }

    public void ShowMessShare(bool isWin, MessLevelInfo info)
    {
        DirectMessShare(isWin, info);
        UIManager.GetInstance().Open<UI_MessSharePopUp>();
    }

    public void CloseMessShare()
    {
        var screens = UIManager.GetInstance();
        if (screens.IsExist<UI_MessShareRoot>())
        {
            screens.Get<UI_MessShareRoot>().UnSpawnAllPoker();
            screens.Close<UI_MessShareRoot>();
        }
        messShareRoot = null;
        shareRootUI?.SetActive(false);
        screens.Close<UI_MessSharePopUp>();
    }
}
