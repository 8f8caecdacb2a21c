/*
 * Checks how two pop-ups close and what they leave behind, each in its own freshly booted game.
 * The entry pop-up is reached as a player would, by starting a table without enough gold, while
 * the account pop-up is opened directly and switched between panels in code. Both are closed by a
 * click on their own button, and the screen registry is then asked whether they are gone.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

public sealed class EntryAndAccountPopUpTests
{
    private static readonly string Entry = "CanvasPopUp/" + UIManager.NameOf<UI_PopUp_EntranceGame>();
    private static readonly string Account = "CanvasPopUp/" + UI_PopUp_Account.ScreenName;

    [Fact]
    public void Closing_the_entry_pop_up_goes_through_the_screen_registry_and_leaves_the_table_waiting()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        // One short of the 20 the pop-up names below, so the start button brings up the entry
        // pop-up.
        game.Data.playerInfoData.PlayerGold = 19;
        game.PickMode(GameModel.LZ);
        game.Headless.Click("Canvas/UIGame 3/Center/btn_Start");
        Assert.Equal("20", game.Host.Find(Entry + "/BG/TextInfo/num")!.GetComponent<Text>()!.Value);
        game.Headless.Advance(0.5f);

        game.Headless.Click(Entry + "/BG/Btn_Close");

        Assert.False(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_PopUp_EntranceGame>()));
        Assert.True(game.Host.Find("Canvas/UIGame 3/Center/btn_Start")!.ActiveInHierarchy);
        Assert.Equal(19, game.Data.playerInfoData.PlayerGold);
    }

    [Fact]
    public void The_account_pop_up_shows_one_panel_at_a_time_and_its_error_panel_has_one_centred_close_button()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        UIManager.GetInstance().Open<UI_PopUp_Account>();
        var popUp = UIManager.GetInstance().Get<UI_PopUp_Account>();
        // Another panel is shown first, so that ShowAccountError has something to hide.
        popUp.ShowNetNoNet();
        game.Headless.Step();

        popUp.ShowAccountError();

        Assert.False(game.Host.Find(Account + "/NetErrorNoNet")!.ActiveInHierarchy);
        Assert.False(game.Host.Find(Account + "/AccountError/ButtonRight")!.ActiveInHierarchy);
        // With the right button hidden, the left one has to sit at X 0 to be centred.
        Assert.Equal(0f, RectTransform.Of(game.Host.Find(Account + "/AccountError/ButtonLeft")!).AnchoredPosition.X);
        game.Headless.Click(Account + "/AccountError/ButtonLeft");
        Assert.False(UIManager.GetInstance().IsOpen(UI_PopUp_Account.ScreenName));
    }
}
