/*
 * Checks that a first start offers the shipped parameters and that a stored change outlives a
 * restart. The helper reads over HTTP before it applies the change directly to the store, so the
 * change can only show in the answer of the second start. Both starts must therefore use the same
 * data folder.
 */
using System.Net.Http.Json;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Servers.Tests.Hosting;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Servers.Tests.Routes;

public sealed class ParameterRoutesTests
{
    private static readonly HttpClient Client = new();

    [Fact]
    public async Task A_fresh_service_answers_the_shipped_values_and_a_stored_change_survives_the_next_start()
    {
        // A new name for each run, so the first start finds no values from an earlier one.
        var data = Path.Combine(Path.GetTempPath(), $"doudizhu-parameters-{Guid.NewGuid():N}");
        try
        {
            var first = await Parameters(data, store => store.Save([new("interrate", "5")]));
            var second = await Parameters(data, null);

            Assert.Equal("2", first["interrate"]);
            Assert.Equal(HostFixture.Setting("WechatName"), first[ParameterRoutes.WechatNameKey]);
            Assert.Equal(48, first.Count);
            Assert.Equal("5", second["interrate"]);
            Assert.Equal("2000", second["AiInterval"]);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Starts a host on <paramref name="data"/>, reads every parameter, then lets <paramref name="change"/> write to its store.</summary>
    private static async Task<Dictionary<string, string>> Parameters(string data, Action<IParameterStore>? change)
    {
        // Disposed on return, so the folder is released before the next start or the deletion.
        await using var servers = await ServerHost.StartAsync(new ServerOptions { SettingsFiles = [HostFixture.ShippedSettings], DataFolder = data });
        var values = await Client.GetFromJsonAsync<Dictionary<string, string>>(servers.Address + ServiceRoutes.Parameters + ParameterRoutes.Path);
        change?.Invoke(servers.Services.GetRequiredService<ServerStores>().Parameters);
        return values!;
    }
}
