/*
 * Names the screen's pictures by path and registers with the asset store, for each path, a
 * function that draws the picture with ArtShapes. UI_WeChat.Build refers to the pictures by the
 * same constants, so the path is the key shared by registration and screen. A new picture needs
 * both its constant and its RegisterSprite call.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Native.WeChat;

/// <summary>The pictures of the official-account screen.</summary>
public static class WeChatArt
{
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/WeChat/";
    public const string Panel = Folder + "panel.png";
    public const string Title = Folder + "title.png";
    public const string Field = Folder + "field.png";
    public const string ClaimButton = Folder + "button_claim.png";
    public const string OpenButton = Folder + "button_open.png";
    public const string Close = Folder + "close.png";
    public const string CodeFrame = Folder + "code_frame.png";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        // The sizes here repeat those of the boxes in UI_WeChat.Build, 1100 by 680 for the panel,
        // so change both together.
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1100, 680));
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("关注公众号", 600, 140));
        store.RegisterSprite(Field, () => ArtShapes.Plate(560, 100, 20, Palette.Cream, Palette.Parchment, Palette.Bronze, 4));
        store.RegisterSprite(ClaimButton, () => ArtShapes.Pill(300, 110, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(OpenButton, () => ArtShapes.Pill(300, 110, Palette.Teal, Palette.DeepTeal, Palette.Cream));
        store.RegisterSprite(Close, () => ArtShapes.Label("×", 96, 96, 64, Palette.Coral, Palette.DarkCrimson, Palette.Cream, Color.White));
        store.RegisterSprite(CodeFrame, () => ArtShapes.Plate(340, 340, 24, Palette.Cream, Palette.Parchment, Palette.Gold, 6));
    }
}
