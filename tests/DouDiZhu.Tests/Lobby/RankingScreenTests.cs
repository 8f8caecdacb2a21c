/*
 * Tests the ranking screen by controlling when its uploads and queries complete. Open plants a
 * HeldRankingList in the screen's template, so the screen records its requests there and waits
 * until a test calls FinishUpload or Answer with the request's index. Tests switch tabs between
 * those calls to produce late or reordered replies, then read rows, labels and pictures from the
 * scene. The head picture tests add a local reply server and step the game until the downloads
 * come in. One test leaves the held client out and opens the screen from the table's button.
 */
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Lobby.Ranking;
using DouDiZhu.Presentation.Crash;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>
/// The ranking screen of the booted game on its real template, with a rank client that holds each answer until the
/// test gives it, so the order in which replies arrive is the test's.
/// </summary>
public sealed class RankingScreenTests
{
    private static readonly string Screen = "CanvasPopUp/" + UIManager.NameOf<UI_RankingListNew>();
    /// <summary>
    /// Path of the portrait inside a row, the same for list rows and for the player's own row.
    /// </summary>
    private const string Head = "BG/HeadBG/HeadPortrait";

    /// <summary>
    /// Opening starts an upload for month 5. Choosing the win rate meanwhile sends no query yet;
    /// once the upload finishes, one query goes out for the selection then current. The all-time
    /// tab uses month 0 and needs an upload of its own, while changing the field on that tab does
    /// not.
    /// </summary>
    [Fact]
    public void A_reply_for_a_selection_no_longer_shown_is_dropped()
    {
        using var game = new BootedGame();
        var (screen, client) = Open(game);
        Assert.Single(client.Uploads);

        Click(game, "BG/BtnUpRoot/WinNum/title/Image");
        client.FinishUpload(0);
        Assert.Equal([("winrate", 5)], client.Queries.Select(query => (query.Field, query.Month)));
        client.Answer(0, Entries(2));
        Click(game, "BG/BtnLeftRoot/AllRank/BG_Off");
        client.FinishUpload(1);
        Click(game, "BG/BtnUpRoot/Integral/title/Image");
        // The newest query is answered first and the older one afterwards with 20 entries. Three
        // rows must remain, although the client's shared list now holds the 20.
        client.Answer(2, Entries(3));
        client.Answer(1, Entries(20));

        Assert.Equal([("winrate", 5), ("winrate", 0), ("ddzscore", 0)], client.Queries.Select(query => (query.Field, query.Month)));
        Assert.Equal(3, screen.Rows.Count(row => row.GameObject.ActiveSelf));
        Assert.Equal(3, screen.index);
        Assert.False(game.Host.Find(Screen + "/Loading")!.ActiveSelf);
    }

    /// <summary>
    /// Rows are reused, not destroyed: after a list of 20, a list of 3 must leave 20 row objects,
    /// of which the last 17 are inactive.
    /// </summary>
    [Fact]
    public void A_shorter_result_refills_the_first_rows_hides_the_rest_and_pulling_adds_none()
    {
        using var game = new BootedGame();
        var (screen, client) = Open(game);
        client.FinishUpload(0);
        client.Answer(0, Entries(20));
        var list = game.Host.Find(Screen + "/BG/InfoScrollView")!.GetComponent<ScrollRect>()!;
        // Three pulls take the list from 5 rows to 20; the remaining two check that nothing is
        // added past the end.
        for (var pull = 0; pull < 5; pull++)
        {
            list.VerticalNormalizedPosition = 0f;
            game.Headless.Step();
        }
        Assert.Equal(20, screen.Rows.Count);

        Click(game, "BG/BtnUpRoot/ContinueWinNum/title/Image");
        client.Answer(1, Entries(3));
        list.VerticalNormalizedPosition = 0f;

        Assert.Equal([true, true, true, .. Enumerable.Repeat(false, 17)], screen.Rows.Select(row => row.GameObject.ActiveSelf));
        Assert.Equal(20, screen.Rows.Count);
        // Entries gives place 3 a maxwin of 3 and a ddzscore of 997, so "3" proves that the reused
        // row shows the streak and not the score.
        Assert.Equal("3", Label(screen.Rows[2].GameObject, "BG/IntegralBG/IntegralBG"));
    }

