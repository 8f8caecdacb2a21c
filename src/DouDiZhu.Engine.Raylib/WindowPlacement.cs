namespace DouDiZhu.Engine.Raylib;

/// <summary>Where the window stands on the desktop and how big its drawing area is, in screen pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;
    public const int MaximumSide = 16384;

    // The stretch of the window's top edge that must lie on a monitor for the player to be able to grab it.
    private const int GrabWidth = 100;
    private const int GrabHeight = 40;

    /// <summary>A size a window can open at: neither a sliver nor beyond any screen.</summary>
    public bool HasUsableSize => Width is >= MinimumWidth and <= MaximumSide && Height is >= MinimumHeight and <= MaximumSide;

    /// <summary>
    /// Whether enough of the window's top edge lies on one of <paramref name="monitors"/> to grab it; a place kept from
    /// a monitor that is gone is not.
    /// </summary>
    public bool IsReachableOn(IEnumerable<WindowPlacement> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        foreach (var monitor in monitors)
        {
            var across = Math.Min(X + Width, monitor.X + monitor.Width) - Math.Max(X, monitor.X);
            var down = Math.Min(Y + GrabHeight, monitor.Y + monitor.Height) - Math.Max(Y, monitor.Y);
            if (across >= Math.Min(GrabWidth, Width) && down >= GrabHeight)
            {
                return true;
            }
        }
        return false;
    }
}
