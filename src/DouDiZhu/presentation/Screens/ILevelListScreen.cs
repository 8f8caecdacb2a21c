using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Presentation.Screens;

/// <summary>The list of player levels, as the table's level badge opens it.</summary>
public interface ILevelListScreen : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UIInfoParticulars;
}
