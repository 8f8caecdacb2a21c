namespace DouDiZhu.Desktop;

/// <summary>
/// The program's command line: <c>--screenshot PATH</c> writes the window to a PNG after <c>--frames N</c> frames
/// (10 by default); <c>--exit-after-screenshot</c> then closes the window cleanly.
/// </summary>
public sealed record DesktopOptions(string? ScreenshotPath, int Frames, bool ExitAfterScreenshot)
{
    public const int DefaultFrames = 10;

    /// <summary>Reads <paramref name="args"/>; an unknown or incomplete option throws ArgumentException naming it.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string? screenshot = null;
        var frames = DefaultFrames;
        var exit = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--screenshot":
                    screenshot = Value(args, ref i);
                    break;
                case "--frames":
                    var text = Value(args, ref i);
                    if (!int.TryParse(text, out frames) || frames < 1)
                    {
                        throw new ArgumentException($"--frames needs a whole number of at least 1, not \"{text}\"", nameof(args));
                    }
                    break;
                case "--exit-after-screenshot":
                    exit = true;
                    break;
                default:
                    throw new ArgumentException($"unknown option \"{args[i]}\"", nameof(args));
            }
        }
        if (exit && screenshot == null)
        {
            throw new ArgumentException("--exit-after-screenshot needs --screenshot PATH", nameof(args));
        }
        return new DesktopOptions(screenshot, frames, exit);
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new ArgumentException($"{args[i]} needs a value", nameof(args));
        }
        return args[++i];
    }
}
