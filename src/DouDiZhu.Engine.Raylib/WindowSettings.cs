using System.Numerics;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// How the window opens: its title, starting size and place, the logical canvas size it letterboxes, where the fonts are,
/// where F12 screenshots go, and an optional screenshot taken after a number of frames (then the window may close).
/// </summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "斗地主";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Where the window's drawing area opens on the desktop; the system places it when unset or off every monitor.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>The canvas size in logical units, scaled uniformly into the window.</summary>
    public Vector2 LogicalSize { get; init; } = new(1280, 720);

    /// <summary>Folder holding the Latin, Latin bold and CJK font files (see <see cref="FontChain"/>).</summary>
    public string FontFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>Folder F12 writes numbered PNG screenshots into.</summary>
    public string ScreenshotFolder { get; init; } =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "DouDiZhu", "screenshots");

    /// <summary>When set, a screenshot is written here once <see cref="ScreenshotAfterFrames"/> frames have been drawn.</summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotAfterFrames { get; init; } = 10;

    /// <summary>Closes the window cleanly once the <see cref="ScreenshotPath"/> screenshot is written.</summary>
    public bool ExitAfterScreenshot { get; init; }
}
