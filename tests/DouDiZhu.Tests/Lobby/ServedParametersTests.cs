using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby;
using DouDiZhu.Native;
using DouDiZhu.Native.WeChat;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Native;

namespace DouDiZhu.Tests.Lobby;

/// <summary>A fresh game against the stand-in servers: the online parameters they serve let the player reach every lobby screen.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class ServedParametersTests : IDisposable
{
    private const string Lobby = "Canvas/UILobby/";

    /// <summary>
    /// The test framework creates a new instance of the class for each case, so each case gets its
    /// own servers, and Dispose shuts them down.
    /// </summary>
    private readonly LoopbackServers servers = new("served-parameters");

    /// <summary>
    /// Each lobby button, as a path below the lobby root, with the name of the screen it must open.
    /// </summary>
    public static TheoryData<string, string> LobbyButtons => new()
    {
        { "Left/Btn_GongGao", TemplateStr.UIGongGao },
        { "Left/Btn_WeChat", UIManager.NameOf<UI_WeChat>() },
        { "TopBar/Gold", TemplateStr.UIShop },
        { "Top/Btn_Setting", TemplateStr.UISetting },
        { "Top/VuVo", LobbyScreens.UIVuvo },
        { "Top/YaoQianShu", LobbyScreens.UIMoneyTree },
        { "Top/YaoQing", LobbyScreens.UIVuvoShare },
    };

    /// <summary>
    /// Boots twice on the same data folder. The first run is disposed at once and only leaves its
    /// installation day behind; the second starts two days later.
    /// </summary>
    [Theory]
    [MemberData(nameof(LobbyButtons))]
    public void Each_lobby_button_opens_its_screen_from_the_day_after_installation(string button, string screen)
    {
        // The official-account button waits for the first day of play to be over.
        Boot(TestGame.Start).Dispose();
        using var game = Boot(TestGame.Start.AddDays(2));

        // The official-account screen opens by itself at the first lobby of that day.
        UIManager.GetInstance().CloseUI(UIManager.NameOf<UI_WeChat>());
        // The screen closed above must be gone before the click, otherwise the official-account
        // case would find it open without its button having worked.
        game.Headless.Advance(1f);
        game.Headless.Click(Lobby + button);
        game.Headless.Step(2);

        Assert.True(UIManager.GetInstance().IsOpen(screen), button + " opened nothing");
    }

    /// <summary>
    /// Goes through settings and profile to the ranking list, closes all three screens again, then
    /// repeats the check from the table.
    /// </summary>
    [Fact]
    public void The_ranking_list_is_reached_from_the_profile_and_from_the_table()
    {
        using var game = Boot(TestGame.Start);

        game.Headless.Click(Lobby + "Top/Btn_Setting");
        game.Headless.Step(2);
        game.Headless.Click("CanvasPopUp/" + TemplateStr.UISetting + "/BG/Btn_Back");
        game.Headless.Step(2);
        game.Headless.Click("CanvasPopUp/" + TemplateStr.UIPlayerInfo + "/BG/Btn_Ranking");
        game.Headless.Step(2);
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UIRankingListNew), "the profile's ranking button opened nothing");
        // The list has to be closed here, or the last assertion would pass on the one opened from
        // the profile.
        UIManager.GetInstance().CloseUI(TemplateStr.UIRankingListNew);
        UIManager.GetInstance().CloseUI(TemplateStr.UIPlayerInfo);
        UIManager.GetInstance().CloseUI(TemplateStr.UISetting);
        game.Headless.Advance(1f);

        game.PickMode(GameModel.Classics);
        game.Headless.Click("Canvas/UIGame 1/LeftBottom/btn_Rank");
        game.Headless.Step(2);
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UIRankingListNew), "the table's ranking button opened nothing");
    }

    public void Dispose() => servers.Dispose();

    /// <summary>A start on the one data folder at <paramref name="now"/>, run until the served parameters are in.</summary>
    private BootedGame Boot(DateTime now)
    {
        var game = new BootedGame(serverAddress: servers.Address, dataFolder: servers.GameFolder, now: now);
        game.BootToLobby();
        // Parameters come over the network, so the game is stepped until at least one set has
        // arrived; a click before that could meet buttons not yet enabled.
        LoopbackServers.WaitFor(game, () => ADSDK.instance!.ParamArrivals > 0);
        game.Headless.Advance(1f);
        return game;
    }
}
