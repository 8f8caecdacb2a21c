using System.Text.Json;
using DouDiZhu.Desktop;
using DouDiZhu.Engine.Raylib;

namespace DouDiZhu.Window.Tests;

/// <summary>The window opens where and as big as it last closed: the program keeps its place in its own settings file.</summary>
public sealed class WindowPlacementTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    private static readonly WindowPlacement[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 80, true)] // on the first monitor
    [InlineData(2000, 100, true)] // on the second
    [InlineData(1860, 500, true)] // straddling both: its top edge can still be grabbed
    [InlineData(3150, 100, false)] // only 50 pixels of its top edge show at the far right
    [InlineData(4000, 100, false)] // kept from a third monitor that is gone
    [InlineData(300, -30, false)] // its top edge above every monitor
    [InlineData(300, 1050, false)] // only 30 rows of it below the first monitor's bottom
    public void A_kept_place_is_used_only_where_the_window_can_be_grabbed(int x, int y, bool reachable) =>
        Assert.Equal(reachable, new WindowPlacement(x, y, 900, 600).IsReachableOn(TwoMonitors));

    [DisplayFact]
    public void The_next_start_opens_the_window_at_the_kept_size_and_place_and_keeps_them_again()
    {
        var data = Directory.CreateTempSubdirectory("doudizhu-placement-").FullName;
        try
        {
            ConsentGiven.StoreIn(data);
            var file = Path.Combine(data, WindowPlacementFile.FileName);
            var first = Start(data);
            Assert.Equal((1280, 720), (first.Width, first.Height));
            Assert.True(File.Exists(file), "the first close kept no place");

            File.WriteAllText(file, JsonSerializer.Serialize(new WindowPlacement(40, 30, 1000, 560)));
            var second = Start(data);

            Assert.Equal((1000, 560), (second.Width, second.Height));
            Assert.Equal(new WindowPlacement(40, 30, 1000, 560), JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(file)));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [DisplayFact]
    public void A_damaged_or_unusable_kept_place_opens_the_window_at_its_default_and_is_replaced()
    {
        var data = Directory.CreateTempSubdirectory("doudizhu-placement-").FullName;
        try
        {
            ConsentGiven.StoreIn(data);
            var file = Path.Combine(data, WindowPlacementFile.FileName);
            foreach (var kept in new[] { "{\"X\": 1, \"Wid", JsonSerializer.Serialize(new WindowPlacement(0, 0, 12, 8)) })
            {
                File.WriteAllText(file, kept);

                var shot = Start(data);

                Assert.Equal((1280, 720), (shot.Width, shot.Height));
                Assert.Equal((1280, 720), JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(file)) is var (_, _, w, h) ? (w, h) : default);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Runs the program on <paramref name="data"/> until it has drawn a few frames and closed; returns its window's picture.</summary>
    private static PngImage Start(string data)
    {
        var shot = Path.Combine(data, "shot.png");
        File.Delete(shot);
        var (exitCode, output) = DesktopSmokeTests.RunDesktop(data, RunLimit, "--screenshot", shot, "--frames", "2", "--exit-after-screenshot");
        Assert.True(exitCode == 0 && File.Exists(shot), $"the program exited with {exitCode}:\n{output}");
        return PngImage.Load(shot);
    }
}
