using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Boot;

/// <summary>
/// The drawings of the loading picture, the lobby and its pop-up: felt backgrounds, the title plate, the bar, the mode
/// buttons, the notice plate, the pop-up panel and its buttons.
/// </summary>
public static class StartupArt
{
    public const string LoadingBackground = "Startup/LoadingBackground";
    public const string LobbyBackground = "Startup/LobbyBackground";
    public const string TitlePlate = "Startup/TitlePlate";
    public const string ProgressBack = "Startup/ProgressBack";
    public const string ProgressFill = "Startup/ProgressFill";
    public const string InfoPanel = "Startup/InfoPanel";
    public const string GoldBadge = "Startup/GoldBadge";
    public const string NoticePlate = "Startup/NoticePlate";
    public const string PopUpPanel = "Startup/PopUpPanel";
    public const string PopUpButton = "Startup/PopUpButton";
    private static readonly (Color Top, Color Bottom)[] ModeColours =
    [
        (Palette.Coral, Palette.DarkCrimson),
        (Palette.Sky, Palette.DeepSky),
        (Palette.Violet, Palette.DeepViolet),
        (Palette.Orange, Palette.DeepOrange),
        (Palette.Teal, Palette.DeepTeal),
    ];

    private static readonly string[] ModeMarks = ["♠", "♥", "癞", "关", "♣"];

    public static string ModeButton(int index) => "Startup/ModeButton" + index;

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(LoadingBackground, () => Felt(Palette.Crimson, Palette.Maroon));
        store.RegisterSprite(LobbyBackground, () => Felt(Palette.Pine, Palette.DeepPine));
        store.RegisterSprite(TitlePlate, () => ArtShapes.Plate(760, 200, 60, Color.Black.WithAlpha(0.35f), null, Palette.PaleGold, 6));
        store.RegisterSprite(ProgressBack, () => ArtShapes.Plate(1200, 48, 24, Palette.Oxblood, null, Palette.PaleGold, 4));
        store.RegisterSprite(ProgressFill, () => new SpriteRecipe(1200, 48,
        [
            new RoundedRectShape(new RectF(4f, 4f, 1192f, 40f), 20f, Palette.Yellow, Palette.DeepYellow),
        ]));
        store.RegisterSprite(InfoPanel, () => ArtShapes.Plate(1400, 220, 40, Color.Black.WithAlpha(0.3f), null, Color.Clear, 0));
        store.RegisterSprite(GoldBadge, () => new SpriteRecipe(320, 90,
        [
            new RoundedRectShape(new RectF(0f, 0f, 320f, 90f), 45f, Color.Black.WithAlpha(0.4f), null, Palette.PaleGold, 3f),
            new CircleShape(new Vector2(45f, 45f), 30f, Palette.Amber, Palette.Bronze, 4f),
        ]));
        store.RegisterSprite(NoticePlate, () => ArtShapes.Plate(900, 110, 55, Color.Black.WithAlpha(0.7f), null, Palette.PaleGold, 3));
        store.RegisterSprite(PopUpPanel, () => ArtShapes.Plate(1000, 560, 48, Palette.Pine, Palette.DeepPine, Palette.PaleGold, 6));
        store.RegisterSprite(PopUpButton, () => ArtShapes.Plate(280, 100, 30, Palette.Orange, Palette.DeepOrange, Palette.PaleGold, 4));
        for (var i = 0; i < ModeColours.Length; i++)
        {
            var (top, bottom) = ModeColours[i];
            var mark = ModeMarks[i];
            store.RegisterSprite(ModeButton(i), () => new SpriteRecipe(320, 480,
            [
                new RoundedRectShape(new RectF(0f, 0f, 320f, 480f), 36f, top, bottom, Palette.PaleGold, 6f),
                new CircleShape(new Vector2(160f, 125f), 80f, Color.White.WithAlpha(0.18f), Color.White.WithAlpha(0.6f), 4f),
                new TextShape(mark, new RectF(70f, 35f, 180f, 180f), 96f, Color.White, TextAlign.MiddleCenter, Bold: true),
            ]));
        }
    }

    /// <summary>A table felt: a vertical gradient with a soft lighter oval in the middle and a thin gold frame.</summary>
    private static SpriteRecipe Felt(Color top, Color bottom) => new(1920, 1080,
    [
        new RoundedRectShape(new RectF(0f, 0f, 1920f, 1080f), 0f, top, bottom),
        new CircleShape(new Vector2(960f, 560f), 620f, Color.White.WithAlpha(0.06f)),
        new CircleShape(new Vector2(960f, 560f), 420f, Color.White.WithAlpha(0.05f)),
        new RoundedRectShape(new RectF(24f, 24f, 1872f, 1032f), 30f, Color.Clear, null, Palette.PaleGold.WithAlpha(0.5f), 4f),
    ]);
}
