namespace DouDiZhu.Engine.Timing;

/// <summary>The local wall clock. Expiries and daily rules read it (plus a server offset) instead of DateTime.Now.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
