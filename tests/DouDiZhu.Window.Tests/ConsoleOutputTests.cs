/*
 * Judges the desktop program from outside, by its exit code and the combined text of its two
 * output streams, which DesktopSmokeTests.RunDesktop collects from a child process. One test
 * leaves a match midway and holds each written line against a short list of allowed beginnings;
 * the other passes a bad argument and bounds the length of the answer. Each run gets a data folder
 * under a new GUID name, so no state carries over.
 */
using DouDiZhu.Desktop;

namespace DouDiZhu.Window.Tests;

/// <summary>What the program writes to its console: what an operator needs, not the game's inner workings.</summary>
public sealed class ConsoleOutputTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(120);

    // Lines an ordinary start may write: the audio line only on a machine without a sound device.
    private static readonly string[] StartLines =
        ["servers: started in-process at ", "[Warning] No audio device; the game runs without sound.", StartupLog.Prefix + " "];

    [DisplayFact]
    public void A_match_played_and_left_writes_only_the_start_lines_without_hands_plays_or_sound_library_noise()
    {
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-console-{Guid.NewGuid():N}");
        try
        {
            ConsentGiven.StoreIn(data);

            var (exitCode, output) = DesktopSmokeTests.RunDesktop(data, RunLimit, "--autoplay", "Classics", "--autoplay-close-mid-match");

            Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
            // Without this check, a run that never reached a match would pass the line checks
            // below just as well.
            Assert.Contains("ClassicsRecoverPlayerData", File.ReadAllText(Path.Combine(data, "preferences.json")), StringComparison.Ordinal);
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.All(lines, line => Assert.Contains(StartLines, start => line.StartsWith(start, StringComparison.Ordinal)));
            // The prefixes alone would let an allowed line repeat; the count caps the output at
            // three lines.
            Assert.True(lines.Length <= StartLines.Length, output);
        }
        finally
        {
            // Directory.Delete throws on a missing folder, which would hide the failure that kept
            // the folder from being made.
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    [Fact]
    public void A_long_bad_argument_is_refused_in_one_short_line()
    {
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-console-{Guid.NewGuid():N}");

        // The 10,000 letters and the "!" make the 10,001 characters the message must count, while
        // the limit of 1000 leaves no room for echoing the argument.
        var (exitCode, output) = DesktopSmokeTests.RunDesktop(data, RunLimit, "--invite", new string('x', 10_000) + "!");

        Assert.Equal(2, exitCode);
        Assert.Contains("(10001 characters)", output, StringComparison.Ordinal);
        Assert.True(output.Length < 1000, $"{output.Length} characters written:\n{output[..Math.Min(1000, output.Length)]}");
        Assert.False(Directory.Exists(data), "a refused start made a data folder");
    }
}
