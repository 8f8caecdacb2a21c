using DouDiZhu.Engine.Assets;

namespace DouDiZhu.Engine.Scenes;

public sealed partial class GameHost
{
    private AssetStore? assets;
    private ObjectPool? pool;

    /// <summary>
    /// The asset store of this host (by default over the shipped assets folder); it also gives the screen toolkit
    /// its sprite sizes. Replacing it starts a new, empty object pool.
    /// </summary>
    public AssetStore Assets
    {
        get => assets ?? (Assets = new AssetStore(AssetStore.FindAssetsFolder()));
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            assets = value;
            pool = null;
            Ui.SpriteSizes = value;
        }
    }

    /// <summary>The object pool over <see cref="Assets"/>.</summary>
    public ObjectPool Pool => pool ??= new ObjectPool(Assets);
}
