using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.TestSupport;

/// <summary>Stands in for the window's canvas renderer: says the share picture was written.</summary>
public sealed class PictureWritten : ICanvasSnapshot
{
    public bool SavePng(Canvas canvas, string filePath, int width, int height)
    {
        File.WriteAllBytes(filePath, [0x89, (byte)'P', (byte)'N', (byte)'G']);
        return true;
    }
}
