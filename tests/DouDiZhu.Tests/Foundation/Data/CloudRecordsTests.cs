/*
 * Checks how a player's cloud save is read, compared with the device's data and applied to it. A
 * server object goes through CloudCopy.TryRead, which gives null when the player numbers are
 * unusable; IsCanDownLoadData then decides whether the copy may replace the local data, and
 * RefreshLocalInfo writes it there. The remaining tests cover the reset to a fresh player, the
 * upload body and the login details. Copy, Buy, Progress and With build the server objects, and
 * all checks read the GameData of the TestGame made for each test.
 */
using System.Text.Json.Nodes;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

/// <summary>The cloud-save records: reading a server copy, whether it may replace the local data, and the fresh-player reset.</summary>
public class CloudRecordsTests
{
    private readonly TestGame game = new();

    private GameData Data => game.Data;

    /// <summary>A server copy with the given games; the records are added by each case.</summary>
    private static JsonObject Copy(int wins, int losses) => new()
    {
        ["PlayerIntegral"] = 10, ["PlayerWinNum"] = wins, ["PlayerMaxRowWinNum"] = 1, ["PlayerRowWinNum"] = 0,
        ["PlayerFailedNum"] = losses, ["PlayerMaxLevel"] = 2, ["PlayerGold"] = 500,
    };

    /// <summary>
    /// One argument sets all four First flags; true means that the free use is still untaken. The
    /// dates are texts with the month first.
    /// </summary>
    private static JsonObject Buy(string integralDouble, bool firstFlags) => new()
    {
        ["IntegralDoubleTime"] = integralDouble, ["NoADTime"] = "01/01/0001 00:00:00", ["GoodLuckShuffle"] = false,
        ["FirstIntegralDouble"] = firstFlags, ["FirstNoAD"] = firstFlags, ["FirstGoodLuckShuffle"] = firstFlags,
        ["FirstAgainSend"] = firstFlags, ["FreeVideoTime"] = 30,
    };

    /// <summary>
    /// Total games are compared first: 5 + 2 = 7 beats the local 6, and 3 + 2 = 5 loses. On a tie
    /// such as 3 + 3 the server needs at least the local 4 wins. After that, a record that is
    /// present can still block the download when its score double ends earlier, when it lacks a
    /// bonus taken locally, or when it has fewer puzzle games. Spent free uses do not block it, and
    /// an absent record is not compared.
    /// </summary>
    public static TheoryData<string, JsonObject, bool> DownloadCases => new()
    {
        // Local: 4 wins, 2 losses (6 games), score double until 2024-06-01 12:00, every free use still untaken.
        { "more games on the server", Copy(5, 2), true },
        { "fewer games on the server", Copy(3, 2), false },
        { "equal games, fewer server wins: upload instead", Copy(3, 3), false },
        { "equal games, as many wins", Copy(4, 2), true },
        { "more games but a shorter score double", With(Copy(6, 2), "buyInfo", Buy("05/01/2024 12:00:00", true)), false },
        { "more games and a longer score double", With(Copy(6, 2), "buyInfo", Buy("07/01/2024 12:00:00", true)), true },
        { "server spent the free uses the device still has", With(Copy(6, 2), "buyInfo", Buy("06/01/2024 12:00:00", false)), true },
        { "shop flags absent are not compared", With(Copy(6, 2), "shopInfo", null), true },
        { "a bonus the server has not seen", With(Copy(6, 2), "shopInfo", new JsonObject { ["Award100"] = false, ["Award700"] = false,
            ["Award4000"] = false, ["Award7000"] = false, ["Award888"] = false }), false },
        { "fewer puzzle games on the server", With(Copy(6, 2), "MessLevelInfo", Progress(1)), false },
        { "as many puzzle games on the server", With(Copy(6, 2), "MessLevelInfo", Progress(3)), true },
    };

    [Theory]
    [MemberData(nameof(DownloadCases))]
    public void The_server_copy_is_downloaded_only_when_it_is_not_behind(string name, JsonObject server, bool download)
    {
        // Sets up the local side that the cases are measured against: 4 wins and 2 losses, one
        // bonus taken, and 3 puzzle games.
        var player = Data.playerInfoData;
        player.PlayerWinNum = 4;
        player.PlayerFailedNum = 2;
        Data.gamePropData.IntegralDoubleTime = new DateTime(2024, 6, 1, 12, 0, 0);
        Data.gameShopData.Award100 = true;
        var local = new MessLevelProgress();
        local.simpleList.Add(new MessLevelInfo { id = 0, numOfGames = 3 });
        Data.messData.SaveMessLevcelProgressData(local);

        // A copy that does not read stops the test here with the case name, so it is not mistaken
        // for a wrong download decision.
        var copy = CloudCopy.TryRead(server) ?? throw new InvalidOperationException(name + ": the copy does not read");

        Assert.True(download == AccountsTools.IsCanDownLoadData(copy), name);
    }

