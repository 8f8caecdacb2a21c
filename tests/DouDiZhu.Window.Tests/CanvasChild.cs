using System.Numerics;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Window.Tests;

/// <summary>Builds a test canvas's parts: a child stretched between two anchors of its canvas.</summary>
public static class CanvasChild
{
    public static RectTransform Add(Canvas canvas, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rt = RectTransform.Create(name, canvas.RectTransform);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.SizeDelta = Vector2.Zero;
        return rt;
    }
}
