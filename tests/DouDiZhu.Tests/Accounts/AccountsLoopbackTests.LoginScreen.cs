/*
 * Plays the account screen of a booted game by taps and typed text, then checks the alerts and
 * labels shown, the player data in the game and the account records on the server side. A test
 * boots a game on a named data folder, activates it, opens the screen through OpenFromProfile and
 * uses WaitFor to run the game until an answer has arrived. State that is not under test is
 * prepared by calling Client directly through Answer, which returns whether the request succeeded.
 * Two times are involved: game.Headless.Advance moves the game's own time and with it the
 * countdowns, while clock.Advance moves the time by which the server measures its waits.
 */
using System.Text.RegularExpressions;
using DouDiZhu.Accounts;
using DouDiZhu.Accounts.Login;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Presentation.Crash;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Tests.Accounts.Login;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Lobby;

namespace DouDiZhu.Tests.Accounts;

/// <summary>The account screen against the stand-in account server: taps and typing only, codes read from the outbox.</summary>
public sealed partial class AccountsLoopbackTests
{
    private const string ScreenPassword = "pa55-Word";

    [Fact]
    public void A_phone_bound_on_the_screen_with_the_outbox_code_pays_100_gold_once_after_a_60_second_countdown()
    {
        using var game = Boot("bind-screen");
        Activate(game);
        var login = OpenFromProfile(game);
        var gold = game.Data.playerInfoData.PlayerGold;
        const string phone = "13900001111";
        // Each showing reports the main interface's "again".
        WaitFor(game, () => Accounts.Records(game.Data.playerInfoData.UserID, "usage")
            .Any(static record => record.Contains("\"viewID\":1,\"opID\":5", StringComparison.Ordinal)));

        login.Tap(LoginScreen.Page + "/Info/IPhone/BG");
        login.Type(LoginScreen.Phone + "/InputFieldPhone", phone);
        // The countdown is fetched before the click so that the wait below can catch it as soon as
        // it runs, while the label still reads 60.
        var countdown = login.Ui.GetLoginUI<UI_Login_BindingPhone>()!.countdown;
        game.Headless.Click(LoginScreen.Phone + "/Btn_GetVerify");
        WaitFor(game, () => countdown.isUpdate);
        // Kept as the zero point of the count, because the waits that follow use up an unknown
        // part of the sixty seconds.
        var begun = game.Host.Time.Time;
        Assert.Equal("重新发送(60)s", login.Label(LoginScreen.Phone + "/Btn_GetVerify/Text"));
        Assert.True(login.Grey(LoginScreen.Phone + "/Btn_GetVerify"));
        Assert.False(login.Field(LoginScreen.Phone + "/InputFieldPhone").Interactable);
        WaitFor(game, () => !login.Shown(LoginScreen.Screen + "/Loading"));
        var code = OutboxCode(phone);

        // A single wrong check does not use the code up: the same code binds the number further
        // down.
        login.Type(LoginScreen.Phone + "/InputFieldPhoneVerify", Wrong(code));
        login.Tap(LoginScreen.Phone + "/Button");
        WaitFor(game, () => LoginScreen.Alert == UI_LoginBase.WrongCode);
        login.Dismiss();
        // A tap during the countdown sends nothing; the count ends sixty seconds after it began.
        game.Headless.Click(LoginScreen.Phone + "/Btn_GetVerify");
        // Brings the game to 59.8 seconds after the start, whatever the waits took: if 2.5 seconds
        // have passed, it advances 57.3. The label must then still show 1, and the next 0.3
        // seconds carry the count past 60. OutboxCode reads the newest message, so a second one
        // would normally show up as a different code.
        game.Headless.Advance(59.8f - (float)(game.Host.Time.Time - begun));
        Assert.Equal(code, OutboxCode(phone));
        Assert.Equal("重新发送(1)s", login.Label(LoginScreen.Phone + "/Btn_GetVerify/Text"));
        game.Headless.Advance(0.3f);
        Assert.Equal(SmsCountdown.GetCode, login.Label(LoginScreen.Phone + "/Btn_GetVerify/Text"));
        Assert.True(login.Field(LoginScreen.Phone + "/InputFieldPhone").Interactable);
        Assert.False(login.Grey(LoginScreen.Phone + "/Btn_GetVerify"));

        login.Type(LoginScreen.Phone + "/InputFieldPhoneVerify", code);
        game.Headless.Click(LoginScreen.Phone + "/Button");
        WaitFor(game, () => LoginScreen.Alert == UI_LoginBase.PhoneBound);

        Assert.Equal(gold + UI_LoginBase.BindingReward, game.Data.playerInfoData.PlayerGold);
        Assert.Equal(phone, game.Data.playerInfoData.TelPhone);
        // The number has to be in the server's record as well as in the game's data, since the
        // game could have changed its own copy alone.
        Assert.Equal(phone, Accounts.FindByUserId(game.Data.playerInfoData.UserID)!.Phone);
        var screens = UIManager.GetInstance();
        Assert.False(screens.IsOpen(TemplateStr.UILogin));
        Assert.True(screens.IsOpen(UIManager.NameOf<UI_Congratulate>()));
        Assert.Equal("BG/Ordinary", PanelPath(((UI_Congratulate)screens.GetUI(UIManager.NameOf<UI_Congratulate>())).ShownPanel!));
        // The profile beneath no longer calls the player a guest.
        Assert.Equal(UI_PlayerInfo_Server.PhoneAccount, login.Label(ProfileScreenTests.Block + "/Account/NoHave/Text"));
        // The number is bound now: the page offers a change, which pays nothing.
        login.Dismiss();
        // The reward screen is closed before the account page is opened again, so that the label
        // and the gold are read after a fresh opening.
        screens.CloseUI(UIManager.NameOf<UI_Congratulate>());
        login.Open();
        Assert.Equal(UI_Login_ChangedAccount.ChangeLabel, login.Label(LoginScreen.Page + "/Info/IPhone/BG/Text"));
        Assert.Equal(gold + UI_LoginBase.BindingReward, game.Data.playerInfoData.PlayerGold);
    }

