using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Presentation.Screens;

/// <summary>The player's profile, as the screens below the lobby open it.</summary>
public interface IProfileScreen : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UIPlayerInfo;
}
