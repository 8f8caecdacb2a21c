/*
 * Hands the asset store the share pictures and, under each screen's template path, its Build
 * method uncalled, so that a share screen's object tree can be instantiated from the store by
 * path.
 */
using DouDiZhu.Engine.Assets;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Native.Share;

/// <summary>Registers the share screens' templates and pictures.</summary>
public static class SharePanels
{
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        ShareArt.Register(store);
        store.RegisterTemplate(UIManager.TemplatePath<UI_ShareRoot>(), UI_ShareRoot.Build);
        store.RegisterTemplate(UIManager.TemplatePath<UI_SharePopUp>(), UI_SharePopUp.Build);
        store.RegisterTemplate(UIManager.TemplatePath<UI_Share>(), UI_Share.Build);
    }
}
