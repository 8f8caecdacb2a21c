using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Presentation.Screens;

/// <summary>
/// The registry of screens by screen name: it makes a screen from its template on first opening, parents it under
/// its canvas, caches it, shows, hides and destroys it, and tells the banner, pop-up sound and back-key observers of
/// every opening and closing. Screens close themselves through it so that the observers hear of it. The code names a
/// screen by its type (<see cref="Open{T}"/>, <see cref="Get{T}"/>), whose <see cref="IScreen.ScreenName"/> is the
/// name; a name as text is for names that are data (a mode's table, the back key's stack).
/// </summary>
public sealed class UIManager
{
    /// <summary>The folder of the screen templates.</summary>
    public const string PATHBASE = "Assets/Editor/Res/MyRes/UI/";

    /// <summary>The template shared by the modes' table screens.</summary>
    public const string TableTemplate = "UIGame";

    public const string MainCanvasName = "Canvas";
    public const string PopUpCanvasName = "CanvasPopUp";

    /// <summary>Where the share canvas hangs below the persistent root object (under the sharing service).</summary>
    public const string ShareCanvasPath = "SDK/Share/SceneRoot/ShareCanvas";

    private readonly GameHost host;
    private readonly Dictionary<string, UIBase> uidict = new(StringComparer.Ordinal);

    public IBanner? banner;
    public IPopUpSound? popUpSound;
    public IAndroidBackClick? androidBackClick;

    /// <summary>
    /// A registry over <paramref name="host"/>, with the main canvas "Canvas" selected and its size taken; the canvas
    /// must be in the scene. The game uses the one of <see cref="GetInstance"/>; tests build their own.
    /// </summary>
    public UIManager(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        SetCanvasDefault();
        var size = canvas.Rect;
        width = size.Width;
        height = size.Height;
    }

    /// <summary>Screen names that live on the main canvas (the table screens reach it by their own rule).</summary>
    public List<string> defaultUI { get; } = ["UILobby", "UIGame 1", "UIGame 2", "UIGame 3", "UISmallProp", "UIMessGame"];

    /// <summary>Screen names that live on the share canvas.</summary>
    public List<string> shareUINameList { get; } = ["UIMessShareRoot", "UIShareRoot"];

    /// <summary>The parent of the next new screen; changed by the three canvas setters.</summary>
    public RectTransform canvas { get; private set; }

    /// <summary>Width of the main canvas when the registry was made; the hand layout reads it.</summary>
    public float width { get; }

    public float height { get; }

    /// <summary>The current context's registry, over its host (<see cref="AppHost"/>), made on first use.</summary>
    public static UIManager GetInstance() => GameContext.Current.GetOrAdd(static () => new UIManager(AppHost.Current));

    /// <summary>Selects the scene's "Canvas"; called on each lobby entry because a scene reload replaces it.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(canvas))]
    public void SetCanvasDefault() => canvas = CanvasOf(host.FindActiveByName(MainCanvasName), MainCanvasName);

    public void SetCanvasPopUp() => canvas = CanvasOf(host.FindActiveByName(PopUpCanvasName), PopUpCanvasName);

    /// <summary>Selects the share canvas, which lives across scene loads under the persistent root.</summary>
    public void SetShareCanvas() => canvas = CanvasOf(FindShareCanvas(), ShareCanvasPath);

    public void SetBanner(IBanner value) => banner = value;

    public void SetPopUpSound(IPopUpSound value) => popUpSound = value;

    public void SetAndroidBackClick(IAndroidBackClick value) => androidBackClick = value;

    /// <summary>
    /// Opens the screen <paramref name="uI"/>: a cached one is shown (a visible one first hears <c>AgainOpen</c>),
    /// otherwise it is made from its template and parented under its canvas. With <paramref name="isAsLastSibling"/>
    /// it goes in front of its canvas's other screens. The observers hear of it in every case.
    /// </summary>
    public SceneObject OpenUI(string uI, bool isAsLastSibling)
    {
        ArgumentNullException.ThrowIfNull(uI);
        if (uidict.TryGetValue(uI, out var cached))
        {
            cached.Open();
        }
        else
        {
            var created = GameModes.Current.IsTableScreen(uI) ? LoadTableScreen(uI) : LoadUI(uI);
            cached = ScreenOf(created, uI);
            cached.Open();
            uidict[uI] = cached;
        }
        var go = cached.GameObject;
        if (isAsLastSibling)
        {
            go.SetAsLastSibling();
        }
        banner?.OpenUI(go);
        popUpSound?.OpenUI(go.Name);
        androidBackClick?.AndroidOpenUI(go.Name);
        return go;
    }

    /// <summary>Opens the screen <typeparamref name="T"/> names, in front of its canvas's other screens, and answers it as a <typeparamref name="T"/>.</summary>
    public T Open<T>()
        where T : class, IScreen
    {
        OpenUI(T.ScreenName, isAsLastSibling: true);
        return As<T>(uidict[T.ScreenName]);
    }

