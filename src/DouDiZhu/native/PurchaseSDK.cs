using DouDiZhu.App;
using DouDiZhu.App.Core;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Native;

/// <summary>The purchase service. The desktop has no store: nothing is sold until a test store is configured.</summary>
public sealed class PurchaseSDK : Component
{
    public static PurchaseSDK? Instance => GameContext.OnThisFlow?.Find<PurchaseSDK>();

    /// <summary>Screen objects kept for the no-ads display.</summary>
    public List<SceneObject> noADTransforms { get; } = [];

    public List<SceneObject> gameScreens { get; } = [];

    protected override void Awake() => GameContext.Current.Set(this);

    /// <summary>Nothing to start without a store.</summary>
    public void PurchaseInit() => Debuger.Log("商店不可用");

    /// <summary>Forgets the screen objects it keeps (soft restart).</summary>
    public void Clearn()
    {
        noADTransforms.Clear();
        gameScreens.Clear();
    }
}
