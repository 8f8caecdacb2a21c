namespace DouDiZhu.Engine.Timing;

/// <summary>The machine's local time; the one place the game reads DateTime.Now.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // the single reader of the machine clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
