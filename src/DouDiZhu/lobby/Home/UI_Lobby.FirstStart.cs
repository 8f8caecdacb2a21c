using System.Collections;
using System.Globalization;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Screens;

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
            uIMgr.Open<IWeChatScreen>();
        }
        if (gameData.playerInfoData.RecoverGold > 0)
        {
            uIMgr.Open<UI_ReceiveCompensation>();
        }
        var natives = ILobbyNatives.Current;
        natives?.OnlyInitInterstitial4();
        StartAccountStep();
        SetActive(btn_GongGaoSign, gameData.gongGaoData.IsCanShowSign());
        natives?.InitNative3Banner();
        natives?.DetectionFeedBackCount();
        natives?.CallCheckLostPay();
        ShowBuildVersion(natives?.BuildNumber ?? "");
    }

    /// <summary>
    /// Once per run the account pop-up tells how the silent login of the start ended: at once when it has finished,
    /// else behind the loading veil, which goes when it ends.
    /// </summary>
    private void StartAccountStep()
    {
        if (IAccountActivation.Current is not { IsFirstActive: false } activation)
        {
            return;
        }
        activation.IsFirstActive = true;
        if (activation.IsAccountsActiveFinish)
        {
            ShowAccountPopUp(activation.mAccountState);
            return;
        }
        if (!DataCfg.IsEnableAccountSystem)
        {
            return;
        }
        Debuger.Log("开始激活加载");
        var screens = uIMgr;
        screens.Open<UI_GameLoading>();
        activation.ActiveFinishAction = state =>
        {
            screens.Close<UI_GameLoading>();
            ShowAccountPopUp(screens, state);
        };
    }

    /// <summary>The account pop-up's panel for how the login ended; nothing after a success or without the account system.</summary>
    public void ShowAccountPopUp(AccountState state) => ShowAccountPopUp(uIMgr, state);

    private static void ShowAccountPopUp(UIManager screens, AccountState state)
    {
        if (!DataCfg.IsEnableAccountSystem)
        {
            return;
        }
        switch (state)
        {
            case AccountState.NoNet or AccountState.NetTimeOut:
                UI_PopUp_Account.Open(screens).ShowNetTimeOut();
                break;
            case AccountState.LoginFail:
                UI_PopUp_Account.Open(screens).ShowAccountError();
                break;
            case AccountState.ReplyUnreadable:
                UI_PopUp_Account.Open(screens).ShowReplyUnreadable();
                break;
        }
    }

    private void ShowBuildVersion(string build) => text_buildVersion.Value = BuildVersionText(ApplicationInfo.version, build);
}
