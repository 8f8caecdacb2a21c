using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Accounts.LoginIn;

/// <summary>
/// The host's login calls as the first-start screen makes them. The native layer provides them and the boot installs
/// them; each call the host cannot take tells the pending login answer false.
/// </summary>
public interface ILoginBridge
{
    /// <summary>The host's methods of the two social logins.</summary>
    const string WechatLogin = "WechatLogin";
    const string QQLogin = "QQLogin";

    /// <summary>The calls of the current game context; null until the boot installs them.</summary>
    static ILoginBridge? Current
    {
        get => GameContext.OnThisFlow?.Find<ILoginBridge>();
        set => GameContext.Current.Set(value);
    }

    /// <summary>Makes <paramref name="callback"/> the pending answer of the host's next login (true = logged in).</summary>
    void SetLoginAnswer(Action<bool> callback);

    /// <summary>The login of <paramref name="type"/> ("guest"); without a callback the pending answer stays in place.</summary>
    void Call_Login(Action<bool>? callback_login, string type);

    /// <summary>The host activity's own login, once the player has agreed to the terms.</summary>
    void Call_Login();

    /// <summary>A social login by the host's method "WechatLogin" or "QQLogin".</summary>
    void Call_TencentLogin(string method);
}
