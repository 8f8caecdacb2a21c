/*
 * Drives the announcement pop-up from the lobby's button to its close button, once with a loopback
 * server to read from and once without an address. Each test boots a game through Lobby, opens the
 * pop-up through Open and steps frames until rows or a status text appear. The server belongs to
 * the test instance, so a page published in mid-test is there for the next showing to read, and it
 * supplies the game's data folder as well.
 */
using System.Numerics;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Lobby.Announcements;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Native;

namespace DouDiZhu.Tests.Lobby.Announcements;

/// <summary>The announcement pop-up opened by the real lobby's button, reading the stand-in announcement service on loopback.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class UI_GongGaoTests : IDisposable
{
    private static readonly string Screen = "CanvasPopUp/" + UI_GongGao.ScreenName;

    private readonly LoopbackServers servers = new("announcements");

    public void Dispose() => servers.Dispose();

    [Fact]
    public void Each_showing_reads_the_latest_page_as_text_and_the_close_button_closes_it()
    {
        using var game = Lobby(servers.Address);

        var popUp = Open(game);
        // The page arrives over HTTP, so frames are stepped until rows exist. The status is
        // checked only after that, because it holds the loading text while the request runs.
        LoopbackServers.WaitFor(game, () => popUp.Rows.Count > 0);
        Assert.Equal("", popUp.StatusText);
        var heading = popUp.Rows[0].GetComponent<Text>()!;
        Assert.Equal("欢迎来到斗地主", heading.Value);
        Assert.Contains(popUp.Rows, row => row.GetComponent<Text>()!.Value.StartsWith("· ", StringComparison.Ordinal));
        // The page is longer than the panel: a drag upwards brings its end into view.
        var content = RectTransform.Of(game.Host.Find(Screen + "/BG/WebViewSize/Content")!);
        var top = content.AnchoredPosition.Y;
        var from = game.Headless.PointOf(Screen + "/BG/WebViewSize");
        game.Headless.PointerDown(from);
        game.Headless.Step();
        // Five moves of 40 with a frame after each, so the scroll view sees a drag in progress and
        // not one jump of 200.
        for (var dy = 40f; dy <= 200f; dy += 40f)
        {
            game.Headless.PointerMove(from - new Vector2(0f, dy));
            game.Headless.Step();
        }
        game.Headless.PointerUp(from - new Vector2(0f, 200f));
        game.Headless.Step();
        // The last argument is a tolerance: the content has to move by more than one unit, so
        // rounding cannot pass for scrolling.
        Assert.NotEqual(top, content.AnchoredPosition.Y, 1f);

        game.Headless.Click(Screen + "/BG/Btn_Close");
        Assert.False(UIManager.GetInstance().IsOpen(UI_GongGao.ScreenName));
        Assert.Empty(popUp.Rows);
        // A page published since is what the next showing reads, shown as written even where it looks like markup.
        servers.Stores.Announcements.Publish("<p>今晚 &lt;color=red&gt;维护&lt;/color&gt;</p>");
        game.Headless.Click("Canvas/UILobby/Left/Btn_GongGao");
        Assert.Equal(UI_GongGao.Loading, popUp.StatusText);
        LoopbackServers.WaitFor(game, () => popUp.Rows.Count > 0);
        var line = Assert.Single(popUp.Rows).GetComponent<Text>()!;
        Assert.Equal("今晚 <color=red>维护</color>", line.Value);
        // With rich text on, the decoded tags would be taken as colouring and not shown as words.
        Assert.False(line.SupportRichText);
    }

    [Fact]
    public void Without_an_announcement_service_the_pop_up_says_so_and_still_closes()
    {
        using var game = Lobby(serverAddress: null);

        var popUp = Open(game);
        game.Headless.Step(2);

        Assert.Equal(UI_GongGao.LoadFailed, popUp.StatusText);
        Assert.Empty(popUp.Rows);
        game.Headless.Click(Screen + "/BG/Btn_Close");
        Assert.False(UIManager.GetInstance().IsOpen(UI_GongGao.ScreenName));
    }

    private BootedGame Lobby(string? serverAddress)
    {
        var game = new BootedGame(serverAddress: serverAddress, dataFolder: servers.GameFolder);
        // Set after the game is constructed and before BootToLobby, so the boot already runs with
        // this value.
        DataCfg.showWechatAccount = 2;
        game.BootToLobby();
        return game;
    }

    private static UI_GongGao Open(BootedGame game)
    {
        game.Headless.Click("Canvas/UILobby/Left/Btn_GongGao");
        Assert.True(UIManager.GetInstance().IsOpen(UI_GongGao.ScreenName));
        return game.Host.Find(Screen)!.GetComponent<UI_GongGao>()!;
    }
}
