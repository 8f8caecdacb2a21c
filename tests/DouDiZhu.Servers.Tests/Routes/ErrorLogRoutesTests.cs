/*
 * Posts a form-encoded error report with no key, a wrong key and the configured key, and checks
 * both the status and whether the store grew. The host is shared by the cases, so each compares
 * with the count taken just before its own request.
 */
using System.Net;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Servers.Tests.Hosting;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Servers.Tests.Routes;

public sealed class ErrorLogRoutesTests(HostFixture fixture) : IClassFixture<HostFixture>
{
    private static readonly HttpClient Client = new();

    [Theory]
    [InlineData(null, HttpStatusCode.Forbidden)]
    [InlineData("00000000000000000000000000000000", HttpStatusCode.Forbidden)]
    [InlineData("shipped", HttpStatusCode.OK)]
    public async Task A_report_is_stored_only_with_the_collector_s_key_in_its_header(string? key, HttpStatusCode expected)
    {
        var before = Reports().Count;
        var request = new HttpRequestMessage(HttpMethod.Post, fixture.Servers.Address + ServiceRoutes.ErrorLog + ErrorLogRoutes.Path)
        {
            Content = new FormUrlEncodedContent([new("version", "2.0.0"), new("idfa", "666"), new("type", "2"), new("logsData", "{}")]),
        };
        // Attribute arguments must be constants, so the word "shipped" is swapped for the
        // configured key here; null sends no header at all.
        if (key != null)
        {
            request.Headers.Add(ErrorLogRoutes.KeyHeader, key == "shipped" ? HostFixture.Setting("ErrorLogKey") : key);
        }

        var reply = await Client.SendAsync(request);

        Assert.Equal(expected, reply.StatusCode);
        Assert.Equal(before + (expected == HttpStatusCode.OK ? 1 : 0), Reports().Count);
    }

    /// <summary>
    /// Latest is asked for at most 1000 reports, so the before and after counts can differ only
    /// while fewer are stored.
    /// </summary>
    private IReadOnlyList<ErrorReport> Reports() =>
        fixture.Servers.Services.GetRequiredService<ServerStores>().ErrorLog.Latest(1000);
}
