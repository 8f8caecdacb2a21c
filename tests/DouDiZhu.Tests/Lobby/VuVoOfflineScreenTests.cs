using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Lobby;
using DouDiZhu.Lobby.VuVo;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>
/// The blessing-card, money-tree and invitation screens of a game without a server say so, offer nothing that needs
/// one, and close: by their close button, and by Esc without quitting the game behind them.
/// </summary>
public sealed class VuVoOfflineScreenTests
{
    public static TheoryData<string, string, string, string[]> Screens => new()
    {
        { "Canvas/UILobby/Top/VuVo", LobbyScreens.UIVuvo, UI_Vuvo.Offline, ["BG/TaskBlock", "BG/ExchangeBlock"] },
        { "Canvas/UILobby/Top/YaoQianShu", LobbyScreens.UIMoneyTree, UI_MoneyTree.Offline, ["BG/TreeBlock", "BG/FriendBlock"] },
        { "Canvas/UILobby/Top/YaoQing", LobbyScreens.UIVuvoShare, UI_VuvoShare.Offline, ["BG/InviteBlock", "BG/AwardBlock"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Offline_the_screen_says_so_and_closes(string lobbyButton, string screen, string notice, string[] hidden)
    {
        using var game = new BootedGame();
        game.BootToLobby();

        game.Headless.Click(lobbyButton);
        game.Headless.Advance(0.5f);
        var root = game.Host.Find("CanvasPopUp/" + screen)!;

        Assert.Equal(notice, root.GetComponent<VuVoPopUp>()!.Notice);
        Assert.Equal(notice, root.Find("BG/Alone/Text")!.GetComponent<Text>()!.Value);
        Assert.All(hidden, path => Assert.False(root.Find(path)!.ActiveSelf, path));
        game.Headless.Click("CanvasPopUp/" + screen + "/BG/Btn_Close");
        Assert.False(UIManager.GetInstance().IsOpen(screen));

        game.Headless.Click(lobbyButton);
        game.Headless.PressKey(Key.Escape);
        Assert.False(UIManager.GetInstance().IsOpen(screen));
        Assert.False(game.Host.HasQuit);
    }
}
