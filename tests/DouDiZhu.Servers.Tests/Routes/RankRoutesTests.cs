/*
 * Posts URL-encoded forms to a host shared through the class fixture and judges the replies by the
 * code in their JSON body, and for refusals by the HTTP status too. Scores for the percentile are
 * put into the host's store directly, which avoids having to build a sealed upload.
 */
using System.Net;
using System.Text.Json;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Stores;
using DouDiZhu.Servers.Tests.Hosting;
using Microsoft.Extensions.DependencyInjection;

namespace DouDiZhu.Servers.Tests.Routes;

/// <summary>The rank service's refusals and its percentile, spoken over HTTP as the game's client speaks them.</summary>
public sealed class RankRoutesTests(HostFixture fixture) : IClassFixture<HostFixture>
{
    private static readonly HttpClient Client = new();

    private static string AppKey => HostFixture.Setting("RankAppKey");

    private static string AccessKey => HostFixture.Setting("RankAccessKey");

    /// <summary>
    /// The word "app" stands for the configured application key, which the test puts in its place.
    /// Queries and percentiles report a wrong key with status 200 and a code in the body, while an
    /// upload answers 403. The percentile row shows that the application key does not open that
    /// path, which takes the access key; the last row has the right key but an info field that is
    /// no envelope.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode, int> Refusals => new()
    {
        // path after the prefix, the key, the status, the code
        { RankRoutes.QueryPath, "00000000000000000000000000000000", HttpStatusCode.OK, RankRoutes.WrongKey },
        { RankRoutes.PercentilePath, "app", HttpStatusCode.OK, RankRoutes.WrongKey },
        { RankRoutes.UploadPath, "00000000000000000000000000000000", HttpStatusCode.Forbidden, RankRoutes.WrongKey },
        { RankRoutes.UploadPath, "app", HttpStatusCode.BadRequest, 400 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_request_with_a_wrong_key_or_no_envelope_is_refused(string path, string key, HttpStatusCode status, int code)
    {
        var reply = await Post(path + (key == "app" ? AppKey : key), [new("info", "not sealed"), new("conditionfields[month]", "5"),
            new("orderfields", "ddzscore DESC")]);

        Assert.Equal(status, reply.StatusCode);
        using var body = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        Assert.Equal(code, body.RootElement.GetProperty("code").GetInt32());
    }

    /// <summary>
    /// Each refused row breaks one rule: no DESC, a month past 12, a semicolon in the field name.
    /// Month 0 is accepted, and the empty openid does not hinder it.
    /// </summary>
    [Theory]
    [InlineData("ddzscore", "5", RankRoutes.Malformed)]
    [InlineData("ddzscore DESC", "13", RankRoutes.Malformed)]
    [InlineData("ddz;score DESC", "5", RankRoutes.Malformed)]
    [InlineData("ddzscore DESC", "0", 0)]
    public async Task A_query_names_a_month_and_a_field_read_highest_first(string order, string month, int code)
    {
        var reply = await Post(RankRoutes.QueryPath + AppKey, [new("conditionfields[month]", month), new("orderfields", order), new("openid", "")]);

        using var body = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        Assert.Equal(code, body.RootElement.GetProperty("code").GetInt32());
    }

    [Fact]
    public async Task The_percentile_is_the_share_of_all_time_scores_below_the_one_sent_as_a_text()
    {
        // The fixture's host is shared, so the result is exact only while these eight are its only
        // all-time scores.
        var ranks = fixture.Servers.Services.GetRequiredService<ServerStores>().Ranks;
        for (var i = 0; i < 8; i++)
        {
            ranks.Upload(new RankEntry(RankRoutes.AllTime, "p" + i, 4, new Dictionary<string, string> { ["ddzscore"] = (i * 100).ToString(System.Globalization.CultureInfo.InvariantCulture) }));
        }

        var reply = await Post(RankRoutes.PercentilePath + AccessKey, [new("score", "350")]);

        using var body = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        // 0, 100, 200 and 300 of eight scores are below 350.
        Assert.Equal("50", body.RootElement.GetProperty("myrank").GetProperty("passedpercent").GetString());
    }

    private Task<HttpResponseMessage> Post(string path, IEnumerable<KeyValuePair<string, string>> form) =>
        Client.PostAsync(fixture.Servers.Address + ServiceRoutes.Ranks + path, new FormUrlEncodedContent(form));
}
