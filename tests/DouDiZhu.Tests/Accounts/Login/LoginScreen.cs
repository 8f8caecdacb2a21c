using DouDiZhu.Accounts.Login;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Accounts.Login;

/// <summary>The booted game's account screen as a player works it: paths of its parts, taps, typing and what it shows.</summary>
internal sealed class LoginScreen(BootedGame game)
{
    public const string Screen = "CanvasPopUp/" + TemplateStr.UILogin;
    public const string Frame = Screen + "/Mask/BackGround";
    public const string Page = Frame + "/Panels/ChangedAccount";
    public const string ChangedInfo = Frame + "/Panels/ChangedInfo";
    public const string MainLogin = Frame + "/Panels/MainLogin";
    public const string Phone = Frame + "/Panels/BindingPhone";
    public const string NewPhone = Frame + "/Panels/NewPhone";
    public const string ResetAccount = Frame + "/Panels/InputResetAccount";
    public const string Reset = Frame + "/Panels/ResetPassWorld";
    public const string Help = Screen + "/Mask/Help";
    public const string AlertBox = ProtogenesisSDK.OverlayCanvasName + "/" + ProtogenesisSDK.MessageBoxName;
    public const string AlertButton = AlertBox + "/Box/BtnOk";

    public UI_Login Ui => game.Host.Find(Screen)!.GetComponent<UI_Login>()!;

    /// <summary>Whether the native alert is up (a dismissed one is gone).</summary>
    public bool AlertShown => game.Host.Find(AlertBox) is { ActiveInHierarchy: true };

    public static string? Alert => ProtogenesisSDK.Instance!.LastMessage?.Title;

    /// <summary>Opens the screen on its account page as the profile does; without <paramref name="firstHelp"/> the help page has opened once before.</summary>
    public void Open(bool firstHelp = false)
    {
        if (!firstHelp)
        {
            game.Host.Preferences.SetInt(UI_Login.FirstHelpKey, 1);
        }
        var screens = UIManager.GetInstance();
        screens.OpenUI(TemplateStr.UILogin, true);
        ((UI_Login)screens.GetUI(TemplateStr.UILogin)).OpenAccountPanel();
        game.Headless.Step();
    }

    /// <summary>Taps <paramref name="path"/> and lets any slide end.</summary>
    public void Tap(string path)
    {
        game.Headless.Click(path);
        game.Headless.Advance(0.3f);
    }

    /// <summary>Taps the field, empties it and types <paramref name="text"/>.</summary>
    public void Type(string path, string text)
    {
        var field = Field(path);
        game.Headless.Click(path);
        while (field.Text.Length > 0)
        {
            game.Headless.PressKey(Key.Backspace);
        }
        game.Headless.Input.Type(text);
        game.Headless.Step();
    }

    /// <summary>Dismisses the native alert.</summary>
    public void Dismiss()
    {
        game.Headless.Click(AlertButton);
        game.Headless.Step();
    }

    public InputField Field(string path) => game.Host.Find(path)!.GetComponent<InputField>()!;

    public string Label(string path) => game.Host.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>Whether the part at <paramref name="path"/> is shown; a path the screen does not have is a fault of the test.</summary>
    public bool Shown(string path) => (game.Host.Find(path) ?? throw new ArgumentException($"no object at '{path}'", nameof(path))).ActiveInHierarchy;

    public bool Grey(string path) => game.Host.Find(path)!.GetComponent<Image>()!.Gray;

    /// <summary>The panel objects on the way back, the visible one first.</summary>
    public string[] Stack => [.. Ui.openUIStack.Select(static panel => panel.Name)];
}
