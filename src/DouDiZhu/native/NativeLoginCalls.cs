/*
 * Forwards the account screen's calls to CallAndroid and ProtogenesisSDK, looked up anew at each
 * call; without an instance a message is dropped.
 */
using DouDiZhu.Accounts.Login;

namespace DouDiZhu.Native;

/// <summary>The account screen's native calls, made on the bridge stand-ins of the current game.</summary>
public sealed class NativeLoginCalls : ILoginNatives
{
    public bool LoginState
    {
        get => CallAndroid.loginState;
        set => CallAndroid.loginState = value;
    }

    public void ShowMessage(string title) => ProtogenesisSDK.Instance?.ShowMessage(title);

    public void ShowMessage(string title, string message, string ok) => ProtogenesisSDK.Instance?.ShowMessage(title, message, ok);

    public void InitShanYanSDK() => ProtogenesisSDK.Instance?.InitShanYanSDK();

    public void GetShanYanPhoneNum(string title, Action<string> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (ProtogenesisSDK.Instance is not { } bridge)
        {
            // With no service to ask, the caller still gets an answer: the empty text, the same
            // failure the desktop service gives.
            answer("");
            return;
        }
        // Set before the request, because the answer goes to whatever callback is held when it
        // arrives and then clears it.
        bridge.phoneNunAction = answer;
        bridge.GetShanYanPhoneNum(title);
    }
}
