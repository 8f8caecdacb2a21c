using DouDiZhu.App.Data;
using DouDiZhu.App.Screens;
using DouDiZhu.Puzzle.Screens;

namespace DouDiZhu.Native;

public sealed partial class ShareManagerSDK
{
    public void DirectMessShare(bool isWin, MessLevelInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var screens = UIManager.GetInstance();
        screens.OpenUI(MessScreenNames.ShareRoot, true);
        var picture = (UI_MessShareRoot)screens.GetUI(MessScreenNames.ShareRoot);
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
        UIManager.GetInstance().OpenUI(MessScreenNames.SharePopUp, true);
    }

    public void CloseMessShare()
    {
        var screens = UIManager.GetInstance();
        if (screens.IsExist(MessScreenNames.ShareRoot))
        {
            ((UI_MessShareRoot)screens.GetUI(MessScreenNames.ShareRoot)).UnSpawnAllPoker();
            screens.CloseUI(MessScreenNames.ShareRoot);
        }
        screens.CloseUI(MessScreenNames.SharePopUp);
    }
}
