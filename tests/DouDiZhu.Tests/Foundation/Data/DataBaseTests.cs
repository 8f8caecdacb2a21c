/*
 * Exercises the typed key-value reads and writes of the data layer: doubles and dates go in
 * through a save call and come back through the matching read, often with the raw stored text
 * checked as well. Theories marked with a culture run the whole save and read under that culture,
 * so a value written with a decimal comma would show up. The last tests move the game clock or the
 * server offset and check the time readings built on them. Each test gets its own TestGame and
 * therefore starts from absent keys.
 */
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

public class DataBaseTests
{
    private readonly TestGame game = new();

    private DataBase Data => game.Data.gamePropData;

    public static TheoryData<double, string> Doubles()
    {
        var rows = new TheoryData<double, string>();
        // Neither 0.1 nor a third has an exact binary form, so a format that drops digits would
        // change them; the other values add a fraction on a large number, a small negative and the
        // top of the range. Five values in two cultures give ten rows.
        foreach (var value in new[] { 0.1, 1.0 / 3.0, 1717000000.123456, -0.0000001, double.MaxValue })
        {
            foreach (var culture in MachineCulture.Names)
            {
                rows.Add(value, culture);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Doubles))]
    public void A_double_reads_back_exactly_as_it_was_saved(double value, string culture)
    {
        // Stays in force until the method ends, so the save and the read both run under the same
        // culture.
        using var machine = MachineCulture.Use(culture);
        Data.SaveDouble("k", value);

        Assert.Equal(value, Data.GetDoubleData("k"));
    }

    [Theory]
    [MemberData(nameof(MachineCulture.Rows), MemberType = typeof(MachineCulture))]
    public void Doubles_are_stored_as_invariant_round_trip_text(string culture)
    {
        using var machine = MachineCulture.Use(culture);
        Data.SaveDouble("k", 0.1);

        Assert.Equal("0.1", Data.GetStringData("k"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_absent_or_empty_double_reads_as_zero(bool writeEmpty)
    {
        if (writeEmpty)
        {
            Data.SaveStringData("k", "");
        }

        Assert.Equal(0, Data.GetDoubleData("k"));
    }

    [Fact]
    public void Deleting_reports_whether_the_key_existed_and_leaves_it_absent()
    {
        Assert.False(Data.DeleteData("k"));

        Data.SaveIntData("k", 7);
        Assert.True(Data.DeleteData("k"));
        Assert.Equal(0, Data.GetIntData("k"));
        Assert.False(Data.DeleteData("k"));
    }

    [Fact]
    public void An_absent_date_reads_as_the_minimum_and_is_earlier_than_any_now()
    {
        var date = Data.GetFormattingDataTime("never");

        Assert.Equal(DateTime.MinValue, date);
        Assert.True(date < Data.GetNewDateTime());
    }

    [Theory]
    [MemberData(nameof(MachineCulture.Rows), MemberType = typeof(MachineCulture))]
    public void A_date_reads_back_to_the_second_in_invariant_text(string culture)
    {
        using var machine = MachineCulture.Use(culture);
        Data.SaveDateTimeData("d", new DateTime(2024, 12, 3, 5, 7, 9, 450));

        // The month comes first and the 450 milliseconds are cut, not rounded.
        Assert.Equal("12/03/2024 05:07:09", Data.GetStringData("d"));
        Assert.Equal(new DateTime(2024, 12, 3, 5, 7, 9), Data.GetFormattingDataTime("d"));
    }

    [Fact]
    public void Now_is_local_seconds_since_1970_without_zone_conversion()
    {
        game.Clock.Now = new DateTime(1970, 1, 2, 0, 0, 1, 500, DateTimeKind.Local);

        // One whole day is 86400 seconds, plus 1.5 seconds past midnight, whatever time zone the
        // machine has.
        Assert.Equal(86401.5, game.Data.GetNowTime());
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 1, 500), Data.GetNewDateTime());
    }
}

public class ServerCorrectedClockTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(120)]
    [InlineData(-3600.25)]
    public void The_server_offset_is_added_to_the_data_clock_but_not_to_the_holder_clock(double offset)
    {
        var game = new TestGame();
        // Assigned through the type, so the offset belongs to no single game; only the clock of
        // gamePropData adds it, while game.Data.GetNowTime stays on the machine clock.
        DataCfg.webTimeLerp = offset;

        Assert.Equal(game.Data.GetNowTime() + offset, game.Data.gamePropData.GetNowTime());
    }
}
