using DouDiZhu.App.Data;
using DouDiZhu.App.Config;
using DouDiZhu.App.Crash;
using DouDiZhu.App.Layout;
using DouDiZhu.App.Screens;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Tests.Boot;

/// <summary>The table's buttons that lead to screens not built yet open the placeholder pop-up instead of crashing.</summary>
public sealed class PlaceholderPopUpTests
{
    private const string Table = "Canvas/UIGame 1/";

    [Theory]
    [InlineData("LeftBottom/btn_PlayerInfo", TemplateStr.UIPlayerInfo, "个人信息", 0)]
    [InlineData("LeftTop/lvRoot/Btn_Level", TemplateStr.UIInfoParticulars, "等级详情", 0)]
    public void A_table_button_of_an_unbuilt_screen_opens_the_placeholder_and_closing_it_leaves_the_table_waiting(string button,
        string screen, string title, int rankLine)
    {
        using var game = new BootedGame();
        DataCfg.RankPlayerInfoLine = rankLine;
        game.BootToLobby();
        game.PickMode(GameModel.Classics);
        var gold = game.Data.playerInfoData.PlayerGold;

        game.Headless.Click(Table + button);

        var popUp = game.Host.Find("CanvasPopUp/" + screen)!;
        Assert.True(popUp.ActiveInHierarchy);
        Assert.Equal(title, Label(popUp, "Panel/Title"));
        Assert.Equal(PlaceholderPopUp.Notice, Label(popUp, "Panel/Text"));
        game.Headless.Click("CanvasPopUp/" + screen + "/Panel/Btn_Close");
        Assert.False(popUp.ActiveInHierarchy);
        Assert.True(game.Host.Find(Table + "Center/btn_Start")!.ActiveInHierarchy);
        Assert.False(game.Host.Find("Canvas/UILobby")!.ActiveInHierarchy);
        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        Assert.Equal(0, ExceptionHandler.Instance!.num);
    }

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
            screens.CloseUI(name);
        }
        Assert.Equal(0, ExceptionHandler.Instance!.num);
    }

    [Fact]
    public void A_screen_with_its_own_template_gets_no_placeholder()
    {
        var assets = new AssetStore(Path.GetTempPath());
        var own = new SceneObject(TemplateStr.UIRankingListNew);
        assets.RegisterTemplate(UIManager.PATHBASE + TemplateStr.UIRankingListNew, () => own);

        PlaceholderPopUp.RegisterMissing(assets);

        Assert.Same(own, assets.Instantiate(UIManager.PATHBASE + TemplateStr.UIRankingListNew));
        Assert.NotNull(assets.Instantiate(UIManager.PATHBASE + TemplateStr.UIPlayerInfo)!.GetComponent<PlaceholderPopUp>());
    }

    private static string Label(SceneObject root, string path) => root.Find(path)!.GetComponent<Text>()!.Value;
}
