/*
 * Measures the laid-out bounds of table and result screen parts, to catch boxes that cover each
 * other or leave their frame. Each test boots the whole game to the lobby, opens the screen it
 * needs by picking a mode or through the UIManager, and finds the parts by their scene paths.
 * AssertApart compares two boxes, while the Placement helpers check that a box stays inside
 * another and that a text fits.
 */
using DouDiZhu.Foundation.Data;
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.GameScreen.Template;

/// <summary>The canvas is laid out at one logical size and letterboxed, so a clear layout here is clear in every window.</summary>
public sealed class TableLayoutTests
{
    [Theory]
    [InlineData(GameModel.Classics, "UIGame 1")]
    [InlineData(GameModel.NoShuffle, "UIGame 2")]
    [InlineData(GameModel.LZ, "UIGame 3")]
    public void The_corner_boxes_of_gold_level_base_multiple_and_clock_do_not_overlap(GameModel mode, string table)
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.PickMode(mode);

        var root = "Canvas/" + table + "/RightTop/";
        // Only neighbours are compared: base with multiple, multiple with clock, and on the left
        // side gold with level.
        AssertApart(game.Host, root + "LowestMark", root + "Multiple");
        AssertApart(game.Host, root + "Multiple", root + "SystemInfo/time");
        AssertApart(game.Host, "Canvas/" + table + "/LeftTop/GlodBG", "Canvas/" + table + "/LeftTop/lvRoot/LvNum");
    }

    /// <summary>
    /// The screen is opened without a hand being settled, so the opening never runs and the test
    /// puts the share button into its final state by hand.
    /// </summary>
    [Fact]
    public void The_result_share_button_and_its_badge_keep_clear_of_the_figures_and_the_level()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var screens = UIManager.GetInstance();
        screens.Open<UI_Result>();
        var result = "CanvasPopUp/" + UIManager.NameOf<UI_Result>();
        var share = game.Host.Find(result + "/BG/Btn_Share")!;
        share.SetActive(true);
        // The opening ends with the share button at 0.8.
        RectTransform.Of(share).LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // The step comes after the button is shown and scaled, so the bounds below are read from a
        // frame that includes both changes.
        game.Headless.Step();

        Placement.AssertInside(game.Host, result + "/BG/Btn_Share", result + "/BG");
        // The same button stands over the win and the fail panel, so it has to clear the figures
        // and the level of both.
        foreach (var side in new[] { "Win", "Fail" })
        {
            var panel = result + "/BG/" + side + "/Root/";
            // The badge is a child of the button and can reach beyond its parent's box, so it is
            // measured on its own.
            foreach (var part in new[] { "/BG/Btn_Share", "/BG/Btn_Share/Sign" })
            {
                AssertApart(game.Host, result + part, panel + "InfoBG/InfoRoot/Less");
                AssertApart(game.Host, result + part, panel + "PlayerInfo/lvnum");
                AssertApart(game.Host, result + part, panel + "PlayerInfo/LVBG");
            }
        }
    }

    [Theory]
    [InlineData(GameModel.Classics, "UIGame 1")]
    [InlineData(GameModel.LZ, "UIGame 3")]
    public void Each_seats_win_banner_stays_inside_the_window_through_its_pop(GameModel mode, string table)
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.PickMode(mode);
        var screen = (UI_Game)UIManager.GetInstance().GetUI(table);
        var seats = new[] { "Left/Player0", "Player1", "Player2" };
        // The seat views are made on first use.
        screen.GetUIPlayers();
        // All three banners start before the first step, so they pop at the same time and every
        // frame below can check the three together.
        for (var seat = 0; seat < 3; seat++)
        {
            // The seat to the landlord's right shows the landlord's banner, the others the farmers'.
            screen.ShowResultEffect(seat, 300, isWin: true, isDZ: seat == 1, () => { });
        }
        var canvas = Placement.Bounds(game.Host, "Canvas");

        // Each frame is checked, not just the last, because a banner may be larger in the middle
        // of its pop than at rest and leave the window only for a moment.
        for (var frame = 0; frame < 40; frame++)
        {
            game.Headless.Step();
            for (var seat = 0; seat < 3; seat++)
            {
                var banner = "Canvas/" + table + "/" + seats[seat] + "/WinEffect/" + (seat == 1 ? "dizhusheng" : "nongminsheng");
                Placement.AssertInside(Placement.Bounds(game.Host, banner), canvas, $"{banner} at frame {frame}");
            }
        }
        // Text is checked once after the 40 frames, when the banners have had time to reach their
        // final size.
        for (var seat = 0; seat < 3; seat++)
        {
            Placement.AssertTextFits(game.Host, "Canvas/" + table + "/" + seats[seat] + "/WinEffect/" + (seat == 1 ? "dizhusheng" : "nongminsheng") + "/Text");
        }
    }

    /// <summary>
    /// Two boxes overlap only when their ranges cross on both axes. The comparisons are strict, so
    /// boxes that merely touch count as apart: 0 to 10 and 10 to 20 share an edge but no area.
    /// </summary>
    private static void AssertApart(GameHost host, string first, string second)
    {
        var a = RectTransform.Of(host.Find(first)!).WorldBounds;
        var b = RectTransform.Of(host.Find(second)!).WorldBounds;
        var overlaps = a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
        Assert.False(overlaps, $"{first} {a} overlaps {second} {b}");
    }
}
