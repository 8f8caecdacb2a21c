/*
 * Names the pictures as compile-time constants below one texture folder and completes those that
 * depend on a number or a name. A constant is a finished path, a stem that still needs more text,
 * or a pattern whose "@" gives way to a name. The builders at the end turn numbers into text with
 * Digits and put names in with Fill, then add whatever ending is missing, so a caller hands over a
 * value and gets a full path. No state is kept and no file is looked up: a value without a
 * matching picture still yields a path.
 */
namespace DouDiZhu.Presentation.Sound;

public static partial class FilePath
{
    /// <summary>
    /// The trailing slash lets the constants below append folder and file names directly. The
    /// joined text is a const, so it is copied into each assembly that uses it, and those must be
    /// rebuilt after a change.
    /// </summary>
    public const string Texture = R + "Texture/";

    public const string passFont = Texture + "v2_ttf_pass_card.png";
    /// <summary>
    /// A stem that cannot be loaded by itself; GetCallDZFont adds the number and ".png".
    /// </summary>
    public const string callDZFont = Texture + "v2_ttf_call_score_";
    public const string callDZMarkRoot = Texture + "spr_call_score_ac_";
    /// <summary>
    /// The 2 belongs to the fixed file name; unlike the marks under callDZMarkRoot, it is not
    /// filled in by a builder.
    /// </summary>
    public const string doubleCallDZmark = Texture + "spr_multiple_ac_2.png";
    public const string lz_start = Texture + "lz_start.png";
    public const string noshuffle_start = Texture + "noshuffle_start.png";
    public const string pokeBack = Texture + "cardList/v2_backbig.png";
    public const string smallPokeRoot = Texture + "smallPoke/v2_card";
    public const string congratulate_gongxihuode = Texture + "GongXiHuoDe.png";
    public const string congratulate_goumaichenggong = Texture + "GouMaiChengGong.png";
    public const string hint_goumaichenggong = Texture + "v2_goumaichengg0.png";
    public const string hint_shiyongchenggong = Texture + "v2_shiyongchenggong.png";
    public const string hint_yishengxiao = Texture + "v2_yishengxiao.png";
    public const string hint_fapaihou = Texture + "v2_fapaihou.png";
    public const string hint_strength = Texture + "v2_strength.png";
    public const string hint_gongxihuode = Texture + "v2_gongxihuode0.png";
    public const string shareBtnYouLi = Texture + "fenxiangyouli.png";
    public const string shareBtn = Texture + "fenxiang.png";
    public const string btnSmallBuyRoot = Texture + "button/btn_small_prop_";
    /// <summary>
    /// GetBtnBuy and GetBtnBuySelect both start from this stem, so a change here moves the plain
    /// and the selected picture together.
    /// </summary>
    public const string btnBuyRoot = Texture + "button/v2_prop_btn_";
    public const string firstBtn = Texture + "button/v2_spr_first_free.png";
    public const string usingBtn = Texture + "button/v2_spr_is_using.png";
    public const string usingSmallBtn = Texture + "button/btn_small_prop_using.png";
    public const string btnSmallVideo = Texture + "prop/btn_small_prop_jpq_video.png";
    public const string btnSmallFreeVideo = Texture + "prop/btn_small_prop_videoTime.png";
    public const string btnSmallGetVideo = Texture + "prop/btn_small_prop_get_video.png";
    /// <summary>
    /// The ending is already in the pattern, so GetIcon only swaps the "@": the target "abc" gives
    /// "prop/spr_small_prop_abc_icon.png" below the texture folder.
    /// </summary>
    public const string prop_icon = Texture + "prop/spr_small_prop_@_icon.png";
    /// <summary>
    /// Left without an ending because GetInfo chooses between two of them after filling the "@".
    /// </summary>
    public const string prop_info = Texture + "prop/spr_small_prop_@_info";
    public const string prop_title = Texture + "prop/spr_small_prop_@_title";
    public const string prop_sign10m = Texture + "prop/spr_small_prop_time_10_minutes.png";
    public const string prop_sign1d = Texture + "prop/spr_small_prop_time_1_day.png";
    public const string mess_flag_yitongguan = Texture + "Mess/mess_haveCustoms.png";
    public const string mess_flag_xinguanka = Texture + "Mess/mess_newCustoms.png";
    public const string mess_hint_pass = Texture + "Mess/mess_hint_pass.png";
    public const string mess_hint_nocard = Texture + "Mess/mess_hint_nocard.png";
    public const string hint_zi_again = Texture + "Mess/mess_zi_again.png";
    public const string hint_zi_exit = Texture + "Mess/mess_zi_exit.png";
    public const string hint_zi_hint = Texture + "Mess/mess_zi_hint.png";
    public const string hint_zi_strength = Texture + "Mess/mess_zi_strength.png";
    public const string hint_mess_tiliIcon = Texture + "Mess/mess_tili.png";
    public const string hint_mess_tishiIcon = Texture + "Mess/mess_tishi.png";
    public const string share_mess_winshareputong = Texture + "Mess/share_putong.png";
    public const string share_mess_winsharekunna = Texture + "Mess/share_kunna.png";
    public const string share_mess_winsharezhuanjia = Texture + "Mess/share_zhuanjia.png";
    public const string share_mess_failshareputong = Texture + "Mess/mess_shareJiandan.png";
    public const string share_mess_failsharekunnan = Texture + "Mess/mess_shareZhongdeng.png";
    public const string share_mess_failsharezhuanjia = Texture + "Mess/mess_shareKunnna.png";
    public const string result_simple = Texture + "Mess/mess_PuTong.png";
    public const string result_difficulty = Texture + "Mess/mess_KunNan.png";
    public const string result_experts = Texture + "Mess/mess_ZhuanJia.png";
    public const string Level_simple = Texture + "level_simple.png";
    public const string Level_difficulty = Texture + "level_difficulty.png";
    public const string Level_experts = Texture + "level_experts.png";
    public const string Level_ShiBai = Texture + "Level_ShiBai.png";
    public const string Level_ShengLi = Texture + "Level_ShengLi.png";
    public const string Level_WeiTiaoZhan = Texture + "Level_WeiTiaoZhan.png";
    public const string levelTileRoot = Texture + "level/";
    public const string levelInfoRoot = Texture + "spr_player_level_name/v2_spr_playerInfo_lv_";
    public const string levelInfoBGRoot = Texture + "spr_player_level_bg/v2_spr_playerInfo_lv_bg_";
    /// <summary>
    /// Stops before the extension, so code that uses this stem must append the rest of the file
    /// name.
    /// </summary>
    public const string RankNoTopRoot = Texture + "spr_rank_top/v2_spr_rank_no";
    public const string RankSexMan = Texture + "spr_sex_head/sex_male.png";
    public const string RankSexWoMan = Texture + "spr_sex_head/sex_female.png";
    public const string RankHeadDefaulNan = Texture + "spr_sex_head/defaultheadNan.png";
    public const string RankHeadDefaulNv = Texture + "spr_sex_head/defaultheadNv.png";
    public const string RankLVTile = Texture + "spr_score_level/v2_spr_score_level_";
    public const string NotRankIn = Texture + "spr_rank_top/v2_rank_spr_not_in_rank.png";
    public const string RankIntegral = Texture + "spr_rank_top/v2_Integral_1.png";
    public const string RankWinNum = Texture + "spr_rank_top/v2_winNum.png";
    public const string RankWinningStreak = Texture + "spr_rank_top/v2_winningStreakNum.png";
    public const string wx_qr_codePath = Texture + "wx_qr_code.png";
    public const string CodePath = Texture + "Code.png";
    public const string code_5win = Texture + "ShareCode/5win.png";
    public const string code_10win = Texture + "ShareCode/10win.png";
    public const string code_high = Texture + "ShareCode/high.png";
    public const string code_levelup = Texture + "ShareCode/levelup.png";
    public const string code_mr = Texture + "ShareCode/mr.png";
    public const string code_spring = Texture + "ShareCode/spring.png";
    public const string code_qiuzhu = Texture + "ShareCode/qiuzhu.png";
    public const string code_xuanyao = Texture + "ShareCode/xuanyao.png";
    public const string task_TabDay = Texture + "TaskTextures/TabsIcon/MeiRi_1.png";
    public const string task_TabChengjiu = Texture + "TaskTextures/TabsIcon/chengjiu_1.png";
    public const string task_TabTiaozhan = Texture + "TaskTextures/TabsIcon/tiaozhan_1.png";
    /// <summary>
    /// The light tabs differ from the plain ones in folder and also lack the "_1", so swapping the
    /// folder alone does not turn one path into the other.
    /// </summary>
    public const string task_TabDayLight = Texture + "TaskTextures/TabsLightIcon/MeiRi.png";
    public const string task_TabChengjiuLight = Texture + "TaskTextures/TabsLightIcon/chengjiu.png";
    public const string task_TabTiaozhanLight = Texture + "TaskTextures/TabsLightIcon/tiaozhan.png";

