using DouDiZhu.App.Core;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Native;

/// <summary>The sharing service: it holds the share scene root whose off-screen canvas renders share pictures.</summary>
public sealed partial class ShareManagerSDK : Component, IScreenShare
{
    public const string ShareRootName = "Share";
    public const string SceneRootName = "SceneRoot";

    public static ShareManagerSDK? Instance => GameContext.OnThisFlow?.Find<ShareManagerSDK>();

    public SceneObject? shareRoot;
    public SceneObject? shareCamera;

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
        var sceneRoot = RunningHost.Pool.Take(TemplateStr.UIFolder + TemplateStr.SceneShare, clearOnPoolClear: false)
            ?? throw new InvalidOperationException("There is no template \"SceneShare\".");
        sceneRoot.Name = SceneRootName;
        sceneRoot.SetParent(share);
        shareRoot = share;
        shareCamera = sceneRoot.Find("ShareCamera");
        share.SetActive(false);
    }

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
