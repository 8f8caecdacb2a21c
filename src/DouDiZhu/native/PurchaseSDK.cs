using DouDiZhu.App;
using DouDiZhu.App.Core;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Lobby.Shop;

namespace DouDiZhu.Native;

/// <summary>
/// The purchase service. The desktop has no store: nothing is sold unless a test store is configured, which grants
/// every purchase on the next frame with the product id of its slot. Each purchase's callbacks run at most once.
/// </summary>
public sealed class PurchaseSDK : Component, IPurchases
{
    private Action<string>? success;
    private Action? failed;

    public static PurchaseSDK? Instance => GameContext.OnThisFlow?.Find<PurchaseSDK>();

    /// <summary>Screen objects kept for the no-ads display.</summary>
    public List<SceneObject> noADTransforms { get; } = [];

    public List<SceneObject> gameScreens { get; } = [];

    /// <summary>Set by the boot from the stand-in settings.</summary>
    public bool TestStore { get; set; }

    /// <summary>True when purchases can be made: only with a test store.</summary>
    public bool IsInitialized => TestStore;

    protected override void Awake() => GameContext.Current.Set(this);

    /// <summary>Nothing to start without a store.</summary>
    public void PurchaseInit() => Debuger.Log(TestStore ? "测试商店已启用" : "商店不可用");

    /// <summary>Sets the callbacks of the next purchase; a later purchase replaces them.</summary>
    public void SetCallbacks(Action<string>? onSuccess, Action? onFailed)
    {
        success = onSuccess;
        failed = onFailed;
    }

    /// <summary>Starts the purchase of <paramref name="slot"/>: the test store grants it on the next frame; without one it fails at once.</summary>
    public void OnPurchaseClicked(int slot)
    {
        if (!IsInitialized)
        {
            Debuger.Log(ShopPacks.Unavailable);
            Answer(null);
            return;
        }
        var product = ShopPacks.ProductId(slot);
        RunningHost.MainThread.Post(() => Answer(product));
    }

    /// <summary>Forgets the screen objects it keeps (soft restart).</summary>
    public void Clearn()
    {
        noADTransforms.Clear();
        gameScreens.Clear();
        SetCallbacks(null, null);
    }

    private void Answer(string? product)
    {
        var (onSuccess, onFailed) = (success, failed);
        SetCallbacks(null, null);
        if (product == null)
        {
            onFailed?.Invoke();
        }
        else
        {
            onSuccess?.Invoke(product);
        }
    }
}
