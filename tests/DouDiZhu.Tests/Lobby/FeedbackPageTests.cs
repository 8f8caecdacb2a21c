/*
 * Follows a player's feedback from the settings button to the server's store. OpenedPage boots a
 * game, taps the button and returns the address handed to the recording browser; the tests then
 * act as that browser, fetching the page and posting its form over real HTTP. The store behind the
 * loopback server is read directly to see what was kept.
 */
using System.Net;
using System.Text.Json;
using DouDiZhu.Engine.Platform;
using DouDiZhu.Lobby.Settings;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Native;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The settings' feedback button against the stand-in servers: the site's feedback page opens, and what it sends is kept.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class FeedbackPageTests : IDisposable
{
    private static readonly HttpClient Client = new();

    private readonly LoopbackServers servers = new("feedback");

    public void Dispose() => servers.Dispose();

    [Fact]
    public async Task The_feedback_button_opens_the_sites_page_whose_note_is_kept_with_the_players_summary()
    {
        var page = OpenedPage();
        var query = System.Web.HttpUtility.ParseQueryString(new Uri(page).Query);
        // The summary travels in the address. It is decoded here and posted back as a form field,
        // so the kept note can be compared with it.
        var info = query["info"]!;

        using var shown = await Client.GetAsync(page);
        Assert.Equal(HttpStatusCode.OK, shown.StatusCode);
        Assert.Contains("name=\"message\"", await shown.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        using var sent = await Post(page, ("message", "  出牌按钮有时点不动  "), ("contact", "qq 10001"), ("info", info));

        Assert.Equal(HttpStatusCode.OK, sent.StatusCode);
        var note = Assert.Single(servers.Stores.Feedback.Latest(10));
        // The message was posted with two spaces at each end and is kept without them.
        Assert.Equal(("出牌按钮有时点不动", "qq 10001", info), (note.Message, note.Contact, note.PlayerInfo));
        // The 1000 is the gold OpenedPage gave the player, which shows that the summary describes
        // the running game.
        Assert.Equal(1000, JsonDocument.Parse(note.PlayerInfo).RootElement.GetProperty("gold").GetInt32());
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)] // a message longer than the page allows
    public async Task A_note_without_words_or_too_long_is_refused_and_nothing_is_kept(string? message)
    {
        var page = OpenedPage();

        // Null stands for a text one character over the limit, which is built here because an
        // attribute argument must be a constant.
        using var sent = await Post(page, ("message", message ?? new string('长', SiteRoutes.MessageLimit + 1)), ("contact", ""), ("info", "{}"));

        Assert.Equal(HttpStatusCode.BadRequest, sent.StatusCode);
        Assert.Empty(servers.Stores.Feedback.Latest(10));
    }

    /// <summary>Boots the game on the servers, taps the settings' feedback button and returns the address the browser was given.</summary>
    private string OpenedPage()
    {
        // The game is disposed when this method returns. The address stays usable because the
        // server belongs to the test class.
        using var game = new BootedGame(serverAddress: servers.Address);
        game.BootToLobby();
        // Set before the button is tapped, since the summary is already part of the address the
        // browser receives.
        game.Data.playerInfoData.PlayerGold = 1000;
        game.Headless.Click("Canvas/UILobby/Top/Btn_Setting");
        game.Headless.Step();

        game.Headless.Click("CanvasPopUp/" + UIManager.NameOf<UI_Setting>() + "/BG/Btn_FeedBack");

        var opened = Assert.Single(((RecordingWebBrowser)game.Host.Browser).Opened);
        Assert.StartsWith(servers.Address + ServiceRoutes.Site + ADSDK.FeedbackPage + "?info=", opened, StringComparison.Ordinal);
        return opened;
    }

    private static async Task<HttpResponseMessage> Post(string page, params (string Name, string Value)[] fields)
    {
        // Resolving a relative name replaces the last path segment and drops the query, so
        // "/a/page?info=x" becomes "/a/feedback".
        var target = new Uri(new Uri(page), "feedback");
        using var form = new FormUrlEncodedContent(fields.Select(static f => new KeyValuePair<string, string>(f.Name, f.Value)));
        return await Client.PostAsync(target, form);
    }
}
