/*
 * Pins the exact text that the data classes write to the preferences. The tests write through the
 * public data members and then read the raw string under its key with Stored, so renaming or
 * reordering a member, or renaming a key, fails here even when the code still reads its own
 * output. One test goes the other way and loads progress from a hand-written text.
 */
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

/// <summary>The stored texts are contracts with earlier saves and the cloud copy: member names and order are pinned.</summary>
public class StoredFormTests
{
    private readonly TestGame game = new();

    private string Stored(string key) => game.Services.Preferences.GetString(key);

    [Fact]
    public void Ranking_records_keep_their_member_names_and_order()
    {
        game.Data.rankListData.InitNewRankInfo();
        game.Data.rankListData.SaveRankAtPresentInfo(-30, false);

        // The loss changes the current month alone: last month and the all-time record keep their
        // zeros, because SaveRankAtPresentInfo does not touch them.
        Assert.Equal("""{"score":-30,"winNum":0,"winningStreak":0,"maxWinNum":0,"month":"2024-05","failNum":1}""", Stored("RankAtPresentInfo"));
        Assert.Equal("""{"score":0,"winNum":0,"winningStreak":0,"maxWinNum":0,"month":"2024-04","failNum":0}""", Stored("RankLastMonthInfo"));
        Assert.Equal("""{"score":0,"winNum":0,"winningStreak":0,"maxWinNum":0,"month":null,"failNum":0}""", Stored("RankSumUpInfo"));
        Assert.Equal("2024-05", Stored("RankFirstLoginTime"));
    }

    [Fact]
    public void Puzzle_progress_keeps_its_member_names_and_order()
    {
        var progress = new MessLevelProgress();
        // The award and game counts all differ, so two swapped members would show up in the text.
        // Lists without entries must be written as [] and not as null.
        progress.simpleList.Add(new MessLevelInfo { id = 0, level = 0, numOfGames = 3, isWin = true, isPass = true, awardHintNum = 1, awardStrengthNum = 2, awardGoldNum = 50 });

        game.Data.messData.SaveMessLevcelProgressData(progress);

        Assert.Equal(
            """{"simpleList":[{"id":0,"level":0,"numOfGames":3,"isWin":true,"isPass":true,"awardHintNum":1,"awardStrengthNum":2,"awardGoldNum":50}],"difficultList":[],"expertsList":[]}""",
            Stored("MessLevelInfo"));
    }

    [Theory]
    [MemberData(nameof(MachineCulture.Rows), MemberType = typeof(MachineCulture))]
    public void Card_lists_dates_and_doubles_have_fixed_texts(string culture)
    {
        // Under a culture with a decimal comma, default formatting would write 1717000000,25, and
        // "/" in a date format stands for the culture's own separator. The texts must not follow
        // the machine, or a save could not be read after a change of language.
        using var machine = MachineCulture.Use(culture);
        var table = game.Data.gameTableData;
        // With shuffle type 1 the card list is stored twice, under the general key and under the
        // key of that type, so the type has to be set before saving.
        table.CurrentShuffleType = 1;
        table.SaveNoShuffleData(Enumerable.Range(0, 54).ToList());
        game.Data.messData.OverStrengthTime = 1717000000.25;
        game.Data.gamePropData.NoADTime = new DateTime(2024, 1, 2, 13, 4, 5);

        Assert.Equal("[" + string.Join(",", Enumerable.Range(0, 54)) + "]", Stored("NoShufflePokerList"));
        Assert.Equal(Stored("NoShufflePokerList"), Stored("noshuffleOneLibraryKey"));
        Assert.Equal("1717000000.25", Stored("MessStrengthTimes"));
        Assert.Equal("01/02/2024 13:04:05", Stored("NoAD"));
    }

    [Fact]
    public void Puzzle_progress_reads_back_from_its_stored_text()
    {
        // The entry names just id and isWin, so the test also shows that a text lacking the other
        // members can still be read.
        game.Services.Preferences.SetString("MessLevelInfo", """{"simpleList":[{"id":4,"isWin":true}],"difficultList":[],"expertsList":[]}""");

        var progress = game.Data.messData.GetAllLevelProgress();

        Assert.Equal(4, progress.simpleList.Single().id);
        Assert.True(progress.simpleList.Single().isWin);
        Assert.False(game.Data.messData.IsNullMessLevelProgressData());
    }
}
