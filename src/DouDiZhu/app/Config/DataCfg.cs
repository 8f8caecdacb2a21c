namespace DouDiZhu.App.Config;

/// <summary>
/// Game constants, tunable values with their built-in defaults, stored key names and analytics page names.
/// The remote parameters overwrite the tunables in memory only, so every start begins from the defaults.
/// </summary>
public static partial class DataCfg
{
    public const int MaxPlayer = 3;
    public const int PokerNum = 54;
    public const int MinPokerFaceValue = 3;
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

    public static int backgroundtime;
    public static int interrate;
    public static int Messinterrate;
    public static int setInterstitalCD;
    public static int showWechatAccount;

    /// <summary>The official account's name; a setting (see <see cref="AppSettings.WechatName"/>), installed at start-up.</summary>
    public static string wechatName = "";

    public static int weekReward;
    public static int gameBgm;
    public static int NoShufflePriceOfAdmission;
    public static int LZPriceOfAdmission;
    public static int NoShuffleResultUpperLimit;
    public static int LZResultUpperLimit;
    public static int FreeVideoPropTime;
    public static float AiInterval;
    public static bool DebugSwitch;
    public static bool NewQVIrate;
    public static int MinCollocationCard;
    public static int DoubleBassGold;
    public static int DoubleBassTime;
    public static string HotFix = "";
    public static int NewUserBei;
    public static int ShareCodeVersion;
    public static string ABConfig = "";
    public static bool AdvRateSwitch;
    public static int RateInterval;
    public static int RateUpperLimit;
    public static int RateEveryDayNum;
    public static string NewBuffConfig = "";
    public static bool EnableMessGame;
    public static int PostBugNum;
    public static int MaxStrengthNum;
    public static int AIX;
    public static int AIY;
    public static int evaluateRate;
    public static string DailyBuffConfig = "";
    public static bool IsEnableFreeStart;
    public static bool IsEnableDoubleBe;
    public static bool IsEnableCheckCards;
    public static bool IsEnableAccountSystem;
    public static int GongGaoSignVersion;
    public static int RankPlayerInfoLine;
    public static string GroupingManagement = "";
    public static bool EnableBreakThroughGame;

    /// <summary>The player's ranking text, replaced when the rank service answers.</summary>
    public static string RankingNum = "--";

    /// <summary>Seconds by which the network time is ahead of the local clock; 0 until a time check succeeds.</summary>
    public static double webTimeLerp;

    static DataCfg() => ResetDefaults();

    /// <summary>Puts every tunable and run-time value back to its built-in default (process start, tests).</summary>
    public static void ResetDefaults()
    {
        backgroundtime = 300;
        interrate = 2;
        Messinterrate = 1;
        setInterstitalCD = 30;
        showWechatAccount = 0;
        weekReward = 100;
        gameBgm = 0;
        NoShufflePriceOfAdmission = 15;
        LZPriceOfAdmission = 20;
        NoShuffleResultUpperLimit = 40;
        LZResultUpperLimit = 45;
        FreeVideoPropTime = 300;
        AiInterval = 2.0f;
        DebugSwitch = false;
        NewQVIrate = false;
        MinCollocationCard = 4;
        DoubleBassGold = 10;
        DoubleBassTime = 5;
        HotFix = "ConfigRes.json";
        NewUserBei = 2;
        ShareCodeVersion = 0;
        ABConfig = "ConfigAB3.json";
        AdvRateSwitch = true;
        RateInterval = 3;
        RateUpperLimit = 5;
        RateEveryDayNum = 1;
        NewBuffConfig = "NewBuffConfig21_0.json";
        EnableMessGame = true;
        PostBugNum = 0;
        MaxStrengthNum = 10;
        AIX = 0;
        AIY = 10;
        evaluateRate = 100;
        DailyBuffConfig = "DailyBuff.json";
        IsEnableFreeStart = true;
        IsEnableDoubleBe = true;
        IsEnableCheckCards = true;
        IsEnableAccountSystem = true;
        GongGaoSignVersion = 1;
        RankPlayerInfoLine = 0;
        GroupingManagement = "0";
        EnableBreakThroughGame = true;
        RankingNum = "--";
        webTimeLerp = 0;
    }
}
