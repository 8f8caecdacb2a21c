using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Native;

/// <summary>The pictures of the stand-ins' own overlays: the message box, its button and the video frame.</summary>
public static class NativeArt
{
    public const string Dialog = "Native/Dialog";
    public const string Button = "Native/Button";
    public const string VideoFrame = "Native/VideoFrame";

    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Ink = Color.FromBytes(0x4E, 0x34, 0x2E);
    public static readonly Color Cream = Color.FromBytes(0xFF, 0xF8, 0xE1);

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Dialog, () => new SpriteRecipe(720, 360,
        [
            new RoundedRectShape(new RectF(0f, 0f, 720f, 360f), 28f, Color.FromBytes(0xFF, 0xF3, 0xD6),
                Color.FromBytes(0xF6, 0xDE, 0xA8), Color.FromBytes(0xB2, 0x6A, 0x00), 6f),
        ]));
        store.RegisterSprite(Button, () => new SpriteRecipe(280, 96,
        [
            new RoundedRectShape(new RectF(0f, 0f, 280f, 96f), 44f, Color.FromBytes(0xFF, 0xC1, 0x07),
                Color.FromBytes(0xF5, 0x7C, 0x00), Color.FromBytes(0x8D, 0x4A, 0x00), 4f),
        ]));
        store.RegisterSprite(VideoFrame, () => new SpriteRecipe(960, 540,
        [
            new RoundedRectShape(new RectF(0f, 0f, 960f, 540f), 24f, Color.FromBytes(0x26, 0x32, 0x38),
                Color.FromBytes(0x10, 0x16, 0x1A), Color.FromBytes(0x90, 0xA4, 0xAE), 4f),
            new CircleShape(new System.Numerics.Vector2(480f, 250f), 90f, new Color(1f, 1f, 1f, 0.15f), Color.White, 6f),
            new PolygonShape([new(455f, 200f), new(535f, 250f), new(455f, 300f)], Color.White),
        ]));
    }
}
