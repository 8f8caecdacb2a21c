/*
 * Registers the toast art and a factory that builds the toast object, a picture driven by
 * UISmallHitEffect.
 */
using System.Numerics;
using DouDiZhu.Engine.Assets;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Toasts.Art;

namespace DouDiZhu.GameScreen.Toasts;

/// <summary>The toast template and the toast and digit pictures.</summary>
public static class ToastTemplates
{
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        ToastArt.Register(store);
        store.RegisterTemplate(TemplateStr.PrefabFolder + TemplateStr.SmallHitEffect, () =>
        {
            var root = RectTransform.Create(TemplateStr.SmallHitEffect);
            root.SizeDelta = new Vector2(400f, 110f);
            // The Image must be added before UISmallHitEffect, whose Awake requires one. With
            // raycasts off, the toast does not take clicks meant for what lies beneath.
            root.GameObject.AddComponent<Image>().RaycastTarget = false;
            root.GameObject.AddComponent<UISmallHitEffect>();
            return root.GameObject;
        });
    }
}