    /// <summary>
    /// Each case spoils one thing in an otherwise valid copy. The huge number is beyond the int
    /// limit of 2147483647, and the missing member is PlayerFailedNum.
    /// </summary>
    public static TheoryData<string, string> MalformedCopies => new()
    {
        { "a huge number", """{"PlayerIntegral":1,"PlayerWinNum":99999999999999,"PlayerMaxRowWinNum":0,"PlayerRowWinNum":0,"PlayerFailedNum":0,"PlayerMaxLevel":0,"PlayerGold":0}""" },
        { "gold as a text", """{"PlayerIntegral":1,"PlayerWinNum":1,"PlayerMaxRowWinNum":0,"PlayerRowWinNum":0,"PlayerFailedNum":0,"PlayerMaxLevel":0,"PlayerGold":"lots"}""" },
        { "a negative count", """{"PlayerIntegral":1,"PlayerWinNum":-5,"PlayerMaxRowWinNum":0,"PlayerRowWinNum":0,"PlayerFailedNum":0,"PlayerMaxLevel":0,"PlayerGold":0}""" },
        { "a missing member", """{"PlayerIntegral":1,"PlayerWinNum":1,"PlayerMaxRowWinNum":0,"PlayerRowWinNum":0,"PlayerMaxLevel":0,"PlayerGold":0}""" },
        { "not an object", """[1,2,3]""" },
    };

    [Theory]
    [MemberData(nameof(MalformedCopies))]
    public void A_copy_without_whole_player_numbers_is_no_copy(string name, string info) =>
        Assert.True(CloudCopy.TryRead(JsonNode.Parse(info)) == null, name);

    [Fact]
    public void A_record_of_the_wrong_kinds_counts_as_absent_and_leaves_the_local_record_alone()
    {
        Data.gamePropData.GoodLuckShuffle = true;
        // Both records hold the wrong JSON kind for a flag, a text in one and a number in the
        // other, while the player numbers stay valid.
        var server = With(With(Copy(6, 2), "buyInfo", new JsonObject { ["GoodLuckShuffle"] = "yes" }), "shopInfo", new JsonObject { ["Award100"] = 1 });

        var copy = CloudCopy.TryRead(server)!;
        AccountsTools.RefreshLocalInfo(copy);

        // A bad record is dropped by itself: the copy still reads, its 6 wins are applied, and the
        // local shuffle flag keeps its value.
        Assert.Null(copy.Buy);
        Assert.Null(copy.Shop);
        Assert.True(Data.gamePropData.GoodLuckShuffle);
        Assert.Equal(6, Data.playerInfoData.PlayerWinNum);
    }

    [Fact]
    public void Refreshing_takes_the_copy_but_keeps_the_local_password_and_reads_the_month_marker()
    {
        Data.playerInfoData.PassWorld = "local-secret";
        var server = Copy(7, 1);
        // The server sends an empty password, which must not wipe the one kept on the device.
        server["PassWorld"] = "";
        server["PlayerRankAtPresentInfo"] = new JsonObject { ["score"] = 3, ["month"] = "2024-05" };
        server["PlayerAllRankListInfo"] = new JsonObject { ["score"] = 10, ["failNum"] = 0 };
        server["buyInfo"] = Buy("07/04/2024 18:30:00", false);

        AccountsTools.RefreshLocalInfo(CloudCopy.TryRead(server)!);

        Assert.Equal("local-secret", Data.playerInfoData.PassWorld);
        Assert.Equal(500, Data.playerInfoData.PlayerGold);
        // Month first: 07/04 is the fourth of July, not the seventh of April.
        Assert.Equal(new DateTime(2024, 7, 4, 18, 30, 0), Data.gamePropData.IntegralDoubleTime);
        Assert.False(Data.gamePropData.FirstNoAD);
        // The marker is the month number alone, so 2024-05 becomes 5.
        Assert.Equal(5, Data.rankListData.PlayerRankNewMonthInfo);
        Assert.Contains("\"score\":3", Data.rankListData.PlayerRankAtPresentInfo, StringComparison.Ordinal);
        // The record arrived with failNum 0, but the stored text holds 1, the loss count from
        // Copy(7, 1).
        Assert.Contains("\"failNum\":1", Data.rankListData.PlayerAllRankListInfo, StringComparison.Ordinal);
    }

