/*
 * Registers one drawing delegate per picture path, so that templates can name a picture by its
 * constant alone. UI_Comment and UI_PopUp_Account both use the panel and the button, and the level
 * list borrows the close cross, so a change here shows in several pop-ups.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.PopUps;

/// <summary>The pictures of the small lobby pop-ups.</summary>
public static class PopUpArt
{
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/popup/";
    public const string Panel = Folder + "panel.png";
    public const string NotEnoughTitle = Folder + "title_not_enough.png";
    public const string AccountTitle = Folder + "title_account.png";
    public const string Button = Folder + "button.png";
    public const string VideoButton = Folder + "button_video.png";
    public const string Close = Folder + "close.png";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        // The sizes match the boxes the pop-ups give these pictures, such as 1000 by 560 for a
        // panel; change both together.
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1000, 560));
        store.RegisterSprite(NotEnoughTitle, () => ArtShapes.TitleRibbon("金币不足", 560, 140));
        store.RegisterSprite(AccountTitle, () => ArtShapes.TitleRibbon("提示", 560, 140));
        store.RegisterSprite(Button, () => ArtShapes.Pill(340, 110, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(VideoButton, () => ArtShapes.Pill(340, 110, Palette.Teal, Palette.DeepTeal, Palette.Cream));
        store.RegisterSprite(Close, () => ArtShapes.Label("×", 96, 96, 64, Palette.Coral, Palette.DarkCrimson, Palette.Cream, Color.White));
    }
}