    [Fact]
    public void A_bound_number_is_changed_after_codes_for_the_old_and_the_new_number_and_pays_nothing()
    {
        using var game = Boot("change-screen");
        Activate(game);
        const string old = "13900003333";
        const string fresh = "13900004444";
        // Binds the old number without the screen: a code is sent, checked and then used for the
        // binding. The player data is filled in by hand afterwards, as these direct calls bypass
        // the panels that would otherwise do it.
        var code = SendCode(game, old);
        Assert.True(Answer(game, cb => Client.StartChecksMS(old, code, cb)));
        Assert.True(Answer(game, cb => Client.StartUserBindPhone(old, "", "", cb)));
        game.Data.playerInfoData.TelPhone = old;
        // Read after the preparation, so that the comparison at the end covers the change of
        // number alone.
        var gold = game.Data.playerInfoData.PlayerGold;
        var login = OpenFromProfile(game);

        login.Tap(LoginScreen.Page + "/Info/IPhone/BG");
        login.Tap(LoginScreen.Phone + "/Btn_GetVerify");
        WaitFor(game, () => !login.Shown(LoginScreen.Screen + "/Loading"));
        login.Type(LoginScreen.Phone + "/InputFieldPhoneVerify", OutboxCode(old));
        login.Tap(LoginScreen.Phone + "/Button");
        WaitFor(game, () => login.Shown(LoginScreen.NewPhone));
        game.Headless.Advance(0.3f);
        // The stack lists the newest panel first: the page was opened first, then the panel for
        // the old number, then the one for the new number.
        Assert.Equal(["NewPhone", "BindingPhone", "ChangedAccount"], login.Stack);

        login.Type(LoginScreen.NewPhone + "/InputFieldPhone", fresh);
        login.Tap(LoginScreen.NewPhone + "/Btn_GetVerify");
        // Waiting for the loading sign alone is not enough here: OutboxCode throws when the file
        // holds no message for the number, so the number must have appeared in it first.
        WaitFor(game, () => !login.Shown(LoginScreen.Screen + "/Loading") && File.ReadAllText(Outbox).Contains(fresh, StringComparison.Ordinal));
        login.Type(LoginScreen.NewPhone + "/InputFieldPhoneVerify", OutboxCode(fresh));
        login.Tap(LoginScreen.NewPhone + "/Button");
        WaitFor(game, () => !UIManager.GetInstance().IsOpen(TemplateStr.UILogin));

        Assert.Equal(fresh, game.Data.playerInfoData.TelPhone);
        Assert.Equal(fresh, Accounts.FindByUserId(game.Data.playerInfoData.UserID)!.Phone);
        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        Assert.False(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Congratulate>()));
    }

    [Fact]
    public void An_account_name_and_password_set_on_the_screen_log_in_on_a_second_data_folder_to_the_same_progress()
    {
        // Declared outside the block because it outlives the first game, which is disposed before
        // the second one boots.
        string id;
        using (var first = Boot("screen-first"))
        {
            Activate(first);
            id = first.Data.playerInfoData.UserID;
            var login = OpenFromProfile(first);
            SetOnScreen(first, login, "/Info/Account/BG/UserName/BG", "lucky_seven", UI_Login_ChangedInfo.NameChanged);
            login.Open();
            SetOnScreen(first, login, "/Info/PassWorld/BG", ScreenPassword, UI_Login_ChangedInfo.PasswordChanged);
            // The password must also reach the data kept by HostActivityStore, where it stands as
            // readable text under "userpwd".
            Assert.Contains("\"userpwd\":\"" + ScreenPassword + "\"", HostActivityStore.GetiOSData(), StringComparison.Ordinal);
            first.Data.playerInfoData.PlayerWinNum = 9;
            first.Data.playerInfoData.PlayerGold = 4321;
            // The first game may end only after the server's copy holds the new gold; otherwise
            // the second game could be given older progress.
            WaitFor(first, () => Accounts.LoadCloudCopy(id)["PlayerGold"] == "4321");
        }

        using var second = Boot("screen-second");
        Activate(second);
        var other = OpenFromProfile(second);
        other.Tap(LoginScreen.Page + "/Btn_ChangedAccount");
        // Closes the warning that comes up on the way to the login panel. Tests that store 1 under
        // WarningKey beforehand do not meet it.
        other.Dismiss();
        other.Type(LoginScreen.MainLogin + "/InputFieldPhoneNum", "lucky_seven");
        other.Type(LoginScreen.MainLogin + "/InputFieldPassWorld", "wrong-one");
        other.Tap(LoginScreen.MainLogin + "/Btn_Login");
        WaitFor(second, () => LoginScreen.Alert == UI_Login_MainLogin.LoginRefused);
        other.Dismiss();
        other.Type(LoginScreen.MainLogin + "/InputFieldPassWorld", ScreenPassword);
        second.Headless.Click(LoginScreen.MainLogin + "/Btn_Login");
        WaitFor(second, () => LoginScreen.Alert == AccountAlerts.SyncedRestart);
        // The loading sign stays up behind the alert after a successful login, unlike after the
        // requests for a code, where its disappearance marks the end.
        Assert.True(other.Shown(LoginScreen.Screen + "/Loading"));

        Assert.Equal(id, second.Data.playerInfoData.UserID);
        Assert.Equal((9, 4321), (second.Data.playerInfoData.PlayerWinNum, second.Data.playerInfoData.PlayerGold));
        Assert.Equal("lucky_seven", second.Data.playerInfoData.UserName);

        // The alert's button restarts the main scene over the settings, profile and account screens still open.
        var errors = ExceptionHandler.Instance!.num;
        other.Dismiss();
        second.Headless.Step(3);
        // The handler's count is compared with the one taken before the restart, so an exception
        // raised while the old screens are torn down fails the test even though the lobby appears.
        Assert.Equal(errors, ExceptionHandler.Instance.num);
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UILobby));
        Assert.Equal("4321", second.Host.Find("Canvas/UILobby/TopBar/Gold/Text")!.GetComponent<Text>()!.Value);
        // Each of those screens opens again in the new scene.
        OpenFromProfile(second);
        Assert.Equal(errors, ExceptionHandler.Instance.num);
    }

    [Fact]
    public void The_one_key_button_of_a_desktop_logs_in_by_phone_and_code_to_the_account_bound_to_that_phone()
    {
        const string phone = "13900005555";
        string id;
        using (var first = Boot("phone-first"))
        {
            Activate(first);
            id = first.Data.playerInfoData.UserID;
            // The first game only serves to tie the number to its player; the second starts on
            // another data folder and must end up with the first one's id.
            var code = SendCode(first, phone);
            Assert.True(Answer(first, cb => Client.StartChecksMS(phone, code, cb)));
            Assert.True(Answer(first, cb => Client.StartUserBindPhone(phone, "", "", cb)));
        }
        using var second = Boot("phone-second");
        Activate(second);
        second.Host.Preferences.SetInt(UI_Login_MainLogin.WarningKey, 1);
        var login = OpenFromProfile(second);
        login.Tap(LoginScreen.Page + "/Btn_ChangedAccount");

        login.Tap(LoginScreen.MainLogin + "/Btn_OneKeyLogin");
        // The button leads to the same panel that binds a number, told apart here by its title; on
        // this path a correct code logs in to the existing account.
        Assert.Equal(UI_Login_BindingPhone.LoginTitle, login.Label(LoginScreen.Phone + "/Title"));
        login.Type(LoginScreen.Phone + "/InputFieldPhone", phone);
        login.Tap(LoginScreen.Phone + "/Btn_GetVerify");
        WaitFor(second, () => !login.Shown(LoginScreen.Screen + "/Loading"));
        login.Type(LoginScreen.Phone + "/InputFieldPhoneVerify", OutboxCode(phone));
        login.Tap(LoginScreen.Phone + "/Button");
        WaitFor(second, () => LoginScreen.Alert == AccountAlerts.SyncedRestart);

        Assert.Equal(id, second.Data.playerInfoData.UserID);
        Assert.Equal(phone, second.Data.playerInfoData.TelPhone);
    }

    [Fact]
    public void A_password_change_on_the_screen_needs_the_current_password()
    {
        using var game = Boot("screen-change");
        Activate(game);
        // The empty first argument is the phone: the name and password are set for an account with
        // no number. The next line copies the password into the player data, which the direct call
        // is not relied on to do.
        Assert.True(Answer(game, cb => Client.ChangedUserBindAccount("", "change_me", ScreenPassword, cb)));
        game.Data.playerInfoData.PassWorld = ScreenPassword;
        var login = OpenFromProfile(game);

        login.Tap(LoginScreen.Page + "/Info/PassWorld/BG");
        login.Type(LoginScreen.ChangedInfo + "/CurrentInfo/InputFieldCurrentPassWorld", "not-it");
        // Despite its name, this field takes the new password on this panel. It is typed once:
        // after the refusal only the current password is corrected, and "brand-new" is still there
        // for the second tap.
        login.Type(LoginScreen.ChangedInfo + "/InputFieldPhoneVerify", "brand-new");
        login.Tap(LoginScreen.ChangedInfo + "/Btn_Changed");
        WaitFor(game, () => LoginScreen.Alert == UI_Login_ChangedInfo.PasswordRefused);
        login.Dismiss();
        Assert.Equal(ScreenPassword, game.Data.playerInfoData.PassWorld);
        login.Type(LoginScreen.ChangedInfo + "/CurrentInfo/InputFieldCurrentPassWorld", ScreenPassword);
        login.Tap(LoginScreen.ChangedInfo + "/Btn_Changed");
        WaitFor(game, () => LoginScreen.Alert == UI_Login_ChangedInfo.PasswordChanged);

        Assert.Equal("brand-new", game.Data.playerInfoData.PassWorld);
        // Logging in with the new password shows that the server took the change, not just the
        // player data.
        Assert.True(Answer(game, cb => Client.StartLoginByAccount("change_me", "brand-new", cb)));
    }

    [Fact]
    public void A_forgotten_password_is_reset_for_the_account_of_the_checked_phone_and_written_to_the_account_record()
    {
        using var game = Boot("screen-reset");
        Activate(game);
        const string phone = "13700002222";
        var code = SendCode(game, phone);
        Assert.True(Answer(game, cb => Client.StartChecksMS(phone, code, cb)));
        Assert.True(Answer(game, cb => Client.StartUserBindPhone(phone, "", "", cb)));
        // The account gets a name, a password and the checked number together, because the reset
        // below finds the account by its name and then proves ownership by its phone.
        Assert.True(Answer(game, cb => Client.ChangedUserBindAccount(phone, "forgetful", "old-pass", cb)));
        game.Data.playerInfoData.TelPhone = phone;
        game.Data.playerInfoData.PassWorld = "old-pass";
        game.Host.Preferences.SetInt(UI_Login_MainLogin.WarningKey, 1);
        var login = OpenFromProfile(game);
        login.Tap(LoginScreen.Page + "/Btn_ChangedAccount");
        login.Tap(LoginScreen.MainLogin + "/Forget");

        // An unknown name opens a notice instead of the reset panel, and closing that notice must
        // empty the field so that the next name is not appended to the old one.
        login.Type(LoginScreen.ResetAccount + "/PanelInput/InputFieldAccount", "nobody_here");
        login.Tap(LoginScreen.ResetAccount + "/PanelInput/Button");
        WaitFor(game, () => login.Shown(LoginScreen.ResetAccount + "/PanelPass"));
        login.Tap(LoginScreen.ResetAccount + "/PanelPass/ButtonOK");
        Assert.Equal("", login.Field(LoginScreen.ResetAccount + "/PanelInput/InputFieldAccount").Text);
        login.Type(LoginScreen.ResetAccount + "/PanelInput/InputFieldAccount", "forgetful");
        login.Tap(LoginScreen.ResetAccount + "/PanelInput/Button");
        WaitFor(game, () => login.Shown(LoginScreen.Reset));
        game.Headless.Advance(0.3f);

        login.Type(LoginScreen.Reset + "/InputFieldPhoneNum", phone);
        game.Headless.Click(LoginScreen.Reset + "/Btn_GetVerify");
        Assert.Equal("剩余60S", login.Label(LoginScreen.Reset + "/Btn_GetVerify/Text"));
        WaitFor(game, () => !login.Shown(LoginScreen.Screen + "/Loading"));
        // The second tap falls within the running count and is answered with an alert, where the
        // binding panel stays silent.
        login.Tap(LoginScreen.Reset + "/Btn_GetVerify");
        Assert.Equal(UI_Login_ResetPassWorld.TryLater, LoginScreen.Alert);
        login.Dismiss();
        // The preparation already sent a code to this number, so the outbox holds more than one;
        // OutboxCode picks the latest, which belongs to this reset.
        login.Type(LoginScreen.Reset + "/InputFieldPhoneVerify", OutboxCode(phone));
        login.Type(LoginScreen.Reset + "/InputFieldNewPassWorld", "new-pass");
        login.Tap(LoginScreen.Reset + "/Button");
        WaitFor(game, () => LoginScreen.Alert == UI_Login_ResetPassWorld.ResetDone);

        Assert.Equal("new-pass", game.Data.playerInfoData.PassWorld);
        Assert.Contains("\"userpwd\":\"new-pass\"", HostActivityStore.GetiOSData(), StringComparison.Ordinal);
        // The old password must fail as well as the new one work, or the reset would merely have
        // added a second way in.
        Assert.False(Answer(game, cb => Client.StartLoginByAccount("forgetful", "old-pass", cb)));
        Assert.True(Answer(game, cb => Client.StartLoginByAccount("forgetful", "new-pass", cb)));
        // Without a freshly checked code the same reset is refused.
        Assert.False(Answer(game, cb => Client.ChangedUserPassWorld(phone, "", "third-pass", cb)));
    }

    [Fact]
    public void A_code_asked_for_again_too_soon_is_refused_on_the_screen_which_counts_the_servers_wait_down()
    {
        using var game = Boot("screen-too-soon");
        Activate(game);
        const string phone = "13900003333";
        Assert.True(Answer(game, cb => Client.StartSendMS(phone, cb)));
        // Moves the server's time only. The server allows a new code after 60 seconds, so 60 - 20
        // = 40 remain, and the screen must start its count from that number and not from a full
        // 60.
        clock.Advance(TimeSpan.FromSeconds(20));
        var login = OpenFromProfile(game);

        login.Tap(LoginScreen.Page + "/Info/IPhone/BG");
        login.Type(LoginScreen.Phone + "/InputFieldPhone", phone);
        game.Headless.Click(LoginScreen.Phone + "/Btn_GetVerify");
        WaitFor(game, () => LoginScreen.Alert == UI_LoginBase.TooFrequent);

        Assert.Equal("重新发送(40)s", login.Label(LoginScreen.Phone + "/Btn_GetVerify/Text"));
        Assert.True(login.Grey(LoginScreen.Phone + "/Btn_GetVerify"));
        // The refused request must leave no message behind, so the number occurs once in the
        // outbox, from the direct call at the start.
        Assert.Single(Regex.Matches(File.ReadAllText(Outbox), phone + ":"));
    }

    [Fact]
    public void After_five_wrong_passwords_the_login_panel_says_when_to_try_again_and_the_right_one_works_after_the_wait()
    {
        using var game = Boot("screen-locked");
        Activate(game);
        // The account is written straight to the server's store under a fixed id, separate from
        // the player of this game, so the final check can tell that the login really switched
        // players.
        Accounts.Save(new Account("87654321", "locked_out", "", PasswordHash.Create("right-pass"), "", "", "", 0));
        for (var i = 0; i < 5; i++)
        {
            Assert.False(Answer(game, cb => Client.StartLoginByAccount("locked_out", "wrong-" + i, cb)));
        }
        var login = OpenFromProfile(game);
        login.Tap(LoginScreen.Page + "/Btn_ChangedAccount");
        login.Dismiss();

        login.Type(LoginScreen.MainLogin + "/InputFieldPhoneNum", "locked_out");
        login.Type(LoginScreen.MainLogin + "/InputFieldPassWorld", "right-pass");
        login.Tap(LoginScreen.MainLogin + "/Btn_Login");
        // The right password is refused while the lock lasts. No time has been moved since the
        // fifth failure, so the full 900 seconds remain, and 900 / 60 gives the 15 minutes in the
        // text.
        WaitFor(game, () => LoginScreen.Alert == UI_LoginBase.TooManyTries(900));
        Assert.Equal("错误次数过多，请15分钟后再试", LoginScreen.Alert);

        // Exactly the announced wait is enough: the lock has ended at 15 minutes, not some time
        // after.
        clock.Advance(TimeSpan.FromMinutes(15));
        Assert.True(Answer(game, cb => Client.StartLoginByAccount("locked_out", "right-pass", cb)));
        Assert.Equal("87654321", game.Data.playerInfoData.UserID);
    }

    [Fact]
    public void After_five_wrong_codes_the_phone_panel_says_when_to_try_again_even_for_the_right_code()
    {
        using var game = Boot("screen-codes-locked");
        Activate(game);
        const string phone = "13900004444";
        // Three wrong checks end a code, so the five take two codes.
        foreach (var wrongChecks in new[] { 3, 2 })
        {
            var sent = SendCode(game, phone);
            for (var i = 0; i < wrongChecks; i++)
            {
                Assert.False(Answer(game, cb => Client.StartChecksMS(phone, Wrong(sent), cb)));
            }
        }
        // This code is new and correct, yet it is refused too: the failures are counted for the
        // number across its codes, so asking for another code does not start the count afresh.
        var code = SendCode(game, phone);
        var login = OpenFromProfile(game);

        login.Tap(LoginScreen.Page + "/Info/IPhone/BG");
        login.Type(LoginScreen.Phone + "/InputFieldPhone", phone);
        login.Type(LoginScreen.Phone + "/InputFieldPhoneVerify", code);
        login.Tap(LoginScreen.Phone + "/Button");
        // The remaining wait is 14 * 60 = 840 seconds, shown as 14 minutes.
        WaitFor(game, () => LoginScreen.Alert == UI_LoginBase.TooManyTries(14 * 60));

        Assert.Equal("错误次数过多，请14分钟后再试", LoginScreen.Alert);
        Assert.Equal("", game.Data.playerInfoData.TelPhone);
    }

    /// <summary>The lobby's settings, the profile and its account button: the way a player opens the account page.</summary>
    private static LoginScreen OpenFromProfile(BootedGame game)
    {
        // Must be stored before the account page opens, so that its first-visit help does not come
        // up over the controls the tests tap.
        game.Host.Preferences.SetInt(UI_Login.FirstHelpKey, 1);
        ProfileScreenTests.OpenFromSettings(game);
        game.Headless.Click(ProfileScreenTests.Block + "/Btn_AccountMgr");
        game.Headless.Advance(0.3f);
        var login = new LoginScreen(game);
        // Checked here so that a failure to open is reported at once and not as a missing control
        // in a later tap.
        Assert.True(login.Shown(LoginScreen.Page));
        return login;
    }

    /// <summary>Opens the setting at <paramref name="row"/> of the account page, types the new value and waits for <paramref name="done"/>.</summary>
    private static void SetOnScreen(BootedGame game, LoginScreen login, string row, string value, string done)
    {
        // The row is a path below the page, such as "/Info/PassWorld/BG". The same panel and input
        // field serve the name and the password; the row tapped decides which of them is changed.
        login.Tap(LoginScreen.Page + row);
        login.Type(LoginScreen.ChangedInfo + "/InputFieldPhoneVerify", value);
        login.Tap(LoginScreen.ChangedInfo + "/Btn_Changed");
        WaitFor(game, () => LoginScreen.Alert == done);
        // Only the alert is closed here; a caller with another setting to change calls login.Open
        // first.
        login.Dismiss();
    }

    private string Outbox => Path.Combine(folder, "servers", SmsOutbox.FileName);

    /// <summary>
    /// Matches the number, a colon, a space, one word without spaces and six digits, and returns
    /// the digits of the last match: of two messages ending in 111111 and 222222 it gives "222222".
    /// With no match the index throws, so callers wait until the message has been written. The
    /// number goes into the pattern unescaped, which works as long as it consists of digits.
    /// </summary>
    private string OutboxCode(string phone) => Regex.Matches(File.ReadAllText(Outbox), phone + @": \S+ (\d{6})")[^1].Groups[1].Value;

    /// <summary>
    /// Names a panel by its parent and itself, as in "BG/Ordinary", so it needs a panel that has a
    /// parent.
    /// </summary>
    private static string PanelPath(Engine.Scenes.SceneObject panel) => panel.Parent!.Name + "/" + panel.Name;
}
