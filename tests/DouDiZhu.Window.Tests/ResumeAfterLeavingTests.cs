using System.Diagnostics;
using System.Runtime.InteropServices;

namespace DouDiZhu.Window.Tests;

/// <summary>
/// The real program left in the middle of a Classics match, by its window's close or by a termination signal, keeps
/// the match: the next start on the same data folder resumes it (the autoplayer shoots the resumed table) and plays it
/// to its result. The screenshots of both runs (the left one's under "left") are kept under the test output's
/// artifacts folder.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public class ResumeAfterLeavingTests
{
    private const int SigTerm = 15;

    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(5);

    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "artifacts", "resume");

    public enum Leave
    {
        WindowClosed,
        Terminated,
    }

    [DisplayTheory]
    [InlineData(Leave.WindowClosed)]
    [InlineData(Leave.Terminated)]
    public void A_match_left_mid_play_resumes_on_the_next_start_and_reaches_its_result(Leave leave)
    {
        var shots = Path.Combine(Shots, leave.ToString());
        if (Directory.Exists(shots))
        {
            Directory.Delete(shots, recursive: true);
        }
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-resume-{Guid.NewGuid():N}");
        try
        {
            // The run that is left keeps its shots apart, so the next start's shots do not replace them.
            var leftShots = Path.Combine(shots, "left");
            var (exitCode, output) = leave == Leave.WindowClosed
                ? DesktopSmokeTests.RunDesktop(data, RunLimit, "--autoplay", "Classics", "--autoplay-shots", leftShots, "--autoplay-close-mid-match")
                : DesktopSmokeTests.RunDesktop(data, RunLimit, TerminateAtTheMidMatchShot, "--autoplay", "Classics", "--autoplay-shots", leftShots);
            Assert.True(exitCode == 0, $"{leave}: the program exited with {exitCode}:\n{output}");
            var stored = File.ReadAllText(Path.Combine(data, "preferences.json"));
            Assert.True(stored.Contains("ClassicsRecoverPlayerData", StringComparison.Ordinal), $"{leave}: no snapshot was stored:\n{output}");

            (exitCode, output) = DesktopSmokeTests.RunDesktop(data, RunLimit, "--autoplay", "Classics", "--autoplay-shots", shots);
            Assert.True(exitCode == 0, $"{leave}: the next start exited with {exitCode}:\n{output}");
            Assert.Contains("autoplay: Classics-resumed.png", output, StringComparison.Ordinal);
            Assert.Contains("autoplay: Classics-result.png", output, StringComparison.Ordinal);
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }

        // Seat 0's hand is back along the bottom of the resumed table.
        var resumed = PngImage.Load(Path.Combine(shots, "Classics-resumed.png"));
        Assert.True(resumed.Count(200, 600, 880, 60, static p => p is { R: > 230, G: > 230, B: > 230 }) > 10000, $"{leave}: no hand on the resumed table");
    }

    private static void TerminateAtTheMidMatchShot(Process process, string line)
    {
        if (line.Contains("autoplay: Classics-table.png", StringComparison.Ordinal))
        {
            Assert.Equal(0, Kill(process.Id, SigTerm));
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
