using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Presentation.Screens;

/// <summary>The not-enough-gold pop-up, which the lobby owns, as the screens below it open it.</summary>
public interface INotEnoughGoldPopUp : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UIPopUpProp;
}
