using DouDiZhu.Engine.Audio;
using DouDiZhu.Engine.Diagnostics;

namespace DouDiZhu.Engine.Assets;

public sealed partial class AssetStore
{
    /// <summary>How many assets without references stay cached before the oldest is unloaded.</summary>
    public const int UnreferencedLimit = 500;

    private readonly Dictionary<string, CacheEntry> cache = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundClip, string> soundPaths = new(ReferenceEqualityComparer.Instance);
    private readonly LinkedList<string> unreferenced = new();

    /// <summary>Raised with the path of every asset that leaves the cache, so the backend can free what it made from it.</summary>
    public event Action<string>? Unloaded;

    /// <summary>
    /// The asset at <paramref name="path"/>, cached by path, with one more reference; null (and no reference) when
    /// there is no such asset. A sprite loads as its path, a sound as its clip, a text as the file's contents.
    /// </summary>
    public object? Load(AssetKind kind, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (cache.TryGetValue(path, out var entry))
        {
            if (entry.Kind != kind)
            {
                throw new ArgumentException($"'{path}' is cached as a {entry.Kind}, not a {kind}", nameof(kind));
            }
            if (entry.References++ == 0)
            {
                unreferenced.Remove(entry.Idle!);
                entry.Idle = null;
            }
            return entry.Asset;
        }
        var asset = Create(kind, path);
        if (asset == null)
        {
            return null;
        }
        cache[path] = new CacheEntry(kind, asset) { References = 1 };
        if (asset is SoundClip clip)
        {
            soundPaths[clip] = path;
        }
        return asset;
    }

    /// <summary>Loads the sprite at <paramref name="path"/>; the answer is the path to draw by, or null when there is no such sprite.</summary>
    public string? LoadSprite(string path) => (string?)Load(AssetKind.Sprite, path);

    public SoundClip? LoadSound(string path) => (SoundClip?)Load(AssetKind.Sound, path);

    public string? LoadText(string path) => (string?)Load(AssetKind.Text, path);

    /// <summary>
    /// One reference less to the asset at <paramref name="path"/>. Without references it stays cached among the
    /// unreferenced assets (the oldest unloaded past <see cref="UnreferencedLimit"/>), or with
    /// <paramref name="destroy"/> it is unloaded at once.
    /// </summary>
    public void Release(string path, bool destroy = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!cache.TryGetValue(path, out var entry) || entry.References == 0)
        {
            EngineLog.Warning($"released '{path}' more often than it was loaded");
            return;
        }
        if (--entry.References > 0)
        {
            return;
        }
        if (destroy)
        {
            Unload(path, entry);
            return;
        }
        entry.Idle = unreferenced.AddLast(path);
        if (unreferenced.Count > UnreferencedLimit)
        {
            var oldest = unreferenced.First!.Value;
            Unload(oldest, cache[oldest]);
        }
    }

    public void Release(SoundClip clip, bool destroy = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (soundPaths.TryGetValue(clip, out var path))
        {
            Release(path, destroy);
        }
    }

    /// <summary>References held on the asset at <paramref name="path"/>; 0 when it is not loaded.</summary>
    public int ReferenceCount(string path) => cache.TryGetValue(path, out var entry) ? entry.References : 0;

    public bool IsCached(string path) => cache.ContainsKey(path);

    /// <summary>Unloads every cached asset that has no references.</summary>
    public void ClearCache()
    {
        while (unreferenced.First is { } oldest)
        {
            Unload(oldest.Value, cache[oldest.Value]);
        }
    }

    private void Unload(string path, CacheEntry entry)
    {
        if (entry.Idle != null)
        {
            unreferenced.Remove(entry.Idle);
        }
        cache.Remove(path);
        if (entry.Asset is SoundClip clip)
        {
            soundPaths.Remove(clip);
        }
        if (entry.Kind == AssetKind.Sprite)
        {
            recipes.Remove(path);
        }
        Unloaded?.Invoke(path);
    }

    private sealed class CacheEntry(AssetKind kind, object asset)
    {
        public AssetKind Kind { get; } = kind;

        public object Asset { get; } = asset;

        public int References { get; set; }

        public LinkedListNode<string>? Idle { get; set; }
    }
}
