using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// Logs in to another account by account name and password. The account field starts with the current account; the
/// password field always starts empty and shows asterisks only.
/// </summary>
public sealed class UI_Login_MainLogin : UI_LoginBase
{
    public const string WarningKey = "WenXinTiShi";
    public const string WarningTitle = "重要提示！";
    public const string WarningText = "请不要使用同一账号在两台设备上同时进行游戏，以免出现游戏数据异常！";
    public const string WarningButton = "知道了";
    public const string LoginRefused = "用户名或密码错误";

    public string userAccount = "";
    public string userPassWorld = "";

    private InputField accountInput = null!;
    private InputField passWorldInput = null!;
    private SceneObject loginButton = null!;
    private SceneObject clearButton = null!;

    protected override void FindChildren()
    {
        accountInput = Input("InputFieldPhoneNum");
        passWorldInput = Input("InputFieldPassWorld");
        passWorldInput.ContentType = InputContentType.Password;
        loginButton = FindChild("Btn_Login")!;
        clearButton = FindChild("InputFieldPhoneNum/btn_back")!;
        AsciiOnly(accountInput, () => userAccount, text =>
        {
            userAccount = text;
            Refresh();
        });
        AsciiOnly(passWorldInput, () => userPassWorld, text =>
        {
            userPassWorld = text;
            Refresh();
        });
        OnClick(clearButton, OnClearClick);
        OnClick(loginButton, OnBtnLoginClick);
        OnClick(FindChild("Forget")!, () => uI_Login.MainLogin_ForgetPassWorld());
        OnClick(FindChild("Btn_OneKeyLogin")!, () => uI_Login.MainLogin_OneKeyPhoneLoginIn());
    }

    protected override void OnEnable()
    {
        SetBackButtonState(true);
        isGetMSing = false;
        // Back from the forgotten-password panels the inputs are as they were left, and so is the button's rule.
        Refresh();
    }

    /// <summary>The two-device warning, once per installation.</summary>
    protected override void Start()
    {
        var preferences = GameServices.Current.Preferences;
        if (preferences.GetInt(WarningKey) == 0)
        {
            ILoginNatives.Current?.ShowMessage(WarningTitle, WarningText, WarningButton);
            preferences.SetInt(WarningKey, 1);
        }
    }

    /// <summary>The current account in the account field and an empty password field: a stored password is never put on screen.</summary>
    public void OpenMainLogin(bool isChangedPass)
    {
        userAccount = CurrentAccount;
        userPassWorld = "";
        accountInput.SetTextWithoutNotify(userAccount);
        passWorldInput.SetTextWithoutNotify("");
        Refresh();
    }

    private void Refresh()
    {
        clearButton.SetActive(userAccount.Length > 0);
        SetMainButton(loginButton, userAccount.Length > 0 && userPassWorld.Length > 0);
    }

    private void OnClearClick()
    {
        userAccount = "";
        userPassWorld = "";
        accountInput.SetTextWithoutNotify("");
        passWorldInput.SetTextWithoutNotify("");
        Refresh();
    }

    private void OnBtnLoginClick()
    {
        if (!isCanClickButton || isGetMSing)
        {
            return;
        }
        // The account in use with its own password: nothing to log in to.
        if (userAccount == CurrentAccount && userPassWorld == Player.PassWorld)
        {
            uIMgr.CloseUI(uI_Login.GameObject.Name);
            return;
        }
        isGetMSing = true;
        Accounts.StartLoginByAccount(userAccount, userPassWorld, ok =>
        {
            isGetMSing = false;
            if (ok)
            {
                LoginFollowUp();
            }
            else
            {
                ShowPlayerTalk(Accounts.RetryAfterSeconds is { } wait ? TooManyTries(wait) : LoginRefused);
            }
        });
    }
}
