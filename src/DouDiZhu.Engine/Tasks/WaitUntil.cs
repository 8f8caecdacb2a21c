namespace DouDiZhu.Engine.Tasks;

/// <summary>Waits until a condition, checked once per frame, holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWaitable
{
    private readonly Func<bool> condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public bool IsDone => condition();
}
