using System.Numerics;
using DouDiZhu.App;
using DouDiZhu.App.Art;
using DouDiZhu.App.Core;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Native;

/// <summary>
/// The native bridge of the desktop. The network check answers through the bridge on the next frame (a test may
/// answer by hand instead); the message dialog is an in-game box on the overlay canvas whose button runs the
/// one-shot callback; vibration and the companion watch do nothing; quitting ends the host.
/// </summary>
public sealed class ProtogenesisSDK : Component, INativeMessageReceiver, IVibration
{
    /// <summary>The canvas above every scene that holds the dialog and the video overlay.</summary>
    public const string OverlayCanvasName = "NativeCanvas";

    public const string MessageBoxName = "NativeMessage";

    public static ProtogenesisSDK? Instance => GameContext.OnThisFlow?.Find<ProtogenesisSDK>();

    /// <summary>Called by <see cref="NetWorkCheckerFinishCallBack"/>; the loading root installs its answer here.</summary>
    public Action? NetWorkCheckerFinish;

    /// <summary>One-shot action for the next press of the dialog's button.</summary>
    public Action? protgenesisPopUpCallBack;

    /// <summary>When off, the network check never answers by itself (tests answer through <see cref="NetWorkCheckerFinishCallBack"/>).</summary>
    public bool AnswerNetworkCheck { get; set; } = true;

    /// <summary>The last dialog shown: its text and button caption (null before the first).</summary>
    public (string Title, string Ok)? LastMessage { get; private set; }

    protected override void Awake()
    {
        GameContext.Current.Set(this);
        NativeServices.Vibration = this;
    }

    /// <summary>Asks for the network state; the answer arrives as a native message on the next frame.</summary>
    public void StartNetWorkChecker()
    {
        if (AnswerNetworkCheck)
        {
            RunningHost.Bridge.SendMessage(GameObject.Name, nameof(NetWorkCheckerFinishCallBack), "1");
        }
    }

    /// <summary>The native answer of the network check; the text is ignored.</summary>
    public void NetWorkCheckerFinishCallBack(string str) => NetWorkCheckerFinish?.Invoke();

    /// <summary>Nothing to publish: no companion watch on a desktop.</summary>
    public void StartWatch()
    {
    }

    /// <summary>Vibration does nothing on a desktop.</summary>
    public void StartShake(int level) => Debuger.Log("震动" + level);

    /// <summary>Shows a box with <paramref name="title"/> and one button captioned <paramref name="ok"/>; its press runs the one-shot callback.</summary>
    public void ShowMessage(string title, string ok)
    {
        LastMessage = (title, ok);
        var canvas = RunningHost.Find(OverlayCanvasName)?.GetComponent<RectTransform>();
        if (canvas == null)
        {
            Debuger.LogWarning("No overlay canvas; the message is only logged: " + title);
            return;
        }
        canvas.GameObject.Find(MessageBoxName)?.Destroy();
        var layer = UiBuild.Fill(MessageBoxName, canvas);
        UiBuild.Picture(layer, null, Palette.Dim, raycast: true);
        var box = UiBuild.Box("Box", layer, Vector2.Zero, new Vector2(900f, 420f));
        UiBuild.Picture(box, NativeArt.Dialog);
        UiBuild.Label(UiBuild.Box("Title", box, new Vector2(0f, 60f), new Vector2(820f, 200f)), title, 40f, Palette.Umber);
        var button = UiBuild.Button("BtnOk", box, new Vector2(0f, -120f), new Vector2(280f, 96f), NativeArt.Button, ok, 40f, Engine.Drawing.Color.White);
        button.OnClick.AddListener(() => MessageCallBack(""));
    }

    /// <summary>The dialog's button was pressed: closes the box and runs the one-shot callback once.</summary>
    public void MessageCallBack(string str)
    {
        RunningHost.Find(OverlayCanvasName)?.Find(MessageBoxName)?.Destroy();
        var callback = protgenesisPopUpCallBack;
        protgenesisPopUpCallBack = null;
        callback?.Invoke();
    }

    /// <summary>Ends the application: the quit listeners write their records, then the window closes.</summary>
    public void AppQuit() => RunningHost.Quit();

    public bool ReceiveNativeMessage(string operation, string text)
    {
        switch (operation)
        {
            case nameof(NetWorkCheckerFinishCallBack):
                NetWorkCheckerFinishCallBack(text);
                return true;
            case nameof(MessageCallBack):
                MessageCallBack(text);
                return true;
            default:
                return false;
        }
    }
}
