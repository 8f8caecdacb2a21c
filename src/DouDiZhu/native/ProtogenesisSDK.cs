using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native;

/// <summary>
/// The device services of the bridge on the desktop. Questions to the host answer through the bridge on the next
/// frame, as a device's would: the network check, the device id (a random id kept in the host store), the battery
/// (read from the system where it can be, else never answered, so its display stays hidden) and the unread feedback
/// count (none). The alert is one in-game box at a time whose button runs the one pending action; the clipboard is
/// the window's; vibration does nothing; quitting ends the host.
/// </summary>
public sealed partial class ProtogenesisSDK : Component, INativeMessageReceiver, IVibration, IDeviceBattery
{
    /// <summary>The canvas above every scene that holds the alert.</summary>
    public const string OverlayCanvasName = "NativeCanvas";

    public const string MessageBoxName = "NativeMessage";

    private const float MessageWidth = 820f;
    private const float MessageFontSize = 40f;

    /// <summary>The device id until the host's answer replaces it.</summary>
    public const string UnknownIdfa = "666";

    /// <summary>The host-store key of the desktop's device id.</summary>
    public const string DeviceIdKey = "DesktopDeviceId";

    /// <summary>The version code of a development run.</summary>
    public const string DevelopmentBuild = "999";

    /// <summary>Called by <see cref="NetWorkCheckerFinishCallBack"/>; the loading root installs its answer here.</summary>
    public Action? NetWorkCheckerFinish;

    /// <summary>One-shot action for the next press of the alert's button.</summary>
    public Action? protgenesisPopUpCallBack;

    /// <summary>Hears the one-key phone-number answer, once.</summary>
    public Action<string>? phoneNunAction;

    /// <summary>Hears the path of a picture chosen in the album; stays set.</summary>
    public Action<string>? photoPathAction;

    public string IDFA = UnknownIdfa;

    /// <summary>Unread feedback replies exist.</summary>
    public bool isHaveFeedBackMessage;

    public static ProtogenesisSDK? Instance => GameContext.OnThisFlow?.Find<ProtogenesisSDK>();

    public event Action<float>? BatteryChanged;

    public event Action<bool>? BatteryStated;

    public event Action<bool>? HideShowRedPointAction;

    /// <summary>When off, the network check never answers by itself (tests answer through <see cref="NetWorkCheckerFinishCallBack"/>).</summary>
    public bool AnswerNetworkCheck { get; set; } = true;

    /// <summary>Whether the network counts as reachable; a desktop has one.</summary>
    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>Reads the battery as (level 0 to 1, charging); null where none can be read.</summary>
    public Func<(float Level, bool Charging)?> readBattery = SystemBattery.Read;

    /// <summary>The last alert shown: its text and button caption (null before the first).</summary>
    public (string Title, string Ok)? LastMessage { get; private set; }

    protected override void Awake()
    {
        GameContext.Current.Set(this);
        NativeServices.Vibration = this;
        NativeServices.Battery = this;
    }

    protected override void Start() => GetIDFA();

    /// <summary>Asks for the network state; the answer arrives as a native message on the next frame.</summary>
    public void StartNetWorkChecker()
    {
        if (AnswerNetworkCheck)
        {
            Answer(nameof(NetWorkCheckerFinishCallBack), "1");
        }
    }

    /// <summary>The native answer of the network check; the text is ignored.</summary>
    public void NetWorkCheckerFinishCallBack(string str) => NetWorkCheckerFinish?.Invoke();

    /// <summary>Asks for the device id, which answers through <see cref="IDFACallBack"/>.</summary>
    public void GetIDFA()
    {
        IDFA = UnknownIdfa;
        Answer(nameof(IDFACallBack), GetOpenID());
    }

    public void IDFACallBack(string id) => IDFA = id;

    /// <summary>The desktop's device id: made once at random and kept in the host store, so it outlives the game's data.</summary>
    public static string GetOpenID()
    {
        var id = HostActivityStore.GetValue(DeviceIdKey);
        if (id.Length == 0)
        {
            id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
            HostActivityStore.SaveValue(DeviceIdKey, id);
        }
        return id;
    }

    /// <summary>The build number of the game's assembly; "999" when it has none.</summary>
    public static string GetBuildNum() =>
        typeof(ProtogenesisSDK).Assembly.GetName().Version is { Build: > 0 } version
            ? version.Build.ToString(CultureInfo.InvariantCulture)
            : DevelopmentBuild;

    /// <summary>Asks for the battery; the system's answer comes back through the two battery callbacks, or never where none can be read.</summary>
    public void GetBattery()
    {
        if (readBattery() is not { } battery)
        {
            return;
        }
        Answer(nameof(BatteryCallBack), battery.Level.ToString(CultureInfo.InvariantCulture));
        Answer(nameof(BatteryChargingState), battery.Charging ? "1" : "0");
    }

