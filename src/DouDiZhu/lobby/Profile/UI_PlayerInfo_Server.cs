using System.Collections;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Lobby.Settings;
using DouDiZhu.Match;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Profile;

/// <summary>
/// The profile's account block: the account id and head picture, the nickname with its rules and the word filter for
/// display, the sex toggles that also reach the running match, and the entry to the account management.
/// </summary>
public sealed class UI_PlayerInfo_Server : UIBase
{
    public const string GuestAccount = "游客账号";
    public const string PhoneAccount = "手机账号";
    public const string NamedAccount = "登录账号";
    public const string BindAccount = "绑定账号";
    public const string ManageAccount = "管理账号";

    private Text text_ID = null!;
    private Text text_AccountKind = null!;
    private Text text_AccountAction = null!;
    private Image image_Head = null!;
    private InputField input_Name = null!;
    private Toggle toggle_Nan = null!;
    private Toggle toggle_Nv = null!;
    private SceneObject? inputRoot;
    private HeadPicture head = null!;

    private PlayerInfoData Player => gameData.playerInfoData;

    protected override void Awake()
    {
        text_ID = FindAndGetComponent<Text>("HeadInfo/ID");
        text_AccountKind = FindAndGetComponent<Text>("Account/NoHave/Text");
        text_AccountAction = FindAndGetComponent<Text>("Account/NoHave/Image/Text");
        image_Head = FindAndGetComponent<Image>("HeadInfo/HeadBg/Raw/Head");
        input_Name = FindAndGetComponent<InputField>("HeadInfo/PlayerNameBG");
        toggle_Nan = FindAndGetComponent<Toggle>("Sex/nan/BG");
        toggle_Nv = FindAndGetComponent<Toggle>("Sex/nv/BG");
        inputRoot = GameObject.Parent?.Parent?.Find("InputRoot");
        head = new HeadPicture(image_Head);
        Player.PlayerName = DefaultName.Settle(Player.PlayerName, Player.UserID);
        ShowHeadDefaultSex();
    }

    protected override void Start()
    {
        AddListenerOnClick(FindChild("Btn_AccountMgr")!, _ => OnAccountManagement());
        AddListenerOnClick(FindChild("Account/NoHave/Image")!, _ => OnAccountManagement());
        AddListenerOnClick(input_Name.GameObject, _ => SetActive(inputRoot, true));
        input_Name.OnValueChanged.AddListener(OnNameChanged);
        input_Name.OnEndEdit.AddListener(OnNameEdited);
        toggle_Nan.OnValueChanged.AddListener(OnNanToggled);
        toggle_Nv.OnValueChanged.AddListener(OnNvToggled);
        ShowPlayerInfoChanged();
        // Setting the toggle runs its handler as a tap would when its state changes.
        toggle_Nan.IsOn = Player.PlayerSex == HeadSex.Nan;
        toggle_Nv.IsOn = Player.PlayerSex == HeadSex.Nv;
        SetActive(inputRoot, false);
        input_Name.SetTextWithoutNotify(Player.PlayerName);
    }

    protected override void OnEnable()
    {
        AccountRequests.Current?.StartUpdateUserInfo();
        ShowPlayerInfoChanged();
    }

    protected override void OnDestroy()
    {
        input_Name.OnValueChanged.RemoveListener(OnNameChanged);
        toggle_Nan.OnValueChanged.RemoveListener(OnNanToggled);
        toggle_Nv.OnValueChanged.RemoveListener(OnNvToggled);
    }

    /// <summary>The id, the filtered nickname and the head picture, fetched anew.</summary>
    public void ShowPlayerInfoChanged()
    {
        SetText(text_ID, "ID:" + Player.UserID);
        ShowAccountKind();
        GetPlayerName(Player.PlayerName);
        GetUrlImage();
    }

