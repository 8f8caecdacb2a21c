namespace DouDiZhu.Engine.Tasks;

/// <summary>
/// A wait of a fixed number of seconds, scaled (stops while the time scale is 0) or unscaled. It holds no state of
/// its own, so one instance can be kept and yielded again and again without allocating.
/// </summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds, bool unscaled = false)
    {
        if (float.IsNaN(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "a wait needs a number of seconds");
        }
        Seconds = seconds;
        IsUnscaled = unscaled;
    }

    public float Seconds { get; }

    public bool IsUnscaled { get; }
}
