/*
 * Checks what the lobby shows once the silent login made at the start has failed, is still running
 * or is switched off. ReachLobby steps a booted game to its lobby without closing what opened
 * there, and ShownPanel names the account panel on view. For a login still in flight, HeldLogin
 * replaces the network and keeps the request waiting until the test chooses its ending.
 */
using System.Net;
using DouDiZhu.Engine.Net;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The lobby's first start telling how the start's silent login ended, through the real boot and activation.</summary>
public sealed class LobbyAccountStepTests
{
    private const string LZTable = "Canvas/UIGame 3";

    /// <summary>
    /// The limit for waiting on the held login's end; running out of it fails the assertion around
    /// StepUntil.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [Fact]
    public void An_offline_start_shows_the_network_panel_once_and_not_again_when_the_player_comes_back_to_the_lobby()
    {
        using var game = new BootedGame();
        ReachLobby(game);

        Assert.Equal("NetErrorTimeOut", ShownPanel(game));
        // The panel is closed by hand, so a pop-up found open after the return could only be a
        // second showing.
        game.CloseAccountPopUp();
        game.PickMode(GameModel.LZ);
        game.Headless.Click(LZTable + "/LeftBottom/btn_Back");
        game.Headless.Step(3);

        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UILobby));
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UIAccountPopUp));
    }

    [Fact]
    public void With_the_account_system_switched_off_the_lobby_shows_neither_veil_nor_pop_up()
    {
        using var game = new BootedGame();
        // Set before the game is stepped towards the lobby, where the login's outcome is told.
        DataCfg.IsEnableAccountSystem = false;
        ReachLobby(game);

        Assert.True(IAccountActivation.Current!.IsFirstActive);
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UIAccountPopUp));
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.GameLoading));
    }

    /// <summary>
    /// The first text selects the arm in HeldLogin.SendAsync. "unreadable reply" has no arm of its
    /// own and falls to the default, a plain text that does not decipher.
    /// </summary>
    public static TheoryData<string, string> LoginEndings => new()
    {
        // how the held login ends, the panel the pop-up then shows
        { "transport failure", "NetErrorTimeOut" },
        { "unreadable reply", "ReplyUnreadable" },
        { "refused login", "AccountError" },
    };

    [Theory]
    [MemberData(nameof(LoginEndings))]
    public void A_login_still_running_when_the_lobby_shows_keeps_the_veil_up_until_it_ends_in_its_panel(string ending, string panel)
    {
        using var login = new HeldLogin();
        // An address has to be given for the login to be tried, but no connection is made to it:
        // the service is replaced before the boot and HeldLogin answers each request.
        using var game = new BootedGame(serverAddress: "http://127.0.0.1:9",
            beforeBoot: host => host.UseHttp(new HttpService(host.MainThread, login)));
        ReachLobby(game);

        // While the login is held, the veil stands alone and the activation is unfinished, so the
        // panel seen later must come from the ending.
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.GameLoading));
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UIAccountPopUp));
        Assert.False(IAccountActivation.Current!.IsAccountsActiveFinish);

        login.End(ending);
        Assert.True(game.Headless.StepUntil(() => UIManager.GetInstance().IsOpen(TemplateStr.UIAccountPopUp), Patience));

        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.GameLoading));
        Assert.Equal(panel, ShownPanel(game));
    }

    /// <summary>The start as far as the lobby's first start, leaving what it opened standing.</summary>
    private static void ReachLobby(BootedGame game)
    {
        game.Headless.Step();
        game.AnswerNetwork();
        game.Headless.Advance(2f);
        game.Headless.Step(3);
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UILobby));
    }

    /// <summary>
    /// Single also proves that exactly one panel is active, not merely that the expected one is
    /// among them.
    /// </summary>
    private static string ShownPanel(BootedGame game) =>
        Assert.Single(game.Host.Find(BootedGame.AccountPopUp)!.Children, child => child.ActiveSelf).Name;

    /// <summary>
    /// The network as the start's login meets it: the login waits until the test ends it, as a transport failure,
    /// with a reply that does not open or with the account server's refusal; every other request finds no server.
    /// </summary>
    private sealed class HeldLogin : HttpMessageHandler
    {
        /// <summary>
        /// Continuations run asynchronously, so End returns at once and the rest of SendAsync does
        /// not run inside the test's call.
        /// </summary>
        private readonly TaskCompletionSource<string> ending = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void End(string how) => ending.TrySetResult(how);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Only the login is held. Other requests fail at once, so they cannot delay the way to
            // the lobby.
            if (!request.RequestUri!.AbsolutePath.EndsWith("/userLogin", StringComparison.Ordinal))
            {
                throw new HttpRequestException("no server here");
            }
            // Waiting with the token lets a cancelled request leave even if the test never ends
            // the login.
            var reply = await ending.Task.WaitAsync(cancellationToken) switch
            {
                "transport failure" => throw new HttpRequestException("the connection was lost"),
                "refused login" => AccountsTools.AESEncrypt("{\"code\":\"1\"}", TestGame.Settings.AccountCipherKey),
                _ => "not an enciphered reply",
            };
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(reply) };
        }

        protected override void Dispose(bool disposing)
        {
            // Releases a login still waiting when the handler goes; after End this changes
            // nothing, as the result is already set.
            ending.TrySetCanceled();
            base.Dispose(disposing);
        }
    }
}
