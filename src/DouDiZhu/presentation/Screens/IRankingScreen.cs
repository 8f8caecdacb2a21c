using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Presentation.Screens;

/// <summary>The rankings, as the table opens them.</summary>
public interface IRankingScreen : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UIRankingListNew;
}
