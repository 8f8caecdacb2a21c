/*
 * Builds the object tree of the shop screen in code and puts the UI_Shop component on its root.
 * Build lays out the panel, buttons, no-ads line, purchase overlay and notice, calling Pack for
 * each gold pack and NoAdNumber for the two time numbers. UI_Shop finds these nodes by path, so
 * names and nesting are a contract between the two classes. Texts left empty here, such as the
 * prices and the player's gold, are filled in by the screen at run time.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Shop;

/// <summary>The shop's template with every child the screen looks up.</summary>
public static class ShopTemplate
{
    public static SceneObject Build()
    {
        var root = UiBuild.Fill(UIManager.NameOf<UI_Shop>(), null);
        // The screen listens for clicks on the root to close the shop, so the shade has to take
        // raycasts.
        UiBuild.Picture(root, null, Palette.PopUpShade, raycast: true);
        var bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1500f, 860f));
        var shop = UiBuild.Fill("BGShop", bg);
        var panel = UiBuild.Fill("BG", shop);
        UiBuild.Picture(panel, ShopArt.Panel, raycast: true);
        UiBuild.Picture(UiBuild.Box("Image", panel, new Vector2(0f, 420f), new Vector2(560f, 140f)), ShopArt.Title);
        UiBuild.Box("TileBG", shop, new Vector2(0f, 420f), new Vector2(560f, 140f));
        UiBuild.Box("TileBGPos", shop, new Vector2(0f, 420f), new Vector2(560f, 140f));
        UiBuild.Box("GoldBGPos", shop, new Vector2(-520f, 330f), new Vector2(360f, 80f));
        var goldBg = UiBuild.Box("GoldBG", shop, new Vector2(-520f, 330f), new Vector2(360f, 80f));
        UiBuild.Picture(goldBg, ShopArt.GoldBar);
        var gold = UiBuild.Fill("Gold", goldBg);
        UiBuild.Picture(UiBuild.Box("Coin", gold, new Vector2(-140f, 0f), new Vector2(64f, 64f)), ShopArt.GoldPile(0));
        UiBuild.Label(UiBuild.Box("PlayerGold", gold, new Vector2(30f, 0f), new Vector2(260f, 70f)), "", 44f, Palette.PaleGold, bold: true);
        UiBuild.Picture(UiBuild.Box("Btn_Close", shop, new Vector2(720f, 400f), new Vector2(96f, 96f)), PopUps.PopUpArt.Close, raycast: true);
        // Awake looks this button up and hides it, so the node must exist although the screen does
        // not show it.
        UiBuild.Button("btn_Recover", shop, new Vector2(520f, 330f), new Vector2(240f, 84f), ShopArt.BuyButton, "恢复购买", 34f, Color.White);
        // The row stands clear of the video button above the share button (y −103.3) and of the gold bar.
        var packs = UiBuild.Box("Root", shop, new Vector2(0f, 120f), new Vector2(1400f, 330f));
        // The cards are 330 high around y 120, so they span -45 to 285; the video button's top
        // edge is at -53.3 and the gold bar's lower edge at 290.
        for (var id = 0; id < 4; id++)
        {
            Pack(packs, id);
        }
        // Stands at the centre of the pack row, across the middle cards; Awake switches it off.
        var adPack = UiBuild.Box("CommodityAD", packs, new Vector2(0f, 0f), new Vector2(300f, 400f));
        var adButton = UiBuild.Box("btn_AD", adPack, new Vector2(0f, -150f), new Vector2(240f, 84f));
        UiBuild.Picture(adButton, ShopArt.BuyButton, raycast: true);
        UiBuild.Label(UiBuild.Fill("MoneyInfo", adButton), "", 36f, Color.White, bold: true);
        UiBuild.Label(UiBuild.Fill("MoneyInfoGray", adButton), "", 36f, Palette.Grey, bold: true);
        // The y here equals UI_Shop.VideoButtonY, and the share button's y below equals
        // VideoButtonAloneY. ShowShareButton moves this button between the two, so change the
        // positions together with those constants.
        UiBuild.Picture(UiBuild.Box("Btn_AD", shop, new Vector2(0f, -103.3f), new Vector2(420f, 100f)), ShopArt.VideoButton, raycast: true);
        var share = UiBuild.Button("Btn_Share", shop, new Vector2(0f, -205.5f), new Vector2(420f, 100f), ShopArt.BuyButton, "分享得金币", 38f, Color.White);
        // The red point: today's share still earns gold.
        UiBuild.Picture(UiBuild.Box("mark", RectTransform.Of(share.GameObject), new Vector2(190f, 40f), new Vector2(36f, 36f)), Settings.SettingArt.RedPoint);
        UiBuild.Label(UiBuild.Box("Hint", shop, new Vector2(0f, -330f), new Vector2(1200f, 50f)), "每个礼包首次购买可获得双倍金币", 34f,
            Palette.Straw);
        // What is left of the no-ads time, on one line under the hint: "免广告剩余 1天5时", or "永久".
        const float timeY = -385f;
        // Starts hidden, because the line makes sense only with time left or ads off for good;
        // ShowNoAdTime decides that whenever the screen is enabled.
        UiBuild.Label(UiBuild.Box(UI_Shop.NoAdTitleName, shop, new Vector2(-130f, timeY), new Vector2(240f, 50f)), "免广告剩余", 32f, Palette.Straw,
            TextAlign.MiddleRight).GameObject.SetActive(false);
        var numbers = UiBuild.Box("NumRoot", shop, new Vector2(60f, timeY), new Vector2(200f, 50f));
        // The first number can carry any of the three units. The second follows a larger one, so
        // it needs hours after days or minutes after hours, but no days.
        NoAdNumber(numbers, "Num1", new Vector2(-40f, 0f), "Day", "Hours", "Minute");
        NoAdNumber(numbers, "Num2", new Vector2(45f, 0f), "Hours", "Minute");
        // The dash replaces a second number of 0, so it stands where that number's digits would:
        // 60 for NumRoot, plus 45 for Num2, minus 10 for its text, makes 95.
        foreach (var (name, text, x) in new[] { ("Heng", "-", 95f), ("Forver", "永久", 30f), ("NoADInactive", "未生效", 30f) })
        {
            UiBuild.Label(UiBuild.Box(name, shop, new Vector2(x, timeY), new Vector2(name == "Heng" ? 50f : 100f, 50f)), text, 34f, Palette.Cream, bold: true).GameObject.SetActive(false);
        }
        UiBuild.Button("Btn_WeChat", root, new Vector2(820f, -420f), new Vector2(200f, 84f), ShopArt.BuyButton, "公众号", 34f, Color.White);
        // The active state of this node is also the purchase flag: IsPurchasing reads it, and
        // OnBtnCloseClick does nothing while it is on. Awake switches it off at the start.
        var clock = UiBuild.Fill("Clock", root);
        UiBuild.Picture(clock, null, Palette.PopUpShade, raycast: true);
        UiBuild.Picture(UiBuild.Box("Plate", clock, Vector2.Zero, new Vector2(700f, 160f)), ShopArt.Overlay);
        UiBuild.Label(UiBuild.Box("Text", clock, Vector2.Zero, new Vector2(660f, 120f)), "正在购买，请稍候…", 44f, Color.White, bold: true);
        // ShowNotice writes into the child named Text before showing the plate; OnEnable hides the
        // plate again.
        var notice = UiBuild.Box("Notice", root, new Vector2(0f, -330f), new Vector2(900f, 110f));
        UiBuild.Picture(notice, Home.LobbyArt.NoticePlate);
        UiBuild.Label(UiBuild.Fill("Text", notice), "", 42f, Color.White, bold: true);
        // Added last, when the tree that Awake searches by path is complete.
        root.GameObject.AddComponent<UI_Shop>();
        return root.GameObject;
    }

    /// <summary>
    /// Builds one card. Its name counts from 1 while id counts from 0, so pack 0 is Commodity1, the
    /// name Awake puts together the same way. The cards are 340 apart and centred on the row: ids 0
    /// to 3 land at x -510, -170, 170 and 510.
    /// </summary>
    private static void Pack(RectTransform packs, int id)
    {
        var gold = ShopPacks.Packs[id].Gold;
        var node = UiBuild.Box("Commodity" + (id + 1).ToString(CultureInfo.InvariantCulture), packs, new Vector2((id - 1.5f) * 340f, 0f),
            new Vector2(300f, 330f));
        UiBuild.Picture(node, ShopArt.Card);
        UiBuild.Picture(UiBuild.Box("GoldImg", node, new Vector2(0f, 50f), new Vector2(200f, 165f)), ShopArt.GoldPile(id));
        // Shares the place of GoldImg; Awake hides it, which leaves the gold pile showing.
        UiBuild.Picture(UiBuild.Box("NoAdImg", node, new Vector2(0f, 50f), new Vector2(200f, 165f)), ShopArt.GoldPile(0));
        UiBuild.Label(UiBuild.Box("Num", node, new Vector2(0f, -52f), new Vector2(280f, 50f)), gold.ToString(CultureInfo.InvariantCulture) + "金币",
            40f, Palette.Chestnut, bold: true);
        UiBuild.Label(UiBuild.Box("Present", node, new Vector2(0f, -86f), new Vector2(280f, 34f)), "加送" + gold.ToString(CultureInfo.InvariantCulture),
            28f, Palette.Red);
        UiBuild.Picture(UiBuild.Box("FirstReward", node, new Vector2(70f, 135f), new Vector2(180f, 56f)), ShopArt.FirstReward);
        var buy = UiBuild.Box("btn_buy", node, new Vector2(0f, -125f), new Vector2(240f, 72f));
        UiBuild.Picture(buy, ShopArt.BuyButton, raycast: true);
        UiBuild.Label(UiBuild.Fill("MoneyInfo", buy), "", 38f, Color.White, bold: true);
        // Has the same place and size as btn_buy. OnEnable shows it while no store is initialized,
        // and a click on it brings up the notice that nothing can be bought.
        UiBuild.Picture(UiBuild.Box("btn_no", node, new Vector2(0f, -125f), new Vector2(240f, 72f)), ShopArt.Unavailable, raycast: true);
    }

    private static void NoAdNumber(RectTransform parent, string name, Vector2 at, params string[] units)
    {
        var box = UiBuild.Box(name, parent, at, new Vector2(100f, 50f));
        // The text box repeats its parent's name because NumberAt looks for a child called like
        // the root, as in Num1/Num1.
        var text = UiBuild.Box(name, box, new Vector2(-10f, 0f), new Vector2(50f, 50f));
        UiBuild.Label(text, "", 34f, Palette.Cream, TextAlign.MiddleRight, bold: true);
        foreach (var unit in units)
        {
            // The units share one spot and ShowNumber leaves one of them on. It compares names
            // among the text's direct children, so these names must equal the unit strings
            // DisPlayNoADTime passes.
            UiBuild.Label(UiBuild.Box(unit, text, new Vector2(37f, 0f), new Vector2(36f, 50f)), unit == "Day" ? "天" : unit == "Hours" ? "时" : "分", 30f,
                Palette.Straw);
        }
    }
}
