using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>Moves its object from one local position to another each time it is shown (a rocket's climb).</summary>
public sealed class EffectMove : Component
{
    public Vector2 From;
    public Vector2 To;
    public float Duration = 1f;
    public Ease Ease = Ease.Linear;

    protected override void OnEnable()
    {
        var rect = RectTransform.Of(GameObject);
        rect.KillTweens();
        rect.LocalPosition = new Vector3(From, 0f);
        RunningHost.Tweens.To(rect, () => new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y), v => rect.LocalPosition = new Vector3(v, 0f), To,
            Duration).SetEase(Ease);
    }
}
