using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Native.Share;

/// <summary>The pictures of the share card and the share screens.</summary>
public static class ShareArt
{
    public const string Background = "Assets/Editor/Res/MyRes/Texture/Share/share_bg.png";
    public const string Panel = "Assets/Editor/Res/MyRes/Texture/Share/share_panel.png";

    public static readonly Color Gold = Color.FromBytes(0xFF, 0xD2, 0x3F);
    public static readonly Color Cream = Color.FromBytes(0xFF, 0xF6, 0xDC);

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Background, () => new SpriteRecipe(1920, 1080,
        [
            new RoundedRectShape(new RectF(0, 0, 1920, 1080), 0, Color.FromBytes(0xB7, 0x1C, 0x1C), Color.FromBytes(0x4A, 0x08, 0x08)),
            new RoundedRectShape(new RectF(60, 60, 1800, 960), 40, Color.Clear, null, Gold, 8),
        ]));
        store.RegisterSprite(Panel, () => new SpriteRecipe(1000, 640,
        [
            new RoundedRectShape(new RectF(0, 0, 1000, 640), 36, Color.FromBytes(0x6E, 0x22, 0x10), Color.FromBytes(0x3A, 0x10, 0x06), Gold, 6),
        ]));
    }
}
