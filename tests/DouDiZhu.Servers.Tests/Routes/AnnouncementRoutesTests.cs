/*
 * Fetches the announcement page and the site's policy pages from a host shared by the class. The
 * announcement test reads the seeded page before it publishes through the store, as the new text
 * then stays in that host.
 */
using System.Net;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Servers.Tests.Hosting;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Servers.Tests.Routes;

public sealed class AnnouncementRoutesTests(HostFixture fixture) : IClassFixture<HostFixture>
{
    private static readonly HttpClient Client = new();

    [Fact]
    public async Task The_page_is_the_shipped_announcement_until_another_is_published()
    {
        var address = fixture.Servers.Address + ServiceRoutes.Announcements + AnnouncementRoutes.PagePath;
        var seeded = await Client.GetAsync(address);
        Assert.Equal("text/html", seeded.Content.Headers.ContentType?.MediaType);
        Assert.Contains("<h2>", await seeded.Content.ReadAsStringAsync(), StringComparison.Ordinal);

        fixture.Servers.Services.GetRequiredService<ServerStores>().Announcements.Publish("<p>停服维护</p>");

        // The new text shows on the very next request without a restart, and the page is the
        // published text with nothing around it.
        Assert.Equal("<p>停服维护</p>", await Client.GetStringAsync(address));
    }

    [Theory]
    [InlineData("/games/services.html", HttpStatusCode.OK)]
    [InlineData("/games/privacy.html", HttpStatusCode.OK)]
    [InlineData("/games/..%2Fsettings.json", HttpStatusCode.NotFound)]
    [InlineData("/games/other.html", HttpStatusCode.NotFound)]
    public async Task The_site_serves_its_two_policy_pages_and_nothing_else(string page, HttpStatusCode status)
    {
        // The slash in the third address is escaped so that the client does not resolve the two
        // dots itself and the server gets to judge the path.
        var reply = await Client.GetAsync(fixture.Servers.Address + ServiceRoutes.Site + page);

        Assert.Equal(status, reply.StatusCode);
    }
}
