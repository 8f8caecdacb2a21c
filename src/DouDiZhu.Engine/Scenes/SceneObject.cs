using DouDiZhu.Engine.Diagnostics;

namespace DouDiZhu.Engine.Scenes;

/// <summary>
/// A named node of the scene tree: a parent, ordered children, an own active flag and components.
/// Sibling order is drawing order (last on top). Lifecycle calls reach its components only while it is in a
/// live scene (see <see cref="Component"/>).
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private Scene? rootScene;
    private bool activeSelf = true;

    public SceneObject(string name = "GameObject") => Name = name;

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    // The frame walk reads the lists directly, without interface dispatch.
    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>The scene whose tree holds this object, or null while detached.</summary>
    public Scene? Scene => Parent != null ? Parent.Scene : rootScene;

    /// <summary>True while the object belongs to a scene that a host has loaded.</summary>
    public bool IsLive => Scene is { IsLoaded: true };

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    public bool IsDestroyed { get; private set; }

    public object? Tag { get; set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? rootScene?.IndexOfRoot(this) ?? 0;
        set
        {
            if (Parent != null)
            {
                Move(Parent.children, value);
            }
            else
            {
                rootScene?.MoveRoot(this, value);
            }
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        ThrowIfDestroyed();
        component.Attach(this);
        components.Add(component);
        if (IsLive && ActiveInHierarchy)
        {
            Activate(component);
        }
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public T RequireComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button/Text"); null if absent.</summary>
    public SceneObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan()[range];
            if (part.IsEmpty)
            {
                continue;
            }
            current = current.FindChild(part);
            if (current == null)
            {
                return null;
            }
        }
        return current;
    }

    public SceneObject? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>The slash-separated path from the root of the tree down to this object.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        NotifyActiveChanged(wasActive);
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null detaches it), at <paramref name="index"/> or last.</summary>
    public void SetParent(SceneObject? parent, int index = -1)
    {
        ThrowIfDestroyed();
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new ArgumentException("an object cannot become its own descendant", nameof(parent));
            }
        }
        var wasLiveActive = IsLive && ActiveInHierarchy;
        Unlink();
        if (parent != null)
        {
            parent.ThrowIfDestroyed();
            Parent = parent;
            parent.children.Insert(index < 0 || index > parent.children.Count ? parent.children.Count : index, this);
        }
        ParentChanged?.Invoke();
        NotifyLiveActiveChanged(wasLiveActive);
    }

    /// <summary>Raised after the parent changes, so transforms can keep or recompute their placement.</summary>
    public event Action? ParentChanged;

    internal void AttachToScene(Scene? scene, int index = -1)
    {
        var wasLiveActive = IsLive && ActiveInHierarchy;
        Unlink();
        rootScene = scene;
        scene?.InsertRoot(this, index);
        NotifyLiveActiveChanged(wasLiveActive);
    }

    /// <summary>
    /// Destroys this object and its subtree now: every component is disabled first, parents before children as when
    /// hidden, then every component is destroyed, children first.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        // A component's OnDisable may still read its own subtree (a screen stopping the tween of its panel).
        if (IsLive && ActiveInHierarchy)
        {
            PropagateActive(false);
        }
        DestroySubtree();
        Unlink();
    }

    /// <summary>Destroys one component of this object.</summary>
    public void DestroyComponent(Component component)
    {
        if (!components.Remove(component) || component.IsDestroyed)
        {
            return;
        }
        if (component.IsAwake)
        {
            if (component.Enabled && IsLive && ActiveInHierarchy)
            {
                Safely(component, static c => c.OnDisable());
            }
            Safely(component, static c => c.OnDestroy());
        }
        component.IsDestroyed = true;
        component.StopAllTasks();
    }

    private void DestroySubtree()
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].DestroySubtree();
        }
        // Indexed: a callback may add components to the object being destroyed.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsAwake && !c.IsDestroyed)
            {
                Safely(c, static x => x.OnDestroy());
            }
            c.IsDestroyed = true;
            c.StopAllTasks();
        }
        IsDestroyed = true;
    }

    private void Unlink()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            rootScene?.RemoveRoot(this);
            rootScene = null;
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' has been destroyed");
        }
    }

    private static void Move(List<SceneObject> list, SceneObject item, int index)
    {
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    private void Move(List<SceneObject> list, int index) => Move(list, this, index);

    internal static void MoveIn(List<SceneObject> list, SceneObject item, int index) => Move(list, item, index);

    private void NotifyActiveChanged(bool wasActive)
    {
        if (!IsLive)
        {
            return;
        }
        var isActive = ActiveInHierarchy;
        if (isActive != wasActive)
        {
            PropagateActive(isActive);
        }
    }

    internal void NotifyLiveActiveChanged(bool wasLiveActive)
    {
        var isLiveActive = IsLive && ActiveInHierarchy;
        if (isLiveActive != wasLiveActive)
        {
            PropagateActive(isLiveActive);
        }
    }

    private void PropagateActive(bool nowActive)
    {
        if (nowActive)
        {
            for (var i = 0; i < components.Count; i++)
            {
                Activate(components[i]);
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsAwake && c.Enabled && !c.IsDestroyed)
                {
                    Safely(c, static x => x.OnDisable());
                }
                c.StopAllTasks();
            }
        }
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.activeSelf && !child.IsDestroyed)
            {
                child.PropagateActive(nowActive);
            }
        }
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        if (!c.IsAwake)
        {
            c.IsAwake = true;
            Safely(c, static x => x.Awake());
        }
        // Awake may have hidden the object or disabled the component.
        if (c.Enabled && !c.IsDestroyed && ActiveInHierarchy && IsLive)
        {
            Safely(c, static x => x.OnEnable());
        }
    }

    /// <summary>Runs one lifecycle callback; an exception is reported to the engine log and goes no further.</summary>
    internal static void Safely(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
