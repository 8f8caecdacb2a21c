using System.Numerics;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

/// <summary>
/// Renders a canvas into a PNG on request, with the window's fonts and sprite textures: the canvas's draw calls are
/// recorded, their sprites and characters made ready, then replayed into a render target of the asked size and read
/// back. Game code calls it from the frame's update, while the window draws nothing, so the picture is finished and
/// written when <see cref="SavePng"/> returns.
/// </summary>
internal sealed class OffscreenCanvasRenderer(GameHost host, RaylibDrawSurface windowSurface) : ICanvasSnapshot
{
    private readonly RaylibDrawSurface recorder = windowSurface.Sibling();

    public bool SavePng(Canvas canvas, string filePath, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // A canvas shown just now has not been through a frame's layout yet.
        host.Ui.Layout();
        host.Ui.RenderCanvas(canvas, recorder);
        recorder.Prepare();
        using var target = new OwnedRenderTexture(width, height);
        Rl.BeginTextureMode(target.Target);
        Rl.ClearBackground(Raylib_cs.Color.Black);
        recorder.Replay(new Vector2(width / canvas.Size.X, height / canvas.Size.Y));
        Rl.EndTextureMode();
        var image = Rl.LoadImageFromTexture(target.Target.Texture);
        try
        {
            // Render targets are stored upside down.
            Rl.ImageFlipVertical(ref image);
            var path = Path.GetFullPath(filePath);
            if (PngFile.Write(image, path) is { } problem)
            {
                EngineLog.Warning($"The canvas picture could not be written to {path} ({problem}).");
                return false;
            }
            return true;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
