using DouDiZhu.Servers.Storage;
using Npgsql;

namespace DouDiZhu.Servers.Tests.Stores;

/// <summary>
/// A fresh, empty database of one provider: a SQLite file in a temporary folder, or a new database on the
/// PostgreSQL server named by <see cref="PostgreSqlVariable"/> (set by CI's throwaway instance), dropped afterwards.
/// </summary>
public sealed class TestDatabase : IDisposable
{
    public const string PostgreSqlVariable = "DOUDIZHU_TEST_POSTGRES";

    private readonly Action cleanUp;

    private TestDatabase(string provider, string location, Action cleanUp)
    {
        Provider = provider;
        Location = location;
        this.cleanUp = cleanUp;
    }

    /// <summary>"sqlite" always, and "postgresql" when the server's connection string is in the environment.</summary>
    public static IEnumerable<string> Providers =>
        Environment.GetEnvironmentVariable(PostgreSqlVariable) is { Length: > 0 } ? ["sqlite", "postgresql"] : ["sqlite"];

    /// <summary>Every provider paired with every named case, for a case table run on each store.</summary>
    public static TheoryData<string, string> ProvidersAnd(IEnumerable<string> cases)
    {
        var data = new TheoryData<string, string>();
        foreach (var provider in Providers)
        {
            foreach (var name in cases)
            {
                data.Add(provider, name);
            }
        }
        return data;
    }

    public string Provider { get; }

    /// <summary>The SQLite data folder or the PostgreSQL connection string.</summary>
    public string Location { get; }

    public static TestDatabase Create(string provider)
    {
        if (provider == "sqlite")
        {
            var folder = Path.Combine(Path.GetTempPath(), $"doudizhu-servers-{Guid.NewGuid():N}");
            return new TestDatabase(provider, folder, () =>
            {
                Directory.Delete(folder, recursive: true);
            });
        }
        var server = Environment.GetEnvironmentVariable(PostgreSqlVariable)
            ?? throw new InvalidOperationException($"{PostgreSqlVariable} is not set");
        var name = $"test_{Guid.NewGuid():N}";
        Admin(server, $"CREATE DATABASE {name}");
        var connection = new NpgsqlConnectionStringBuilder(server) { Database = name }.ToString();
        return new TestDatabase(provider, connection, () =>
        {
            NpgsqlConnection.ClearAllPools();
            Admin(server, $"DROP DATABASE {name} WITH (FORCE)");
        });
    }

    public IServerDatabase Open() =>
        Provider == "sqlite" ? new SqliteServerDatabase(Location) : new PostgreSqlServerDatabase(Location);

    public void Dispose() => cleanUp();

    // The name is made here from a GUID, never from input: a database name cannot be a parameter.
    private static void Admin(string server, string statement)
    {
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand(statement, connection);
        command.ExecuteNonQuery();
    }
}