    /// <summary>
    /// The screen <typeparamref name="T"/> names, as a <typeparamref name="T"/>; one not made yet is made, shown and put
    /// in front. A template whose screen is of another type is a fault and throws, naming both.
    /// </summary>
    public T Get<T>()
        where T : class, IScreen => As<T>(GetUI(T.ScreenName));

    public void Close<T>()
        where T : IScreen => CloseUI(T.ScreenName);

    public void Destroy<T>()
        where T : IScreen => DestroyUI(T.ScreenName);

    public bool IsOpen<T>()
        where T : IScreen => IsOpen(T.ScreenName);

    public bool IsExist<T>()
        where T : IScreen => IsExist(T.ScreenName);

    /// <summary>The name of the screen <typeparamref name="T"/>, for its template's root and its own look-ups.</summary>
    public static string NameOf<T>()
        where T : IScreen => T.ScreenName;

    /// <summary>Where the template of the screen <typeparamref name="T"/> is registered.</summary>
    public static string TemplatePath<T>()
        where T : IScreen => PATHBASE + T.ScreenName;

    /// <summary>Makes the screen <paramref name="uiName"/> from its template and parents it under its canvas, hidden until opened.</summary>
    public SceneObject LoadUI(string uiName)
    {
        var go = TakeTemplate(PATHBASE + uiName);
        go.Name = uiName;
        if (defaultUI.Contains(uiName))
        {
            SetCanvasDefault();
        }
        else if (shareUINameList.Contains(uiName))
        {
            SetShareCanvas();
        }
        else
        {
            SetCanvasPopUp();
        }
        go.SetParent(canvas.GameObject);
        return go;
    }

    /// <summary>Tells the back-key observer that a visible screen was opened again.</summary>
    public void AgainOpen(string uI) => androidBackClick?.AndroidOpenUI(uI);

    /// <summary>The screen component of <paramref name="uI"/>; a screen not made yet is made, shown and put in front.</summary>
    public UIBase GetUI(string uI)
    {
        if (!uidict.TryGetValue(uI, out var ui))
        {
            OpenUI(uI, true);
            ui = uidict[uI];
        }
        return ui;
    }

    /// <summary>Hides a made screen and keeps it cached; the observers hear of it first, even when it is already hidden.</summary>
    public void CloseUI(string uI)
    {
        if (!uidict.TryGetValue(uI, out var ui))
        {
            return;
        }
        var go = ui.GameObject;
        banner?.CloseUI(go);
        popUpSound?.CloseUI(go.Name);
        androidBackClick?.AndroidCloseUI(go.Name);
        ui.Close();
    }

    /// <summary>Closes the screen, forgets it and has the pool destroy its object.</summary>
    public void DestroyUI(string uI)
    {
        CloseUI(uI);
        if (uidict.Remove(uI, out var ui))
        {
            host.Pool.GiveBack(ui.GameObject, cacheLimit: 0, destroy: true);
        }
    }

    /// <summary>True when the screen was made and its object is active in the hierarchy.</summary>
    public bool IsOpen(string uI) => uidict.TryGetValue(uI, out var ui) && ui.GameObject.ActiveInHierarchy;

    /// <summary>True when the screen was made, shown or hidden.</summary>
    public bool IsExist(string uI) => uidict.ContainsKey(uI);

    /// <summary>Forgets every screen without touching the objects; the soft restart calls it before reloading the main scene.</summary>
    public void Clearn() => uidict.Clear();

    private SceneObject LoadTableScreen(string uI)
    {
        SetCanvasDefault();
        var go = TakeTemplate(PATHBASE + TableTemplate);
        go.SetParent(canvas.GameObject);
        go.Name = uI;
        return go;
    }

    private SceneObject TakeTemplate(string path)
    {
        var go = host.Pool.Take(path) ?? throw new InvalidOperationException($"There is no screen template at '{path}'.");
        // The pool hands clones out active; a new screen becomes visible through its Open, so it is not taken for a reopening.
        go.SetActive(false);
        return go;
    }

    private UIBase ScreenOf(SceneObject go, string uI)
    {
        var ui = go.GetComponent<UIBase>();
        if (ui == null)
        {
            host.Pool.GiveBack(go, cacheLimit: 0, destroy: true);
            throw new InvalidOperationException($"The template of '{uI}' carries no screen component.");
        }
        ui.BindManager(this);
        return ui;
    }

    private static T As<T>(UIBase ui)
        where T : class, IScreen =>
        ui as T ?? throw new InvalidOperationException($"The screen '{T.ScreenName}' is of type {ui.GetType().Name}, not {typeof(T).Name}.");

    private SceneObject? FindShareCanvas()
    {
        foreach (var root in host.PersistentScene.Roots)
        {
            if (root.Find(ShareCanvasPath) is { IsDestroyed: false } found)
            {
                return found;
            }
        }
        return null;
    }

    private static RectTransform CanvasOf(SceneObject? go, string name) =>
        go?.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"The canvas '{name}' is not in the scene.");
}
