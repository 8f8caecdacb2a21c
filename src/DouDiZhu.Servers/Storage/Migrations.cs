using System.Data.Common;
using System.Reflection;

namespace DouDiZhu.Servers.Storage;

/// <summary>
/// The schema as versioned plain-SQL files per provider (migrations/PROVIDER/NNNN_name.sql, embedded). Each pending
/// file runs in its own transaction together with the row that records it, so a file is applied once and a file
/// cut off half-way is not recorded and leaves nothing behind.
/// </summary>
public static class Migrations
{
    private const string Prefix = "migrations/";

    public sealed record Migration(int Version, string Name, string Script);

    /// <summary>The provider's migrations in version order.</summary>
    public static IReadOnlyList<Migration> For(string provider)
    {
        var assembly = typeof(Migrations).Assembly;
        var folder = Prefix + provider + "/";
        return [.. assembly.GetManifestResourceNames()
            .Select(resource => (Resource: resource, Path: resource.Replace('\\', '/')))
            .Where(entry => entry.Path.StartsWith(folder, StringComparison.Ordinal))
            .Select(entry => Read(assembly, entry.Resource, entry.Path[folder.Length..]))
            .OrderBy(migration => migration.Version)];
    }

    /// <summary>Applies every migration not yet recorded; returns the versions it applied.</summary>
    public static IReadOnlyList<int> Apply(IServerDatabase database)
    {
        ArgumentNullException.ThrowIfNull(database);
        using (var connection = database.Open())
        {
            connection.Execute(null,
                "CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER PRIMARY KEY, name TEXT NOT NULL)");
        }
        var applied = new List<int>();
        foreach (var migration in For(database.Provider))
        {
            if (database.InTransaction((connection, transaction) => ApplyOnce(database, connection, transaction, migration)))
            {
                applied.Add(migration.Version);
            }
        }
        return applied;
    }

    private static bool ApplyOnce(IServerDatabase database, DbConnection connection, DbTransaction transaction, Migration migration)
    {
        if (database.MigrationLock is { } lockStatement)
        {
            connection.Query(transaction, lockStatement, static _ => 0);
        }
        var recorded = connection.Query(transaction, "SELECT version FROM schema_migrations WHERE version = @version",
            static row => row.GetInt32(0), ("@version", migration.Version));
        if (recorded.Count > 0)
        {
            return false;
        }
        connection.Execute(transaction, migration.Script);
        connection.Execute(transaction, "INSERT INTO schema_migrations (version, name) VALUES (@version, @name)",
            ("@version", migration.Version), ("@name", migration.Name));
        return true;
    }

    private static Migration Read(Assembly assembly, string resource, string fileName)
    {
        var separator = fileName.IndexOf('_');
        if (separator <= 0 || !int.TryParse(fileName[..separator], out var version))
        {
            throw new InvalidDataException($"migration \"{fileName}\" must be named NNNN_name.sql");
        }
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return new Migration(version, Path.GetFileNameWithoutExtension(fileName), reader.ReadToEnd());
    }
}
