using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Engine.Scenes;

/// <summary>
/// Runs the game: owns the frame clock, the loaded scene and the persistent scene, and advances one frame at a time.
/// The window backend and the headless host both drive <see cref="RunFrame"/>, so tests run the same frame path.
/// </summary>
public sealed partial class GameHost
{
    private readonly Dictionary<int, Action<Scene>> sceneBuilders = [];
    private readonly List<Component> frameComponents = [];
    private int? pendingSceneLoad;

    public GameHost()
    {
        PersistentScene = new Scene("DontDestroyOnLoad", -1);
        PersistentScene.MarkLoaded(this);
    }

    public FrameClock Time { get; } = new();

    /// <summary>The scene loaded last; null before the first load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Holds objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Frames per second the backend aims for; the headless host ignores it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Registers how the scene with <paramref name="buildIndex"/> is built when loaded.</summary>
    public void RegisterScene(int buildIndex, Action<Scene> build) => sceneBuilders[buildIndex] = build;

    /// <summary>Replaces the active scene with a freshly built scene <paramref name="buildIndex"/> now.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!sceneBuilders.TryGetValue(buildIndex, out var build))
        {
            throw new ArgumentException($"no scene registered at index {buildIndex}", nameof(buildIndex));
        }
        ActiveScene?.Unload();
        var scene = new Scene($"Scene{buildIndex}", buildIndex);
        ActiveScene = scene;
        build(scene);
        scene.MarkLoaded(this);
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Loads scene <paramref name="buildIndex"/> at the start of the next frame, outside any callback.</summary>
    public void LoadSceneNextFrame(int buildIndex) => pendingSceneLoad = buildIndex;

    /// <summary>Raised after a scene has been built and its objects have awoken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Keeps <paramref name="obj"/> (a root) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.Parent != null)
        {
            throw new ArgumentException("only root objects can be kept across scene loads", nameof(obj));
        }
        obj.AttachToScene(PersistentScene);
    }

    /// <summary>Adds a new root object to the active scene (or the persistent one before any load).</summary>
    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(name);
        (ActiveScene ?? PersistentScene).Add(obj);
        return obj;
    }

    /// <summary>Finds a root object by name (or a path from it) in the active scene, then the persistent one.</summary>
    public SceneObject? Find(string path) => ActiveScene?.Find(path) ?? PersistentScene.Find(path);

    private void UpdateTree()
    {
        frameComponents.Clear();
        Collect(PersistentScene);
        if (ActiveScene != null)
        {
            Collect(ActiveScene);
        }
        for (var i = 0; i < frameComponents.Count; i++)
        {
            var c = frameComponents[i];
            if (!c.IsStarted && c.IsActiveAndEnabled)
            {
                c.IsStarted = true;
                SceneObject.Safely(c, static x => x.Start());
            }
        }
        for (var i = 0; i < frameComponents.Count; i++)
        {
            var c = frameComponents[i];
            if (c.IsStarted && c.IsActiveAndEnabled)
            {
                SceneObject.Safely(c, static x => x.Update());
            }
        }
    }

    private void LateUpdateTree()
    {
        for (var i = 0; i < frameComponents.Count; i++)
        {
            var c = frameComponents[i];
            if (c.IsStarted && c.IsActiveAndEnabled)
            {
                SceneObject.Safely(c, static x => x.LateUpdate());
            }
        }
        frameComponents.Clear();
    }

    private void Collect(Scene scene)
    {
        for (var i = 0; i < scene.Roots.Count; i++)
        {
            Collect(scene.Roots[i]);
        }
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Enabled)
            {
                frameComponents.Add(components[i]);
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }

    private void LoadPendingScene()
    {
        if (pendingSceneLoad is { } index)
        {
            pendingSceneLoad = null;
            LoadScene(index);
        }
    }
}
