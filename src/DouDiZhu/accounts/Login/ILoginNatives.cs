using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Accounts.Login;

/// <summary>What the account screen asks of the native side: the one alert, the one-key phone-number service and the login flag.</summary>
public interface ILoginNatives
{
    /// <summary>The services installed in the current game context; null until the boot installs them.</summary>
    static ILoginNatives? Current
    {
        get => GameContext.OnThisFlow?.Find<ILoginNatives>();
        set => GameContext.Current.Set(value);
    }

    /// <summary>The account screen is open; the return-from-background rule does nothing meanwhile.</summary>
    bool LoginState { get; set; }

    /// <summary>The native alert with <paramref name="title"/> and one "OK" button.</summary>
    void ShowMessage(string title);

    /// <summary>The native alert with a title, a message and one button captioned <paramref name="ok"/>.</summary>
    void ShowMessage(string title, string message, string ok);

    /// <summary>Prepares the one-key phone-number service.</summary>
    void InitShanYanSDK();

    /// <summary>Asks the one-key service for this device's number; <paramref name="answer"/> hears it once, the empty text when there is none.</summary>
    void GetShanYanPhoneNum(string title, Action<string> answer);
}