    /// <summary>
    /// The number goes in unpadded and unchecked: 3 ends in "v2_ttf_call_score_3.png".
    /// </summary>
    public static string GetCallDZFont(int num) => callDZFont + Digits(num) + ".png";

    public static string GetSmallPokePath(int num) => smallPokeRoot + Digits(num) + ".png";

    public static string GetCallDZMark(int num) => callDZMarkRoot + Digits(num) + ".png";

    public static string GetBtnBuy(int num) => btnBuyRoot + Digits(num) + ".png";

    /// <summary>
    /// Differs from GetBtnBuy only in the ending: for 3 the pair is "v2_prop_btn_3.png" and
    /// "v2_prop_btn_3_select.png", and both files must exist for a button that switches between
    /// them.
    /// </summary>
    public static string GetBtnBuySelect(int num) => btnBuyRoot + Digits(num) + "_select.png";

    public static string GetSamllBuyButton(int num) => btnSmallBuyRoot + Digits(num) + ".png";

    public static string GetIcon(string target) => Fill(prop_icon, target);

    /// <summary>
    /// The flag picks the ending after the name is filled in: "abc" ends in "abc_info_10.png" when
    /// it is true and in "abc_info.png" when it is false.
    /// </summary>
    public static string GetInfo(string target, bool is10m) => Fill(prop_info, target) + (is10m ? "_10.png" : ".png");

