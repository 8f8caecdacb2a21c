using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// The base of every panel of the account screen: the frame it belongs to, the phone and code checks with their
/// messages, the masked phone number, messages through the native alert, the main-button gate, the ASCII-only inputs
/// and the follow-up of a successful login.
/// </summary>
public abstract class UI_LoginBase : UIBase
{
    /// <summary>What a panel is doing.</summary>
    public enum BindingType
    {
        none = 0,
        binding = 1,
        login = 2,
        bindingPhone = 3,
        changedPhone = 4,
        newPhone = 5,
        newUserID = 6,
        newPassWorld = 7,
    }

    public const string NoPhone = "请输入手机号";
    public const string BadPhone = "输入的手机号不合法";
    public const string NoCode = "请输入验证码";
    public const string BadCode = "请输入6位验证码";
    public const string WrongCode = "请输入正确的验证码";
    public const string PhoneTaken = "此手机号已绑定其他账号，请尝试其他手机号";
    public const string CodeNotSent = "验证码获取失败,请检查手机号并重新获取";
    public const string PhoneLoginFailed = "手机号登录失败请重试";
    public const string PhoneBound = "手机号绑定成功";
    public const string TooFrequent = "请求过于频繁，请稍后再试";

    /// <summary>The refusal of a login or code check after too many wrong tries, with the whole minutes left to wait.</summary>
    public static string TooManyTries(int seconds) => $"错误次数过多，请{(seconds + 59) / 60}分钟后再试";

    /// <summary>Gold the first binding of a phone pays.</summary>
    public const int BindingReward = 100;

    public UI_Login uI_Login = null!;
    public string userPhoneNum = "";
    public string checksMS = "";
    public bool isGetMSing;
    public bool isCheckFinish = true;
    public bool isCanClickButton;

    protected PlayerInfoData Player => gameData.playerInfoData;

    /// <summary>The account client on the persistent root.</summary>
    protected static AccountsSystem Accounts =>
        AccountsSystem.Instance ?? throw new InvalidOperationException("The account client is not running.");

    /// <summary>Joins the panel to its frame and looks up its children, hidden ones included; the frame calls it once.</summary>
    internal void Attach(UI_Login frame)
    {
        uI_Login = frame;
        FindChildren();
    }

    /// <summary>Looks up the children the panel works with and binds its buttons and inputs.</summary>
    protected abstract void FindChildren();

    public void SetBackButtonState(bool isActive) => uI_Login.SetBackButtonState(isActive);

    public void SetLoadingActive(bool isActive) => uI_Login.SetLoadingActive(isActive);

    /// <summary>Shows <paramref name="str"/> as the native alert's title and logs it.</summary>
    public void ShowPlayerTalk(string str)
    {
        Debuger.Log(str);
        ILoginNatives.Current?.ShowMessage(str);
    }

    public void CloseLoginUI() => uIMgr.Close<IAccountPanelScreen>();

    /// <summary>Redraws the profile's account block when the profile is open.</summary>
    public void RefreshServer()
    {
        if (uIMgr.IsOpen<UI_PlayerInfo>())
        {
            uIMgr.Get<UI_PlayerInfo>().RefreshServerUI();
        }
    }

    public bool VerifyPhoneNumWithPop(string text)
    {
        if (text.Length == 0)
        {
            ShowPlayerTalk(NoPhone);
            return false;
        }
        if (!VerifyPhoneNum(text))
        {
            ShowPlayerTalk(BadPhone);
            return false;
        }
        return true;
    }

    /// <summary>Eleven characters starting with "1"; the other characters are not checked.</summary>
    public bool VerifyPhoneNum(string text) => text.Length == 11 && text[0] == '1';

    public bool VerifyCodeNumWithPop(string text)
    {
        if (text.Length == 0)
        {
            ShowPlayerTalk(NoCode);
            return false;
        }
        if (!VerifyCodeNum(text))
        {
            ShowPlayerTalk(BadCode);
            return false;
        }
        return true;
    }

    /// <summary>Six characters of any kind; the server checks the digits.</summary>
    public bool VerifyCodeNum(string text) => text.Length == 6;

    /// <summary>True when <paramref name="text"/> is not empty and holds the ASCII digits only.</summary>
    public static bool VerifyNumeric(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);

    /// <summary>
    /// The first three characters, "****" and the characters at positions 8 to 11. A shorter stored number (one a cloud
    /// copy wrote) shows no more than its first three characters.
    /// </summary>
    public static string PrivacyTelPhone(string telPhone)
    {
        ArgumentNullException.ThrowIfNull(telPhone);
        return telPhone.Length < 11 ? telPhone[..Math.Min(3, telPhone.Length)] + "****" : telPhone[..3] + "****" + telPhone.Substring(7, 4);
    }

    /// <summary>Enables or disables the panel's main button; a disabled one is drawn grey and its tap does nothing.</summary>
    protected void SetMainButton(SceneObject button, bool enabled)
    {
        isCanClickButton = enabled;
        Require(button).Gray = !enabled;
    }

    protected void OnClick(SceneObject button, Action action) => AddListenerOnClick(button, _ => action());

    /// <summary>
    /// Takes every change of <paramref name="field"/> that holds ASCII only; a change with any other character puts
    /// the field back to its last accepted text.
    /// </summary>
    protected static void AsciiOnly(InputField field, Func<string> accepted, Action<string> accept) =>
        field.OnValueChanged.AddListener(text =>
        {
            if (text.All(char.IsAscii))
            {
                accept(text);
            }
            else
            {
                field.SetTextWithoutNotify(accepted());
            }
        });

    protected InputField Input(string path) => FindAndGetComponent<InputField>(path);

    protected Text Label(string path) => FindAndGetComponent<Text>(path);

    /// <summary>
    /// After a successful login: a failed download only hides the overlay; the download of the account's saved data
    /// starts behind the overlay, and its own end decides what follows.
    /// </summary>
    protected void LoginFollowUp()
    {
        var updateData = Accounts.accountsUpdateData ?? throw new InvalidOperationException("The cloud save is not running.");
        updateData.synchronizationFail = () => SetLoadingActive(false);
        updateData.StartDownloadUserInfo();
        SetLoadingActive(true);
    }

    /// <summary>
    /// After the server bound <paramref name="number"/>: stored, told, the screen closed and the profile redrawn; the
    /// first phone an account gets pays the binding reward with its pop-up.
    /// </summary>
    protected void BindingSucceeded(string number)
    {
        var first = Player.TelPhone.Length == 0;
        Player.TelPhone = number;
        ShowPlayerTalk(PhoneBound);
        CloseLoginUI();
        RefreshServer();
        if (first)
        {
            Player.PlayerGold += BindingReward;
            uIMgr.Open<UI_Congratulate>().ShowGold(BindingReward, false, false);
        }
    }

    /// <summary>The panel's request has been answered: not busy, no overlay.</summary>
    protected void Done()
    {
        isGetMSing = false;
        SetLoadingActive(false);
    }

    /// <summary>The account's display: the login name, or the id while it has none.</summary>
    protected string CurrentAccount => Player.UserName.Length > 0 ? Player.UserName : Player.UserID;

    private static Image Require(SceneObject button) =>
        button.GetComponent<Image>() ?? throw new InvalidOperationException($"'{button.Name}' has no image.");
}
