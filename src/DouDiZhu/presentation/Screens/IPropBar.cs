using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Presentation.Screens;

/// <summary>The in-game prop bar, refreshed by screens below the lobby that change a prop.</summary>
public interface IPropBar : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UISmallProp;

    void RefreshUI();
}
