using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen;
using DouDiZhu.Lobby.Props;
using DouDiZhu.Match;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.GameScreen;

/// <summary>The re-deal prop of the booted game, used from the table's props button once the deal has finished.</summary>
public sealed class TableRedealTests
{
    [Theory]
    [InlineData(GameModel.NoShuffle, true, 985)] // the 15 gold entry fee only: the first re-deal is free
    [InlineData(GameModel.Classics, false, 900)]
    public void The_re_deal_prop_deals_the_running_match_again(GameModel mode, bool firstUseFree, int goldAfter)
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.Data.playerInfoData.PlayerGold = 1000;
        game.Data.gamePropData.FirstAgainSend = firstUseFree;
        // No good-hand rule reshapes the deal, so what is dealt is the deck as cut.
        var rules = MatchRuntime.GameData;
        rules.NewBuffData.NewHandGameOfNum = 100;
        rules.NewBuffData.NewHandLastIsWin = true;
        rules.DailyBuffData.GetAddHandPokerBuffState();
        rules.DailyBuffData.IsNewDays = false;
        var tablePath = "Canvas/" + DouDiZhu.Match.States.MatchModes.Current.Of(mode).ScreenName;
        var human = new ScriptedHuman(game, tablePath);
        var record = game.Data.GetCurrentGameModelSchedule(mode);
        game.PickMode(mode);
        human.Click("/Center/btn_Start");
        var table = game.Host.Find(tablePath)!.GetComponent<UI_Game>()!;
        human.PlayUntil(() => record.isSendPokerFinish && table.isButtonCorresponding, "the deal never finished");
        var first = Dealt(record);

        human.Click("/RightBottom/btn_Shop");
        game.Headless.Step(3);
        game.Headless.Click("CanvasPopUp/" + UIManager.NameOf<UI_Prop>() + "/BG/Item04/BG/Btn_Again");
        Assert.False(record.isSendPokerFinish, "the re-deal did not start a new deal");
        human.PlayUntil(() => record.isSendPokerFinish, "the re-deal never finished dealing");

        var again = Dealt(record);
        Assert.NotEqual(first.Hand, again.Hand);
        Assert.Equal(goldAfter, game.Data.playerInfoData.PlayerGold);
        Assert.False(game.Data.gamePropData.FirstAgainSend);
        if (mode == GameModel.NoShuffle)
        {
            // A re-deal starts again from the stored deck: what it deals is that deck cut, a rotation of it, whose
            // last three cards are the landlord cards.
            var stored = game.Data.gameTableData.GetNoShuffleData();
            var start = stored.IndexOf(again.Deck[0]);
            var cut = stored.Skip(start).Concat(stored.Take(start)).ToList();
            Assert.Equal(cut.Take(51), again.Deck.Take(51));
            Assert.Equal(cut.Skip(51).Order(), again.Deck.Skip(51).Order());
        }
    }

    /// <summary>Seat 0's hand, sorted, and the deck in the order it was dealt, the landlord cards last.</summary>
    private static (List<int> Hand, List<int> Deck) Dealt(GameData.ScheduleInfo record)
    {
        var info = (GameInfo)record.gameInfo!;
        return ([.. info.playerInfos[0].tilesHand.Order()], [.. info.gameTable.pokerList, .. info.gameTable.landlordsPokers]);
    }
}
