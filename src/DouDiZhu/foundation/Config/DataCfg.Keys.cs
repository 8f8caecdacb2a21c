/*
 * Supplies the texts under which the game's saved entries are filed. They are compile-time
 * constants, so they hold no state, need no game context and can be used in switch labels.
 * Renaming a constant is harmless to saved data, but changing its text makes lookups miss what was
 * saved under the old one. Four texts differ from their identifiers (GoodLuckShuffle,
 * PlayerNewBuffConfig, AccountToken and GetWeChatAwardKey), so copy the constant, not its name,
 * when looking for an entry in a store. A new key needs a text that no other key here uses, or two
 * values would overwrite each other.
 */
namespace DouDiZhu.Foundation.Config;

/// <summary>Preference-store key names; the texts are stored contracts and keep their historic spellings.</summary>
public static partial class DataCfg
{
    // Player profile.
    public const string FirstPlayGame = "FirstPlayGame";
    public const string FirstClickLevel = "FirstClickLevel";
    /// <summary>
    /// The transposed letters are in both the identifier and the stored text, so a search for
    /// "PlayerGold" finds nothing. PlayerRecoverGold below has the usual spelling; the two cannot
    /// be matched by a shared "Gold" ending.
    /// </summary>
    public const string PlayerGlod = "PlayerGlod";
    public const string PlayerIntegral = "PlayerIntegral";
    /// <summary>
    /// One letter longer than PlayerIntegral and a separate entry: writing or deleting one leaves
    /// the other as it was. Code that moves or resets a score has to name each key it means,
    /// PlayerIntegralMUnreadable included.
    /// </summary>
    public const string PlayerIntegralM = "PlayerIntegralM";

    /// <summary>A stored score that did not decipher, kept so that a corrected key brings it back.</summary>
    public const string PlayerIntegralMUnreadable = "PlayerIntegralMUnreadable";

    public const string PlayerWinNum = "PlayerWinNum";
    public const string PlayerFailedNum = "PlayerFailedNum";
    public const string PlayerMaxLevel = "PlayerMaxLevel";
    public const string PlayerRecoverGold = "PlayerRecoverGold";
    public const string PlayerMaxRowWinNum = "PlayerMaxRowWinNum";
    /// <summary>
    /// Separate from PlayerMaxRowWinNum, so resetting this entry does not touch the one with "Max"
    /// in its name.
    /// </summary>
    public const string PlayerRowWinNum = "PlayerRowWinNum";
    public const string PlayerSex = "PlayerSex";
    public const string PlayerUserID = "PlayerUserID";
    public const string PlayerUserName = "PlayerUserName";
    public const string PlayerPwd = "PlayerPwd";
    public const string PlayerTelPhone = "PlayerTelPhone";
    public const string PlayerName = "PlayerName";
    public const string PlayerHeadURL = "PlayerHeadURL";

    // Props.
    public const string GoodLuckShuffle = "GoolLuckShuffle";
    public const string NoAD = "NoAD";
    public const string IntegralDouble = "IntegralDouble";
    public const string FirstIntegralDouble = "FirstIntegralDouble";
    public const string FirstNoAD = "FirstNoAD";
    public const string FirstGoodLuckShuffle = "FirstGoodLuckShuffle";
    public const string FirstAgainSend = "FirstAgainSend";
    public const string FreeVideoTime = "FreeVideoTime";
    /// <summary>
    /// Begins with the whole text of NoAD, so a search of saved keys by the prefix "NoAD" returns
    /// both. Match the full text to reach just one.
    /// </summary>
    public const string NoADNum = "NoADNum";

    // Settings switches.
    public const string SettingShakeKey = "SettingShakeKey";
    public const string SettingBGMKey = "SettingBGMKey";
    public const string SettingSoundKey = "SettingSoundKey";
    public const string SettingAutoCollocation = "SettingAutoCollocation";

