using DouDiZhu.Desktop;

namespace DouDiZhu.Window.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void Screenshot_options_are_read_together()
    {
        var options = DesktopOptions.Parse(["--screenshot", "/tmp/a.png", "--frames", "30", "--exit-after-screenshot"]);

        Assert.Equal(new DesktopOptions("/tmp/a.png", 30, true), options);
    }

    [Fact]
    public void No_options_open_the_window_with_no_screenshot() =>
        Assert.Equal(new DesktopOptions(null, DesktopOptions.DefaultFrames, false), DesktopOptions.Parse([]));

    [Theory]
    [InlineData("--screenshot")] // value missing
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--exit-after-screenshot")] // nothing to wait for
    [InlineData("--fullscreen")]
    public void Bad_command_lines_are_refused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
}
