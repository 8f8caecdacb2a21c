using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native;

/// <summary>
/// The sharing service: it lays out share cards on the off-screen share canvas, renders them to the share picture,
/// shares the picture (on a desktop: its path goes to the clipboard), reads the social login's answer and takes the
/// invitation link that opened the game.
/// </summary>
public sealed partial class ShareManagerSDK : Component, IScreenShare, INativeMessageReceiver
{
    public const string ShareRootName = "Share";
    public const string SceneRootName = "SceneRoot";
    public const string ShareEvent = "NEW_share_statistics";

    /// <summary>Display and share labels of each <see cref="ShareType"/>, in its order.</summary>
    private static readonly (string Shown, string Shared)[] ShareLabels =
    [
        ("默认展示", "默认点击"), ("升级展示", "升级点击"), ("5连胜展示", "5连胜点击"), ("10连胜展示", "10连胜点击"),
        ("春天展示", "春天点击"), ("高倍展示", "高倍点击"), ("求助展示", "求助点击"), ("炫耀展示", "炫耀点击"),
    ];

    public static ShareManagerSDK? Instance => GameContext.OnThisFlow?.Find<ShareManagerSDK>();

    /// <summary>The card kinds, as the analytics count them.</summary>
    public enum ShareType
    {
        ordinary = 0,
        levelUp = 1,
        fiveWin = 2,
        tenWin = 3,
        spring = 4,
        highBei = 5,
        qiuzhu = 6,
        xuanyao = 7,
    }

    /// <summary>The share area: shown only while a card is laid out.</summary>
    public SceneObject? shareRootUI;

    public SceneObject? shareCamera;

    /// <summary>The type of the card last displayed; a share reports it.</summary>
    public ShareType shareType;

    protected override void Awake()
    {
        GameContext.Current.Set(this);
        NativeServices.Share = this;
    }

    /// <summary>Places a clone of the "SceneShare" template as "SceneRoot" under the child "Share", which stays hidden.</summary>
    public void SetShareUIRoot()
    {
        var share = GameObject.Find(ShareRootName) ?? throw new InvalidOperationException($"'{GameObject.Name}' has no child '{ShareRootName}'.");
        share.Find(SceneRootName)?.Destroy();
        var sceneRoot = RunningHost.Pool.Take(UIManager.PATHBASE + TemplateStr.SceneShare, clearOnPoolClear: false)
            ?? throw new InvalidOperationException("There is no template \"SceneShare\".");
        sceneRoot.Name = SceneRootName;
        sceneRoot.SetParent(share);
        shareRootUI = share;
        shareCamera = sceneRoot.Find("ShareCamera");
        share.SetActive(false);
    }

    /// <summary>Records that a card of <paramref name="type"/> was displayed; a later share reports this type.</summary>
    public void AnalyticsShareDisPlay(ShareType type)
    {
        shareType = type;
        UsageAnalytics.Sink.Event(ShareEvent, Label(type, shared: false));
    }

    /// <summary>Records a successful share of a card of <paramref name="type"/>.</summary>
    public void AnalyticsShareClick(ShareType type) => UsageAnalytics.Sink.Event(ShareEvent, Label(type, shared: true));

    /// <summary>The result screen's display of its plain share button.</summary>
    public void SendShareShow(int shareType) => AnalyticsShareDisPlay((ShareType)shareType);

    public bool ReceiveNativeMessage(string operation, string text)
    {
        switch (operation)
        {
            case nameof(DeepLink_UserId):
                DeepLink_UserId(text);
                return true;
            case nameof(linkIdHandler):
                linkIdHandler(text, "");
                return true;
            default:
                return false;
        }
    }

    private static string Label(ShareType type, bool shared) =>
        (int)type is var index && index >= 0 && index < ShareLabels.Length
            ? (shared ? ShareLabels[index].Shared : ShareLabels[index].Shown)
            : "";

    /// <summary>The template: a root with the camera marker and the off-screen canvas "ShareCanvas".</summary>
    public static SceneObject BuildSceneShare()
    {
        var root = RectTransform.Create(TemplateStr.SceneShare);
        RectTransform.Create("ShareCamera", root);
        var canvas = RectTransform.Create("ShareCanvas", root);
        canvas.GameObject.AddComponent<Canvas>().Offscreen = true;
        return root.GameObject;
    }
}
