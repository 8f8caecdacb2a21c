/*
 * Binds a drawing delegate to a fixed asset path for each picture of the account screen.
 * LoginTemplate names its pictures by the same constants, so a path and its registration have to
 * change together. The pixel sizes passed here mostly repeat the box sizes the template lays out,
 * and a new size usually means editing both.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Accounts.Login;

/// <summary>The pictures of the account screen: its frame, rows, input fields and buttons.</summary>
public static class LoginArt
{
    /// <summary>
    /// The other constants are built from this prefix at compile time, so changing it moves the
    /// registered keys and the template's references together.
    /// </summary>
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/login/";
    public const string Frame = Folder + "frame.png";
    public const string Title = Folder + "title.png";
    public const string Sheet = Folder + "sheet.png";
    public const string Row = Folder + "row.png";
    public const string Field = Folder + "field.png";
    public const string MainButton = Folder + "button_main.png";
    public const string SideButton = Folder + "button_side.png";
    public const string CodeButton = Folder + "button_code.png";
    public const string SmallButton = Folder + "button_small.png";
    public const string Close = Folder + "close.png";
    public const string Clear = Folder + "clear.png";
    public const string Sign = Folder + "sign.png";
    public const string Busy = Folder + "busy.png";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Frame, () => ArtShapes.PopUpPanel(1300, 860));
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("账号管理", 620, 150));
        store.RegisterSprite(Sheet, () => ArtShapes.Plate(1160, 700, 36, Palette.Parchment, Palette.Straw, Palette.Gold, 4));
        store.RegisterSprite(Row, () => ArtShapes.Plate(1000, 110, 26, Palette.Paper, Palette.PaperShade, Palette.DarkStraw, 3));
        // Drawn at the default field width of 720; the template also puts it in boxes 440 and 800
        // wide.
        store.RegisterSprite(Field, () => ArtShapes.Plate(720, 96, 22, Palette.Paper, Palette.PaperShade, Palette.DarkStraw, 3));
        store.RegisterSprite(MainButton, () => ArtShapes.Pill(420, 110, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(SideButton, () => ArtShapes.Pill(420, 96, Palette.Teal, Palette.DeepTeal, Palette.Cream));
        store.RegisterSprite(CodeButton, () => ArtShapes.Pill(260, 96, Palette.Sky, Palette.DeepSky, Palette.Cream));
        // Serves both the 200 by 80 back and help buttons and the 240 by 80 user name button on
        // the account page.
        store.RegisterSprite(SmallButton, () => ArtShapes.Pill(200, 80, Palette.Chestnut, Palette.DarkMahogany, Palette.Gold));
        store.RegisterSprite(Close, () => ArtShapes.Label("×", 96, 96, 64, Palette.Coral, Palette.DarkCrimson, Palette.Cream, Color.White));
        store.RegisterSprite(Clear, () => ArtShapes.Label("×", 64, 64, 44, Palette.Grey, Palette.DarkGrey, Palette.LightGrey, Color.White));
        // The caption is part of the picture, so a change of the 100-coin reward has to be made
        // here as well as in LoginTemplate.HelpText.
        store.RegisterSprite(Sign, () => ArtShapes.Tag("绑定送100金币", 240, 60, Palette.Red, Palette.DeepRed, Palette.Gold));
        store.RegisterSprite(Busy, () => ArtShapes.Plate(520, 200, 30, Palette.Soot.WithAlpha(0.9f), null, Palette.Gold, 3));
    }
}
