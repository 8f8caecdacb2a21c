using System.Collections;
using System.Numerics;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Presentation.Pooling;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>Gives its effect back to the pool (or destroys it) <see cref="destroyTime"/> seconds after each showing.</summary>
public sealed class EffectAutoDestroy : ReusableObject
{
    /// <summary>True: back to the pool; false: destroyed.</summary>
    public bool IsUnSpawn = true;

    public float destroyTime = 1f;

    /// <summary>The scale a reused clone starts with.</summary>
    public Vector3 vector = Vector3.One;

    protected override void OnEnable() => StartTask(ReleaseLater());

    public override void OnSpawn() => RectTransform.Of(GameObject).LocalScale = vector;

    public override void OnUnSpawn()
    {
    }

    private IEnumerator ReleaseLater()
    {
        yield return Wait.Seconds(destroyTime);
        if (IsUnSpawn)
        {
            RunningHost.Pool.GiveBack(GameObject);
        }
        else
        {
            GameObject.Destroy();
        }
    }
}
