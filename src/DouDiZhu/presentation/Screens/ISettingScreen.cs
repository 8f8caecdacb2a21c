using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Presentation.Screens;

/// <summary>The settings screen, as the table opens it.</summary>
public interface ISettingScreen : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UISetting;
}
