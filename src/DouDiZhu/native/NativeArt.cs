/*
 * Registers three pictures with the asset store, each as a factory that builds its recipe, under
 * the names that NativeScreens and ProtogenesisSDK hand to UiBuild.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Native;

/// <summary>The pictures of the stand-ins' own overlays: the message box, its button and the video frame.</summary>
public static class NativeArt
{
    public const string Dialog = "Native/Dialog";
    public const string Button = "Native/Button";
    public const string VideoFrame = "Native/VideoFrame";

    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Dialog, () => ArtShapes.Plate(720, 360, 28, Palette.Cream, Palette.Parchment, Palette.Bronze, 6));
        // 280 x 96 matches the boxes of the alert's button and the video overlay's close button,
        // so the pill keeps its proportions there.
        store.RegisterSprite(Button, () => ArtShapes.Pill(280, 96, Palette.Amber, Palette.DeepOrange, Palette.DarkBronze));
        store.RegisterSprite(VideoFrame, () => new SpriteRecipe(960, 540,
        [
            new RoundedRectShape(new RectF(0f, 0f, 960f, 540f), 24f, Palette.Charcoal,
                Palette.Coal, Palette.Slate, 4f),
            new CircleShape(new System.Numerics.Vector2(480f, 250f), 90f, Color.White.WithAlpha(0.15f), Color.White, 6f),
            new PolygonShape([new(455f, 200f), new(535f, 250f), new(455f, 300f)], Color.White),
        ]));
    }
}
