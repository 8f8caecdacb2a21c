/*
 * Registers the console's plate, field and button pictures in an asset store, under the names that
 * DebugConsoleWindow passes when it builds its parts.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Diagnostics;

/// <summary>The pictures of the developer overlays: the console's plates, field and buttons.</summary>
public static class DebugConsoleArt
{
    public const string Window = "Diagnostics/Window";
    public const string Field = "Diagnostics/Field";
    public const string Button = "Diagnostics/Button";
    public const string DangerButton = "Diagnostics/DangerButton";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        // The sizes here match the boxes in DebugConsoleWindow: 1880 x 1040 for its plate, 1520 x
        // 80 for the command line and 260 x 90 for buttons; change both sides together.
        store.RegisterSprite(Window, () => ArtShapes.Plate(1880, 1040, 24, Palette.Charcoal.WithAlpha(0.94f), Palette.Coal.WithAlpha(0.96f), Palette.Slate, 3));
        store.RegisterSprite(Field, () => ArtShapes.Plate(1520, 80, 12, Palette.Coal, null, Palette.Slate, 2));
        store.RegisterSprite(Button, () => ArtShapes.Pill(260, 90, Palette.Gunmetal, Palette.Charcoal, Palette.Slate));
        store.RegisterSprite(DangerButton, () => ArtShapes.Pill(260, 90, Palette.Crimson, Palette.DeepRed, Palette.Cream));
    }
}
