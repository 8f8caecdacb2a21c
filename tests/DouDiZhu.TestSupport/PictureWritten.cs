using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.TestSupport;

/// <summary>Stands in for the window's canvas renderer: says the share picture was written.</summary>
public sealed class PictureWritten : ICanvasSnapshot
{
    public bool SavePng(Canvas canvas, string filePath, int width, int height) => true;
}
