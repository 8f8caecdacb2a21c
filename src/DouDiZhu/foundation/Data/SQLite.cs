using Microsoft.Data.Sqlite;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// A thin wrapper over one read-only connection and one command of a SQLite file; its use is the weekly
/// official-account code. Values go into queries as parameters, never into the SQL text.
/// </summary>
public sealed class SQLite : IDisposable
{
    public const string WeekCodeQuery = "select n_week,s_exchange from exchangeinfo where n_week=$week";

    public readonly SqliteConnection connection;

    public SqliteCommand command;

    public SQLite(string path)
    {
        Debuger.Log(path);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        connection = new SqliteConnection(connectionString);
        connection.Open();
        command = Command();
    }

    public SqliteCommand Command()
    {
        command = connection.CreateCommand();
        return command;
    }

    /// <summary>Runs <paramref name="str"/> with the given parameters through the kept command.</summary>
    public SqliteDataReader SelectData(string str, params SqliteParameter[] parameters)
    {
        command.CommandText = str;
        command.Parameters.Clear();
        command.Parameters.AddRange(parameters);
        return command.ExecuteReader();
    }

    public void CloseDataBase()
    {
        connection.Close();
        command.Cancel();
    }

    public void Dispose()
    {
        CloseDataBase();
        command.Dispose();
        connection.Dispose();
    }

    /// <summary>
    /// The code of <paramref name="week"/> from the database at <paramref name="path"/>. Any failure (no file, no
    /// row for the week) logs "数据库读取错误" and answers false, so the caller keeps the code it had.
    /// </summary>
    public static bool TryReadWeekCode(string path, int week, out string code)
    {
        code = "";
        try
        {
            using var database = new SQLite(path);
            using var reader = database.SelectData(WeekCodeQuery, new SqliteParameter("$week", week));
            if (!reader.Read() || reader.IsDBNull(1))
            {
                throw new InvalidDataException($"no code for week {week}");
            }
            code = reader.GetString(1);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or InvalidCastException)
        {
            Debuger.LogWarning("数据库读取错误");
            return false;
        }
    }
}
