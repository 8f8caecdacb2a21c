using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Assets;

/// <summary>
/// Clones of templates, reused instead of made and destroyed again: <see cref="Take"/> hands out a clone given back
/// earlier (its <see cref="IReusable"/> components get <see cref="IReusable.OnSpawn"/>) or a new one;
/// <see cref="GiveBack"/> hides a clone for the next use, or destroys it when the cache for its template is full.
/// </summary>
public sealed class ObjectPool
{
    private readonly AssetStore store;
    private readonly Dictionary<SceneObject, Record> made = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Stack<SceneObject>> free = new(StringComparer.Ordinal);
    private readonly List<IReusable> spawnBuffer = [];
    private readonly List<Prebuild> prebuilds = [];

    public ObjectPool(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        this.store = store;
    }

    /// <summary>Where given-back clones wait (hidden); null keeps them detached from any scene.</summary>
    public SceneObject? RecycleParent { get; private set; }

    /// <summary>Where clones asked for as scene objects are put.</summary>
    public SceneObject? SceneParent { get; private set; }

    /// <summary>Sets the parents for waiting clones and for scene-object clones; called once at start-up.</summary>
    public void Init(SceneObject recycleParent, SceneObject sceneParent)
    {
        ArgumentNullException.ThrowIfNull(recycleParent);
        ArgumentNullException.ThrowIfNull(sceneParent);
        RecycleParent = recycleParent;
        SceneParent = sceneParent;
    }

    /// <summary>
    /// A clone of the template at <paramref name="path"/>, active; null when no such template is registered.
    /// A scene-object clone is put under <see cref="SceneParent"/>, any other is handed out detached for the caller
    /// to parent. <paramref name="clearOnPoolClear"/> marks the clone for destruction by <see cref="Clear"/>.
    /// </summary>
    public SceneObject? Take(string path, bool isSceneObject = false, bool clearOnPoolClear = true)
    {
        ArgumentNullException.ThrowIfNull(path);
        var clone = TakeFree(path);
        var reused = clone != null;
        clone ??= MakeClone(path, clearOnPoolClear);
        if (clone == null)
        {
            return null;
        }
        made[clone].IsFree = false;
        clone.SetParent(isSceneObject ? SceneParent : null);
        clone.SetActive(true);
        if (reused)
        {
            Spawn(clone);
        }
        return clone;
    }

    /// <summary>Makes <paramref name="count"/> clones of the template at <paramref name="path"/> now and keeps them hidden for later takes.</summary>
    public void Preload(string path, int count, bool clearOnPoolClear = false)
    {
        for (var i = 0; i < count && MakeWaiting(path, clearOnPoolClear); i++)
        {
        }
    }

