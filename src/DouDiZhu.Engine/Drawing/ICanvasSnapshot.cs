using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Drawing;

/// <summary>Renders a canvas (the off-screen share canvas) into a PNG file; the window backend installs one, the headless host has none.</summary>
public interface ICanvasSnapshot
{
    /// <summary>Draws <paramref name="canvas"/> scaled to <paramref name="width"/> x <paramref name="height"/> pixels into the PNG at <paramref name="filePath"/>; false when nothing was written.</summary>
    bool SavePng(Canvas canvas, string filePath, int width, int height);
}
