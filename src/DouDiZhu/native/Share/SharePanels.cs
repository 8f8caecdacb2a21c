using DouDiZhu.Engine.Assets;
using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Native.Share;

/// <summary>Registers the share screens' templates and pictures.</summary>
public static class SharePanels
{
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        ShareArt.Register(store);
        store.RegisterTemplate(TemplateStr.UIFolder + TemplateStr.UIShareRoot, UI_ShareRoot.Build);
        store.RegisterTemplate(TemplateStr.UIFolder + TemplateStr.UISharePopUp, UI_SharePopUp.Build);
        store.RegisterTemplate(TemplateStr.UIFolder + TemplateStr.UIShare, UI_Share.Build);
    }
}
