/*
 * Names the level-up screen's sprites and registers, under each name, the function that draws it,
 * together with the builder of the screen's template. LevelUpTemplate places its pictures by the
 * same constants, so a name changed here changes on both sides. The names look like texture paths,
 * but what is registered for them comes from ArtShapes calls. Register has to run before the
 * template is built from the store.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.LevelUp;

/// <summary>The level-up screen's pictures and its template registration.</summary>
public static class LevelUpArt
{
    public const string Panel = "Assets/Editor/Res/MyRes/Texture/LevelUp/panel.png";
    public const string Title = "Assets/Editor/Res/MyRes/Texture/LevelUp/title.png";
    public const string Coin = "Assets/Editor/Res/MyRes/Texture/LevelUp/coin.png";
    public const string Button = "Assets/Editor/Res/MyRes/Texture/LevelUp/button.png";
    public const string ShareButton = "Assets/Editor/Res/MyRes/Texture/LevelUp/button_share.png";
    public const string SmallButton = "Assets/Editor/Res/MyRes/Texture/LevelUp/button_small.png";
    public const string Glow = "Assets/Editor/Res/MyRes/Texture/LevelUp/glow.png";
    public const string Light = "Assets/Editor/Res/MyRes/Texture/LevelUp/light.png";
    public const string TitleGlow = "Assets/Editor/Res/MyRes/Texture/LevelUp/title_glow.png";
    public const string GoldPlate = "Assets/Editor/Res/MyRes/Texture/LevelUp/gold_plate.png";
    public const string ShareSign = "Assets/Editor/Res/MyRes/Texture/LevelUp/share_sign.png";

    /// <summary>
    /// Registers functions, not finished pictures, so the drawing waits until a function is run. A
    /// null store is refused before anything is registered.
    /// </summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        // 900 x 760 is also the size of the template's Panel box; the title, buttons, plate and
        // tag match their boxes likewise, so change both sides together.
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(900, 760));
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("恭喜升级", 520, 150));
        store.RegisterSprite(Coin, () => ArtShapes.Coin(70, "¥", 44));
        store.RegisterSprite(Button, () => ArtShapes.Pill(300, 110, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(ShareButton, () => ArtShapes.Pill(300, 110, Palette.Teal, Palette.DeepTeal, Palette.Cream));
        store.RegisterSprite(SmallButton, () => ArtShapes.Pill(220, 76, Palette.Sky, Palette.DeepSky, Palette.Cream));
        // UI_LevelUp scales this glow to 2, so it ends up 1040 wide on screen.
        store.RegisterSprite(Glow, () => ArtShapes.Glow(520, Palette.Gold.WithAlpha(0.55f)));
        store.RegisterSprite(Light, () => ArtShapes.Glow(420, Color.White.WithAlpha(0.6f)));
        store.RegisterSprite(TitleGlow, () => ArtShapes.Glow(600, Palette.Gold));
        store.RegisterSprite(GoldPlate, () => ArtShapes.Plate(420, 90, 45, Color.Black.WithAlpha(0.35f), null, Palette.PaleGold, 3));
        store.RegisterSprite(ShareSign, () => ArtShapes.Tag("有奖", 90, 40, Palette.Red, Palette.DeepRed, Color.White));
        // The key is derived from the UI_LevelUp type, and the value is the Build method itself,
        // not a built screen.
        store.RegisterTemplate(UIManager.TemplatePath<UI_LevelUp>(), LevelUpTemplate.Build);
    }
}
