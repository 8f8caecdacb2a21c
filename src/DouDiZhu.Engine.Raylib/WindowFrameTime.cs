namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// The work of one window frame: the host's frame (logic, tweens, recorded draw calls), then the drawing and
/// presenting (zero when undrawn), and how many sprites and CJK atlas pages the drawing had to make first.
/// </summary>
public readonly record struct WindowFrameTime(TimeSpan Host, TimeSpan Draw, int SpritesMade = 0, int AtlasPages = 0)
{
    public TimeSpan Total => Host + Draw;
}
