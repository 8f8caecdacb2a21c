/*
 * Exercises DesktopOptions.Parse directly, with no window or process. Accepted command lines are
 * checked by the options they yield, refused ones by the ArgumentException they raise. Several
 * refusals concern combinations, where a switch is valid only beside another one.
 */
using DouDiZhu.Desktop;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Window.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void Screenshot_options_are_read_together()
    {
        var options = DesktopOptions.Parse(["--screenshot", "/tmp/a.png", "--frames", "30", "--exit-after-screenshot"]);

        // Comparing the whole object also checks the switches not given: they must hold what the
        // constructor leaves by default.
        Assert.Equal(new DesktopOptions("/tmp/a.png", 30, true), options);
    }

    [Fact]
    public void No_options_open_the_window_with_no_screenshot() =>
        Assert.Equal(new DesktopOptions(null, DesktopOptions.DefaultFrames, false), DesktopOptions.Parse([]));

    [Fact]
    public void Autoplay_reads_its_modes_in_order_and_its_shot_folder()
    {
        // The uneven spelling is deliberate input: "classics" must match whatever its case, and
        // the blank before "LZ" must not matter.
        var options = DesktopOptions.Parse(["--autoplay", "classics, LZ,NoShuffle", "--autoplay-shots", "/tmp/shots"]);

        Assert.Equal([GameModel.Classics, GameModel.LZ, GameModel.NoShuffle], options.Autoplay);
        Assert.Equal("/tmp/shots", options.AutoplayShots);
    }

    /// <summary>
    /// With a stop moment the challenge is accepted, whereas the refused list below names it
    /// without one.
    /// </summary>
    [Fact]
    public void A_stop_moment_lets_the_autoplayer_enter_the_challenge()
    {
        var options = DesktopOptions.Parse(["--autoplay", "BreakThrough", "--autoplay-stop-at", "landlord-cards"]);

        Assert.Equal([GameModel.BreakThrough], options.Autoplay);
        Assert.Equal(AutoplayMoment.LandlordCards, options.AutoplayStopAt);
    }

    [Fact]
    public void An_invitation_names_the_inviters_user_id() =>
        Assert.Equal("u_1024", DesktopOptions.Parse(["--invite", "u_1024"]).Invite);

    /// <summary>
    /// Throws accepts the exact type only, so a derived exception such as
    /// ArgumentOutOfRangeException for "--frames 0" would fail its row. Each row is parsed on its
    /// own, so "--autoplay-shots" fails for want of "--autoplay", although the same folder is
    /// accepted above.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", "Mess")] // not playable by the autoplayer
    [InlineData("--autoplay", ",")]
    [InlineData("--autoplay-shots", "/tmp/shots")] // nothing plays
    [InlineData("--autoplay-stop-at", "bidding")]
    [InlineData("--autoplay", "Classics", "--autoplay-stop-at", "lunch")]
    [InlineData("--autoplay", "Classics", "--autoplay-stop-at")]
    [InlineData("--autoplay", "Classics,BreakThrough")] // the challenge's result screen is not walked
    [InlineData("--screenshot")] // value missing
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--exit-after-screenshot")] // nothing to wait for
    [InlineData("--fullscreen")]
    [InlineData("--invite", "../../etc")] // a user id is letters, digits, '-' and '_'
    [InlineData("--invite")]
    public void Bad_command_lines_are_refused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
}
