using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Boot;

/// <summary>
/// The drawings of the loading picture, the lobby and its pop-up: felt backgrounds, the title plate, the bar, the mode
/// buttons, the notice plate, the pop-up panel and its buttons.
/// </summary>
public static class StartupArt
{
    public const string LoadingBackground = "Startup/LoadingBackground";
    public const string ProgressBack = "Startup/ProgressBack";
    public const string ProgressFill = "Startup/ProgressFill";
    public const string InfoPanel = "Startup/InfoPanel";
    public const string PopUpPanel = "Startup/PopUpPanel";
    public const string PopUpButton = "Startup/PopUpButton";

    /// <summary>The sprites the loading picture shows, which need nothing of the game to be drawn.</summary>
    public static readonly IReadOnlyList<string> LoadingPicture = [LoadingBackground, InfoPanel, ProgressBack, ProgressFill];

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(LoadingBackground, () => ArtShapes.Felt(Palette.Crimson, Palette.Maroon));
        store.RegisterSprite(ProgressBack, () => ArtShapes.Plate(1200, 48, 24, Palette.Oxblood, null, Palette.PaleGold, 4));
        store.RegisterSprite(ProgressFill, () => new SpriteRecipe(1200, 48,
        [
            new RoundedRectShape(new RectF(4f, 4f, 1192f, 40f), 20f, Palette.Yellow, Palette.DeepYellow),
        ]));
        store.RegisterSprite(InfoPanel, () => ArtShapes.Plate(1400, 220, 40, Color.Black.WithAlpha(0.3f), null, Color.Clear, 0));
        store.RegisterSprite(PopUpPanel, () => ArtShapes.Plate(1000, 560, 48, Palette.Pine, Palette.DeepPine, Palette.PaleGold, 6));
        store.RegisterSprite(PopUpButton, () => ArtShapes.Plate(280, 100, 30, Palette.Orange, Palette.DeepOrange, Palette.PaleGold, 4));
    }
}
