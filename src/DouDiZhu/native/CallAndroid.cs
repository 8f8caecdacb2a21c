using DouDiZhu.Accounts.LoginIn;
using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Native;

/// <summary>
/// The host-activity side of the bridge on the persistent root: payment, quitting, the update prompt and the
/// answers the host sends back to this object. Each pending answer runs at most once; any non-empty answer text is
/// success. With the developer keys on, Q mutes the music and W brings it back.
/// </summary>
public sealed class CallAndroid : Component, INativeMessageReceiver, ILoginBridge
{
    /// <summary>The class name of the host activity's operations on the bridge.</summary>
    public const string HostActivity = "HostActivity";

    public const string PayOperation = "DoPay";

    public const string WechatUnavailable = "电脑版不支持微信登录，游戏已为您使用游客账号";
    public const string QQUnavailable = "电脑版不支持QQ登录，游戏已为您使用游客账号";

    /// <summary>The object of the ad service, which the ad component answers.</summary>
    public const string AdServiceObject = "ADSDK";

    /// <summary>The pending answers of the last login, payment and share call.</summary>
    public readonly PendingAnswer delegate_login = new();
    public readonly PendingAnswer delegate_pay = new();
    public readonly PendingAnswer delegate_share = new();

    /// <summary>A rewarded video is on screen; the back key is ignored meanwhile.</summary>
    public bool isShowVideo;

    /// <summary>The account screen is open; the return-from-background rule does nothing meanwhile.</summary>
    public bool isLoginOpen;

    public static CallAndroid? Instance => GameContext.OnThisFlow?.Find<CallAndroid>();

    /// <summary>Whether the account screen is open (false before the service starts).</summary>
    public static bool loginState
    {
        get => Instance?.isLoginOpen == true;
        set
        {
            if (Instance is { } bridge)
            {
                bridge.isLoginOpen = value;
            }
        }
    }

    /// <summary>With the developer keys on, Q and W mute and restore the music.</summary>
    public bool DeveloperKeys { get; set; }

    protected override void Awake() => GameContext.Current.Set(this);

    /// <summary>
    /// Asks the host to take a payment; its answer comes back to <see cref="CallBackPay"/>. A call the host cannot take
    /// tells the pending callback false at once.
    /// </summary>
    public void Call_Pay(Action<bool>? callback_pay, string buttonID, string amount, string description, string title)
    {
        delegate_pay.Set(callback_pay);
        CallHost(delegate_pay, PayOperation, buttonID, amount, description, title, GameObject.Name, nameof(CallBackPay));
    }

    /// <summary>Asks the host to log in with <paramref name="type"/>; the desktop has no login component, so the pending callback hears false.</summary>
    public void Call_Login(Action<bool>? callback_login, string type)
    {
        delegate_login.Set(callback_login);
        CallHost(delegate_login, "Login", type);
    }

    public void SetLoginAnswer(Action<bool> callback) => delegate_login.Set(callback);

    /// <summary>The host activity's own login, with no type; the desktop has none, so the pending callback hears false.</summary>
    public void Call_Login() => CallHost(delegate_login, "Login");

    /// <summary>
    /// Asks the host for a WeChat or QQ login. A desktop has no social login: the player is told so in an alert, and
    /// the pending callback hears false.
    /// </summary>
    public void Call_TencentLogin(string method)
    {
        if (!CallHost(delegate_login, method))
        {
            ProtogenesisSDK.Instance?.ShowMessage(method == ILoginBridge.WechatLogin ? WechatUnavailable : QQUnavailable, "好的");
        }
    }

    /// <summary>Asks the host to post a picture; the desktop offers no social apps, so the pending callback hears false.</summary>
    public void Call_Share(Action<bool>? callback_share, string imgPath, int platformType)
    {
        delegate_share.Set(callback_share);
        CallHost(delegate_share, platformType switch { 23 => "ShareWeChatMoments", 22 => "ShareWeChat", _ => "ShareQQ" }, imgPath);
    }

    /// <summary>The host's payment answer: non-empty is paid. Only a pending payment hears it, once.</summary>
    public void CallBackPay(string text)
    {
        Debuger.Log("支付回调 " + (text.Length > 0));
        delegate_pay.Hear(text);
    }

    public void CallBackLogin(string text) => delegate_login.Hear(text);

    public void CallBackShare(string text) => delegate_share.Hear(text);

    /// <summary>Saves the resume records of unfinished matches as on a loss of focus, then ends the application.</summary>
    public void Call_AppQuit()
    {
        GameData.Instance.OnApplicationFocusFunc(false);
        RunningHost.Quit();
    }

    /// <summary>
    /// Starts the native ad component with the parameters' region text. On the desktop there is no ad network: its
    /// remote configuration answers success at once through the bridge, so the ordinary ads count as prepared.
    /// </summary>
    public void QVADInit(string city)
    {
        Debuger.Log("广告初始化 " + city);
        RunningHost.Bridge.SendMessage(AdServiceObject, "QvAd_KRefreshRemoteConfigSucccessEvent", "");
    }

    public bool ReceiveNativeMessage(string operation, string text)
    {
        switch (operation)
        {
            case nameof(CallBackPay):
                CallBackPay(text);
                return true;
            case nameof(CallBackLogin):
                CallBackLogin(text);
                return true;
            case nameof(CallBackShare):
                CallBackShare(text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>False when the host could not take the call.</summary>
    private bool CallHost(PendingAnswer answer, string operation, params object?[] args)
    {
        try
        {
            RunningHost.Bridge.Call(HostActivity, operation, args);
            return true;
        }
        catch (NativeCallException e)
        {
            Debuger.Log("宿主不可用: " + e.Message);
            answer.Fail();
            return false;
        }
    }

    protected override void Update()
    {
        if (!DeveloperKeys)
        {
            return;
        }
        if (RunningHost.Input.WasPressed(Key.Q))
        {
            SoundManager.Instance?.SetMuteBGM();
        }
        if (RunningHost.Input.WasPressed(Key.W))
        {
            SoundManager.Instance?.RecoverBGM();
        }
    }
}
