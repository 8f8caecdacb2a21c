using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Presentation.Screens;

/// <summary>The props screen as the table screen below the lobby sees it: the table hands it its re-deal.</summary>
public interface IPropsScreen : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UIProp;

    /// <summary>Runs when the player uses the re-deal prop, after it is paid for or used free.</summary>
    Action? AgainSendAction { get; set; }
}
