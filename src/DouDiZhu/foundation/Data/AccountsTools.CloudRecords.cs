/*
 * Builds the enciphered bodies that carry the local game data to the cloud copy. The public upload
 * methods differ only in the flags they pass to UploadBody, which starts from the common device
 * members, adds the player data, then the chosen records, and hands the whole to ChangedInfo.
 * Values are read from GameData.Instance at the moment of the call, and the caller gets back a
 * text to send. The nested record classes fix the shape of the JSON texts, and the cloud rules use
 * the same classes to compare a server copy with the local data or write it over them.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The cloud-save records as the device uploads them: the player data members in their fixed order, and the shop,
/// prop and puzzle records as JSON texts. The password member stays in the form but is always empty: the password
/// never travels in the cloud copy.
/// </summary>
public static partial class AccountsTools
{
    /// <summary>
    /// The records keep their values in public fields, which System.Text.Json skips by default;
    /// without this option each record would serialize as {}.
    /// </summary>
    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    /// <summary>Appends the player data members to <paramref name="body"/>.</summary>
    public static void PlayerInfoToJson(JsonObject body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var data = GameData.Instance;
        var player = data.playerInfoData;
        var ranks = data.rankListData;
        // The indexer replaces a member of the same name, where Add would throw, and puts a new
        // name at the end, so the order of these lines is the order in the uploaded text.
        body["userID"] = player.UserID;
        body["PlayerIntegral"] = player.PlayerIntegral;
        body["PlayerWinNum"] = player.PlayerWinNum;
        body["PlayerMaxRowWinNum"] = player.PlayerMaxRowWinNum;
        body["PlayerRowWinNum"] = player.PlayerRowWinNum;
        body["PlayerFailedNum"] = player.PlayerFailedNum;
        body["PlayerMaxLevel"] = player.PlayerMaxLevel;
        body["PlayerGold"] = player.PlayerGold;
        body["PassWorld"] = "";
        body["purchaseInfo"] = PlayerPurchaseInfo;
        body["PlayerRankAtPresentInfo"] = ranks.PlayerRankAtPresentInfo;
        body["PlayerRankLastMonthInfo"] = ranks.PlayerRankLastMonthInfo;
        body["PlayerAllRankListInfo"] = ranks.PlayerAllRankListInfo;
        body["PlayerFirstLoginRankListTime"] = ranks.PlayerFirstLoginRankListTime;
        Debuger.Log("我上传的玩家信息商城限时为" + PlayerPurchaseInfo);
    }

    public static string ShopInfoToJson()
    {
        var shop = GameData.Instance.gameShopData;
        return JsonSerializer.Serialize(new ShopInfo
        {
            Award100 = shop.Award100,
            Award700 = shop.Award700,
            Award4000 = shop.Award4000,
            Award7000 = shop.Award7000,
            Award888 = shop.Award888,
        }, RecordJson);
    }

    public static string BuyInfoToJson()
    {
        var props = GameData.Instance.gamePropData;
        // The invariant culture keeps the date separators as the format writes them; the device's
        // own culture could put others in their place.
        return JsonSerializer.Serialize(new BuyInfo
        {
            IntegralDoubleTime = props.IntegralDoubleTime.ToString(DataBase.DateTimeFormat, CultureInfo.InvariantCulture),
            NoADTime = props.NoADTime.ToString(DataBase.DateTimeFormat, CultureInfo.InvariantCulture),
            GoodLuckShuffle = props.GoodLuckShuffle,
            FirstIntegralDouble = props.FirstIntegralDouble,
            FirstNoAD = props.FirstNoAD,
            FirstGoodLuckShuffle = props.FirstGoodLuckShuffle,
            FirstAgainSend = props.FirstAgainSend,
            FreeVideoTime = props.FreeVideoTime,
        }, RecordJson);
    }

    public static string MessInfoToJson()
    {
        var mess = GameData.Instance.messData;
        // The time is cut toward zero and then held in the int range before the cast: 125.9
        // becomes 125, and 3,000,000,000 becomes 2,147,483,647.
        return JsonSerializer.Serialize(new MessInfo
        {
            StrengthData = mess.StrengthData,
            HintData = mess.HintData,
            OverStrengthTime = (int)Math.Clamp(Math.Truncate(mess.OverStrengthTime), int.MinValue, int.MaxValue),
            IsFirstMessEnter = mess.IsFirstMessEnter,
        }, RecordJson);
    }

    public static string GetUploadGameInfoData() => UploadBody(shop: true, buy: true, mess: true);

    public static string GetUploadPlayerInfoDataPlayerInfo() => UploadBody(shop: false, buy: false, mess: false);

    public static string GetUploadGamePropDataBuyInfo() => UploadBody(shop: false, buy: true, mess: false);

    public static string GetUploadShopDataShopInfo() => UploadBody(shop: true, buy: false, mess: false);

    public static string GetUplaodMessDataMessInfo() => UploadBody(shop: false, buy: false, mess: true);

    /// <summary>
    /// The player data goes into every body; a record whose flag is false has no member at all,
    /// rather than a null one.
    /// </summary>
    private static string UploadBody(bool shop, bool buy, bool mess)
    {
        var body = GetCommonInfo();
        PlayerInfoToJson(body);
        if (shop)
        {
            // Stored as a string, not as a nested object: the record's JSON is escaped inside the
            // outer JSON and has to be parsed a second time by its reader.
            body["shopInfo"] = ShopInfoToJson();
        }
        if (buy)
        {
            body["buyInfo"] = BuyInfoToJson();
        }
        if (mess)
        {
            body["messInfo"] = MessInfoToJson();
        }
        return ChangedInfo(body);
    }

    /// <summary>The first-purchase bonus flags; the member names and order are the cloud form.</summary>
    public sealed class ShopInfo
    {
        /// <summary>
        /// A flag that is true locally but false in the server copy makes IsCanDownLoadData refuse
        /// that copy.
        /// </summary>
        public bool Award100;
        public bool Award700;
        public bool Award4000;
        public bool Award7000;
        public bool Award888;
    }

    /// <summary>The prop state; the two expiries as invariant month/day/year hour:minute:second texts.</summary>
    public sealed class BuyInfo
    {
        public string IntegralDoubleTime = "";
        public string NoADTime = "";
        public bool GoodLuckShuffle;
        /// <summary>
        /// The First flags run the other way from the shop's: true means the free use is still
        /// there, so a local false against a server true marks the local data as ahead.
        /// </summary>
        public bool FirstIntegralDouble;
        public bool FirstNoAD;
        public bool FirstGoodLuckShuffle;
        public bool FirstAgainSend;
        /// <summary>
        /// Restored by RefreshLocalInfo, but not looked at when the two copies are compared.
        /// </summary>
        public int FreeVideoTime;
    }

    /// <summary>The puzzle economy; the full-strength time in whole seconds.</summary>
    public sealed class MessInfo
    {
        /// <summary>
        /// These members are restored but not compared; the comparison of puzzle data goes by level
        /// progress, which this record does not hold.
        /// </summary>
        public int StrengthData;
        public int HintData;
        public int OverStrengthTime;
        public bool IsFirstMessEnter;
    }
}
