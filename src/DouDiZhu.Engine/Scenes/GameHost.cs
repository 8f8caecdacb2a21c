using System.Numerics;
using DouDiZhu.Engine.Bridge;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Net;
using DouDiZhu.Engine.Platform;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Engine.Scenes;

/// <summary>
/// Runs the game: owns the frame clock, the loaded scene and the persistent scene, the tasks, the main-thread queue,
/// the native bridge, the HTTP service and the preference stores, and advances one frame at a time.
/// The window backend and the headless host both drive <see cref="RunFrame"/>, so tests run the same frame path.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    private readonly Dictionary<int, Action<Scene>> sceneBuilders = [];
    private int? pendingSceneLoad;
    private HttpService? http;

    public GameHost()
    {
        PersistentScene = new Scene("DontDestroyOnLoad", -1);
        PersistentScene.MarkLoaded(this);
        Tasks = new StepTaskRunner(Time);
        Bridge = new NativeBridge(this);
        Preferences = new();
        ActivityStore = new();
        WatchStores();
    }

    public FrameClock Time { get; } = new();

    /// <summary>The step-wise tasks of this host.</summary>
    public StepTaskRunner Tasks { get; }

    /// <summary>Work posted from any thread, run at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The bus between the game and the native side.</summary>
    public NativeBridge Bridge { get; }

    /// <summary>HTTP requests whose completions arrive on the main thread; created on first use.</summary>
    public HttpService Http => http ??= new HttpService(MainThread);

    /// <summary>Replaces the HTTP service before its first use (a test watching the requests the game sends).</summary>
    public void UseHttp(HttpService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        if (http != null)
        {
            throw new InvalidOperationException("the HTTP service is already in use");
        }
        http = service;
    }

    /// <summary>The user's input this frame; the backend installs its own source, the headless host a scripted one.</summary>
    public IInputSource Input { get; set; } = new ScriptedInput();

    /// <summary>The system clipboard; in memory until a backend installs the window's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>The system's browser; one that only records addresses until the desktop program installs the system's.</summary>
    public IWebBrowser Browser { get; set; } = new RecordingWebBrowser();

    /// <summary>Where the render systems draw; draws nothing until a backend installs its surface.</summary>
    public IDrawSurface Surface { get; set; } = NullDrawSurface.Instance;

    public ITextMeasurer TextMeasurer { get; set; } = CrudeTextMeasurer.Instance;

    /// <summary>Size of the window's drawing area in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>The game's random source; tests install a seeded one.</summary>
    public IRandomSource Random { get; set; } = new SeededRandom();

    public IWallClock WallClock { get; set; } = new SystemWallClock();

    /// <summary>The scene loaded last; null before the first load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Holds objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Frames per second the backend aims for; the headless host ignores it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Registers how the scene with <paramref name="buildIndex"/> is built when loaded.</summary>
    public void RegisterScene(int buildIndex, Action<Scene> build) => sceneBuilders[buildIndex] = build;

    /// <summary>
    /// Replaces the active scene with a freshly built scene <paramref name="buildIndex"/> now: the old scene's
    /// objects are destroyed, persistent ones stay. Loading the active index again reloads it.
    /// </summary>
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

    /// <summary>Finds the first active object named <paramref name="name"/> at any depth, active scene first.</summary>
    public SceneObject? FindActiveByName(string name) =>
        FindActiveByName(ActiveScene, name) ?? FindActiveByName(PersistentScene, name);

    public void Dispose() => http?.Dispose();

    private static SceneObject? FindActiveByName(Scene? scene, string name)
    {
        if (scene == null)
        {
            return null;
        }
        for (var i = 0; i < scene.Roots.Count; i++)
        {
            var found = FindActiveByName(scene.Roots[i], name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindActiveByName(SceneObject obj, string name)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return null;
        }
        if (obj.Name == name)
        {
            return obj;
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindActiveByName(children[i], name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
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
