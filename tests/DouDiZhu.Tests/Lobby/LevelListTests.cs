/*
 * Checks the level list's amount texts, its recycling of rows and the player's own row.
 * ReplaceLevels swaps the booted game's level table for one of known size and thresholds, and this
 * has to happen before OpenList opens the screen on it. Scrolling is done by setting the
 * normalized position, where 1 is the top and 0 the bottom, and the rows are read straight
 * afterwards.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Levels;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The level list of the booted game: a recycled virtual list over the level table.</summary>
public sealed class LevelListTests
{
    private const string List = "CanvasPopUp/" + TemplateStr.UIInfoParticulars + "/BG/List";

    /// <summary>
    /// The unit 万 is ten thousand, so 2000 reads 0.2万. Amounts do not all shorten alike: 1000 and
    /// exactly 10000 stay in digits, and 12345 loses its remainder while 15000 keeps its half.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1000, "1000")]
    [InlineData(2000, "0.2万")]
    [InlineData(5000, "0.5万")]
    [InlineData(10000, "10000")]
    [InlineData(10001, "1万")]
    [InlineData(12345, "1万")]
    [InlineData(15000, "1.5万")]
    [InlineData(30000, "3万")]
    public void The_experience_text_shortens_large_amounts_to_wan(int exp, string text) =>
        Assert.Equal(text, UI_InfoParticularsList.GetPlayerExp(exp));

    [Fact]
    public void Three_hundred_levels_keep_only_the_visible_rows_alive_and_scrolling_shows_each_level_in_order()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        ReplaceLevels(game, 300);
        // A score of 400 just meets the threshold of table row 4, which is level 5; the own row is
        // checked for that below.
        game.Data.playerInfoData.PlayerIntegral = 4 * 100;

        var list = OpenList(game);
        var rows = list.Rows;
        var content = game.Host.Find(List + "/Viewport/Content")!;
        var scroll = game.Host.Find(List)!.GetComponent<ScrollRect>()!;

        // The list is 520 tall (its view), a row 120 with a gap of 12: ceil(520 / 132) = 4 rows in view, plus the one coming in.
        Assert.Equal(5, rows.Count);
        var seen = new List<int>();
        // 300 rows at a pitch of 132 are about 39,600 tall, so each of the 600 steps scrolls about
        // 65, less than one row. No first row can be jumped over, which the order check below
        // relies on.
        for (var step = 0; step <= 600; step++)
        {
            scroll.VerticalNormalizedPosition = 1f - (step / 600f);
            Assert.Equal(rows.Count, content.Children.Count);
            Assert.All(rows, row => Assert.InRange(row.Id, 0, 299));
            // Distinct ids show that a recycled row never doubles a level another row is showing.
            Assert.Equal(rows.Count, rows.Select(row => row.Id).Distinct().Count());
            seen.Add(rows.Min(row => row.Id));
        }
        // The first visible row runs from 0 to 295, as the last five rows end at 299. Distinct
        // keeps the order of first sight, so this also proves that the list moved forward without
        // gaps.
        Assert.Equal(Enumerable.Range(0, 300 - rows.Count + 1), seen.Distinct());
        Assert.Contains(rows, row => row.Id == 299);
        Assert.Equal("LV.300", rows.Single(row => row.Id == 299).Model!.Lv);
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(row => row.Id).Order());
        Assert.Equal("LV.5", Label(game, "MyLevelInfoItem/LV"));
    }

    [Fact]
    public void Fewer_levels_than_the_view_holds_give_one_row_each_and_a_score_below_the_first_level_leaves_the_own_row_as_built()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        // The thresholds become 50, 150 and 250, while the score stays as the boot left it.
        ReplaceLevels(game, 3, firstThreshold: 50);

        var list = OpenList(game);
        game.Host.Find(List)!.GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0f;

        Assert.Equal([0, 1, 2], list.Rows.Select(row => row.Id));
        Assert.Equal("LV.0", Label(game, "MyLevelInfoItem/LV"));
    }

    private static UI_InfoParticularsList OpenList(BootedGame game)
    {
        UIManager.GetInstance().OpenUI(TemplateStr.UIInfoParticulars, true);
        game.Headless.Step(2);
        return game.Host.Find(List)!.GetComponent<UI_InfoParticularsList>()!;
    }

    /// <summary>A level table of <paramref name="count"/> rows, a threshold every 100 points from <paramref name="firstThreshold"/>.</summary>
    private static void ReplaceLevels(BootedGame game, int count, int firstThreshold = 0)
    {
        // The live table is emptied and refilled in place, so the game's own lookups see the new
        // levels too.
        var table = game.Data.playerInfoData.resourceLoad.updateStatusDict;
        table.Clear();
        for (var i = 0; i < count; i++)
        {
            // Keys count from 0 and levels from 1: key 4 holds level 5, with a threshold of 400
            // when the first is 0.
            table[i] = new ResourceLoading.UpdateStatus { level = i + 1, exp = firstThreshold + (i * 100), reward = 10 };
        }
    }

    private static string Label(BootedGame game, string path) =>
        game.Host.Find("CanvasPopUp/" + TemplateStr.UIInfoParticulars + "/BG/" + path)!.GetComponent<Text>()!.Value;
}
