/*
 * Runs the game's ranking code against a loopback rank service and checks what reaches the screen,
 * the client and the service's store. The test class is built anew for each test, so the loopback
 * field gives each one fresh servers, which Dispose shuts down. Entries get into the store either
 * directly, through StoredEntry, or by an upload from the game. Replies take time to arrive, so a
 * test waits with LoopbackServers.WaitFor on something visible, such as a hidden Loading object or
 * a callback counter, before it asserts.
 */
using System.Globalization;
using DouDiZhu.Accounts.Ranks;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Lobby.Ranking;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;
using DouDiZhu.Servers.Ranks;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Native;

namespace DouDiZhu.Tests.Accounts.Ranks;

/// <summary>The booted game's rank client against the stand-in rank service on loopback.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class RankServiceTests : IDisposable
{
    private readonly LoopbackServers loopback = new("rank-service");

    public void Dispose() => loopback.Dispose();

    [Fact]
    public void The_ranking_screen_shows_the_stand_ins_players_five_at_a_time_with_the_own_row_among_them()
    {
        // The twelve players score 100 to 1200. Ten of them have 300 or more, so the player's own
        // 250 must come in at rank 11.
        var store = loopback.Stores.Ranks;
        for (var i = 1; i <= 12; i++)
        {
            store.Upload(StoredEntry(5, "10" + i.ToString("00", CultureInfo.InvariantCulture), "玩家" + i, score: 100 * i));
        }
        using var game = new BootedGame(serverAddress: loopback.Address);
        game.BootToLobby();
        // The player's own entry goes up under the account the start logged in to, with its token.
        game.Data.playerInfoData.PlayerName = "我";
        // One won match worth 250 is the score that the own row has to show further down.
        game.Data.rankListData.SaveRankAtPresentInfo(250, true);

        UIManager.GetInstance().Open<UI_RankingListNew>();
        var screen = game.Host.Find(Screen)!.GetComponent<UI_RankingListNew>()!;
        // The rows are only there to be read once the reply has come and Loading is hidden.
        LoopbackServers.WaitFor(game, () => !game.Host.Find(Screen + "/Loading")!.ActiveSelf);

        Assert.Equal(["玩家12", "玩家11", "玩家10", "玩家9", "玩家8"], screen.Rows.Select(row => row.Entry!.nickname));
        // The first place is shown as a picture, 1.png, and not as a number in text.
        Assert.Equal(FilePath.RankNoTopRoot + "1.png", screen.Rows[0].GameObject.Find("BG/NumRoot/Rank")!.GetComponent<Image>()!.SpritePath);
        Assert.Equal(("我", 11, "250"), (screen.OwnRow.Entry!.nickname, screen.OwnRow.Entry.rank,
            screen.OwnRow.GameObject.Find("BG/IntegralBG/IntegralBG")!.GetComponent<Text>()!.Value));
        var list = game.Host.Find(Screen + "/BG/InfoScrollView")!.GetComponent<ScrollRect>()!;
        // Each move to the bottom, followed by a step, brings in the next page: 5 rows become 10,
        // then 13 with a last page of three. The position is set again for the second page because
        // added rows lengthen the list.
        list.VerticalNormalizedPosition = 0f;
        game.Headless.Step();
        list.VerticalNormalizedPosition = 0f;
        game.Headless.Step();
        Assert.Equal(13, screen.Rows.Count);
        // Index 10 is rank 11: the own entry stands in the list as well as in OwnRow.
        Assert.Equal("我", screen.Rows[10].Entry!.nickname);
    }

    [Fact]
    public void Two_players_uploaded_then_queried_come_back_in_rank_order_with_the_own_row()
    {
        using var game = new BootedGame(serverAddress: loopback.Address);
        game.BootToLobby();
        var client = new SceneObject("Ranks").AddComponent<RankingListSDK>();
        game.Host.PersistentScene.Add(client.GameObject);
        var uploads = 0;
        client.UploadInfoFInish = () => uploads++;
        // Each upload goes with the session token of its own player's account.
        foreach (var id in new[] { "1001", "1002" })
        {
            loopback.Stores.Accounts.Save(new Account(id, "", "", "", "", "", "", 0));
            loopback.Stores.Accounts.SetToken(id, "token-" + id);
        }
        AccountsTools.Token = "token-1001";
        client.UploadRankInfo(new NewRankInfoData { openid = "1001", nickname = "牌友 甲", ddzscore = 120, winrate = 3, maxwin = 2, lv = 2 }, 5);
        // AccountsTools.Token is one static value, so the first upload must be finished before the
        // token changes, or it could go out under the other player's.
        LoopbackServers.WaitFor(game, () => uploads == 1);
        AccountsTools.Token = "token-1002";
        client.UploadRankInfo(new NewRankInfoData { openid = "1002", nickname = "123", ddzscore = 340, winrate = 1, maxwin = 1, gender = 1 }, 5);
        LoopbackServers.WaitFor(game, () => uploads == 2);

        var finished = 0;
        client.GetInfoFinish = () => finished++;
        client.GetRankInfo("ddzscore", 5);
        LoopbackServers.WaitFor(game, () => finished == 1);

        Assert.Equal([("123", 340, 1), ("牌友 甲", 120, 2)], client.rankingInfos.Select(row => (row.nickname, row.ddzscore, row.rank)));
        // The upload named no head picture, and the entry comes back with the text "no head" in
        // its place.
        Assert.Equal((2, 3, 2, "no head"), (client.rankingInfos[1].lv, client.rankingInfos[1].winrate, client.rankingInfos[1].maxwin,
            client.rankingInfos[1].headimg));
        // The query names no player, so the own row belongs to 1002, whose upload was the last and
        // whose token is still set.
        Assert.Equal(("123", 1, 1), (client.myRankInfo?.nickname, client.myRankInfo?.rank, client.myRankInfo?.gender));
        // The head text travels encoded twice: the space as "+", then the "+" as "%2b".
        var stored = loopback.Stores.Ranks.Find(5, "1001", "ddzscore");
        // The service stores the texts as they were sent, without decoding them, so whoever reads
        // them has to remove both layers.
        Assert.Equal("no%2bhead", stored?.Values["headimg"]);
        Assert.Equal("%25e7%2589%258c%25e5%258f%258b%2b%25e7%2594%25b2", stored?.Values["nickname"]);

        // Sorted by winrate the order turns round, since 1001 has 3 and 1002 has 1. The counter
        // runs on from the first query, hence the wait for 2.
        client.GetRankInfo("winrate", 5);
        LoopbackServers.WaitFor(game, () => finished == 2);
        Assert.Equal(["牌友 甲", "123"], client.rankingInfos.Select(row => row.nickname));
    }

    [Fact]
    public void The_stand_in_players_heads_come_from_the_account_service_and_a_player_without_one_keeps_the_default()
    {
        // This test needs a service already filled with players, so it starts its own servers and
        // leaves the field's alone.
        using var seeded = new LoopbackServers("rank-heads", rankPlayers: true);
        using var game = new BootedGame(serverAddress: seeded.Address);
        game.BootToLobby();
        UIManager.GetInstance().Open<UI_RankingListNew>();
        game.Headless.Step();
        var screen = game.Host.Find(Screen)!.GetComponent<UI_RankingListNew>()!;
        game.Headless.Click(Screen + "/BG/BtnLeftRoot/AllRank/BG_Off");
        // The pictures may arrive later than the rows, so the wait asks for both. It asks for four
        // heads, not five, because one player has none and a wait for five would never end.
        LoopbackServers.WaitFor(game, () => screen.Rows.Count == 5 && screen.Rows.Count(row => HeadOf(row).StartsWith(HeadPicture.DownloadedFolder, StringComparison.Ordinal)) == 4);

        Assert.Equal(["雀神小王", "牌技一流", "lucky7", "春天来了", "炸弹人"], screen.Rows.Select(row => row.Entry!.nickname));
        Assert.Equal(FilePath.RankHeadDefaulNan, HeadOf(screen.Rows[2]));
        // The second row is the account with id suffix 02. Its sprite must resolve to a single
        // picture whose bytes equal those in the account store, which proves the right head
        // reached the right row.
        var recipe = game.Host.Assets.GetRecipe(HeadOf(screen.Rows[1]))!;
        Assert.Equal(seeded.Stores.Accounts.FindHeadPicture(RankSeed.IdPrefix + "02")!.Value.Content, Assert.IsType<PictureShape>(Assert.Single(recipe.Shapes)).Png);
        // Four different paths mean that no two players share one downloaded picture.
        Assert.Equal(4, screen.Rows.Select(HeadOf).Distinct().Count(head => head.StartsWith(HeadPicture.DownloadedFolder, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The path is built from the name UIManager gives the screen type, so it follows that name if
    /// it changes.
    /// </summary>
    private static readonly string Screen = "CanvasPopUp/" + UIManager.NameOf<UI_RankingListNew>();

    /// <summary>A month entry as the game uploads it: every ranking field, texts encoded twice.</summary>
    private static string HeadOf(UI_RankingList_ItemNew row) => row.GameObject.Find("BG/HeadBG/HeadPortrait")!.GetComponent<Image>()!.SpritePath ?? "";

    /// <summary>
    /// The other figures derive from the score by whole-number division, so they can be told apart
    /// per player. A score of 1200 gives gender 0, maxwin 12, winrate 24, winprobability 52 and lv
    /// 7. The nickname is encoded twice because the game decodes it twice.
    /// </summary>
    private static RankEntry StoredEntry(int month, string openId, string nickname, int score) => new(month, openId, 4, new Dictionary<string, string>
    {
        ["gender"] = (score / 100 % 2).ToString(CultureInfo.InvariantCulture),
        ["nickname"] = RankUrlEncoding.Encode(RankUrlEncoding.Encode(nickname)),
        ["headimg"] = "no%2bhead",
        ["ddzscore"] = score.ToString(CultureInfo.InvariantCulture),
        ["maxwin"] = (score / 100).ToString(CultureInfo.InvariantCulture),
        ["winrate"] = (score / 50).ToString(CultureInfo.InvariantCulture),
        ["winprobability"] = (40 + score / 100).ToString(CultureInfo.InvariantCulture),
        ["lv"] = (1 + score / 200).ToString(CultureInfo.InvariantCulture),
    });
}
