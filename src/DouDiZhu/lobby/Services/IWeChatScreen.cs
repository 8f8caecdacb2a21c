using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Services;

/// <summary>The official-account screen, which the native side owns, as the lobby and the shop open it.</summary>
public interface IWeChatScreen : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UIWeChat;
}
