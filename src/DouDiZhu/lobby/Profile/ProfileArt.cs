/*
 * Names the profile's pictures by path and registers how each is drawn. The constants are the keys
 * that join both sides: PlayerInfoTemplate and HeadPicture set them as sprite paths, and Register
 * ties each to a function that gives its recipe. Register therefore has to run on the asset store
 * before a screen using these paths is drawn.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Lobby.Profile;

/// <summary>The profile's pictures, the two default heads among them.</summary>
public static class ProfileArt
{
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/playerinfo/";
    public const string Panel = Folder + "panel.png";
    public const string Title = Folder + "title.png";
    public const string Block = Folder + "block.png";
    public const string HeadFrame = Folder + "head_frame.png";
    public const string Field = Folder + "field.png";
    public const string SexOn = Folder + "sex_on.png";
    public const string SexOff = Folder + "sex_off.png";
    public const string Button = Folder + "button.png";
    public const string SmallButton = Folder + "button_small.png";
    public const string BarBack = Folder + "bar_back.png";
    public const string Bar = Folder + "bar.png";
    public const string Hint = Folder + "hint.png";

    /// <summary>
    /// The two default heads have to stay constants, because HeadPicture.IsDefault matches the
    /// current sprite path against them in a pattern.
    /// </summary>
    public const string HeadFolder = "Assets/Editor/Res/MyRes/Texture/spr_sex_head/";
    public const string DefaultHeadNan = HeadFolder + "defaultheadNan.png";
    public const string DefaultHeadNv = HeadFolder + "defaultheadNv.png";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1500, 920));
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("个人信息", 560, 140));
        // Drawn at the size of the account and statistics blocks, but also used for the level
        // strip (1420 by 150) and the prop row (1420 by 180), so a change here shows in all four.
        store.RegisterSprite(Block, () => ArtShapes.Plate(680, 400, 30, Color.Black.WithAlpha(0.28f), null, Palette.Gold.WithAlpha(0.5f), 2));
        store.RegisterSprite(HeadFrame, () => ArtShapes.Plate(180, 180, 30, Palette.Cream, Palette.Parchment, Palette.Gold, 6));
        store.RegisterSprite(Field, () => ArtShapes.Plate(380, 80, 20, Palette.Paper, Palette.PaperShade, Palette.Gold, 3));
        store.RegisterSprite(SexOn, () => ArtShapes.Plate(150, 70, 35, Palette.Orange, Palette.DeepOrange, Palette.Cream, 3));
        store.RegisterSprite(SexOff, () => ArtShapes.Plate(150, 70, 35, Palette.Grey, Palette.DarkGrey, Palette.LightGrey, 3));
        store.RegisterSprite(Button, () => ArtShapes.Pill(300, 84, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(SmallButton, () => ArtShapes.Pill(240, 80, Palette.Sky, Palette.DeepSky, Palette.Cream));
        // The back and the fill share size and corner radius, so a full bar covers its back
        // exactly.
        store.RegisterSprite(BarBack, () => ArtShapes.Plate(700, 44, 22, Palette.Soot.WithAlpha(0.85f), null, Palette.Gold, 3));
        store.RegisterSprite(Bar, () => ArtShapes.Plate(700, 44, 22, Palette.PaleGold, Palette.Amber, Palette.Gold, 0));
        // Repeats in words the limits of NicknameRules, 2 to 12 in width with a Chinese character
        // counting 2; if those constants change, this text has to change with them.
        store.RegisterSprite(Hint, () => ArtShapes.Label("编辑昵称：2-12个英文字符，或1-6个中文", 1000, 80, 38, Palette.Chestnut, Palette.DarkMahogany,
            Palette.Gold, Palette.Cream));
        // The default heads reuse table portraits. The lookup happens when the recipe is asked
        // for, not here, so the portraits may be registered after this method but must be there by
        // the first use.
        store.RegisterSprite(DefaultHeadNan, () => store.GetRecipe(TableSprites.Portrait("dizhuxiao"))!);
        store.RegisterSprite(DefaultHeadNv, () => store.GetRecipe(TableSprites.Portrait("fu_xiao"))!);
    }
}
