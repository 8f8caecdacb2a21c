using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Match.Screens;

/// <summary>The screen registry as the match states use it: by screen type, or by name where the name is data (a mode's table).</summary>
public interface IMatchScreens
{
    /// <summary>The screen's component as <typeparamref name="T"/>; a screen not made yet is made and shown. Another component type is an invalid cast.</summary>
    T GetUI<T>(string name)
        where T : class;

    void OpenUI(string name, bool isAsLastSibling);

    void CloseUI(string name);

    void DestroyUI(string name);

    bool IsOpen(string name);

    bool IsExist(string name);

    /// <summary>Makes the main canvas the parent of the next new screen.</summary>
    void SetCanvasDefault();

    /// <summary>Opens the screen <typeparamref name="T"/> names, in front of the others.</summary>
    void Open<T>()
        where T : IScreen => OpenUI(T.ScreenName, isAsLastSibling: true);

    /// <summary>The screen <typeparamref name="T"/> names, as a <typeparamref name="T"/>; a screen not made yet is made and shown.</summary>
    T Get<T>()
        where T : class, IScreen => GetUI<T>(T.ScreenName);

    void Close<T>()
        where T : IScreen => CloseUI(T.ScreenName);

    void Destroy<T>()
        where T : IScreen => DestroyUI(T.ScreenName);

    bool IsOpen<T>()
        where T : IScreen => IsOpen(T.ScreenName);

    bool IsExist<T>()
        where T : IScreen => IsExist(T.ScreenName);
}
