/*
 * Compares the screen names that code opens, found by scanning types, with the templates a booted
 * game has registered. Unregistered joins the two and gives one line per missing name and opener.
 * The second test feeds the scan a planted opener to prove that a missing template is reported.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Architecture;

namespace DouDiZhu.Tests.Boot;

public class ScreenTemplatesTests
{
    [Fact]
    public void Every_screen_name_the_game_opens_has_a_template_registered_by_the_boot()
    {
        using var game = new BootedGame();
        var opened = OpenedScreens.In(typeof(GameData).Assembly.GetTypes());

        Assert.Empty(Unregistered(game, opened));
        // The scan sees typed openings, helpers that open their type argument, and literal names alike.
        Assert.Contains(opened, o => o.Name == "UIShop" && o.Opener.Name == "UI_Game");
        Assert.Contains(opened, o => o.Name == "UICongratulate" && o.Opener.Name == "UI_Shop");
        Assert.Contains(opened, o => o.Name == "UIStorageNotice");
    }

    [Fact]
    public void The_check_fails_a_name_with_no_template_whether_opened_by_type_or_by_literal()
    {
        using var game = new BootedGame();

        // Sorted because the scan's order is not part of the check. The opener's third call, for
        // the shop, is absent because that template exists.
        Assert.Equal(["UIMisspeltShop opened by PlantedOpener", "UINoSuchScreen opened by PlantedOpener"],
            Unregistered(game, OpenedScreens.In([typeof(PlantedOpener)])).Order());
    }

    private static IEnumerable<string> Unregistered(BootedGame game, List<(string Name, Type Opener)> opened) => opened
        .Where(o => !game.Host.Assets.HasTemplate(UIManager.PATHBASE + o.Name))
        .Select(o => $"{o.Name} opened by {o.Opener.Name}")
        .Distinct();

    private sealed class PlantedScreen : UIBase, IScreen
    {
        public static string ScreenName => "UINoSuchScreen";
    }

    private static class PlantedOpener
    {
        /// <summary>
        /// Serves only as input for the scan, which receives the type; no test calls it.
        /// </summary>
        public static void OpenBoth(UIManager screens, IMatchScreens matchScreens)
        {
            screens.Open<PlantedScreen>();
            matchScreens.OpenUI("UIMisspeltShop", true);
            screens.Open<IShopScreen>();
        }
    }
}
