using System.Numerics;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Pooling;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>The flying bomb's reset when the pool hands it out again: no running tweens, at the table centre.</summary>
public sealed class BoomEffect : ReusableObject
{
    public override void OnSpawn()
    {
        var rect = RectTransform.Of(GameObject);
        rect.KillTweens();
        rect.LocalPosition = Vector3.Zero;
    }

    public override void OnUnSpawn()
    {
    }
}
