using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using DouDiZhu.Desktop;
using DouDiZhu.TestSupport;

namespace DouDiZhu.Benchmarks.Engine;

/// <summary>
/// The built desktop program started as a process again and again on one data folder, as a returning player starts
/// it (the first start, which makes the data, is shown apart): each start's own start-up line, then the medians of
/// the moments the loading picture and the lobby were drawn. Given several programs (builds to compare), it starts
/// them in turn, each on a data folder of its own, so a change of the machine's load falls on all of them alike.
/// Run under a display, e.g. <c>xvfb-run -a -s "-screen 0 1280x720x24"</c>, after a Release build of the solution.
/// Goals: the loading picture under 0.4 s, the lobby no later than 0.1 s after the bar is full.
/// </summary>
public static partial class StartRun
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    public static void Run(IReadOnlyList<string> programs, int starts = 5)
    {
        if (programs.Count == 0)
        {
            programs = [FindProgram()];
        }
        var data = programs.Select(static _ => Path.Combine(Path.GetTempPath(), $"doudizhu-start-{Guid.NewGuid():N}")).ToList();
        data.ForEach(ConsentGiven.StoreIn);
        try
        {
            var lines = programs.Select(static _ => new List<string>()).ToList();
            for (var i = 0; i < programs.Count; i++)
            {
                Console.WriteLine($"first start of {programs[i]}: {StartOnce(programs[i], data[i])}");
            }
            for (var round = 0; round < starts; round++)
            {
                for (var i = 0; i < programs.Count; i++)
                {
                    var line = StartOnce(programs[i], data[i]);
                    lines[i].Add(line);
                    Console.WriteLine($"returning{(programs.Count > 1 ? $" {i + 1}" : "")}: {line}");
                }
            }
            for (var i = 0; i < programs.Count; i++)
            {
                var moments = lines[i].Select(static line => MomentsPattern().Match(line)).Where(static m => m.Success).ToList();
                Console.WriteLine($"{(programs.Count > 1 ? $"{i + 1} {programs[i]}: " : "")}median of {moments.Count}: "
                    + $"loading picture at {Median(moments, "picture"):F3} s, lobby at {Median(moments, "lobby"):F3} s, "
                    + $"lobby {Median(moments, "after"):F3} s after the full bar");
            }
        }
        finally
        {
            data.ForEach(static folder => Directory.Delete(folder, recursive: true));
        }
    }

    /// <summary>Starts the program and ends it once it has written its start-up line; returns the line.</summary>
    private static string StartOnce(string program, string data)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["DOUDIZHU_DATA_DIR"] = data;
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        process.OutputDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        var line = Task.Run(() =>
        {
            while (process.StandardError.ReadLine() is { } text)
            {
                if (text.StartsWith(StartupLog.Prefix, StringComparison.Ordinal))
                {
                    return text;
                }
            }
            return "(the program ended without its start-up line)";
        });
        var finished = line.Wait(StartLimit);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return finished ? line.Result : "(no start-up line within a minute)";
    }

    /// <summary>The desktop program of the Release build beside this one.</summary>
    private static string FindProgram()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "src", "DouDiZhu.Desktop", "bin", "Release", "net10.0", "DouDiZhu.Desktop");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new InvalidOperationException("no Release build of the desktop program was found; build the solution first");
    }

    private static double Median(List<System.Text.RegularExpressions.Match> moments, string group)
    {
        var values = moments.Select(m => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture)).Order().ToList();
        return values.Count == 0 ? double.NaN : values[values.Count / 2];
    }

    [GeneratedRegex(@"loading picture at (?<picture>[0-9.]+) s[^,]*, lobby at (?<lobby>[0-9.]+) s \((?<after>[0-9.]+) s after")]
    private static partial Regex MomentsPattern();
}
