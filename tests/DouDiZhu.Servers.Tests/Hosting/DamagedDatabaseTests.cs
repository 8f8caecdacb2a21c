/*
 * Runs a real host twice on one temporary data folder: the first start creates the database file,
 * and the second meets it either damaged or untouched. ServerStores then reports whether a file
 * was set aside.
 */
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Storage;
using DouDiZhu.Servers.Stores;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Servers.Tests.Hosting;

/// <summary>
/// A servers' database that is damaged or no database at all: the host starts on a fresh one, the old file kept
/// aside with its bytes, instead of failing every start on it.
/// </summary>
public sealed class DamagedDatabaseTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own folder, deleted with everything in it once the hosts are
    /// disposed.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("doudizhu-damaged-db-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Damages => ["random bytes", "cut in half"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_database_is_moved_aside_and_the_host_starts_on_a_fresh_one(string damage)
    {
        var file = Path.Combine(folder, SqliteServerDatabase.FileName);
        // Starting and disposing a host creates a valid database and ends its use of the file
        // before the bytes are read and replaced.
        await (await Start()).DisposeAsync();
        var whole = await File.ReadAllBytesAsync(file);
        // Random bytes are no database at all, while the first half of a real file still begins
        // like a valid one.
        var damaged = damage == "random bytes" ? System.Security.Cryptography.RandomNumberGenerator.GetBytes(5000) : whole[..(whole.Length / 2)];
        // SQLite keeps recent writes and shared state in these side files; left behind, they would
        // belong to the old contents. Delete does nothing when a file is absent.
        foreach (var log in new[] { file + "-wal", file + "-shm" })
        {
            File.Delete(log);
        }
        await File.WriteAllBytesAsync(file, damaged);

        await using var servers = await Start();
        using var client = new HttpClient { BaseAddress = new Uri(servers.Address) };
        var health = await client.GetStringAsync("/health");

        Assert.Contains("\"status\":\"ok\"", health);
        var aside = servers.Services.GetRequiredService<ServerStores>().SetAsideFile;
        Assert.NotNull(aside);
        Assert.Equal(damaged, await File.ReadAllBytesAsync(aside));
        // The normal path must now hold a new database, not the damaged bytes.
        Assert.NotEqual(damaged, await File.ReadAllBytesAsync(file));
    }

    [Fact]
    public async Task A_sound_database_opens_as_it_is()
    {
        await (await Start()).DisposeAsync();

        await using var servers = await Start();

        Assert.Null(servers.Services.GetRequiredService<ServerStores>().SetAsideFile);
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
    }

    private Task<RunningServers> Start() =>
        ServerHost.StartAsync(new ServerOptions { SettingsFiles = [HostFixture.ShippedSettings], DataFolder = folder });
}
