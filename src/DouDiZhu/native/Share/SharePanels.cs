using System.Numerics;
using DouDiZhu.App.Art;
using DouDiZhu.App.Layout;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Native.Share;

/// <summary>Registers the share screens' templates and pictures.</summary>
public static class SharePanels
{
    public const string ButtonSprite = "Assets/Editor/Res/MyRes/Texture/Share/share_button.png";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        ShareArt.Register(store);
        store.RegisterSprite(ButtonSprite, () => ArtShapes.Pill(300, 110, Palette.Orange, Palette.DeepOrange, Palette.Cream));
        store.RegisterTemplate(TemplateStr.UIFolder + TemplateStr.UIShare, UI_Share.Build);
        store.RegisterTemplate(TemplateStr.UIFolder + TemplateStr.UISharePopUp, UI_SharePopUp.Build);
    }

    /// <summary>A screen root <paramref name="name"/> dimmed behind and taking every click, holding the share panel "BG".</summary>
    public static RectTransform DimmedPanel(string name, out RectTransform bg)
    {
        var root = RectTransform.Create(name);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        UiBuild.Picture(root, null, Palette.Dim, raycast: true);
        bg = UiBuild.Box("BG", root, Vector2.Zero, new Vector2(1000f, 640f));
        UiBuild.Picture(bg, ShareArt.Panel);
        return root;
    }
}
