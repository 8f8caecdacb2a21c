using DouDiZhu.App;
using DouDiZhu.App.Core;
using DouDiZhu.App.Data;
using DouDiZhu.App.Sound;
using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Native;

/// <summary>
/// The host-activity side of the bridge on the persistent root: payment, quitting, the update prompt and the
/// answers the host sends back to this object. Each pending answer runs at most once; any non-empty answer text is
/// success. With the developer keys on, Q mutes the music and W brings it back.
/// </summary>
public sealed class CallAndroid : Component, INativeMessageReceiver
{
    /// <summary>The class name of the host activity's operations on the bridge.</summary>
    public const string HostActivity = "HostActivity";

    public const string PayOperation = "DoPay";

    /// <summary>The object of the ad service, which the ad component answers.</summary>
    public const string AdServiceObject = "ADSDK";

    /// <summary>The pending answer of the last payment; cleared when it is heard.</summary>
    public Action<bool>? delegate_pay;

    /// <summary>A rewarded video is on screen; the back key is ignored meanwhile.</summary>
    public bool isShowVideo;

    /// <summary>The account screen is open; the return-from-background rule does nothing meanwhile.</summary>
    public bool isLoginOpen;

    /// <summary>The update prompt's switch; nothing turns it on.</summary>
    public bool updateTipsSwitch;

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
        if (callback_pay != null)
        {
            delegate_pay = callback_pay;
        }
        try
        {
            RunningHost.Bridge.Call(HostActivity, PayOperation, buttonID, amount, description, title, GameObject.Name, nameof(CallBackPay));
        }
        catch (NativeCallException e)
        {
            Debuger.Log("支付不可用: " + e.Message);
            delegate_pay?.Invoke(false);
        }
    }

    /// <summary>The host's payment answer: non-empty is paid. Only a pending payment hears it, once.</summary>
    public void CallBackPay(string text)
    {
        Debuger.Log("支付回调 " + (text.Length > 0));
        var pending = delegate_pay;
        delegate_pay = null;
        pending?.Invoke(text.Length > 0);
    }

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

    /// <summary>The update prompt; its switch is never on, so it returns at once.</summary>
    public void UpdateTips()
    {
        if (!updateTipsSwitch)
        {
            return;
        }
        Debuger.Log("更新提示");
    }

    public bool ReceiveNativeMessage(string operation, string text)
    {
        if (operation != nameof(CallBackPay))
        {
            return false;
        }
        CallBackPay(text);
        return true;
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