    /// <summary>The second account entry tells a guest from an account with a phone or a login name.</summary>
    private void ShowAccountKind()
    {
        var (kind, action) = Player.TelPhone.Length > 0 ? (PhoneAccount, ManageAccount)
            : Player.UserName.Length > 0 ? (NamedAccount, ManageAccount)
            : (GuestAccount, BindAccount);
        SetText(text_AccountKind, kind);
        SetText(text_AccountAction, action);
    }

    /// <summary>A default portrait gives way to the one of the stored sex; a downloaded head stays.</summary>
    public void ShowHeadDefaultSex()
    {
        if (head.IsDefault)
        {
            head.ShowDefault(Player.PlayerSex);
        }
    }

    /// <summary>Pushes the sex into the running match's human seat (the puzzle's when its screen is open), and the settings screen's portrait.</summary>
    public void SetGameHeadSex(HeadSex sex)
    {
        if (uIMgr.IsOpen<Puzzle.Screens.UI_MessGame>())
        {
            uIMgr.Get<Puzzle.Screens.UI_MessGame>().UserSeat.player?.SetPlayerHead();
        }
        else if (gameData.GetCurrentGameModelSchedule(gameData._gameModel).gameInfo is GameInfo info)
        {
            info.playerInfos[0].headSex = sex;
            info.uIPlayers[0]?.SetHeadSex(sex);
        }
        if (uIMgr.IsOpen<UI_Setting>())
        {
            uIMgr.Get<UI_Setting>().ShowHeadDefaultSex();
        }
    }

    /// <summary>Shows the word filter's version of <paramref name="name"/>; the stored name is never changed by it.</summary>
    public void GetPlayerName(string name) => StartTask(NicknameFilter.Filter(name, input_Name.SetTextWithoutNotify));

    public void GetUrlImage() => StartTask(head.Download(Player.PlayerHeadURL, Player.PlayerSex));

    private void OnNameChanged(string text) => input_Name.SetTextWithoutNotify(text);

    private void OnNameEdited(string text)
    {
        SetActive(inputRoot, false);
        if (!NicknameRules.IsAcceptable(text))
        {
            ShowAlert(NicknameRules.Refusal);
            input_Name.SetTextWithoutNotify(Player.PlayerName);
        }
        else
        {
            GetPlayerName(text);
            Player.PlayerName = text;
        }
        AccountRequests.Current?.StartUpdateUserInfo();
        if (uIMgr.IsOpen<UI_Setting>())
        {
            uIMgr.Get<UI_Setting>().SetUserName();
        }
    }

    private void OnNanToggled(bool on) => OnSexChosen(on, HeadSex.Nan);

    private void OnNvToggled(bool on) => OnSexChosen(on, HeadSex.Nv);

    private void OnSexChosen(bool on, HeadSex sex)
    {
        if (!on)
        {
            return;
        }
        EffectManager.Instance?.VibratePhone(1);
        Player.PlayerSex = sex;
        SetGameHeadSex(sex);
        AccountRequests.Current?.StartUpdateUserInfo();
        ShowHeadDefaultSex();
    }

    private void OnAccountManagement()
    {
        EffectManager.Instance?.VibratePhone(1);
        if (!DataCfg.IsEnableAccountSystem)
        {
            AccountPopUp().ShowCloseAccount();
            return;
        }
        Debuger.Log("点击账号绑定");
        if (!AccountRequests.CanSend)
        {
            AccountPopUp().ShowNetNoNet();
        }
        else if (Player.UserID.Length == 0)
        {
            AccountPopUp().ShowAccountError();
        }
        else
        {
            uIMgr.Open<IAccountPanelScreen>().OpenAccountPanel();
        }
        Foundation.Analytics.UsageAnalytics.Sink.Event("账号管理", "");
    }

    private UI_PopUp_Account AccountPopUp() => UI_PopUp_Account.Open(uIMgr);

    private static void ShowAlert(string text) => Presentation.Crash.ExceptionHandler.Instance?.Natives?.ShowMessage(text, "好的", static () => { });
}
