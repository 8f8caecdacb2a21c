namespace DouDiZhu.Match.Screens;

/// <summary>The screen registry as the match states use it, by screen name.</summary>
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
}
