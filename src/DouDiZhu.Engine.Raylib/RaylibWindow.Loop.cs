using System.Numerics;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Scenes;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

public sealed partial class RaylibWindow
{
    private void Loop(GameHost host, RaylibDrawSurface drawSurface, OwnedRenderTexture canvas)
    {
        bool focused = Rl.IsWindowFocused();
        bool minimised = Rl.IsWindowMinimized();
        while (!closeRequested && !host.HasQuit && !Rl.WindowShouldClose())
        {
            TrackWindowState(host, ref focused, ref minimised);
            var window = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            Letterbox = Letterbox.Fit(window, settings.LogicalSize);
            host.ScreenSize = window;
            host.RunFrame(Rl.GetFrameTime(), Rl.GetTime());
            if (Rl.IsKeyPressed(KeyboardKey.F12))
            {
                screenshots.Enqueue(NextScreenshotPath());
            }
            DrawFrame(drawSurface, canvas);
        }
    }

    private static void TrackWindowState(GameHost host, ref bool focused, ref bool minimised)
    {
        bool nowFocused = Rl.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            host.Focus(focused);
        }
        bool nowMinimised = Rl.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            host.Pause(minimised);
        }
    }

    private void DrawFrame(RaylibDrawSurface drawSurface, OwnedRenderTexture canvas)
    {
        drawSurface.Prepare();
        Rl.BeginTextureMode(canvas.Target);
        Rl.ClearBackground(Raylib_cs.Color.Black);
        drawSurface.Replay(Vector2.One);
        Rl.EndTextureMode();

        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        var (x, y, width, height) = Letterbox.Destination(settings.LogicalSize);
        // Render targets are stored upside down: a negative source height turns the canvas upright.
        var source = new Rectangle(0f, 0f, canvas.Width, -canvas.Height);
        Rl.DrawTexturePro(canvas.Target.Texture, source, new Rectangle(x, y, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        FramesDrawn++;
        var scheduled = settings.ScreenshotPath != null && FramesDrawn == settings.ScreenshotAfterFrames;
        if (scheduled)
        {
            screenshots.Enqueue(Path.GetFullPath(settings.ScreenshotPath!));
        }
        var written = WriteScreenshots();
        Rl.EndDrawing();
        // Handlers are game code: they run once the frame is drawn, where they may draw off-screen canvases.
        foreach (var path in written)
        {
            ScreenshotTaken?.Invoke(path);
        }
        if (scheduled && settings.ExitAfterScreenshot)
        {
            closeRequested = true;
        }
    }

    /// <summary>Reads the finished back buffer (before it is shown) into each queued PNG file; returns the files written.</summary>
    private List<string> WriteScreenshots()
    {
        var written = new List<string>();
        if (screenshots.Count == 0)
        {
            return written;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            while (screenshots.TryDequeue(out var path))
            {
                if (PngFile.Write(image, path))
                {
                    EngineLog.Log($"Screenshot written to {path}.");
                    written.Add(path);
                }
                else
                {
                    EngineLog.Warning($"The screenshot could not be written to {path}.");
                }
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
        return written;
    }

    private string NextScreenshotPath()
    {
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(settings.ScreenshotFolder, $"screenshot-{n:D3}.png");
            if (!File.Exists(path))
            {
                return path;
            }
        }
    }
}
