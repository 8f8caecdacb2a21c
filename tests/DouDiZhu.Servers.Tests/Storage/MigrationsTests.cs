using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Tests.Storage;

public class MigrationsTests
{
    [Fact]
    public void The_sqlite_and_postgresql_schemas_are_built_by_the_same_migration_versions()
    {
        // A version written for one provider only leaves the other's store a schema behind.
        var sqlite = Migrations.For("sqlite").Select(migration => migration.Version);
        var postgreSql = Migrations.For("postgresql").Select(migration => migration.Version);

        Assert.NotEmpty(sqlite);
        Assert.Equal(sqlite, postgreSql);
    }
}
