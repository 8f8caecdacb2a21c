using DouDiZhu.Engine.Scenes;
using DouDiZhu.Match.Deal;

namespace DouDiZhu.Boot;

/// <summary>Advances the deal-rule download schedules every frame on unscaled time.</summary>
public sealed class BuffTicker : Component
{
    public NewBuff? newBuff;

    protected override void Update() => newBuff?.Update(RunningHost.Time.UnscaledDeltaTime);
}
