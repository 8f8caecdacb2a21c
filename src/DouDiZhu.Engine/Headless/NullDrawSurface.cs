using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Engine.Headless;

/// <summary>A draw surface that draws nothing: the host without a window.</summary>
public sealed class NullDrawSurface : IDrawSurface
{
    public static readonly NullDrawSurface Instance = new();

    public void DrawSprite(in SpriteDraw sprite)
    {
    }

    public void DrawText(in TextDraw text)
    {
    }

    public void FillRect(RectF rect, Color color)
    {
    }

    public void PushClip(RectF clip)
    {
    }

    public void PopClip()
    {
    }
}
