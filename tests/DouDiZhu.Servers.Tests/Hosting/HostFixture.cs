using System.Text.Json;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Servers.Tests.Hosting;

/// <summary>One host on a free loopback port for a test class, on the shipped settings and a temporary data folder.</summary>
public sealed class HostFixture : IDisposable
{
    public static readonly string ShippedSettings = Path.Combine(AppContext.BaseDirectory, "assets", "config", "settings.json");

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"doudizhu-host-{Guid.NewGuid():N}");

    public HostFixture()
    {
        Servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [ShippedSettings], DataFolder = dataFolder })
            .GetAwaiter().GetResult();
    }

    public RunningServers Servers { get; }

    /// <summary>A text member of the shipped settings file, as the game reads it.</summary>
    public static string Setting(string name)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(ShippedSettings));
        return document.RootElement.GetProperty(name).GetString()!;
    }

    public void Dispose()
    {
        Servers.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
