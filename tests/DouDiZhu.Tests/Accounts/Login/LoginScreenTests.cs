/*
 * Drives the account screen of a headless game through taps and typing and compares the panels,
 * labels, alerts and stored player data that follow. Most tests first write the player data or
 * preferences, then open the screen, then work it through the LoginScreen helper, because the
 * opened page shows what was stored by then. No server answers, so a step that needs one ends in a
 * refusal, which arrives on a later frame and has to be waited for. Checks made on the device
 * itself show their alert right after the click.
 */
using DouDiZhu.Accounts;
using DouDiZhu.Accounts.Login;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Crash;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Accounts.Login;

/// <summary>The account screen of the booted game without servers: its panels, their way back, the input checks and the safe forms.</summary>
public sealed class LoginScreenTests : IDisposable
{
    /// <summary>
    /// How long a failed request may take to come back: longer than the request's own time-out, as the failure comes
    /// from a worker thread, which a busy machine can start late.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3 * AccountEndpoints.Standard);

    private readonly BootedGame game = new();
    private readonly LoginScreen login;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row of a theory starts
    /// with its own booted game, and Dispose ends it.
    /// </summary>
    public LoginScreenTests()
    {
        game.BootToLobby();
        login = new LoginScreen(game);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_help_page_opens_by_itself_on_the_first_account_page_only()
    {
        login.Open(firstHelp: true);

        Assert.True(login.Shown(LoginScreen.Help));
        Assert.Equal(1, game.Host.Preferences.GetInt(UI_Login.FirstHelpKey));
        login.Tap(LoginScreen.Help + "/Btn_Close");
        Assert.False(login.Shown(LoginScreen.Help));
        login.Tap(LoginScreen.Frame + "/Btn_Close");

        // The argument only keeps the helper from writing the preference; it does not clear it.
        // What holds the help page back this time is the 1 that the first opening stored, so this
        // fails if the screen stops writing the key.
        login.Open(firstHelp: true);
        Assert.False(login.Shown(LoginScreen.Help));
        Assert.True(login.Shown(LoginScreen.Page));
        Assert.Equal(0, ExceptionHandler.Instance!.num);
    }

    [Fact]
    public void An_unbound_account_offers_the_binding_which_falls_back_to_the_sms_panel_and_back_returns_to_the_page()
    {
        game.Data.playerInfoData.UserID = "12345678";
        login.Open();

        // With no name given to the player, the account line falls back to the user ID. The bound
        // account in the next test has a name and shows that instead.
        Assert.Equal("12345678", login.Label(LoginScreen.Page + "/Info/Account/BG/Info"));
        Assert.Equal(UI_Login_ChangedAccount.NotBound, login.Label(LoginScreen.Page + "/Info/IPhone/BG/Info"));
        Assert.True(login.Shown(LoginScreen.Screen + "/Mask/sign"));
        Assert.True(login.Shown(LoginScreen.Page + "/Info/Account/BG/UserName"));
        Assert.True(login.Shown(LoginScreen.Frame + "/Btn_Help"));
        Assert.False(login.Shown(LoginScreen.Frame + "/Btn_Back"));

        // The desktop has no one-key number: the SMS panel comes in its binding mode, and nothing is reported.
        login.Tap(LoginScreen.Page + "/Info/IPhone/BG");
        // The stack lists the visible panel first, so the account page waits beneath the SMS
        // panel. The back button below removes just the top entry, which brings the page, its sign
        // and the help button back and hides the back button itself.
        Assert.Equal(["BindingPhone", "ChangedAccount"], login.Stack);
        Assert.Equal(UI_Login_BindingPhone.BindTitle, login.Label(LoginScreen.Phone + "/Title"));
        Assert.False(login.Shown(LoginScreen.Page));
        Assert.False(login.Shown(LoginScreen.Screen + "/Mask/sign"));
        Assert.False(login.Shown(LoginScreen.Screen + "/Loading"));
        Assert.Null(LoginScreen.Alert);
        Assert.True(login.Shown(LoginScreen.Frame + "/Btn_Back"));

        login.Tap(LoginScreen.Frame + "/Btn_Back");
        Assert.Equal(["ChangedAccount"], login.Stack);
        Assert.True(login.Shown(LoginScreen.Page));
        Assert.True(login.Shown(LoginScreen.Screen + "/Mask/sign"));
        Assert.False(login.Shown(LoginScreen.Phone));
        Assert.False(login.Shown(LoginScreen.Frame + "/Btn_Back"));
        Assert.True(login.Shown(LoginScreen.Frame + "/Btn_Help"));
    }

    [Fact]
    public void A_bound_account_shows_its_number_masked_and_the_change_locks_the_old_number()
    {
        game.Data.playerInfoData.TelPhone = "13812345678";
        game.Data.playerInfoData.UserName = "lucky_7";
        login.Open();

        Assert.Equal("138****5678", login.Label(LoginScreen.Page + "/Info/IPhone/BG/Info"));
        Assert.Equal(UI_Login_ChangedAccount.ChangeLabel, login.Label(LoginScreen.Page + "/Info/IPhone/BG/Text"));
        Assert.Equal("lucky_7", login.Label(LoginScreen.Page + "/Info/Account/BG/Info"));
        Assert.False(login.Shown(LoginScreen.Screen + "/Mask/sign"));
        Assert.False(login.Shown(LoginScreen.Page + "/Info/Account/BG/UserName"));

        login.Tap(LoginScreen.Page + "/Info/IPhone/BG");
        Assert.Equal(UI_Login_BindingPhone.ChangeTitle, login.Label(LoginScreen.Phone + "/Title"));
        // The old number appears only in this label, masked to its first three and last four
        // digits. The input field stays empty and locked, so a player cannot type over the number
        // that is being replaced.
        Assert.Equal("当前绑定：138****5678", login.Label(LoginScreen.Phone + "/Text"));
        Assert.False(login.Field(LoginScreen.Phone + "/InputFieldPhone").Interactable);
        Assert.Equal("", login.Field(LoginScreen.Phone + "/InputFieldPhone").Text);
    }

    [Fact]
    public void A_number_from_the_one_key_service_starts_its_binding_at_once_and_a_refusal_returns_to_the_page()
    {
        // The wrapper goes in before the screen opens and keeps the device's own natives behind
        // it. Alerts therefore still reach the place where LoginScreen.Alert reads them, and only
        // the question for the number is answered differently.
        var natives = new NumberAnswering(ILoginNatives.Current!, "13812345678");
        ILoginNatives.Current = natives;
        login.Open();

        // A bare click is used because Tap would also run 0.3 seconds of frames, in which the
        // request could already fail and take away the panel that is checked next. The wrapper
        // answers within the call, so the one-key panel is up without waiting.
        game.Headless.Click(LoginScreen.Page + "/Info/IPhone/BG");
        Assert.Equal(UI_Login.OneKeyBindingTitle, natives.AskedTitle);
        Assert.Equal(["OneKeyPhone", "ChangedAccount"], login.Stack);
        var oneKey = login.Ui.GetLoginUI<UI_Login_OneKeyPhone>()!;
        Assert.Equal(("13812345678", UI_LoginBase.BindingType.binding, true), (oneKey.text_telphone, oneKey.bindingType, oneKey.isGetMSing));
        // Without servers the check of the number is refused like a number bound elsewhere.
        game.Headless.StepUntil(() => LoginScreen.Alert != null, Patience);
        // The alert can appear while the panel is still sliding out, so the frames of the slide
        // are run before the stack and the page are checked.
        game.Headless.Advance(0.3f);

        Assert.Equal(UI_LoginBase.PhoneTaken, LoginScreen.Alert);
        Assert.Equal(["ChangedAccount"], login.Stack);
        Assert.True(login.Shown(LoginScreen.Page));
        Assert.Equal("", game.Data.playerInfoData.TelPhone);
    }

    /// <summary>
    /// A null message means that no alert may appear at all. The letters in 1abcdefghij pass, so a
    /// caller that needs digits only cannot rely on this check.
    /// </summary>
    [Theory]
    [InlineData("", false, UI_LoginBase.NoPhone)]
    [InlineData("1381234567", false, UI_LoginBase.BadPhone)] // 10 characters
    [InlineData("138123456789", false, UI_LoginBase.BadPhone)] // 12 characters
    [InlineData("23812345678", false, UI_LoginBase.BadPhone)] // not starting with 1
    [InlineData("1abcdefghij", true, null)] // only the length and the first character count
    [InlineData("13812345678", true, null)]
    public void The_phone_check_takes_eleven_characters_starting_with_one(string phone, bool valid, string? message)
    {
        login.Open();
        var panel = login.Ui.GetLoginUI<UI_Login_BindingPhone>()!;

        // The variant with the alert runs first and its alert is read before the silent one is
        // called; both must give the same verdict on the same input.
        Assert.Equal(valid, panel.VerifyPhoneNumWithPop(phone));
        Assert.Equal(message, LoginScreen.Alert);
        Assert.Equal(valid, panel.VerifyPhoneNum(phone));
    }

    /// <summary>
    /// Five and seven characters get the same message, and 12ab56 passes because its length is six;
    /// whether the characters are digits is not looked at.
    /// </summary>
    [Theory]
    [InlineData("", false, UI_LoginBase.NoCode)]
    [InlineData("12345", false, UI_LoginBase.BadCode)]
    [InlineData("1234567", false, UI_LoginBase.BadCode)]
    [InlineData("12ab56", true, null)]
    public void The_code_check_takes_any_six_characters(string code, bool valid, string? message)
    {
        login.Open();
        var panel = login.Ui.GetLoginUI<UI_Login_NewPhone>()!;

        Assert.Equal(valid, panel.VerifyCodeNumWithPop(code));
        Assert.Equal(message, LoginScreen.Alert);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("0123", true)]
    [InlineData("12a3", false)]
    [InlineData("12三4", false)]
    public void Only_ascii_digits_are_numeric(string text, bool numeric) => Assert.Equal(numeric, UI_LoginBase.VerifyNumeric(text));

    /// <summary>
    /// The tail is taken by position, not counted from the end: 138123456789 gives 5678, where its
    /// real last four would be 6789. A text of seven characters has nothing at those positions, so
    /// nothing follows the asterisks.
    /// </summary>
    [Theory]
    [InlineData("13812345678", "138****5678")]
    [InlineData("138123456789", "138****5678")] // positions 8 to 11 only
    [InlineData("1381234", "138****")] // shorter than a number: no more than the first three
    [InlineData("13", "13****")]
    [InlineData("", "****")]
    public void A_phone_number_is_masked_to_its_first_three_and_last_four(string phone, string masked) =>
        Assert.Equal(masked, UI_LoginBase.PrivacyTelPhone(phone));

    [Theory]
    [InlineData(false, "abcde", UI_Login_ChangedInfo.NameTooShort)]
    [InlineData(false, "123456", UI_Login_ChangedInfo.NameAllDigits)]
    // Six letters pass both rules and go to the server's check, which cannot be reached here.
    [InlineData(false, "abcdef", UI_Login_ChangedInfo.NameTaken)]
    [InlineData(true, "abc12", UI_Login_ChangedInfo.PasswordTooShort)]
    [InlineData(true, "abc123", UI_Login_ChangedInfo.PasswordRefused)]
    public void The_new_account_name_and_password_are_checked_in_order(bool password, string typed, string message)
    {
        game.Data.playerInfoData.UserID = "12345678";
        login.Open();
        // Both entries lead to the same panel with the same input field and button, and the entry
        // that was tapped decides which rules and messages apply. The UserName entry is there only
        // while the account has no name of its own.
        login.Tap(LoginScreen.Page + (password ? "/Info/PassWorld/BG" : "/Info/Account/BG/UserName/BG"));
        var input = LoginScreen.ChangedInfo + "/InputFieldPhoneVerify";

        login.Type(input, typed);
        // The button is grey exactly while the text is too short: abcde with five characters
        // leaves it grey, 123456 with six does not. Grey is only a look, since the click below
        // still reaches the check and brings up the message for a short text.
        Assert.Equal(typed.Length < UI_Login_ChangedInfo.MinLength, login.Grey(LoginScreen.ChangedInfo + "/Btn_Changed"));
        game.Headless.Click(LoginScreen.ChangedInfo + "/Btn_Changed");
        // A request fails on its own thread without servers; its answer comes back on a later frame.
        game.Headless.StepUntil(() => LoginScreen.Alert != null, Patience);

        Assert.Equal(message, LoginScreen.Alert);
        Assert.True(login.Shown(LoginScreen.ChangedInfo));
        // Each row ends in a refusal, so the typed name must not have reached the player data.
        Assert.Equal("", game.Data.playerInfoData.UserName);
    }

    [Fact]
    public void A_password_change_never_shows_the_stored_password_and_asks_for_the_current_one()
    {
        game.Data.playerInfoData.PassWorld = "secret-1";
        login.Open();
        login.Tap(LoginScreen.Page + "/Info/PassWorld/BG");

        // The field for the current password comes up because a password is stored. It takes the
        // place of the ID line and starts empty, so the player has to type what the game already
        // holds.
        var current = LoginScreen.ChangedInfo + "/CurrentInfo/InputFieldCurrentPassWorld";
        Assert.True(login.Shown(current));
        Assert.False(login.Shown(LoginScreen.ChangedInfo + "/CurrentInfo/CurrentInfo/ID"));
        Assert.Equal("", login.Field(current).Text);
        login.Type(LoginScreen.ChangedInfo + "/InputFieldPhoneVerify", "new-pass");
        // The new password has eight characters and its label shows eight asterisks, so the label
        // gives away the length but not the text.
        Assert.Equal("********", login.Label(LoginScreen.ChangedInfo + "/InputFieldPhoneVerify/Text"));
        game.Headless.Click(LoginScreen.ChangedInfo + "/Btn_Changed");
        // The alert is there directly after the click with no wait for a request, so the missing
        // current password is noticed before anything is sent.
        Assert.Equal(UI_Login_ChangedInfo.CurrentPasswordMissing, LoginScreen.Alert);
        Assert.DoesNotContain(AllLabels(), text => text.Contains("secret-1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_warning_before_the_login_panel_keeps_its_lines_inside_its_box()
    {
        login.Open();
        login.Tap(LoginScreen.Page + "/Btn_ChangedAccount");

        Assert.True(login.AlertShown);
        var title = ProtogenesisSDK.OverlayCanvasName + "/" + ProtogenesisSDK.MessageBoxName + "/Box/Title";
        // The box joins title and text in one label and breaks them into lines, so the line breaks
        // are taken out before the wording is compared.
        Assert.Equal(UI_Login_MainLogin.WarningTitle + UI_Login_MainLogin.WarningText,
            game.Host.Find(title)!.GetComponent<Text>()!.Value.Replace("\n", "", StringComparison.Ordinal));
        Placement.AssertTextFits(game.Host, title);
    }

    [Fact]
    public void The_login_panel_starts_with_the_account_and_an_empty_masked_password_and_refuses_other_than_ascii()
    {
        game.Data.playerInfoData.UserID = "12345678";
        game.Data.playerInfoData.PassWorld = "secret-1";
        login.Open();
        login.Tap(LoginScreen.Page + "/Btn_ChangedAccount");

        Assert.Equal(UI_Login_MainLogin.WarningTitle, LoginScreen.Alert);
        Assert.True(login.AlertShown);
        Assert.Equal(1, game.Host.Preferences.GetInt(UI_Login_MainLogin.WarningKey));
        // The warning has to be gone here, or the last check of this test could not tell a second
        // warning from the first one left standing.
        login.Dismiss();
        var account = LoginScreen.MainLogin + "/InputFieldPhoneNum";
        var password = LoginScreen.MainLogin + "/InputFieldPassWorld";
        Assert.Equal("12345678", login.Field(account).Text);
        Assert.Equal("", login.Field(password).Text);
        Assert.True(login.Grey(LoginScreen.MainLogin + "/Btn_Login"));

        login.Type(account, "abc");
        // This types into the field that still has the focus. The helper's Type would empty the
        // field first, and the check could then not show that abc survives a refused character.
        game.Headless.Input.Type("中");
        game.Headless.Step();
        Assert.Equal("abc", login.Field(account).Text);
        login.Type(password, "pw");
        game.Headless.Input.Type("码");
        game.Headless.Step();
        Assert.Equal("pw", login.Field(password).Text);
        Assert.Equal("**", login.Label(password + "/Text"));
        Assert.False(login.Grey(LoginScreen.MainLogin + "/Btn_Login"));

        // The small button in the account field clears the password as well, and with nothing left
        // to clear it hides itself.
        login.Tap(account + "/btn_back");
        Assert.Equal(("", ""), (login.Field(account).Text, login.Field(password).Text));
        Assert.True(login.Grey(LoginScreen.MainLogin + "/Btn_Login"));
        Assert.False(login.Shown(account + "/btn_back"));

        // The two-device warning comes once per installation.
        login.Tap(LoginScreen.Frame + "/Btn_Back");
        login.Tap(LoginScreen.Page + "/Btn_ChangedAccount");
        Assert.True(login.Shown(LoginScreen.MainLogin));
        Assert.False(login.AlertShown);
    }

    [Fact]
    public void Logging_in_to_the_account_in_use_with_its_password_only_closes_the_screen()
    {
        game.Data.playerInfoData.UserID = "12345678";
        game.Data.playerInfoData.PassWorld = "secret-1";
        // Marks the two-device warning as already seen. Otherwise it would come up with the login
        // panel, and the check for no alert at the end would fail.
        game.Host.Preferences.SetInt(UI_Login_MainLogin.WarningKey, 1);
        login.Open();
        Assert.True(CallAndroid.loginState);
        login.Tap(LoginScreen.Page + "/Btn_ChangedAccount");

        // Only the password is typed, as the panel already holds the user ID as its account.
        // Without servers a login request could not succeed, so the closing shows that the match
        // with the stored account is settled on the device.
        login.Type(LoginScreen.MainLogin + "/InputFieldPassWorld", "secret-1");
        login.Tap(LoginScreen.MainLogin + "/Btn_Login");

        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UILogin));
        Assert.Null(LoginScreen.Alert);
    }

    [Fact]
    public void The_close_button_ends_the_login_state_and_a_reopening_starts_on_the_account_page()
    {
        login.Open();
        // Goes one panel deep before closing, so the reopening proves that the old stack is
        // dropped; otherwise ChangedInfo would still be on it.
        login.Tap(LoginScreen.Page + "/Info/PassWorld/BG");

        login.Tap(LoginScreen.Frame + "/Btn_Close");
        Assert.False(CallAndroid.loginState);
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UILogin));

        login.Open();
        Assert.True(CallAndroid.loginState);
        Assert.Equal(["ChangedAccount"], login.Stack);
        Assert.True(login.Shown(LoginScreen.Page));
        Assert.False(login.Shown(LoginScreen.ChangedInfo));
    }

    /// <summary>The native side of a phone whose one-key service knows its number.</summary>
    private sealed class NumberAnswering(ILoginNatives device, string number) : ILoginNatives
    {
        public string? AskedTitle { get; private set; }

        public bool LoginState { get => device.LoginState; set => device.LoginState = value; }

        public void ShowMessage(string title) => device.ShowMessage(title);

        public void ShowMessage(string title, string message, string ok) => device.ShowMessage(title, message, ok);

        public void InitShanYanSDK() => device.InitShanYanSDK();

        /// <summary>
        /// Calls back before returning, on the caller's own thread, so whoever asks must be ready
        /// for the answer while still inside this call.
        /// </summary>
        public void GetShanYanPhoneNum(string title, Action<string> answer)
        {
            AskedTitle = title;
            answer(number);
        }
    }

    private IEnumerable<string> AllLabels()
    {
        var labels = new List<Engine.Ui.Text>();
        // Hidden panels are searched too, so a stored password written to a label that is not on
        // show also fails the test. Only texts below the login screen are covered, not the native
        // alert, which has a canvas of its own.
        game.Host.Find(LoginScreen.Screen)!.GetComponentsInChildren(labels, includeInactive: true);
        return labels.Select(static label => label.Value);
    }
}
