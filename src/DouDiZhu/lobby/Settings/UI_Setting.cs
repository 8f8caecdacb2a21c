using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Settings;

/// <summary>
/// The settings screen "UISetting", opened from the lobby and the table: the player's head, name and id, the four
/// switches, feedback, data sync, sign-out notice, the profile entry and the two policy links.
/// </summary>
public sealed class UI_Setting : UI_SettingBase, ISettingScreen
{
    public const string ServicePage = "/games/services.html";
    public const string PrivacyPage = "/games/privacy.html";

    private Image playerInfoHead = null!;
    private HeadPicture head = null!;
    private Text text_Name = null!;
    private Text text_ID = null!;

    /// <summary>The game's web site, whose terms and privacy pages the links open; null when none is configured.</summary>
    public string? WebSiteAddress { get; set; }

    /// <summary>Set by the table screen when it opens the settings; this screen never runs it.</summary>
    public Action? OnBackAction { get; set; }

    protected override void Awake()
    {
        FindBase("BG/Btn_FeedBack", "BG/Btn_Asyn", "LogoutBG", "BG/ShakeSwith", "BG/BGMSwith", "BG/SoundSwith", "BG/Collocation");
        playerInfoHead = FindAndGetComponent<Image>("BG/PlayerInfo/Mask/Head");
        head = new HeadPicture(playerInfoHead);
        text_Name = FindAndGetComponent<Text>("BG/PlayerInfo/Name");
        text_ID = FindAndGetComponent<Text>("BG/PlayerInfo/ID");
        AddListenerOnClick(GameObject, _ => uIMgr.Close<UI_Setting>());
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => uIMgr.Close<UI_Setting>());
        AddListenerOnClick(btn_DataSync, _ =>
        {
            Vibrate();
            OnBtnDataSyncClick();
        });
        AddListenerOnClick(FindChild("LogoutBG/Btn_yes")!, _ => SetActive(page_Policy, false));
        AddListenerOnClick(FindChild("BG/Btn_SignOut")!, _ =>
        {
            Vibrate();
            SetActive(page_Policy, true);
        });
        AddListenerOnClick(FindChild("BG/Btn_Back")!, _ =>
        {
            Vibrate();
            uIMgr.Open<IProfileScreen>();
            UsageAnalytics.Sink.Event("玩家信息", "");
        });
        AddListenerOnClick(FindChild("BG/Sz_Policy_Bg/Btn_SZ_Service")!, _ => OpenSitePage(ServicePage));
        AddListenerOnClick(FindChild("BG/Sz_Policy_Bg/Btn_SZ_policy")!, _ => OpenSitePage(PrivacyPage));
        BindSwitches();
        var player = gameData.playerInfoData;
        player.PlayerName = DefaultName.Settle(player.PlayerName, player.UserID);
    }

    protected override void Start() => InitBase();

    protected override void OnEnable()
    {
        this.ShowPage(DataCfg.u_Setting, "设置");
        ShowSwitches();
        InitAsyncTime();
        ShowHeadDefaultSex();
        StartGetHeadUrl();
        SetUserName();
        text_ID.Value = "ID:" + gameData.playerInfoData.UserID;
    }

    protected override void OnDisable()
    {
        this.HidePage(DataCfg.u_Setting, "设置");
        SaveLeaveTime();
        SetActive(page_Policy, false);
    }

    private void OpenSitePage(string page)
    {
        if (WebSiteAddress != null)
        {
            RunningHost.Browser.Open(WebSiteAddress + page);
        }
    }

    /// <summary>The stored name at once, then the word filter's version of it, as the profile shows it after a rename too.</summary>
    public void SetUserName()
    {
        var name = gameData.playerInfoData.PlayerName;
        ShowName(name);
        StartTask(NicknameFilter.Filter(name, ShowName));
    }

    /// <summary>Fetches the head picture at the player's head address; a failed or unfit download shows the default head.</summary>
    public void StartGetHeadUrl() => StartTask(head.Download(gameData.playerInfoData.PlayerHeadURL, gameData.playerInfoData.PlayerSex));

    /// <summary>A default portrait gives way to the one of the stored sex; a downloaded head stays.</summary>
    public void ShowHeadDefaultSex()
    {
        if (head.IsDefault)
        {
            head.ShowDefault(gameData.playerInfoData.PlayerSex);
        }
    }

    private void ShowName(string name) => text_Name.Value = "昵称:" + name;
}
