/*
 * Starts the desktop game and turns its outcome into an exit code. Main parses the options and
 * reports failures on the error stream; Run restores the window's last placement, runs the frame
 * loop until the window closes, then keeps the new placement. DesktopStart.Begin comes before
 * window.Run so that its work overlaps the window's opening, and the Opened callback joins the two
 * halves.
 */
using System.Numerics;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Created before the options are parsed because its clock starts here: the time before
        // this line is reported as the runtime, the time after it belongs to the first marked
        // phase.
        var startup = new StartupLog(static line => EngineLog.Log(line));
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        // Attached before Run, so warnings about the data folder or the kept placement are already
        // printed. Plain messages go out bare; other types get a bracketed prefix, and a stack
        // only when there is one.
        EngineLog.MessageReceived += static (message, stack, type) =>
            Console.Error.WriteLine(type == LogType.Log ? message : $"[{type}] {message}{(stack.Length > 0 ? "\n" + stack : "")}");

        try
        {
            Run(options, startup);
            return 0;
        }
        catch (StartupFailure failure)
        {
            // StartupFailure alone is turned into a message with its own exit code; another
            // exception leaves Main unhandled.
            Console.Error.WriteLine($"DouDiZhu cannot start: {failure.Message}");
            return failure.ExitCode;
        }
    }

    private static void Run(DesktopOptions options, StartupLog startup)
    {
        var folder = StartupFiles.OpenDataFolder(DataFolder.FromEnvironment());
        var opening = new WindowSettings
        {
            LogicalSize = new Vector2(1920, 1080),
            ScreenshotFolder = Path.Combine(folder.Path, "screenshots"),
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterFrames = options.Frames,
            ExitAfterScreenshot = options.ExitAfterScreenshot,
        };
        // The window opens where and as big as it was when it last closed.
        if (WindowPlacementFile.Load(folder) is { } kept)
        {
            opening = opening with { Width = kept.Width, Height = kept.Height, Position = (kept.X, kept.Y) };
        }
        var window = new RaylibWindow(opening);
        using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
        // The settings, the servers and the boot's half that needs no window are done while the window opens.
        using (var start = DesktopStart.Begin(folder, host, startup))
        {
            window.Opened = () =>
            {
                // Marked before Finish, so the wait for the unfinished boot work is not counted as
                // window opening.
                startup.Mark("window");
                start.Finish(host, window, options.Invite);
                AddAutoplayer(options, host, window);
            };
            window.FrameTimed = startup.Watch(host);
            using var endSignals = new EndSignals(window.RequestClose);
            window.Run(host);
            // A failed servers' start only asks the window to close, so the loop ends normally and
            // the failure has to surface here. Throwing skips the save below.
            start.ThrowIfServersStopTheGame();
        }
        if (window.LastPlacement is { } closedAt)
        {
            WindowPlacementFile.Save(folder, closedAt);
        }
    }

    private static void AddAutoplayer(DesktopOptions options, GameHost host, RaylibWindow window)
    {
        if (options.Autoplay is not { } modes)
        {
            return;
        }
        if (options.AutoplayShots != null)
        {
            Directory.CreateDirectory(options.AutoplayShots);
        }
        host.AddSystem(FramePhase.Render, new Autoplayer(modes, options.AutoplayShots, window.TakeScreenshot, window.RequestClose,
            options.AutoplayClosesMidMatch, options.AutoplayStopAt));
    }
}
