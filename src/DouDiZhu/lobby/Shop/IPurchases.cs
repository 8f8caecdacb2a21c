namespace DouDiZhu.Lobby.Shop;

/// <summary>The purchase service as the shop uses it; the native layer provides it and the boot installs it.</summary>
public interface IPurchases
{
    /// <summary>True when purchases can be made.</summary>
    bool IsInitialized { get; }

    /// <summary>Sets the callbacks of the next purchase (success with the product id, failure); a later purchase replaces them.</summary>
    void SetCallbacks(Action<string>? onSuccess, Action? onFailed);

    /// <summary>Starts the purchase of pack slot <paramref name="slot"/>.</summary>
    void OnPurchaseClicked(int slot);

    /// <summary>Credits bought gold: the purchase is confirmed to the account server first, then the gold is added.</summary>
    void AddPlayerGold(int gold);

    /// <summary>Lays out the no-ads state of the screens registered with the purchase service.</summary>
    void InitnoADTransform();
}
