/*
 * Plays three runs of the game over one data folder to show that owed gold is paid exactly once.
 * The first run leaves a debt in the saved player data, the second pays it while reaching the
 * lobby, and the third finds nothing owed. Each run is disposed before the next starts, so state
 * passes between them only through the folder.
 */
using System.Globalization;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The crash compensation the real lobby's first start opens while gold is owed.</summary>
public sealed class CompensationPopUpTests : IDisposable
{
    private static readonly string Screen = "CanvasPopUp/" + UI_ReceiveCompensation.ScreenName;

    /// <summary>
    /// Shared by the three runs and deleted with the test. A folder per run would lose the debt.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("compensation-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Owed_gold_is_shown_and_paid_at_once_by_the_first_lobby_and_the_next_start_shows_nothing()
    {
        int gold;
        using (var crashed = new BootedGame(dataFolder: folder))
        {
            crashed.BootToLobby();
            gold = crashed.Data.playerInfoData.PlayerGold;
            crashed.Data.playerInfoData.RecoverGold = 15;
        }
        using (var first = new BootedGame(dataFolder: folder))
        {
            first.BootToLobby();

            Assert.True(UIManager.GetInstance().IsOpen(UI_ReceiveCompensation.ScreenName));
            Assert.Equal(15, first.Host.Find(Screen)!.GetComponent<UI_ReceiveCompensation>()!.PaidGold);
            // Checked before any click: the payment comes with the opening, and the close button
            // only dismisses the pop-up.
            Assert.Equal(gold + 15, first.Data.playerInfoData.PlayerGold);
            Assert.Equal(0, first.Data.playerInfoData.RecoverGold);
            Assert.Equal((gold + 15).ToString(CultureInfo.InvariantCulture),
                first.Host.Find("Canvas/UILobby/TopBar/Gold/Text")!.GetComponent<Text>()!.Value);
            // The close button is clicked only once its delay has passed on the game's clock.
            first.Headless.Advance(RewardReveal.CloseButtonDelay);
            first.Headless.Click(Screen + "/BG/Btn_Close");
            Assert.False(UIManager.GetInstance().IsOpen(UI_ReceiveCompensation.ScreenName));
        }
        using var next = new BootedGame(dataFolder: folder);
        next.BootToLobby();

        Assert.False(UIManager.GetInstance().IsOpen(UI_ReceiveCompensation.ScreenName));
        Assert.Equal(gold + 15, next.Data.playerInfoData.PlayerGold);
    }
}
