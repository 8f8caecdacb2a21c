using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Presentation.Screens;

/// <summary>
/// Base of every screen and screen piece with behaviour: the lifecycle the screen registry drives (<see cref="Open"/>,
/// <see cref="AgainOpen"/>, <see cref="Close"/>), the game context's services, and the small operations screens use
/// everywhere (child look-up by path, show and hide, texts and sprites, card faces, pointer listeners, fixed tweens,
/// time texts, analytics). It keeps no state beyond the service references.
/// </summary>
public abstract partial class UIBase : Component
{
    private ResourceLoading? resSer;
    private UIManager? uiManager;
    private GameData? data;

    /// <summary>The player level table.</summary>
    protected ResourceLoading ResSer => resSer ??= ResourceLoading.Instance;

    /// <summary>The screen registry: the one that made this screen, else the game context's one.</summary>
    protected UIManager uIMgr => uiManager ??= UIManager.GetInstance();

    protected GameData gameData => data ??= GameData.Instance;

    /// <summary>The host this piece runs on; a pooled clone not yet parented into a scene uses the installed one.</summary>
    protected GameHost AppHostOrOwn => Host ?? AppHost.Current;

    /// <summary>
    /// Shows the screen; one that is already visible first tells the registry (<see cref="UIManager.AgainOpen"/>) and
    /// runs <see cref="AgainOpen"/>. Called by the registry only.
    /// </summary>
    public void Open()
    {
        if (GameObject.ActiveSelf)
        {
            uIMgr.AgainOpen(GameObject.Name);
            AgainOpen();
        }
        GameObject.SetActive(true);
    }

    /// <summary>Runs when the screen is opened while already visible; screens override it to refresh themselves.</summary>
    public virtual void AgainOpen()
    {
    }

    /// <summary>Hides the screen. Called by the registry only: a screen closes itself with <c>uIMgr.CloseUI(name)</c> so the observers hear of it.</summary>
    public void Close() => GameObject.SetActive(false);

    internal void BindManager(UIManager manager) => uiManager = manager;

    /// <summary>The descendant at the slash-separated <paramref name="path"/> below this screen; null when absent.</summary>
    public SceneObject? FindChild(string path) => GameObject.Find(path);

    public SceneObject? FindChild(RectTransform tran, string path) => tran.GameObject.Find(path);

    public SceneObject? FindChild(SceneObject go, string path) => go.Find(path);

    /// <summary>The <typeparamref name="T"/> on the child at <paramref name="path"/>; a missing child or component is a layout fault and throws.</summary>
    public T FindAndGetComponent<T>(string path)
        where T : class => FindAndGetComponent<T>(GameObject, path);

    public T FindAndGetComponent<T>(RectTransform tran, string path)
        where T : class => FindAndGetComponent<T>(tran.GameObject, path);

    public T FindAndGetComponent<T>(SceneObject go, string path)
        where T : class
    {
        var child = go.Find(path) ?? throw new InvalidOperationException($"'{go.Name}' has no child '{path}'.");
        return child.GetComponent<T>() ?? throw new InvalidOperationException($"'{go.Name}/{path}' has no {typeof(T).Name}.");
    }

    /// <summary>The parent object of <paramref name="t"/>'s object.</summary>
    public SceneObject? GetParentGo<T>(T t)
        where T : Component => t.GameObject.Parent;

    /// <summary>Shows or hides <paramref name="go"/>; null is ignored.</summary>
    public void SetActive(SceneObject? go, bool isOpen) => go?.SetActive(isOpen);

    public void SetActive(RectTransform? tra, bool isOpen) => tra?.GameObject.SetActive(isOpen);

    public void SetActive<T>(T? t, bool isOpen)
        where T : Component => t?.GameObject.SetActive(isOpen);

    /// <summary>Enables or disables the <typeparamref name="T"/> on <paramref name="go"/> (a layout group, say).</summary>
    public void SetEnable<T>(SceneObject go, bool isEnable)
        where T : Component => Require<T>(go).Enabled = isEnable;

    public void SetEnable<T>(RectTransform tran, bool isEnable)
        where T : Component => SetEnable<T>(tran.GameObject, isEnable);

    private static T Require<T>(SceneObject go)
        where T : class =>
        go.GetComponent<T>() ?? throw new InvalidOperationException($"'{go.Name}' has no {typeof(T).Name}.");
}
