/*
 * Gives static access to settings that really belong to one game context. Each forwarding property
 * goes through Values, which finds the context's TunableValues or makes it with the defaults, so a
 * write is seen by later reads in that context and by no other context. Without an entered context
 * these properties throw InvalidOperationException, while the constants still work.
 * ValuesOnThisFlow is the quiet route: it creates nothing, so it returns null both without a
 * context and in a context whose values have not been made yet. A new tunable needs a field with
 * its default in TunableValues and a forwarding property here.
 */
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Config;

/// <summary>
/// Game constants, tunable values with their built-in defaults, stored key names and analytics page names.
/// The remote parameters overwrite the tunables in memory only, so every start begins from the defaults; the values
/// live in the current game context (<see cref="TunableValues"/>).
/// </summary>
public static partial class DataCfg
{
    public const int MaxPlayer = 3;
    /// <summary>
    /// A standard deck with both jokers: 4 suits of 13 ranks make 52, plus 2.
    /// </summary>
    public const int PokerNum = 54;
    public const int MinPokerFaceValue = 3;
    /// <summary>
    /// Counting both ends, 3 to 16 spans 14 face values. An array indexed directly by face value
    /// therefore needs 17 slots, of which 0 to 2 stay unused.
    /// </summary>
    public const int MaxPokerFaceValue = 16;
    public const float lzRoateTime = 0.1f;
    public const float sendPokerAnimationTime = 0.03f;
    public const float landlordRoateTime = 0.2f;
    public const float sendPokerMoveSpeed = 0.5f;
    public const float landlordPokerSpeed = 0.3f;
    public const float pokerUpDistance = 40f;
    public const float lzScaleTime = 0.5f;
    public const float uiPanelAnimationTime = 0.4f;

    /// <summary>Seconds for one puzzle strength point to come back.</summary>
    public const int MaxOneStrengthTime = 1200;

    /// <summary>
    /// Getter and setter each look the context's values up afresh, so a static copy kept elsewhere
    /// would go stale when remote parameters arrive or another context is entered.
    /// </summary>
    public static int backgroundtime { get => Values.backgroundtime; set => Values.backgroundtime = value; }
    public static int interrate { get => Values.interrate; set => Values.interrate = value; }
    public static int Messinterrate { get => Values.Messinterrate; set => Values.Messinterrate = value; }
    public static int setInterstitalCD { get => Values.setInterstitalCD; set => Values.setInterstitalCD = value; }
    /// <summary>
    /// Read through the two properties below, which turn it into button choices: 0, the default,
    /// offers neither; 1 the official account; 2 the announcements; 3 both. Any other number, such
    /// as 4, matches neither pattern and offers nothing.
    /// </summary>
    public static int showWechatAccount { get => Values.showWechatAccount; set => Values.showWechatAccount = value; }

    /// <summary>The official-account buttons are offered: the switch's value 1, or 3, which offers both side buttons of the lobby.</summary>
    public static bool OffersWeChatAccount => showWechatAccount is 1 or 3;

    /// <summary>The lobby's announcement button is offered: the switch's value 2, or 3.</summary>
    public static bool OffersAnnouncements => showWechatAccount is 2 or 3;

