/*
 * Forwards each by-name registry call to the UIManager; the typed members of IMatchScreens reach
 * these methods through their default bodies.
 */
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Match.Screens;

/// <summary>The match's screen registry over the game's <see cref="UIManager"/>.</summary>
public sealed class UIManagerScreens(UIManager uIManager) : IMatchScreens
{
    /// <summary>
    /// The step through object lets the compiler accept a cast to any T; a mismatch throws
    /// InvalidCastException.
    /// </summary>
    public T GetUI<T>(string name)
        where T : class => (T)(object)uIManager.GetUI(name);

    public void OpenUI(string name, bool isAsLastSibling) => uIManager.OpenUI(name, isAsLastSibling);

    public void CloseUI(string name) => uIManager.CloseUI(name);

    public void DestroyUI(string name) => uIManager.DestroyUI(name);

    public bool IsOpen(string name) => uIManager.IsOpen(name);

    public bool IsExist(string name) => uIManager.IsExist(name);

    public void SetCanvasDefault() => uIManager.SetCanvasDefault();
}
