/*
 * Checks the word filter over HTTP after adding two filtered words directly to the store of the
 * shared host.
 */
using System.Net;
using System.Text.Json;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Servers.Tests.Hosting;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Servers.Tests.Routes;

public sealed class WordFilterRoutesTests(HostFixture fixture) : IClassFixture<HostFixture>
{
    private static readonly HttpClient Client = new();

    [Fact]
    public async Task A_checked_word_comes_back_with_each_filtered_word_starred_and_an_overlong_one_is_refused()
    {
        fixture.Servers.Services.GetRequiredService<ServerStores>().WordFilter.Add(["坏", "bad"]);
        var address = fixture.Servers.Address + ServiceRoutes.WordFilter + WordFilterRoutes.CheckPath;

        // "BAD" matches "bad" whatever its case and gives three stars, 坏 gives a fourth, and 人88
        // passes unchanged. The word is escaped because it holds non-ASCII characters.
        using var reply = JsonDocument.Parse(await Client.GetStringAsync(address + "?word=" + Uri.EscapeDataString("BAD坏人88")));
        // One character over the limit is the shortest word that must be refused.
        var tooLong = await Client.GetAsync(address + "?word=" + new string('x', WordFilterRoutes.MaxWordLength + 1));

        Assert.Equal(0, reply.RootElement.GetProperty("code").GetInt32());
        Assert.Equal("****人88", reply.RootElement.GetProperty("data").GetProperty("filterWord").GetString());
        Assert.Equal(HttpStatusCode.BadRequest, tooLong.StatusCode);
    }
}
