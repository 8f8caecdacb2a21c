using System.Globalization;
using System.Text.Json.Nodes;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// How the server copy meets the local data: whether it may replace it (it is not behind), whether it equals it,
/// replacing the local data by it, and the reset to a fresh player. The rules run in their fixed order; the first
/// that applies decides.
/// </summary>
public static partial class AccountsTools
{
    public const int FreshPlayerGold = 20;

    /// <summary>True when the server copy is not behind the local data.</summary>
    public static bool IsCanDownLoadData(CloudCopy server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var data = GameData.Instance;
        var player = data.playerInfoData;
        var localGames = (long)player.PlayerWinNum + player.PlayerFailedNum;
        if (server.Games < localGames)
        {
            return false;
        }
        if (server.Games == localGames && server.PlayerWinNum < player.PlayerWinNum)
        {
            return false;
        }
        if (server.Shop is { } shop && LocalOnlyAward(data.gameShopData, shop))
        {
            return false;
        }
        if (server.Buy is { } buy && IsPropStateAhead(data.gamePropData, server, buy))
        {
            return false;
        }
        if (server.Progress is { } progress)
        {
            return CloudCopy.PuzzleGames(progress) >= CloudCopy.PuzzleGames(data.messData.GetAllLevelProgress());
        }
        return true;
    }

    /// <summary>True when the server copy matches the local data in every compared member.</summary>
    public static bool IsTheSameAsData(CloudCopy server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var data = GameData.Instance;
        var player = data.playerInfoData;
        if (server.Games != (long)player.PlayerWinNum + player.PlayerFailedNum || server.PlayerWinNum != player.PlayerWinNum
            || server.PlayerMaxLevel != player.PlayerMaxLevel)
        {
            return false;
        }
        var localShop = data.gameShopData;
        if (server.Shop is { } shop && (shop.Award100 != localShop.Award100 || shop.Award700 != localShop.Award700
            || shop.Award4000 != localShop.Award4000 || shop.Award7000 != localShop.Award7000 || shop.Award888 != localShop.Award888))
        {
            return false;
        }
        var props = data.gamePropData;
        if (server.Buy is { } buy && (server.IntegralDoubleTime != props.IntegralDoubleTime || server.NoADTime != props.NoADTime
            || buy.GoodLuckShuffle != props.GoodLuckShuffle || buy.FirstIntegralDouble != props.FirstIntegralDouble
            || buy.FirstNoAD != props.FirstNoAD || buy.FirstGoodLuckShuffle != props.FirstGoodLuckShuffle
            || buy.FirstAgainSend != props.FirstAgainSend))
        {
            return false;
        }
        return server.Progress is not { } progress
            || CloudCopy.PuzzleGames(progress) == CloudCopy.PuzzleGames(data.messData.GetAllLevelProgress());
    }

    /// <summary>
    /// Replaces the local data by the server copy; the caller pauses the cloud uploads around it. The local
    /// password stays: the copy never carries it.
    /// </summary>
    public static void RefreshLocalInfo(CloudCopy server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var data = GameData.Instance;
        PlayerInfoToData(data, server);
        if (server.Shop is { } shop)
        {
            var local = data.gameShopData;
            local.Award100 = shop.Award100;
            local.Award700 = shop.Award700;
            local.Award4000 = shop.Award4000;
            local.Award7000 = shop.Award7000;
            local.Award888 = shop.Award888;
        }
        if (server.Buy is { } buy)
        {
            var props = data.gamePropData;
            props.IntegralDoubleTime = server.IntegralDoubleTime;
            props.NoADTime = server.NoADTime;
            props.GoodLuckShuffle = buy.GoodLuckShuffle;
            props.FirstIntegralDouble = buy.FirstIntegralDouble;
            props.FirstNoAD = buy.FirstNoAD;
            props.FirstGoodLuckShuffle = buy.FirstGoodLuckShuffle;
            props.FirstAgainSend = buy.FirstAgainSend;
            props.FreeVideoTime = buy.FreeVideoTime;
        }
        if (server.Mess is { } mess)
        {
            var local = data.messData;
            local.StrengthData = mess.StrengthData;
            local.HintData = mess.HintData;
            local.OverStrengthTime = mess.OverStrengthTime;
            local.IsFirstMessEnter = mess.IsFirstMessEnter;
        }
        if (server.Progress != null)
        {
            data.messData.SaveAccountMessLevelProgressData(server.ProgressText);
        }
        SaveUseriOSInfo();
    }

    /// <summary>Resets the local game data to a fresh player's.</summary>
    public static void InitPlayerInfoAgain()
    {
        var data = GameData.Instance;
        var player = data.playerInfoData;
        player.PlayerIntegral = 0;
        player.PlayerWinNum = 0;
        player.PlayerMaxRowWinNum = 0;
        player.PlayerRowWinNum = 0;
        player.PlayerFailedNum = 0;
        player.PlayerMaxLevel = 0;
        player.PlayerGold = FreshPlayerGold;
        var ranks = data.rankListData;
        ranks.PlayerRankAtPresentInfo = "";
        ranks.PlayerRankLastMonthInfo = "";
        ranks.PlayerAllRankListInfo = "";
        ranks.PlayerFirstLoginRankListTime = "";
        var props = data.gamePropData;
        props.IntegralDoubleTime = DateTime.MinValue;
        props.NoADTime = DateTime.MinValue;
        props.GoodLuckShuffle = false;
        props.FirstIntegralDouble = true;
        props.FirstNoAD = true;
        props.FirstGoodLuckShuffle = true;
        props.FirstAgainSend = true;
        props.FreeVideoTime = 0;
        var mess = data.messData;
        mess.StrengthData = DataCfg.MaxStrengthNum;
        mess.HintData = 1;
        mess.OverStrengthTime = 0;
        mess.IsFirstMessEnter = true;
        mess.SaveMessLevcelProgressData(new MessLevelProgress());
        data.breakThroughData.BTData = "";
        var vuVo = data.vuVoData;
        vuVo.WinNum = 0;
        vuVo.TodayBreakThroughVuvoNum = 0;
        vuVo.IsAlreadyOpenGiftTHe = false;
        vuVo.IsAlreadyGetGiftTHe = false;
    }

