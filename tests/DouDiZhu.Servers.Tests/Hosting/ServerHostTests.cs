/*
 * Checks the server host over real loopback connections: where it listens, how it answers good and
 * malformed requests, and how it takes its settings. Most tests go through the game's own HTTP
 * layer, where a request finishes only as the test steps the headless game with StepUntil; two use
 * raw sockets or a plain HttpClient for behaviour below that layer. The host from HostFixture is
 * shared by the tests of the class, while tests about start-up or overridden settings build their
 * own host in a folder they delete afterwards. The helpers at the end seal, sign and post bodies
 * with the shipped keys and read members out of replies.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Net;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Routes;

namespace DouDiZhu.Servers.Tests.Hosting;

/// <summary>The host as the game meets it: requests through the game's HTTP layer, answered on loopback.</summary>
public sealed class ServerHostTests(HostFixture fixture) : IClassFixture<HostFixture>, IDisposable
{
    /// <summary>
    /// Bounds each wait on a reply in this class, so a request that is never answered fails its
    /// test instead of hanging the run. The stalled-body test has its own longer bound, because
    /// there the host must first time out by itself.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit constructs the class anew for each test, so requests and frame state do not pass from
    /// one test to another, although the server behind the fixture is the same.
    /// </summary>
    private readonly HeadlessHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_host_listens_on_a_free_loopback_port_by_default()
    {
        var address = new Uri(fixture.Servers.Address);

        // The address must carry the port that was really bound. A zero here would mean the
        // request for a free port had been echoed back, and no client could connect to it.
        Assert.Equal("127.0.0.1", address.Host);
        Assert.NotEqual(0, address.Port);
    }

    [Fact]
    public async Task A_request_to_a_socket_listening_before_the_host_starts_on_it_waits_and_is_answered()
    {
        // Declared without using because the host takes the socket over through
        // ServerOptions.Listener and closes it on stopping, which the end of the test checks.
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // From here the operating system completes incoming connections and queues them, though
        // nothing accepts them yet. Without this call the early request would be refused rather
        // than wait.
        listener.Listen();
        var bound = (IPEndPoint)listener.LocalEndPoint!;
        using var client = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{bound.Port}") };
        // Started but deliberately not awaited: no server exists yet to answer it, so awaiting
        // here would block before the host could start.
        var early = client.GetStringAsync("/health");
        var data = Directory.CreateTempSubdirectory("doudizhu-listener-").FullName;
        try
        {
            await using (var servers = await ServerHost.StartAsync(new ServerOptions
            {
                SettingsFiles = [HostFixture.ShippedSettings],
                DataFolder = data,
                Listener = listener,
            }))
            {
                // The host must report the port of the socket it was given, not bind another one.
                Assert.Equal($"http://127.0.0.1:{bound.Port}", servers.Address);
                Assert.Contains("\"status\":\"ok\"", await early.WaitAsync(Patience));
            }
            // The host closed the socket as it stopped.
            using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // This runs after the await using block has stopped the host. A connection that still
            // succeeded would mean the listening socket had been left open.
            await Assert.ThrowsAnyAsync<SocketException>(() => probe.ConnectAsync(bound));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Every_health_route_answers_the_game_on_its_frame_thread()
    {
        // StepUntil is called from this thread, so this is the thread on which completions are
        // expected.
        var frameThread = Environment.CurrentManagedThreadId;
        var completedOn = new List<int>();
        // The order matters to the assertions below: first come the plain GETs, one more than
        // PlainGroups has entries, then the account envelope as [^2] and the signed puzzle body as
        // [^1]. Add new requests with that in mind.
        var requests = new[] { "" }.Concat(ServiceRoutes.PlainGroups)
            .Select(prefix => game.Host.Http.Get(fixture.Servers.Address + prefix + ServiceRoutes.HealthPath))
            .Append(PostEnvelope(AccountsTools.AESEncrypt("{\"mark\":1766836800}", AccountKey)))
            .Append(PostSigned("{\"difficultyId\":1,\"stageId\":7,\"isApp\":true}", Sign("{\"difficultyId\":1,\"stageId\":7,\"isApp\":true}")))
            .ToList();
        // The handlers are attached before the first step. They append to an unguarded list, which
        // suffices as long as completions arrive on the frame thread, the very thing being tested.
        requests.ForEach(request => request.Completed += _ => completedOn.Add(Environment.CurrentManagedThreadId));

        Assert.True(game.StepUntil(() => requests.All(request => request.IsDone), Patience));

        Assert.All(requests, request => Assert.True(request.Result!.Succeeded, request.Url + ": " + request.Result.Error));
        Assert.All(requests.Take(ServiceRoutes.PlainGroups.Length + 1), request => Assert.Equal("sqlite", Member(request, "storage")));
        // The mark comes back only if the host deciphered the envelope with the same key, so this
        // checks the cipher in both directions of understanding, not just that the route exists.
        // The stage number does the same for the signed body.
        Assert.Equal(("0", "1766836800"), (Member(requests[^2], "code"), Member(requests[^2], "mark")));
        Assert.Equal(("0", "7"), (Member(requests[^1], "code"), Member(requests[^1], "stageId")));
        // Comparing whole sequences checks two things at once: a completion on a pool thread
        // changes an element, and a missing or repeated completion changes the length.
        Assert.Equal(Enumerable.Repeat(frameThread, requests.Count), completedOn);
    }

    /// <summary>
    /// The second column selects the request built in the test's switch, and the first only labels
    /// failures. The two protocols refuse differently: accounts answer status 200 with code 1 in
    /// the body, while the puzzle service repeats the HTTP status as its code.
    /// </summary>
    public static TheoryData<string, string, int, string> Refusals => new()
    {
        // case, what is sent, status, "code" of the reply
        { "account: a JSON body instead of the form", "account-json", 200, "1" },
        { "account: info that is not Base64", "account-not-base64", 200, "1" },
        { "account: info sealed under another key", "account-other-key", 200, "1" },
        { "account: info that deciphers to an array", "account-array", 200, "1" },
        { "puzzle: no body-token", "puzzle-unsigned", 400, "400" },
        { "puzzle: the token of the body without its last space", "puzzle-other-body", 400, "400" },
        { "puzzle: a signed body that is not JSON", "puzzle-not-json", 400, "400" },
        { "puzzle: a body above the size limit", "puzzle-oversized", 413, "413" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Malformed_bodies_wrong_ciphers_and_bad_signatures_get_the_protocol_refusal_without_a_stack(
        string name, string send, int status, string code)
    {
        // Each arm breaks one thing and keeps the rest valid. For example, "puzzle-other-body"
        // sends a body with a space after the colon but signs it without, so only the exact text
        // can match. The oversized body carries the token "0", which no MD5 text equals; expecting
        // 413 rather than 400 therefore shows that size is judged before the signature.
        var request = send switch
        {
            "account-json" => game.Host.Http.PostJson(Route(ServiceRoutes.Accounts), "{\"info\":\"x\"}"),
            "account-not-base64" => PostEnvelope("not base64!"),
            "account-other-key" => PostEnvelope(AccountsTools.AESEncrypt("{\"mark\":1}", Encoding.ASCII.GetBytes("0123456789abcdef"))),
            "account-array" => PostEnvelope(AccountsTools.AESEncrypt("[1,2]", AccountKey)),
            "puzzle-unsigned" => game.Host.Http.PostJson(Route(ServiceRoutes.Puzzle), "{\"isApp\":true}"),
            "puzzle-other-body" => PostSigned("{\"isApp\": true}", Sign("{\"isApp\":true}")),
            "puzzle-not-json" => PostSigned("isApp=true", Sign("isApp=true")),
            "puzzle-oversized" => PostSigned(new string(' ', (int)RequestLimits.MaxBodyBytes + 1), "0"),
            _ => throw new ArgumentOutOfRangeException(nameof(send), send),
        };

        Assert.True(game.StepUntil(() => request.IsDone, Patience), name);

        Assert.Equal(status, request.Result!.StatusCode);
        Assert.Equal(code, Member(request, "code"));
        // Lines of a .NET stack trace begin with this text, so its absence shows that the refusal
        // did not carry an exception dump.
        Assert.DoesNotContain("   at ", request.Result.Body);
    }

    [Fact]
    public async Task A_request_whose_body_stalls_is_ended_by_the_host()
    {
        var address = new Uri(fixture.Servers.Address);
        using var client = new System.Net.Sockets.TcpClient();
        await client.ConnectAsync(address.Host, address.Port);
        var stream = client.GetStream();
        // Headers promise a body; only its first bytes ever come.
        var head = "POST /accounts/health HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/x-www-form-urlencoded\r\n"
            + "Content-Length: 4096\r\n\r\ninfo=";
        // Only the five bytes of "info=" follow the headers out of the 4096 announced, so the host
        // is left waiting for 4091 more.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));

        using var reader = new StreamReader(stream, Encoding.ASCII);
        // ReadToEndAsync returns only when the host closes the connection, so finishing within the
        // bound is itself the proof that the stalled request was ended.
        var reply = await reader.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(30));

        // The host answers that the request took too long (408 for the body, 503 for the whole request) or drops
        // the connection; it never waits on.
        Assert.True(reply.Length == 0 || reply.StartsWith("HTTP/1.1 408", StringComparison.Ordinal)
            || reply.StartsWith("HTTP/1.1 503", StringComparison.Ordinal), reply);
    }

    [Fact]
    public async Task The_user_settings_file_overrides_the_shipped_keys_as_it_does_for_the_game()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"doudizhu-settings-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        var user = Path.Combine(folder, "settings.json");
        // Sixteen ASCII characters give sixteen bytes, a length AES accepts as a key.
        const string userKey = "Us3r-own-key-16c";
        // Only this one member is written; everything else the host needs still has to come from
        // the shipped file.
        File.WriteAllText(user, $"{{\"AccountCipherKey\":\"{userKey}\"}}");
        try
        {
            // The order of the list decides precedence: the later file overrides the earlier one,
            // member by member.
            await using (var servers = await ServerHost.StartAsync(new ServerOptions { SettingsFiles = [HostFixture.ShippedSettings, user], DataFolder = folder }))
            {
                var route = servers.Address + ServiceRoutes.Accounts + ServiceRoutes.HealthPath;
                var underUserKey = PostEnvelope(route, AccountsTools.AESEncrypt("{\"mark\":1}", Encoding.ASCII.GetBytes(userKey)));
                // Sent to show that the user's key replaces the shipped one instead of being
                // accepted beside it: this envelope must be refused with code 1 while the other
                // gets 0.
                var underShippedKey = PostEnvelope(route, AccountsTools.AESEncrypt("{\"mark\":1}", AccountKey));

                Assert.True(game.StepUntil(() => underUserKey.IsDone && underShippedKey.IsDone, Patience));

                Assert.Equal(("0", "1"), (Member(underUserKey, "code"), Member(underShippedKey, "code")));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_setting_of_the_wrong_form_stops_the_start_and_names_the_member_but_not_its_value()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"doudizhu-settings-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var user = Path.Combine(folder, "settings.json");
            File.WriteAllText(user, "{\"PuzzleSigningText\":\"short-secret\"}");

            // Build is enough here, since the bad setting must be rejected before anything
            // listens. Assert.Throws wants exactly this exception type, so a derived or wrapping
            // one fails too.
            var failure = Assert.Throws<InvalidDataException>(() =>
                ServerHost.Build(new ServerOptions { SettingsFiles = [HostFixture.ShippedSettings, user], DataFolder = folder }));

            Assert.Contains("PuzzleSigningText", failure.Message);
            Assert.DoesNotContain("short-secret", failure.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static byte[] AccountKey => Encoding.ASCII.GetBytes(HostFixture.Setting("AccountCipherKey"));

    /// <summary>The puzzle client's token: MD5 of the body text followed by the signing text, lower-case hexadecimal.</summary>
    private static string Sign(string body) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(body + HostFixture.Setting("PuzzleSigningText"))));

    private string Route(string prefix) => fixture.Servers.Address + prefix + ServiceRoutes.HealthPath;

    private HttpRequest PostEnvelope(string info) => PostEnvelope(Route(ServiceRoutes.Accounts), info);

    private HttpRequest PostEnvelope(string route, string info) => game.Host.Http.PostForm(route, [new("info", info)]);

    /// <summary>
    /// Body and token are separate parameters so that a test can send a token that does not belong
    /// to the body.
    /// </summary>
    private HttpRequest PostSigned(string body, string token)
    {
        var request = new HttpRequest(HttpMethod.Post, Route(ServiceRoutes.Puzzle)) { JsonBody = body };
        request.Headers["body-token"] = token;
        return game.Host.Http.Send(request);
    }

    /// <summary>
    /// Call it only once the request is done, since it reads Result. ToString gives the text of a
    /// JSON string and the raw text of a number, so 7 and "7" both compare equal to "7". A missing
    /// member throws and fails the test.
    /// </summary>
    private static string Member(HttpRequest request, string name)
    {
        using var reply = JsonDocument.Parse(request.Result!.Body);
        return reply.RootElement.GetProperty(name).ToString();
    }
}
