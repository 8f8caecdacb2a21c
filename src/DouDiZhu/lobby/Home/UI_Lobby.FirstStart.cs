using System.Collections;
using System.Globalization;
using DouDiZhu.App.Config;
using DouDiZhu.App.Layout;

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
        var weChat = gameData.weChatData;
        if (weChat.IsGetWeChatAward)
        {
            CloseWeChatSign();
        }
        // The official account's screen opens by itself once per installation, on a day its reward is still open.
        else if (weChat.IsNewDays() && btn_WeChat.ActiveSelf && !weChat.IsFirstShowWeChatPanel)
        {
            weChat.IsFirstShowWeChatPanel = true;
            uIMgr.OpenUI(LobbyScreens.UIWeChat, true);
        }
        if (gameData.playerInfoData.RecoverGold > 0)
        {
            uIMgr.OpenUI(TemplateStr.UIReceiveCompensation, true);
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
