/*
 * Checks the file service over HTTP, on a host that the class fixture starts once and shares
 * between the tests. The hot-fix test begins at the served list and follows each entry to its
 * file, so list, paths and bytes must agree with one another. The others ask for a share code at a
 * known and an unknown version, and send the puzzle QR request with and without its parameters.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using DouDiZhu.Servers.Files;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Tests.Hosting;

namespace DouDiZhu.Servers.Tests.Routes;

public sealed class FileRoutesTests(HostFixture fixture) : IClassFixture<HostFixture>
{
    private static readonly HttpClient Client = new();

    private string Files => fixture.Servers.Address + ServiceRoutes.Files + "/";

    [Fact]
    public async Task Every_file_of_the_hot_fix_list_is_served_with_the_digests_the_list_gives()
    {
        using var list = JsonDocument.Parse(await Client.GetStringAsync(Files + FileSeed.HotFixList));

        var names = new List<string>();
        foreach (var entry in list.RootElement.GetProperty("ConfigRes").EnumerateArray())
        {
            var bytes = await Client.GetByteArrayAsync(Files + FileSeed.HotFixFolder + entry.GetProperty("resUrl").GetString());
            // The digests are recomputed from the bytes received, as lowercase hex because the
            // comparison is case-sensitive.
            Assert.Equal(entry.GetProperty("resMD5").GetString(), Convert.ToHexStringLower(MD5.HashData(bytes)));
            Assert.Equal(entry.GetProperty("resSHA256").GetString(), Convert.ToHexStringLower(SHA256.HashData(bytes)));
            names.Add(entry.GetProperty("name").GetString()!);
        }
        // Order counts here as well as the names.
        Assert.Equal(["level", "sxdata", "wx_qr_code"], names);
    }

    [Fact]
    public async Task The_share_codes_of_the_first_version_are_pictures_and_an_unknown_path_is_not_found()
    {
        var code = await Client.GetAsync(Files + FileSeed.ShareCodePath("5win", FileSeed.ShareCodeVersion));
        Assert.Equal("image/png", code.Content.Headers.ContentType?.MediaType);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], (await code.Content.ReadAsByteArrayAsync())[..4]);

        Assert.Equal(HttpStatusCode.NotFound, (await Client.GetAsync(Files + FileSeed.ShareCodePath("5win", 99))).StatusCode);
    }

    /// <summary>
    /// The %26 keeps the ampersand inside the path value; a bare one would make stage a query
    /// parameter of its own.
    /// </summary>
    [Theory]
    [InlineData("?appId=wx1&path=/canju?difficulty=1%26stage=2", "success")]
    [InlineData("?appId=&path=/canju?difficulty=1%26stage=2", "fail")]
    [InlineData("?appId=wx1", "fail")]
    public async Task The_puzzle_QR_request_answers_a_picture_only_for_an_application_and_a_page(string query, string msg)
    {
        // Files ends in a slash, which is taken off because QrCodePath is appended straight to the
        // service prefix.
        using var reply = JsonDocument.Parse(await Client.GetStringAsync(Files.TrimEnd('/') + FileRoutes.QrCodePath + query));

        Assert.Equal(msg, reply.RootElement.GetProperty("msg").GetString());
        if (msg == "success")
        {
            var png = Convert.FromBase64String(reply.RootElement.GetProperty("data").GetProperty("qrcode").GetString()!);
            Assert.Equal((byte)'P', png[1]);
        }
    }
}
