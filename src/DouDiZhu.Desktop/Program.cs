using System.Numerics;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Storage;

namespace DouDiZhu.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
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
        EngineLog.MessageReceived += static (message, stack, type) =>
            Console.Error.WriteLine(type == LogType.Log ? message : $"[{type}] {message}{(stack.Length > 0 ? "\n" + stack : "")}");

        var folder = DataFolder.FromEnvironment();
        var window = new RaylibWindow(new WindowSettings
        {
            LogicalSize = new Vector2(1920, 1080),
            ScreenshotFolder = Path.Combine(folder.Path, "screenshots"),
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterFrames = options.Frames,
            ExitAfterScreenshot = options.ExitAfterScreenshot,
        });
        using var host = new GameHost { ScreenSize = new Vector2(1280, 720) };
        DesktopBoot.Start(host, window, folder.Path);
        if (options.Autoplay is { } modes)
        {
            if (options.AutoplayShots != null)
            {
                Directory.CreateDirectory(options.AutoplayShots);
            }
            host.AddSystem(FramePhase.Render, new Autoplayer(modes, options.AutoplayShots, window.TakeScreenshot, window.RequestClose));
        }
        window.Run(host);
        return 0;
    }
}