    /// <summary>
    /// Follows the same ending rule as GetInfo, so one target and flag passed to both give a
    /// matching title and text.
    /// </summary>
    public static string GetTitle(string target, bool is10m) => Fill(prop_title, target) + (is10m ? "_10.png" : ".png");

    /// <summary>
    /// The stem is a bare folder, so the number is the whole file name: 12 gives "level/12.png".
    /// The number is not shifted down by one as it is in GetLevelInfo.
    /// </summary>
    public static string GetLevelTile(int num) => levelTileRoot + Digits(num) + ".png";

    /// <summary>Level 1 is picture 0.</summary>
    public static string GetLevelInfo(int num) => levelInfoRoot + Digits(num - 1) + ".png";

    /// <summary>
    /// Takes the level itself and maps it to a band, so many levels share a background: level 20
    /// uses background 1, while GetLevelInfo gives it picture 19.
    /// </summary>
    public static string GetLevelInfoBG(int lv) => levelInfoBGRoot + Digits(LevelBackground(lv)) + ".png";

    /// <summary>
    /// The arms are tried from the top, so each bound only has to state where its band ends: up to
    /// 13 gives 0, 14 to 23 gives 1, 24 to 30 gives 2, 31 to 34 gives 3, and 35 upwards gives 4.
    /// Zero and negative levels fall into the first band. A new band must be inserted in ascending
    /// order, and needs its own picture under levelInfoBGRoot.
    /// </summary>
    private static int LevelBackground(int lv) => lv switch
    {
        < 14 => 0,
        < 24 => 1,
        < 31 => 2,
        < 35 => 3,
        _ => 4,
    };
}
