using System.Collections;
using System.Globalization;
using DouDiZhu.App.Config;

namespace DouDiZhu.Lobby.Home;

/// <summary>The start-up sequence the lobby runs once, on the frame after its first showing.</summary>
public sealed partial class UI_Lobby
{
    /// <summary>The version line's text: the version name and the build number.</summary>
    public static string BuildVersionText(string version, string build) =>
        string.Format(CultureInfo.InvariantCulture, "V.{0}({1})", version, build);

    private IEnumerator FirstStart()
    {
        yield return null;
        var wechat = gameData.weChatData;
        // The official account's panel opens by itself once ever, on the first lobby of a new day while this week's reward is open.
        if (!wechat.IsGetWeChatAward && wechat.IsNewDays() && btn_WeChat.ActiveInHierarchy && !wechat.IsFirstShowWeChatPanel)
        {
            wechat.IsFirstShowWeChatPanel = true;
            uIMgr.OpenUI(LobbyScreens.UIWeChat, true);
        }
        if (wechat.IsGetWeChatAward)
        {
            CloseWeChatSign();
        }
        var natives = ILobbyNatives.Current;
        natives?.OnlyInitInterstitial4();
        SetActive(btn_GongGaoSign, gameData.gongGaoData.IsCanShowSign());
        natives?.InitNative3Banner();
        natives?.DetectionFeedBackCount();
        natives?.CallCheckLostPay();
        ShowBuildVersion(natives?.BuildNumber ?? "");
    }

    private void ShowBuildVersion(string build) => text_buildVersion.Value = BuildVersionText(ApplicationInfo.version, build);
}
