/*
 * Covers the strength points and level progress of the Mess mode. Strength is a count plus the
 * moment it will be full again, and the two must move together: 1200 seconds for each point up to
 * 10. Level progress is three lists, one per difficulty, that grow to the server's count, answer
 * which level comes next, and are kept as one JSON text. A cloud copy of that text replaces the
 * local one only if it passes as a whole.
 */
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

public class MessDataTests
{
    private readonly TestGame game = new();

    private MessData Mess => game.Data.messData;

    /// <summary>
    /// Expected times are offsets from this clock, the same local seconds the data compares
    /// against.
    /// </summary>
    private double Now => game.Services.LocalNowSeconds();

    public static TheoryData<string, int, double, int, double> StrengthCases => new()
    {
        // operation, count before, full-time offset before (from now), count after, full-time offset after
        { "spend", 10, -50, 9, 1200 },
        { "spend", 9, 1200, 8, 2400 },
        { "spend", 1, 10800, 0, 12000 },
        { "spend", 0, 12000, 0, 12000 },
        { "add 3", 9, 1200, 12, 0 },
        { "add 1", 7, 3600, 8, 2400 },
        { "add 1", 9, 1200, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(StrengthCases))]
    public void Strength_points_move_the_full_strength_time_by_1200_seconds_each(string operation, int before, double overBefore, int after, double overAfter)
    {
        Mess.StrengthData = before;
        Mess.OverStrengthTime = Now + overBefore;
        double seenTime = double.NaN;
        // Attached after the setup writes, so it records only what the tested operation reports.
        Mess.onStrengthChanged = _ => seenTime = Mess.OverStrengthTime;

        if (operation == "spend")
        {
            Mess.DecStrengthData();
        }
        else
        {
            Mess.AddStrengthData(int.Parse(operation["add ".Length..]));
        }

        Assert.Equal(after, Mess.StrengthData);
        Assert.Equal(Now + overAfter, Mess.OverStrengthTime);
        // The listener must already see the moved time. A spend at zero changes no count, so
        // nothing is asserted about a report there.
        if (before != after)
        {
            Assert.Equal(Mess.OverStrengthTime, seenTime);
        }
    }

    [Theory]
    [InlineData(-30, 0)]
    [InlineData(1800.9, 1800)]
    [InlineData(12000, 12000)]
    [InlineData(50000, 12000)]
    public void Remaining_recharge_time_is_whole_seconds_and_never_above_the_longest_recharge(double overOffset, int expected)
    {
        Mess.OverStrengthTime = Now + overOffset;

        Assert.Equal(expected, Mess.GetStrengthResidueTime());
        // 12000 seconds is ten points at 1200 each. A stored time further away than that is
        // corrected in the store as well, while one in the past is left as it is.
        Assert.Equal(Now + Math.Min(overOffset, 12000), Mess.OverStrengthTime);
    }

    public static TheoryData<string, int?> NextLevelCases => new()
    {
        // records as (isPass isWin) letters: W solved and won, P solved not won, - unsolved; expected index or none
        { "WW-", 2 },
        { "P-", 0 },
        { "-", 0 },
        { "WWW", 2 },
        { "WP-", 1 },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(NextLevelCases))]
    public void The_next_level_is_the_first_unsolved_one_after_the_solved_run(string records, int? expected)
    {
        Mess.AddMessLevelMessLevelInfo(MessLevelType.Difficult, records.Length);
        var list = Mess.GetCurrentMessLevlInfoList(MessLevelType.Difficult);
        for (var i = 0; i < records.Length; i++)
        {
            list[i].isPass = records[i] != '-';
            list[i].isWin = records[i] == 'W';
        }

        var next = Mess.GetLastMessLevelInfo(MessLevelType.Difficult);

        Assert.Equal(expected, next?.id);
        // The record's level field names the difficulty, 1 for Difficult, and not the position in
        // the list.
        Assert.Equal(expected == null ? null : 1, next?.level);
    }

    [Fact]
    public void Level_lists_grow_to_the_server_count_and_are_never_cut()
    {
        Mess.SynchronousLevelData(MessLevelType.Experts, 3);
        Mess.SynchronousLevelData(MessLevelType.Experts, 5);
        Mess.SynchronousLevelData(MessLevelType.Experts, 2);

        // The third call asks for 2 after 5 and removes nothing, so progress on later levels
        // survives a smaller server count.
        Assert.Equal([0, 1, 2, 3, 4], Mess.GetCurrentMessLevlInfoList(MessLevelType.Experts).Select(r => r.id));
        Assert.All(Mess.GetCurrentMessLevlInfoList(MessLevelType.Experts), r => Assert.Equal(2, r.level));
        Assert.Contains("\"expertsList\":[{\"id\":0,\"level\":2", Mess.MessLevelProgressData);
        Assert.Equal(4, Mess.GetCurrentNextLevelInfo(MessLevelType.Experts, 3)?.id);
        // There is no level after index 4, the last one, and the answer is null rather than a wrap
        // to the start.
        Assert.Null(Mess.GetCurrentNextLevelInfo(MessLevelType.Experts, 4));
    }

    [Fact]
    public void First_entry_flag_and_seen_counts_read_their_defaults_and_store_their_forms()
    {
        Assert.True(Mess.IsFirstMessEnter);
        Assert.Empty(Mess.HistroyMaxLevel);

        Mess.IsFirstMessEnter = false;
        Mess.HistroyMaxLevel = [30, 20, 10];

        // Stored inverted: 1 means the mode was entered, so an absent key reads as a first entry.
        Assert.Equal(1, game.Services.Preferences.GetInt(DataCfg.MessFirstEnterMess));
        Assert.Equal("[30,20,10]", game.Services.Preferences.GetString(DataCfg.MessHistroyMaxLevel));
    }

    [Theory]
    [InlineData("""{"simpleList":[{"id":0,"isWin":true}],"difficultList":[],"expertsList":[]}""", true, 1)]
    [InlineData("", true, 0)]
    [InlineData("{\"simpleList\":[", false, 2)]
    [InlineData("""{"simpleList":null,"difficultList":[],"expertsList":[]}""", false, 2)]
    [InlineData("""{"simpleList":[null],"difficultList":[],"expertsList":[]}""", false, 2)]
    [InlineData("""{"simpleList":[{"id":-4}],"difficultList":[],"expertsList":[]}""", false, 2)]
    [InlineData("[1,2]", false, 2)]
    public void Cloud_progress_is_adopted_only_when_it_is_a_whole_progress(string cloud, bool adopted, int simpleCount)
    {
        // Two local records make the outcomes distinct: a count of 2 afterwards means the local
        // progress was kept.
        Mess.SynchronousLevelData(MessLevelType.Simple, 2);
        var local = Mess.MessLevelProgressData;

        Assert.Equal(adopted, Mess.SaveAccountMessLevelProgressData(cloud));

        Assert.Equal(simpleCount, Mess.GetAllLevelProgress().simpleList.Count);
        // An adopted text is stored word for word, even when its records leave out fields. A text
        // of length zero is adopted as three empty lists, and a refused one leaves the stored
        // local text unchanged.
        Assert.Equal(adopted ? (cloud.Length == 0 ? """{"simpleList":[],"difficultList":[],"expertsList":[]}""" : cloud) : local, Mess.MessLevelProgressData);
    }
}