    [Fact]
    public void A_fresh_player_has_the_starting_gold_full_strength_one_hint_and_no_challenge_progress()
    {
        // The values are moved away from their starting state first, so the checks below cannot
        // pass merely because nothing had changed.
        Data.playerInfoData.PlayerGold = 9000;
        Data.playerInfoData.PlayerIntegral = 300;
        Data.messData.StrengthData = 2;
        Data.breakThroughData.DataToJson(40, 3, true, false, false);
        Data.gamePropData.FirstNoAD = false;
        Data.vuVoData.WinNum = 30;
        Data.vuVoData.IsAlreadyOpenGiftTHe = true;

        AccountsTools.InitPlayerInfoAgain();

        // Gold restarts at 20 while the score and the gift win count restart at 0, so the reset is
        // not a plain clearing of every number.
        Assert.Equal(20, Data.playerInfoData.PlayerGold);
        Assert.Equal(0, Data.playerInfoData.PlayerIntegral);
        Assert.Equal(DataCfg.MaxStrengthNum, Data.messData.StrengthData);
        Assert.Equal(1, Data.messData.HintData);
        Assert.Equal("", Data.breakThroughData.BTData);
        Assert.True(Data.gamePropData.FirstNoAD);
        // DateTime.MinValue stands for no ad-free time; it is what the upload body writes as
        // 01/01/0001 00:00:00.
        Assert.Equal(DateTime.MinValue, Data.gamePropData.NoADTime);
        Assert.Equal(0, Data.vuVoData.WinNum);
        Assert.False(Data.vuVoData.IsAlreadyOpenGiftTHe);
    }

    [Fact]
    public void The_player_data_body_keeps_its_members_in_order_and_never_carries_the_password()
    {
        // A local password is set so that the empty PassWorld below proves it is withheld, not
        // merely unset.
        Data.playerInfoData.PassWorld = "local-secret";
        Data.rankListData.PlayerRankLastMonthInfo = """{"score":1}""";
        Data.gamePropData.IntegralDoubleTime = new DateTime(2024, 7, 4, 18, 30, 0);

        var body = JsonNode.Parse(AccountsTools.AESDecrypt(AccountsTools.GetUploadGamePropDataBuyInfo(), TestGame.Settings.AccountCipherKey))!.AsObject();

        // The order is part of the check: a member that is added, removed or moved in the upload
        // body fails here.
        Assert.Equal(["devicesymbol", "devicemodel", "net", "mark", "userID", "PlayerIntegral", "PlayerWinNum", "PlayerMaxRowWinNum",
            "PlayerRowWinNum", "PlayerFailedNum", "PlayerMaxLevel", "PlayerGold", "PassWorld", "purchaseInfo", "PlayerRankAtPresentInfo",
            "PlayerRankLastMonthInfo", "PlayerAllRankListInfo", "PlayerFirstLoginRankListTime", "buyInfo"], body.Select(member => member.Key));
        Assert.Equal("", body["PassWorld"]!.GetValue<string>());
        Assert.Equal("", body["PlayerAllRankListInfo"]!.GetValue<string>());
        // On upload buyInfo is a text that itself holds JSON, hence GetValue<string>; in the
        // server copies above it is a nested object. The free-use flags are true because nothing
        // has been used yet.
        Assert.Equal("""{"IntegralDoubleTime":"07/04/2024 18:30:00","NoADTime":"01/01/0001 00:00:00","GoodLuckShuffle":false,"FirstIntegralDouble":true,"FirstNoAD":true,"FirstGoodLuckShuffle":true,"FirstAgainSend":true,"FreeVideoTime":0}""",
            body["buyInfo"]!.GetValue<string>());
    }

    /// <summary>
    /// The new id need not match the old one: 77 replaces 12345678. What counts is that userID is
    /// present as a text; when it is missing or a number, the name is not applied either. The null
    /// account in the first case does not stop the rest.
    /// </summary>
    [Theory]
    [InlineData("""{"userdetailinfo":{"userID":"77","username":"牌友","head":"h","gender":1,"account":null,"phone":"138"}}""", "77", "牌友", "138")]
    [InlineData("""{"userdetailinfo":{"username":"intruder","gender":1}}""", "12345678", "me", "")]
    [InlineData("""{"userdetailinfo":{"userID":5,"username":"intruder"}}""", "12345678", "me", "")]
    [InlineData("""{"userdetailinfo":null}""", "12345678", "me", "")]
    public void Login_details_apply_only_with_the_accounts_id(string reply, string id, string name, string phone)
    {
        var player = Data.playerInfoData;
        player.UserID = "12345678";
        player.PlayerName = "me";

        AccountsTools.UpdateAccountGameInfo(JsonNode.Parse(reply)!.AsObject());

        Assert.Equal((id, name, phone), (player.UserID, player.PlayerName, player.TelPhone));
    }

    /// <summary>
    /// Changes the given object in place and returns it so that calls can be nested. Each caller
    /// passes a fresh Copy, so cases do not affect one another. A null value leaves the member
    /// present as a JSON null.
    /// </summary>
    private static JsonObject With(JsonObject copy, string member, JsonNode? value)
    {
        copy[member] = value;
        return copy;
    }

    /// <summary>
    /// Puts all the games in one entry of the simple list, with the same id 0 that the local
    /// progress uses.
    /// </summary>
    private static JsonObject Progress(int games) => new()
    {
        ["simpleList"] = new JsonArray(new JsonObject { ["id"] = 0, ["level"] = 0, ["numOfGames"] = games }),
        ["difficultList"] = new JsonArray(),
        ["expertsList"] = new JsonArray(),
    };
}
