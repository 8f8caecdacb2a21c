/*
 * Gives callers one compile-time spelling for each template name, so that the code which builds a
 * template and the code which asks for it can agree on the exact string. It holds constants only:
 * there is no state, no check and no order of calls. A mistyped constant name fails to compile,
 * but a wrong value compiles and shows up only when the template is looked up. C# copies const
 * values into the code that uses them, so an assembly referring to these must be rebuilt after a
 * value changes.
 */
namespace DouDiZhu.Foundation.Layout;

/// <summary>
/// The template catalogue: each template by name, in <see cref="PrefabFolder"/> (effects) or in the screen templates'
/// folder (the screen registry's PATHBASE); a template is addressed by folder + name.
/// </summary>
public static class TemplateStr
{
    /// <summary>
    /// The trailing slash is part of the value because folder and name are joined as they stand:
    /// with Plane the address is "Assets/Editor/Res/MyRes/prefab/Plane", without a file extension.
    /// </summary>
    public const string PrefabFolder = "Assets/Editor/Res/MyRes/prefab/";

    /// <summary>
    /// Casing varies from value to value and need not match the constant's own name: this one is
    /// all lower case, while Plane keeps its capital. Use the constant rather than retyping the
    /// string.
    /// </summary>
    public const string ChunTian = "chuntian";
    public const string DiLai = "dilai";
    public const string Fllower = "Fllower";
    public const string HuoJian = "huojian";
    public const string LianDui = "LianDui";
    /// <summary>
    /// Not LianDui with "New" added: that would give "LianDuiNew", while the value here starts in
    /// lower case. ShunZi and ShunZiNew differ in the same way.
    /// </summary>
    public const string LianDuiNew = "lianduiNew";
    public const string Lvup = "Lvup";
    public const string Plane = "Plane";
    public const string ShengJiSanHua = "shengjisanhua";
    public const string ShunZi = "ShunZi";
    public const string ShunZiNew = "shunziNew";
    public const string SmallHitEffect = "SmallHitEffect";
    public const string TianLai = "tianlai";
    public const string ZhaDan1 = "zhadan1";
    public const string ZhaDan2 = "zhadan2";

    public const string BreakthroughList = "BreakthroughList";
    public const string GameLoading = "GameLoading";
    public const string HintPoker = "HintPoker";
    public const string LevelInfoItem = "LevelInfoItem";
    public const string LoadingBG = "LoadingBG";
    public const string LoadingTime = "LoadingTime";
    public const string OutPoker = "OutPoker";
    public const string Poker = "Poker";
    public const string PokerBack = "PokerBack";
    public const string RankInfoNew = "RankInfoNew";
    public const string SceneShare = "SceneShare";
    public const string SmallCard = "SmallCard";
    public const string UIGame = "UIGame";
    public const string UITaskTab = "UITaskTab";
    public const string UITaskItem = "UITaskItem";
    public const string UITaskContent = "UITaskContent";
    /// <summary>
    /// The constant's name and its value differ by a letter: the template is addressed as
    /// "TaskButton", so searching for that text alone misses the uses of this constant.
    /// </summary>
    public const string TastButton = "TaskButton";
    public const string UIAccountPopUp = "UIAccountPopUp";
    public const string UIBreakthroughProgress = "UIBreakthroughProgress";
    public const string UIComment = "UIComment";
    public const string UICongratulate = "UICongratulate";
    public const string UIGongGao = "UIGongGao";
    public const string UIInfoParticulars = "UIInfoParticulars";
    public const string UILevelUp = "UILevelUp";
    public const string UILobby = "UILobby";
    public const string UILogin = "UILogin";
    public const string UIMessGame = "UIMessGame";
    public const string UIMessGameStart = "UIMessGameStart";
    public const string UIMessGameStartAgain = "UIMessGameStartAgain";
    public const string UIMessHintFreeAgain = "UIMessHintFreeAgain";
    public const string UIMessHintGetProp = "UIMessHintGetProp";
    public const string UIMessHintHintGiveUp = "UIMessHintHintGiveUp";
    public const string UIMessHintNoNet = "UIMessHintNoNet";
    public const string UIMessHintUsingStrengthAgain = "UIMessHintUsingStrengthAgain";
    public const string UIMessHowToPlay = "UIMessHowToPlay";
    public const string UIMessResult = "UIMessResult";
    public const string UIMessSetting = "UIMessSetting";
    public const string UIMessSharePopUp = "UIMessSharePopUp";
    public const string UIMessShareRoot = "UIMessShareRoot";
    public const string UINoADPopUp = "UINoADPopUp";
    public const string UIPlayerInfo = "UIPlayerInfo";
    public const string UIPopUpEntranceGame = "UIPopUpEntranceGame";
    /// <summary>
    /// Spelt with a small u in "Popup", unlike UIPopUpProp and its neighbours, in both the constant
    /// and the value.
    /// </summary>
    public const string UIPopupGameProp = "UIPopupGameProp";
    public const string UIPopUpLogin = "UIPopUpLogin";
    public const string UIPopUpProp = "UIPopUpProp";
    public const string UIProp = "UIProp";
    public const string UIRankingListNew = "UIRankingListNew";
    public const string UIReceiveCompensation = "UIReceiveCompensation";
    public const string UIResult = "UIResult";
    public const string UISetting = "UISetting";
    public const string UIShare = "UIShare";
    public const string UISharePopUp = "UISharePopUp";
    public const string UIShareRoot = "UIShareRoot";
    public const string UIShop = "UIShop";
    public const string UISmallProp = "UISmallProp";
    public const string UIWeChat = "UIWeChat";
}