    /// <summary>Applies a login reply's "userdetailinfo" to the profile; the caller pauses the cloud uploads around it.</summary>
    public static void UpdateAccountGameInfo(JsonObject reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        // Details without the account's id are no profile: the device keeps its account and its own profile.
        if (reply["userdetailinfo"] is not JsonObject details || TextOf(details, "userID") is not { Length: > 0 } id)
        {
            return;
        }
        var player = GameData.Instance.playerInfoData;
        player.UserID = id;
        player.PlayerName = TextOf(details, "username");
        player.PlayerHeadURL = TextOf(details, "head");
        player.PlayerSex = details["gender"] is JsonValue gender && gender.TryGetValue<int>(out var sex) && sex != 0 ? HeadSex.Nv : HeadSex.Nan;
        player.UserName = TextOf(details, "account");
        player.TelPhone = TextOf(details, "phone");
    }

    /// <summary>Writes the account record (id and password) to the host store, where it outlives a reinstall.</summary>
    public static void SaveUseriOSInfo()
    {
        var player = GameData.Instance.playerInfoData;
        HostActivityStore.SaveiOSData(new JsonObject { ["userid"] = player.UserID, ["userpwd"] = player.PassWorld }.ToJsonString());
    }

    /// <summary>Reads the account record into the profile; none (or one that does not read) leaves no account.</summary>
    public static void GetUseriOSInfo()
    {
        var player = GameData.Instance.playerInfoData;
        var record = ParseReply(HostActivityStore.GetiOSData());
        var id = record == null ? "" : TextOf(record, "userid");
        if (id.Length == 0)
        {
            player.UserID = "";
            player.PassWorld = "";
            return;
        }
        player.UserID = id;
        player.PassWorld = TextOf(record!, "userpwd");
        Debuger.Log("玩家id" + id);
    }

    /// <summary>The month (1 to 12) of a record's month text: "yyyy-MM", or the culture's form an older device wrote.</summary>
    public static int? MonthOf(string text)
    {
        if (DateTime.TryParseExact(text, "yyyy-MM", CultureInfo.InvariantCulture, DateTimeStyles.None, out var month)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out month)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out month))
        {
            return month.Month;
        }
        return null;
    }

    private static void PlayerInfoToData(GameData data, CloudCopy server)
    {
        var player = data.playerInfoData;
        player.PlayerIntegral = server.PlayerIntegral;
        player.PlayerWinNum = server.PlayerWinNum;
        player.PlayerMaxRowWinNum = server.PlayerMaxRowWinNum;
        player.PlayerRowWinNum = server.PlayerRowWinNum;
        player.PlayerFailedNum = server.PlayerFailedNum;
        player.PlayerMaxLevel = server.PlayerMaxLevel;
        player.PlayerGold = server.PlayerGold;
        var ranks = data.rankListData;
        ranks.PlayerRankAtPresentInfo = server.RankAtPresent;
        ranks.PlayerRankLastMonthInfo = server.RankLastMonth;
        ranks.PlayerAllRankListInfo = server.AllRank;
        ranks.PlayerFirstLoginRankListTime = server.FirstLoginMonth;
        ranks.InitNewRankInfo();
        ranks.SaveAllRankListInfoFailNum(server.PlayerFailedNum);
        var current = ParseReply(ranks.PlayerRankAtPresentInfo);
        var month = current?["month"] is JsonValue text && text.TryGetValue<string>(out var monthText) ? MonthOf(monthText) : null;
        ranks.PlayerRankNewMonthInfo = month ?? GameServices.Current.Clock.Now.Month;
    }

    private static bool LocalOnlyAward(GameShopData local, ShopInfo server) =>
        (local.Award100 && !server.Award100) || (local.Award700 && !server.Award700) || (local.Award4000 && !server.Award4000)
        || (local.Award7000 && !server.Award7000) || (local.Award888 && !server.Award888);

    /// <summary>The local props hold something the server copy lacks: a later expiry, a waiting shuffle, a free use already spent.</summary>
    private static bool IsPropStateAhead(GamePropData local, CloudCopy server, BuyInfo buy) =>
        local.IntegralDoubleTime > server.IntegralDoubleTime
        || local.NoADTime > server.NoADTime
        || (local.GoodLuckShuffle && !buy.GoodLuckShuffle)
        || (!local.FirstIntegralDouble && buy.FirstIntegralDouble)
        || (!local.FirstNoAD && buy.FirstNoAD)
        || (!local.FirstGoodLuckShuffle && buy.FirstGoodLuckShuffle)
        || (!local.FirstAgainSend && buy.FirstAgainSend);

    private static string TextOf(JsonObject record, string name) =>
        record[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";
}
