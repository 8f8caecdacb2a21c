/*
 * Checks the lookup of weekly exchange codes in an SQLite file. Some tests open the shipped
 * database and query it directly, to pin the shape of its data; others go through TryReadWeekCode,
 * which must answer false with an empty code, and not throw, when there is nothing to read.
 */
using DouDiZhu.Foundation.Data;
using Microsoft.Data.Sqlite;

namespace DouDiZhu.Tests.Foundation.Data;

public class SQLiteTests
{
    private static readonly string ShippedDatabase = Path.Combine(TestGame.RepoRoot, "assets", "data", "sxdata.db");

    [Fact]
    public void The_week_query_returns_exactly_one_row_with_the_code_in_column_one()
    {
        using var database = new SQLite(ShippedDatabase);
        using var reader = database.SelectData(SQLite.WeekCodeQuery, new SqliteParameter("$week", 206));

        Assert.True(reader.Read());
        Assert.Equal(206, reader.GetInt32(0));
        // Codes have six characters and never contain the digits 0 or 1.
        Assert.Matches("^[A-Z2-9]{6}$", reader.GetString(1));
        Assert.False(reader.Read());
    }

    [Fact]
    public void The_shipped_database_has_one_row_per_week_from_206_upward()
    {
        using var database = new SQLite(ShippedDatabase);
        using var reader = database.SelectData("select min(n_week), max(n_week), count(*), count(distinct n_week) from exchangeinfo");
        reader.Read();

        // With whole week numbers, a row count equal to last - first + 1 and equal to the distinct
        // count leaves no room for a gap or a duplicate. The final check asks for weeks beyond
        // 1246, over twenty years of 52 weeks after 206.
        var (first, last, rows, distinct) = (reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3));
        Assert.Equal(206, first);
        Assert.Equal(last - first + 1, rows);
        Assert.Equal(rows, distinct);
        Assert.True(last > 206 + 52 * 20);
    }

    [Theory]
    [InlineData(205)]
    [InlineData(100000)]
    public void A_week_without_a_row_answers_false(int week)
    {
        Assert.False(SQLite.TryReadWeekCode(ShippedDatabase, week, out var code));
        Assert.Equal("", code);
    }

    [Fact]
    public void A_week_whose_code_is_null_answers_false()
    {
        var path = Path.Combine(Path.GetTempPath(), $"nullcode-{Guid.NewGuid():N}.db");
        try
        {
            // Pooling is off so that disposing the connection really closes the file; a pooled
            // connection could keep it open and make the delete below fail on Windows.
            using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "create table exchangeinfo (n_week integer, s_exchange text); insert into exchangeinfo values (300, null);";
                command.ExecuteNonQuery();
            }

            Assert.False(SQLite.TryReadWeekCode(path, 300, out var code));
            Assert.Equal("", code);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_missing_database_answers_false_and_creates_no_file()
    {
        // SQLite connections create a missing file by default, so a plain open would leave an
        // empty database behind. The random name ensures that the file does not exist beforehand.
        var path = Path.Combine(Path.GetTempPath(), $"missing-{Guid.NewGuid():N}.db");

        Assert.False(SQLite.TryReadWeekCode(path, 206, out _));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_code_of_a_week_is_read_through_the_helper()
    {
        Assert.True(SQLite.TryReadWeekCode(ShippedDatabase, 300, out var code));
        Assert.Equal(6, code.Length);
    }
}
