using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Tweening;

/// <summary>
/// Tweens of the screen toolkit's parts, played by the tween manager of the host the part lives in; each targets
/// the component it changes, so <see cref="KillTweens"/> on that component stops it.
/// </summary>
public static class UiTweens
{
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        TweensOf(rt).To(rt, () => rt.AnchoredPosition, v => rt.AnchoredPosition = v, end, duration);

    public static Tweener<float> TweenAnchorPosX(this RectTransform rt, float end, float duration) =>
        TweensOf(rt).To(rt, () => rt.AnchoredPosition.X, v => rt.AnchoredPosition = rt.AnchoredPosition with { X = v }, end, duration);

    public static Tweener<float> TweenAnchorPosY(this RectTransform rt, float end, float duration) =>
        TweensOf(rt).To(rt, () => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }, end, duration);

    /// <summary>Moves the pivot to a position in canvas (world) units.</summary>
    public static Tweener<Vector2> TweenPosition(this RectTransform rt, Vector2 end, float duration) =>
        TweensOf(rt).To(rt, () => rt.Position, v => rt.Position = v, end, duration);

    public static Tweener<float> TweenPositionX(this RectTransform rt, float end, float duration) =>
        TweensOf(rt).To(rt, () => rt.Position.X, v => rt.Position = rt.Position with { X = v }, end, duration);

    public static Tweener<float> TweenPositionY(this RectTransform rt, float end, float duration) =>
        TweensOf(rt).To(rt, () => rt.Position.Y, v => rt.Position = rt.Position with { Y = v }, end, duration);

    public static Tweener<float> TweenLocalPositionX(this RectTransform rt, float end, float duration) =>
        TweensOf(rt).To(rt, () => rt.LocalPosition.X, v => rt.LocalPosition = rt.LocalPosition with { X = v }, end, duration);

    public static Tweener<float> TweenLocalPositionY(this RectTransform rt, float end, float duration) =>
        TweensOf(rt).To(rt, () => rt.LocalPosition.Y, v => rt.LocalPosition = rt.LocalPosition with { Y = v }, end, duration);

    public static Tweener<Vector3> TweenScale(this RectTransform rt, Vector3 end, float duration) =>
        TweensOf(rt).To(rt, () => rt.LocalScale, v => rt.LocalScale = v, end, duration);

    /// <summary>Scales x, y and z alike to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> TweenScale(this RectTransform rt, float end, float duration) =>
        rt.TweenScale(new Vector3(end), duration);

    /// <summary>Turns to the Euler angles <paramref name="end"/> in degrees (x and y foreshorten, as a card flip).</summary>
    public static Tweener<Vector3> TweenRotation(this RectTransform rt, Vector3 end, float duration) =>
        TweensOf(rt).To(rt, () => rt.LocalEulerAngles, v => rt.LocalEulerAngles = v, end, duration);

    /// <summary>Shakes the anchored position (see <see cref="TweenManager.Shake"/>).</summary>
    public static ShakeTween ShakeAnchorPos(
        this RectTransform rt,
        float duration,
        float strength,
        int vibrato = 10,
        float randomness = 90f,
        bool snapping = false,
        bool fadeOut = true) =>
        TweensOf(rt).Shake(rt, () => rt.AnchoredPosition, v => rt.AnchoredPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Fades an image's or a text's colour alpha to <paramref name="end"/>.</summary>
    public static Tweener<float> TweenFade(this Graphic graphic, float end, float duration) =>
        TweensOf(graphic).To(graphic, () => graphic.Color.A, v => graphic.Color = graphic.Color.WithAlpha(v), end, duration);

    public static Tweener<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        TweensOf(graphic).To(graphic, () => graphic.Color, v => graphic.Color = v, end, duration);

    public static Tweener<float> TweenFade(this CanvasGroup group, float end, float duration) =>
        TweensOf(group).To(group, () => group.Alpha, v => group.Alpha = v, end, duration);

    /// <summary>Stops the tweens that animate <paramref name="component"/>; with <paramref name="complete"/> they first jump to their end.</summary>
    /// <returns>How many tweens were stopped; 0 outside a live scene.</returns>
    public static int KillTweens(this Component component, bool complete = false) =>
        component.Host?.Tweens.Kill(component, complete) ?? 0;

    private static TweenManager TweensOf(Component component) =>
        (component.Host ?? throw new InvalidOperationException($"'{component.GameObject.Name}' is not in a live scene")).Tweens;
}
