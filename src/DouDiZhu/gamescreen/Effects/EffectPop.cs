using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>A title's motion each time it is shown: it pops in from <see cref="FromScale"/>, holds, then fades out through its canvas group.</summary>
public sealed class EffectPop : Component
{
    public float FromScale = 0.2f;
    public float ToScale = 1f;
    public float PopTime = 0.25f;
    public float HoldTime = 0.5f;
    public float FadeTime = 0.3f;

    protected override void OnEnable()
    {
        var rect = RectTransform.Of(GameObject);
        var group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        rect.KillTweens();
        group.KillTweens();
        group.Alpha = 1f;
        rect.LocalScale = new Vector3(FromScale);
        rect.TweenScale(ToScale, PopTime).SetEase(Ease.OutBack);
        group.TweenFade(0f, FadeTime).SetDelay(PopTime + HoldTime);
    }
}
