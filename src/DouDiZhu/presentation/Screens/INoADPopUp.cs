using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Presentation.Screens;

/// <summary>The no-ads offer of the table modes, as the table opens it.</summary>
public interface INoADPopUp : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UINoADPopUp;
}
