/*
 * Holds fixed texts in three groups told apart by prefix: u_ for analytics page names, res_ for
 * resource names and anim_ for animation names. The values are plain constants and must match what
 * the receiving side knows them by, so translating or tidying one changes which page, resource or
 * animation is meant.
 */
namespace DouDiZhu.Foundation.Config;

/// <summary>Analytics page names, resource names and the names of the seat-head and result animations.</summary>
public static partial class DataCfg
{
    public const string u_lobby = "首页";
    public const string u_waitPlay = "等待开始";
    public const string u_JPQ = "记牌器快捷页";
    public const string u_PlayGameing = "游戏中";
    public const string u_PlayerInfo = "个人信息";
    public const string u_InfoParticulars = "等级详情";
    public const string u_Prop = "道具";
    public const string u_shop = "商店";
    public const string u_Setting = "设置";
    public const string u_LevelUp = "升级";
    public const string u_PanelBigShare = "分享页";
    public const string u_ShareType = "分享平台选择";
    public const string u_wechat = "公众号";
    public const string u_Home = "home切除";
    public const string u_messWaitSelectRoom = "选择房间难度";
    public const string u_messAddHint = "加提示卡";
    public const string u_messAddStrength = "加体力卡";
    public const string u_messHowToPlay = "玩法说明";
    public const string u_messBreakthroughProgress = "闯关进度";
    public const string u_messAgain = "残局重玩";
    public const string u_messStart = "残局开始";
    /// <summary>
    /// Contains the whole text of u_PlayGameing, "游戏中", after "残局". Compare page names for
    /// equality; a contains or ends-with test would count puzzle play as ordinary play too.
    /// </summary>
    public const string u_messPlaying = "残局游戏中";
    public const string u_messBack = "残局退出";
    public const string u_messHintAgain = "残局提示重新玩";
    public const string u_messWin = "残局胜利";
    public const string u_messFail = "残局失败";

    public const string res_level = "level";
    public const string res_sxdata = "sxdata";
    public const string res_wx_qr_code = "wx_qr_code";
    public const string res_code_mr = "mr";
    public const string res_code_levelup = "levelup";
    public const string res_code_high = "high";
    public const string res_code_spring = "spring";
    /// <summary>
    /// The value is "5win"; a C# identifier cannot begin with a digit, and the res_code_ prefix is
    /// not part of the resource name.
    /// </summary>
    public const string res_code_5win = "5win";
    public const string res_code_10win = "10win";
    public const string res_code_xuanyao = "xuanyao";
    public const string res_code_qiuzhu = "qiuzhu";

    public const string anim_LandlordWin = "dizhusheng";
    public const string anim_FarmerWin = "nongminsheng";
    /// <summary>
    /// The idle word comes first here ("daiji" + "nongmin") but last in anim_LandlordIdle ("dizhu"
    /// + "daiji"). The happy pair differs too, "kaixin" against "xiao", so names cannot be composed
    /// from role and mood; pick the constant.
    /// </summary>
    public const string anim_FarmerIdle = "daijinongmin";
    public const string anim_FarmerHappy = "nongminkaixin";
    public const string anim_FarmerCry = "nongminku";
    public const string anim_LandlordIdle = "dizhudaiji";
    public const string anim_LandlordHappy = "dizhuxiao";
    public const string anim_LandlordCry = "dizhuku";
}
