namespace DouDiZhu.Engine.Scenes;

/// <summary>
/// One scene: an ordered list of root objects. The host loads scenes by index; loading replaces the previous scene,
/// whose objects are destroyed, except the persistent ones kept in the host's persistent scene.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    public Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Index the scene was loaded by; -1 for the persistent scene.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public GameHost? Host { get; private set; }

    public bool IsLoaded => Host != null;

    /// <summary>Adds <paramref name="obj"/> as the last root (detaching it from any parent first).</summary>
    public void Add(SceneObject obj) => obj.AttachToScene(this);

    /// <summary>Finds a root by name, or a descendant by a path starting with a root's name.</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name == rootName && !root.IsDestroyed)
            {
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
            }
        }
        return null;
    }

    internal void MarkLoaded(GameHost host)
    {
        Host = host;
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].NotifyLiveActiveChanged(false);
        }
    }

    internal void Unload()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            roots[i].Destroy();
        }
        Host = null;
    }

    internal int IndexOfRoot(SceneObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index) => SceneObject.MoveIn(roots, obj, index);

    internal void InsertRoot(SceneObject obj, int index) =>
        roots.Insert(index < 0 || index > roots.Count ? roots.Count : index, obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);
}
