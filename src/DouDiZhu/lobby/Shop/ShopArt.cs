/*
 * Names the shop's pictures and registers a drawing recipe for each under its asset path. Register
 * hands the store one delegate per path, so the shapes are put together when the store calls the
 * delegate, not during registration. The paths double as keys: ShopTemplate passes the same
 * constants, and GoldPile with a pack id, to the UI builder.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.Shop;

/// <summary>The shop's pictures: panel, title, the pack cards with their gold piles, badges and buttons.</summary>
public static class ShopArt
{
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/shop/";
    public const string Panel = Folder + "panel.png";
    public const string Title = Folder + "title.png";
    public const string Card = Folder + "card.png";
    public const string GoldBar = Folder + "gold_bar.png";
    public const string FirstReward = Folder + "first_reward.png";
    public const string BuyButton = Folder + "buy.png";
    public const string Unavailable = Folder + "unavailable.png";
    public const string VideoButton = Folder + "video.png";
    public const string Overlay = Folder + "overlay.png";

    /// <summary>The gold pile of pack <paramref name="id"/>: more coins for a bigger pack.</summary>
    public static string GoldPile(int id) => Folder + "gold_pile_" + id + ".png";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1500, 860));
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("商城", 560, 140));
        store.RegisterSprite(Card, () => ArtShapes.Plate(300, 330, 30, Palette.Cream, Palette.Parchment, Palette.Gold, 5));
        store.RegisterSprite(GoldBar, () => ArtShapes.Plate(360, 80, 40, Color.Black.WithAlpha(0.4f), null, Palette.PaleGold, 3));
        store.RegisterSprite(FirstReward, () => ArtShapes.Tag("首充双倍", 180, 56, Palette.Red, Palette.DeepRed, Color.White));
        store.RegisterSprite(BuyButton, () => ArtShapes.Pill(240, 84, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(Unavailable, () => ArtShapes.Label("暂不可购买", 240, 84, 32, Palette.Grey, Palette.DarkGrey, Palette.LightGrey, Color.White));
        store.RegisterSprite(VideoButton, () => ArtShapes.Label("看视频领20金币", 420, 100, 38, Palette.Teal, Palette.DeepTeal, Palette.Cream, Color.White));
        store.RegisterSprite(Overlay, () => ArtShapes.Plate(700, 160, 40, Color.Black.WithAlpha(0.75f), null, Palette.PaleGold, 3));
        // Ids 0 to 3 match the four entries of ShopPacks.Packs; ShopTemplate asks for one pile per
        // pack, so a further pack needs a higher bound here.
        for (var id = 0; id < 4; id++)
        {
            // The delegate captures this per-turn local. Capturing id instead would share the loop
            // variable, which is 4 once the loop has ended.
            var coins = id + 2;
            store.RegisterSprite(GoldPile(id), () => Pile(coins));
        }
    }

    private static SpriteRecipe Pile(int coins)
    {
        var shapes = new List<SpriteShape>();
        for (var i = 0; i < coins; i++)
        {
            var row = i % 3;
            var layer = i / 3;
            // Three coins fill a row, 60 apart, with the middle one shifted by 15; the next layer
            // lies 40 further on. Five coins give (60,140), (120,125), (180,140), (60,100) and
            // (120,85).
            var centre = new Vector2(60f + (row * 60f), 140f - (layer * 40f) - (row == 1 ? 15f : 0f));
            shapes.Add(new CircleShape(centre, 44f, Palette.Gold, Palette.DeepGold, 5f));
            shapes.Add(new TextShape("金", new RectF(centre.X - 30f, centre.Y - 30f, 60f, 60f), 40f, Palette.DeepGold, TextAlign.MiddleCenter, true));
        }
        return new SpriteRecipe(240, 200, shapes);
    }
}
