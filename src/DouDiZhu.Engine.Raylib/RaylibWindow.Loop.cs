using System.Diagnostics;
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DouDiZhu.Engine.Raylib;

public sealed partial class RaylibWindow
{
    // While nothing animates, the longest the host goes without a frame: logic that counts time without telling the
    // host (a wall-clock label) is late by this much at worst, never stuck.
    private const double IdleFrameSeconds = 0.5;

    // How often an idle window looks at its events: input waits no longer than a frame at 60 per second would.
    private const double IdlePollSeconds = 1.0 / 60.0;

    /// <summary>
    /// Runs host frames while the host animates, and otherwise waits for input, a window change, work posted to the
    /// main thread or the host's next wake. A frame whose picture equals the one on screen is not drawn again.
    /// </summary>
    private void Loop(GameHost host, RaylibInput input, RaylibDrawSurface drawSurface, WindowCanvas canvas)
    {
        bool focused = Rl.IsWindowFocused();
        bool minimised = Rl.IsWindowMinimized();
        double lastFrame = Rl.GetTime();
        double wakeAt = lastFrame;
        var drawnWindow = Vector2.Zero;
        while (!closeRequested && !host.HasQuit && !Rl.WindowShouldClose())
        {
            var window = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            bool windowChanged = TrackWindowState(host, ref focused, ref minimised) | window != drawnWindow;
            double now = Rl.GetTime();
            bool due = windowChanged || now >= wakeAt || IsScreenshotDue() || host.MainThread.PendingCount > 0 || input.HasNewInput();
            if (!due)
            {
                if (WarmFirstSprite(drawSurface) || PrebuildOne(host) || WarmOneSprite(drawSurface))
                {
                    continue;
                }
                Wait(host, Math.Min(wakeAt - now, IdlePollSeconds));
                Rl.PollInputEvents();
                continue;
            }
            Letterbox = Letterbox.Fit(window, settings.LogicalSize);
            if (windowChanged)
            {
                NotePlacement();
            }
            host.ScreenSize = window;
            long frameStart = Stopwatch.GetTimestamp();
            (int spritesBefore, int pagesBefore) = (drawSurface.SpritesMade, drawSurface.AtlasBuilds);
            host.RunFrame((float)(now - lastFrame), now);
            long frameRun = Stopwatch.GetTimestamp();
            lastFrame = now;
            FramesRun++;
            // From the frame's key queue: a press and release between two polls still counts.
            if (input.KeysPressed.Contains(Engine.Input.Key.F12))
            {
                screenshots.Enqueue(NextScreenshotPath());
            }
            var changed = canvas.Fit(Letterbox, window)
                ? new RectF(0f, 0f, settings.LogicalSize.X, settings.LogicalSize.Y)
                : drawSurface.ChangedArea(settings.LogicalSize);
            bool draws = windowChanged || screenshots.Count > 0 || IsScreenshotDue() || changed != null;
            if (draws)
            {
                DrawFrame(drawSurface, canvas, changed, window);
                drawnWindow = window;
                FrameTimed?.Invoke(new WindowFrameTime(Stopwatch.GetElapsedTime(frameStart, frameRun), Stopwatch.GetElapsedTime(frameRun),
                    drawSurface.SpritesMade - spritesBefore, drawSurface.AtlasBuilds - pagesBefore));
                WarmFirstSprites(drawSurface, FrameSeconds(host));
            }
            else
            {
                FrameTimed?.Invoke(new WindowFrameTime(Stopwatch.GetElapsedTime(frameStart, frameRun), TimeSpan.Zero));
                drawSurface.Discard();
                // Undrawn frames keep the drawn frames' pace, which the end of drawing would have kept.
                Wait(host, lastFrame + FrameSeconds(host) - Rl.GetTime());
                Rl.PollInputEvents();
            }
            // A frame that changed the picture is followed by another: whatever moved may go on moving.
            wakeAt = host.IsAnimating || draws ? now : now + Math.Min(host.SecondsUntilWake, IdleFrameSeconds);
        }
    }

    /// <summary>Told after each frame how long its host frame and its drawing took (measurements of the window).</summary>
    public Action<WindowFrameTime>? FrameTimed { get; set; }

    /// <summary>True until every sprite registered when the window first idled has been rasterised.</summary>
    public bool IsWarmingSprites => spritesToWarm != null;

