using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.GameScreen.Doubling;

/// <summary>
/// The first doubling offer of a table built from the real template: its panel lies in the turn panel, which starts
/// hidden, so it must be ready before it is first shown. Both answers are on screen while the countdown runs, and
/// each click answers the offer.
/// </summary>
public sealed class FirstDoublingOfferTests
{
    private const string Table = "Canvas/UIGame 1";
    private const string Panel = "/Center/PlayAHand/BeDoubledPanel";

    [Theory]
    [InlineData("/BeDoubled/BeDoubled", 2)]
    [InlineData("/NoDoubled/NoDoubled", 1)]
    public void The_first_offer_of_a_table_shows_both_answers_and_takes_a_click(string answer, int baseFactor)
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.Data.playerInfoData.PlayerGold = 1000;
        game.PickMode(GameModel.Classics);
        var human = new ScriptedHuman(game, Table);
        var record = game.Data.GetCurrentGameModelSchedule(GameModel.Classics);
        human.Click("/Center/btn_Start");
        human.PlayUntil(() => record.gameSessionState == GameSessionState.DoubleBe, "the match never offered the doubling");
        human.PlayUntil(() => human.IsShown(Panel), "the doubling panel never opened");
        var baseMark = ((GameInfo)record.gameInfo!).gameTable.lowestMark;

        Assert.True(human.IsShown(Panel + "/BeDoubled/BeDoubled"), "\"加倍\" is hidden");
        Assert.True(human.IsShown(Panel + "/NoDoubled/NoDoubled"), "\"不加倍\" is hidden");
        game.Headless.Advance(DataCfg.DoubleBassTime - 1f);
        Assert.Equal(GameSessionState.DoubleBe, record.gameSessionState);
        human.Click(Panel + answer);

        Assert.False(human.IsShown(Panel + "/BeDoubled/BeDoubled"));
        Assert.Equal(baseMark * baseFactor, ((GameInfo)record.gameInfo!).gameTable.lowestMark);
    }
}