    public void BatteryCallBack(string level)
    {
        if (float.TryParse(level, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            BatteryChanged?.Invoke(value);
        }
    }

    public void BatteryChargingState(string state) => BatteryStated?.Invoke(state != "0");

    /// <summary>Asks for the count of unread feedback replies; the desktop's feedback has none.</summary>
    public void DetectionFeedBackCount() => Answer(nameof(FeedBackCountCallBack), "0");

    public void FeedBackCountCallBack(string count)
    {
        isHaveFeedBackMessage = int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0;
        HideShowRedPointAction?.Invoke(isHaveFeedBackMessage);
    }

    /// <summary>Puts <paramref name="message"/> on the window's clipboard.</summary>
    public void CopyTextToiOS(string message)
    {
        RunningHost.Clipboard.SetText(message);
        Debuger.Log("复制 " + true);
    }

    /// <summary>Vibration does nothing on a desktop; levels 1 to 3 and the default are only logged.</summary>
    public void StartShake(int level) => Debuger.Log(level is >= 1 and <= 3 ? "震动" + level : "默认震动");

    /// <summary>No one-key phone-number service on a desktop: nothing to prepare.</summary>
    public void InitShanYanSDK() => Debuger.Log("一键登录服务不可用");

    /// <summary>No one-key phone number on a desktop: the answer is the empty text, a failure.</summary>
    public void GetShanYanPhoneNum(string titleStr) => Answer(nameof(CallBackShanYanPhoneNum), "");

    public void CallBackShanYanPhoneNum(string text)
    {
        var action = phoneNunAction;
        phoneNunAction = null;
        action?.Invoke(text);
    }

    /// <summary>No photo album on a desktop: the answer is the permission refusal.</summary>
    public void GetIOSPhotos() => Answer(nameof(NoHavePhotoJurisdiction), "");

    public void SelectIOSPhotosCallBack(string path) => photoPathAction?.Invoke(path);

    public void NoHavePhotoJurisdiction(string str)
    {
        protgenesisPopUpCallBack = null;
        ShowMessage("请同意访问相册权限");
    }

    /// <summary>Nothing to publish: no companion watch on a desktop.</summary>
    public void StartWatch()
    {
    }

    public void ShowMessage(string title) => ShowMessage(title, "OK");

    /// <summary>Shows the one alert with <paramref name="title"/> and one button captioned <paramref name="ok"/>, replacing any open one.</summary>
    public void ShowMessage(string title, string ok)
    {
        Debuger.LogWarning(title);
        ShowMessage(title, "", ok);
    }

    public void ShowMessage(string title, string message, string ok)
    {
        LastMessage = (title, ok);
        var canvas = RunningHost.Find(OverlayCanvasName)?.GetComponent<RectTransform>();
        if (canvas == null)
        {
            return;
        }
        canvas.GameObject.Find(MessageBoxName)?.Destroy();
        var layer = UiBuild.Fill(MessageBoxName, canvas);
        UiBuild.Picture(layer, null, Palette.Dim, raycast: true);
        var box = UiBuild.Box("Box", layer, Vector2.Zero, new Vector2(900f, 420f));
        UiBuild.Picture(box, NativeArt.Dialog);
        var text = message.Length == 0 ? title : title + "\n" + message;
        UiBuild.Label(UiBuild.Box("Title", box, new Vector2(0f, 60f), new Vector2(MessageWidth, 200f)), Wrapped(text), MessageFontSize, Palette.Umber);
        var button = UiBuild.Button("BtnOk", box, new Vector2(0f, -120f), new Vector2(280f, 96f), NativeArt.Button, ok, 40f, Engine.Drawing.Color.White);
        button.OnClick.AddListener(() => MessageCallBack(""));
    }

    /// <summary>The alert's text broken into lines that fit its box: a label does not wrap by itself.</summary>
    private static string Wrapped(string text)
    {
        // A column is half a CJK character, which is about one font size wide.
        var columns = (int)(MessageWidth / (MessageFontSize / 2f));
        return string.Join('\n', text.Split('\n').SelectMany(line => TextWrap.Lines(line, columns)));
    }

    /// <summary>The alert's button was pressed: closes the box and runs the one pending action once.</summary>
    public void MessageCallBack(string str)
    {
        RunningHost.Find(OverlayCanvasName)?.Find(MessageBoxName)?.Destroy();
        var callback = protgenesisPopUpCallBack;
        protgenesisPopUpCallBack = null;
        callback?.Invoke();
    }

    /// <summary>Ends the application: the quit listeners write their records, then the window closes.</summary>
    public void AppQuit() => RunningHost.Quit();

    private void Answer(string operation, string text) => RunningHost.Bridge.SendMessage(GameObject.Name, operation, text);
}