    /// <summary>
    /// Asks for <paramref name="copies"/> clones of the template at <paramref name="path"/>, in use or waiting, to be
    /// made ahead by <see cref="PrebuildOne"/>: a screen built in the frame that first shows it holds that frame.
    /// Asking again for a path replaces its count.
    /// </summary>
    public void PrebuildWhenIdle(string path, int copies)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(copies);
        prebuilds.RemoveAll(p => p.Path == path);
        prebuilds.Add(new Prebuild(path, copies));
    }

    /// <summary>
    /// Makes one clone asked for by <see cref="PrebuildWhenIdle"/> and keeps it waiting, for the first template with
    /// fewer live clones than asked; false when none is missing. The window calls it while it has nothing to draw.
    /// A template's live clones are counted once, when its turn comes; one with all its copies is done.
    /// </summary>
    public bool PrebuildOne()
    {
        while (prebuilds.Count > 0)
        {
            var next = prebuilds[0];
            next.Missing ??= next.Copies - MadeCount(next.Path);
            if (next.Missing <= 0)
            {
                prebuilds.RemoveAt(0);
                continue;
            }
            next.Missing--;
            bool made;
            try
            {
                made = MakeWaiting(next.Path, clearOnPoolClear: false);
            }
            catch
            {
                // A template that cannot be built now will not build at the next idle moment either.
                prebuilds.RemoveAt(0);
                throw;
            }
            if (!made)
            {
                prebuilds.RemoveAt(0);
            }
            return true;
        }
        return false;
    }

    /// <summary>The live clones of the template at <paramref name="path"/> the pool made, in use or waiting.</summary>
    public int MadeCount(string path)
    {
        var count = 0;
        foreach (var (clone, record) in made)
        {
            if (!clone.IsDestroyed && record.Path == path)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Gives <paramref name="clone"/> back. It is destroyed when <paramref name="destroy"/> is set or when
    /// <paramref name="cacheLimit"/> (-1: no limit) clones of its template already wait; otherwise it is hidden and
    /// waits, under <see cref="RecycleParent"/> when <paramref name="moveToRecycleParent"/>. An object the pool did
    /// not make is destroyed.
    /// </summary>
    public void GiveBack(SceneObject clone, int cacheLimit = -1, bool destroy = false, bool moveToRecycleParent = true)
    {
        ArgumentNullException.ThrowIfNull(clone);
        if (!made.TryGetValue(clone, out var record))
        {
            EngineLog.Warning($"'{clone.Name}' was not made by the pool; destroying it");
            clone.Destroy();
            return;
        }
        if (record.IsFree)
        {
            return;
        }
        var waiting = free.TryGetValue(record.Path, out var stack) ? stack.Count : 0;
        if (destroy || clone.IsDestroyed || (cacheLimit >= 0 && waiting >= cacheLimit))
        {
            made.Remove(clone);
            clone.Destroy();
            return;
        }
        Keep(clone, record.Path, moveToRecycleParent);
    }

    /// <summary>Whether the pool made <paramref name="obj"/> (and has not destroyed or forgotten it).</summary>
    public bool IsFromPool(SceneObject obj) => made.ContainsKey(obj);

    /// <summary>How many clones of the template at <paramref name="path"/> wait to be taken.</summary>
    public int WaitingCount(string path) => free.TryGetValue(path, out var stack) ? stack.Count : 0;

    /// <summary>Destroys the waiting clones marked for clearing and forgets those in use, which go with their scene.</summary>
    public void Clear()
    {
        foreach (var (clone, record) in made.ToList())
        {
            if (!record.ClearOnPoolClear)
            {
                continue;
            }
            made.Remove(clone);
            if (record.IsFree)
            {
                clone.Destroy();
            }
        }
        foreach (var stack in free.Values)
        {
            var kept = stack.Where(made.ContainsKey).Reverse().ToList();
            stack.Clear();
            kept.ForEach(stack.Push);
        }
    }

    private SceneObject? TakeFree(string path)
    {
        if (!free.TryGetValue(path, out var stack))
        {
            return null;
        }
        while (stack.TryPop(out var clone))
        {
            // A waiting clone can be lost with its parent, e.g. when a scene unloads.
            if (!clone.IsDestroyed && made.ContainsKey(clone))
            {
                return clone;
            }
            made.Remove(clone);
        }
        return null;
    }

    private SceneObject? MakeClone(string path, bool clearOnPoolClear)
    {
        var clone = store.Instantiate(path);
        if (clone == null)
        {
            EngineLog.Warning($"no template at '{path}'");
            return null;
        }
        made[clone] = new Record(path, clearOnPoolClear);
        return clone;
    }

    /// <summary>Makes a clone of the template at <paramref name="path"/> and keeps it waiting; false when there is no such template.</summary>
    private bool MakeWaiting(string path, bool clearOnPoolClear)
    {
        var clone = MakeClone(path, clearOnPoolClear);
        if (clone == null)
        {
            return false;
        }
        Keep(clone, path, moveToRecycleParent: true);
        return true;
    }

    private void Keep(SceneObject clone, string path, bool moveToRecycleParent)
    {
        clone.SetActive(false);
        if (moveToRecycleParent)
        {
            clone.SetParent(RecycleParent);
        }
        made[clone].IsFree = true;
        if (!free.TryGetValue(path, out var stack))
        {
            stack = new Stack<SceneObject>();
            free[path] = stack;
        }
        stack.Push(clone);
    }

    private void Spawn(SceneObject clone)
    {
        spawnBuffer.Clear();
        foreach (var component in clone.Components)
        {
            if (component is IReusable reusable && !component.IsDestroyed)
            {
                spawnBuffer.Add(reusable);
            }
        }
        foreach (var reusable in spawnBuffer)
        {
            reusable.OnSpawn();
        }
    }

    /// <summary>A template to make copies of ahead; <see cref="Missing"/> is counted when its turn comes.</summary>
    private sealed class Prebuild(string path, int copies)
    {
        public string Path { get; } = path;

        public int Copies { get; } = copies;

        public int? Missing { get; set; }
    }

    private sealed class Record(string path, bool clearOnPoolClear)
    {
        public string Path { get; } = path;

        public bool ClearOnPoolClear { get; } = clearOnPoolClear;

        public bool IsFree { get; set; }
    }
}
