/*
 * Fills the asset store with the pictures and templates of the lobby's screens in one call, which
 * must come before any of those screens is opened. Art classes register pictures under path
 * constants, while RegisterTemplate ties a screen's path to the method that builds it. Builders
 * are passed as delegates, and the two that need an address capture it from the sites argument.
 * Some classes register their own templates inside Register, so they have no template line here.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby;

/// <summary>The names of the lobby's screens that the catalogue lacks, and the registration of their templates.</summary>
public static class LobbyScreens
{
    public const string UIVuvo = "UIVuvo";
    public const string UIMoneyTree = "UIMoneyTree";
    public const string UIVuvoShare = "UIVuvoShare";

    /// <summary>Registers the lobby's screens; the announcement pop-up and the policy links read from <paramref name="sites"/>.</summary>
    public static void Register(AssetStore assets, LobbySites sites)
    {
        // Both arguments are checked before the first registration, so a null leaves the store
        // unchanged.
        ArgumentNullException.ThrowIfNull(assets);
        // Only the record itself must exist; either address in it may be null and is passed to its
        // builder as it is.
        ArgumentNullException.ThrowIfNull(sites);
        Home.LobbyArt.Register(assets);
        // The lobby's own template is registered by the boot, which adds the developer gesture to its title, and so is
        // the ranking screen's, which carries the rank client of a higher floor.
        Reward.RewardArt.Register(assets);
        Settings.SettingArt.Register(assets);
        Shop.ShopArt.Register(assets);
        Props.PropArt.Register(assets);
        assets.RegisterTemplate(UIManager.TemplatePath<Props.UI_Prop>(), Props.PropTemplates.BuildProp);
        assets.RegisterTemplate(UIManager.TemplatePath<Props.UI_PopUp_Prop>(), Props.PropTemplates.BuildNotEnough);
        assets.RegisterTemplate(UIManager.TemplatePath<Props.UI_SmallProp>(), Props.UI_SmallProp.Build);
        assets.RegisterTemplate(UIManager.TemplatePath<Props.UI_PopUp_GameProp>(), Props.UI_PopUp_GameProp.Build);
        assets.RegisterTemplate(UIManager.TemplatePath<Shop.UI_Shop>(), Shop.ShopTemplate.Build);
        // The lambda adapts a builder that takes an address to the parameterless form used by the
        // other registrations.
        assets.RegisterTemplate(UIManager.TemplatePath<Settings.UI_Setting>(), () => Settings.SettingTemplate.Build(sites.WebSite));
        assets.RegisterTemplate(UIManager.TemplatePath<Settings.UI_MessSetting>(), Settings.MessSettingTemplate.Build);
        assets.RegisterTemplate(UIManager.TemplatePath<Reward.UI_Congratulate>(), Reward.UI_Congratulate.Build);
        Ranking.RankingArt.Register(assets);
        // A list row is not a screen, so its path is composed from the base path and the row's own
        // name constant rather than through TemplatePath.
        assets.RegisterTemplate(UIManager.PATHBASE + Ranking.UI_RankingList_ItemNew.TemplateName, Ranking.RankingTemplate.BuildRow);
        assets.RegisterTemplate(UIManager.TemplatePath<Reward.UI_ReceiveCompensation>(), Reward.UI_ReceiveCompensation.Build);
        Announcements.AnnouncementArt.Register(assets);
        assets.RegisterTemplate(UIManager.TemplatePath<Announcements.UI_GongGao>(), () => Announcements.UI_GongGao.Build(sites.Announcements));
        Profile.ProfileArt.Register(assets);
        // Registers the pop-up and its row template as well as the pictures. Its builder refers to
        // PopUpArt.Close, registered further down, but only the delegate is handed over at this
        // point.
        Levels.LevelListTemplate.Register(assets);
        assets.RegisterTemplate(UIManager.TemplatePath<Profile.UI_PlayerInfo>(), Profile.PlayerInfoTemplate.Build);
        PopUps.PopUpArt.Register(assets);
        // Receives the whole store and does its own registration, unlike the two pop-ups that
        // follow.
        PopUps.UI_PopUp_EntranceGame.Register(assets);
        assets.RegisterTemplate(UIManager.TemplatePath<PopUps.UI_PopUp_Account>(), PopUps.UI_PopUp_Account.Build);
        assets.RegisterTemplate(UIManager.TemplatePath<PopUps.UI_Comment>(), PopUps.UI_Comment.Build);
        VuVo.VuVoArt.Register(assets);
        assets.RegisterTemplate(UIManager.TemplatePath<VuVo.UI_Vuvo>(), VuVo.VuvoTemplate.Build);
        assets.RegisterTemplate(UIManager.TemplatePath<VuVo.UI_MoneyTree>(), VuVo.MoneyTreeTemplate.Build);
        assets.RegisterTemplate(UIManager.PATHBASE + VuVo.UI_MoneyTreeFriendItem.TemplateName, VuVo.MoneyTreeTemplate.BuildRow);
        assets.RegisterTemplate(UIManager.TemplatePath<VuVo.UI_VuvoShare>(), VuVo.VuvoShareTemplate.Build);
    }
}
