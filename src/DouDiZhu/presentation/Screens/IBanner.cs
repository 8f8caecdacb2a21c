using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Presentation.Screens;

/// <summary>Hears every screen the registry opens or closes, given the screen object (the banner-ad service).</summary>
public interface IBanner
{
    void OpenUI(SceneObject ui);

    void CloseUI(SceneObject ui);
}
