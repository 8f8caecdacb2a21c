using DouDiZhu.Engine.Assets;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native.Share;

/// <summary>Registers the share screens' templates and pictures.</summary>
public static class SharePanels
{
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        ShareArt.Register(store);
        store.RegisterTemplate(UIManager.PATHBASE + TemplateStr.UIShareRoot, UI_ShareRoot.Build);
        store.RegisterTemplate(UIManager.PATHBASE + TemplateStr.UISharePopUp, UI_SharePopUp.Build);
        store.RegisterTemplate(UIManager.PATHBASE + TemplateStr.UIShare, UI_Share.Build);
    }
}
