using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Services;

/// <summary>The login screen ("UILogin") as the profile opens it: showing its account panel.</summary>
public interface IAccountPanelScreen : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UILogin;

    void OpenAccountPanel();
}
