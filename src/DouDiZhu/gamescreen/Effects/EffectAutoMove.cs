/*
 * Starts one endless tween of local y in Start, from the fields as they stand then; later changes
 * to them have no effect.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>Bobs its object: local y to y + <see cref="increment"/> and on, without end.</summary>
public sealed class EffectAutoMove : Component
{
    public float moveTime = 1f;
    public float increment = 10f;
    public LoopType loopType = LoopType.Yoyo;
    public Ease ease = Ease.InSine;
    public float dealy;

    protected override void Start()
    {
        var rect = RectTransform.Of(GameObject);
        // The end point is fixed here: from y 20 with increment 10 it is 30.
        rect.TweenLocalPositionY(rect.LocalPosition.Y + increment, moveTime).SetLoops(-1, loopType).SetEase(ease).SetDelay(dealy);
    }

    /// <summary>
    /// An endless tween never finishes by itself, so it must be stopped with its object.
    /// </summary>
    protected override void OnDestroy() => RectTransform.Of(GameObject).KillTweens();
}
