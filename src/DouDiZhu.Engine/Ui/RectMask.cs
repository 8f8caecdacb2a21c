using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// Clips drawing and pointer hits of everything below to this object's rectangle (its axis-aligned bounds on the
/// canvas); a scroll view's viewport carries one.
/// </summary>
public sealed class RectMask : Component
{
}