    // Shop.
    public const string Shop100 = "Shop100";
    public const string Shop700 = "Shop700";
    public const string Shop4000 = "Shop4000";
    public const string Shop7000 = "Shop7000";
    public const string Shop888 = "Shop888";
    /// <summary>
    /// The five Pay texts are the five Shop texts plus "Pay": Shop100 pairs with Shop100Pay, and
    /// Shop888 with Shop888Pay. A new shop number needs an entry in both halves to keep the
    /// pairing, and code that composes a key from a number relies on this exact pattern.
    /// </summary>
    public const string Shop100Pay = "Shop100Pay";
    public const string Shop700Pay = "Shop700Pay";
    public const string Shop4000Pay = "Shop4000Pay";
    public const string Shop7000Pay = "Shop7000Pay";
    public const string Shop888Pay = "Shop888Pay";

    // Table side.
    public const string NoShufflePokerList = "NoShufflePokerList";
    public const string LastNoADState = "LastNoADState";
    public const string CurrentShuffleType = "CurrentShuffleType";
    /// <summary>
    /// Written with a small "s", unlike NoShufflePokerList and IsFirstPlayNoShuffle. A key composed
    /// from the "NoShuffle" spelling would be a different string and would miss this entry.
    /// </summary>
    public const string NoshuffleRefreshTime = "NoshuffleRefreshTime";
    public const string IsFirstPlayNoShuffle = "IsFirstPlayNoShuffle";
    public const string SaveGameBoomCountIndex = "SaveGameBoomCountIndex";
    /// <summary>
    /// The text ends without a separator, so whatever is appended follows directly: adding 3 gives
    /// "SaveGameBoomCountPrefix3". Adding 1 and then 2 gives the same key as adding 12, so two
    /// joined numbers need a separator of their own.
    /// </summary>
    public const string SaveGameBoomCountPrefix = "SaveGameBoomCountPrefix";
    public const string BIsNeedCheckBoomCount = "BIsNeedCheckBoomCount";
    public const string CallDZIDKey = "CallDZIDKey";

    // Match snapshots (after the mode's name).
    public const string RecoverPlayerData = "RecoverPlayerData";

    // New-player and daily deal rules.
    public const string PlayerNewBuffConfig = "PlayerNewBuffConfig1";
    public const string PlayerLastIsWin = "PlayerLastIsWin";
    public const string DailyData = "DailyData";
    public const string DailyIsNewDay = "DailyIsNewDay";
    public const string DailyFailNum = "DailyFailNum";
    public const string DailyDays = "DailyDays";

    // Puzzle mode.
    public const string MessLevelInfo = "MessLevelInfo";
    public const string MessStrengthNum = "MessStrengthNum";
    public const string MessHintNum = "MessHintNum";
    public const string MessStrengthTimes = "MessStrengthTimes";
    /// <summary>
    /// The swapped letters in "Histroy" belong to the stored text as well as to the identifier;
    /// correcting the text would cut off the level already saved under it.
    /// </summary>
    public const string MessHistroyMaxLevel = "MessHistroyMaxLevel";
    public const string MessFirstEnterMess = "MessFirstEnterMess";

    // Level challenge.
    public const string BreakThroughData = "BreakThroughData";
    public const string BreakThroughNewBuff = "BreakThroughNewBuff";

    // Blessing cards and their features.
    public const string VuVoNum = "VuVoNum";
    public const string WaterNum = "WaterNum";
    public const string IsAlreadyOpenGiftTHe = "IsAlreadyOpenGiftTHe";
    /// <summary>
    /// Differs from IsAlreadyOpenGiftTHe just in "Get" for "Open", and both end in "THe" with two
    /// capitals. They are two independent flags, so setting one does not imply the other.
    /// </summary>
    public const string IsAlreadyGetGiftTHe = "IsAlreadyGetGiftTHe";
    public const string MoneyTreeUserInfoData = "MoneyTreeUserInfoData";
    public const string MoneyTreeFriendInfosData = "MoneyTreeFriendInfosData";
    /// <summary>
    /// Spelled "Vuvo", as are VuvoWinTaskNum and TodayBreakThroughVuvoNum, while VuVoNum has a
    /// second capital. C# compares strings by case, so the two spellings are not interchangeable
    /// when a key is built or compared.
    /// </summary>
    public const string VuvoTaskRefreshTime = "VuvoTaskRefreshTime";
    public const string VuvoWinTaskNum = "VuvoWinTaskNum";
    public const string WinTaskData = "WinTaskData";
    public const string IsBSuccess = "IsBSuccess";
    public const string SuccessShareNum = "SuccessShareNum";
    public const string ShareFriendListData = "ShareFriendListData";
    public const string TodayBreakThroughVuvoNum = "TodayBreakThroughVuvoNum";
    public const string BreakThroughSignUnixTime = "BreakThroughSignUnixTime";
    public const string CloseRedPacketNum = "CloseRedPacketNum";
    public const string OpenGameNum = "OpenGameNum";
    public const string IsNewDaysToOpenYaoQianShu = "IsNewDaysToOpenYaoQianShu";

