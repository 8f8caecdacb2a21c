using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Desktop;

/// <summary>
/// The program's command line: <c>--screenshot PATH</c> writes the window to a PNG after <c>--frames N</c> frames
/// (10 by default); <c>--exit-after-screenshot</c> then closes the window cleanly. For tests only,
/// <c>--autoplay MODES</c> (Classics, NoShuffle, LZ, comma-separated) lets <see cref="Autoplayer"/> click through a
/// match of each mode and close the window, saving its screenshots into <c>--autoplay-shots DIR</c> when given;
/// <c>--autoplay-close-mid-match</c> closes the window in the middle of the first match instead;
/// <c>--autoplay-stop-at MOMENT</c> holds the first match at that moment (see <see cref="AutoplayMoment"/>), which
/// also lets it enter the challenge (BreakThrough).
/// <c>--invite USERID</c> opens the game as through another player's invitation link.
/// </summary>
public sealed record DesktopOptions(string? ScreenshotPath, int Frames, bool ExitAfterScreenshot)
{
    public const int DefaultFrames = 10;

    public static readonly string Usage = "usage: DouDiZhu.Desktop [--screenshot PATH [--frames N] [--exit-after-screenshot]] [--invite USERID]\n"
        + "                        [--autoplay MODES [--autoplay-shots DIR] [--autoplay-close-mid-match] [--autoplay-stop-at MOMENT]]\n"
        + "                        (test only: MODES is a comma list of Classics, NoShuffle, LZ, and BreakThrough with a MOMENT;\n"
        + "                        MOMENT is one of " + AutoplayMoments.All + ")";

    private static readonly GameModel[] PlayableModes = [GameModel.Classics, GameModel.NoShuffle, GameModel.LZ, GameModel.BreakThrough];

    /// <summary>The modes the test-only autoplayer plays, in order; null without <c>--autoplay</c>.</summary>
    public GameModel[]? Autoplay { get; init; }

    /// <summary>Where the autoplayer saves its screenshots; null saves none.</summary>
    public string? AutoplayShots { get; init; }

    /// <summary>The inviter's user id of the invitation link that opened the game; null without <c>--invite</c>.</summary>
    public string? Invite { get; init; }

    /// <summary>The autoplayer closes the window in the middle of its first match.</summary>
    public bool AutoplayClosesMidMatch { get; init; }

    /// <summary>The moment of the first match at which the autoplayer stops; null plays on.</summary>
    public AutoplayMoment? AutoplayStopAt { get; init; }

    /// <summary>Reads <paramref name="args"/>; an unknown or incomplete option throws ArgumentException naming it.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string? screenshot = null;
        var frames = DefaultFrames;
        var exit = false;
        GameModel[]? autoplay = null;
        string? shots = null;
        var closeMidMatch = false;
        AutoplayMoment? stopAt = null;
        string? invite = null;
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
                        throw new ArgumentException($"--frames needs a whole number of at least 1, not {Quoted(text)}", nameof(args));
                    }
                    break;
                case "--exit-after-screenshot":
                    exit = true;
                    break;
                case "--autoplay":
                    autoplay = Modes(Value(args, ref i));
                    break;
                case "--autoplay-shots":
                    shots = Value(args, ref i);
                    break;
                case "--invite":
                    invite = Value(args, ref i);
                    if (!Native.ShareManagerSDK.IsUserId(invite))
                    {
                        throw new ArgumentException($"--invite needs a user id of 1 to 64 letters, digits, '-' and '_', not {Quoted(invite)}", nameof(args));
                    }
                    break;
                case "--autoplay-close-mid-match":
                    closeMidMatch = true;
                    break;
                case "--autoplay-stop-at":
                    var name = Value(args, ref i);
                    stopAt = AutoplayMoments.Parse(name)
                        ?? throw new ArgumentException($"--autoplay-stop-at stops at {AutoplayMoments.All}, not {Quoted(name)}", nameof(args));
                    break;
                default:
                    throw new ArgumentException($"unknown option {Quoted(args[i])}", nameof(args));
            }
        }
        if (exit && screenshot == null)
        {
            throw new ArgumentException("--exit-after-screenshot needs --screenshot PATH", nameof(args));
        }
        if ((shots != null || closeMidMatch || stopAt != null) && autoplay == null)
        {
            var option = shots != null ? "--autoplay-shots" : closeMidMatch ? "--autoplay-close-mid-match" : "--autoplay-stop-at";
            throw new ArgumentException(option + " needs --autoplay MODES", nameof(args));
        }
        // The autoplayer does not walk the challenge's own result screen, so it plays a challenge game only up to a moment.
        if (autoplay != null && autoplay.Contains(GameModel.BreakThrough) && stopAt == null)
        {
            throw new ArgumentException("--autoplay BreakThrough needs --autoplay-stop-at MOMENT", nameof(args));
        }
        return new DesktopOptions(screenshot, frames, exit)
        {
            Autoplay = autoplay, AutoplayShots = shots, AutoplayClosesMidMatch = closeMidMatch, AutoplayStopAt = stopAt, Invite = invite,
        };
    }

    private static GameModel[] Modes(string text)
    {
        var modes = new List<GameModel>();
        foreach (var name in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var mode = PlayableModes.FirstOrDefault(m => string.Equals(m.ToString(), name, StringComparison.OrdinalIgnoreCase), (GameModel)(-1));
            if ((int)mode < 0)
            {
                throw new ArgumentException($"--autoplay plays Classics, NoShuffle, LZ and BreakThrough, not {Quoted(name)}", nameof(text));
            }
            modes.Add(mode);
        }
        if (modes.Count == 0)
        {
            throw new ArgumentException("--autoplay needs at least one mode", nameof(text));
        }
        return [.. modes];
    }

    /// <summary>A value from the command line as an error message shows it: a long one cut short, so one bad argument is one line.</summary>
    private static string Quoted(string text)
    {
        const int Shown = 40;
        return text.Length <= Shown ? $"\"{text}\"" : $"\"{text[..Shown]}...\" ({text.Length} characters)";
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
