/*
 * Boots the game to the lobby, opens the puzzle screen, starts the win caption of both seats and
 * compares their bounds with the top bar frame by frame. Y grows upwards here, so a caption is
 * clear of the bar while its YMax is at most the bar's Y.
 */
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Puzzle;

/// <summary>Where the booted game's puzzle screen puts the seats' win captions.</summary>
public sealed class MessLayoutTests
{
    private static readonly string Game = "Canvas/" + UI_MessGame.ScreenName;

    [Fact]
    public void Both_seats_win_captions_stay_below_the_top_bar_through_their_pop()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var screens = UIManager.GetInstance();
        screens.Open<UI_MessGame>();
        var screen = screens.Get<UI_MessGame>();
        screen.AiSeat.ShowResultFace(true, static () => { });
        screen.UserSeat.ShowResultFace(true, static () => { });
        var bar = Placement.Bounds(game.Host, Game + "/Top");

        // Each of the 30 frames is checked because the caption changes during its pop; the active
        // check keeps a hidden caption from passing unseen.
        for (var frame = 0; frame < 30; frame++)
        {
            game.Headless.Step();
            foreach (var seat in new[] { "/Player1", "/Bottom" })
            {
                var caption = Placement.Bounds(game.Host, Game + seat + "/WinEffect");
                Assert.True(game.Host.Find(Game + seat + "/WinEffect")!.ActiveInHierarchy, seat);
                Assert.True(caption.YMax <= bar.Y, $"{seat}'s caption {caption} reaches the top bar {bar} at frame {frame}");
            }
        }
        Placement.AssertTextFits(game.Host, Game + "/Player1/WinEffect");
    }
}
