using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Presentation.Screens;

public abstract partial class UIBase
{
    /// <summary>How long the press and the release feedback of a button take.</summary>
    public const float ButtonFeedbackTime = 0.1f;

    private static readonly Vector3 PressedScale = new(0.95f, 0.95f, 0f);
    private static readonly Vector3 ButtonScale = new(1f, 1f, 0f);

    public void SetRectPosition(SceneObject go, Vector2 position) => Require<RectTransform>(go).AnchoredPosition = position;

    /// <summary>A clone of the template at <paramref name="path"/> from the pool, parented under <paramref name="target"/> with its local placement; null without such a template.</summary>
    public SceneObject? SetCloneObjectParent(SceneObject target, string path)
    {
        var clone = AppHostOrOwn.Pool.Take(path, isSceneObject: false, clearOnPoolClear: true);
        clone?.SetParent(target);
        return clone;
    }

    /// <summary>Stops the transform's tweens where they are and puts it at local position (1, 1, 0), unturned, at scale 1.</summary>
    public void InitLocalTransform(RectTransform tran)
    {
        AppHostOrOwn.Tweens.Kill(tran);
        tran.LocalPosition = new Vector3(1f, 1f, 0f);
        tran.LocalEulerAngles = Vector3.Zero;
        tran.LocalScale = Vector3.One;
    }

    public void InitLocalTransform(SceneObject go) => InitLocalTransform(Require<RectTransform>(go));

    public void ObjectScaleZero(SceneObject go) => Require<RectTransform>(go).LocalScale = Vector3.Zero;

    /// <summary>The tablet layout of a button: a little smaller and moved <paramref name="offectX"/> along x.</summary>
    public void SetIPadButtonTransform(SceneObject button, float offectX)
    {
        var rect = Require<RectTransform>(button);
        rect.LocalScale = new Vector3(0.9f, 0.9f, 0f);
        rect.AnchoredPosition += new Vector2(offectX, 0f);
    }

    /// <summary>Replaces the click handler of <paramref name="root"/> with one that calls <paramref name="action"/>(root).</summary>
    public void AddListenerOnClick(SceneObject root, Action<SceneObject> action) => PointerListener.Get(root).OnClick = _ => action(root);

    public void AddListenerOnEnter(SceneObject root, Action<SceneObject> action) => PointerListener.Get(root).OnEnter = _ => action(root);

    public void AddListenerOnExit(SceneObject root, Action<SceneObject> action) => PointerListener.Get(root).OnExit = _ => action(root);

    public void AddListenerOnDown(SceneObject root, Action<SceneObject> action) => PointerListener.Get(root).OnDown = _ => action(root);

    public void AddListenerOnUp(SceneObject root, Action<SceneObject> action) => PointerListener.Get(root).OnUp = _ => action(root);

    /// <summary>The opening slide of a pop-up: its "BG" drops in from anchored y 900 to 0.</summary>
    public void TweenOpenUI()
    {
        var bg = FindAndGetComponent<RectTransform>("BG");
        bg.AnchoredPosition = bg.AnchoredPosition with { Y = 900f };
        AppHostOrOwn.Tweens
            .To(bg, () => bg.AnchoredPosition.Y, y => bg.AnchoredPosition = bg.AnchoredPosition with { Y = y }, 0f, 0.4f)
            .SetEase(Ease.OutBack);
    }

    /// <summary>Stops the opening slide where it is; called when a pop-up closes.</summary>
    public void CloseKillTween() => AppHostOrOwn.Tweens.Kill(FindAndGetComponent<RectTransform>("BG"));

    /// <summary>Press feedback: the object shrinks a little.</summary>
    public void ButtonClickAnimationDown(SceneObject go)
    {
        var rect = Require<RectTransform>(go);
        var tweens = AppHostOrOwn.Tweens;
        tweens.Kill(rect);
        rect.LocalScale = ButtonScale;
        ScaleTo(tweens, rect, PressedScale);
    }

    /// <summary>Release feedback: the object grows back, then <paramref name="action"/> runs, if given.</summary>
    public void ButtonClickAimation(SceneObject go, Action? action)
    {
        var rect = Require<RectTransform>(go);
        var tweens = AppHostOrOwn.Tweens;
        tweens.Kill(rect);
        ScaleTo(tweens, rect, ButtonScale).OnComplete(action);
    }

    private static Tweener<Vector3> ScaleTo(TweenManager tweens, RectTransform rect, Vector3 scale) =>
        tweens.To(rect, () => rect.LocalScale, s => rect.LocalScale = s, scale, ButtonFeedbackTime).SetEase(Ease.InSine);
}
