/*
 * Edits one of two account values, password or login name, through a single shared input whose
 * labels and masking are switched by the two Show methods. The mode kept in bindingType routes the
 * button tap to SetPassWorld or SetUserName, which check the text locally, raise the busy state
 * and ask the server. The player data changes only after the server accepts; then the screen
 * closes and the profile is redrawn. OnEnable and both Show methods end in Clear, so no typed text
 * passes from one mode or showing to the next.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts.Login;

/// <summary>
/// Sets a new password or the login account name. The stored password is never shown: a password change asks for the
/// current one (when the account has one), which the server checks before it takes the new one.
/// </summary>
public sealed class UI_Login_ChangedInfo : UI_LoginBase
{
    public const string PasswordTitle = "修改密码";
    public const string UserNameTitle = "设置登录账号";
    public const string NameTooShort = "请输入大于6位小于16位的用户名";
    public const string NameAllDigits = "请不要输入纯数字的用户名";
    public const string NameTaken = "登录账号重复请重新输入";
    public const string NameRefused = "登录账号重复或网络失败";
    public const string NameChanged = "登录账号修改成功";
    public const string PasswordTooShort = "请输入大于6位小于16位的密码";
    public const string CurrentPasswordMissing = "请输入原密码";
    public const string PasswordRefused = "密码修改失败或网络连接错误";
    public const string PasswordChanged = "修改密码成功";
    public const string NoPassword = "未设置";

    /// <summary>The fewest characters of a new password or account name.</summary>
    public const int MinLength = 6;

    /// <summary>
    /// The last accepted text of the new-value input; AsciiOnly puts it back into the field when a
    /// change holds any non-ASCII character.
    /// </summary>
    public string userNewInput = "";
    /// <summary>
    /// Until a Show method sets it, it is none and a tap on the button does nothing.
    /// </summary>
    public BindingType bindingType;

    /// <summary>
    /// Stays empty when the account has no password, and is sent to the server as it is.
    /// </summary>
    private string typedCurrent = "";

    /// <summary>The password change asks for the current password: the account has one.</summary>
    private bool asksCurrent;
    private Text title = null!;
    private SceneObject currentInfo = null!;
    private Text currentLabel = null!;
    private Text currentValue = null!;
    private InputField currentInput = null!;
    private SceneObject accountRow = null!;
    private Text accountId = null!;
    private InputField input = null!;
    private Text inputLabel = null!;
    private Text placeholder = null!;
    private Text hint = null!;
    private SceneObject button = null!;


    protected override void FindChildren()
    {
        title = Label("Title");
        currentInfo = FindChild("CurrentInfo")!;
        currentLabel = Label("CurrentInfo/CurrentInfo");
        currentValue = Label("CurrentInfo/CurrentInfo/ID");
        currentInput = Input("CurrentInfo/InputFieldCurrentPassWorld");
        accountRow = FindChild("Account")!;
        accountId = Label("Account/ID");
        input = Input("InputFieldPhoneVerify");
        inputLabel = Label("NewLabel");
        placeholder = Label("InputFieldPhoneVerify/Placeholder");
        hint = Label("InputFieldPhoneVerify/InputHint");
        button = FindChild("Btn_Changed")!;
        AsciiOnly(input, () => userNewInput, text =>
        {
            userNewInput = text;
            RefreshButton();
        });
        // Typing here does not refresh the button; a missing current password is reported only on
        // the tap.
        AsciiOnly(currentInput, () => typedCurrent, text => typedCurrent = text);
        OnClick(button, OnBtnChangedClick);
    }

    protected override void OnEnable()
    {
        SetBackButtonState(true);
        // Clears a busy flag that an earlier showing may have left set, which would otherwise
        // block the button.
        isGetMSing = false;
        Clear();
    }

    /// <summary>The password mode: the current password asked for when there is one, the new one typed masked.</summary>
    public void ShowChangedPassWorld(string currentPassWorld, bool isChanged)
    {
        ArgumentNullException.ThrowIfNull(currentPassWorld);
        bindingType = BindingType.newPassWorld;
        SetText(title, PasswordTitle);
        currentInfo.SetActive(true);
        SetText(currentLabel, "原密码:");
        // The stored password is never drawn, masked or not, whatever the server said of it.
        currentValue.GameObject.SetActive(currentPassWorld.Length == 0);
        SetText(currentValue, NoPassword);
        // Only the length of the stored password matters here: an empty one shows 未设置 and hides
        // the current-password input, any other does the reverse.
        asksCurrent = currentPassWorld.Length > 0;
        currentInput.GameObject.SetActive(asksCurrent);
        // Both modes share this input, so each must set the content type; otherwise the account
        // name could be typed masked or the password in the clear.
        input.ContentType = InputContentType.Password;
        SetText(inputLabel, "新密码:");
        SetText(placeholder, "请输入新密码");
        SetText(hint, "（6-16位字符，不包含中文）");
        accountRow.SetActive(false);
        // Comes last so that text typed in the other mode is dropped even when the panel was not
        // disabled in between.
        Clear();
    }

    /// <summary>The account-name mode, with the account id shown above the input.</summary>
    public void ShowChangedUserName(string currentUserName)
    {
        bindingType = BindingType.newUserID;
        SetText(title, UserNameTitle);
        currentInfo.SetActive(false);
        SetText(currentValue, currentUserName);
        input.ContentType = InputContentType.Standard;
        SetText(inputLabel, "新账号:");
        SetText(placeholder, "请输入新的登录账号");
        SetText(hint, "（6-16位字符，不包含中文，不可为纯数字）");
        accountRow.SetActive(true);
        SetText(accountId, currentUserName);
        Clear();
    }

    /// <summary>The checks in their order; a grey button still says which rule the input misses.</summary>
    private void OnBtnChangedClick()
    {
        // Tests only the busy flag, not isCanClickButton, so a tap on the grey button reaches the
        // length checks and their messages.
        if (isGetMSing)
        {
            return;
        }
        if (bindingType == BindingType.newUserID)
        {
            SetUserName(userNewInput);
        }
        else if (bindingType == BindingType.newPassWorld)
        {
            SetPassWorld(userNewInput);
        }
    }

    /// <summary>
    /// Two requests in a row: is the name free, then set it. The busy state spans both, and each
    /// way out releases it.
    /// </summary>
    private void SetUserName(string name)
    {
        if (name.Length < MinLength)
        {
            ShowPlayerTalk(NameTooShort);
            return;
        }
        // "123456" is long enough but refused here, while "a12345" passes.
        if (VerifyNumeric(name))
        {
            ShowPlayerTalk(NameAllDigits);
            return;
        }
        Busy(true);
        Accounts.StartInspectionAccountNum(name, free =>
        {
            if (!free)
            {
                ShowPlayerTalk(NameTaken);
                Busy(false);
                return;
            }
            // The phone and password go along unchanged; only the name is new.
            Accounts.ChangedUserBindAccount(Player.TelPhone, name, Player.PassWorld, changed =>
            {
                Busy(false);
                if (!changed)
                {
                    ShowPlayerTalk(NameRefused);
                    return;
                }
                // Stored before RefreshServer, so the redraw finds the new name. The parameter is
                // used, not the field, so it is the same name the server accepted.
                Player.UserName = name;
                ShowPlayerTalk(NameChanged);
                CloseLoginUI();
                RefreshServer();
            });
        });
    }

    private void SetPassWorld(string password)
    {
        if (password.Length < MinLength)
        {
            ShowPlayerTalk(PasswordTooShort);
            return;
        }
        // Runs after the length check, so with both inputs empty the player first hears about the
        // new password.
        if (asksCurrent && typedCurrent.Length == 0)
        {
            ShowPlayerTalk(CurrentPasswordMissing);
            return;
        }
        Busy(true);
        Accounts.ChangedUserPassWorld(Player.TelPhone, Player.UserID, password, typedCurrent, changed =>
        {
            Busy(false);
            if (!changed)
            {
                ShowPlayerTalk(PasswordRefused);
                return;
            }
            // Replaced only after the server agrees, so a refusal leaves the local password as it
            // was; it is set before the save call.
            Player.PassWorld = password;
            AccountsTools.SaveUseriOSInfo();
            ShowPlayerTalk(PasswordChanged);
            CloseLoginUI();
            RefreshServer();
        });
    }

    /// <summary>
    /// The flag stops a second tap and the overlay shows the wait; both change together, so every
    /// Busy(true) needs a Busy(false) on each outcome.
    /// </summary>
    private void Busy(bool busy)
    {
        isGetMSing = busy;
        SetLoadingActive(busy);
    }

    /// <summary>
    /// SetTextWithoutNotify skips the listeners, so the stored texts must be emptied and the button
    /// refreshed by hand; otherwise an empty field could still submit old text.
    /// </summary>
    private void Clear()
    {
        input.SetTextWithoutNotify("");
        currentInput.SetTextWithoutNotify("");
        userNewInput = "";
        typedCurrent = "";
        RefreshButton();
    }

    /// <summary>
    /// Five characters leave the button grey and six enable it; the other rules are checked on the
    /// tap.
    /// </summary>
    private void RefreshButton() => SetMainButton(button, userNewInput.Length >= MinLength);
}