    /// <summary>
    /// The answer holds 110 entries, more than the 104 that may be shown, so it is the screen's own
    /// limit and not the end of the data that stops the growth.
    /// </summary>
    [Fact]
    public void Pulling_past_the_end_adds_five_rows_at_a_time_up_to_all_104_the_server_sends()
    {
        using var game = new BootedGame();
        var (screen, client) = Open(game);
        client.FinishUpload(0);
        client.Answer(0, Entries(110));
        var list = game.Host.Find(Screen + "/BG/InfoScrollView")!.GetComponent<ScrollRect>()!;
        Assert.Equal(UI_RankingListNew.Batch, screen.Rows.Count);
        // Starts with the count before the first pull, so each neighbouring pair below is the
        // effect of exactly one pull.
        var counts = new List<int> { screen.Rows.Count };
        for (var pull = 0; pull < 30; pull++)
        {
            list.VerticalNormalizedPosition = 0f;
            game.Headless.Step();
            counts.Add(screen.Rows.Count);
        }

        // Five rows a pull from the first five: 100 after nineteen, then the last four, and no more after that.
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, UI_RankingListNew.Batch));
        Assert.Equal(104, counts[^1]);
        Assert.Contains(100, counts);
        Assert.Equal("104", Label(screen.Rows[^1].GameObject, "BG/NumRoot/Num"));
    }

    /// <summary>
    /// One entry for each way a place is drawn: 2 gets a medal picture and hides the number, 4 gets
    /// the number and hides the medal, 0 gets the not-ranked picture.
    /// </summary>
    [Fact]
    public void A_row_shows_its_place_as_a_medal_a_number_or_not_ranked_and_a_level_of_at_least_1()
    {
        using var game = new BootedGame();
        var (screen, client) = Open(game);
        client.FinishUpload(0);

        client.Answer(0,
        [
            new NewRankInfoData { rank = 2, nickname = "乙", ddzscore = 900, winprobability = 61, lv = 7, gender = 1 },
            new NewRankInfoData { rank = 4, nickname = "丁", ddzscore = 500, winprobability = 40, lv = 3 },
            new NewRankInfoData { rank = 0, nickname = "无", ddzscore = 300, winprobability = 55, lv = 0 },
        ]);

        var rows = screen.Rows.Select(row => row.GameObject).ToList();
        Assert.Equal(FilePath.RankNoTopRoot + "2.png", Sprite(rows[0], "BG/NumRoot/Rank"));
        Assert.False(rows[0].Find("BG/NumRoot/Num")!.ActiveSelf);
        Assert.Equal(FilePath.RankSexWoMan, Sprite(rows[0], "BG/Sex"));
        Assert.Equal(("61%", "900", "LV.7"), (Label(rows[0], "BG/WinRateBG/WinRateBG"), Label(rows[0], "BG/IntegralBG/IntegralBG"), Label(rows[0], "BG/LvRoot/LV")));
        Assert.False(rows[1].Find("BG/NumRoot/Rank")!.ActiveSelf);
        Assert.Equal("4", Label(rows[1], "BG/NumRoot/Num"));
        Assert.Equal(FilePath.NotRankIn, Sprite(rows[2], "BG/NumRoot/Rank"));
        // An unranked entry has its figures blanked, so 55 percent and 300 points are shown as 0,
        // and level 0 is raised to 1.
        Assert.Equal(("0%", "0", "LV.1"), (Label(rows[2], "BG/WinRateBG/WinRateBG"), Label(rows[2], "BG/IntegralBG/IntegralBG"), Label(rows[2], "BG/LvRoot/LV")));
    }

    /// <summary>
    /// January is the edge case, because the month before month 1 must wrap to 12 and not become 0,
    /// which is what the all-time tab asks for.
    /// </summary>
    [Fact]
    public void In_January_the_last_month_tab_says_12_asks_for_month_12_and_a_new_player_uploads_nothing_for_it()
    {
        using var game = new BootedGame(now: new DateTime(2025, 1, 9, 20, 0, 0));
        var (screen, client) = Open(game);
        Assert.Equal(("1", "12", "12"), (Label(screen.GameObject, "BG/BtnLeftRoot/Month/BG_On/num"),
            Label(screen.GameObject, "BG/BtnLeftRoot/LastMonth/BG_On/num"), Label(screen.GameObject, "BG/BtnLeftRoot/LastMonth/BG_Off/num")));
        Assert.Equal(1, client.Uploads[0].Month);

        // The upload for month 1 is still unanswered here. The last-month query must go out
        // without waiting for it and without a second upload.
        Click(game, "BG/BtnLeftRoot/LastMonth/BG_Off");

        Assert.Single(client.Uploads);
        Assert.Equal([("ddzscore", 12)], client.Queries.Select(query => (query.Field, query.Month)));
        // The reply claims first place for the player, yet nothing was uploaded for that month, so
        // the own row must ignore it and stay unranked at 0 percent.
        client.Answer(0, Entries(1), own: new NewRankInfoData { rank = 1, nickname = "别人的" });
        Assert.False(screen.isNeedUploadInfo);
        Assert.Equal(FilePath.NotRankIn, Sprite(screen.OwnRow.GameObject, "BG/NumRoot/Rank"));
        Assert.Equal("0%", Label(screen.OwnRow.GameObject, "BG/WinRateBG/WinRateBG"));
        Assert.True(game.Host.Find(Screen + "/BG/BtnLeftRoot/LastMonth/BG_On")!.ActiveSelf);
        Assert.False(game.Host.Find(Screen + "/BG/BtnLeftRoot/Month/BG_On")!.ActiveSelf);
    }

    /// <summary>
    /// Uses the game's own rank client instead of the held one. The loading mark staying up, the
    /// empty list and an exception count of zero together show that the screen waits quietly.
    /// </summary>
    [Fact]
    public void The_tables_rank_button_opens_the_ranking_screen_which_waits_while_the_upload_cannot_be_sent()
    {
        using var game = new BootedGame();
        DataCfg.RankPlayerInfoLine = 2;
        game.BootToLobby();
        game.PickMode(GameModel.Classics);

        game.Headless.Click("Canvas/UIGame 1/LeftBottom/btn_Rank");
        game.Headless.Step(5);

        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_RankingListNew>()));
        Assert.True(game.Host.Find(Screen + "/Loading")!.ActiveSelf);
        Assert.Empty(game.Host.Find(Screen + "/BG/InfoScrollView/Viewport/Root")!.Children);
        Assert.Equal(0, ExceptionHandler.Instance!.num);
    }

    /// <summary>
    /// Covers sharing, rejection and clean-up of head pictures. Two rows with the same address must
    /// lead to one request and one sprite, and every rejected reply must leave the default
    /// portrait.
    /// </summary>
    [Fact]
    public void Each_head_address_is_fetched_once_and_anything_but_a_checked_png_leaves_the_default_portrait()
    {
        using var server = new FixedReplyServer();
        server.Replies["/a.png"] = (200, "image/png", PngHeader.Of(64, 64));
        server.Replies["/b.gif"] = (200, "image/gif", "GIF89a........................"u8.ToArray());
        // The padding alone reaches the byte limit, so together with the PNG header the reply
        // exceeds it. The next reply is small in bytes but one pixel too wide.
        server.Replies["/huge.png"] = (200, "image/png", PngHeader.Of(64, 64, padding: HeadPicture.MaxBytes));
        server.Replies["/wide.png"] = (200, "image/png", PngHeader.Of(HeadPicture.MaxSide + 1, 64));
        using var game = new BootedGame(serverAddress: server.Address);
        var (screen, client) = Open(game);
        client.FinishUpload(0);

        string[] heads = ["/a.png", "/a.png", "/b.gif", "/huge.png", "/wide.png"];
        // The own row gets a file address, which must also end in the default portrait.
        client.Answer(0, [.. heads.Select((head, i) => new NewRankInfoData { rank = i + 1, nickname = "玩家" + i, headimg = server.Address + head })],
            own: new NewRankInfoData { rank = 9, nickname = "我", headimg = "file:///etc/passwd" });
        WaitFor(game, () => Sprite(screen.Rows[0].GameObject, Head)!.StartsWith(HeadPicture.DownloadedFolder, StringComparison.Ordinal));
        // Waits until the server has seen all the other addresses, so the default portraits
        // checked below come from rejected replies and not from requests that were never made.
        WaitFor(game, () => heads.Skip(2).All(head => server.Requests.Contains(head)));
        // The condition is never true, so this simply steps the game for 300 milliseconds, giving
        // the rejected replies time to be handled.
        game.Headless.StepUntil(static () => false, TimeSpan.FromMilliseconds(300));

        var picture = Sprite(screen.Rows[0].GameObject, Head)!;
        Assert.Equal(picture, Sprite(screen.Rows[1].GameObject, Head));
        Assert.Equal(PngHeader.Of(64, 64), Assert.IsType<PictureShape>(Assert.Single(game.Host.Assets.GetRecipe(picture)!.Shapes)).Png);
        Assert.Single(server.Requests, request => request == "/a.png");
        Assert.All(screen.Rows.Skip(2).Append(screen.OwnRow), row => Assert.Equal(FilePath.RankHeadDefaulNan, Sprite(row.GameObject, Head)));

        // Closing removes the screen's pictures; the next opening fetches them again.
        UIManager.GetInstance().CloseUI(UIManager.NameOf<UI_RankingListNew>());
        Assert.False(game.Host.Assets.HasSprite(picture));
        Assert.Equal(FilePath.RankHeadDefaulNan, Sprite(screen.Rows[0].GameObject, Head));
        UIManager.GetInstance().Open<UI_RankingListNew>();
        game.Headless.Step();
        // Reopening uploads again through the same client, whose lists keep growing, so the second
        // round uses index 1.
        client.FinishUpload(1);
        client.Answer(1, [new NewRankInfoData { rank = 1, nickname = "玩家0", headimg = server.Address + "/a.png" }]);
        WaitFor(game, () => Sprite(screen.Rows[0].GameObject, Head)!.StartsWith(HeadPicture.DownloadedFolder, StringComparison.Ordinal));
        Assert.Equal(2, server.Requests.Count(request => request == "/a.png"));
    }

    /// <summary>
    /// The row object is reused for a new player while the old player's picture is still on its
    /// way, so a reply must be matched to the entry the row shows now.
    /// </summary>
    [Fact]
    public void A_head_that_arrives_after_its_row_shows_another_player_is_dropped()
    {
        using var server = new FixedReplyServer();
        var late = new TaskCompletionSource();
        server.Replies["/late.png"] = (200, "image/png", PngHeader.Of(64, 64));
        // The server holds this reply until the task completes, which lets the test choose the
        // moment of arrival.
        server.Gates["/late.png"] = late.Task;
        using var game = new BootedGame(serverAddress: server.Address);
        var (screen, client) = Open(game);
        client.FinishUpload(0);
        client.Answer(0, [new NewRankInfoData { rank = 1, nickname = "甲", headimg = server.Address + "/late.png" }]);
        // The request must already be under way before the selection changes, otherwise there
        // would be no late reply to drop.
        WaitFor(game, () => server.Requests.Contains("/late.png"));

        Click(game, "BG/BtnUpRoot/WinNum/title/Image");
        // The new player's head is not an address, so the row should keep the default portrait for
        // gender 1; any downloaded picture here could only be the late one.
        client.Answer(1, [new NewRankInfoData { rank = 1, nickname = "乙", gender = 1, headimg = "no head" }]);
        late.SetResult();
        game.Headless.StepUntil(static () => false, TimeSpan.FromMilliseconds(300));

        Assert.Equal("乙", screen.Rows[0].Entry!.nickname);
        Assert.Equal(FilePath.RankHeadDefaulNv, Sprite(screen.Rows[0].GameObject, Head));
    }

    /// <summary>Boots to the lobby with the held client on the screen's real template, then opens the screen.</summary>
    private static (UI_RankingListNew Screen, HeldRankingList Client) Open(BootedGame game)
    {
        // The template must be registered before the screen is first opened, since that is when it
        // is built. The builder adds this one instance, which is how the test and the screen share
        // it.
        var client = new HeldRankingList();
        game.Host.Assets.RegisterTemplate(UIManager.PATHBASE + UIManager.NameOf<UI_RankingListNew>(),
            () => RankingTemplate.Build(screen => screen.AddComponent(client)));
        game.BootToLobby();
        UIManager.GetInstance().Open<UI_RankingListNew>();
        game.Headless.Step();
        return (game.Host.Find(Screen)!.GetComponent<UI_RankingListNew>()!, client);
    }

    /// <summary>
    /// Clicks a path relative to the screen and runs one frame so that the effect is in place
    /// before the next check.
    /// </summary>
    private static void Click(BootedGame game, string path)
    {
        game.Headless.Click(Screen + "/" + path);
        game.Headless.Step();
    }

    /// <summary>
    /// Makes entries in rank order whose fields differ: place 3 has a ddzscore of 997 and a maxwin
    /// of 3, so a label tells which field it was filled from.
    /// </summary>
    private static List<NewRankInfoData> Entries(int count) =>
        [.. Enumerable.Range(1, count).Select(place => new NewRankInfoData { rank = place, nickname = "玩家" + place, ddzscore = 1000 - place, maxwin = place })];

    /// <summary>
    /// Fails the test if the condition has not come true after ten seconds of stepping.
    /// </summary>
    private static void WaitFor(BootedGame game, Func<bool> done) =>
        Assert.True(game.Headless.StepUntil(done, TimeSpan.FromSeconds(10)), "no head picture came back");

    private static string Label(SceneObject root, string path) => root.Find(path)!.GetComponent<Text>()!.Value;

    private static string? Sprite(SceneObject root, string path) => root.Find(path)!.GetComponent<Image>()!.SpritePath;

    /// <summary>A rank client that keeps every request with the completion it was made with until the test answers it.</summary>
    private sealed class HeldRankingList : Component, IRankingList
    {
        /// <summary>
        /// In request order, so the index passed to FinishUpload is the number of uploads made
        /// before it.
        /// </summary>
        public List<(NewRankInfoData Entry, int Month, Action? Finish)> Uploads { get; } = new();

        public List<(string Field, int Month, Action? Finish)> Queries { get; } = new();

        public List<NewRankInfoData> rankingInfos { get; } = new();

        public NewRankInfoData? myRankInfo { get; private set; }

        public Action? GetInfoFinish { get; set; }

        public Action? UploadInfoFInish { get; set; }

        /// <summary>
        /// Stores the callback set at this moment. If the screen sets another one for a later
        /// request, answering this one still runs the callback it was made with, as a real late
        /// reply would.
        /// </summary>
        public void GetRankInfo(string getfields, int month) => Queries.Add((getfields, month, GetInfoFinish));

        public void UploadRankInfo(NewRankInfoData entry, int month) => Uploads.Add((entry, month, UploadInfoFInish));

        public void FinishUpload(int index) => Uploads[index].Finish?.Invoke();

        /// <summary>
        /// Fills the shared results before running the callback, because the screen reads them from
        /// there. Without an own entry the previous one stays.
        /// </summary>
        public void Answer(int index, List<NewRankInfoData> rows, NewRankInfoData? own = null)
        {
            rankingInfos.Clear();
            rankingInfos.AddRange(rows);
            myRankInfo = own ?? myRankInfo;
            Queries[index].Finish?.Invoke();
        }
    }
}
