/*
 * Gives each sound one spelling that both registration and playback use, since SoundLibrary
 * registers clips under these exact strings. Numbered lines are patterns: a Get method passes its
 * number through Digits and Fill to make the path. Voice lines are written in their "_M" form,
 * from which SoundLibrary derives a "_W" twin by text replacement. A sound added here must also be
 * listed in SoundLibrary.AllPaths to be registered with the others.
 */
namespace DouDiZhu.Presentation.Sound;

/// <summary>
/// The asset paths of the sounds and pictures, and the builders that put a number or a name into a path pattern
/// ("@" is replaced). Every path starts with <see cref="R"/> unless it names a built-in resource.
/// </summary>
public static partial class FilePath
{
    public const string R = "Assets/Editor/Res/MyRes/";
    public const string MusicFolder = R + "sound/music/";
    public const string QdzFolder = R + "sound/qdz/";
    public const string CardFolder = R + "sound/card/";

    public const string BGM1 = MusicFolder + "game_music.mp3";
    public const string BGM2 = MusicFolder + "game_music_2.mp3";
    public const string BGMQuick = MusicFolder + "game_quickly_music.mp3";
    public const string soundGetAward = MusicFolder + "GetAward.mp3";
    public const string soundMessStart = MusicFolder + "messStart.mp3";
    public const string effectShunSound = MusicFolder + "shun.mp3";
    public const string breakThroughOverSound = MusicFolder + "tongguan.mp3";
    public const string breakThroughOverGoldSound = MusicFolder + "tongguanGold.mp3";

    /// <summary>
    /// The "_M" marks a voice line. The replacement that makes the "_W" twin is case-sensitive and
    /// changes each "_M" it finds, so the mark must appear once and nowhere else in the path.
    /// </summary>
    public const string noCallDZ = QdzFolder + "dz_bj_M.mp3";
    public const string callOne = QdzFolder + "dz_score1_M.mp3";
    public const string callTwo = QdzFolder + "dz_score2_M.mp3";
    public const string callThree = QdzFolder + "dz_score3_M.mp3";
    public const string callNoBeDoubled = QdzFolder + "NoBeDoubled_M.mp3";
    public const string callBeDoubled = QdzFolder + "BeDoubled_M.mp3";

    public const string cardDeal = CardFolder + "card_deal.mp3";
    public const string cardNoShuffleDeal = CardFolder + "card_deal_noShuffle.mp3";
    public const string cardArrange = CardFolder + "card_arrange.mp3";
    public const string cardLZChanged = CardFolder + "card_laizixuanze.mp3";
    public const string cardClick = CardFolder + "card_click.mp3";
    public const string coinCost = CardFolder + "Coin.mp3";
    public const string strengthCost = CardFolder + "strength.mp3";
    public const string winSound = CardFolder + "game_win.mp3";
    public const string failSound = CardFolder + "game_lose.mp3";
    /// <summary>
    /// Played as a jingle with the music muted, whereas levelUp below is played without muting it.
    /// </summary>
    public const string levelUpSound = CardFolder + "level_up_sound.mp3";
    public const string levelUp = CardFolder + "level_up.mp3";
    public const string cardDask = CardFolder + "card_send_over.mp3";
    public const string cardRocket = CardFolder + "card_rocket_M.mp3";
    public const string cardShunZi = CardFolder + "card_shunzi_M.mp3";
    public const string cardPlane = CardFolder + "card_plane_M.mp3";
    public const string cardLianDui = CardFolder + "card_doubleline_M.mp3";
    public const string cardBomb = CardFolder + "card_bomb_M.mp3";
    /// <summary>
    /// The effect sounds carry no "_M" and are registered once, apart from the spoken cardRocket,
    /// cardPlane and cardBomb.
    /// </summary>
    public const string effectRocketSound = CardFolder + "card_rocket_sound.mp3";
    public const string effectRocketBoomSound = CardFolder + "card_rocket_boom_sound.mp3";
    public const string effectPlaneSound = CardFolder + "card_plane_sound.mp3";
    public const string effectBombSound = CardFolder + "card_bomb_sound.mp3";
    public const string cardDanPai = CardFolder + "card_single_@_M.mp3";
    public const string cardDuiPai = CardFolder + "card_double_@_M.mp3";
    public const string cardDaNi = CardFolder + "card_dani_@_M.mp3";
    public const string cardSiDaiEr = CardFolder + "card_four_@_M.mp3";
    public const string cardLast = CardFolder + "card_last_@_M.mp3";
    public const string cardPass = CardFolder + "card_pass_@_M.mp3";
    public const string cardSanDaiYi = CardFolder + "card_three_@_M.mp3";

    /// <summary>
    /// The values from here down do not start with R, so moving the resource folder leaves them as
    /// they are.
    /// </summary>
    public const string grayMat = "Material/Gray";
    /// <summary>
    /// Repeats the file name inside RankHeadDefaulNan without its extension. The two are separate
    /// literals, so renaming one does not change the other.
    /// </summary>
    public const string RankHeadDefaulNanName = "defaultheadNan";
    public const string RankHeadDefaulNvName = "defaultheadNv";
    public const string levelPath = "cfg/level";
    public const string ResPath = "cfg/Res";
    public const string SXdataPath = "sxdata.db";

    /// <summary>
    /// Takes a face value, not a card id; SoundLibrary registers faces 3 to 17. Face 14 gives
    /// "card_single_14_M.mp3".
    /// </summary>
    public static string GetDanPai(int num) => Fill(cardDanPai, num);

    public static string GetDuiPai(int id) => Fill(cardDuiPai, id);

    public static string GetDaNi(int num) => Fill(cardDaNi, num);

    public static string GetSiDaiEr(int num) => Fill(cardSiDaiEr, num);

    /// <summary>
    /// SoundLibrary registers this line for 0 to 3 only; other numbers still produce a path, but
    /// not one it registered.
    /// </summary>
    public static string GetLast(int num) => Fill(cardLast, num);

    public static string GetPass(int num) => Fill(cardPass, num);

    public static string GetSanDaiYi(int num) => Fill(cardSanDaiYi, num);

    private static string Fill(string pattern, int num) => Fill(pattern, Digits(num));

    /// <summary>
    /// Replaces each "@" and returns a pattern without one unchanged, so a constant that loses its
    /// "@" would give the same path for every value.
    /// </summary>
    private static string Fill(string pattern, string value) => pattern.Replace("@", value, StringComparison.Ordinal);

    /// <summary>
    /// The invariant culture keeps the text equal on each machine; otherwise the sign of a negative
    /// number could vary with the system's settings.
    /// </summary>
    private static string Digits(int num) => num.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
