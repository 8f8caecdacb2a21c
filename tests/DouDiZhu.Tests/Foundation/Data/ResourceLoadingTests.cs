/*
 * Checks how the level table is read from XML, looked up and cleared, and when it gives way to the
 * built-in table. Load passes a fixed text through a stub source into CreateUpdateStatus, the path
 * a downloaded file takes, while other tests call Parse directly to see the row keys.
 */
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

public class ResourceLoadingTests
{
    private const string ThreeRows = """
        <root>
          <level ID="1"><levelName>一</levelName><exp>0</exp><rewardGold>10</rewardGold></level>
          <level ID="2"><levelName>二</levelName><rewardGold>20</rewardGold><exp>100</exp></level>
          <level ID="3"><levelName>三</levelName><exp>300</exp><rewardGold>30</rewardGold><note>x</note></level>
        </root>
        """;

    private static ResourceLoading Load(string? downloaded)
    {
        var table = new ResourceLoading();
        table.CreateUpdateStatus(new FixedSource(downloaded));
        return table;
    }

    [Fact]
    public void Rows_are_keyed_by_position_and_lookups_past_the_end_give_the_last_row()
    {
        var table = Load(ThreeRows);

        Assert.Equal(3, table.GetUpdateStatusCount());
        // Lookups count from zero, so 1 is the second row. Keys here run from 0 to 2, which makes
        // 3 and 5 both past the end and answered by the third row.
        Assert.Equal(100, table.GetUpdateStatus(1).exp); // "rewardGold" before "exp" reads the same
        Assert.Equal(20, table.GetUpdateStatus(1).reward);
        Assert.Equal("三", table.GetUpdateStatus(5).levelName);
        Assert.Equal(300, table.GetUpdateStatus(3).exp);
    }

    [Fact]
    public void A_row_with_an_empty_id_leaves_a_gap_and_later_rows_keep_their_positions()
    {
        var rows = ResourceLoading.Parse("""
            <root>
              <r ID="1"><exp>0</exp></r>
              <r ID=""><exp>50</exp></r>
              <r ID="3"><exp>90</exp></r>
            </root>
            """);

        // The key comes from the row's position and the level from its ID: the third row has key 2
        // and level 3. The empty ID drops just its own row.
        Assert.Equal([0, 2], rows.Keys.Order());
        Assert.Equal(3, rows[2].level);
    }

    /// <summary>
    /// One bad part rejects the whole file: a row without any ID attribute, a non-numeric exp,
    /// stray text under the root or a document type declaration. This differs from an ID that is
    /// present but empty, which merely leaves a gap.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<root><level ID=\"1\"><exp>0</exp>")]
    [InlineData("<table><level ID=\"1\"><exp>0</exp></level></table>")]
    [InlineData("<root></root>")]
    [InlineData("<root><level ID=\"1\"><exp>lots</exp></level></root>")]
    [InlineData("<root><level><exp>0</exp></level></root>")]
    [InlineData("<root>text<level ID=\"1\"><exp>0</exp></level></root>")]
    [InlineData("<!DOCTYPE root [<!ENTITY e \"0\">]><root><level ID=\"1\"><exp>&e;</exp></level></root>")]
    public void An_unusable_downloaded_file_falls_back_to_the_built_in_table(string? downloaded)
    {
        var table = Load(downloaded);

        Assert.Equal(ResourceLoading.Parse(ResourceLoading.BuiltInLevelXml()).Count, table.GetUpdateStatusCount());
        // None of the bad texts holds more than one row, so a count above one shows that the table
        // did not come from them.
        Assert.True(table.GetUpdateStatusCount() > 1);
    }

    [Fact]
    public void The_built_in_table_starts_at_zero_and_rises_with_positive_rewards()
    {
        var rows = ResourceLoading.Parse(ResourceLoading.BuiltInLevelXml());
        // Looking up 0 to Count - 1 also requires keys without gaps, since a missing one would
        // throw.
        var ordered = Enumerable.Range(0, rows.Count).Select(k => rows[k]).ToList();

        Assert.Equal(0, ordered[0].exp);
        // Zipping the list with itself shifted by one compares neighbours, so equal exp values
        // fail too.
        Assert.All(ordered.Zip(ordered.Skip(1)), pair => Assert.True(pair.First.exp < pair.Second.exp));
        Assert.All(ordered, row => Assert.True(row.reward > 0 && !string.IsNullOrEmpty(row.levelName)));
        Assert.Equal(Enumerable.Range(1, rows.Count), ordered.Select(row => row.level));
    }

    [Fact]
    public void Clearing_empties_the_table()
    {
        var table = Load(ThreeRows);

        table.Clearn();

        Assert.Equal(0, table.GetUpdateStatusCount());
    }

    private sealed class FixedSource(string? text) : ILevelXmlSource
    {
        public string? GetLevelXml() => text;
    }
}
