/*
 * Defines the look of the challenge screens: the sprite names, the shared colours, and one drawing
 * recipe per name. The templates refer to pictures through the name constants, and Register ties
 * each name to a function that builds its recipe. Shapes used by several pictures come from the
 * helpers Backdrop, Button and Round. ChallengeScreens registers these sprites before it registers
 * the templates that name them.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Challenge.Screens;

/// <summary>The challenge screens' pictures and colours, drawn as vector recipes.</summary>
public static class ChallengeArt
{
    /// <summary>
    /// These names are keys into the asset store. A new one also needs a RegisterSprite call in
    /// Register, or there is no recipe behind it.
    /// </summary>
    public const string RouteBackground = "Challenge/RouteBackground";
    public const string FailBackground = "Challenge/FailBackground";
    public const string LineBack = "Challenge/LineBack";
    public const string LineFill = "Challenge/LineFill";
    public const string Point = "Challenge/Point";
    public const string PointOn = "Challenge/PointOn";
    public const string RewardTag = "Challenge/RewardTag";
    public const string RewardMask = "Challenge/RewardMask";
    public const string Check = "Challenge/Check";
    public const string GoldButton = "Challenge/GoldButton";
    public const string VideoButton = "Challenge/VideoButton";
    public const string QuietButton = "Challenge/QuietButton";
    public const string BackButton = "Challenge/BackButton";
    public const string HelpButton = "Challenge/HelpButton";
    public const string CloseButton = "Challenge/CloseButton";
    public const string ResultPanel = "Challenge/ResultPanel";
    public const string InfoPlate = "Challenge/InfoPlate";
    public const string TitlePlate = "Challenge/TitlePlate";
    public const string GoldBadge = "Challenge/GoldBadge";

    public static readonly Color Gold = Color.FromBytes(0xFF, 0xD5, 0x4F);
    public static readonly Color Ink = Color.FromBytes(0xFF, 0xF8, 0xE1);
    public static readonly Color Edge = Color.FromBytes(0x3E, 0x1A, 0x47);
    public static readonly Color Loss = Color.FromBytes(0xB0, 0xBE, 0xC5);
    /// <summary>
    /// Black at 60 percent, which the templates put on a root without a sprite to darken what lies
    /// behind a pop-up.
    /// </summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// The private colours are mostly top and bottom pairs for vertical gradients; changing one of
    /// a pair changes the gradient in each picture that uses it.
    /// </summary>
    private static readonly Color NightTop = Color.FromBytes(0x4A, 0x23, 0x7A);
    private static readonly Color NightBottom = Color.FromBytes(0x14, 0x0B, 0x3A);
    private static readonly Color EmberTop = Color.FromBytes(0x5D, 0x10, 0x10);
    private static readonly Color EmberBottom = Color.FromBytes(0x1A, 0x05, 0x05);
    private static readonly Color Orange = Color.FromBytes(0xFF, 0xA7, 0x26);
    private static readonly Color DeepOrange = Color.FromBytes(0xE6, 0x51, 0x00);
    private static readonly Color Green = Color.FromBytes(0x43, 0xA0, 0x47);
    private static readonly Color DeepGreen = Color.FromBytes(0x1B, 0x5E, 0x20);
    private static readonly Color Slate = Color.FromBytes(0x60, 0x7D, 0x8B);
    private static readonly Color DeepSlate = Color.FromBytes(0x26, 0x32, 0x38);

    /// <summary>
    /// Throws on a null store before anything is registered. Each recipe is passed as a lambda, so
    /// its shapes are put together when the store asks for them and not here.
    /// </summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(RouteBackground, () => Backdrop(NightTop, NightBottom));
        store.RegisterSprite(FailBackground, () => Backdrop(EmberTop, EmberBottom));
        // The corner radius 12 is half the height of 24, which rounds the ends into full half
        // circles. The other pills below follow the same rule, such as 64 high with radius 32.
        store.RegisterSprite(LineBack, () => new SpriteRecipe(1600, 24,
            [new RoundedRectShape(new RectF(0f, 0f, 1600f, 24f), 12f, new Color(0f, 0f, 0f, 0.45f), null, new Color(1f, 1f, 1f, 0.25f), 2f)]));
        // Keeps the canvas of LineBack but insets the bar by 2 on each side (1600 - 4 = 1596, 24 -
        // 4 = 20), so that the outline of the back stays visible around the filled part.
        store.RegisterSprite(LineFill, () => new SpriteRecipe(1600, 24,
            [new RoundedRectShape(new RectF(2f, 2f, 1596f, 20f), 10f, Gold, DeepOrange)]));
        store.RegisterSprite(Point, () => new SpriteRecipe(120, 120,
            [new CircleShape(new Vector2(60f, 60f), 54f, NightBottom, Gold, 5f)]));
        // The translucent halo of radius 58 comes first and the solid disc of radius 50 second,
        // which leaves a glowing rim 8 wide. The canvas equals that of Point, so the lit picture
        // covers the plain one.
        store.RegisterSprite(PointOn, () => new SpriteRecipe(120, 120,
        [
            new CircleShape(new Vector2(60f, 60f), 58f, new Color(1f, 0.85f, 0.3f, 0.35f)),
            new CircleShape(new Vector2(60f, 60f), 50f, Orange, Gold, 5f),
        ]));
        store.RegisterSprite(RewardTag, () => new SpriteRecipe(180, 64,
            [new RoundedRectShape(new RectF(0f, 0f, 180f, 64f), 32f, new Color(0f, 0f, 0f, 0.5f), null, Gold, 2f)]));
        // Has the same size and radius as RewardTag, so it darkens the tag exactly to its edge.
        store.RegisterSprite(RewardMask, () => new SpriteRecipe(180, 64,
            [new RoundedRectShape(new RectF(0f, 0f, 180f, 64f), 32f, new Color(0f, 0f, 0f, 0.55f))]));
        // Two strokes meet at (28, 44), the lowest point of the tick. Recipe coordinates therefore
        // grow downwards, whereas the templates place things higher with a larger y.
        store.RegisterSprite(Check, () => new SpriteRecipe(64, 64,
        [
            new CircleShape(new Vector2(32f, 32f), 30f, Green, Ink, 3f),
            new LineShape(new Vector2(17f, 33f), new Vector2(28f, 44f), 7f, Ink),
            new LineShape(new Vector2(28f, 44f), new Vector2(48f, 21f), 7f, Ink),
        ]));
        store.RegisterSprite(GoldButton, () => Button(Orange, DeepOrange));
        store.RegisterSprite(VideoButton, () => Button(Green, DeepGreen));
        store.RegisterSprite(QuietButton, () => Button(Slate, DeepSlate));
        // The strokes meet at (36, 50), left of the centre, which makes an arrowhead pointing
        // left.
        store.RegisterSprite(BackButton, () => new SpriteRecipe(100, 100,
        [
            new CircleShape(new Vector2(50f, 50f), 46f, new Color(0f, 0f, 0f, 0.4f), Gold, 4f),
            new LineShape(new Vector2(58f, 28f), new Vector2(36f, 50f), 9f, Gold),
            new LineShape(new Vector2(36f, 50f), new Vector2(58f, 72f), 9f, Gold),
        ]));
        store.RegisterSprite(HelpButton, () => Round("?"));
        // Two diagonals between 32 and 68, centred on 50, form the cross. Its buttons are
        // therefore built with an empty caption.
        store.RegisterSprite(CloseButton, () => new SpriteRecipe(100, 100,
        [
            new CircleShape(new Vector2(50f, 50f), 46f, new Color(0f, 0f, 0f, 0.4f), Gold, 4f),
            new LineShape(new Vector2(32f, 32f), new Vector2(68f, 68f), 9f, Gold),
            new LineShape(new Vector2(68f, 32f), new Vector2(32f, 68f), 9f, Gold),
        ]));
        // Drawn at the 1100 by 760 of the result, advance and completion panels. The other two
        // pop-ups use the same picture in boxes of other sizes, so a change here shows there in
        // different proportions.
        store.RegisterSprite(ResultPanel, () => new SpriteRecipe(1100, 760,
            [new RoundedRectShape(new RectF(0f, 0f, 1100f, 760f), 56f, NightTop, NightBottom, Gold, 6f)]));
        store.RegisterSprite(TitlePlate, () => new SpriteRecipe(760, 200,
            [new RoundedRectShape(new RectF(0f, 0f, 760f, 200f), 60f, new Color(0f, 0f, 0f, 0.35f), null, Gold, 6f)]));
        store.RegisterSprite(GoldBadge, () => new SpriteRecipe(320, 90,
        [
            new RoundedRectShape(new RectF(0f, 0f, 320f, 90f), 45f, new Color(0f, 0f, 0f, 0.4f), null, Gold, 3f),
            new CircleShape(new Vector2(45f, 45f), 30f, Gold, DeepOrange, 4f),
        ]));
        store.RegisterSprite(InfoPlate, () => new SpriteRecipe(860, 240,
            [new RoundedRectShape(new RectF(0f, 0f, 860f, 240f), 36f, new Color(0f, 0f, 0f, 0.35f), null, new Color(1f, 1f, 1f, 0.2f), 2f)]));
    }

    /// <summary>
    /// The two faint discs overlap: the outer ring gains 4 percent white and the inner disc about
    /// 8. The larger one, radius 700 around y = 520, runs past the top and bottom of the canvas.
    /// The last shape has a transparent fill, so just its gold frame shows, inset by 24 on each
    /// side (1920 - 48 = 1872, 1080 - 48 = 1032).
    /// </summary>
    private static SpriteRecipe Backdrop(Color top, Color bottom) => new(1920, 1080,
    [
        new RoundedRectShape(new RectF(0f, 0f, 1920f, 1080f), 0f, top, bottom),
        new CircleShape(new Vector2(960f, 520f), 700f, new Color(1f, 1f, 1f, 0.04f)),
        new CircleShape(new Vector2(960f, 520f), 460f, new Color(1f, 1f, 1f, 0.04f)),
        new RoundedRectShape(new RectF(24f, 24f, 1872f, 1032f), 30f, new Color(0f, 0f, 0f, 0f), null, new Color(1f, 0.84f, 0.3f, 0.45f), 4f),
    ]);

    /// <summary>
    /// The 360 by 120 canvas matches the size the templates give most of their buttons; keep the
    /// two in step to avoid distorted corners.
    /// </summary>
    private static SpriteRecipe Button(Color top, Color bottom) => new(360, 120,
        [new RoundedRectShape(new RectF(0f, 0f, 360f, 120f), 40f, top, bottom, Gold, 4f)]);

    private static SpriteRecipe Round(string mark) => new(100, 100,
    [
        new CircleShape(new Vector2(50f, 50f), 46f, new Color(0f, 0f, 0f, 0.4f), Gold, 4f),
        new TextShape(mark, new RectF(0f, 0f, 100f, 100f), 64f, Gold, TextAlign.MiddleCenter, Bold: true),
    ]);
}
