using DouDiZhu.App.Art;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Native.Share;

/// <summary>The pictures of the share card and the share screens.</summary>
public static class ShareArt
{
    public const string Background = "Assets/Editor/Res/MyRes/Texture/Share/share_bg.png";
    public const string Panel = "Assets/Editor/Res/MyRes/Texture/Share/share_panel.png";
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Background, () => new SpriteRecipe(1920, 1080,
        [
            new RoundedRectShape(new RectF(0, 0, 1920, 1080), 0, Palette.DarkCrimson, Palette.Oxblood),
            new RoundedRectShape(new RectF(60, 60, 1800, 960), 40, Color.Clear, null, Palette.Gold, 8),
        ]));
        store.RegisterSprite(Panel, () => ArtShapes.Plate(1000, 640, 36, Palette.Mahogany, Palette.DarkMahogany, Palette.Gold, 6));
    }
}
