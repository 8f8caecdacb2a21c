/*
 * Registers a drawing routine for each picture of the props screens under the path by which the
 * screens ask for it, so the paths act as keys and the shapes, colours and captions are set here.
 * Register is the single entry point and walks the two tables below it: Introductions for the
 * introduction pop-up and Icons for the shop cards. PropTemplates and the pop-ups then name the
 * same paths through the constants, Icon or FilePath. The two tables list the props in different
 * orders, so an index into one must not be used on the other unchanged.
 */
using System.Globalization;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Props;

/// <summary>The props screens' pictures: panel, title, item cards and icons, the free and price buttons.</summary>
public static class PropArt
{
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/propscreen/";
    public const string Panel = Folder + "panel.png";
    public const string Title = Folder + "title.png";
    public const string Card = Folder + "card.png";
    public const string Strip = Folder + "strip.png";
    public const string GoldBar = Folder + "gold_bar.png";
    public const string SmallPanel = Folder + "small_panel.png";
    public const string Button = Folder + "button.png";
    public const string BarItem = Folder + "bar_item.png";

    /// <summary>The prop bar's names by introduction id.</summary>
    public static readonly string[] BarNames = ["积分翻倍", "幸运选牌", "记牌器"];

    /// <summary>
    /// Row order matches BarNames and UI_PopUp_GameProp.Keys: double, lucky, jpq. Key feeds the
    /// FilePath lookups, so it has to equal the string the pop-up passes, or the pop-up asks for a
    /// path that is not registered here.
    /// </summary>
    private static readonly (string Key, string Name, string Effect, string Offer)[] Introductions =
    [
        ("double", "积分翻倍", "本局赢得的积分翻倍", "看视频可免费使用10分钟"),
        ("lucky", "幸运选牌", "下一局发到更好的牌", "看视频可免费使用"),
        ("jpq", "记牌器", "记录每种牌已出的张数", "看视频可免费使用10分钟"),
    ];
    public static string Icon(int item) => Folder + "icon_" + item.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>
    /// Row order matches the item cards in PropTemplates, which pass their index to Icon: 0 double,
    /// 1 counter, 2 lucky, 3 re-deal.
    /// </summary>
    private static readonly (string Glyph, Color Top, Color Bottom)[] Icons =
    [
        ("×2", Palette.Orange, Palette.DeepOrange), ("记", Palette.Sky, Palette.DeepSky), ("运", Palette.Violet, Palette.DeepViolet),
        ("发", Palette.Teal, Palette.DeepTeal),
    ];

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        // The size equals the 1440 by 820 BG box that PropTemplates gives this picture; change
        // both together.
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1440, 820));
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("道具", 560, 140));
        store.RegisterSprite(Card, () => ArtShapes.Plate(310, 540, 30, Palette.Cream, Palette.Parchment, Palette.Gold, 5));
        store.RegisterSprite(Strip, () => ArtShapes.Plate(270, 60, 30, Palette.Chestnut.WithAlpha(0.85f), null, Palette.Gold, 2));
        store.RegisterSprite(GoldBar, () => ArtShapes.Plate(360, 80, 40, Color.Black.WithAlpha(0.4f), null, Palette.PaleGold, 3));
        store.RegisterSprite(SmallPanel, () => ArtShapes.PopUpPanel(900, 480));
        store.RegisterSprite(Button, () => ArtShapes.Pill(260, 96, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(FilePath.firstBtn, () => ArtShapes.Label("首次免费", 240, 84, 36, Palette.Pine, Palette.DeepPine, Palette.PaleGold, Color.White));
        // The path and the caption both come from the price, so 400 gives a button reading
        // "400金币". Two props with the same price would share one path.
        foreach (var price in new[] { PropPrices.IntegralDouble, PropPrices.NoAD, PropPrices.GoodLuckShuffle, PropPrices.AgainSend })
        {
            var caption = price.ToString(CultureInfo.InvariantCulture) + "金币";
            store.RegisterSprite(FilePath.GetBtnBuy(price), () => ArtShapes.Label(caption, 240, 84, 36, Palette.Orange, Palette.DeepOrange, Palette.Cream,
                Color.White));
        }
        store.RegisterSprite(BarItem, () => ArtShapes.Plate(300, 170, 30, Palette.Cream.WithAlpha(0.95f), Palette.Parchment, Palette.Gold, 4));
        // The small buttons leave out the re-deal price, so GetSamllBuyButton has no picture
        // registered here for 100.
        foreach (var price in new[] { PropPrices.IntegralDouble, PropPrices.NoAD, PropPrices.GoodLuckShuffle })
        {
            var caption = price.ToString(CultureInfo.InvariantCulture) + "金币";
            store.RegisterSprite(FilePath.GetSamllBuyButton(price), () => ArtShapes.Label(caption, 170, 64, 30, Palette.Orange, Palette.DeepOrange,
                Palette.Cream, Color.White));
        }
        store.RegisterSprite(FilePath.btnSmallVideo, () => ArtShapes.Label("看视频", 170, 64, 30, Palette.Teal, Palette.DeepTeal, Palette.Cream, Color.White));
        store.RegisterSprite(FilePath.usingSmallBtn, () => ArtShapes.Label("使用中", 170, 64, 30, Palette.Grey, Palette.DarkGrey, Palette.LightGrey, Color.White));
        store.RegisterSprite(FilePath.prop_sign1d, () => ArtShapes.Tag("1天", 120, 40, Palette.Red, Palette.DeepRed, Color.White));
        store.RegisterSprite(FilePath.prop_sign10m, () => ArtShapes.Tag("10分钟", 120, 40, Palette.Teal, Palette.DeepTeal, Color.White));
        for (var i = 0; i < Introductions.Length; i++)
        {
            var (key, name, effect, offer) = Introductions[i];
            // Translates the introduction order into the card order: 0 stays 0, lucky goes from 1
            // to icon 2, and jpq from 2 to icon 1.
            var icon = Icons[i == 2 ? 1 : i == 1 ? 2 : 0];
            store.RegisterSprite(FilePath.GetIcon(key), () => ArtShapes.Label(icon.Glyph, 150, 150, 72, icon.Top, icon.Bottom, Palette.PaleGold, Color.White));
            foreach (var is10m in new[] { false, true })
            {
                store.RegisterSprite(FilePath.GetTitle(key, is10m), () => ArtShapes.Caption(name, 560, 80, 56, Palette.Gold));
                // The title is the same for both values of is10m, but the line differs: for "jpq",
                // false gives what the prop does and true gives the video offer.
                var line = is10m ? offer : effect;
                store.RegisterSprite(FilePath.GetInfo(key, is10m), () => ArtShapes.Caption(line, 560, 100, 38, Palette.Cream));
            }
        }
        for (var i = 0; i < Icons.Length; i++)
        {
            // Copied into locals of the loop body because the lambda would otherwise capture the
            // one shared i, which is 4 after the loop and past the end of Icons.
            var (glyph, top, bottom) = Icons[i];
            store.RegisterSprite(Icon(i), () => ArtShapes.Label(glyph, 150, 150, 72, top, bottom, Palette.PaleGold, Color.White));
        }
    }
}
