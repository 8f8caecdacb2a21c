using System.Diagnostics;
using DouDiZhu.Desktop;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// Starts the real desktop program in a window, lets it write a screenshot and close, and looks at the picture.
/// The screenshots are kept under the test output's artifacts folder.
/// </summary>
public class DesktopSmokeTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    private static readonly string Artifacts = Path.Combine(AppContext.BaseDirectory, "artifacts");

    [DisplayFact]
    public void The_window_opens_on_the_loading_picture_with_its_bar()
    {
        var (image, _) = Shoot("loading.png", frames: 2);

        // The red felt of the loading picture, the gold bar inside its track below the title.
        var (r, g, b) = Rgb(image, 60, 60);
        Assert.True(r > 120 && g < 80 && b < 80, $"the background at (60, 60) is ({r}, {g}, {b}), not the red felt");
        var bar = Rgb(image, 640, 573);
        Assert.True(bar.R > 200 && bar.G > 120 && bar.B < 80, $"the bar at (640, 573) is {bar}, not gold");
        Assert.True(InkColumns(image, 440, 170, 840, 320, Rgb(image, 450, 175)) > 200, "the title 斗地主 did not draw");
    }

    [DisplayFact]
    public void A_first_start_asks_for_the_consent_over_the_loading_picture_and_waits_for_it()
    {
        var (image, _) = Shoot("consent.png", frames: 300, agreedBefore: false);

        // The felt shows darkened around the dialogue's mahogany panel, and the loading has not gone on to the lobby.
        var felt = Rgb(image, 60, 60);
        Assert.True(felt.R is > 40 and < 120 && felt.G < 40, $"the shaded felt at (60, 60) is {felt}");
        var panel = Rgb(image, 640, 420);
        Assert.True(panel.R is > 60 and < 160 && panel.G < 80 && panel.B < 60, $"the panel at (640, 420) is {panel}, not mahogany");
        Assert.True(InkColumns(image, 440, 80, 840, 140, Rgb(image, 445, 110)) > 100, "the title ribbon did not draw");
    }

    [DisplayFact]
    public void The_game_reaches_the_lobby_within_a_few_seconds_with_its_servers_up_in_process()
    {
        var (image, output) = Shoot("lobby.png", frames: 240);

        Assert.Matches(@"servers: started in-process at http://127\.0\.0\.1:[1-9][0-9]*", output);

        var (r, g, b) = Rgb(image, 60, 200);
        Assert.True(g > r + 20 && g > b + 20, $"the background at (60, 200) is ({r}, {g}, {b}), not the green lobby felt");
        // The five mode buttons stand in a row across the middle of the window.
        foreach (var x in new[] { 173, 406, 640, 873, 1106 })
        {
            Assert.NotEqual(Rgb(image, 60, 200), Rgb(image, x, 520));
        }
    }

    [DisplayFact]
    public void A_returning_players_loading_picture_is_drawn_before_its_first_frame_so_that_frame_makes_no_sprite()
    {
        var (_, output) = Shoot("start-line.png", frames: 240);

        var line = output.Split('\n', StringSplitOptions.TrimEntries).Single(l => l.StartsWith(StartupLog.Prefix, StringComparison.Ordinal));
        Assert.Matches(@"loading picture at [0-9.]+ s making 0 sprites, lobby at ", line);
    }

    public static TheoryData<string, string, string> UserServerSettings => new()
    {
        // the user's settings.json, a line the program must log, a text it must not
        { "{\"ServerAddress\": \"http://127.0.0.1:5080/\"}", "servers: using http://127.0.0.1:5080", "started in-process" },
        { "{\"PostgreSqlConnection\": \"Host=127.0.0.1;Port=1;Username=u;Password=pw-never-logged\"}", "servers: could not start", "pw-never-logged" },
    };

    [DisplayTheory]
    [MemberData(nameof(UserServerSettings))]
    public void The_program_runs_without_its_own_servers_when_the_settings_name_one_or_break_them(string userSettings, string logged,
        string absent)
    {
        var (output, keptServerData) = RunWithUserSettings(userSettings);

        Assert.Contains(logged, output);
        Assert.DoesNotContain(absent, output);
        Assert.False(keptServerData, "the program kept data of servers that did not run");
    }

    public static TheoryData<string> RefusedUserSettings => new()
    {
        "{\"AccountCipherKey\": \"\"}",
        "{\"PuzzleSigningText\": \"too-short-a-secret\"}",
    };

    [DisplayTheory]
    [MemberData(nameof(RefusedUserSettings))]
    public void A_user_settings_file_the_game_refuses_is_not_read_by_its_servers_either(string userSettings)
    {
        var (output, _) = RunWithUserSettings(userSettings);

        Assert.Contains("the game's own settings are used", output, StringComparison.Ordinal);
        Assert.Matches(@"servers: started in-process at http://127\.0\.0\.1:[1-9][0-9]*", output);
    }

    /// <summary>
    /// Runs the program on a fresh data folder holding <paramref name="userSettings"/> as its settings.json until its
    /// first screenshot; its output, and whether it left a servers folder there.
    /// </summary>
    private static (string Output, bool KeptServerData) RunWithUserSettings(string userSettings)
    {
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-smoke-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        try
        {
            File.WriteAllText(Path.Combine(data, "settings.json"), userSettings);
            var shot = Path.Combine(data, "shot.png");

            var (exitCode, output) = RunDesktop(data, RunLimit, "--screenshot", shot, "--frames", "2", "--exit-after-screenshot");

            Assert.True(exitCode == 0 && File.Exists(shot), $"the program exited with {exitCode}:\n{output}");
            return (output, Directory.Exists(Path.Combine(data, "servers")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Runs the program on a fresh data folder, as a player who agreed to the terms before unless told otherwise, and shoots its window.</summary>
    private static (PngImage Image, string Output) Shoot(string name, int frames, bool agreedBefore = true)
    {
        Directory.CreateDirectory(Artifacts);
        var shot = Path.Combine(Artifacts, name);
        File.Delete(shot);
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-smoke-{Guid.NewGuid():N}");
        try
        {
            if (agreedBefore)
            {
                ConsentGiven.StoreIn(data);
            }
            var (exitCode, output) = RunDesktop(data, RunLimit, "--screenshot", shot, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--exit-after-screenshot");
            Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
            Assert.True(File.Exists(shot), $"no screenshot was written:\n{output}");
            var image = PngImage.Load(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            return (image, output);
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    /// <summary>Runs the desktop program with its data in <paramref name="dataFolder"/>; it must close within <paramref name="limit"/>.</summary>
    internal static (int ExitCode, string Output) RunDesktop(string dataFolder, TimeSpan limit, params string[] args) =>
        RunDesktop(dataFolder, limit, null, args);

    /// <summary>As above; <paramref name="onErrorLine"/> hears each line the program writes to its error stream as it comes.</summary>
    internal static (int ExitCode, string Output) RunDesktop(string dataFolder, TimeSpan limit, Action<Process, string>? onErrorLine,
        params string[] args) =>
        RunDesktop(AppContext.BaseDirectory, new Dictionary<string, string> { ["DOUDIZHU_DATA_DIR"] = dataFolder }, limit, onErrorLine, args);

    /// <summary>
    /// As above, the program in <paramref name="programFolder"/> (a copy whose files a test may damage) with
    /// <paramref name="environment"/> (the data folder among it) added to the test's own.
    /// </summary>
    internal static (int ExitCode, string Output) RunDesktop(string programFolder, IReadOnlyDictionary<string, string> environment,
        TimeSpan limit, Action<Process, string>? onErrorLine, params string[] args)
    {
        var dll = Path.Combine(programFolder, "DouDiZhu.Desktop.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = programFolder,
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the desktop program did not start");
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
            onErrorLine?.Invoke(process, e.Data);
        };
        process.BeginErrorReadLine();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the desktop program did not close within {limit.TotalSeconds} s");
        }
        // The parameterless wait lets the redirected error stream drain.
        process.WaitForExit();
        lock (errors)
        {
            return (process.ExitCode, stdout.Result + errors);
        }
    }

    /// <summary>How many columns of the box have at least one pixel unlike <paramref name="background"/>.</summary>
    private static int InkColumns(PngImage image, int left, int top, int right, int bottom, (byte, byte, byte) background)
    {
        var columns = 0;
        for (var x = left; x < right; x++)
        {
            for (var y = top; y < bottom; y++)
            {
                if (Rgb(image, x, y) != background)
                {
                    columns++;
                    break;
                }
            }
        }
        return columns;
    }

    private static (byte R, byte G, byte B) Rgb(PngImage image, int x, int y)
    {
        var (r, g, b, _) = image[x, y];
        return (r, g, b);
    }
}
