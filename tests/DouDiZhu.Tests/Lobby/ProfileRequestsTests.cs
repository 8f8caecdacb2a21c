/*
 * Checks the profile's three outside requests, for rank percentile, filtered nickname and head
 * picture, against a local server with fixed replies. Opening the profile is what sends them, so
 * the tests close and reopen it to ask again. Replies arrive in real time, so WaitFor steps frames
 * until a condition holds, and where a reply must change nothing the test waits for the request
 * and then lets some more frames run.
 */
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Native;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The profile's outside requests in the booted game: the rank percentile, the nickname filter and the head picture.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class ProfileRequestsTests : IDisposable
{
    private const string Head = "CanvasPopUp/" + TemplateStr.UIPlayerInfo + "/BG/PlayerInfoServer/HeadInfo/HeadBg/Raw/Head";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly FixedReplyServer server = new();
    private readonly string percentilePath = "/ranks" + RankPercentile.Path + TestGame.Settings.RankAccessKey;

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_percentile_text_shows_with_a_percent_sign_and_a_reply_of_another_form_leaves_it()
    {
        server.Reply(percentilePath, """{"myrank":{"passedpercent":"37"}}""");
        using var game = Boot();

        ProfileScreenTests.OpenFromSettings(game);
        WaitFor(game, () => ProfileScreenTests.Label(game, "BG/Ranking") == "37%");

        Assert.Contains(server.Requests, r => r.StartsWith(percentilePath, StringComparison.Ordinal));
        // The percentile is now a JSON number where the first reply had a string. That form is not
        // accepted, so the label and the stored RankingNum keep the earlier 37.
        server.Reply(percentilePath, """{"myrank":{"passedpercent":37}}""");
        UIManager.GetInstance().CloseUI(TemplateStr.UIPlayerInfo);
        // The count is taken before reopening, so the wait below can only be ended by a new
        // request.
        var asked = server.Requests.Count(r => r.StartsWith(percentilePath, StringComparison.Ordinal));
        UIManager.GetInstance().OpenUI(TemplateStr.UIPlayerInfo, true);
        WaitFor(game, () => server.Requests.Count(r => r.StartsWith(percentilePath, StringComparison.Ordinal)) > asked);
        // The expected text is the one already showing, so there is no change to wait for; these
        // frames give the reply time to be handled.
        game.Headless.Step(10);
        Assert.Equal("37%", ProfileScreenTests.Label(game, "BG/Ranking"));
        Assert.Equal("37", DataCfg.RankingNum);
    }

    [Fact]
    public void The_filtered_name_is_shown_without_digits_while_the_stored_name_keeps_them()
    {
        server.Reply("/wordfilter" + NicknameFilter.Path, """{"code":0,"data":{"filterWord":"\\u65b0**88"}}""");
        using var game = Boot();
        ProfileScreenTests.OpenFromSettings(game);
        var field = game.Host.Find("CanvasPopUp/" + TemplateStr.UIPlayerInfo + "/BG/PlayerInfoServer/HeadInfo/PlayerNameBG")!.GetComponent<InputField>()!;
        // The opening filters the stored name first; this server answers every word alike.
        WaitFor(game, () => field.Text == "新**");

        // The filter's answer to the new name may already have come within the edit's frames, so only the end is checked.
        ProfileScreenTests.EditName(game, "新名字88");
        WaitFor(game, () => field.Text == "新**");

        Assert.Equal("新名字88", game.Data.playerInfoData.PlayerName);
        WaitFor(game, () => server.Requests.Any(r => r.Contains("word=" + Uri.EscapeDataString("新名字88"), StringComparison.Ordinal)));
    }

    [Fact]
    public void A_checked_png_head_is_shown_and_anything_else_shows_the_default_head()
    {
        server.Replies["/head.png"] = (200, "image/png", PngHeader.Of(64, 64));
        server.Replies["/head.gif"] = (200, "image/gif", "GIF89a........................"u8.ToArray());
        // The padding alone equals MaxBytes, so the 24 header bytes push this picture over the
        // limit. The next one is a single pixel wider than MaxSide.
        server.Replies["/huge.png"] = (200, "image/png", PngHeader.Of(64, 64, padding: HeadPicture.MaxBytes));
        server.Replies["/wide.png"] = (200, "image/png", PngHeader.Of(HeadPicture.MaxSide + 1, 64));
        using var game = Boot();
        game.Data.playerInfoData.PlayerHeadURL = server.Address + "/head.png";
        ProfileScreenTests.OpenFromSettings(game);

        WaitFor(game, () => Sprite(game).StartsWith(HeadPicture.DownloadedFolder, StringComparison.Ordinal));
        var recipe = game.Host.Assets.GetRecipe(Sprite(game))!;
        Assert.IsType<PictureShape>(Assert.Single(recipe.Shapes));
        var first = Sprite(game);
        var asked = server.Requests.Count(r => r == "/head.png");
        UIManager.GetInstance().CloseUI(TemplateStr.UIPlayerInfo);
        UIManager.GetInstance().OpenUI(TemplateStr.UIPlayerInfo, true);
        WaitFor(game, () => server.Requests.Count(r => r == "/head.png") > asked);
        // The condition never holds, so this simply runs frames for 200 ms while the second
        // download arrives. The same picture must then keep the same sprite path.
        game.Headless.StepUntil(static () => false, TimeSpan.FromMilliseconds(200));
        Assert.Equal(first, Sprite(game));

        foreach (var url in new[] { "/head.gif", "/huge.png", "/wide.png", "/missing.png" })
        {
            // The first three addresses fail on format, byte size and width, and the last has no
            // reply registered for it.
            ShowHeadFrom(game, server.Address + url);
            WaitFor(game, () => Sprite(game) == ProfileArt.DefaultHeadNan);
        }
        ShowHeadFrom(game, "file:///etc/passwd");
        // There is no wait here: the default head must be in place after the single frame that
        // ShowHeadFrom steps.
        Assert.Equal(ProfileArt.DefaultHeadNan, Sprite(game));
    }

    private BootedGame Boot()
    {
        var game = new BootedGame(serverAddress: server.Address);
        game.BootToLobby();
        return game;
    }

    /// <summary>A new head address, then a profile opening, which fetches it (after a downloaded head was shown).</summary>
    private static void ShowHeadFrom(BootedGame game, string url)
    {
        UIManager.GetInstance().CloseUI(TemplateStr.UIPlayerInfo);
        game.Data.playerInfoData.PlayerHeadURL = url;
        // A downloaded path is planted before opening. Otherwise the default head left by the
        // previous address would satisfy the next check before the new one was handled.
        game.Host.Find(Head)!.GetComponent<Image>()!.SpritePath = HeadPicture.DownloadedFolder + "earlier.png";
        UIManager.GetInstance().OpenUI(TemplateStr.UIPlayerInfo, true);
        game.Headless.Step();
    }

    private static string Sprite(BootedGame game) => game.Host.Find(Head)!.GetComponent<Image>()!.SpritePath ?? "";

    /// <summary>
    /// Fails the test if the condition does not hold within ten seconds, so a missing reply cannot
    /// hang the run.
    /// </summary>
    private static void WaitFor(BootedGame game, Func<bool> done) =>
        Assert.True(game.Headless.StepUntil(done, Patience), "nothing came back from the server");
}
