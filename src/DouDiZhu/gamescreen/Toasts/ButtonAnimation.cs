/*
 * Shrinks a button slightly while it is pressed and restores it on release. Awake records the
 * resting scale, Start subscribes to the pointer events, and both events go through Squeeze, which
 * first stops any running tween.
 */
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Toasts;

/// <summary>The press-and-release squeeze of a button; a grayed button does not squeeze.</summary>
public sealed class ButtonAnimation : Component
{
    public const float SqueezeTime = 0.05f;

    /// <summary>
    /// Subtracted from the scale, not multiplied: a resting scale of 1 shrinks to 0.95, one of 2 to
    /// 1.95.
    /// </summary>
    public float _offset = 0.05f;
    public Vector2 _originalSize = Vector2.One;

    protected override void Awake()
    {
        var scale = RectTransform.Of(GameObject).LocalScale;
        _originalSize = new Vector2(scale.X, scale.Y);
    }

    protected override void Start()
    {
        var listener = PointerListener.Get(GameObject);
        // The handlers read _originalSize when the event fires, so a later SetOriginalSize takes
        // effect without subscribing again.
        listener.Pressed += _ => Squeeze(new Vector2(_originalSize.X - _offset, _originalSize.Y - _offset));
        listener.Released += _ => Squeeze(_originalSize);
    }

    /// <summary>
    /// Called only for its side effect: it stops the tweens when the button is disabled.
    /// </summary>
    protected override void OnDisable() => GetRect();

    public void SetOriginalSize(Vector2 scale)
    {
        _originalSize = scale;
        var rect = RectTransform.Of(GameObject);
        rect.LocalScale = new Vector3(scale, rect.LocalScale.Z);
    }

    /// <summary>True while the button wears the disabled gray look.</summary>
    public bool IsGray() => GameObject.GetComponent<Image>() is { Gray: true };

    /// <summary>The button's rect transform with its tweens stopped.</summary>
    public RectTransform GetRect()
    {
        var rect = RectTransform.Of(GameObject);
        rect.KillTweens();
        return rect;
    }

    private void Squeeze(Vector2 scale)
    {
        if (IsGray())
        {
            return;
        }
        var rect = GetRect();
        rect.TweenScale(new Vector3(scale, rect.LocalScale.Z), SqueezeTime);
    }
}