    // Announcement.
    public const string GongGaoLocalVersion = "GongGaoLocalVersion";
    public const string GongGaoIsCanOpenSign = "GongGaoIsCanOpenSign";

    // Rankings and the account layer.
    public const string RankRegister = "RankRegister";
    public const string RankPlayerInfo = "RankPlayerInfo";
    public const string RankSumUpInfo = "RankSumUpInfo";
    public const string RankAtPresentInfo = "RankAtPresentInfo";
    public const string RankLastMonthInfo = "RankLastMonthInfo";
    public const string RankNewMonthInfo = "RankNewMonthInfo";
    public const string RankFirstLoginTime = "RankFirstLoginTime";
    public const string AccountIsNewPlayer = "AccountIsNewPlayer";
    /// <summary>
    /// The stored text is the bare word "Token", without the "Account" of the identifier. Any other
    /// entry written to the same store as "Token" would replace this one, so that short word is
    /// taken.
    /// </summary>
    public const string AccountToken = "Token";
    public const string PlayerPurchaseInfo = "PlayerPurchaseInfo";
    public const string PlayerLoginFirstHelp = "PlayerLoginFirstHelp";

    // Ads and rating.
    public const string SettingRateKey = "SettingRateKey";
    public const string SettingNewPlayerKey = "SettingNewPlayerKey";
    public const string OpenShareNumKey = "OpenShareNumKey";
    public const string OpenShareTimeKey = "OpenShareTimeKey";
    public const string NoAdShowKey = "NoAdShowKey";
    /// <summary>
    /// Extends the text of NoAdShowKey and spells "Ad" with a small "d", whereas NoAD, NoADNum and
    /// LastNoADState use a capital. The two families are distinct keys even where the names look
    /// alike.
    /// </summary>
    public const string NoAdShowExpirationTimeKey = "NoAdShowExpirationTimeKey";
    public const string RateNumKey = "RateNumKey";
    public const string RateOverallKey = "RateOverallKey";
    public const string RateDateTimeKey = "RateDateTimeKey";
    public const string VideoAwardDataKey = "VideoAwardDataKey";
    public const string VideoAwardNum = "VideoAwardNum";
    public const string RandomIsRate = "RandomIsRate";
    public const string LocalGroupingManagement = "LocalGroupingManagement";
    public const string IsGetLinkAward = "IsGetLinkAward";

    // Weekly official-account reward.
    public const string GetWeChatAwardKey = "GetWeChatWardKey";
    /// <summary>
    /// Spelled "Award" in full, while the text of GetWeChatAwardKey reads "GetWeChatWardKey". One
    /// spelling cannot be derived from the other, so use the constants for both.
    /// </summary>
    public const string WeChatAwardWeekKey = "WeChatAwardWeekKey";
    public const string OpenWeChatTimeKey = "OpenWeChatTimeKey";
    public const string FirstOpenWeChatKey = "FirstOpenWeChatKey";

    // Downloaded resources.
    public const string LocalResConfigKey = "LocalResConfigKey";
    public const string QVShareCodeVersion = "QVShareCodeVersion";
    public const string LocalAssetBundleKey = "LocalAssetBundleKey";

    // Host-activity store.
    public const string Phone_Version = "Phone_Version";
    /// <summary>
    /// The underscore is part of the stored text for the four Phone_ keys, which sets them apart
    /// from the other keys here.
    /// </summary>
    public const string Phone_OnlineTime = "Phone_OnlineTime";
    public const string Phone_InstallTime = "Phone_InstallTime";
    public const string Phone_NewHandCardsGames = "Phone_NewHandCardsGames";
}
