using System.Data.Common;
using System.Globalization;

namespace DouDiZhu.Servers.Storage;

/// <summary>
/// Parameterised statements on a connection: every value travels as a named parameter ("@name"), never inside
/// the SQL text. Both providers read the same names.
/// </summary>
public static class Sql
{
    public static DbCommand Command(this DbConnection connection, DbTransaction? transaction, string sql,
        params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    public static int Execute(this DbConnection connection, DbTransaction? transaction, string sql,
        params (string Name, object? Value)[] parameters)
    {
        using var command = connection.Command(transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>Each row read by <paramref name="read"/>, in the order the statement returns them.</summary>
    public static List<T> Query<T>(this DbConnection connection, DbTransaction? transaction, string sql, Func<DbDataReader, T> read,
        params (string Name, object? Value)[] parameters)
    {
        using var command = connection.Command(transaction, sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }
        return rows;
    }

    /// <summary>
    /// The rows of a multi-row VALUES list, "(lead, @r0c0, @r0c1), (lead, @r1c0, @r1c1)", each cell added to
    /// <paramref name="parameters"/> under its name; <paramref name="lead"/> opens every row with parameters the caller
    /// names itself. Many rows in one statement: on SQLite every statement takes the one writer's time.
    /// </summary>
    public static string Rows(IEnumerable<IReadOnlyList<object?>> rows, List<(string Name, object? Value)> parameters, string lead = "")
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(parameters);
        var opening = lead.Length == 0 ? "(" : "(" + lead + ", ";
        return string.Join(", ", rows.Select((row, index) => opening + string.Join(", ", row.Select((value, column) =>
        {
            var name = string.Create(CultureInfo.InvariantCulture, $"@r{index}c{column}");
            parameters.Add((name, value));
            return name;
        })) + ")"));
    }

    /// <summary>
    /// Runs <paramref name="work"/> in one transaction and commits it; an exception (or a process that dies first)
    /// leaves none of its writes behind.
    /// </summary>
    public static T InTransaction<T>(this IServerDatabase database, Func<DbConnection, DbTransaction, T> work) =>
        database.Write((connection, transaction) => work(connection, transaction!), oneStatement: false);

    public static void InTransaction(this IServerDatabase database, Action<DbConnection, DbTransaction> work) =>
        database.InTransaction<bool>((connection, transaction) =>
        {
            work(connection, transaction);
            return true;
        });

    /// <summary>One writing statement, a transaction by itself.</summary>
    public static int Execute(this IServerDatabase database, string sql, params (string Name, object? Value)[] parameters) =>
        database.Write((connection, transaction) => connection.Execute(transaction, sql, parameters), oneStatement: true);

    /// <summary>One writing statement that returns rows (RETURNING), a transaction by itself.</summary>
    public static List<T> Write<T>(this IServerDatabase database, string sql, Func<DbDataReader, T> read,
        params (string Name, object? Value)[] parameters) =>
        database.Write((connection, transaction) => connection.Query(transaction, sql, read, parameters), oneStatement: true);

    /// <summary>A reading statement on a connection of its own.</summary>
    public static List<T> Query<T>(this IServerDatabase database, string sql, Func<DbDataReader, T> read,
        params (string Name, object? Value)[] parameters)
    {
        using var connection = database.Open();
        return connection.Query(null, sql, read, parameters);
    }
}
