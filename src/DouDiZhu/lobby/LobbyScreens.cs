using DouDiZhu.Engine.Assets;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby;

/// <summary>The lobby's screens by name, and the registration of their templates.</summary>
public static class LobbyScreens
{
    public const string UIVuvo = "UIVuvo";
    public const string UIMoneyTree = "UIMoneyTree";
    public const string UIVuvoShare = "UIVuvoShare";
    public const string UIWeChat = "UIWeChat";
    public const string UIAccountPopUp = "UIAccountPopUp";

    /// <summary>Registers the lobby's screens; the announcement pop-up and the policy links read from <paramref name="sites"/>.</summary>
    public static void Register(AssetStore assets, LobbySites sites)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(sites);
        Home.LobbyArt.Register(assets);
        // The lobby's own template is registered by the boot, which adds the developer gesture to its title, and so is
        // the ranking screen's, which carries the rank client of a higher floor.
        Reward.RewardArt.Register(assets);
        Settings.SettingArt.Register(assets);
        Shop.ShopArt.Register(assets);
        Props.PropArt.Register(assets);
        assets.RegisterTemplate(UIManager.PATHBASE + Props.UI_Prop.ScreenName, Props.PropTemplates.BuildProp);
        assets.RegisterTemplate(UIManager.PATHBASE + Props.UI_Prop.NotEnoughScreen, Props.PropTemplates.BuildNotEnough);
        assets.RegisterTemplate(UIManager.PATHBASE + Props.UI_SmallProp.ScreenName, Props.UI_SmallProp.Build);
        assets.RegisterTemplate(UIManager.PATHBASE + Props.UI_PopUp_GameProp.ScreenName, Props.UI_PopUp_GameProp.Build);
        assets.RegisterTemplate(UIManager.PATHBASE + Shop.UI_Shop.ScreenName, Shop.ShopTemplate.Build);
        assets.RegisterTemplate(UIManager.PATHBASE + Settings.UI_Setting.ScreenName, () => Settings.SettingTemplate.Build(sites.WebSite));
        assets.RegisterTemplate(UIManager.PATHBASE + Settings.UI_MessSetting.ScreenName, Settings.MessSettingTemplate.Build);
        assets.RegisterTemplate(UIManager.PATHBASE + Reward.UI_Congratulate.ScreenName, Reward.UI_Congratulate.Build);
        Ranking.RankingArt.Register(assets);
        assets.RegisterTemplate(TemplateStr.UIFolder + Ranking.UI_RankingList_ItemNew.TemplateName, Ranking.RankingTemplate.BuildRow);
        assets.RegisterTemplate(UIManager.PATHBASE + Reward.UI_ReceiveCompensation.ScreenName, Reward.UI_ReceiveCompensation.Build);
        Announcements.AnnouncementArt.Register(assets);
        assets.RegisterTemplate(UIManager.PATHBASE + Announcements.UI_GongGao.ScreenName, () => Announcements.UI_GongGao.Build(sites.Announcements));
        Profile.ProfileArt.Register(assets);
        Levels.LevelListTemplate.Register(assets);
        assets.RegisterTemplate(UIManager.PATHBASE + Profile.UI_PlayerInfo.ScreenName, Profile.PlayerInfoTemplate.Build);
        PopUps.PopUpArt.Register(assets);
        PopUps.UI_PopUp_EntranceGame.Register(assets);
        assets.RegisterTemplate(UIManager.PATHBASE + UIAccountPopUp, PopUps.UI_PopUp_Account.Build);
        assets.RegisterTemplate(UIManager.PATHBASE + PopUps.UI_Comment.ScreenName, PopUps.UI_Comment.Build);
        VuVo.VuVoArt.Register(assets);
        assets.RegisterTemplate(UIManager.PATHBASE + UIVuvo, VuVo.VuvoTemplate.Build);
        assets.RegisterTemplate(UIManager.PATHBASE + UIMoneyTree, VuVo.MoneyTreeTemplate.Build);
        assets.RegisterTemplate(TemplateStr.UIFolder + VuVo.UI_MoneyTreeFriendItem.TemplateName, VuVo.MoneyTreeTemplate.BuildRow);
        assets.RegisterTemplate(UIManager.PATHBASE + UIVuvoShare, VuVo.VuvoShareTemplate.Build);
    }
}
