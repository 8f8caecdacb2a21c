/*
 * Checks both sides of the placeholder rule: a listed screen opens as a titled pop-up, and a
 * screen that has its own template keeps it. The first test goes through a booted game, the second
 * through a bare asset store with no game at all.
 */
using DouDiZhu.App.Data;
using DouDiZhu.App.Config;
using DouDiZhu.App.Crash;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Lobby;

namespace DouDiZhu.Tests.Boot;

/// <summary>The screens not built yet open the placeholder pop-up instead of crashing.</summary>
public sealed class PlaceholderPopUpTests
{
    [Fact]
    public void Every_placeholder_screen_opens_on_the_pop_up_canvas_with_its_title()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var screens = UIManager.GetInstance();

        foreach (var (name, title) in PlaceholderPopUp.Screens)
        {
            screens.OpenUI(name, true);
            var popUp = game.Host.Find("CanvasPopUp/" + name);
            Assert.True(popUp is { ActiveInHierarchy: true }, name);
            Assert.Equal(title, Label(popUp!, "Panel/Title"));
            // Closed before the next one opens, so each pop-up is looked at alone.
            screens.CloseUI(name);
        }
        // Counts handled exceptions, so an opening that failed without reaching the test would
        // still be noticed.
        Assert.Equal(0, ExceptionHandler.Instance!.num);
    }

    [Fact]
    public void A_screen_with_its_own_template_gets_no_placeholder()
    {
        var assets = new AssetStore(Path.GetTempPath());
        var own = new SceneObject(TemplateStr.UIRankingListNew);
        assets.RegisterTemplate(UIManager.PATHBASE + TemplateStr.UIRankingListNew, () => own);

        // Comes after the screen's own template is registered, because only names still without
        // one are to be filled.
        PlaceholderPopUp.RegisterMissing(assets);

        Assert.Same(own, assets.Instantiate(UIManager.PATHBASE + TemplateStr.UIRankingListNew));
        Assert.NotNull(assets.Instantiate(UIManager.PATHBASE + LobbyScreens.UIVuvo)!.GetComponent<PlaceholderPopUp>());
    }

    private static string Label(SceneObject root, string path) => root.Find(path)!.GetComponent<Text>()!.Value;
}
