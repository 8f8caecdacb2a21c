/*
 * Starts the game on an empty data folder and plays through the consent box that covers the
 * loading picture: ticking, agreeing, refusing, following its links and using the login buttons.
 * The data folder belongs to one test and outlives each game started in it, so a second start in
 * the same test acts as a restart and sees what the first one stored. The first game must be
 * disposed before the second one boots.
 */
using System.Numerics;
using DouDiZhu.Accounts.LoginIn;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Platform;
using DouDiZhu.Lobby.Settings;
using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Accounts.LoginIn;

/// <summary>The first-start consent of the loading picture, through the real first start of a fresh data folder.</summary>
public sealed class UI_LoginInTests : IDisposable
{
    private const string Loading = "Canvas/LoadingBG/";
    private const string Policy = Loading + "PolicyBG/";

    private readonly string folder = Directory.CreateTempSubdirectory("consent-").FullName;

    /// <summary>
    /// Runs after the test method, whose using statements have ended each game by then, so no game
    /// still works in the folder when it is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_first_start_asks_until_the_player_ticks_and_agrees_and_loading_waits_for_the_answer()
    {
        var logins = new List<int>();
        using (var first = FirstStart(host => host.Bridge.RegisterOperation(CallAndroid.HostActivity, "Login", args =>
        {
            logins.Add(args.Length);
            return null;
        })))
        {
            first.Headless.Step(2);
            first.AnswerNetwork();
            first.Headless.Advance(3f);
            Assert.True(Shown(first, Policy));
            // The bar is full while the scene is still the loading one: loading itself is done,
            // and only the missing answer holds the game back.
            Assert.Equal(1f, first.Loading!.loadSlider!.Value);
            Assert.Equal(GameBoot.LoadingScene, first.SceneIndex);

            // Agreeing without the tick only brings up the hint; nothing is stored and no login
            // starts. Clicking the hint closes it.
            first.Headless.Click(Policy + "agree");
            Assert.True(Shown(first, Policy + "tishi"));
            Assert.False(first.Host.Preferences.HasKey(UI_LoginIn.PolicyVisibleKey));
            first.Headless.Click(Policy + "tishi");
            Assert.False(Shown(first, Policy + "tishi"));
            Assert.Empty(logins);

            first.Headless.Click(Policy + "gouxuan");
            first.Headless.Click(Policy + "agree");
            Assert.False(Shown(first, Policy));
            // The fallback is 1, so reading 0 proves that the key was written and not merely
            // absent.
            Assert.Equal(0, first.Host.Preferences.GetInt(UI_LoginIn.PolicyVisibleKey, 1));
            // The list holds the argument count of each Login call, so a single 0 means one call
            // without arguments.
            Assert.Equal([0], logins);
            first.Headless.Step(2);
            Assert.Equal(GameBoot.MainScene, first.SceneIndex);
        }

        // This start also claims no consent, so only the 0 stored by the first game can keep the
        // box away.
        using var next = FirstStart();
        next.Headless.Step(2);
        Assert.False(Shown(next, Policy));
        next.AnswerNetwork();
        next.Headless.Advance(2f);
        Assert.Equal(GameBoot.MainScene, next.SceneIndex);
    }

    [Fact]
    public void The_box_only_ticks_and_the_tick_mark_unticks_it()
    {
        using var game = FirstStart();
        game.Headless.Step(2);

        game.Headless.Click(Policy + "gouxuan");
        // The tick mark covers the box's upper right; its lower left corner is still the box.
        game.Headless.Click(game.Headless.PointOf(Policy + "gouxuan") + new Vector2(-24f, 24f));
        // The second click landed on the box again and the mark is still there, so the box sets
        // the tick and does not toggle it.
        Assert.True(Shown(game, Policy + "dui"));

        game.Headless.Click(Policy + "dui");
        Assert.False(Shown(game, Policy + "dui"));
        game.Headless.Click(Policy + "agree");
        Assert.True(Shown(game, Policy + "tishi"));
        Assert.True(Shown(game, Policy));
    }

    [Fact]
    public void Refusing_quits_through_the_host_and_stores_nothing_so_the_next_start_asks_again()
    {
        using (var game = FirstStart())
        {
            game.Headless.Step(2);
            game.Headless.Click(Policy + "refuse");

            Assert.True(game.Host.HasQuit);
        }

        using var next = FirstStart();
        next.Headless.Step(2);
        // Had the refusal stored an answer, this start in the same folder would skip the box.
        Assert.True(Shown(next, Policy));
    }

    [Fact]
    public void The_links_open_the_sites_terms_and_privacy_pages_in_the_system_browser()
    {
        using var game = FirstStart(serverAddress: "http://127.0.0.1:9");
        game.Headless.Step(2);

        game.Headless.Click(Policy + "service");
        game.Headless.Click(Policy + "policy");

        var site = "http://127.0.0.1:9/site";
        // The list is compared in order, so the terms must open first, as clicked. Following a
        // link is no answer, and the box stays up.
        Assert.Equal([site + UI_Setting.ServicePage, site + UI_Setting.PrivacyPage], ((RecordingWebBrowser)game.Host.Browser).Opened);
        Assert.True(Shown(game, Policy));
    }

    [Theory]
    [InlineData("weixin", CallAndroid.WechatUnavailable)]
    [InlineData("qq", CallAndroid.QQUnavailable)]
    public void The_social_login_buttons_start_their_own_login_and_say_that_a_desktop_has_none(string button, string alert)
    {
        using var game = FirstStart();
        game.Headless.Step(2);
        Assert.False(Shown(game, Loading + "ButtonRoot"));
        // The desktop's template hides the login buttons; one that shows them gets these answers.
        game.Host.Find(Loading + "ButtonRoot")!.SetActive(true);
        // The consent box is put away by hand, so that the click goes to the login button and not
        // to the box.
        game.Host.Find(Policy.TrimEnd('/'))!.SetActive(false);

        game.Headless.Click(Loading + "ButtonRoot/" + button);

        Assert.Equal(alert, ProtogenesisSDK.Instance!.LastMessage?.Title);
    }

    /// <summary>
    /// The hook receives the host before the boot, which lets a test register its Login operation
    /// before the game can call it.
    /// </summary>
    private BootedGame FirstStart(Action<Engine.Scenes.GameHost>? beforeBoot = null, string? serverAddress = null) =>
        new(dataFolder: folder, agreedToTerms: false, beforeBoot: beforeBoot, serverAddress: serverAddress);

    /// <summary>
    /// The path constants end in a slash so that child names can be appended; the slash is cut off
    /// here for the lookup.
    /// </summary>
    private static bool Shown(BootedGame game, string path) => game.Host.Find(path.TrimEnd('/'))!.ActiveInHierarchy;
}
