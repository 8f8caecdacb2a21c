using DouDiZhu.App.Layout;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;

namespace DouDiZhu.Native.Share;

/// <summary>Registers the share screens' templates and pictures.</summary>
public static class SharePanels
{
    public const string ButtonSprite = "Assets/Editor/Res/MyRes/Texture/Share/share_button.png";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        ShareArt.Register(store);
        store.RegisterSprite(ButtonSprite, () => new SpriteRecipe(300, 110,
            [new RoundedRectShape(new RectF(0, 0, 300, 110), 50, Color.FromBytes(0xFF, 0xA7, 0x26), Color.FromBytes(0xE6, 0x5C, 0x00), ShareArt.Cream, 4)]));
        store.RegisterTemplate(TemplateStr.UIFolder + TemplateStr.UIShare, UI_Share.Build);
        store.RegisterTemplate(TemplateStr.UIFolder + TemplateStr.UISharePopUp, UI_SharePopUp.Build);
    }
}
