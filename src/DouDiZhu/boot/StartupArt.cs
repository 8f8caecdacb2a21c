using System.Numerics;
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

    public static readonly Color TitleGold = Color.FromBytes(0xFF, 0xE0, 0x82);
    public static readonly Color TitleEdge = Color.FromBytes(0x5D, 0x1A, 0x0B);
    public static readonly Color NoteInk = Color.FromBytes(0xFF, 0xF3, 0xE0);

    private static readonly (Color Top, Color Bottom)[] ModeColours =
    [
        (Color.FromBytes(0xEF, 0x53, 0x50), Color.FromBytes(0xB7, 0x1C, 0x1C)),
        (Color.FromBytes(0x42, 0xA5, 0xF5), Color.FromBytes(0x15, 0x65, 0xC0)),
        (Color.FromBytes(0xAB, 0x47, 0xBC), Color.FromBytes(0x6A, 0x1B, 0x9A)),
        (Color.FromBytes(0xFF, 0xA7, 0x26), Color.FromBytes(0xE6, 0x51, 0x00)),
        (Color.FromBytes(0x26, 0xA6, 0x9A), Color.FromBytes(0x00, 0x69, 0x5C)),
    ];

    private static readonly string[] ModeMarks = ["♠", "♥", "癞", "关", "♣"];

    public static string ModeButton(int index) => "Startup/ModeButton" + index;

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(LoadingBackground, () => Felt(Color.FromBytes(0xC6, 0x28, 0x28), Color.FromBytes(0x6D, 0x0F, 0x0F)));
        store.RegisterSprite(LobbyBackground, () => Felt(Color.FromBytes(0x2E, 0x7D, 0x32), Color.FromBytes(0x0B, 0x3D, 0x10)));
        store.RegisterSprite(TitlePlate, () => new SpriteRecipe(760, 200,
        [
            new RoundedRectShape(new RectF(0f, 0f, 760f, 200f), 60f, new Color(0f, 0f, 0f, 0.35f), null, TitleGold, 6f),
        ]));
        store.RegisterSprite(ProgressBack, () => new SpriteRecipe(1200, 48,
        [
            new RoundedRectShape(new RectF(0f, 0f, 1200f, 48f), 24f, Color.FromBytes(0x3E, 0x0A, 0x0A), null, TitleGold, 4f),
        ]));
        store.RegisterSprite(ProgressFill, () => new SpriteRecipe(1200, 48,
        [
            new RoundedRectShape(new RectF(4f, 4f, 1192f, 40f), 20f, Color.FromBytes(0xFF, 0xEB, 0x3B), Color.FromBytes(0xFF, 0x8F, 0x00)),
        ]));
        store.RegisterSprite(InfoPanel, () => new SpriteRecipe(1400, 220,
        [
            new RoundedRectShape(new RectF(0f, 0f, 1400f, 220f), 40f, new Color(0f, 0f, 0f, 0.3f)),
        ]));
        store.RegisterSprite(GoldBadge, () => new SpriteRecipe(320, 90,
        [
            new RoundedRectShape(new RectF(0f, 0f, 320f, 90f), 45f, new Color(0f, 0f, 0f, 0.4f), null, TitleGold, 3f),
            new CircleShape(new Vector2(45f, 45f), 30f, Color.FromBytes(0xFF, 0xC1, 0x07), Color.FromBytes(0xB2, 0x6A, 0x00), 4f),
        ]));
        store.RegisterSprite(NoticePlate, () => new SpriteRecipe(900, 110,
        [
            new RoundedRectShape(new RectF(0f, 0f, 900f, 110f), 55f, new Color(0f, 0f, 0f, 0.7f), null, TitleGold, 3f),
        ]));
        store.RegisterSprite(PopUpPanel, () => new SpriteRecipe(1000, 560,
        [
            new RoundedRectShape(new RectF(0f, 0f, 1000f, 560f), 48f, Color.FromBytes(0x2E, 0x7D, 0x32), Color.FromBytes(0x0B, 0x3D, 0x10),
                TitleGold, 6f),
        ]));
        store.RegisterSprite(PopUpButton, () => new SpriteRecipe(280, 100,
        [
            new RoundedRectShape(new RectF(0f, 0f, 280f, 100f), 30f, Color.FromBytes(0xFF, 0xA7, 0x26), Color.FromBytes(0xE6, 0x51, 0x00),
                TitleGold, 4f),
        ]));
        for (var i = 0; i < ModeColours.Length; i++)
        {
            var (top, bottom) = ModeColours[i];
            var mark = ModeMarks[i];
            store.RegisterSprite(ModeButton(i), () => new SpriteRecipe(320, 480,
            [
                new RoundedRectShape(new RectF(0f, 0f, 320f, 480f), 36f, top, bottom, TitleGold, 6f),
                new CircleShape(new Vector2(160f, 125f), 80f, new Color(1f, 1f, 1f, 0.18f), new Color(1f, 1f, 1f, 0.6f), 4f),
                new TextShape(mark, new RectF(70f, 35f, 180f, 180f), 96f, Color.White, TextAlign.MiddleCenter, Bold: true),
            ]));
        }
    }

    /// <summary>A table felt: a vertical gradient with a soft lighter oval in the middle and a thin gold frame.</summary>
    private static SpriteRecipe Felt(Color top, Color bottom) => new(1920, 1080,
    [
        new RoundedRectShape(new RectF(0f, 0f, 1920f, 1080f), 0f, top, bottom),
        new CircleShape(new Vector2(960f, 560f), 620f, new Color(1f, 1f, 1f, 0.06f)),
        new CircleShape(new Vector2(960f, 560f), 420f, new Color(1f, 1f, 1f, 0.05f)),
        new RoundedRectShape(new RectF(24f, 24f, 1872f, 1032f), 30f, new Color(0f, 0f, 0f, 0f), null, new Color(1f, 0.88f, 0.5f, 0.5f), 4f),
    ]);
}
