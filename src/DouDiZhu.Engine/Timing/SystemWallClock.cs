namespace DouDiZhu.Engine.Timing;

/// <summary>The machine's local time; the one place the game reads DateTime.Now.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}