    /// <summary>
    /// After a drawn frame, rasterises sprites asked for by <see cref="WarmFirst"/> for up to <paramref name="seconds"/>:
    /// the loading picture's bar rises with time, not frames, so its frames may take longer.
    /// </summary>
    private void WarmFirstSprites(RaylibDrawSurface drawSurface, double seconds)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds && WarmFirstSprite(drawSurface))
        {
        }
    }

    /// <summary>
    /// Rasterises the next sprite asked for by <see cref="WarmFirst"/> that is yet to be made; false once none is left.
    /// </summary>
    private bool WarmFirstSprite(RaylibDrawSurface drawSurface) => WarmNext(drawSurface, warmFirst, registeredIn: null);

    /// <summary>
    /// Rasterises one sprite that has not been drawn yet, while the window has nothing else to do: a screen's first
    /// draw otherwise makes all of its sprites in that frame (a table or a result panel held a frame for hundreds of
    /// milliseconds on a software renderer). The sprites are those registered when the window first idles, so
    /// pictures made later at run time are left to their own first draw. False once none is left.
    /// </summary>
    private bool WarmOneSprite(RaylibDrawSurface drawSurface)
    {
        if (spritesToWarm is not { } assets)
        {
            return false;
        }
        if (warmQueue == null)
        {
            warmed = [.. assets.SpritePaths];
            warmQueue = new Queue<string>(warmed);
        }
        // A picture made at run time may be gone again.
        if (WarmNext(drawSurface, warmQueue, assets))
        {
            return true;
        }
        spritesToWarm = null;
        return false;
    }

    /// <summary>
    /// Rasterises the first sprite of <paramref name="queue"/> yet to be made (and still in <paramref name="registeredIn"/>
    /// when given); false once none is left.
    /// </summary>
    private static bool WarmNext(RaylibDrawSurface drawSurface, Queue<string> queue, AssetStore? registeredIn)
    {
        while (queue.TryDequeue(out var path))
        {
            if (registeredIn?.HasSprite(path) != false && drawSurface.Warm(path))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Makes one clone the pool was asked to build ahead; a template that throws is reported like a frame's exception.</summary>
    private static bool PrebuildOne(GameHost host)
    {
        try
        {
            return host.Pool.PrebuildOne();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            return false;
        }
    }

    /// <summary>Frames the host has run in this window, drawn or not.</summary>
    public long FramesRun { get; private set; }

    /// <summary>A screenshot asked for on the command line is taken after that many frames, so those frames all run.</summary>
    private bool IsScreenshotDue() => settings.ScreenshotPath != null && FramesDrawn < settings.ScreenshotAfterFrames;

    /// <summary>The pace of the frames; none when the frame rate is unlimited (0).</summary>
    private static double FrameSeconds(GameHost host) => host.TargetFrameRate > 0 ? 1.0 / host.TargetFrameRate : 0.0;

    /// <summary>Sleeps up to <paramref name="seconds"/>, waking early when another thread posts work to the main thread.</summary>
    private static void Wait(GameHost host, double seconds)
    {
        if (seconds > 0)
        {
            host.MainThread.WaitForPost(TimeSpan.FromSeconds(Math.Min(seconds, IdleFrameSeconds)));
        }
    }

    private static bool TrackWindowState(GameHost host, ref bool focused, ref bool minimised)
    {
        bool changed = false;
        bool nowFocused = Rl.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            host.Focus(focused);
            changed = true;
        }
        bool nowMinimised = Rl.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            host.Pause(minimised);
            changed = true;
        }
        return changed;
    }

    /// <summary>Draws the changed part of the canvas (none when only the window needs it again), then the canvas into the window.</summary>
    private void DrawFrame(RaylibDrawSurface drawSurface, WindowCanvas canvas, RectF? changed, Vector2 window)
    {
        if (changed is { } area)
        {
            canvas.Draw(drawSurface, area);
        }
        else
        {
            drawSurface.Discard();
        }

        Rl.BeginDrawing();
        canvas.Present(Letterbox, window);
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
                if (PngFile.Write(image, path) is { } problem)
                {
                    EngineLog.Warning($"The screenshot could not be written to {path} ({problem}).");
                }
                else
                {
                    EngineLog.Log($"Screenshot written to {path}.");
                    written.Add(path);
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
