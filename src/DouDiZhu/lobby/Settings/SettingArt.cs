/*
 * Names the settings pictures by asset path and registers a drawing recipe for each path, so the
 * screens can refer to them by constant alone. Register hands the store one factory per path, and
 * SettingTemplate passes the same constants to the pictures and buttons it builds. The sizes here
 * match the boxes there, such as 170 by 76 for both switch faces, so changing one side alone
 * stretches the picture.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.Settings;

/// <summary>The settings screen's pictures.</summary>
public static class SettingArt
{
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/setting/";
    public const string Panel = Folder + "panel.png";
    public const string Title = Folder + "title.png";
    public const string Strip = Folder + "strip.png";
    public const string HeadFrame = Folder + "head_frame.png";
    public const string SwitchOn = Folder + "switch_on.png";
    public const string SwitchOff = Folder + "switch_off.png";
    public const string Button = Folder + "button.png";
    public const string SmallButton = Folder + "button_small.png";
    public const string RedPoint = Folder + "red_point.png";

    public static void Register(AssetStore store)
    {
        // The puzzle settings share the panel drawn here at 1100 by 760, though their window is
        // 1000 by 640.
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1100, 760));
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("设置", 520, 130));
        store.RegisterSprite(Strip, () => ArtShapes.Plate(960, 150, 30, Color.Black.WithAlpha(0.3f), null, Palette.Gold.WithAlpha(0.5f), 2));
        store.RegisterSprite(HeadFrame, () => ArtShapes.Plate(120, 120, 24, Palette.Cream, Palette.Parchment, Palette.Gold, 5));
        store.RegisterSprite(SwitchOn, () => ArtShapes.Label("开", 170, 76, 40, Palette.Pine, Palette.DeepPine, Palette.PaleGold, Color.White));
        store.RegisterSprite(SwitchOff, () => ArtShapes.Label("关", 170, 76, 40, Palette.Grey, Palette.DarkGrey, Palette.LightGrey, Color.White));
        store.RegisterSprite(Button, () => ArtShapes.Pill(260, 96, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(SmallButton, () => ArtShapes.Pill(220, 84, Palette.Sky, Palette.DeepSky, Palette.Cream));
        // Radius 16 around the centre (18, 18) leaves 2 units free on each side of the 36-unit
        // square.
        store.RegisterSprite(RedPoint, () => new SpriteRecipe(36, 36,
        [
            new CircleShape(new Vector2(18f, 18f), 16f, Palette.Red, Color.White, 3f),
        ]));
    }
}
