/*
 * Walks the account screen through five states in one booted game, using LobbySteps to run each
 * action and shoot the window afterwards. The steps share one open login screen, so each first
 * puts away what the previous one showed and their order cannot be changed freely. Once the window
 * has closed, the test checks that the run finished and that each picture has the window's size.
 */
using DouDiZhu.Accounts.Login;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Window.Tests;

/// <summary>The real game in the window: the account page, its help, the login panel and the SMS panel, each kept as a screenshot artifact.</summary>
[Collection(OwnWindowCollection.Name)]
public sealed class LoginScreenshotTests
{
    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "artifacts", "login");

    [DisplayFact]
    public void The_account_page_its_help_and_the_login_sms_and_password_panels_are_drawn_in_the_window()
    {
        var run = LobbySteps.Run(Shots,
            ("account-page", static () =>
            {
                // The user id and both preferences are written before the screen opens, so it
                // finds them already set.
                GameData.Instance.playerInfoData.UserID = "20261228";
                GameServices.Current.Preferences.SetInt(UI_Login.FirstHelpKey, 1);
                GameServices.Current.Preferences.SetInt(UI_Login_MainLogin.WarningKey, 1);
                Screens().OpenUI(TemplateStr.UILogin, true);
                Login().OpenAccountPanel();
            }),
            ("help", static () => Login().OnBtnHelpClick()),
            ("login-panel", static () =>
            {
                // The help panel from the previous step is hidden first, or it would still be
                // showing in this picture.
                Login().panel_Help.SetActive(false);
                Login().ChangedAccount_ChangedAccount();
            }),
            ("sms-panel", static () =>
            {
                // Goes back from the login panel before the phone binding is opened on the same
                // screen.
                Login().OnBtnBackClick();
                Login().ChangedAccount_BindingPhone();
            }),
            ("password-panel", static () =>
            {
                // The player's password field is filled before the panel that deals with it is
                // opened.
                GameData.Instance.playerInfoData.PassWorld = "secret-1";
                Login().OnBtnBackClick();
                Login().ChangedAccount_ChangedPassWorld();
            }));

        // Checked before the files, so an incomplete run reports its own reason and not a missing
        // picture.
        Assert.True(run.Finished, run.Failure);
        foreach (var name in new[] { "account-page", "help", "login-panel", "sms-panel", "password-panel" })
        {
            // The names must match those of the steps above, since LobbySteps names each file
            // after its step.
            var image = PngImage.Load(Path.Combine(Shots, name + ".png"));
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
    }

    /// <summary>
    /// Looked up on each call, because the screen exists only once the first step has opened it.
    /// Calling this earlier has nothing to cast.
    /// </summary>
    private static UI_Login Login() => (UI_Login)Screens().GetUI(TemplateStr.UILogin);

    private static UIManager Screens() => UIManager.GetInstance();
}
