using System.Numerics;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Pooling;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>The airplane fly-by: its child "FeiJi" crosses the table from right to left, then the effect goes back to the pool.</summary>
public sealed class PlaneEffect : ReusableObject
{
    public const float FlightTime = 1.7f;

    private RectTransform? feiji;

    protected override void Awake() => feiji = FindAndGetComponent<RectTransform>("FeiJi");

    protected override void OnEnable()
    {
        var plane = feiji!;
        plane.KillTweens();
        plane.LocalPosition = new Vector3(13f * TablePlane.Unit, 0f, 0f);
        plane.TweenLocalPositionX(-16f * TablePlane.Unit, FlightTime).SetEase(Ease.InQuad)
            .OnComplete(() => RunningHost.Pool.GiveBack(GameObject));
    }

    public override void OnSpawn()
    {
    }

    public override void OnUnSpawn()
    {
    }
}
