using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Scenes;

public sealed partial class GameHost
{
    /// <summary>Renders canvases to picture files; null without a window (the headless host writes no pictures).</summary>
    public ICanvasSnapshot? CanvasSnapshot { get; set; }
}
