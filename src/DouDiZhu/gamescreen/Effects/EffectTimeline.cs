using System.Collections;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tasks;

namespace DouDiZhu.GameScreen.Effects;

/// <summary>Shows and hides children of its effect at fixed times after each showing (the rocket's blast after its climb).</summary>
public sealed class EffectTimeline : Component
{
    /// <summary>The steps in time order: seconds after showing, child path, shown or hidden.</summary>
    public readonly List<(float At, string Path, bool Active)> Steps = [];

    /// <summary>The children's looks when shown: every child a step shows starts hidden, every child it hides starts shown.</summary>
    protected override void OnEnable()
    {
        foreach (var (_, path, active) in Steps)
        {
            GameObject.Find(path)?.SetActive(!active);
        }
        StartTask(Run());
    }

    private IEnumerator Run()
    {
        var now = 0f;
        foreach (var (at, path, active) in Steps)
        {
            if (at > now)
            {
                yield return Wait.Seconds(at - now);
                now = at;
            }
            GameObject.Find(path)?.SetActive(active);
        }
    }
}
