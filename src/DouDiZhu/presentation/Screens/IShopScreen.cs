using DouDiZhu.Foundation.Layout;

namespace DouDiZhu.Presentation.Screens;

/// <summary>The shop, as the screens below the lobby open it.</summary>
public interface IShopScreen : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UIShop;
}
