namespace DouDiZhu.Window.Tests;

/// <summary>
/// The main road in the real window: the desktop program's test-only autoplayer enters Classics and then NoShuffle
/// from the lobby, plays each match to the result screen by clicks and takes the next game. Its screenshots (lobby,
/// table in mid-match, result, next game) are kept under the test output's artifacts folder.
/// Software rendering under Xvfb takes most of the machine's cores, so the run has the display to itself.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public class MainRoadTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(5);

    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "artifacts", "main-road");

    [DisplayFact]
    public void Classics_and_NoShuffle_are_played_from_the_lobby_to_the_result_and_on_to_the_next_game()
    {
        if (Directory.Exists(Shots))
        {
            Directory.Delete(Shots, recursive: true);
        }
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-road-{Guid.NewGuid():N}");
        try
        {
            var (exitCode, output) = DesktopSmokeTests.RunDesktop(data, RunLimit, "--autoplay", "Classics,NoShuffle", "--autoplay-shots", Shots);
            Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }

        var lobby = Load("lobby.png");
        var (r, g, b) = Rgb(lobby, 60, 200);
        Assert.True(g > r + 20 && g > b + 20, $"the lobby's felt at (60, 200) is ({r}, {g}, {b})");
        foreach (var mode in new[] { "Classics", "NoShuffle" })
        {
            // Seat 0's hand: a row of white card faces along the bottom.
            var table = Load(mode + "-table.png");
            Assert.True(table.Count(200, 600, 880, 60, IsCardWhite) > 20000, $"{mode}: no hand of cards in mid-match");
            // The result panel across the middle, over the dimmed table: dark red after a win, dark blue after a loss.
            var result = Load(mode + "-result.png");
            Assert.True(result.Count(260, 160, 760, 60, IsResultPanel) > 20000, $"{mode}: no result panel");
            // The next game waits at its orange start button with an empty hand.
            var next = Load(mode + "-next.png");
            var start = Rgb(next, 548, 445);
            Assert.True(start.R > 200 && start.G > 80 && start.B < 80, $"{mode}: the next game's start button at (548, 445) is {start}");
            Assert.True(next.Count(200, 600, 880, 60, IsCardWhite) < 500, $"{mode}: the next game already shows a hand");
        }
    }

    private static bool IsResultPanel((byte R, byte G, byte B, byte A) p) =>
        (p.B > p.R + 20 && p.B > 60) || (p.R > p.G + 40 && p.R > p.B + 40 && p.R > 90);

    private static bool IsCardWhite((byte R, byte G, byte B, byte A) p) => p is { R: > 230, G: > 230, B: > 230 };

    private static PngImage Load(string name)
    {
        var path = Path.Combine(Shots, name);
        Assert.True(File.Exists(path), $"the autoplayer wrote no {name}");
        var image = PngImage.Load(path);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return image;
    }

    private static (byte R, byte G, byte B) Rgb(PngImage image, int x, int y)
    {
        var (r, g, b, _) = image[x, y];
        return (r, g, b);
    }
}
