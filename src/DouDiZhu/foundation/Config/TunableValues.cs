namespace DouDiZhu.Foundation.Config;

/// <summary>
/// The tunable values with their built-in defaults, which the remote parameters overwrite in memory, and the run-time
/// values read beside them; one set per game context, read through <see cref="DataCfg"/>.
/// </summary>
public sealed class TunableValues
{
    public const string DefaultVersion = "2.0.0";

    // Any non-zero constant serves.
    public const int DefaultEnIntCryptoKey = 0x2D7A9C53;

    public int backgroundtime = 300;
    public int interrate = 2;
    public int Messinterrate = 1;
    public int setInterstitalCD = 30;
    public int showWechatAccount;

    /// <summary>The official account's name; a setting (see <see cref="AppSettings.WechatName"/>), installed at start-up.</summary>
    public string wechatName = "";
    public int weekReward = 100;
    public int gameBgm;
    public int NoShufflePriceOfAdmission = 15;
    public int LZPriceOfAdmission = 20;
    public int NoShuffleResultUpperLimit = 40;
    public int LZResultUpperLimit = 45;
    public int FreeVideoPropTime = 300;
    public float AiInterval = 2.0f;
    public bool DebugSwitch;
    public bool NewQVIrate;
    public int MinCollocationCard = 4;
    public int DoubleBassGold = 10;
    public int DoubleBassTime = 5;
    public string HotFix = "ConfigRes.json";
    public int NewUserBei = 2;
    public int ShareCodeVersion;
    public string ABConfig = "ConfigAB3.json";
    public bool AdvRateSwitch = true;
    public int RateInterval = 3;
    public int RateUpperLimit = 5;
    public int RateEveryDayNum = 1;
    public string NewBuffConfig = "NewBuffConfig21_0.json";
    public bool EnableMessGame = true;
    public int PostBugNum;
    public int MaxStrengthNum = 10;
    public int AIX;
    public int AIY = 10;
    public int evaluateRate = 100;
    public string DailyBuffConfig = "DailyBuff.json";
    public bool IsEnableFreeStart = true;
    public bool IsEnableDoubleBe = true;
    public bool IsEnableCheckCards = true;
    public bool IsEnableAccountSystem = true;
    public int GongGaoSignVersion = 1;
    public int RankPlayerInfoLine;
    public string GroupingManagement = "0";
    public bool EnableBreakThroughGame = true;

    /// <summary>The player's ranking text, replaced when the rank service answers.</summary>
    public string RankingNum = "--";

    /// <summary>Seconds by which the network time is ahead of the local clock; 0 until a time check succeeds.</summary>
    public double webTimeLerp;

    /// <summary>Whether ordinary log lines and warnings are written (see <see cref="Debuger.EnableLog"/>).</summary>
    public bool enableLog;

    /// <summary>The application's version text, set by the boot from its options.</summary>
    public string version = DefaultVersion;

    /// <summary>Set by the first start when a previous version's save was imported.</summary>
    public bool isHaveOldVersionData;

    /// <summary>The developer's hand-recognition trace switch.</summary>
    public bool testHandEnabled;

    /// <summary>The key the obfuscated integers are hidden with.</summary>
    public int enIntCryptoKey = DefaultEnIntCryptoKey;

    /// <summary>The screen shape, classified by the loading scene from the window's aspect ratio.</summary>
    public Layout.Adaptive.PlatformType platformType;
}
