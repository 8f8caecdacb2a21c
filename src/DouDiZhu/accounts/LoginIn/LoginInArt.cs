/*
 * Fills an AssetStore with the dialogue's sprites, each a path key paired with a delegate that
 * builds the picture from shapes and palette colours. UI_LoginIn.Build names the same constants
 * when it lays out the screen. The pixel sizes here equal the box sizes there, so a change to one
 * needs the other.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Presentation.Art;

namespace DouDiZhu.Accounts.LoginIn;

/// <summary>The pictures of the first-start consent dialogue and its login buttons.</summary>
public static class LoginInArt
{
    public const string Folder = "Assets/Editor/Res/MyRes/Texture/login/";
    public const string Panel = Folder + "policy_panel.png";
    public const string Title = Folder + "policy_title.png";
    public const string Agree = Folder + "agree.png";
    public const string Refuse = Folder + "refuse.png";
    public const string Box = Folder + "gouxuan.png";
    /// <summary>
    /// UI_LoginIn centres the tick 22 units right of and above the box's centre. The stroke's end
    /// at (64, 8) thus lands at (-290, -70), past the box's corner at (-308, -88).
    /// </summary>
    public const string Tick = Folder + "dui.png";
    public const string Hint = Folder + "tishi.png";
    public const string Guest = Folder + "tourists.png";
    public const string WeChat = Folder + "weixin.png";
    public const string QQ = Folder + "qq.png";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterSprite(Panel, () => ArtShapes.PopUpPanel(1240, 800));
        // The caption is part of the picture; Build puts no label over it, unlike the buttons.
        store.RegisterSprite(Title, () => ArtShapes.TitleRibbon("用户协议与隐私政策", 760, 150));
        store.RegisterSprite(Agree, () => ArtShapes.Pill(380, 110, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(Refuse, () => ArtShapes.Pill(380, 110, Palette.Slate, Palette.Gunmetal, Palette.Cream));
        store.RegisterSprite(Box, () => ArtShapes.Plate(64, 64, 12, Palette.Cream, Palette.Parchment, Palette.Gold, 5));
        // The tick's foot sits in the box and its long stroke reaches out past the box's upper right corner.
        store.RegisterSprite(Tick, () => new SpriteRecipe(72, 72,
        [
            new LineShape(new Vector2(6f, 38f), new Vector2(20f, 54f), 12f, Palette.DeepGreen),
            new LineShape(new Vector2(20f, 54f), new Vector2(64f, 8f), 12f, Palette.DeepGreen),
        ]));
        store.RegisterSprite(Hint, () => ArtShapes.Plate(860, 64, 32, Palette.Soot.WithAlpha(0.85f), null, Palette.Coral, 3));
        // The three login buttons stand 460 apart, so a width of 400 leaves gaps of 60.
        store.RegisterSprite(Guest, () => ArtShapes.Pill(400, 110, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterSprite(WeChat, () => ArtShapes.Pill(400, 110, Palette.Green, Palette.DeepGreen, Palette.Cream));
        store.RegisterSprite(QQ, () => ArtShapes.Pill(400, 110, Palette.Sky, Palette.DeepSky, Palette.Cream));
    }
}
