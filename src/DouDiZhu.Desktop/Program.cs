using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Raylib;
using DouDiZhu.Engine.Scenes;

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
            Console.Error.WriteLine("usage: DouDiZhu.Desktop [--screenshot PATH [--frames N] [--exit-after-screenshot]]");
            return 2;
        }
        EngineLog.MessageReceived += static (message, stack, type) =>
            Console.Error.WriteLine(type == LogType.Log ? message : $"[{type}] {message}{(stack.Length > 0 ? "\n" + stack : "")}");

        using var host = new GameHost();
        host.AddSystem(FramePhase.Render, new InterimTitle());
        var window = new RaylibWindow(new WindowSettings
        {
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterFrames = options.Frames,
            ExitAfterScreenshot = options.ExitAfterScreenshot,
        })
        {
            Recipes = InterimTitle.Recipe,
        };
        window.Run(host);
        return 0;
    }
}
