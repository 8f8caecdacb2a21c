using DouDiZhu.Engine.Timing;
using DouDiZhu.Engine.Tweening;

namespace DouDiZhu.Engine.Scenes;

public sealed partial class GameHost
{
    private TweenManager? tweens;

    /// <summary>The tweens of this host, played in the <see cref="FramePhase.Tweens"/> phase of every frame; created on first use.</summary>
    public TweenManager Tweens
    {
        get
        {
            if (tweens == null)
            {
                // Shakes are purely visual, so they draw from their own source, never the game's.
                tweens = new TweenManager(Time, new SeededRandom());
                AddSystem(FramePhase.Tweens, tweens);
            }
            return tweens;
        }
    }
}