    public static string wechatName { get => Values.wechatName; set => Values.wechatName = value; }
    public static int weekReward { get => Values.weekReward; set => Values.weekReward = value; }
    public static int gameBgm { get => Values.gameBgm; set => Values.gameBgm = value; }
    public static int NoShufflePriceOfAdmission { get => Values.NoShufflePriceOfAdmission; set => Values.NoShufflePriceOfAdmission = value; }
    public static int LZPriceOfAdmission { get => Values.LZPriceOfAdmission; set => Values.LZPriceOfAdmission = value; }
    public static int NoShuffleResultUpperLimit { get => Values.NoShuffleResultUpperLimit; set => Values.NoShuffleResultUpperLimit = value; }
    public static int LZResultUpperLimit { get => Values.LZResultUpperLimit; set => Values.LZResultUpperLimit = value; }
    public static int FreeVideoPropTime { get => Values.FreeVideoPropTime; set => Values.FreeVideoPropTime = value; }
    public static float AiInterval { get => Values.AiInterval; set => Values.AiInterval = value; }
    public static bool DebugSwitch { get => Values.DebugSwitch; set => Values.DebugSwitch = value; }
    public static bool NewQVIrate { get => Values.NewQVIrate; set => Values.NewQVIrate = value; }
    public static int MinCollocationCard { get => Values.MinCollocationCard; set => Values.MinCollocationCard = value; }
    public static int DoubleBassGold { get => Values.DoubleBassGold; set => Values.DoubleBassGold = value; }
    public static int DoubleBassTime { get => Values.DoubleBassTime; set => Values.DoubleBassTime = value; }
    /// <summary>
    /// Text, not a switch, despite its name: the default is the file name "ConfigRes.json".
    /// ABConfig, NewBuffConfig and DailyBuffConfig likewise default to names of JSON files rather
    /// than to their contents.
    /// </summary>
    public static string HotFix { get => Values.HotFix; set => Values.HotFix = value; }
    public static int NewUserBei { get => Values.NewUserBei; set => Values.NewUserBei = value; }
    public static int ShareCodeVersion { get => Values.ShareCodeVersion; set => Values.ShareCodeVersion = value; }
    public static string ABConfig { get => Values.ABConfig; set => Values.ABConfig = value; }
    public static bool AdvRateSwitch { get => Values.AdvRateSwitch; set => Values.AdvRateSwitch = value; }
    public static int RateInterval { get => Values.RateInterval; set => Values.RateInterval = value; }
    public static int RateUpperLimit { get => Values.RateUpperLimit; set => Values.RateUpperLimit = value; }
    public static int RateEveryDayNum { get => Values.RateEveryDayNum; set => Values.RateEveryDayNum = value; }
    public static string NewBuffConfig { get => Values.NewBuffConfig; set => Values.NewBuffConfig = value; }
    public static bool EnableMessGame { get => Values.EnableMessGame; set => Values.EnableMessGame = value; }
    public static int PostBugNum { get => Values.PostBugNum; set => Values.PostBugNum = value; }
    /// <summary>
    /// With the default of 10 and one point back per MaxOneStrengthTime, going from 0 to full takes
    /// 10 × 1200 = 12000 seconds, or 3 hours 20 minutes. Raising this limit lengthens that time in
    /// proportion.
    /// </summary>
    public static int MaxStrengthNum { get => Values.MaxStrengthNum; set => Values.MaxStrengthNum = value; }
    public static int AIX { get => Values.AIX; set => Values.AIX = value; }
    public static int AIY { get => Values.AIY; set => Values.AIY = value; }
    public static int evaluateRate { get => Values.evaluateRate; set => Values.evaluateRate = value; }
    public static string DailyBuffConfig { get => Values.DailyBuffConfig; set => Values.DailyBuffConfig = value; }
    public static bool IsEnableFreeStart { get => Values.IsEnableFreeStart; set => Values.IsEnableFreeStart = value; }
    public static bool IsEnableDoubleBe { get => Values.IsEnableDoubleBe; set => Values.IsEnableDoubleBe = value; }
    public static bool IsEnableCheckCards { get => Values.IsEnableCheckCards; set => Values.IsEnableCheckCards = value; }
    public static bool IsEnableAccountSystem { get => Values.IsEnableAccountSystem; set => Values.IsEnableAccountSystem = value; }
    public static int GongGaoSignVersion { get => Values.GongGaoSignVersion; set => Values.GongGaoSignVersion = value; }
    public static int RankPlayerInfoLine { get => Values.RankPlayerInfoLine; set => Values.RankPlayerInfoLine = value; }
    /// <summary>
    /// A string whose default is the character "0", not the number; comparing it with an integer
    /// needs parsing first.
    /// </summary>
    public static string GroupingManagement { get => Values.GroupingManagement; set => Values.GroupingManagement = value; }
    public static bool EnableBreakThroughGame { get => Values.EnableBreakThroughGame; set => Values.EnableBreakThroughGame = value; }
    /// <summary>
    /// Starts as "--" and is kept as text, so show it as it stands; parsing it as a number fails
    /// until a numeric answer has replaced the default.
    /// </summary>
    public static string RankingNum { get => Values.RankingNum; set => Values.RankingNum = value; }
    /// <summary>
    /// Add it to the local clock to get network time: at 5, a local 12:00:00 means 12:00:05, and a
    /// negative value means the local clock is ahead. A 0 does not tell an unchecked clock from one
    /// that agrees exactly.
    /// </summary>
    public static double webTimeLerp { get => Values.webTimeLerp; set => Values.webTimeLerp = value; }

    /// <summary>The current context's values, or null on a flow without a context (pure logic running alone).</summary>
    internal static TunableValues? ValuesOnThisFlow => GameContext.OnThisFlow?.Find<TunableValues>();

    /// <summary>The current context's values, made with the built-in defaults on first use in that context.</summary>
    internal static TunableValues Values => GameContext.Current.GetOrAdd(static () => new TunableValues());
}
